/*
 * Checks the ability manager's rules without the interface: resource, use limits, perks, areas and
 * targeting. The perk and ability databases are static, so they are reset before and after each
 * test, and a test fills them before it creates the managers with battle.Abilities or
 * battle.Perks. Activations go through the static AbilityManager, followed by a frame or a longer
 * run, after which health and resource are read. Blast supplies abilities without chance in them,
 * so the expected numbers are exact.
 */
using System.Numerics;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Tests.Game.Fixtures;
using static Orvane.Tests.Game.Powers.PowerSetup;

namespace Orvane.Tests.Game.Powers;

public sealed class AbilityTests : IDisposable
{
    private readonly Battle battle;

    public AbilityTests()
    {
        PerkDb();
        AbilityDb();
        battle = new Battle(money: 100);
    }

    public void Dispose()
    {
        battle.Dispose();
        PerkDb();
        AbilityDb();
    }

    /// <summary>
    /// Equal minimum and maximum damage and a critical chance of 0 make each hit worth exactly the
    /// given damage. No use limit is set here; a test that needs one sets it on the result.
    /// </summary>
    private static Ability Blast(int id = 1, float damage = 5, float radius = 1, bool select = true, Ability._TargetType target = Ability._TargetType.Hostile) => new()
    {
        prefabID = id,
        requireTargetSelection = select,
        targetType = target,
        cost = 10,
        stats = { damageMin = damage, damageMax = damage, aoeRange = radius, cooldown = 3, hit = 1, critChance = 0, effectOnHitChance = 0 },
    };

    [Fact]
    public void The_resource_regenerates_in_whole_units_up_to_its_cap_while_wave_rewards_may_pass_it()
    {
        var m = battle.Abilities(a => (a.startWithFullRsc, a.rscCap, a.rscRegenRate) = (false, 3, 20f));
        Assert.Equal(0, AbilityManager.GetRsc());
        battle.World.Frame(0.02);
        Assert.Equal(1, AbilityManager.GetRsc());
        // Only whole units are paid out; the 0.2 left over stays in the cache and counts towards
        // the next one.
        Assert.Equal(0.2f, m.rscRegenCache, 4);
        // At 20 a second this run would add about 4, so it is the cap that holds the resource at
        // 3.
        battle.Run(0.2f);
        Assert.Equal(3, AbilityManager.GetRsc());
        battle.Run(0.5f);
        Assert.Equal(3, AbilityManager.GetRsc());
        AbilityManager.GainRsc(5);
        Assert.Equal(8, AbilityManager.GetRsc());
    }

    /// <summary>
    /// A larger cap adds its growth to the resource: 100 to 150 turns 40 into 90, not into 60. A
    /// smaller cap just trims: at 70 the resource falls from 90 to 70, not to 60.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 100, 40, 150, 90)]
    [InlineData(false, -30, 100, 90, 70, 70)]
    [InlineData(false, 20, 100, 90, 120, 110)]
    public void The_cap_moves_the_resource_with_it(bool multiply, float value, int cap, int rsc, int newCap, int newRsc)
    {
        var m = battle.Abilities();
        (m.rscCap, m.rsc) = (cap, rsc);
        if (multiply)
        {
            AbilityManager.MultiplyRscCap(value);
        }
        else
        {
            AbilityManager.ModifyRscCap((int)value);
        }

        Assert.Equal((newCap, newRsc), (AbilityManager.GetRscCap(), AbilityManager.GetRsc()));
    }

    [Fact]
    public void A_limited_ability_counts_its_uses_and_an_unlimited_one_never_runs_out()
    {
        var limited = Blast(1);
        limited.useLimit = 2;
        AbilityDb(limited, Blast(2));
        battle.Abilities();
        var a = AbilityManager.GetAbility(0);
        Assert.Equal("2/2", a.GetUseLimitText());
        for (var i = 0; i < 2; i++)
        {
            AbilityManager.ActivateAbility(0, Vector3.Zero);
            // Slightly longer than the cooldown of 3, so the second use is not refused for being
            // early and the last status shows the limit, not the cooldown.
            battle.Run(3.1f);
        }

        Assert.Equal((Ability._Status.UseLimitReached, "0/2"), (a.IsReady(), a.GetUseLimitText()));
        var b = AbilityManager.GetAbility(1);
        Assert.Equal((Ability._Status.Ready, ""), (b.IsReady(), b.GetUseLimitText()));
        AbilityManager.ActivateAbility(1, Vector3.Zero);
        Assert.Equal(Ability._Status.OnCooldown, b.IsReady());
    }

