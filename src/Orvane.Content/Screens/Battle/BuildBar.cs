using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>The build bar at the bottom left: one picture button per tower with its price; the bar copies the template once per tower.</summary>
internal static class BuildBar
{
    public const float ButtonWidth = 88;
    public const float ButtonHeight = 104;

    public static SceneObject Build(BattleHudOptions options)
    {
        var template = Parts.PictureButton("build-", ButtonWidth, ButtonHeight, null, "0", Icons.Coin);
        var bar = Row("build-bar", Space.S, template).Aligned(Align.BottomLeft).FitContent(width: true, height: true);
        bar.GetComponent<Layout>()!.ControlWidth = false;
        bar.Anchor(Align.BottomLeft, Space.M, Space.M);
        var ui = bar.AddComponent<UIBuildButton>();
        ui.buildButtons.Add(new UIButton(template));
        ui.buttonLayoutGroup = bar.GetComponent<Layout>();
        if (options.PieMenu && options.BuildMode == UIControl._BuildMode.PointNBuild)
        {
            // The ring places the buttons round the build point itself; the row would fight it.
            bar.GetComponent<Layout>()!.Enabled = false;
        }

        return bar;
    }
}
