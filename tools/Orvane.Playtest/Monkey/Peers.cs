using System.Net;
using System.Net.Sockets;
using Orvane.Game.Versus;

namespace Orvane.Playtest.Monkey;

/// <summary>
/// The other device of a versus match, on loopback only: a host the join screen can reach, a guest that
/// joins the game's own host, or nobody at all. It accepts and connects and then says nothing, or drops.
/// </summary>
internal sealed class Peers : IDisposable
{
    private readonly List<IDisposable> open = [];
    private TcpListener? host;
    private int unreachable;

    /// <summary>Points the join screen at a loopback host of ours, or at a loopback port where nobody listens.</summary>
    public void AimJoin(SyncManager sync, bool reachable)
    {
        if (reachable)
        {
            if (host is null)
            {
                host = new TcpListener(IPAddress.Loopback, 0);
                host.Start();
                Keep(host.Server);
                _ = AcceptAll(host);
            }

            sync.port = ((IPEndPoint)host.LocalEndpoint).Port;
            return;
        }

        if (unreachable == 0)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            unreachable = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
        }

        sync.port = unreachable;
    }

    /// <summary>Hosting takes a free port, never the one our own host holds.</summary>
    public static void AimHost(SyncManager sync) => sync.port = 0;

    /// <summary>A guest joins the game's host on loopback.</summary>
    public void Join(SyncManager sync)
    {
        if (!sync.IsServer || sync.ConnectionData.port <= 0)
        {
            return;
        }

        var guest = new TcpClient(AddressFamily.InterNetwork);
        try
        {
            guest.Connect(IPAddress.Loopback, sync.ConnectionData.port);
            Keep(guest);
        }
        catch (SocketException)
        {
            guest.Dispose();
        }
    }

    /// <summary>The other device leaves: every socket closes.</summary>
    public void Drop()
    {
        lock (open)
        {
            foreach (var s in open)
            {
                s.Dispose();
            }

            open.Clear();
        }

        host = null;
    }

    private void Keep(IDisposable socket)
    {
        lock (open)
        {
            open.Add(socket);
        }
    }

    public void Dispose() => Drop();

    private async Task AcceptAll(TcpListener listener)
    {
        try
        {
            while (true)
            {
                Keep(await listener.AcceptTcpClientAsync().ConfigureAwait(false));
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}
