using Orvane.Content.Screens.Kit;
using Orvane.Content.Sounds;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Hud;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Flow;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>The screens that cover the battle: the pause menu, the win and lose cards, and the framework's pause and game-over screens.</summary>
internal static class EndScreens
{
    /// <summary>A shade over the whole window that takes every press meant for what lies under it.</summary>
    internal static SceneObject Dim(string name, params SceneObject[] children) =>
        Node(name, children).Fill().With<UiImage>(i => i.Color = Theme.Ink.WithAlpha(0.45f));

    private static SceneObject Volume(string name, string text, string parameter)
    {
        GameMixer.Main.GetFloat(parameter, out var db);
        var slider = Slider(name, 0, 1, Decibels.ToSlider(db), v => GameMixer.Main.SetFloat(parameter, Decibels.FromSlider(v))).Flexible();
        return Row(name + "-row", Space.M, Icon(parameter == "MusicVolume" ? Icons.Music : Icons.SoundOn, Theme.IconSize), Text("Text", text, TextStyle.Body, Align.Left).Width(110), slider)
            .Aligned(Align.Center).Height(Theme.Touch);
    }

    /// <summary>
    /// The campaign's pause menu: the pause button or Escape opens it, Escape or resume closes it, and the
    /// battle goes on at its speed. In a match against another device the battle runs on under it, and
    /// its one way out is leaving the match.
    /// </summary>
    public static SceneObject PauseMenu(Button pauseButton, Action? leaveMatch = null)
    {
        var controller = new Pause_Menu_Controller();
        var settings = Column("pause-settings", Space.S, Volume("music-volume", "KEY_MUSIC", "MusicVolume"), Volume("sound-volume", "KEY_SOUNDS", "SfxVolume"))
            .Height(Theme.Touch * 2 + Space.S).Hidden();
        SceneObject? card = null;
        var closed = leaveMatch is null ? 300 + Theme.ButtonHeight + Space.M : 300;
        void Settings()
        {
            settings.SetActive(!settings.ActiveSelf);
            card!.Height(settings.ActiveSelf ? closed + 120 : closed);
        }

        Action resume = leaveMatch is null ? controller.Singleplayer_ResumeButton : controller.Multiplayer_ResumeButton;
        SceneObject[] buttons = leaveMatch is null
            ?
            [
                Button("resume", "KEY_RESUME", resume, ButtonKind.Primary, Icons.Play),
                Button("restart", "KEY_RESTART", GameControl.RestartLevel, ButtonKind.Secondary, Icons.Back),
                Button("settings", "KEY_SETTINGS", Settings, ButtonKind.Wood, Icons.Settings),
                Button("menu", "KEY_MENU", GameControl.MainMenu, ButtonKind.Danger, Icons.Map),
            ]
            :
            [
                Button("resume", "KEY_RESUME", resume, ButtonKind.Primary, Icons.Play),
                Button("settings", "KEY_SETTINGS", Settings, ButtonKind.Wood, Icons.Settings),
                Button("leave-match", "KEY_LEAVE", leaveMatch, ButtonKind.Danger, Icons.Map),
            ];
        var actions = Grid("pause-actions", new System.Numerics.Vector2(230, Theme.ButtonHeight), Space.M, buttons);
        actions.GetComponent<Layout>()!.Columns = 2;

        // The campaign's menu also closes the program; a match is left through its own button.
        var quit = Row("pause-quit", 0, Button("quit", "KEY_QUIT", controller.OnQuitButton, ButtonKind.Danger, Icons.Close).Width(230)).Aligned(Align.Center).Height(Theme.ButtonHeight);
        quit.GetComponent<Layout>()!.ControlWidth = false;
        SceneObject[] rows = leaveMatch is null ? [actions, quit, settings] : [actions, settings];
        card = Panel("pause-card", [TitleBar("KEY_PAUSED", resume), .. rows])
            .Size(560, closed).Anchor(Align.Center);
        var menu = Dim("pause-menu", card);
        Folds(menu, "pause-card");
        controller.pauseMenu = menu;
        // Built closed, so the level's first frame, drawn before any start hook runs, never shows it.
        menu.SetActive(false);
        pauseButton.OnClick.Add(leaveMatch is null ? controller.Singleplayer_PauseMenu : controller.Multiplayer_PauseMenu);
        var root = Node("pause", menu).Fill();
        root.AddComponent(controller);
        return root;
    }

