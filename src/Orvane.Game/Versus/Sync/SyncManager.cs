using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Events;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Versus;

/// <summary>
/// Owns the versus connection for the whole run: the menu hosts or joins through it, and the battle
/// makes its exchanges through it, one message each way, the callback running once both have crossed.
/// A message the other device sends that is not well-formed, or not a value an honest game sends, ends
/// the connection exactly as a lost connection does. Every new connection starts a clean match.
/// </summary>
public sealed partial class SyncManager : SingletonBase<SyncManager>
{
    public const int DefaultPort = 8000;

    public SceneObject? serverPrefab;
    public SceneObject? clientPrefab;
    public GameEvent? OnConnectionEstablished;
    public GameEvent? OnConnectionLost;

    /// <summary>Hosting could not start (no address, port taken): <see cref="LastFailure"/> says why.</summary>
    public GameEvent? OnConnectionFailed;

    /// <summary>The port the host listens on and the guest connects to; 0 lets the system pick one to host on.</summary>
    public int port = DefaultPort;

    public string fixLooseMessage = MessageStream.LoosedWord;

    /// <summary>This device's own address; swapped out by tests.</summary>
    internal Func<string?> addressLookup = IPManager.TryGetLocalIPAddress;

    private readonly MessageStream received = new();
    private readonly List<StreamItem> items = [];
    private ConnectionData connectionData = new();
    private ConnectionData hostData = new();
    private CustomTCPServer? server;
    private CustomTCPClient? client;
    private bool isServer;
    private bool disconnected;
    private bool lossUntold;
    private bool gameFinished;
    private bool connected;
    private bool firstField = true;
    private Action<string>? recievedAction;
    private string? messageFromConnected;
    private int epoch;

    /// <summary>This device's own address and port, the ones shown to the player when hosting.</summary>
    public ConnectionData ConnectionData => connectionData;

    /// <summary>The host this device joined last.</summary>
    public ConnectionData HostConnectionData => hostData;

    public bool IsServer => isServer;

    /// <summary>
    /// The host plays the first field; a match opened with no other device plays it too. The side is
    /// fixed when hosting or joining starts, so a lost connection does not swap the fields under an end card.
    /// </summary>
    public bool PlaysFirstField => firstField;

    public bool Disconnected => disconnected;

    /// <summary>True once for each lost connection: the menu tells the player of it on its next visit only.</summary>
    public bool TakeLossNotice()
    {
        var untold = lossUntold;
        lossUntold = false;
        return untold;
    }

    public bool IsConnected => connected;

    public bool GameFinished => gameFinished;

    /// <summary>What the player is told when hosting could not start.</summary>
    public string LastFailure { get; private set; } = "";

    /// <summary>The text of a message still being put together, without whitespace.</summary>
    public string completeRecievedJSON => received.Partial;

    internal CustomTCPServer? Server => server.Exists() ? server : null;

    internal CustomTCPClient? Client => client.Exists() ? client : null;

    /// <summary>The last address typed on the joining screen.</summary>
    public static string SavedServerIP
    {
        get => KeyValueStore.Shared.GetString("IP");
        set => KeyValueStore.Shared.SetString("IP", value);
    }

    public static bool IsFullMessage(string text) => TryRead(text, out _, out _);

    public static string ContainsWhitespace(string text) => string.Concat(text.Where(static c => !char.IsWhiteSpace(c)));

    /// <summary>Hosts a match; false, with <see cref="OnConnectionFailed"/> raised, when it cannot.</summary>
    public bool CreateServer()
    {
        EndTransport();
        isServer = true;
        StartClean();
        if (connectionData.ip.Length == 0)
        {
            LookUpOwnAddress();
        }

        if (connectionData.ip.Length == 0)
        {
            return Fail(IPManager.NoAddressError);
        }

        var obj = Make(serverPrefab, "Versus Server");
        var s = obj.GetComponent<CustomTCPServer>() ?? obj.AddComponent<CustomTCPServer>();
        if (!s.StartServer(new ConnectionData(connectionData.ip, port), out var failure))
        {
            World!.Destroy(obj);
            isServer = false;
            return Fail(failure);
        }

        connectionData.port = s.BoundPort;
        s.events = new Side(this, epoch, server: true);
        server = s;
        return true;
    }

    /// <summary>Joins the host at the typed address; a wrong or unreachable one ends in a lost connection.</summary>
    public void CreateClient(string _serverIP) => CreateClient(_serverIP, port);

