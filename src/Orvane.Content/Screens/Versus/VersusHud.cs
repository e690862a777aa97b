using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using Orvane.Game.Versus;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Versus;

/// <summary>The parts of the versus interface the spawner talks to.</summary>
public sealed record VersusHudParts(Label OwnBoost, UI_Mercenary Mercenaries, BoostSelector Boosts);

/// <summary>Hands the mercenary buttons' income to the HUD's income counter.</summary>
internal sealed class HudIncome(UIHUD hud) : IBaseIncomeDisplay
{
    public void UpdateBaseIncomeDisplay(int value) => hud.UpdateBaseIncomeDisplay(value);
}

/// <summary>
/// What the versus match adds to the battle HUD: the build countdown, the boost picker, the mercenary
/// buttons with the income they raise, the opponent's life beside one's own, the waiting panel and the
/// two end cards.
/// </summary>
public static class VersusHud
{
    public static VersusHudParts Build(World world, UIHUD hud, SyncManagerCommunication bridge)
    {
        var hudButtons = hud.SceneObject.GetComponent<UIHUDButton>();

        var income = Counter(Icons.Coin, out _, "0", "income");
        hud.incomeItem = income;

        var timer = Row("build-timer", Space.S,
                Icon(Icons.Hammer, Theme.CounterHeight - 8),
                Text("build-time", "01:00", out var timerText, TextStyle.Number).Width(96))
            .With<UiImage>(i => i.Picture = Picture.Panel(Styles.Pill)).Size(170, Theme.CounterHeight);
        // The opponent's life sits in the side panel rather than over its field, so it faces no camera.
        var enemyLife = Counter(Icons.Sword, out var enemyLabel, "20", "opponent-life");
        var hpCanvas = enemyLife.AddComponent<HP_Enemy_World_Canvas>();
        hpCanvas.hpText = enemyLabel;
        bridge.serverWorldCanvas = enemyLabel;
        bridge.clientWorldCanvas = enemyLabel;

        // Boosts: one button opens the picker, which has one button per boost, the double beside the half.
        var selector = new BoostSelector();
        var boostNames = Enum.GetValues<BOOST_TYPE>();
        var picks = boostNames.Select((b, i) => Button("boost-" + b.ToString().ToLowerInvariant().Replace('_', '-'), Localized(world, VersusTexts.BoostKey(b)), () => selector.SelectBoost(i), ButtonKind.Secondary).Flexible()).ToArray();
        var pairs = picks.Chunk(2).Select(static (pair, i) => Row("boost-pair-" + i, Space.S, pair).Height(Theme.ButtonHeight));
        var picker = Panel("boost-picker", [Text("boost-title", "KEY_PICK_BOOST", TextStyle.Title).Height(52), .. pairs])
            .Size(600, 390).Anchor(Align.Center).Hidden();
        selector.boostScreen = picker;
        var own = Text("own-boost", "", out var ownBoost, TextStyle.Bold).Height(26);
        var theirs = Text("opponent-boost", "", out var opponentBoost, TextStyle.Bold).Height(26);
        selector.ownBoostText = ownBoost;
        selector.selectedBoostText = ownBoost;
        bridge.opponentBoostText = opponentBoost;
        var boostButton = Button("boost", "KEY_BOOST", selector.OnClick, ButtonKind.Primary, Icons.Energy).Size(170, Theme.ButtonHeight);
        boostButton.AddComponent(selector);
        if (UIBuildButton.instance is { } build)
        {
            build.boostButton = boostButton.GetComponent<Button>();
        }

        // Mercenaries: bought for the opponent's next wave.
        var mercenaries = new UI_Mercenary { uiHUD = new HudIncome(hud) };
        var mercPanel = Backing("mercenaries", Styles.Wood,
                Row("mercenary-row", Space.S,
                        RoundButton("mercenary-minus", Icons.Minus, mercenaries.MinusButton, ButtonKind.Secondary),
                        Column("mercenary-info", Space.XS,
                            Text("mercenary-count", "0", out mercenaries.mercenaryPiece, TextStyle.Number).Height(34),
                            Row("mercenary-price-row", Space.XS, Icon(Icons.Coin, 24), Text("mercenary-price", "0", out mercenaries.mercenaryPriceText, TextStyle.Bold).Width(56)).Height(26)).Width(92).FitContent(width: false),
                        RoundButton("mercenary-plus", Icons.Plus, mercenaries.PlusButton, ButtonKind.Primary))
                    .Aligned(Align.Center).Fill(Space.S))
            .Size(260, 96);
        mercPanel.AddComponent(mercenaries);

        var player = Text("player-name", "", out var playerName, TextStyle.Bold).Height(28);
        bridge.playerName = playerName;

        // Under the pause button and clear of the start button, down to the shortest window (1366 x 615).
        var mercTitle = Text("mercenary-title", "KEY_MERCENARIES", TextStyle.Bold).Height(28);
        var side = Column("versus-side", Space.XS,
                player, timer,
                Row("versus-lives", Space.XS, enemyLife, income).Height(Theme.CounterHeight),
                boostButton, own, theirs,
                mercTitle, mercPanel)
            .Size(260, 420).Anchor(Align.TopRight, Space.M, 88);

        var waiting = Panel("waiting-panel",
                Icon(Icons.Wifi, 72),
                Text("waiting-text", "KEY_WAITING_OPPONENT", TextStyle.Body).Height(56))
            .Size(460, 240).Anchor(Align.Center).Hidden();
        bridge.waitingForOpponent = waiting;

        var win = EndCard("versus-win", "KEY_YOU_WIN", "KEY_YOU_WIN_TEXT", Icons.Trophy, bridge);
        var lose = EndCard("versus-lose", "KEY_YOU_LOSE", "KEY_YOU_LOSE_TEXT", Icons.Heart, bridge);
        bridge.winScreen = win;
        bridge.loosedScreen = lose;

        if (hudButtons is not null)
        {
            hudButtons.timerText = timerText;
            hudButtons.boostCanvas = picker;
            // Boosts and mercenaries travel with the wave start: once it has gone they can change nothing.
            // Mercenaries may still be hired while the countdown to the sudden-death wave runs, when
            // nothing may be built; they follow the countdown rather than the build time.
            hudButtons.uiParents.Add(boostButton);
            side.AddComponent(new MercenaryWindow { parts = [mercTitle, mercPanel] });

            // The countdown starts every wave on both devices; one side cutting it short or speeding up
            // its own clock would leave the other behind.
            foreach (var button in (SceneObject?[])[hudButtons.buttonSpawn, hudButtons.sp_speedButton])
            {
                button?.SetActive(false);
            }

            hudButtons.buttonSpawn = hudButtons.sp_playButton = hudButtons.sp_speedButton = null;
        }

        Localize(world, world.Add(Screen("versus-hud", 5, side)), world.Add(Screen("versus-screens", 30, picker, waiting, win, lose)));
        return new VersusHudParts(ownBoost, mercenaries, selector);
    }

    /// <summary>Shows the mercenary buttons while a wave start is still to be sent: in build time and in the countdown to the sudden-death wave.</summary>
    private sealed class MercenaryWindow : Component
    {
        public SceneObject[] parts = [];

        protected override void OnFrame()
        {
            var open = UI_Mercenary.HiringOpen;
            foreach (var part in parts)
            {
                if (part.ActiveSelf != open)
                {
                    part.SetActive(open);
                }
            }
        }
    }

    /// <summary>An end card over a shade that covers the finished battle, so that nothing behind it can be pressed.</summary>
    private static SceneObject EndCard(string name, string title, string text, Picture icon, SyncManagerCommunication bridge) =>
        Battle.EndScreens.Dim(name,
                Panel(name + "-card",
                        Icon(icon, 96),
                        Text(name + "-title", title, TextStyle.Title).Height(60),
                        Text(name + "-text", text, TextStyle.Body).Height(64),
                        Button(name + "-leave", "KEY_LEAVE", bridge.BackToMainMenu, ButtonKind.Primary, Icons.Back).Height(Theme.ButtonHeight))
                    .Size(500, 420).Anchor(Align.Center))
            .Hidden();
}
