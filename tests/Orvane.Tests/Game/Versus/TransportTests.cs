/*
 * Exercises the two-player TCP link over loopback, with the side under test hosting or joining
 * through `Sync` and a raw peer playing the other device. A test opens its side, connects the
 * peer, waits for `established`, and only then exchanges messages. Answers come back through the
 * callback handed to the send methods, while the `established`, `lost` and `failed` counters show
 * what was reported. Network results arrive later, so they are awaited with `Until`; `For` lets
 * time pass where nothing further may happen.
 */
using System.Net;
using System.Net.Sockets;
using Orvane.Engine.Storage;
using Orvane.Game.Core.Balance;
using Orvane.Game.Units.Placement;
using Orvane.Game.Versus;

namespace Orvane.Tests.Game.Versus;

public sealed class TransportTests
{
    /// <summary>
    /// Keep this text compact: tests compare it character for character with what the callback
    /// receives, even when the peer sent it with extra whitespace.
    /// </summary>
    private const string WaveEnd = """{"lostHealth":2,"mercenaryNumber":-1,"selectedBoost":-1,"unitWayPointsList":[],"towers":[]}""";

    private static MessageData Lost(int n) => new() { lostHealth = n };

    [Fact]
    public void The_host_takes_one_device_on_loopback_and_closes_any_further_one_at_once()
    {
        using var l = new Loopback();
        Assert.True(l.Sync.CreateServer());
        Assert.Equal("10.20.30.40", l.Sync.ConnectionData.ip);

        var guest = l.Join(l.HostPort);
        Assert.True(l.Until(() => l.established == 1));
        var intruder = l.Join(l.HostPort);
        Assert.True(l.Until(() => intruder.Closed), "a second device stayed connected");

        // The intruder neither ended the match nor reached it; the first device still plays.
        string? answer = null;
        l.Sync.SendMessageFromServer(Lost(1), m => answer = m);
        Assert.True(l.Until(() => guest.Received.Length > 0));
        Assert.Equal(PlainJson.Write(Lost(1)), guest.Received);
        Assert.Equal(0, l.lost);
        Assert.Equal(1, l.Sync.Server!.ConnectedCount);

        // The blank in front and the line break after every comma must be gone on arrival, since
        // the callback is expected to get exactly `WaveEnd`.
        guest.Trickle(" " + WaveEnd.Replace(",", ",\n", StringComparison.Ordinal));
        Assert.True(l.Until(() => answer is not null));
        Assert.Equal(WaveEnd, answer);

        var accepted = l.Sync.Server!.LastAccepted!.Client;
        Assert.True((int)accepted.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive)! != 0);
        var idle = (int)accepted.GetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime)!;
        var gap = (int)accepted.GetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval)!;
        var probes = (int)accepted.GetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveRetryCount)!;
        // Seconds until a silent peer is given up: the idle time, then every unanswered probe. For
        // example, 10 idle with 4 probes 5 apart gives 10 + 20 = 30, which just passes.
        Assert.True(idle + (gap * probes) <= 30, "a vanished peer would go unnoticed for too long");
    }

    [Fact]
    public void A_port_in_use_or_no_address_is_told_and_hosting_can_be_tried_again()
    {
        // Port 0 lets the system pick a free port. The listener keeps holding it, so hosting on
        // the same number has to fail.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        using var l = new Loopback();
        l.Sync.port = ((IPEndPoint)taken.LocalEndpoint).Port;
        Assert.False(l.Sync.CreateServer());
        Assert.Equal(1, l.failed);
        Assert.Contains(l.Sync.port.ToString(System.Globalization.CultureInfo.InvariantCulture), l.Sync.LastFailure, StringComparison.Ordinal);
        Assert.False(l.Sync.IsServer);

        // The same object is used again, so this also proves that a failed attempt leaves nothing
        // behind and that success clears `LastFailure`.
        l.Sync.port = 0;
        Assert.True(l.Sync.CreateServer());
        Assert.Equal("", l.Sync.LastFailure);
        l.Sync.StopServer();

        using var none = new Loopback(ownAddress: null);
        Assert.Equal(("", 0), (none.Sync.ConnectionData.ip, none.Sync.ConnectionData.port));
        Assert.False(none.Sync.CreateServer());
        Assert.Equal(IPManager.NoAddressError, none.Sync.LastFailure);
        Assert.Equal(1, none.failed);
    }

    [Fact]
    public void The_address_shown_is_a_real_interface_before_a_loopback_one()
    {
        static AddressCandidate A(string ip, bool loop = false, bool gw = false) => new(IPAddress.Parse(ip), loop, gw);
        Assert.Equal("192.168.1.7", IPManager.Choose([A("127.0.0.1", loop: true), A("192.168.1.7")]));
        // An interface with a gateway wins over one listed earlier without it.
        Assert.Equal("10.0.0.2", IPManager.Choose([A("172.17.0.1"), A("10.0.0.2", gw: true), A("127.0.0.1", loop: true)]));
        // A link-local 169.254 address gives way to an ordinary one, even when it comes first.
        Assert.Equal("172.17.0.1", IPManager.Choose([A("169.254.3.4"), A("172.17.0.1")]));
        // "::1" is not flagged as loopback here and still loses, and an IPv6 address alone yields
        // null in the next case.
        Assert.Equal("127.0.0.1", IPManager.Choose([A("127.0.0.1", loop: true), A("::1")]));
        Assert.Null(IPManager.Choose([A("fe80::1")]));
        Assert.NotNull(IPManager.TryGetLocalIPAddress());
    }

    [Fact]
    public void Joining_keeps_the_own_address_and_sees_the_end_word_split_over_two_reads()
    {
        using var l = new Loopback();
        var host = l.Listen();
        var port = ((IPEndPoint)host.LocalEndpoint).Port;
        l.Sync.CreateClient(" 127.0.0.1 ", port);
        var peer = l.Accept(host);
        Assert.True(l.Until(() => l.established == 1));
        Assert.Equal(("10.20.30.40", 0), (l.Sync.ConnectionData.ip, l.Sync.ConnectionData.port));
        Assert.Equal(("127.0.0.1", port), (l.Sync.HostConnectionData.ip, l.Sync.HostConnectionData.port));

        string? answer = null;
        // One whole message plus the first ten characters of the next, `{"lostHeal`. The callback
        // must get the first message only, and the fragment has to be kept for later.
        peer.Send(WaveEnd + WaveEnd[..10]);
        l.Sync.SendMessageFromClient(Lost(0), m => answer = m);
        Assert.True(l.Until(() => answer is not null));
        Assert.Equal(WaveEnd, answer);
        Assert.Equal(PlainJson.Write(Lost(0)), l.Until(() => peer.Received.Length > 0) ? peer.Received : "");

        // The rest of the half-sent message, then the end word in two reads.
        peer.Send(WaveEnd[10..] + "LOO");
        // Gives "LOO" time to be read on its own; a partial end word must not finish the game.
        l.For(0.1);
        Assert.False(l.Sync.GameFinished);
        peer.Send("SED");
        Assert.True(l.Until(() => l.Sync.GameFinished));

        // The second `WaveEnd` is complete by now but nobody has asked for it. After the end word
        // a new request must not be given it.
        var late = false;
        l.Sync.SendMessageFromClient(Lost(0), _ => late = true);
        l.For(0.1);
        Assert.False(late);

        // Hosting afterwards still uses this device's own address.
        l.Sync.StopClient();
        Assert.True(l.Sync.CreateServer());
        Assert.Equal("10.20.30.40", l.Sync.ConnectionData.ip);
    }

    [Theory]
    [InlineData("nonsense")]
    [InlineData("300.1.1.1")]
    [InlineData("")]
    [InlineData("closed")]
    public void A_wrong_or_refusing_address_ends_in_a_lost_connection(string address)
    {
        using var l = new Loopback();
        var port = 1;
        if (address == "closed")
        {
            // Binding and releasing a port yields a number on which nothing listens, so the
            // connection is refused.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            address = "127.0.0.1";
        }

        l.Sync.CreateClient(address, port);
        Assert.True(l.Until(() => l.lost == 1, seconds: 8));
        Assert.True(l.Sync.Disconnected);
        Assert.Null(l.Sync.Client);
        // Runs on a little so that a second loss report, or a late connection, would show in the
        // counters.
        l.For(0.1);
        Assert.Equal((0, 1), (l.established, l.lost));
    }

    /// <summary>
    /// Characters must stay at or below U+00FF, because the test sends each one as a single byte.
    /// The last text thus starts with the bytes FF FE, which are never valid UTF-8. A text starting
    /// with `WaveEnd` is sent without a request first.
    /// </summary>
    private static readonly string[] HostileTexts =
    [
        "garbage",
        """{"lostHealth":1,"towers":[{"nodeID":400}]}""",
        """{"unitWayPointsList":[{"x":"NaN","y":0,"z":0}]}""",
        """{"selectedBoost":9}""",
        "{\"towers\":[" + new string(' ', 300 * 1024),
        WaveEnd + WaveEnd,
        "\u00ff\u00fe{}",
    ];

    /// <summary>Every bad text, sent to a host and to a guest.</summary>
    public static TheoryData<string, bool> Hostile()
    {
        // Seven texts in two roles make fourteen cases.
        var data = new TheoryData<string, bool>();
        foreach (var text in HostileTexts)
        {
            data.Add(text, true);
            data.Add(text, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_peer_is_dropped_like_a_lost_connection_as_host_and_as_guest(string text, bool asHost)
    {
        using var l = new Loopback();
        Peer peer;
        if (asHost)
        {
            Assert.True(l.Sync.CreateServer());
            peer = l.Join(l.HostPort);
        }
        else
        {
            var host = l.Listen();
            l.Sync.CreateClient("127.0.0.1", ((IPEndPoint)host.LocalEndpoint).Port);
            peer = l.Accept(host);
        }

        Assert.True(l.Until(() => l.established == 1));
        var called = false;
        if (text.StartsWith(WaveEnd, StringComparison.Ordinal))
        {
            // Two messages while this side has not answered the first: a peer out of step.
            peer.Send(text);
        }
        else
        {
            // The request goes out first, so a callback is waiting and would be called if the bad
            // text were accepted.
            l.Sync.SendMessageFromServer(Lost(0), _ => called = true);
            peer.SendBytes([.. text.Select(static c => (byte)c)]);
        }

        Assert.True(l.Until(() => l.lost == 1, seconds: 5), "the bad peer was not dropped");
        Assert.True(l.Until(() => peer.Closed), "the connection stayed open");
        Assert.False(called);
        Assert.True(l.Sync.Disconnected);
        Assert.Equal("", l.Sync.completeRecievedJSON);
    }

    [Fact]
    public void A_peer_that_leaves_is_reported_once_and_nothing_of_its_match_reaches_the_next()
    {
        using var l = new Loopback();
        Assert.True(l.Sync.CreateServer());
        var first = l.Join(l.HostPort);
        Assert.True(l.Until(() => l.established == 1));
        first.Send(WaveEnd + "{\"lostHealth\":");
        l.Sync.SendMessageFromServer(Lost(0), static _ => { });
        var staleCallback = 0;
        l.For(0.1);
        // This request stays open: the first one used up `WaveEnd`, and only `{"lostHealth":` is
        // left. The peer's departure must discard both callback and fragment.
        l.Sync.SendMessageFromServer(Lost(0), _ => staleCallback++);
        first.Dispose();
        Assert.True(l.Until(() => l.lost == 1));
        l.For(0.2);
        Assert.Equal(1, l.lost);

        // These statics outlive a match, so they are set to values that differ from the expected
        // ones to prove that hosting resets them.
        Statics.MySelectedBoost = 3;
        Statics.OpponentsBoost = 2;
        Statics.MyMercenaryCount = 5;
        TowerManager.isBuildTime = true;
        Assert.True(l.Sync.CreateServer());
        Assert.Equal((-1, -1, 0, false), (Statics.MySelectedBoost, Statics.OpponentsBoost, Statics.MyMercenaryCount, TowerManager.isBuildTime));
        Assert.False(l.Sync.Disconnected && l.Sync.IsConnected);

        var second = l.Join(l.HostPort);
        Assert.True(l.Until(() => l.established == 2));
        string? answer = null;
        l.Sync.SendMessageFromServer(Lost(0), m => answer = m);
        // Joined to the old fragment this would read `{"lostHealth":3}` and be answered. On an
        // empty buffer "3}" is no message, so the peer is dropped and `lost` reaches 2.
        second.Send("3}" + WaveEnd);
        Assert.True(l.Until(() => l.lost == 2 || answer is not null));

        // The half message of the old match does not complete in the new one: "3}" is refused.
        Assert.Null(answer);
        Assert.Equal(0, staleCallback);
    }

    [Fact]
    public void Tuning_a_connection_that_another_thread_closed_meanwhile_leaves_it_alone()
    {
        // The host's listening thread tunes a guest that leaving the host screen may already have closed.
        var closed = new TcpClient(AddressFamily.InterNetwork);
        // Closing makes `Client` null, so `Apply` must cope with a missing socket without
        // throwing.
        closed.Close();
        SocketTuning.Apply(closed);
        Assert.Null(closed.Client);
    }
}
