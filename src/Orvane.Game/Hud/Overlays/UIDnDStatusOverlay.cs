using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Hud;

/// <summary>
/// While a tower is dragged: its range ring is white over a cell it may take and red elsewhere, and
/// over a refused cell a label by the pointer says so, so the answer never rests on colour alone.
/// </summary>
public sealed class UIDnDStatusOverlay : Component
{
    public Label? dndLabel;
    public SceneObject? dndLabelObj;
    public UiRect? dndLabelRectT;

    /// <summary>Said over a cell the tower may not take.</summary>
    public string refusedText = "KEY_CANT_BUILD";

    protected override void OnStart()
    {
        if (UIControl.UseDragNDropMode() && dndLabel is not null)
        {
            dndLabelObj ??= dndLabel.SceneObject;
            dndLabelRectT ??= dndLabelObj.Transform as UiRect;
            dndLabelObj.SetActive(false);
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Whether the dragged tower may be dropped where it is now; false while nothing is dragged.</summary>
    public static bool DropAllowed => TowerManager.GetDragNDropTower() is not null && TowerManager.DnDHasValidPos();

    protected override void OnLateFrame()
    {
        if (dndLabelObj is null)
        {
            return;
        }

        if (!TowerManager.InDragNDropPhase())
        {
            if (dndLabelObj.ActiveSelf)
            {
                dndLabelObj.SetActive(false);
            }

            return;
        }

        if (TowerManager.GetDragNDropTower() is not { } tower)
        {
            dndLabel!.Text = "";
            return;
        }

        var valid = TowerManager.DnDHasValidPos();
        SelectControl.ChangeIndicatorColor(valid);
        if (valid)
        {
            dndLabelObj.SetActive(false);
            return;
        }

        dndLabel!.Text = LanguageSystem.Text(refusedText);
        var s = UI.GetScaleFactor();
        var p = World!.Input.PointerPosition;
        dndLabelObj.Transform.Position = new System.Numerics.Vector3(p.X * s, (p.Y * s) + 56, 0);
        dndLabelObj.SetActive(true);
        _ = tower;
    }
}
