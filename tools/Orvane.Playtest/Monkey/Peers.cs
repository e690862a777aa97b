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

    /// <summary>
    /// The other device speaks: a wave's start or end as the game sends them, with values in and out of
    /// their range, the word that concedes, or broken text.
    /// </summary>
    public void Say(Random rng)
    {
        int Any(params int[] values) => values[rng.Next(values.Length)];
        string Point() => FormattableString.Invariant($"{{\"x\":{(rng.NextSingle() * 30) - 15:0.##},\"y\":0,\"z\":{(rng.NextSingle() * 20) - 10:0.##}}}");
        string Tower() => $"{{\"towerType\":{Any(0, 1, 2, 3, -1)},\"attackDamageLevel\":{Any(0, 1, 2, 5, -1, 99)},\"attackRangeLevel\":{Any(0, 1, 3, -2)},\"attackSpeedLevel\":{Any(0, 2, 7)},\"nodeID\":{Any(0, 5, 40, 125, 126, 500, -1)}}}";
        string Many(Func<string> one, int most) => string.Join(',', Enumerable.Range(0, rng.Next(most + 1)).Select(_ => one()));
        var text = rng.Next(8) switch
        {
            0 or 1 => $"{{\"lostHealth\":{Any(0, 1, 3, -4, 1000)},\"mercenaryNumber\":{Any(-1, 0, 2, 40)},\"selectedBoost\":{Any(-1, 0, 1, 2, 3, 9)},\"unitWayPointsList\":[{Point()},{Many(Point, 6)}],\"towers\":[{Many(Tower, 5)}]}}".Replace(",]", "]", StringComparison.Ordinal),
            2 or 3 => $"{{\"lostHealth\":{Any(0, 1, 2, -3, 99999)},\"mercenaryNumber\":-1,\"selectedBoost\":-1,\"unitWayPointsList\":[],\"towers\":[]}}",
            4 => "LOOSED",
            5 => Any(0, 1, 2) switch
            {
                0 => "{\"lostHealth\":",
                1 => "}{",
                _ => "{\"towers\":[{\"nodeID\":\"x\"}]}",
            },
            6 => "{\"lostHealth\":1,\"unitWayPointsList\":null,\"towers\":null}",
            _ => new string((char)rng.Next(33, 126), rng.Next(1, 64)),
        };
        var bytes = System.Text.Encoding.ASCII.GetBytes(text);
        lock (open)
        {
            foreach (var client in open.OfType<TcpClient>())
            {
                try
                {
                    client.GetStream().Write(bytes);
                }
                catch (Exception e) when (e is IOException or InvalidOperationException or ObjectDisposedException)
                {
                }
            }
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
