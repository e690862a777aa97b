/*
 * Checks perks from their availability and price to their effect on towers, abilities, effects,
 * upgrades and resource gains. A test usually fills the perk database with PerkDb, creates the
 * manager through battle.Perks, then buys with Buy, which charges perk currency, or with Grant,
 * which does not. Results are read through the static queries of PerkManager or from the units
 * themselves. Because the database, the cache and the event subscriptions outlive a battle, the
 * constructor and Dispose both reset them, and some tests replace the battle to see what is
 * carried over.
 */
using System.Numerics;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Orvane.Tests.Game.Fixtures;
using static Orvane.Tests.Game.Powers.PowerSetup;

namespace Orvane.Tests.Game.Powers;

public sealed class PerkTests : IDisposable
{
    /// <summary>
    /// Messages and currency changes are recorded in order, so a test can also prove that none was
    /// raised.
    /// </summary>
    private readonly List<string> popups = [];
    private readonly List<int> perkRscEvents = [];
    /// <summary>
    /// The delegates are kept so that Dispose removes the same handlers the constructor added. The
    /// events are static, and a handler left behind would keep this test instance alive and
    /// listening.
    /// </summary>
    private readonly Kelvask.PopupMessageHandler onPopup;
    private readonly Kelvask.PerkRscChangedHandler onPerkRsc;
    /// <summary>
    /// Not readonly, because some tests dispose it and start a second battle; Dispose then cleans
    /// up whichever is current.
    /// </summary>
    private Battle battle;

    public PerkTests()
    {
        // The cache and highestLevelID are static and could otherwise bring the outcome of an
        // earlier test into this one.
        ForgetPerkCache();
        GameControl.highestLevelID = 0;
        PerkDb();
        battle = new Battle(money: 100);
        onPopup = popups.Add;
        onPerkRsc = perkRscEvents.Add;
        Kelvask.onPopupMessageE += onPopup;
        Kelvask.onPerkRscChangedE += onPerkRsc;
    }

    public void Dispose()
    {
        Kelvask.onPopupMessageE -= onPopup;
        Kelvask.onPerkRscChangedE -= onPerkRsc;
        battle.Dispose();
        // The database is filled with no perks again, so those of this test do not reach the next.
        PerkDb();
        ForgetPerkCache();
    }

    /// <summary>
    /// The prefab ID is what perks use to name a tower, so it is set before the tower is
    /// registered. The position does not matter, and the tower belongs to no platform.
    /// </summary>
    private UnitTower Tower(int prefabID, float hp = 100)
    {
        var t = battle.Tower(Vector3.Zero, t =>
        {
            t.prefabID = prefabID;
            t.statsList[0].hp = hp;
        });
        TowerManager.AddTower(t, null, -1, false, true, false);
        return t;
    }

    /// <summary>
    /// Perk 3 fails all three conditions at first, and only the first unmet one is reported:
    /// prerequisites, then wave, then level. The test meets them in that order and reads the status
    /// and its text at each step.
    /// </summary>
    [Fact]
    public void The_reason_shown_moves_from_prerequisite_to_wave_to_level_as_each_is_met()
    {
        PerkDb(new Perk { prefabID = 1, name = "Sharp Eyes", type = _PerkType.GainLife },
            new Perk { prefabID = 2, name = "Iron Skin", type = _PerkType.GainLife },
            new Perk { prefabID = 3, type = _PerkType.GainLife, minLevel = 2, minWave = 3, prereq = [1, 2] });
        var m = battle.Perks();
        var p = PerkManager.GetPerk(3)!;

        Assert.Equal(Perk._Status.PrereqNoMet, p.UpdateStatus());
        Assert.Equal("require Sharp Eyes, Iron Skin", p.GetDespUnavailable());

        m.Grant(1);
        Assert.Equal(Perk._Status.PrereqNoMet, p.UpdateStatus());
        Assert.Equal("require Iron Skin", p.GetDespUnavailable());
        // A purchased prerequisite is struck from the perk's own list, so prereq holds only what
        // is still missing and the text names just that.
        Assert.Equal([2], p.prereq);

        m.Grant(2);
        Assert.Equal(Perk._Status.InsufficientWave, p.UpdateStatus());
        Assert.Equal("available after wave 3", p.GetDespUnavailable());

        // The wave index counts from 0, so index 2 is the third wave and satisfies minWave = 3.
        battle.Spawner.currentWaveIdx = 2;
        Assert.Equal(Perk._Status.InsufficientLvl, p.UpdateStatus());
        Assert.Equal("available in later game", p.GetDespUnavailable());

        GameControl.highestLevelID = 2;
        Assert.True(p.IsAvailable());
    }

