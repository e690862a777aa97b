using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;

namespace Orvane.Game.Versus;

/// <summary>
/// The hosting device's side of the connection. It listens on every IPv4 address of the device, loopback
/// included, takes one joining device at a time (a further one is closed at once), reads on a pool thread
/// per connection and hands what arrives, with the connection's start and end, to the main thread in the
/// order it happened. Text goes out as ASCII without framing.
/// </summary>
public sealed class CustomTCPServer : SingletonBase<CustomTCPServer>, IDisposable
{
    public const int BufferSize = 1024;

    /// <summary>Received text not yet handed to the main thread beyond which a connection is dropped.</summary>
    public const int MaxBacklogBytes = 1 << 20;

    public string IP = "";
    public int PORT;

    internal ITransportEvents? events;

    private readonly List<Peer> listConnectedClients = [];
    private readonly object clientsGate = new();
    private readonly MainThreadQueue queue = new();
    private TcpListener? tcpListener;
    private Thread? tcpListenerThread;
    private TcpClient? connectedTcpClient;
    private volatile bool stopped;

    /// <summary>The port actually listened on (the asked one, or the system's pick for port 0).</summary>
    public int BoundPort => (tcpListener?.LocalEndpoint as IPEndPoint)?.Port ?? 0;

    /// <summary>The connections still in use.</summary>
    public int ConnectedCount
    {
        get
        {
            lock (clientsGate)
            {
                return listConnectedClients.Count(static p => p.Alive);
            }
        }
    }

    internal TcpClient? LastAccepted => connectedTcpClient;

    /// <summary>Starts listening; when the port is taken or cannot be used, the reason for the player.</summary>
    public bool StartServer(ConnectionData data, out string failure)
    {
        IP = data.ip;
        PORT = data.port;
        failure = "";
        try
        {
            var listener = new TcpListener(IPAddress.Any, PORT);
            listener.Start();
            tcpListener = listener;
        }
        catch (SocketException e)
        {
            failure = e.SocketErrorCode == SocketError.AddressAlreadyInUse
                ? $"Port {PORT} is already in use on this device."
                : "The game could not listen for the other device: " + e.Message;
            Log.Error("SocketException " + e.Message);
            return false;
        }
        catch (ArgumentOutOfRangeException)
        {
            failure = $"Port {PORT} cannot be used.";
            return false;
        }

        VersusSockets.Track(World!, this);
        Log.Info("Server is listening");
        tcpListenerThread = new Thread(ListenForIncomingRequests) { IsBackground = true, Name = "Versus listener" };
        tcpListenerThread.Start();
        return true;
    }

    public void SendMessageToClients(string msg)
    {
        Peer[] peers;
        lock (clientsGate)
        {
            peers = [.. listConnectedClients];
        }

        foreach (var p in peers)
        {
            if (p.Alive)
            {
                SendMessage(p.Client, msg);
            }
        }
    }

    public void SendMessage(TcpClient? client, string msg)
    {
        if (client is null)
        {
            return;
        }

        try
        {
            if (!client.Connected)
            {
                Log.Error("Not Connected");
                return;
            }

            var stream = client.GetStream();
            if (stream.CanWrite)
            {
                stream.Write(Encoding.ASCII.GetBytes(msg));
                Log.Info("Server sent his message - should be received by client");
            }
        }
        catch (Exception e) when (e is SocketException or System.IO.IOException or ObjectDisposedException or InvalidOperationException)
        {
            // A send that fails means the connection is gone: closing it ends its reader, which reports it.
            Log.Error("Socket exception: " + e.Message);
            client.Close();
        }
    }

    public void StopServer()
    {
        Shutdown();
        Log.Info("Server stopped!");
        if (this.Exists())
        {
            World!.Destroy(SceneObject);
        }
    }

    void IDisposable.Dispose() => Shutdown();

    protected override void OnFrame()
    {
        if (Instance != this)
        {
            return;
        }

        queue.Drain(() => !stopped);
        lock (clientsGate)
        {
            listConnectedClients.RemoveAll(static p => !p.Alive);
        }
    }

    protected override void OnDestroy() => Shutdown();

    private void Shutdown()
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        VersusSockets.Forget(World, this);
        queue.Clear();
        try
        {
            tcpListener?.Stop();
        }
        catch (SocketException)
        {
        }

        lock (clientsGate)
        {
            foreach (var p in listConnectedClients)
            {
                p.Close();
            }

            listConnectedClients.Clear();
        }
    }

    private void ListenForIncomingRequests()
    {
        var listener = tcpListener!;
        while (!stopped)
        {
            TcpClient client;
            try
            {
                client = listener.AcceptTcpClient();
            }
            catch (SocketException e)
            {
                if (!stopped)
                {
                    Log.Error("SocketException " + e.Message);
                }

                return;
            }
            catch (Exception e) when (e is ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Peer? peer = null;
            lock (clientsGate)
            {
                if (!stopped && !listConnectedClients.Any(static p => p.Alive))
                {
                    peer = new Peer(client);
                    listConnectedClients.Add(peer);
                    connectedTcpClient = client;
                }
            }

            if (peer is null)
            {
                // Only one device plays against this one: a further connection never reaches the match.
                Log.Warning("A further device tried to connect and was closed.");
                client.Close();
                continue;
            }

            SocketTuning.Apply(client);
            queue.Enqueue(() => events?.OnConnected());
            ThreadPool.QueueUserWorkItem(Read, peer, preferLocal: false);
        }
    }

    private void Read(Peer peer)
    {
        try
        {
            var stream = peer.Client.GetStream();
            while (!stopped)
            {
                var n = stream.Read(peer.Buffer, 0, peer.Buffer.Length);
                if (n <= 0)
                {
                    break;
                }

                if (Interlocked.Add(ref peer.backlog, n) > MaxBacklogBytes)
                {
                    Log.Warning("The other device sends faster than the game takes it; the connection is dropped.");
                    break;
                }

                var text = Encoding.ASCII.GetString(peer.Buffer, 0, n);
                queue.Enqueue(() =>
                {
                    Interlocked.Add(ref peer.backlog, -n);
                    events?.OnReceived(text);
                });
            }
        }
        catch (Exception e)
        {
            // Nothing may escape a pool thread; a read that fails is the end of the connection.
            if (!stopped)
            {
                Log.Info("The connection ended: " + e.Message);
            }
        }
        finally
        {
            peer.Close();
            queue.Enqueue(() => events?.OnDisconnected());
        }
    }

    private sealed class Peer(TcpClient client)
    {
        public readonly TcpClient Client = client;
        public readonly byte[] Buffer = new byte[BufferSize];
        public int backlog;
        private volatile bool alive = true;

        public bool Alive => alive;

        public void Close()
        {
            alive = false;
            Client.Close();
        }
    }
}
