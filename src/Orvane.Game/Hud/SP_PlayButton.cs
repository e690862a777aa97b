/*
 * Switches between a play face and a stop face and fires the matching action list on a click.
 * playActive tells what the next click does: true plays, false stops. OnReset and OnWaveEnd set
 * the faces and the flag directly, without firing either list.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Hud;

/// <summary>A play/stop toggle whose two faces start actions set in the scene.</summary>
public sealed class SP_PlayButton : Component
{
    public SceneObject? playObject;
    public SceneObject? stopObject;
    public ActionList OnPlay = new();
    public ActionList OnStop = new();
    public bool playActive = true;
    public bool playedBefore;

    public void OnClick()
    {
        playedBefore = true;
        if (playActive)
        {
            SetPlayButton();
        }
        else
        {
            SetStopButton();
        }

        // Turned only after the setter has run, because Refresh reads the old value: a play click
        // refreshes with true, which shows the stop face, and then leaves false for the next
        // click.
        playActive = !playActive;
    }

    public void SetPlayButton()
    {
        Log.Info("SetPlayButton");
        playActive = true;
        OnPlay.Fire();
        Refresh();
    }

    public void SetStopButton()
    {
        playActive = false;
        OnStop.Fire();
        Refresh();
    }

    public void Refresh()
    {
        playObject?.SetActive(!playActive);
        stopObject?.SetActive(playActive);
    }

    public void OnReset()
    {
        if (!playedBefore)
        {
            return;
        }

        playObject?.SetActive(false);
        stopObject?.SetActive(true);
        playActive = false;
    }

    public void OnWaveEnd()
    {
        playedBefore = false;
        playObject?.SetActive(true);
        stopObject?.SetActive(false);
        playActive = true;
    }
}