    /// <summary>
    /// With a minimum of 2, one purchase is not enough and exactly two are. A minimum of 0 makes
    /// the perk ready at once, and a ready perk has an empty reason.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Perk._Status.Ready)]
    [InlineData(2, 1, Perk._Status.InsufficientPP)]
    [InlineData(2, 2, Perk._Status.Ready)]
    public void A_perk_waits_for_its_count_of_bought_perks(int minPerkCount, int bought, Perk._Status expected)
    {
        PerkDb(new Perk { prefabID = 1 }, new Perk { prefabID = 2 }, new Perk { prefabID = 9, minPerkCount = minPerkCount });
        var m = battle.Perks();
        for (var id = 1; id <= bought; id++)
        {
            m.Grant(id);
        }

        Assert.Equal(expected, PerkManager.GetPerk(9)!.UpdateStatus());
        Assert.Equal(expected == Perk._Status.InsufficientPP ? "available after 2 perks has been purchased" : "", PerkManager.GetPerk(9)!.GetDespUnavailable());
    }

    /// <summary>
    /// With 4 of the 5 needed, Buy returns false and leaves currency, purchase mark and count
    /// untouched. After one more is gained, the same call takes all 5 and marks the perk.
    /// </summary>
    [Fact]
    public void A_paid_purchase_is_refused_whole_or_paid_whole()
    {
        PerkDb(new Perk { prefabID = 1, cost = 5, type = _PerkType.LifeCap, gain = 3 });
        var m = battle.Perks(rsc: 4);

        Assert.False(m.Buy(1));
        Assert.Equal(["Insufficient Resource"], popups);
        Assert.Equal((4, false, 0), (PerkManager.GetRsc(), PerkManager.GetPerk(1)!.IsPurchased(), PerkManager.GetPurchasedPerkCount()));

        PerkManager.GainRsc(1);
        Assert.True(m.Buy(1));
        Assert.Equal((0, true, 1), (PerkManager.GetRsc(), PerkManager.GetPerk(1)!.IsPurchased(), PerkManager.GetPurchasedPerkCount()));
        // Only the gain to 5 and the payment down to 0 are reported; neither the starting amount
        // nor the refused purchase raises the event.
        Assert.Equal([5, 0], perkRscEvents);
    }

    [Fact]
    public void A_bought_bargain_cuts_the_prices_of_the_perks_it_names_and_no_other()
    {
        // Each perk has a price in perk currency and another of 50 in the battle's resource, since
        // the bargain affects both.
        static Perk Priced(int id, int cost) => new() { prefabID = id, cost = cost, costRsc = [50], type = _PerkType.LifeCap, gain = 1 };
        // gain works on the price in perk currency and gainList on the price per resource; both
        // halve it here. Perk 6 is not named and keeps its prices.
        var bargain = new Perk { prefabID = 8, cost = 1, type = _PerkType.ModifyPerkCost, perkPIDList = [4, 5], gain = 0.5f, gainList = [0.5f] };
        PerkDb(bargain, Priced(4, 2), Priced(5, 5), Priced(6, 2));
        var m = battle.Perks(rsc: 10);
        int[] Prices() => [.. new[] { 4, 5, 6 }.Select(id => PerkManager.GetPerk(id)!.GetPurchaseCost())];

        Assert.Equal([2, 5, 2], Prices());
        Assert.True(m.Buy(8));

        // Half of 5 is 2.5, which goes to the even 2.
        Assert.Equal([1, 2, 2], Prices());
        Assert.Equal([25f], PerkManager.GetPerk(4)!.GetPurchaseCostRsc());
        Assert.Equal([50f], PerkManager.GetPerk(6)!.GetPurchaseCostRsc());
        Assert.True(m.Buy(4));
        // Of 10, the bargain took 1 and perk 4 its reduced price of 1, so the lower price is
        // really charged and not just displayed.
        Assert.Equal(8, PerkManager.GetRsc());
    }

