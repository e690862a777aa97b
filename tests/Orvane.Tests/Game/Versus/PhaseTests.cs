/*
 * Covers the rules around a versus wave: what the two players' boosts do together, what
 * mercenaries cost and earn, and how InGameLogic switches between building and waves. The boost
 * tests are plain tables over VersusBoosts. The other two build a scene in a Loopback, and the
 * phase test also connects a guest, because the state changes only when both sides have sent their
 * message. The mercenary test listens to a static popup event and has to unsubscribe again.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;

namespace Orvane.Tests.Game.Versus;

public sealed class PhaseTests
{
    /// <summary>
    /// No boost chosen, the same value a default MessageData carries in selectedBoost.
    /// </summary>
    private const int N = -1;

    /// <summary>
    /// Boost 0 adds pairs: 2 when one side has it and 3 when both do. Boost 1 cuts the slots: 5
    /// become 2 and, with both sides on it, 10 become 3. Facing each other the two cancel out,
    /// leaving 1 pair and all 5 slots. Pairs must not depend on who holds which boost, so it is
    /// called both ways round.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 5, 5)]
    [InlineData(0, 1, 1, 5, 5)]
    [InlineData(0, N, 2, 5, 5)]
    [InlineData(3, 0, 2, 5, 5)]
    [InlineData(N, N, 1, 5, 5)]
    [InlineData(1, 1, 1, 5, 2)]
    [InlineData(1, 4, 1, 5, 2)]
    [InlineData(N, 1, 1, 7, 3)]
    [InlineData(1, 1, 1, 10, 3)]
    public void Count_boosts_set_the_pairs_per_slot_and_the_slots(int m, int o, int pairs, int count, int slots)
    {
        Assert.Equal(pairs, VersusBoosts.Pairs(m, o));
        Assert.Equal(pairs, VersusBoosts.Pairs(o, m));
        Assert.Equal(slots, VersusBoosts.Slots(m, o, count));
    }

    /// <summary>
    /// A null factor means that HP is left alone, as with 2 against 3. Two equal boosts give 3 or
    /// 0.3, not 4 or 0.25. Kill money is a multiplier and a divisor that also react to boost 4: 3
    /// against 4 still halves HP, but the money stays at 1 over 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, null, 1, 1)]
    [InlineData(2, 2, 3f, 3, 1)]
    [InlineData(2, N, 2f, 2, 1)]
    [InlineData(2, 0, 2f, 2, 1)]
    [InlineData(3, 3, 0.3f, 1, 3)]
    [InlineData(3, 4, 0.5f, 1, 1)]
    [InlineData(N, 3, 0.5f, 1, 2)]
    [InlineData(4, 4, null, 3, 1)]
    [InlineData(0, 1, null, 1, 1)]
    public void Hp_boosts_combine_and_kill_money_follows_their_classes(int m, int o, float? hp, int mul, int div)
    {
        Assert.Equal(hp, VersusBoosts.Factor(m, o, BOOST_TYPE.DOUBLE_HP, BOOST_TYPE.HALF_HP));
        Assert.Equal((mul, div), VersusBoosts.KillMoney(m, o));
        Assert.Equal((mul, div), VersusBoosts.KillMoney(o, m));
    }

    [Fact]
    public void Mercenaries_cost_their_price_raise_every_wave_and_keep_the_raise_after_the_wave()
    {
        var shown = new List<int>();
        DataAssets.Register("DB/RscDB", () => new Rsc_DB { rscList = [new RscItem { name = "Coin" }] });
        Rsc_DB.Reset();
        using var l = new Loopback(scene: w =>
        {
            var rsc = w.Create("Rsc").AddComponent<RscManager>();
            rsc.rscList = [10];
            var mp = w.Create("Balance").AddComponent<MP_GameManager>();
            mp.dontDestroyOnLoad = false;
            mp.playerDatas = new Player_Datas { life = 20, beginCash = 10 };
            mp.mercenaryDatas = new MercenaryDatas { price = 5, defaultPriceIncome = 5 };
            var spawner = w.Create("Spawner").AddComponent<SpawnManager>();
            // One wave has no reward set and the other has 7, so the raise is checked both from
            // nothing and on top of an existing amount.
            spawner.waveList = [new Wave(), new Wave { rscGainOnCleared = [7] }];
            w.Create("Mercenaries").AddComponent<UI_Mercenary>().uiHUD = new Income(shown);
        });
        var ui = l.World.FindObjectOfType<UI_Mercenary>()!;
        var refused = new List<string>();
        Kelvask.PopupMessageHandler onPopup = refused.Add;
        // The event is static and outlives this test, so the handler is removed in the finally
        // block even when a check fails.
        Kelvask.onPopupMessageE += onPopup;
        try
        {
            // With no mercenaries, minus must only show the message and must not pay out a price.
            ui.MinusButton();
            Assert.Equal(["No more mercenaries!"], refused);
            Assert.Equal(10, RscManager.GetPlayerMoney());

            ui.PlusButton();
            ui.PlusButton();
            Assert.Equal(0, RscManager.GetPlayerMoney());
            ui.PlusButton();
            Assert.Equal("Insufficient resources", refused[^1]);
            Assert.Equal(2, ui.numberOfMercenary);
            // Two mercenaries raise every wave by 2 * 5 = 10, so the rewards go from nothing to 10
            // and from 7 to 17.
            Assert.Equal([10f, 17f], SpawnManager.instance!.waveList.Select(static w => w.rscGainOnCleared[0]));

            // Selling one returns its price of 5 and takes its raise back out of every wave.
            ui.MinusButton();
            Assert.Equal(5, RscManager.GetPlayerMoney());
            Assert.Equal([5, 10, 5], shown);
            ui.ResetButton();
            Assert.Equal(0, ui.numberOfMercenary);
            // Reset clears the count but leaves the raise of the one remaining mercenary in place:
            // 0 + 5 = 5 and 7 + 5 = 12.
            Assert.Equal([5f, 12f], SpawnManager.instance.waveList.Select(static w => w.rscGainOnCleared[0]));
        }
        finally
        {
            Kelvask.onPopupMessageE -= onPopup;
        }
    }

    [Fact]
    public void The_phase_logic_alternates_over_a_real_connection_and_sends_the_phase_change_once()
    {
        using var l = new Loopback(scene: w =>
        {
            var logic = w.Create("Logic").AddComponent<InGameLogic>();
            logic.gameTime = w.Create("Time").AddComponent<Label>();
            logic.waitingForOpponent = w.Create("Waiting");
            logic.waveScreens = [w.Create("Wave")];
            logic.readyScreens = [w.Create("Ready")];
            // One second of game time, which Until runs through well within its real-time limit.
            logic.waveDuration = 1f;
        });
        var logic = InGameLogic.Instance!;
        Assert.True(l.Sync.CreateServer());
        var guest = l.Join(l.HostPort);
        Assert.True(l.Until(() => l.established == 1));

        logic.SetBoostData(2);
        // A second choice replaces the first, so the message must carry 5 and not 2.
        logic.SetBoostData(5);
        logic.SendData();
        Assert.True(logic.waitingForOpponent!.ActiveSelf);
        Assert.True(l.Until(() => guest.Received.Length > 0));
        Assert.Equal(5, PlainJson.Read<MessageData>(guest.Received).selectedBoost);
        // The choice is used up by sending. The next message therefore carries no boost, which the
        // comparison of the full received text below confirms.
        Assert.Equal(-1, logic.boostIndex);

        guest.Trickle(PlainJson.Write(new MessageData { selectedBoost = 1 }));
        Assert.True(l.Until(() => logic.state == IN_GAME_STATE.WAVES));
        Assert.False(logic.waitingForOpponent.ActiveSelf);
        Assert.True(logic.waveScreens[0].ActiveSelf);
        Assert.False(logic.readyScreens[0].ActiveSelf);

        // The wave phase runs out on game time and asks for the next phase once.
        var sent = guest.Received.Length;
        Assert.True(l.Until(() => guest.Received.Length > sent, seconds: 4));
        Assert.Equal("00:00", logic.gameTime!.Text);
        // More frames pass with the clock at zero; a request repeated on each frame would show up
        // as extra text in the next check.
        l.For(0.3);
        Assert.Equal(PlainJson.Write(new MessageData { selectedBoost = 5 }) + PlainJson.Write(new MessageData()), guest.Received);
        // The guest's answer completes the exchange, and only then does the state go back to
        // building.
        guest.Send(PlainJson.Write(new MessageData()));
        Assert.True(l.Until(() => logic.state == IN_GAME_STATE.BUILDING));
        Assert.False(logic.waveStarted);
        Assert.True(logic.readyScreens[0].ActiveSelf);
        // Seconds are rounded down, so 29.99 already shows as 00:29 and 65.5 as 01:05.
        Assert.Equal(["00:30", "00:29", "01:05"], ((float[])[30f, 29.99f, 65.5f]).Select(InGameLogic.Clock));
    }

    /// <summary>
    /// Records each income value the mercenary panel reports, in order, in the list the test passes
    /// in and later compares.
    /// </summary>
    private sealed class Income(List<int> shown) : IBaseIncomeDisplay
    {
        public void UpdateBaseIncomeDisplay(int value) => shown.Add(value);
    }
}
