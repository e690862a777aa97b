/*
 * Gives the versus tests a world with a running SyncManager and raw TCP peers to talk to it. The
 * world advances only when a test runs frames through Until or For, so a test sends something and
 * then waits for its effect. Each Peer reads on its own background thread and collects the text
 * under a lock, while the counters in Loopback record how often each connection event was raised.
 * Disposing the Loopback closes the sockets it handed out and then the world.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Events;
using Orvane.Game.Versus;

namespace Orvane.Tests.Game.Versus;

/// <summary>
/// A world with a sync manager on a port of the system's choosing, and raw sockets on loopback to play
/// the other device with: byte by byte, garbage or hostile values. Every wait is bounded in real time.
/// </summary>
internal sealed class Loopback : IDisposable
{
    public readonly World World = new(seed: 3) { Strict = true };
    public readonly GameEvent Established = new();
    public readonly GameEvent Lost = new();
    public readonly GameEvent Failed = new();
    /// <summary>
    /// The counters hold the number of times each event was raised, so waiting for exactly 1 also
    /// notices an event raised twice.
    /// </summary>
    public int established;
    public int lost;
    public int failed;
    /// <summary>
    /// Holds what Join, Listen and Accept open, so a test that fails halfway still releases its
    /// sockets through Dispose.
    /// </summary>
    private readonly List<IDisposable> sockets = [];

    /// <summary>
    /// The scene callback runs in the same batch that adds the sync manager, and one frame has
    /// passed when the constructor returns.
    /// </summary>
    public Loopback(string? ownAddress = "10.20.30.40", Action<World>? scene = null)
    {
        World.MakeCurrent();
        Established.CustomEvent.Add(() => established++);
        Lost.CustomEvent.Add(() => lost++);
        Failed.CustomEvent.Add(() => failed++);
        var o = new SceneObject("Sync");
        Sync = new SyncManager
        {
            port = 0,
            addressLookup = () => ownAddress,
            OnConnectionEstablished = Established,
            OnConnectionLost = Lost,
            OnConnectionFailed = Failed,
        };
        o.AddComponent(Sync);
        World.Batch(() =>
        {
            World.Add(o);
            scene?.Invoke(World);
        });
        World.Frame(0.02);
    }

    public SyncManager Sync { get; }

    /// <summary>
    /// The real port, to be read after CreateServer; the port field itself was set to 0.
    /// </summary>
    public int HostPort => Sync.ConnectionData.port;

    /// <summary>Runs frames until the condition holds; false when it did not within the time.</summary>
    public bool Until(Func<bool> done, double seconds = 3)
    {
        // The condition is tested before the first frame, so one that already holds costs nothing.
        // The limit is real time, while each pass advances the world by 0.02 s and sleeps 2 ms, so
        // game time can run up to about ten times faster than the clock.
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            World.Frame(0.02);
            Thread.Sleep(2);
        }

        return true;
    }

    /// <summary>Runs frames for a while, for things that must not happen.</summary>
    public void For(double seconds) => Until(() => false, seconds);

    /// <summary>
    /// Connect returns once the system has completed the connection, which can be before the sync
    /// manager has noticed it. Callers therefore wait for established afterwards.
    /// </summary>
    public Peer Join(int port)
    {
        var c = new TcpClient(AddressFamily.InterNetwork);
        c.Connect(IPAddress.Loopback, port);
        var p = new Peer(c);
        sockets.Add(p);
        return p;
    }

    public TcpListener Listen()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        sockets.Add(new Stopper(l));
        return l;
    }

    public Peer Accept(TcpListener l)
    {
        // The connecting side is the sync manager in this same world, so frames must keep running
        // while the accept is pending. Result does not block, because Until has seen the task
        // complete.
        var task = l.AcceptTcpClientAsync();
        Assert.True(Until(() => task.IsCompleted), "the guest never connected");
        var p = new Peer(task.Result);
        sockets.Add(p);
        return p;
    }

    public void Dispose()
    {
        // A test may have disposed a peer already; disposing a TcpClient again does no harm.
        foreach (var s in sockets)
        {
            s.Dispose();
        }

        World.Dispose();
    }

    private sealed class Stopper(TcpListener l) : IDisposable
    {
        public void Dispose() => l.Stop();
    }
}

/// <summary>The other device, played by hand over a raw socket.</summary>
internal sealed class Peer : IDisposable
{
    private readonly TcpClient client;
    private readonly StringBuilder got = new();
    /// <summary>
    /// Guards got, which the reader thread appends to while the test thread reads it.
    /// </summary>
    private readonly object gate = new();
    /// <summary>
    /// Set by the reader thread as its last act, after all received text has been stored; volatile
    /// lets the test thread see the change.
    /// </summary>
    private volatile bool closed;

    public Peer(TcpClient client)
    {
        this.client = client;
        // A background thread, so a read still waiting for data cannot keep the test process
        // alive.
        var t = new Thread(Read) { IsBackground = true };
        t.Start();
    }

    public bool Closed => closed;

    /// <summary>
    /// Returns everything received since the connection opened, not just the newest message, so
    /// tests compare the whole text or remember an earlier length.
    /// </summary>
    public string Received
    {
        get
        {
            lock (gate)
            {
                return got.ToString();
            }
        }
    }

    public Socket Socket => client.Client;

    /// <summary>
    /// ASCII turns any character above 127 into a question mark, so other bytes have to go through
    /// SendBytes.
    /// </summary>
    public void Send(string text) => client.GetStream().Write(Encoding.ASCII.GetBytes(text));

    public void SendBytes(byte[] bytes) => client.GetStream().Write(bytes);

    /// <summary>One write per character, each its own segment on the wire.</summary>
    public void Trickle(string text)
    {
        // Without this, Nagle's algorithm could hold back the small writes and join them into one
        // segment.
        client.NoDelay = true;
        foreach (var c in text)
        {
            Send(c.ToString());
            Thread.Sleep(1);
        }
    }

    public void Dispose() => client.Dispose();

    /// <summary>
    /// Reads until the other end closes, which gives 0, or until the socket breaks or Dispose
    /// closes it, which throws. Both count as a normal end and set closed.
    /// </summary>
    private void Read()
    {
        var buffer = new byte[4096];
        try
        {
            var s = client.GetStream();
            while (true)
            {
                var n = s.Read(buffer, 0, buffer.Length);
                if (n <= 0)
                {
                    break;
                }

                lock (gate)
                {
                    // Every ASCII character is a single byte, so a read that ends anywhere cannot
                    // cut one in half.
                    got.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }

        closed = true;
    }
}
