/*
 * Checks how an attack is worked out and what it does to a creep. The constructor of AttackInfo
 * settles hit and damage; ApplyAttack then changes hit points, applies effects, spreads splash and
 * shows the text that Battle collects in Texts. Chance is taken out by setting the minimum damage
 * equal to the maximum and pushing hit and critical chances beyond their range. Creeps have 10 hit
 * points unless a test says otherwise.
 */
using System.Numerics;
using Orvane.Game.Core.Databases;
using Orvane.Game.Units;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class AttackTests : IDisposable
{
    /// <summary>
    /// Known to the battle by prefabID; towers name it through the 11 in effectOnHitIDList.
    /// </summary>
    private static readonly Effect Chill = new() { prefabID = 11, duration = 3, effType = Effect._EffType.Modifier };
    private readonly Battle battle = new(effects: [Chill]);

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The stats callback runs last, so it can override the damage set here.
    /// </summary>
    private UnitTower Gun(float dmgMin, float dmgMax, Action<Stats>? stats = null) => battle.Tower(Vector3.Zero, t =>
    {
        t.statsList[0].damageMin = dmgMin;
        t.statsList[0].damageMax = dmgMax;
        stats?.Invoke(t.statsList[0]);
    });

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Rounding halves up would give
    /// 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    public void The_roll_is_rounded_half_to_even_before_the_multipliers(float roll, float damage)
    {
        var a = new AttackInfo(Gun(roll, roll), battle.Creep(Vector3.UnitX), 0, true, null);
        Assert.True(a.hit);
        Assert.Equal(damage, a.damage);
    }

    [Fact]
    public void Armour_and_reduction_scale_the_hit_and_the_text_shows_the_exact_amount()
    {
        DataAssets.Register("DB/DamageTableDB", static () => new DamageTable_DB
        {
            armorTypeList = [new ArmorType { name = "Plate", modifiers = [1.5f] }],
            damageTypeList = [new DamageType { name = "Blunt" }],
        });
        // Comes after Register so that the attack below works with this table and not with one
        // loaded earlier.
        DamageTable.Reset();
        var creep = battle.Creep(Vector3.UnitX, hp: 20, setup: c => c.statsList[0].dmgReduc = 0.25f);
        creep.ApplyAttack(new AttackInfo(Gun(10, 10), creep, 0, true, null));
        // 10 × 1.5 for plate is 15, and a reduction of a quarter leaves 11.25. Nothing is rounded
        // after the multipliers, in the hit points or in the text.
        Assert.Equal(20 - 11.25f, creep.hp);
        Assert.Equal(["11.25"], battle.Texts);
    }

    [Fact]
    public void A_miss_shows_missed_leaves_hit_points_and_applies_no_effect()
    {
        var gun = Gun(4, 4, s => s.effectOnHitIDList = [11]);
        // A hit value this low can't succeed, so the miss is certain.
        gun.statsList[0].hit = -1;
        var creep = battle.Creep(Vector3.UnitX);
        var a = new AttackInfo(gun, creep, 0, true, null);
        creep.ApplyAttack(a);
        // A missed attack still carries a damage of 1, so code that reads damage must look at hit
        // first.
        Assert.Equal((false, 1f), (a.hit, a.damage));
        Assert.Equal(["missed"], battle.Texts);
        Assert.Equal(10f, creep.hp);
        Assert.Empty(creep.allEffectList);
    }

    [Fact]
    public void A_critical_strike_on_an_immune_target_deals_nothing_yet_carries_its_effects()
    {
        var gun = Gun(3, 3, s =>
        {
            // Above 1, so the strike is always critical: 3 × 2 = 6 for the plain creep.
            s.critChance = 1.1f;
            s.critMultiplier = 2;
            s.effectOnHitIDList = [11];
        });
        var plain = battle.Creep(Vector3.UnitX);
        // An infinite critReduc is what makes the creep immune to critical strikes. It loses
        // nothing and shows no text, yet the effect is applied.
        var immune = battle.Creep(Vector3.UnitX, setup: c => c.statsList[0].critReduc = float.PositiveInfinity);
        plain.ApplyAttack(new AttackInfo(gun, plain, 0, true, null));
        immune.ApplyAttack(new AttackInfo(gun, immune, 0, true, null));
        Assert.Equal(10f - 6f, plain.hp);
        Assert.Equal(10f, immune.hp);
        Assert.Equal(["6"], battle.Texts);
        Assert.Single(immune.allEffectList);
        Assert.Equal((0, Effect._SrcType.Tower), (immune.allEffectList[0].ID, immune.allEffectList[0].srcType));
    }

    /// <summary>
    /// A fixed roll of -5 with no splash, critical strikes or effects, so only the sign of the
    /// damage matters.
    /// </summary>
    private sealed class Heal : IAbilityAttack
    {
        public float GetDamageMin() => -5;

        public float GetDamageMax() => -5;

        public float GetAOERange() => 0;

        public float GetCrit() => 0;

        public float GetCritMultiplier() => 0;

        public float GetEffectOnHitChance() => 0;

        public List<Effect> GetEffectOnHit() => [];

        public int GetDamageType() => 0;

        public float GetHit() => 2;
    }

    [Fact]
    public void An_ability_of_negative_damage_heals_up_to_full_health_only()
    {
        var creep = battle.Creep(Vector3.UnitX, hp: 10, setup: c => c.statsList[0].dmgReduc = 0.5f);
        creep.hp = 7;
        creep.ApplyAttack(new AttackInfo(new Heal(), creep, false));
        // 7 + 5 would be 12, so health stops at 10. The text still shows the full 5, and the
        // damage reduction of 0.5 doesn't halve the healing.
        Assert.Equal(10f, creep.hp);
        Assert.Equal(["+5"], battle.Texts);
    }

    [Fact]
    public void Splash_rolls_for_every_other_creep_in_reach_except_camouflaged_ones()
    {
        // Reach is measured from the target at x = 5: near is 1.5 away and is struck, camo is only
        // 1 away but spared, and far is 3 away, outside the range of 2.
        var gun = Gun(2, 2, s => s.aoeRange = 2);
        var target = battle.Creep(new Vector3(5, 0, 0));
        var near = battle.Creep(new Vector3(6.5f, 0, 0));
        var camo = battle.Creep(new Vector3(5, 0, 1), kind: ENEMY_TYPE.CAMO);
        var far = battle.Creep(new Vector3(8, 0, 0));
        near.sh = 3;
        target.ApplyAttack(new AttackInfo(gun, target, 0, true, null));
        Assert.Equal((8f, 8f, 10f, 10f), (target.hp, near.hp, camo.hp, far.hp));
        Assert.Equal(3f, near.sh);
    }

    [Fact]
    public void A_target_turned_immune_in_flight_shows_immuned_but_the_splash_still_lands()
    {
        var gun = Gun(2, 2, s => s.aoeRange = 2);
        var target = battle.Creep(new Vector3(5, 0, 0));
        var near = battle.Creep(new Vector3(6, 0, 0));
        // Must be built while the target can still be attacked, as the hit and damage are settled
        // here and only applied later.
        var rolled = new AttackInfo(gun, target, 0, true, null);

        // It turned immune while the shot flew.
        target.canBeAttacked = false;
        target.ApplyAttack(rolled);
        Assert.Equal((10f, 8f), (target.hp, near.hp));
        // Looks for one text among several, since the splash on near may add its own.
        Assert.Contains("immuned", battle.Texts);
    }
}