    public void CreateClient(string _serverIP, int _port)
    {
        EndTransport();
        isServer = false;
        StartClean();

        // The host's address is kept apart, so this device can still host with its own afterwards.
        hostData = new ConnectionData((_serverIP ?? "").Trim(), _port);
        var obj = Make(clientPrefab, "Versus Client");
        var c = obj.GetComponent<CustomTCPClient>() ?? obj.AddComponent<CustomTCPClient>();
        c.events = new Side(this, epoch, server: false);
        client = c;
        c.Connect(hostData);
    }

    public void StopServer()
    {
        isServer = false;
        EndTransport();
    }

    public void StopClient()
    {
        isServer = false;
        EndTransport();
    }

    /// <summary>Leaves the match as if the connection had been lost.</summary>
    public void ForceDisconnect()
    {
        if (isServer)
        {
            OnServerDisconnectedFromClient();
        }
        else
        {
            OnClientDisconnectedFromServer();
        }
    }

    public void OnServerConnectedToClient() => Connected();

    public void OnClientConnectedToServer() => Connected();

    public void OnServerDisconnectedFromClient()
    {
        disconnected = true;
        lossUntold = true;
        StopServer();
        OnConnectionLost?.Trigger();
    }

    public void OnClientDisconnectedFromServer()
    {
        disconnected = true;
        lossUntold = true;
        StopClient();
        OnConnectionLost?.Trigger();
    }

    protected override void OnAwake()
    {
        if (Instance == this)
        {
            LookUpOwnAddress();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            EndTransport();
        }
    }

    private void LookUpOwnAddress()
    {
        var ip = addressLookup();
        if (ip is null)
        {
            Log.Error(IPManager.NoAddressError);
            connectionData = new ConnectionData("", 0);
        }
        else
        {
            connectionData = new ConnectionData(ip, port);
        }
    }

    private void Connected()
    {
        disconnected = false;
        lossUntold = false;
        connected = true;
        OnConnectionEstablished?.Trigger();
    }

    private bool Fail(string why)
    {
        LastFailure = why;
        Log.Error(why);
        OnConnectionFailed?.Trigger();
        return false;
    }

    private SceneObject Make(SceneObject? template, string name)
    {
        var world = World!;
        var obj = template is not null ? world.Instantiate(template) : world.Create(name);
        world.KeepAcrossScenes(obj);
        return obj;
    }

    /// <summary>Closes whatever transport is open; notices it had queued are never delivered.</summary>
    private void EndTransport()
    {
        epoch++;
        connected = false;
        ForgetExchange();
        if (Server is { } s)
        {
            s.StopServer();
        }

        if (Client is { } c)
        {
            c.StopThread();
        }

        server = null;
        client = null;
    }

    /// <summary>Nothing of the last match reaches the next one.</summary>
    private void StartClean()
    {
        firstField = isServer;
        gameFinished = false;
        LastFailure = "";
        ForgetExchange();
        ResetMatchStatics();
    }

    private void ForgetExchange()
    {
        recievedAction = null;
        messageFromConnected = null;
        received.Reset();
    }

    /// <summary>The boosts, the mercenaries and the build phase of a finished match start afresh.</summary>
    internal static void ResetMatchStatics()
    {
        Statics.MySelectedBoost = -1;
        Statics.OpponentsBoost = -1;
        Statics.MyMercenaryCount = 0;
        TowerManager.isBuildTime = false;
    }

    /// <summary>The events of one transport; those of a transport already replaced are dropped.</summary>
    private sealed class Side(SyncManager owner, int epoch, bool server) : ITransportEvents
    {
        private bool Current => owner.epoch == epoch && owner.Exists();

        public void OnReceived(string text)
        {
            if (Current)
            {
                if (server)
                {
                    owner.OnServerRecievedMessageFromClient(text);
                }
                else
                {
                    owner.OnClientRecievedMessageFromServer(text);
                }
            }
        }

        public void OnConnected()
        {
            if (Current)
            {
                if (server)
                {
                    owner.OnServerConnectedToClient();
                }
                else
                {
                    owner.OnClientConnectedToServer();
                }
            }
        }

        public void OnDisconnected()
        {
            if (Current)
            {
                if (server)
                {
                    owner.OnServerDisconnectedFromClient();
                }
                else
                {
                    owner.OnClientDisconnectedFromServer();
                }
            }
        }
    }
}
