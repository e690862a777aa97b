using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;

namespace Orvane.Game.Versus;

/// <summary>
/// The joining device's side of the connection. One background thread connects, within a time limit,
/// and reads; what it reads is appended under one fixed lock to the text that the main thread takes and
/// clears in one step each frame, together with the connection's start and end, so nothing is lost,
/// delivered twice or reported out of order. The first read that ends the stream ends the connection.
/// </summary>
public sealed class CustomTCPClient : SingletonBase<CustomTCPClient>, IDisposable
{
    public const int BufferSize = 1024;

    /// <summary>Received text not yet taken by the main thread beyond which the connection is dropped.</summary>
    public const int MaxBacklogChars = 1 << 20;

    public string currentIP = "";
    public int currentPort;

    /// <summary>A host that does not answer within this time counts as unreachable.</summary>
    public float connectTimeoutSeconds = 5f;

    internal ITransportEvents? events;

    private readonly object messageLock = new();
    private readonly StringBuilder message = new();
    private bool connectedNotice;
    private bool disconnectedNotice;
    private TcpClient? socketConnection;
    private Thread? clientReceiveThread;
    private NetworkStream? stream;
    private CancellationTokenSource? connecting;
    private volatile bool stopped;

    public bool IsConnected
    {
        get
        {
            lock (messageLock)
            {
                return stream is not null && socketConnection is { Connected: true };
            }
        }
    }

    public void Connect(ConnectionData data)
    {
        currentIP = data.ip.Trim();
        currentPort = data.port;
        VersusSockets.Track(World!, this);
        ConnectToTcpServer();
    }

    public void ConnectToTcpServer()
    {
        try
        {
            clientReceiveThread = new Thread(ListenForData) { IsBackground = true, Name = "Versus receiver" };
            clientReceiveThread.Start();
        }
        catch (Exception e) when (e is ThreadStateException or OutOfMemoryException)
        {
            Log.Error("On client connect exception " + e.Message);
            lock (messageLock)
            {
                disconnectedNotice = true;
            }
        }
    }

    public void SendMessageToServer(string msg)
    {
        if (string.IsNullOrEmpty(msg))
        {
            return;
        }

        TcpClient? client;
        NetworkStream? s;
        lock (messageLock)
        {
            client = socketConnection;
            s = stream;
        }

        if (client is null)
        {
            return;
        }

        try
        {
            if (!client.Connected || s is null)
            {
                Log.Info("Not Connected");
                return;
            }

            if (s.CanWrite)
            {
                s.Write(Encoding.ASCII.GetBytes(msg));
                Log.Info("CLIENT MESSAGE -> " + msg);
            }
        }
        catch (Exception e) when (e is SocketException or System.IO.IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The connection is gone; closing it ends the receive thread, which reports the loss.
            Log.Error("Socket exception: " + e.Message);
            client.Close();
        }
    }

    public void StopThread()
    {
        Shutdown();
        if (this.Exists())
        {
            World!.Destroy(SceneObject);
        }
    }

    public void DisconnectALL() => StopThread();

    void IDisposable.Dispose() => Shutdown();

    protected override void OnFrame()
    {
        if (Instance != this || stopped)
        {
            return;
        }

        string taken;
        bool connected;
        bool disconnected;
        lock (messageLock)
        {
            taken = message.ToString();
            message.Clear();
            connected = connectedNotice;
            disconnected = disconnectedNotice;
            connectedNotice = false;
            disconnectedNotice = false;
        }

        // The thread reports the start before any text and the end after all of it.
        if (connected)
        {
            events?.OnConnected();
        }

        if (taken.Length > 0 && !stopped)
        {
            events?.OnReceived(taken);
        }

        if (disconnected && !stopped)
        {
            events?.OnDisconnected();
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
        lock (messageLock)
        {
            connecting?.Cancel();
            stream?.Dispose();
            socketConnection?.Close();
            message.Clear();
        }
    }

    private void ListenForData()
    {
        if (!IPAddress.TryParse(currentIP, out var address) || currentPort is <= 0 or > 65535)
        {
            Log.Warning("Not an address to connect to: " + currentIP);
            Report(ref disconnectedNotice);
            return;
        }

        var client = new TcpClient(address.AddressFamily);
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(connectTimeoutSeconds));
        lock (messageLock)
        {
            if (stopped)
            {
                client.Dispose();
                return;
            }

            socketConnection = client;
            connecting = cts;
        }

        try
        {
            client.ConnectAsync(address, currentPort, cts.Token).AsTask().GetAwaiter().GetResult();
            SocketTuning.Apply(client);
            var s = client.GetStream();
            lock (messageLock)
            {
                connecting = null;
                stream = s;
                connectedNotice = !stopped;
            }

            var buffer = new byte[BufferSize];
            while (!stopped)
            {
                var n = s.Read(buffer, 0, buffer.Length);
                if (n <= 0)
                {
                    break;
                }

                var text = Encoding.ASCII.GetString(buffer, 0, n);
                lock (messageLock)
                {
                    message.Append(text);
                    if (message.Length > MaxBacklogChars)
                    {
                        Log.Warning("The host sends faster than the game takes it; the connection is dropped.");
                        break;
                    }
                }
            }
        }
        catch (Exception e)
        {
            // Refused, unreachable, timed out or broken: all end the connection, and nothing escapes the thread.
            if (!stopped)
            {
                Log.Info("SocketException " + e.Message);
            }
        }
        finally
        {
            lock (messageLock)
            {
                connecting = null;
            }

            client.Close();
            Report(ref disconnectedNotice);
        }
    }

    private void Report(ref bool notice)
    {
        lock (messageLock)
        {
            notice = true;
        }
    }
}
