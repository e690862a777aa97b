using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Profile.Events;

namespace Orvane.Game.Hud;

/// <summary>
/// The game's pause menu, opened by its button or the Escape key and closed by a second Escape or a
/// resume button. In versus the match goes on on both devices, so the speed is left alone there.
/// </summary>
public sealed class Pause_Menu_Controller : Component
{
    public SceneObject? pauseMenu;
    public int escButton;
    public PopupHelper? popupHelper;

    protected override void OnStart()
    {
        popupHelper ??= pauseMenu?.GetComponent<PopupHelper>();
        pauseMenu?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (World!.Input.KeyDown(KeyCode.Escape))
        {
            Multiplayer_PauseMenu();
        }
    }

    /// <summary>Whether the menu is open now.</summary>
    public bool IsOpen => pauseMenu is { ActiveSelf: true };

    public void Multiplayer_PauseMenu()
    {
        var versus = BattleLinks.Versus is not null;
        if (!versus)
        {
            World!.Time.Scale = 0;
        }

        Open();
        escButton++;
        if (escButton >= 2)
        {
            if (!versus)
            {
                World!.Time.Scale = GameControl.actualTimeScale;
            }

            Close();
            escButton = 0;
        }
    }

    public void Singleplayer_PauseMenu()
    {
        World!.Time.Scale = 0;
        Open();
        escButton++;
    }

    public void Singplayer_StopTime() => World!.Time.Scale = 0;

    public void Singplayer_StarTime() => World!.Time.Scale = GameControl.actualTimeScale;

    public void Multiplayer_ResumeButton()
    {
        Close();
        escButton = 0;
    }

    public void Singleplayer_ResumeButton()
    {
        World!.Time.Scale = GameControl.actualTimeScale;
        Close();
        escButton = 0;
    }

    /// <summary>Leaves the program; unset, the world is asked to quit, which ends the host's loop.</summary>
    public static Action? quitApplication;

    public void OnQuitButton()
    {
        if (quitApplication is { } quit)
        {
            quit();
        }
        else
        {
            World!.Quit();
        }
    }

    // Opened again while it folds away, it stays open, whole.
    private void Open()
    {
        pauseMenu?.SetActive(true);
        if (popupHelper?.animator is { Controller.DefaultState: { } rest } animator)
        {
            animator.ResetTrigger("CLOSE");
            animator.Play(rest);
        }
    }

    // A menu without a closing animation closes at once.
    private void Close()
    {
        if (popupHelper?.animator is not null)
        {
            popupHelper.Close();
        }
        else
        {
            pauseMenu?.SetActive(false);
        }
    }
}