    /// <summary>
    /// A popup that folds away when closed: its card shrinks a little as the popup fades, in real time, and at
    /// the end the popup is put away, ready to open whole again.
    /// </summary>
    private static void Folds(SceneObject popup, string card)
    {
        popup.AddComponent<FadeGroup>();
        const float length = 0.18f;
        var shown = new AnimationClip(popup.Name + ".Shown", 1f, loop: true)
            .Float("", nameof(FadeGroup.Alpha), CurveShape.Step, (0f, 1f))
            .Scale(card, CurveShape.Step, (0f, System.Numerics.Vector3.One));
        var closing = new AnimationClip(popup.Name + ".Closing", length)
            .Float("", nameof(FadeGroup.Alpha), CurveShape.Smooth, (0f, 1f), (length, 0f))
            .Scale(card, CurveShape.Smooth, (0f, System.Numerics.Vector3.One), (length, new System.Numerics.Vector3(0.88f, 0.88f, 1f)))
            .Event(length, nameof(PopupHelper.TriggerFromAnimation), "closed");
        var animator = popup.AddComponent(new Animator
        {
            UpdateMode = AnimatorUpdateMode.UnscaledTime,
            Controller = new AnimatorController(popup.Name).Trigger("CLOSE")
                .State("Shown", shown).State("Closing", closing)
                .Transition("Shown", "Closing", AnimatorCondition.Trigger("CLOSE")),
        });
        var closed = new PopupHelper.Data { Id = "closed" };
        closed.OnPopupTriggered.Add(() =>
        {
            popup.SetActive(false);
            animator.Play("Shown");
        });
        popup.AddComponent(new PopupHelper { animator = animator, datas = [closed] });
    }

    private static SceneObject Reward(string name, Picture icon, out Label label) =>
        Counter(icon, out label, "+0", name);

    /// <summary>The win card: the rewards, then on to the next level, again, or the menu; the level's end is booked as it shows.</summary>
    public static SceneObject Win(out SceneObject? screen)
    {
        var rewards = new WinScreenRewards();
        var row = Rewards("win-rewards", Reward("win-xp", Icons.Star, out var xp), Reward("win-coins", Icons.Coin, out var coins));
        rewards.expReward = xp;
        rewards.coinReward = coins;
        var actions = Row("win-actions", Space.M,
            Button("next-level", "KEY_NEXT", GameControl.NextLevel, ButtonKind.Primary, Icons.Play).Flexible(),
            Button("win-restart", "KEY_AGAIN", GameControl.RestartLevel, ButtonKind.Secondary, Icons.Back).Flexible(),
            Button("win-menu", "KEY_MENU", GameControl.MainMenu, ButtonKind.Wood, Icons.Map).Flexible()).Height(Theme.ButtonHeight);
        var card = EndCard("win-card", 660, Medallion("win-emblem", Icons.Trophy, Theme.Gold), Heading("win-title", "KEY_VICTORY", Theme.Gold), row, actions);
        var dim = Dim("win-screen", card);
        dim.AddComponent(rewards);
        BooksOnShow(dim, won: true);
        dim.SetActive(false);
        screen = dim;
        return dim;
    }

    public static SceneObject Lose(out SceneObject? screen)
    {
        var reward = new LooseScreenReward();
        var row = Rewards("lose-rewards", Reward("lose-xp", Icons.Star, out var xp));
        reward.expReward = xp;
        var actions = Row("lose-actions", Space.M,
            Button("lose-restart", "KEY_TRY_AGAIN", GameControl.RestartLevel, ButtonKind.Primary, Icons.Back).Flexible(),
            Button("lose-menu", "KEY_MENU", GameControl.MainMenu, ButtonKind.Wood, Icons.Map).Flexible()).Height(Theme.ButtonHeight);
        var card = EndCard("lose-card", 620, Medallion("lose-emblem", Icons.Heart, Theme.Stone), Heading("lose-title", "KEY_DEFEAT", Theme.White), row, actions);
        var dim = Dim("lose-screen", card);
        dim.AddComponent(reward);
        BooksOnShow(dim, won: false);
        dim.SetActive(false);
        screen = dim;
        return dim;
    }

