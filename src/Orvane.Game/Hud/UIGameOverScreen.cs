/*
 * Shows the result of a game and sends its three buttons to GameControl. OnCreate registers the
 * instance, and OnStart wires the buttons and then hides the screen until UIControl's game-over
 * handler calls Show. Without a live instance, Show and Hide do nothing.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Profile.Localization;

namespace Orvane.Game.Hud;

/// <summary>The framework's end-of-game screen: won or over, with continue (after a win), restart and menu.</summary>
public sealed class UIGameOverScreen : UIScreen
{
    public static UIGameOverScreen? instance;

    public Label? lbGameOverMsg;
    public UIButton buttonContinue = new();
    public UIButton buttonRestart = new();
    public UIButton buttonMainMenu = new();

    private static UIGameOverScreen? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        // Init must come before OnClick: it finds the Button component, and without one OnClick
        // silently drops the action.
        buttonContinue.Init();
        buttonRestart.Init();
        buttonMainMenu.Init();
        buttonContinue.OnClick(OnContinueButton);
        buttonRestart.OnClick(OnRestartButton);
        buttonMainMenu.OnClick(OnMenuButton);
        SceneObject.SetActive(false);
    }

    public static void Show(bool playerWon)
    {
        if (Live is not { } s)
        {
            return;
        }

        if (s.lbGameOverMsg is not null)
        {
            s.lbGameOverMsg.Text = LanguageSystem.Text(playerWon ? "Level Completed" : "Game Over");
        }

        // Set on each Show, so a loss disables continuing even if an earlier win had enabled it.
        s.buttonContinue.Interactable = playerWon;
        s._Show(false, FadeTime);
    }

    public static void Hide()
    {
        if (Live is { } s && s.SceneObject.ActiveSelf)
        {
            s._Hide(FadeTime);
        }
    }

    public void OnContinueButton() => GameControl.NextLevel();

    public void OnRestartButton() => GameControl.RestartLevel();

    public void OnMenuButton() => GameControl.MainMenu();
}
