using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;

namespace Orvane.Game.Versus;

/// <summary>
/// A timed alternation of a ready phase and a wave phase of fixed length, each end agreed with the other
/// device through one exchange. It makes exchanges of its own, so it must not share a scene with the
/// battle bridge, which expects every message of the connection to be its own.
/// </summary>
public sealed class InGameLogic : SingletonBase<InGameLogic>
{
    public Label? playerName;
    public Label? gameTime;
    public SceneObject? waitingForOpponent;
    public float waveDuration = 30f;
    public IN_GAME_STATE state = IN_GAME_STATE.BUILDING;
    public List<SceneObject> readyScreens = [];
    public List<SceneObject> waveScreens = [];
    public bool waveStarted;
    public float waveTimer;
    public int boostIndex = -1;

    public InGameLogic() => dontDestroyOnLoad = false;

    public bool IsServer => SyncManager.Instance?.IsServer ?? false;

    public void SetBoostData(int _index) => boostIndex = _index;

    public void SendData()
    {
        if (SyncManager.Instance is not { } sync)
        {
            return;
        }

        waitingForOpponent?.SetActive(true);
        var data = new MessageData { selectedBoost = boostIndex };
        if (sync.IsServer)
        {
            sync.SendMessageFromServer(data, OnPhaseAgreed);
        }
        else
        {
            sync.SendMessageFromClient(data, OnPhaseAgreed);
        }

        boostIndex = -1;
    }

    /// <summary>Minutes and seconds, each cut to whole and written with two digits: 00:29.</summary>
    public static string Clock(float seconds)
    {
        var s = Math.Max(0f, seconds);
        return $"{(int)(s / 60f):00}:{(int)(s % 60f):00}";
    }

    protected override void OnStart()
    {
        if (Instance == this && SyncManager.Instance is { } sync && playerName is not null)
        {
            playerName.Text = VersusTexts.Side(sync.IsServer);
        }
    }

    protected override void OnFrame()
    {
        if (Instance != this || !waveStarted)
        {
            return;
        }

        waveTimer -= World!.Time.Delta;
        if (gameTime is not null)
        {
            gameTime.Text = Clock(waveTimer);
        }

        if (waveTimer <= 0f)
        {
            waveStarted = false;
            SendData();
        }
    }

    private void OnPhaseAgreed(string message)
    {
        waitingForOpponent?.SetActive(false);
        if (!SyncManager.TryRead(message, out _, out _))
        {
            return;
        }

        var toWave = state == IN_GAME_STATE.BUILDING;
        state = toWave ? IN_GAME_STATE.WAVES : IN_GAME_STATE.BUILDING;
        waveStarted = toWave;
        if (toWave)
        {
            waveTimer = waveDuration;
        }

        foreach (var s in waveScreens)
        {
            s.SetActive(toWave);
        }

        foreach (var s in readyScreens)
        {
            s.SetActive(!toWave);
        }
    }
}
