using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Versus;

/// <summary>
/// The versus battle's side of the exchange. The spawner hands it a message at each wave start and end;
/// it shows the waiting panel until the other device's message is there, then mirrors the opponent's
/// boost, route and towers (wave start) or settles both sides' life losses (wave end). Its presence makes
/// the battle a versus battle. A lost connection takes the player back to the menu, unless an end screen
/// is up, which stays until its player leaves.
/// </summary>
public sealed class SyncManagerCommunication : SingletonBase<SyncManagerCommunication>, IVersusBridge
{
    public IN_GAME_STATE state = IN_GAME_STATE.BUILDING;
    public SceneObject? waitingForOpponent;
    public Label? playerName;
    public SceneObject? loosedScreen;
    public SceneObject? winScreen;
    public Label? serverWorldCanvas;
    public Label? clientWorldCanvas;
    public PathIndicatorCustom? opponentPath;
    public Server_Client_View? serverClientView;
    public GameControl? gameControl;
    public SpawnManager? spawnManager;
    public Label? opponentBoostText;
    public bool syncFinished;

    private Action? onLost;
    private bool leaving;

    public SyncManagerCommunication() => dontDestroyOnLoad = false;

    public MessageData? opponentData { get; private set; }

    public bool IsServer => SyncManager.Instance?.PlaysFirstField ?? true;

    public bool IsSyncFinished => syncFinished;

    public int GetBouncy() => 2;

    public void SendData(MessageData data)
    {
        if (SyncManager.Instance is not { } sync)
        {
            Log.Error("THERE IS NO SYNCMANAGER!!!");
            return;
        }

        opponentData = null;
        syncFinished = false;
        waitingForOpponent?.SetActive(true);
        if (sync.IsServer)
        {
            sync.SendMessageFromServer(data, OnMessageSendAndRecieved);
        }
        else
        {
            sync.SendMessageFromClient(data, OnMessageSendAndRecieved);
        }
    }

    public void OnMessageSendAndRecieved(string message)
    {
        waitingForOpponent?.SetActive(false);
        if (!SyncManager.TryRead(message, out var data, out var problem))
        {
            // The sync manager checks every message; this only guards against a caller of its own.
            Log.Warning("A message the battle cannot use: " + problem);
            SyncManager.Instance?.ForceDisconnect();
            return;
        }

        opponentData = data;
        if (data.IsWaveStart)
        {
            ApplyWaveStart(data);
        }
        else
        {
            SettleWaveEnd(data);
        }

        state = state == IN_GAME_STATE.BUILDING ? IN_GAME_STATE.WAVES : IN_GAME_STATE.BUILDING;
        syncFinished = true;
    }

    public void SendLostState()
    {
        if (SyncManager.Instance is not { } sync)
        {
            Log.Error("THERE IS NO SYNCMANAGER!!!");
            return;
        }

        sync.SendLooseMessage();
    }

    public void ShowWinScreen() => EndMatch(winScreen);

    public void ShowLoosedScreen() => EndMatch(loosedScreen);

    public void SetPath()
    {
        if (opponentData is { } d && opponentPath is not null)
        {
            opponentPath.TriggerPath([.. d.unitWayPointsList]);
        }
    }

    public void SetTowers()
    {
        if (opponentData is { } d && serverClientView?.GetOpponentTowerBuilder() is { } builder)
        {
            builder.SetTowerList(d.towers);
        }
    }

    public void OnTowerCreated(SceneObject tower) => serverClientView?.GetOpponentTowerBuilder()?.OnTowerCreated(tower);

    /// <summary>The leave button: the other device sees this one go, and this one goes back to the menu.</summary>
    public void BackToMainMenu()
    {
        leaving = true;
        if (SyncManager.Instance is { IsConnected: true } sync)
        {
            sync.ForceDisconnect();
        }
        else
        {
            GameControl.MainMenu();
        }
    }

    protected override void OnAwake()
    {
        if (Instance != this)
        {
            return;
        }

        BattleLinks.Versus = this;

        // A new battle: nothing chosen, bought or received in an earlier match counts here.
        SyncManager.ResetMatchStatics();
    }

    protected override void OnEnable()
    {
        if (Instance == this && SyncManager.Instance?.OnConnectionLost is { } lost)
        {
            onLost ??= OnConnectionLost;
            lost.CustomEvent.Add(onLost);
        }
    }

    protected override void OnDisable()
    {
        if (onLost is not null)
        {
            SyncManager.Instance?.OnConnectionLost?.CustomEvent.Remove(onLost);
        }
    }

    protected override void OnStart()
    {
        if (Instance == this && SyncManager.Instance is { } sync && playerName is not null)
        {
            playerName.Text = VersusTexts.Side(sync.PlaysFirstField);
        }
    }

    private void OnConnectionLost()
    {
        waitingForOpponent?.SetActive(false);
        // An end card stays up when the other device goes, until its own player leaves.
        if (!leaving && (winScreen?.ActiveSelf == true || loosedScreen?.ActiveSelf == true))
        {
            return;
        }

        GameControl.MainMenu();
    }

    /// <summary>
    /// An end card is up: the battle behind it is over on this screen too. The build countdown stops,
    /// nothing more is built or hired, and no exchange is waited for, since the other device sends none.
    /// </summary>
    private void EndMatch(SceneObject? card)
    {
        card?.SetActive(true);
        waitingForOpponent?.SetActive(false);
        TowerManager.ExitDragNDropPhase();
        TowerManager.isBuildTime = false;
        GameControl.StopPlay();
    }

    private void ApplyWaveStart(MessageData data)
    {
        Statics.OpponentsBoost = data.selectedBoost;
        if (opponentBoostText is not null)
        {
            opponentBoostText.Text = VersusTexts.BoostName(data.selectedBoost);
        }

        SetPath();
        SetTowers();
        Statics.MyMercenaryCount = Math.Max(0, data.mercenaryNumber);
    }

    private void SettleWaveEnd(MessageData data)
    {
        var gc = gameControl.Exists() ? gameControl : GameControl.instance;
        var startLife = spawnManager.Exists() ? spawnManager!.currentLife : SpawnManager.instance?.currentLife ?? 0;
        var lost = gc?.currentWaveLostLife ?? 0;

        // Each creep the other side let through is a point won here, each of this side's a point lost;
        // the life simulated during the wave gives way to this settlement.
        var life = data.lostHealth + startLife - lost;
        if (gc is not null)
        {
            gc.life = life;
        }

        Kelvask.OnLifeChanged(life);
        if (life <= 0)
        {
            SendLostState();
        }

        var opponent = (2 * (GameManager.Instance?.playerDatas.life ?? 0)) - life;
        foreach (var label in (Label?[])[serverWorldCanvas, clientWorldCanvas])
        {
            if (label is not null)
            {
                label.Text = opponent.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        Statics.MySelectedBoost = -1;
        Statics.OpponentsBoost = -1;
    }
}
