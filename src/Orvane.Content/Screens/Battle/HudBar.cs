/*
 * Builds two separate node trees for the battle and wires them to two game components. The out
 * parameters of the counters store the labels straight into the UIHUD fields, while the click
 * handlers are bound to UIHUDButton, so both objects are created before any widget. Both
 * components are attached to the top row, which Build returns; the wave corner is not a child of
 * that row and leaves only through the HudButtons record.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>The buttons of the HUD that other screens take part in: the wave corner and the pause button.</summary>
internal sealed record HudButtons(SceneObject Wave, Button Pause);

/// <summary>The heads-up display: life, money and wave on the left, perks and pause on the right, the wave button in the corner.</summary>
internal static class HudBar
{
    public static SceneObject Build(out HudButtons buttons)
    {
        var hud = new UIHUD();
        var hudButtons = new UIHUDButton();
        var life = Counter(Icons.Heart, out hud.lifeText, "20", "life");
        var money = Counter(Icons.Coin, out hud.rscText, "0", "money");
        var wave = Counter(BattleIcons.Wave, out hud.waveText, "1 / 1", "wave");
        var perkPoints = Counter(BattleIcons.Perk, out _, "0", "perk-points");
        hud.perkRscItem = new UIObject(perkPoints);
        var perkButton = RoundButton("perks", BattleIcons.Perk, hudButtons.OnPerkButton, ButtonKind.Secondary);
        hud.buttonPerk = new UIButton(perkButton);
        // No click handler is given here; the pause Button goes out in HudButtons instead.
        var pause = RoundButton("pause", Icons.Pause);
        hud.buttonPause = new UIButton(pause);
        // Both components hold the same UIButton wrappers, so they act on one pair of buttons.
        hudButtons.buttonPause = hud.buttonPause;
        hudButtons.buttonPerk = hud.buttonPerk;
        // Money is not in this list, only life and wave.
        hud.battleOnly.AddRange([life, wave]);

        var top = Row("hud-top", Space.M, life, money, wave, Spacer(), perkPoints, perkButton, pause)
            .Aligned(Align.Center).Edge(Align.Top, Theme.RoundButton + Space.S, Space.M);
        top.AddComponent(hud);
        top.AddComponent(hudButtons);

        var start = Button("start-wave", "KEY_START", hudButtons.OnSpawnButton, ButtonKind.Primary, Icons.Play).Size(188, Theme.ButtonHeight);
        var speed = RoundButton("speed", Icons.FastForward, hudButtons.TimeScaleButton, ButtonKind.Secondary).Size(Theme.RoundButton + 8, Theme.RoundButton + 8);
        hudButtons.sp_playButton = start;
        hudButtons.buttonSpawn = start;
        hudButtons.sp_speedButton = speed;
        hudButtons.spriteImg = speed.FindDeep("Image")!.GetComponent<UiImage>();
        hudButtons.normalSpeed = Icons.FastForward;
        hudButtons.superSpeed = BattleIcons.Go2;
        // Start and speed are anchored to the same bottom-right corner, so they overlap there.
        var corner = Node("wave-corner", start.Anchor(Align.BottomRight), speed.Anchor(Align.BottomRight))
            .Size(188, Theme.ButtonHeight + 8).Anchor(Align.BottomRight, Space.M, Space.M);
        buttons = new HudButtons(corner, pause.GetComponent<Button>()!);
        return top;
    }
}
