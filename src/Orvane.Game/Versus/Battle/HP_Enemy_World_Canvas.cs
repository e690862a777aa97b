using System.Globalization;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;

namespace Orvane.Game.Versus;

/// <summary>
/// The opponent's life over its field. Both sides start with the same life and every point one wins the
/// other loses, so it is twice the starting life less this side's own.
/// </summary>
public sealed class HP_Enemy_World_Canvas : Component
{
    public Camera? player_camera;
    public Label? hpText;
    public int startHP;

    protected override void OnStart()
    {
        startHP = GameManager.Instance?.playerDatas.life ?? 0;
        Show(startHP);
    }

    protected override void OnFrame()
    {
        if (player_camera is not null)
        {
            // Faces away from the camera, as a sign is read from in front of it.
            var away = Transform.Position - player_camera.Transform.Position;
            if (away.LengthSquared() > 1e-6f)
            {
                Transform.LookAt(Transform.Position + away);
            }
        }

        Show((startHP * 2) - GameControl.GetLife());
    }

    private void Show(int value)
    {
        if (hpText is not null)
        {
            hpText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