    /// <summary>
    /// The perk for wave 1 is there as soon as the manager starts. The one for wave 3 comes when
    /// wave 2 is cleared, just before its wave begins. Both cost 9 with no currency in hand, yet
    /// nothing is paid and no event is raised.
    /// </summary>
    [Fact]
    public void Perks_granted_by_wave_are_free_silent_and_come_at_their_wave()
    {
        PerkDb(new Perk { prefabID = 1, cost = 9, autoUnlockOnWave = 1 }, new Perk { prefabID = 3, cost = 9, autoUnlockOnWave = 3 });
        battle.Perks(rsc: 0);
        Assert.Equal([1], PerkManager.GetPurchasedPrefabIDList());

        PerkManager.WaveCleared(1);
        Assert.Equal([1], PerkManager.GetPurchasedPrefabIDList());
        PerkManager.WaveCleared(2);
        Assert.Equal([1, 3], PerkManager.GetPurchasedPrefabIDList());
        Assert.Equal(0, PerkManager.GetRsc());
        Assert.Empty(perkRscEvents);
    }

    /// <summary>
    /// A life gain is cut, so 2.9 adds 2. The ability cap rounds halves to even, so 2.5 adds 2 and
    /// 3.5 adds 4. A multiplier is itself rounded before use: 1.5 becomes 2 and doubles the cap of
    /// 100, while 1.2 becomes 1 and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(_PerkType.GainLife, Perk._EffType.Modifier, 2.9f, 2, 0)]
    [InlineData(_PerkType.AbilityRscCap, Perk._EffType.Modifier, 2.5f, 0, 2)]
    [InlineData(_PerkType.AbilityRscCap, Perk._EffType.Modifier, 3.5f, 0, 4)]
    [InlineData(_PerkType.AbilityRscCap, Perk._EffType.Multiplier, 1.5f, 0, 100)]
    [InlineData(_PerkType.AbilityRscCap, Perk._EffType.Multiplier, 1.2f, 0, 0)]
    public void Gains_are_cut_or_rounded_to_even_as_their_type_says(_PerkType type, Perk._EffType kind, float gain, int lifeUp, int capUp)
    {
        AbilityDb();
        // Lives start at 5 so that the gain can be told apart from the base.
        battle.Level.life = 5;
        var m = battle.Perks(setup: _ => PerkDb(new Perk { prefabID = 1, type = type, effType = kind, gain = gain }));
        var abilities = battle.Abilities();
        m.Grant(1);
        Assert.Equal(5 + lifeUp, GameControl.GetLife());
        Assert.Equal(100 + capUp, AbilityManager.GetRscCap());
    }

    [Fact]
    public void Tower_perks_add_and_multiply_for_the_towers_they_name_only()
    {
        PerkDb(TowerPerk(1, Perk._EffType.Modifier, s => s.hp = 10, 7),
            TowerPerk(2, Perk._EffType.Modifier, s => s.hp = 5, 7),
            TowerPerk(3, Perk._EffType.Multiplier, s => s.hp = 1.2f, 7),
            TowerPerk(4, Perk._EffType.Modifier, s => (s.critReduc, s.dmgReduc) = (0.3f, 0.1f), 7));
        var m = battle.Perks();
        var mine = Tower(7);
        var other = Tower(8);
        // Before any purchase the answers are neutral: 0 for what is added, 1 for what is
        // multiplied.
        Assert.Equal((0f, 1f), (PerkManager.GetModUnitHP(7, 0), PerkManager.GetMulUnitHP(7, 1)));

        foreach (var id in new[] { 1, 2, 3, 4 })
        {
            m.Grant(id);
        }

        // The two additions sum to 15 and stay separate from the multiplier 1.2. Tower 8 is named
        // by no perk and keeps neutral answers.
        Assert.Equal((15f, 1.2f), (PerkManager.GetModUnitHP(7, 0), PerkManager.GetMulUnitHP(7, 1)));
        Assert.Equal((0f, 1f), (PerkManager.GetModUnitHP(8, 0), PerkManager.GetMulUnitHP(8, 1)));
        // Additions come before the multiplier: (100 + 10 + 5) * 1.2 = 138. The reverse order
        // would give 135.
        Assert.Equal(138f, mine.GetFullHP(), 3);
        Assert.Equal(100f, other.GetFullHP());
        // Two different values make sure that critical and damage reduction are not mixed up.
        Assert.Equal((0.3f, 0.1f), (PerkManager.GetModUnitCritReduc(7, 0), PerkManager.GetModUnitDmgReduc(7, 0)));
    }