    /// <summary>A card whose emblem sits on its top rim, half outside it, over the title, the rewards and the ways on.</summary>
    private static SceneObject EndCard(string name, float width, SceneObject emblem, params SceneObject[] rows)
    {
        const float Overhang = EmblemSize / 2;
        return Panel(name, [Gap(Overhang - Space.L), .. rows]).Size(width, Overhang + 310).Anchor(Align.Center, 0, -Overhang / 2)
            .Crested(emblem.Size(EmblemSize, EmblemSize));
    }

    private const float EmblemSize = 120;

    /// <summary>The rewards side by side in the middle, on a sunken strip of the page.</summary>
    private static SceneObject Rewards(string name, params SceneObject[] counters)
    {
        var row = Row(name, Space.L, counters).Aligned(Align.Center).Padded(Space.XS).Height(Theme.CounterHeight + 2 * Space.XS)
            .With<UiImage>(i => i.Picture = Picture.Panel(Styles.Well));
        row.GetComponent<Layout>()!.ControlWidth = false;
        return row;
    }

    private static SceneObject Heading(string name, string text, Colour colour)
    {
        var title = Text(name, text, out var label, TextStyle.Title).Height(56);
        label.FontSize = Theme.Font.Title + 8;
        label.Color = colour;
        return title;
    }

    /// <summary>
    /// The level's end is booked and saved as soon as its card shows, after the card's rewards are read, so
    /// a player who closes the game on the card keeps the win; the card's buttons only go on.
    /// </summary>
    private static void BooksOnShow(SceneObject screen, bool won) =>
        screen.AddComponent<CallbackEvents>().enableEvent.Add(() => Book(won));

    private static void Book(bool won)
    {
        if (SinglePlayerManagerCommunication.Instance is { } bridge)
        {
            if (won)
            {
                bridge.OnWin();
            }
            else
            {
                bridge.OnLoose();
            }
        }
    }

    /// <summary>The framework's pause screen: the battle stands still under it and goes on at its old speed.</summary>
    public static SceneObject FrameworkPause()
    {
        var screen = new UIPauseScreen();
        var card = Panel("framework-pause-card", TitleBar("KEY_PAUSED", () => screen.OnResumeButton()),
                Button("framework-resume", "KEY_RESUME", () => screen.OnResumeButton(), ButtonKind.Primary, Icons.Play),
                Button("framework-restart", "KEY_RESTART", GameControl.RestartLevel, ButtonKind.Secondary, Icons.Back))
            .Size(460, 300).Anchor(Align.Center);
        var dim = Dim("framework-pause", card);
        dim.AddComponent(screen);
        return dim;
    }

    public static SceneObject FrameworkGameOver()
    {
        var screen = new UIGameOverScreen();
        var message = Text("game-over-message", "Game Over", out screen.lbGameOverMsg, TextStyle.Title).Height(64);
        var cont = Button("game-over-continue", "KEY_CONTINUE", null, ButtonKind.Primary, Icons.Play);
        var restart = Button("game-over-restart", "KEY_RESTART", null, ButtonKind.Secondary, Icons.Back);
        var menu = Button("game-over-menu", "KEY_MENU", null, ButtonKind.Wood, Icons.Map);
        screen.buttonContinue = new UIButton(cont);
        screen.buttonRestart = new UIButton(restart);
        screen.buttonMainMenu = new UIButton(menu);
        var card = Panel("game-over-card", message, Row("game-over-actions", Space.M, cont.Flexible(), restart.Flexible(), menu.Flexible()).Height(Theme.ButtonHeight))
            .Size(680, 260).Anchor(Align.Center);
        var dim = Dim("game-over", card);
        dim.AddComponent(screen);
        return dim;
    }
}