    [Fact]
    public void Perks_change_the_cost_and_the_area_both_shown_and_hit()
    {
        // A multiplier: 10 * 0.25 = 2.5, which the whole-number cost gives as 2.
        var cheaper = new Perk { prefabID = 1, type = _PerkType.ModifyAbility, effType = Perk._EffType.Multiplier, abilityPIDList = [5], costMul = 0.25f };
        cheaper.effect.stats.Reset(true);
        var wider = new Perk { prefabID = 2, type = _PerkType.ModifyAbility, effType = Perk._EffType.Modifier, abilityPIDList = [5] };
        wider.effect.stats.Reset(false);
        wider.effect.stats.aoeRange = 2;
        // This perk adds instead of multiplying, so 0 leaves the cost alone while the radius grows
        // from 1 to 3.
        wider.costMul = 0;
        PerkDb(cheaper, wider);
        AbilityDb(Blast(5, radius: 1));
        var perks = battle.Perks();
        battle.Abilities();
        perks.Grant(1);
        perks.Grant(2);
        var a = AbilityManager.GetAbility(0);
        Assert.Equal((2, 3f), (a.GetCost(), a.GetAOERange()));

        // One creep on each side of the radius of 3; with the unwidened radius of 1 neither would
        // be hit.
        var near = battle.Creep(new Vector3(2.5f, 0, 0));
        var far = battle.Creep(new Vector3(3.5f, 0, 0));
        AbilityManager.ActivateAbility(0, Vector3.Zero);
        battle.World.Frame(0.02);
        Assert.Equal((5f, 10f), (near.hp, far.hp));
        Assert.Equal(98, AbilityManager.GetRsc());
    }

    [Fact]
    public void A_map_wide_ability_hits_every_unit_once_even_as_creeps_die()
    {
        AbilityDb(Blast(1, damage: 20, select: false, target: Ability._TargetType.All));
        battle.Abilities();
        // Each creep has less health than the 20 damage, so all of them die during the one strike
        // that is still going through the units.
        var creeps = Enumerable.Range(0, 5).Select(i => battle.Creep(new Vector3(i * 3, 0, 0))).ToList();
        var tower = battle.Tower(new Vector3(0, 0, 5), t => t.statsList[0].hp = 50);
        tower.hp = 50;
        TowerManager.AddTower(tower, null, -1, false, true, false);

        AbilityManager.ActivateAbility(0, Vector3.Zero);
        battle.World.Frame(0.02);
        Assert.All(creeps, c => Assert.True(c.IsDestroyed()));
        // 50 - 20: a second hit would have left 10.
        Assert.Equal(30f, tower.hp);
    }

    [Fact]
    public void The_tap_that_selects_an_ability_cannot_fire_it()
    {
        AbilityDb(Blast(1));
        battle.Abilities();
        var creep = battle.Creep(Vector3.Zero);
        AbilityManager.SelectAbility(0);
        Assert.True(AbilityManager.InTargetSelectionMode());
        battle.Run(0.1f);
        // An index of -1 means the ability now selected. A tenth of a second after selecting is
        // too soon, so the creep keeps its 10 health; the same call after a further 0.2 seconds
        // fires and ends the selection.
        AbilityManager.ActivateAbility(-1, Vector3.Zero);
        battle.World.Frame(0.02);
        Assert.Equal(10f, creep.hp);

        battle.Run(0.2f);
        AbilityManager.ActivateAbility(-1, Vector3.Zero);
        battle.World.Frame(0.02);
        Assert.Equal((5f, false), (creep.hp, AbilityManager.InTargetSelectionMode()));
    }
}