    /// <summary>Each getter of a unit against the stat a perk must change for it; every stat gets a value of its own.</summary>
    private static readonly (string Field, Func<UnitTower, float> Getter)[] PerkedStats =
    [
        ("hp", static u => u.GetFullHP()), ("sh", static u => u.GetFullSH()), ("shRegen", static u => u.GetSHRegen()),
        ("shStagger", static u => u.GetSHStagger()), ("dodge", static u => u.GetDodge()), ("dmgReduc", static u => u.GetDmgReduction()),
        ("critReduc", static u => u.GetCritReduction()), ("damageMin", static u => u.GetDamageMin()), ("damageMax", static u => u.GetDamageMax()),
        ("attackRange", static u => u.GetAttackRange()), ("aoeRange", static u => u.GetAOERange()), ("cooldown", static u => u.GetCooldown()),
        ("hit", static u => u.GetHit()), ("critChance", static u => u.GetCritChance()), ("critMultiplier", static u => u.GetCritMultiplier()),
        ("effectOnHitChance", static u => u.GetEffectOnHitChance()), ("damageMin_AOE", static u => u.GetDamageMin_AOE()),
        ("damageMax_AOE", static u => u.GetDamageMax_AOE()), ("attackRange_AOE", static u => u.GetAttackRange_AOE()),
        ("cooldown_AOE", static u => u.GetCooldown_AOE()), ("hit_AOE", static u => u.GetHit_AOE()), ("critChance_AOE", static u => u.GetCritChance_AOE()),
        ("critMultiplier_AOE", static u => u.GetCritMultiplier_AOE()), ("effectOnHitChance_AOE", static u => u.GetEffectOnHitChance_AOE()),
        ("attackRange_Support", static u => u.GetAttackRange_Support()), ("damageMin_Mine", static u => u.GetDamageMin_Mine()),
        ("damageMax_Mine", static u => u.GetDamageMax_Mine()), ("aoeRange_Mine", static u => u.GetAOERange_Mine()),
        ("cooldown_Mine", static u => u.GetCooldown_Mine()), ("hit_Mine", static u => u.GetHit_Mine()), ("critChance_Mine", static u => u.GetCritChance_Mine()),
        ("critMultiplier_Mine", static u => u.GetCritMultiplier_Mine()), ("effectOnHitChance_Mine", static u => u.GetEffectOnHitChance_Mine()),
        ("cooldown_Rsc", static u => u.GetCooldown_Rsc()), ("buildDuration", static u => u.GetBuildDuration(0)), ("sellDuration", static u => u.GetSellDuration(0)),
    ];

    /// <summary>
    /// One perk adds a different amount to each listed stat and another doubles them all. A getter
    /// that reads the wrong stat, leaves out a perk or multiplies before adding then misses its
    /// expected value.
    /// </summary>
    [Fact]
    public void Every_stat_getter_takes_the_perks_of_its_own_stat_and_no_other()
    {
        // Stats are set by field name through reflection, so a row in PerkedStats must spell the
        // name of a public field exactly; Single throws if it does not.
        var fields = typeof(Stats).GetFields();
        // Row 0 gets 0.01, row 1 gets 0.02 and so on, so no two stats share an amount.
        float Value(int i) => (i + 1) / 100f;
        PerkDb(
            TowerPerk(1, Perk._EffType.Modifier, s => Array.ForEach(PerkedStats, r => Field(r.Field).SetValue(s, Value(Array.IndexOf(PerkedStats, r)))), 7),
            TowerPerk(2, Perk._EffType.Multiplier, s => Array.ForEach(PerkedStats, r => Field(r.Field).SetValue(s, 2f)), 7));
        var m = battle.Perks();
        var tower = Tower(7);
        // The unperked values have to be read before the grants, as they are the base of the
        // expected results.
        var before = PerkedStats.Select(r => r.Getter(tower)).ToArray();
        m.Grant(1);
        m.Grant(2);

        for (var i = 0; i < PerkedStats.Length; i++)
        {
            // For hit points this is (100 + 0.01) * 2 = 200.02. Mixing up two rows shifts a result
            // by at least 0.02, far more than the tolerance, and the field name in the message
            // tells which getter failed.
            Assert.True(MathF.Abs(((before[i] + Value(i)) * 2f) - PerkedStats[i].Getter(tower)) < 1e-4f, PerkedStats[i].Field);
        }

        System.Reflection.FieldInfo Field(string name) => fields.Single(f => f.Name == name);
    }

