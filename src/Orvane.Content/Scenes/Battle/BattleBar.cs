using Orvane.Content.Screens.Kit;
using Orvane.Content.Towers;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// A small bar over the battle, enough to play it: life, coins and wave counters, the speed and
/// wave-start buttons along the top; a build button per tower kind along the bottom, which builds on
/// the cell last tapped; a line for the battle's messages; and a banner at the end.
/// </summary>
public static class BattleBar
{
    /// <summary>The driver's name for a kind's build button: "build-cannon", "build-gold-mine"…</summary>
    public static string BuildButton(TOWER_TYPE kind) => "build-" + TowerKinds.Of(kind).Name.ToLowerInvariant().Replace(' ', '-');

    internal static void Build(World world, BattleControls controls)
    {
        var top = Row("hud", Space.M,
                Counter(Icons.Heart, out controls.life, "20", "life"),
                Counter(Icons.Coin, out controls.coins, "0", "coins"),
                Counter(Icons.Star, out controls.wave, "0/11", "wave"),
                Spacer(),
                RoundButton("speed", Icons.FastForward, GameControl.TimeScaleSettings, ButtonKind.Secondary),
                Button("next-wave", "Start", controls.StartWave, ButtonKind.Primary, Icons.Play).Size(200, Theme.ButtonHeight))
            .Aligned(Align.Center).Edge(Align.Top, Theme.ButtonHeight, Space.M);

        var slots = TowerKinds.All.Select(k => Slot(k, controls)).ToArray();
        controls.startLabel = top.FindDeep("next-wave")!.GetComponentInChildren<Label>()!;
        var bar = Backing("build-bar", Styles.Wood, Row("build-row", Space.S, slots).Aligned(Align.Center).Fill(Space.S))
            .Edge(Align.Bottom, 104, Space.S);

        var message = Text("message", "", out controls.message, TextStyle.Bold).Size(900, 44).Anchor(Align.Top, 0, 96);
        controls.message.SceneObject.SetActive(false);

        var banner = Panel("end-banner",
                Text("end-title", "", out controls.endTitle, TextStyle.Title).Height(56),
                Text("end-text", "", out controls.endText, TextStyle.Body).Height(64),
                Button("play-again", "Play again", GameControl.RestartLevel, ButtonKind.Primary, Icons.Back))
            .Size(480, 300).Anchor(Align.Center).Hidden();
        controls.banner = banner;

        world.Add(Screen("battle-bar", 0, top, bar, message, banner));
    }

    private static SceneObject Slot(TowerKind kind, BattleControls controls)
    {
        var button = Button(BuildButton(kind.Type), "-", () => controls.BuildOn(kind.Type), ButtonKind.Secondary, Icons.Coin)
            .Size(148, 52);
        controls.buildButtons[kind.Type] = button.GetComponent<Button>()!;
        controls.priceLabels[kind.Type] = button.GetComponentInChildren<Label>()!;
        return Column("slot-" + BuildButton(kind.Type)[6..], Space.XS, Text("name", kind.Name, TextStyle.Bold).Height(30), button).Width(148);
    }
}
