using System.Numerics;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Hud;

namespace Orvane.Content.Screens.Battle;

/// <summary>
/// Keeps the tower card on the half of the screen away from its tower, so the tower and its ring stay in
/// sight, clear of the buttons along that edge, and shrinks the card on short windows so it fits between
/// the top bar and the bars along the bottom, whose buttons stay in reach while it is open.
/// </summary>
internal sealed class SidePanel : Component
{
    public float TopMargin = Theme.RoundButton + Space.M + Space.S;
    public float BottomMargin = BuildBar.ButtonHeight + (Space.M * 2);
    /// <summary>Clear of the hammer button along the left edge and of the powers' column along the right one.</summary>
    public float LeftMargin = Space.M + Theme.RoundButton + Space.M;
    public float RightMargin = Space.M + PowersColumn + Space.M;

    /// <summary>The width of the column of the ultimate and the hero's ability along the right edge.</summary>
    public const float PowersColumn = 84;

    private float height = -1;

    protected override void OnLateFrame()
    {
        if (Transform is not UiRect rect || rect.Parent is not UiRect parent)
        {
            return;
        }

        if (height < 0)
        {
            height = rect.Size.Y;
        }

        var room = parent.Size.Y - TopMargin - BottomMargin;
        var scale = Math.Clamp(room / height, 0.5f, 1f);
        Transform.LocalScale = new Vector3(scale, scale, 1);

        var left = false;
        if (UITowerSelect.Selected is { } tower && tower.Exists() && CameraControl.GetMainCam() is { } cam)
        {
            left = cam.WorldToScreenPoint(tower.GetPos()).X > World!.Screen.Width / 2f;
        }

        var at = left ? new Vector2(0, 1) : new Vector2(1, 1);
        var offset = new Vector2(left ? LeftMargin : -RightMargin, -TopMargin);
        if (rect.AnchorMin != at || rect.AnchoredPosition != offset)
        {
            rect.Set(at, at, at, offset, rect.SizeDelta);
        }
    }
}