    /// <summary>
    /// The full hit points rise from 100 to 150, and the tower receives that difference of 50 on
    /// top of its current 40, making 90. Scaling the current value would have given 60. Tower 8
    /// keeps its 40.
    /// </summary>
    [Fact]
    public void A_bought_hit_point_multiplier_raises_the_standing_towers_it_names()
    {
        PerkDb(TowerPerk(1, Perk._EffType.Multiplier, s => s.hp = 1.5f, 7));
        var m = battle.Perks();
        var mine = Tower(7);
        var other = Tower(8);
        mine.hp = 40;
        other.hp = 40;
        m.Grant(1);
        Assert.Equal((90f, 40f), (mine.hp, other.hp));
    }

    [Fact]
    public void List_answers_combine_by_resource_and_stay_with_their_own_registry()
    {
        // The usual battle has one resource; this one adds gems, so the lists below need two
        // entries each.
        battle.Dispose();
        battle = new Battle(money: 100, gems: 0);
        var gain = TowerPerk(1, Perk._EffType.Modifier, s => s.rscGain = [2, 0], 7);
        var gainMul = TowerPerk(2, Perk._EffType.Multiplier, s => s.rscGain = [1.5f, 1], 7);
        // No tower is named here, and applyToAll extends the cost change to each one, even prefab
        // 55, which appears in no perk.
        var everyCost = TowerPerk(3, Perk._EffType.Modifier, s => s.cost = [-1, 0]);
        everyCost.applyToAll = true;
        var abilityCost = new Perk { prefabID = 4, type = _PerkType.ModifyAbility, effType = Perk._EffType.Modifier, abilityPIDList = [20] };
        abilityCost.effect.stats.Reset(false);
        abilityCost.effect.stats.cost = [-3, 0];
        PerkDb(gain, gainMul, everyCost, abilityCost);
        var m = battle.Perks();
        // Before a purchase the lists are already as long as the number of resources, filled with
        // 0 for additions and 1 for multipliers.
        Assert.Equal([0f, 0f], PerkManager.GetModUnitCost(7));
        Assert.Equal([1f, 1f], PerkManager.GetMulUnitCost(7));

        foreach (var id in new[] { 1, 2, 3, 4 })
        {
            m.Grant(id);
        }

        Assert.Equal([2f, 0f], PerkManager.GetModUnitRscGain(7));
        Assert.Equal([1.5f, 1f], PerkManager.GetMulUnitRscGain(7));
        Assert.Equal([-1f, 0f], PerkManager.GetModUnitCost(55));
        // Ability 20 gets only its own -3, and ability 21 gets nothing, so the cost change for all
        // towers does not leak into abilities.
        Assert.Equal([-3f, 0f], PerkManager.GetModAbilityCostRsc(20));
        Assert.Equal([0f, 0f], PerkManager.GetModAbilityCostRsc(21));
    }

    [Fact]
    public void The_later_override_decides_and_appends_follow_the_order_of_purchase()
    {
        PerkDb(TowerPerk(1, Perk._EffType.Modifier, s => (s.overrideExistingEffect, s.effectOnHitIDList) = (true, [11]), 7),
            TowerPerk(2, Perk._EffType.Multiplier, s => (s.overrideExistingEffect, s.effectOnHitIDList) = (true, [12]), 7),
            TowerPerk(3, Perk._EffType.Modifier, s => s.effectOnHitIDList_Mine = [13], 7),
            TowerPerk(4, Perk._EffType.Modifier, s => s.effectOnHitIDList_Mine = [14, 15], 7));
        var m = battle.Perks();
        // Without an override the answer is null, not an empty list.
        Assert.Null(PerkManager.GetUnitOverrideOnHitEff(7));
        // The purchase order differs from the ID order on purpose. Perk 1 comes after perk 2, so
        // its override [11] wins. Perk 4 comes before perk 3, so the appended IDs read 14, 15, 13.
        foreach (var id in new[] { 2, 1, 4, 3 })
        {
            m.Grant(id);
        }

        Assert.Equal([11], PerkManager.GetUnitOverrideOnHitEff(7));
        Assert.Equal([14, 15, 13], PerkManager.GetUnitAppendOnHitEff_Mine(7));
        Assert.Null(PerkManager.GetUnitAppendOnHitEff_Mine(8));
    }

