/*
 * Plays a versus match through SyncManagerCommunication over a real loopback connection, with a
 * Peer writing the other device's messages by hand. A phase is settled once both sides' messages
 * are in, whichever comes first: SendData gives this side's, the peer gives the other, and
 * syncFinished reports the result. The tests cover this device both as server and as client, and
 * the LOOSED word that ends a match. Battle builds the scene, and the life totals, boosts and
 * mercenary counts are read back from static game state.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;

namespace Orvane.Tests.Game.Versus;

public sealed class BridgeTests
{
    /// <summary>
    /// Builds the smallest scene the bridge works in and hands back the connection along with the
    /// bridge. The caller owns the returned Loopback and disposes it, which closes the sockets and
    /// the world.
    /// </summary>
    private static Loopback Battle(int lifeAtStart, int lostHere, out SyncManagerCommunication bridge)
    {
        // The resource database is static state shared between tests, so it is registered and
        // reset before the scene with its RscManager is built.
        DataAssets.Register("DB/RscDB", () => new Rsc_DB { rscList = [new RscItem { name = "Coin" }] });
        Rsc_DB.Reset();
        var l = new Loopback(scene: w =>
        {
            w.Create("Rsc").AddComponent<RscManager>().rscList = [0];
            var mp = w.Create("Balance").AddComponent<MP_GameManager>();
            mp.dontDestroyOnLoad = false;
            mp.playerDatas = new Player_Datas { life = 20 };
            w.Create("Spawner").AddComponent<SpawnManager>();
            w.Create("Level").AddComponent<GameControl>();
            var b = w.Create("Bridge").AddComponent<SyncManagerCommunication>();
            b.waitingForOpponent = w.Create("Waiting");
            b.winScreen = w.Create("Win");
            b.loosedScreen = w.Create("Lost");
            b.serverWorldCanvas = w.Create("Over1").AddComponent<Label>();
            b.clientWorldCanvas = w.Create("Over2").AddComponent<Label>();
            b.opponentBoostText = w.Create("Boost").AddComponent<Label>();
            b.playerName = w.Create("Name").AddComponent<Label>();
            b.opponentPath = w.Create("Route").AddComponent<PathIndicatorCustom>();
            // Both end screens start hidden, so finding one active later shows that the match put
            // it up.
            b.winScreen.SetActive(false);
            b.loosedScreen.SetActive(false);
        });
        bridge = SyncManagerCommunication.Instance!;
        // Life is set after the Loopback constructor has run its first frame, so the scene's own
        // start-up cannot overwrite these numbers.
        SpawnManager.instance!.currentLife = lifeAtStart;
        GameControl.instance!.currentWaveLostLife = lostHere;
        return l;
    }

    [Fact]
    public void A_wave_end_settles_both_lives_and_a_settled_loss_ends_the_match_for_both()
    {
        using var l = Battle(lifeAtStart: 20, lostHere: 3, out var bridge);
        Assert.Same(bridge, BattleLinks.Versus);
        Assert.True(l.Sync.CreateServer());
        var guest = l.Join(l.HostPort);
        Assert.True(l.Until(() => l.established == 1));

        // The amount sent equals the currentWaveLostLife given to Battle, so both places that hold
        // this side's loss agree.
        bridge.SendData(new MessageData { lostHealth = 3 });
        Assert.True(bridge.waitingForOpponent!.ActiveSelf);
        // Sent one character at a time, so the message has to be put together from many reads.
        guest.Trickle(PlainJson.Write(new MessageData { lostHealth = 5 }));
        Assert.True(l.Until(() => bridge.syncFinished));
        Assert.False(bridge.waitingForOpponent.ActiveSelf);
        // What this side lost is taken off and what the other lost is added: 20 - 3 + 5 = 22. The
        // other side's sum is 20 - 5 + 3 = 18, the number on both labels.
        Assert.Equal(22, GameControl.GetLife());
        Assert.Equal(("18", "18"), (bridge.serverWorldCanvas!.Text, bridge.clientWorldCanvas!.Text));
        Assert.Equal(IN_GAME_STATE.WAVES, bridge.state);

        // At 2 with four lost and none on the other side: -2, the lost screen, and the word sent once.
        SpawnManager.instance!.currentLife = 2;
        GameControl.instance!.currentWaveLostLife = 4;
        // This time the other side's message comes first and has to be kept until SendData is
        // called. The life check right after that call runs no frames, so SendData itself must do
        // the settling.
        guest.Send(PlainJson.Write(new MessageData()));
        l.For(0.1);
        bridge.SendData(new MessageData { lostHealth = 4 });
        Assert.Equal(-2, GameControl.GetLife());
        Assert.True(bridge.loosedScreen!.ActiveSelf);
        Assert.True(l.Until(() => guest.Received.EndsWith("LOOSED", StringComparison.Ordinal)));
        // A second request to send the lost state must put nothing more on the wire. The frames
        // that follow give a repeated word time to arrive before the count.
        bridge.SendLostState();
        l.For(0.1);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(guest.Received, "LOOSED"));

        // The other device leaving now does not take the player off the end screen.
        guest.Dispose();
        Assert.True(l.Until(() => l.lost == 1));
        Assert.True(bridge.Exists());
        Assert.True(bridge.loosedScreen.ActiveSelf);
    }

    /// <summary>
    /// Here this device is the client and the peer accepts the connection, the reverse of the test
    /// above.
    /// </summary>
    [Fact]
    public void A_wave_start_mirrors_the_opponents_boost_route_and_mercenaries_and_its_word_shows_the_win()
    {
        using var l = Battle(lifeAtStart: 20, lostHere: 0, out var bridge);
        var host = l.Listen();
        l.Sync.CreateClient("127.0.0.1", ((System.Net.IPEndPoint)host.LocalEndpoint).Port);
        var peer = l.Accept(host);
        Assert.True(l.Until(() => l.established == 1));
        Statics.MySelectedBoost = 1;

        var route = new List<Vector3> { new(1, 0, 2), new(3, 0, 2) };
        peer.Send(PlainJson.Write(new MessageData { selectedBoost = 2, mercenaryNumber = 3, unitWayPointsList = route }));
        l.For(0.1);
        // A way point in the list makes this a wave start; a default message, with an empty list,
        // counts as a wave end.
        bridge.SendData(new MessageData { unitWayPointsList = [Vector3.Zero], mercenaryNumber = 0 });
        Assert.True(bridge.syncFinished);
        // The mercenary number the opponent sent, 3, ends up in MyMercenaryCount, although this
        // side sent 0.
        Assert.Equal((2, 3, "Double health"), (Statics.OpponentsBoost, Statics.MyMercenaryCount, bridge.opponentBoostText!.Text));
        Assert.Equal(route, bridge.opponentPath!.GetPath());

        // A wave end clears both boosts; the next wave start without a boost empties the label.
        peer.Send(PlainJson.Write(new MessageData()));
        bridge.SendData(new MessageData());
        Assert.True(l.Until(() => bridge.syncFinished));
        Assert.Equal((-1, -1), (Statics.MySelectedBoost, Statics.OpponentsBoost));
        peer.Send(PlainJson.Write(new MessageData { unitWayPointsList = route }));
        bridge.SendData(new MessageData { unitWayPointsList = [Vector3.Zero] });
        Assert.True(l.Until(() => bridge.syncFinished));
        Assert.Equal("", bridge.opponentBoostText.Text);

        // The end word arrives in two pieces with frames run in between, and more text follows it
        // directly. It must still be recognised, and winning must not count as a lost connection.
        peer.Send("LOO");
        l.For(0.05);
        peer.Send("SED{\"lostHealth\":1}");
        Assert.True(l.Until(() => bridge.winScreen!.ActiveSelf));
        Assert.True(l.Sync.GameFinished);
        Assert.Equal(0, l.lost);

        // The host going away under the win card leaves this device on its own field.
        peer.Dispose();
        Assert.True(l.Until(() => l.lost == 1));
        Assert.False(bridge.IsServer);
    }

    [Fact]
    public void The_end_word_in_the_middle_of_a_message_still_shows_the_win_and_drops_the_rest()
    {
        using var l = Battle(lifeAtStart: 20, lostHere: 0, out var bridge);
        Assert.True(l.Sync.CreateServer());
        var guest = l.Join(l.HostPort);
        Assert.True(l.Until(() => l.established == 1));
        // This side's message is already out, so a complete message from the guest would be enough
        // to settle the wave.
        bridge.SendData(new MessageData { lostHealth = 0 });

        guest.Send("{\"lostHealth\":");
        l.For(0.05);
        guest.Send("2}LOOSED");
        Assert.True(l.Until(() => bridge.winScreen!.ActiveSelf));
        l.For(0.1);
        Assert.False(bridge.syncFinished);
        // Life stays at 20. Had the guest's message been settled before the end word took effect,
        // it would be 20 - 0 + 2 = 22.
        Assert.Equal((0, 20), (l.lost, GameControl.GetLife()));
    }
}
