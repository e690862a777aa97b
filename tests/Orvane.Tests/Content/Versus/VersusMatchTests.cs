/*
 * Plays whole versus matches between the game and a scripted peer, checking what is sent and what
 * the scene then shows. xunit builds a new instance for each test, so the constructor leaves the
 * menu on its versus screen, and the test opens a match through Host or by accepting the game's
 * own connection. The far end of that connection is kept in guest, which Messages reads. The match
 * advances by the frames the driver runs, so waiting goes through Until, which runs frames between
 * checks. Dispose closes the connection first and then resets static state that would outlive the
 * instance.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text.RegularExpressions;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Versus;
using Orvane.Content.Screens;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Driving;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;
using Orvane.Tests.Content.Menu;
using Orvane.Tests.Game.Versus;
using Xunit;

namespace Orvane.Tests.Content.Versus;

/// <summary>
/// The real menu and match scenes hosting or joining over loopback, with the other device played by hand
/// on a raw socket as an honest peer: a wave start, a wave end and the end word.
/// </summary>
public sealed partial class VersusMatchTests : IDisposable
{
    private readonly MenuWorld menu = new(realBattle: true);
    private readonly World world;
    private readonly Driver driver;
    /// <summary>
    /// The far end of the connection, null until a match is open. In the joining test it plays the
    /// host, despite its name. Messages uses it without a null check, so it must be set before the
    /// first read.
    /// </summary>
    private Peer? guest;

    public VersusMatchTests()
    {
        world = menu.World;
        driver = menu.Driver;
        world.Screen.Resize(1366, 768);
        menu.Home().Press("versus-open");
    }

    [Fact]
    public void A_hosted_match_mirrors_the_guests_maze_settles_both_lives_and_ends_on_its_word()
    {
        guest = Host();
        var bridge = SyncManagerCommunication.Instance!;
        Assert.Equal("Im Server", bridge.playerName!.Text);

        // The host's build time runs out (or is cut short) and its wave start goes out first.
        if (driver.CanPress("start-wave"))
        {
            driver.Press("start-wave");
        }

        // Messages are indexed by arrival: 0 is the wave start and 1, read further down, is the
        // wave end. The 30 seconds are real time and must also cover the countdown when the button
        // could not be pressed.
        Assert.True(Until(() => Messages().Count >= 1, 30), "the host never started its wave");
        Assert.True(SyncManager.TryRead(Messages()[0], out var hostStart, out _));
        Assert.True(hostStart.IsWaveStart);
        Assert.True(hostStart.unitWayPointsList.Count > 4, "the route sent does not cross the board");

        // Compared point by point with the opponent's path below, so the game has to take it over
        // unchanged.
        var route = new List<Vector3> { new(2.5f, 0, 0), new(9f, 0, 0), new(15.5f, 0, 0) };
        guest.Send(PlainJson.Write(new MessageData
        {
            mercenaryNumber = 0,
            unitWayPointsList = route,
            towers =
            [
                new() { towerType = MessageData.TOWER_TYPE.WALL, nodeID = 5 },
                new() { towerType = MessageData.TOWER_TYPE.BASIC, nodeID = 20, attackDamageLevel = 1 },
                new() { towerType = MessageData.TOWER_TYPE.ROCKET, nodeID = 40 },
            ],
        }));
        var mirror = world.FindObjectOfType<Server_Client_View>()!.GetOpponentTowerBuilder()!;
        Assert.True(Until(() => mirror.towerList.Count == 3, 5), "the guest's towers were not mirrored");
        Assert.Equal(route, bridge.opponentPath!.GetPath());
        // Sorted by enum value, so the order in which the towers were set up does not matter. A
        // WALL in the message becomes a BLOCK on the field.
        var kinds = mirror.towerList.Select(static t => t.GetComponent<UnitTower>()!.id).Order().ToArray();
        Assert.Equal([TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.ROCKET_TOWER, TOWER_TYPE.BLOCK], kinds);

        // The host's own creeps come with the first wave record's hit points and speed, and a kill pays its money.
        UnitCreep? Own() => SpawnManager.GetActiveUnitList().OfType<UnitCreep>().FirstOrDefault(static c => c.Exists() && c.Tag == "Server_Creep");
        Assert.True(Until(() => Own() is not null, 10), "the host's wave brought no creep");
        var record = VersusBalance.Waves[0];
        var creep = Own()!;
        Assert.Equal((record.enemyHP, record.enemySpeed, record.enemyGainMoneyOnDestroy), (creep.GetFullHP(), creep.GetSpeed(), creep.GetRscGainOnDestroy()[0]));

        // With no tower of its own the host's wave walks through; its wave end tells what it lost.
        Assert.True(Until(() => Messages().Count >= 2, 20), "the host's wave never ended; creeps left at " + string.Join(" ", SpawnManager.GetActiveUnitList().Where(static c => c.Exists()).Select(static c => c.GetPos())));
        Assert.True(SyncManager.TryRead(Messages()[1], out var hostEnd, out _));
        Assert.False(hostEnd.IsWaveStart);
        guest.Send(PlainJson.Write(new MessageData { lostHealth = 4 }));
        // Life is read only once this turns true, because the guest's loss has to be counted
        // first.
        Assert.True(Until(() => bridge.IsSyncFinished, 5));
        var life = GameControl.GetLife();
        // Each side starts from 20, loses what got through on its own field and gains what the
        // other lost. With a host loss of 6 this gives 20 - 6 + 4 = 18.
        Assert.Equal(20 - hostEnd.lostHealth + 4, life);
        driver.Frames(2);
        // What one side loses the other gains, so both lives add up to 40: with 18 here, the label
        // for the opponent must read 22.
        Assert.Equal(40 - life, int.Parse(world.Find("opponent-life")!.GetComponentInChildren<Orvane.Engine.Widgets.Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture));

        guest.Send("LOOSED");
        Assert.True(Until(() => bridge.winScreen!.ActiveSelf, 5), "the end word did not show the win");

        // The card stays until its player leaves; leaving drops the guest and goes back to the lobby.
        driver.Press("versus-win-leave");
        Assert.True(Until(() => world.FindObjectOfType<VersusLobby>() is not null, 5), "leaving stayed in the match");
        // Polls without running frames, so leaving must already have caused the disconnect by now.
        Assert.True(SpinUntil(() => guest.Closed, 5), "the guest was not dropped");
    }

    [Fact]
    public async Task A_joined_match_plays_the_second_field_and_a_host_that_dies_mid_wave_returns_it_to_the_menu_told_why_once()
    {
        // Port 0 lets the system pick a free port, which is then handed to the sync manager before
        // the join button is pressed.
        using var host = new TcpListener(IPAddress.Loopback, 0);
        host.Start();
        SyncManager.Instance!.port = ((IPEndPoint)host.LocalEndpoint).Port;
        var accepted = host.AcceptTcpClientAsync();
        driver.Press("versus-join").Press("join-address").Type("127.0.0.1").Press("join-connect");
        // Two things have to happen: the socket is accepted in the background, while the match
        // scene opens only as frames run. Until serves both.
        Assert.True(Until(() => accepted.IsCompleted && SyncManagerCommunication.Instance is not null, 5), "the match never opened");
        guest = new Peer(await accepted);
        var bridge = SyncManagerCommunication.Instance!;
        driver.Frames(5);
        Assert.Equal("Im Client", bridge.playerName!.Text);
        Assert.False(world.FindObjectOfType<Server_Client_View>()!.isServer);

        // The host's maze arrives byte by byte before this side has asked for it.
        var route = new List<Vector3> { new(-12.5f, 0, 0), new(-6f, 0, 0), new(0.5f, 0, 0) };
        guest.Trickle(PlainJson.Write(new MessageData
        {
            unitWayPointsList = route,
            towers = [new() { towerType = MessageData.TOWER_TYPE.WALL, nodeID = 0 }, new() { towerType = MessageData.TOWER_TYPE.ROCKET, nodeID = 125 }],
        }));
        if (driver.CanPress("start-wave"))
        {
            driver.Press("start-wave");
        }

        var mirror = world.FindObjectOfType<Server_Client_View>()!.GetOpponentTowerBuilder()!;
        Assert.True(Until(() => mirror.towerList.Count == 2, 30), "the host's towers were not mirrored");
        // A creep must be alive before the connection is cut, otherwise the loss would not fall in
        // the middle of a wave.
        Assert.True(Until(() => SpawnManager.GetActiveUnitList().Any(static c => c.Exists()), 10), "no wave came");

        // Closing the socket plays the host's death. The test's own Dispose calls this again on
        // the same peer, so a second call has to be harmless.
        guest.Dispose();
        Assert.True(Until(() => menu.Shown("versus-disconnected") && menu.Shown("main-screen"), 15), "the lost host was not told");
        Assert.Equal(MenuUI.DisconnectedMessage, menu.Text("versus-disconnected"));

        // Told once: the next visit of the menu has nothing to say.
        menu.BackToMenu();
        Assert.False(menu.Shown("versus-disconnected"));
    }

    [Fact]
    public void A_row_of_cannons_holds_the_first_waves_that_walk_through_a_bare_field_and_kills_pay_the_designers_money()
    {
        var guestSide = Host();
        var platform = world.FindObjectOfType<Server_Client_View>()!.player_1_platform!.GetComponent<BuildPlatform>()!;
        var cells = new Queue<(int Row, int Col)>([(3, 2), (5, 6), (3, 10), (5, 4), (3, 8)]);
        var lost = new List<int>();
        // Index of the first message not yet answered. Messages returns the whole history each
        // time, so without it old messages would be answered again on every pass.
        var answered = 0;
        var paid = new List<(string Tag, int Reward)>();
        // The condition does the work here: each pass builds at most one tower, notes the living
        // creeps and answers new messages. It ends after three wave ends, or fails after 60 real
        // seconds.
        Assert.True(Until(
            () =>
            {
                // Between waves the host builds what it can afford beside the straight way; the guest answers in kind.
                if (TowerManager.isBuildTime && !platform.IsReplanning && cells.TryPeek(out var cell) && RscManager.GetPlayerMoney() >= 60)
                {
                    var at = VersusField.At(VersusField.FirstCentre, new Orvane.Content.Levels.Cell(cell.Row, cell.Col));
                    // Height is dropped before measuring, so the node nearest on the ground plane
                    // wins.
                    var node = platform.nodeGraph.MinBy(n => Vector3.DistanceSquared(n.pos with { Y = 0 }, at));
                    TowerManager.BuildTower(TowerManager.GetBuildableList()[0], platform, node!.ID, true, false, -1, null, true, false);
                    // The cell was only peeked at above and leaves the queue once built on. An
                    // empty queue makes TryPeek fail, which ends the building.
                    cells.Dequeue();
                }

                // A creep that lives through several passes is noted several times; the checks
                // below only ask whether a pair occurs.
                paid.AddRange(SpawnManager.GetActiveUnitList().Where(static c => c.Exists()).Select(static c => (c.SceneObject.Tag, ((UnitCreep)c).GetRscGainOnDestroy()[0])));
                var all = Messages();
                for (; answered < all.Count; answered++)
                {
                    SyncManager.TryRead(all[answered], out var m, out _);
                    if (m.IsWaveStart)
                    {
                        guestSide.Send(PlainJson.Write(new MessageData { mercenaryNumber = 0, unitWayPointsList = [new(2.5f, 0, 0), new(15.5f, 0, 0)] }));
                    }
                    else
                    {
                        lost.Add(m.lostHealth);
                        guestSide.Send(PlainJson.Write(new MessageData()));
                    }
                }

                world.Time.Scale = 4;
                return lost.Count >= 3;
            },
            60));

        // Nothing got through in three waves, so the cannons stopped every creep.
        Assert.Equal([0, 0, 0], lost);
        Assert.Contains(("Server_Creep", VersusBalance.Waves[0].enemyGainMoneyOnDestroy), paid);
        Assert.DoesNotContain(paid, static p => p.Tag == "Client_Creep" && p.Reward != 0);
    }

    public void Dispose()
    {
        // The peer and server go before the menu and its world. The resets after them are needed
        // because static state would otherwise reach the next test.
        guest?.Dispose();
        SyncManager.Instance?.StopServer();
        menu.Dispose();
        BattleDatabases.Forget();
        WaveLinks.Clear();
        SpawnManager.updateBuildableStatus = null;
    }

    /// <summary>The versus screen hosts, a raw socket joins as the guest, and the match opens.</summary>
    private Peer Host()
    {
        var sync = SyncManager.Instance!;
        // With port 0 the system chooses a free one, so the port to connect to is read from
        // ConnectionData only after hosting has started.
        sync.port = 0;
        sync.addressLookup = static () => "127.0.0.1";
        driver.Press("versus-host");
        Assert.True(sync.Server is not null, sync.LastFailure);

        var socket = new TcpClient(AddressFamily.InterNetwork);
        socket.Connect(IPAddress.Loopback, sync.ConnectionData.port);
        guest = new Peer(socket);
        // Connect can return as soon as the system has completed the handshake, before the game
        // has noticed the guest, so frames must run until the match scene exists.
        Assert.True(Until(() => SyncManagerCommunication.Instance is not null, 5), "the match never opened");
        driver.Frames(5);
        return guest;
    }

    /// <summary>
    /// Parses everything received so far again on each call. An object with inner objects, such as
    /// {"a":[{"x":1},{"x":2}]}, is one match, and plain words outside braces yield none.
    /// </summary>
    private List<string> Messages() => [.. JsonObject().Matches(guest!.Received).Select(static m => m.Value)];

    /// <summary>
    /// Runs five frames per pass until the condition holds. The limit is real time, not game time,
    /// and the condition is checked at least once, even with a limit of zero. The short sleep gives
    /// socket work a chance to proceed.
    /// </summary>
    private bool Until(Func<bool> done, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            driver.Frames(5);
            Thread.Sleep(1);
        }

        return true;
    }

    private static bool SpinUntil(Func<bool> done, double seconds) => SpinWait.SpinUntil(done, TimeSpan.FromSeconds(seconds));

    // A message never holds a nested object deeper than its records' fields.
    [GeneratedRegex(@"\{(?:[^{}]|\{[^{}]*\})*\}")]
    private static partial Regex JsonObject();
}