    [Fact]
    public void An_effect_perk_changes_only_the_effects_it_names_and_may_make_them_stun()
    {
        // The perk names effect 30 only. Its speed becomes 0.8 * 0.5 = 0.4 and it starts to stun,
        // while effect 31 passes through unchanged.
        var stunning = new Perk { prefabID = 1, type = _PerkType.ModifyEffect, effType = Perk._EffType.Multiplier, effectPIDList = [30] };
        stunning.effect.SetAsMultiplier(true);
        stunning.effect.stun = true;
        stunning.effect.stats.speed = 0.5f;
        PerkDb(stunning);
        var m = battle.Perks();
        m.Grant(1);

        var named = PerkManager.ModifyEffect(new Effect { prefabID = 30, stats = { speed = 0.8f } });
        var other = PerkManager.ModifyEffect(new Effect { prefabID = 31, stats = { speed = 0.8f } });
        Assert.Equal((true, 0.4f), (named.stun, named.stats.speed));
        Assert.Equal((false, 0.8f), (other.stun, other.stats.speed));
    }

    [Fact]
    public void Upgrade_branches_unlock_in_order_or_all_at_once()
    {
        // The first two perks both name branch 2 of tower 7. It is listed once, at its first
        // purchase, and branch 0 follows, giving [2, 0].
        PerkDb(new Perk { prefabID = 1, type = _PerkType.UnlockTowerUpgrade, towerPIDList = [7], towerUpgradeList = [2] },
            new Perk { prefabID = 2, type = _PerkType.UnlockTowerUpgrade, towerPIDList = [7], towerUpgradeList = [0, 2] },
            new Perk { prefabID = 3, type = _PerkType.UnlockTowerUpgrade, towerPIDList = [8], unlockAllUpgrade = true });
        var m = battle.Perks();
        m.Grant(1);
        m.Grant(2);
        m.Grant(3);
        Assert.Equal([2, 0], PerkManager.GetTowerUpgradeUnlockedList(7, 3));
        // unlockAllUpgrade needs no list of branches; the count of 3 passed in yields 0, 1 and 2.
        Assert.Equal([0, 1, 2], PerkManager.GetTowerUpgradeUnlockedList(8, 3));
    }

    [Fact]
    public void Gain_perks_adjust_by_kind_without_touching_the_list_they_were_given()
    {
        // The empty gainList leaves the single gain to apply. The first perk adds 2 to each kind
        // of gain, the second multiplies only rewards for destroyed creeps.
        PerkDb(new Perk { prefabID = 1, type = _PerkType.RscGain, effType = Perk._EffType.Modifier, gain = 2, gainList = [] },
            new Perk { prefabID = 2, type = _PerkType.RscGainCreepDestroyed, effType = Perk._EffType.Multiplier, gain = 1.5f, gainList = [] });
        var m = battle.Perks();
        m.Grant(1);
        m.Grant(2);
        var reward = new List<float> { 10 };

        // For a creep (10 + 2) * 1.5 = 18; for a cleared wave only the addition counts, giving 12.
        // The list passed in must stay at 10, since callers may use it again.
        Assert.Equal([18f], PerkManager.ApplyRscGain(reward, RscManager._GainType.CreepKilled));
        Assert.Equal([12f], PerkManager.ApplyRscGain(reward, RscManager._GainType.WaveCleared));
        Assert.Equal([10f], reward);
        RscManager.GainRsc(reward, RscManager._GainType.CreepKilled);
        // The real payment goes through the same adjustment: 100 + 18 = 118.
        Assert.Equal(118, battle.Money);
    }

    [Fact]
    public void Per_resource_gain_lists_change_only_their_own_kind_and_ignore_a_list_of_another_length()
    {
        PerkDb();
        battle.Perks();
        var reward = new List<float> { 10 };

        // 10 + 3.7 = 13.7 is cut to 13 for a cleared wave, and the creep reward is doubled to 20.
        PerkManager.AddRscGainModWaveClearedList([3.7f]);
        PerkManager.AddRscGainMulCreepKilledList([2f]);
        // This list has two entries but the battle has one resource, so it is ignored. Otherwise a
        // gain from a resource tower, which has no list of its own here, would be 11.
        PerkManager.AddRscGainModList([1f, 1f]);

        Assert.Equal([13f], PerkManager.ApplyRscGain(reward, RscManager._GainType.WaveCleared));
        Assert.Equal([20f], PerkManager.ApplyRscGain(reward, RscManager._GainType.CreepKilled));
        Assert.Equal([10f], PerkManager.ApplyRscGain(reward, RscManager._GainType.RscTower));
    }

