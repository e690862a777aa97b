/*
 * Checks how a unit's stats are verified and how timed effects change them. Effects are either
 * modifiers, which are added to a base stat, or multipliers, which scale the result. The tests
 * apply them to creeps and towers from the Battle fixture and read the combined value through
 * getters such as GetSpeed. Where duration or damage over time matters, battle.Run lets time pass
 * between applying and checking.
 */
using System.Numerics;
using Orvane.Game.Units;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class EffectTests : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Builds a speed effect of either kind. Speed and duration are assigned after the kind is
    /// chosen, so they hold whatever that call writes into the effect.
    /// </summary>
    private static Effect Slow(float speed, bool multiplier, float duration = 5, int prefabID = 1)
    {
        var e = new Effect { prefabID = prefabID, duration = duration };
        if (multiplier)
        {
            e.SetAsMultiplier(true);
        }
        else
        {
            e.SetAsModifier(true);
        }

        e.stats.speed = speed;
        e.duration = duration;
        return e;
    }

    /// <summary>
    /// A flag that is false leaves its stat as it was: in the second case only hp is raised to 1,
    /// with one warning, while the cooldown of -1 and the hit of 0 stay.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1f, 1f, 1f, 3)]
    [InlineData(true, false, false, 1f, -1f, 0f, 1)]
    public void Designer_values_that_would_stop_a_unit_are_corrected_with_a_warning_each(bool hp, bool cd, bool hit, float expHP, float expCD, float expHit, int warnings)
    {
        var s = new Stats { hp = 0, cooldown = -1, hit = 0 };
        // Drops what setting up the battle logged, so the count covers this call alone.
        battle.Logs.Clear();
        s.VerifyBaseStats(hp, cd, hit);
        Assert.Equal((expHP, expCD, expHit), (s.hp, s.cooldown, s.hit));
        Assert.Equal(warnings, battle.Logs.Count(static l => l.Contains("Adjust it to 1")));
    }

    [Fact]
    public void A_support_tower_keeps_its_cooldown_and_hit_and_an_empty_stat_list_gets_the_default_record()
    {
        var support = battle.Tower(Vector3.Zero, t => t.isTurret = false);
        Assert.Single(support.statsList);
        // The setup adds no stats of its own, so these values are the default record.
        Assert.Equal((5f, 3f, 1f, 2f, 2f, 2f, 1f), (support.statsList[0].hp, support.statsList[0].speed, support.statsList[0].hit, support.statsList[0].damageMin, support.statsList[0].damageMax, support.statsList[0].attackRange, support.statsList[0].cooldown));

        var template = new Orvane.Engine.Scenes.SceneObject("Support");
        var t = template.AddComponent<UnitTower>();
        t.isTurret = false;
        t.isSupport = true;
        t.statsList = [new Stats { hp = 0, cooldown = -1, hit = 0 }];
        // Instantiating the template runs the verification: hp goes from 0 to 1, while a support
        // tower keeps its cooldown and hit.
        var placed = battle.World.Instantiate(template).GetComponent<UnitTower>()!;
        Assert.Equal((1f, -1f, 0f), (placed.statsList[0].hp, placed.statsList[0].cooldown, placed.statsList[0].hit));
    }

    [Fact]
    public void Reset_keeps_kinds_and_clones_share_no_lists()
    {
        var s = new Stats { hp = 40, armorType = 2 };
        // Amounts return to the neutral value, 1 for a multiplier and 0 for a modifier, but
        // armorType names a kind and survives.
        s.Reset(true);
        Assert.Equal((1f, 2), (s.hp, s.armorType));
        s.Reset(false);
        Assert.Equal(0f, s.hp);

        var e = new Effect { prefabID = 3 };
        e.stats.effectOnHitIDList.Add(7);
        var copy = e.Clone();
        // Adding to the copy must leave the first list at one entry, so Clone has to copy the list
        // and not just the reference to it.
        copy.stats.effectOnHitIDList.Add(8);
        Assert.Single(e.stats.effectOnHitIDList);
    }

    /// <summary>
    /// Both effects must ignore their source for it not to matter; one flag is not enough.
    /// Otherwise the sources themselves have to agree.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 2, true)]
    [InlineData(false, false, 1, 2, false)]
    [InlineData(false, false, 1, 1, true)]
    [InlineData(true, false, 1, 2, false)]
    public void Similar_sources(bool ignore1, bool ignore2, int id1, int id2, bool similar)
    {
        var a = new Effect { prefabID = 5, ignoreSource = ignore1, ID = id1, srcType = Effect._SrcType.Tower, srcPrefabID = 1 };
        // Equal ids also get equal source prefabs, and the branch below aligns the source type, so
        // that case differs in nothing that identifies a source.
        var b = new Effect { prefabID = 5, ignoreSource = ignore2, ID = id2, srcType = Effect._SrcType.Creep, srcPrefabID = id1 == id2 ? 1 : 9 };
        if (id1 == id2)
        {
            b.srcType = Effect._SrcType.Tower;
        }

        Assert.Equal(similar, Effect.FromSimilarSource(a, b));
    }

    [Fact]
    public void The_same_effect_from_the_same_source_restarts_while_another_level_or_a_stackable_one_adds()
    {
        var creep = battle.Creep(Vector3.Zero);
        var first = Slow(-1, false, duration: 2);
        first.ID = 0;
        creep.ApplyEffect(first);
        // Uses up half of the 2 s, so that a remaining time of 2 afterwards can only come from a
        // restart.
        battle.Run(1);
        var again = Slow(-1, false, duration: 2);
        creep.ApplyEffect(again);
        Assert.Single(creep.allEffectList);
        Assert.Equal(2f, creep.allEffectList[0].durationRemain);

        var otherLevel = Slow(-1, false, duration: 2);
        otherLevel.ID = 1;
        creep.ApplyEffect(otherLevel);
        Assert.Equal(2, creep.allEffectList.Count);
        // Both slows now count: 3 - 1 - 1 = 1.
        Assert.Equal(1f, creep.GetSpeed());

        var stack = Slow(0.5f, true, prefabID: 2);
        stack.stackable = true;
        creep.ApplyEffect(stack);
        // A clone, so the list holds two separate instances with their own timers. Together they
        // give 1 * 0.5 * 0.5 = 0.25.
        creep.ApplyEffect(stack.Clone());
        Assert.Equal(0.25f, creep.GetSpeed());
    }

    [Fact]
    public void A_slowing_modifier_and_multiplier_combine_as_a_sum_then_a_product_times_the_creeps_own_multiplier()
    {
        var creep = battle.Creep(Vector3.Zero, setup: c => c.speedMultiplier = 0.5f);
        creep.ApplyEffect(Slow(-1, false));
        creep.ApplyEffect(Slow(0.5f, true, prefabID: 2));
        // Works out to 0.5. Scaling before the subtraction would give a different speed, so the
        // order matters.
        Assert.Equal((3 - 1) * 0.5f * 0.5f, creep.GetSpeed());
    }

    [Theory]
    [InlineData(1.4f, -0.5f, 1f, 0f)]
    [InlineData(-0.3f, 0.2f, 0f, 0.2f)]
    public void Reduction_is_clamped_to_a_fraction_and_dodge_is_never_negative(float reduc, float dodge, float expReduc, float expDodge)
    {
        var creep = battle.Creep(Vector3.Zero, setup: c =>
        {
            c.statsList[0].dmgReduc = reduc;
            c.statsList[0].dodge = dodge;
        });
        Assert.Equal((expReduc, expDodge), (creep.GetDmgReduction(), creep.GetDodge()));
    }

    [Fact]
    public void Only_a_base_critical_reduction_of_infinity_makes_a_unit_immune()
    {
        var immune = battle.Creep(Vector3.Zero, setup: c => c.statsList[0].critReduc = float.PositiveInfinity);
        var buffed = battle.Creep(Vector3.Zero);
        var e = new Effect { prefabID = 4, duration = 5 };
        e.SetAsModifier(true);
        // The same infinity as the immune creep has, but brought by an effect, which must not
        // grant immunity.
        e.stats.critReduc = float.PositiveInfinity;
        e.duration = 5;
        buffed.ApplyEffect(e);
        Assert.True(immune.GetImmunedToCrit());
        Assert.False(buffed.GetImmunedToCrit());
    }

    [Fact]
    public void Damage_over_time_eats_the_shield_first_and_then_hit_points()
    {
        // Without regeneration the shield cannot refill during the step and blur the numbers.
        var creep = battle.Creep(Vector3.Zero, setup: c => c.statsList[0].shRegen = 0);
        creep.sh = 0.1f;
        creep.shStagger = 10;
        var burn = new Effect { prefabID = 6 };
        burn.SetAsModifier(true);
        burn.stats.hpRate = -10;
        burn.duration = 5;
        creep.ApplyEffect(burn);
        // A rate of -10 over 0.02 s is 0.2 damage: the first 0.1 empties the shield and the other
        // 0.1 comes off the 10 hit points.
        battle.Run(0.02f);
        Assert.Equal(0f, creep.sh);
        Assert.Equal(10f - 0.1f, creep.hp, 4);
    }

    [Fact]
    public void An_effect_of_no_duration_leaves_on_the_next_step_but_a_preview_keeps_its_effects()
    {
        var creep = battle.Creep(Vector3.Zero);
        var preview = battle.Tower(Vector3.One, t => t.isPreview = true);
        creep.ApplyEffect(Slow(-1, false, duration: 0));
        // Gets the same expired effect as the creep, so being a preview is what keeps it in the
        // list.
        preview.ApplyEffect(Slow(-1, false, duration: 0));
        battle.Run(0.02f);
        Assert.Empty(creep.allEffectList);
        Assert.Equal(3f, creep.GetSpeed());
        Assert.Single(preview.allEffectList);
    }
}