    [Fact]
    public void A_won_battle_carries_currency_and_perks_only_into_a_battle_that_loads_them()
    {
        PerkDb(new Perk { prefabID = 1, type = _PerkType.GainLife, gain = 1 }, new Perk { prefabID = 2, type = _PerkType.RscGain, effType = Perk._EffType.Modifier, gain = 2 });
        var m = battle.Perks(rsc: 7);
        m.Grant(1);
        m.Grant(2);
        // Ending the game writes the remaining currency and the purchased IDs to the static cache,
        // where they outlive the battle.
        GameControl.EndGame();
        Assert.Equal(7, PerkManager.cachedRsc);
        Assert.Equal([1, 2], PerkManager.cachedPurchasedIDList);

        // Two rounds show that loading does not use up the cache.
        for (var replay = 0; replay < 2; replay++)
        {
            battle.Dispose();
            battle = new Battle(money: 100);
            battle.Level.life = 5;
            battle.Perks(rsc: 1, setup: p => p.loadFromCache = true);
            // The cached 7 replaces the starting currency of 1, and the perks take effect again in
            // the new battle: lives go from 5 to 6, and a gain of 10 becomes 12.
            Assert.Equal((7, 2, 6), (PerkManager.GetRsc(), PerkManager.GetPurchasedPerkCount(), GameControl.GetLife()));
            Assert.Equal([12f], PerkManager.ApplyRscGain([10]));
        }

        battle.Dispose();
        battle = new Battle(money: 100);
        // Without loadFromCache the manager keeps its own starting currency and owns no perks,
        // although the cache is still filled.
        battle.Perks(rsc: 1);
        Assert.Equal((1, 0), (PerkManager.GetRsc(), PerkManager.GetPurchasedPerkCount()));
    }

    /// <summary>
    /// The first battle proves that the perks work: 100 hit points become 200. The second has no
    /// perk manager, and none of the earlier modifiers may remain in the static queries.
    /// </summary>
    [Fact]
    public void A_scene_without_a_perk_manager_answers_every_query_neutrally()
    {
        PerkDb(TowerPerk(1, Perk._EffType.Multiplier, s => s.hp = 2f, 7),
            new Perk { prefabID = 2, type = _PerkType.RscGain, effType = Perk._EffType.Modifier, gain = 5 },
            new Perk { prefabID = 3, type = _PerkType.LifeGainWaveCleared, effType = Perk._EffType.Modifier, gain = 4 });
        var m = battle.Perks();
        m.Grant(1);
        m.Grant(2);
        m.Grant(3);
        Assert.Equal(200f, Tower(7).GetFullHP());

        battle.Dispose();
        battle = new Battle(money: 100);
        Assert.Equal(100f, Tower(7).GetFullHP());
        Assert.Equal((0f, 1f), (PerkManager.GetModUnitHP(7, 0), PerkManager.GetMulUnitHP(7, 1)));
        Assert.Null(WaveLinks.Perks);
        // The life gain comes back as the 3 passed in, without the 4 a perk added before. Likewise
        // 10 money stays 10, not 15.
        Assert.Equal(3, PerkManager.GetLifeGainOnWaveCleared(3));
        RscManager.GainRsc([10f]);
        Assert.Equal(110, battle.Money);
        Assert.Empty(PerkManager.GetTowerUpgradeUnlockedList(7, 3));
    }

    [Fact]
    public void Outside_a_battle_scene_a_purchase_only_pays_and_marks()
    {
        PerkDb(new Perk { prefabID = 1, cost = 2, type = _PerkType.GainLife, gain = 3 });
        battle.Level.life = 5;
        // With inGameScene off, the 2 currency is paid and the perk counts as purchased, but its
        // gain of 3 is not applied and lives stay at 5.
        var m = battle.Perks(rsc: 2, setup: p => p.inGameScene = false);
        Assert.True(m.Buy(1));
        Assert.Equal((0, true, 5), (PerkManager.GetRsc(), PerkManager.GetPerk(1)!.IsPurchased(), GameControl.GetLife()));
    }
}
