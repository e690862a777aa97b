/*
 * Works out an attack's whole result in the constructor, for impact code to read from the fields.
 * One constructor takes its values from an attacking unit, one from an ability, and one takes a
 * fixed damage without any roll. A target that cannot be attacked ends the first two before any
 * draw, leaving damage 0 and hit false. Since the generator is shared, adding, removing or moving
 * a draw shifts the results of later rolls elsewhere.
 */
using Orvane.Game.Core.Databases;
using Random = Orvane.Engine.Geometry.Random;

namespace Orvane.Game.Units;

/// <summary>What an ability offers an attack roll; the ability implements it with its effective values.</summary>
public interface IAbilityAttack
{
    float GetDamageMin();

    float GetDamageMax();

    float GetAOERange();

    float GetCrit();

    float GetCritMultiplier();

    float GetEffectOnHitChance();

    List<Effect> GetEffectOnHit();

    int GetDamageType();

    float GetHit();
}

/// <summary>
/// One attack on one target, rolled when it is fired and applied at impact. The draws come from the
/// shared generator in a fixed order: hit, effects, critical strike, damage (an ability draws its hit last).
/// </summary>
public sealed class AttackInfo
{
    public Unit? srcUnit;
    public Unit? tgtUnit;
    public float damageMin;
    public float damageMax;
    /// <summary>
    /// Stays 0 for area and mine attacks, even when useAOE is set.
    /// </summary>
    public float aoeRange;
    public float critChance;
    public float critMultiplier;
    /// <summary>
    /// Holds the list the unit or ability returned, without a copy made here; empty when no effect
    /// was drawn.
    /// </summary>
    public List<Effect> effectList = [];
    public float damage;
    /// <summary>
    /// Check this before damage: an ability that misses still carries its rolled damage.
    /// </summary>
    public bool hit;
    public bool critical;

    /// <summary>Attack set by type: 0 turret, 1 area, 2 mine.</summary>
    public AttackInfo(Unit sUnit, Unit tUnit, int type, bool useAOE, UnitTower? tower)
    {
        srcUnit = sUnit;
        tgtUnit = tUnit;
        if (!tUnit.canBeAttacked)
        {
            return;
        }

        // Types other than 1 and 2 count as turret in every switch on type here; a new type needs
        // a case in each.
        var hitChance = type switch { 1 => sUnit.GetHit_AOE(), 2 => sUnit.GetHit_Mine(), _ => sUnit.GetHit() };
        // With hit chance 0.75 and dodge 0.25 the limit is 0.5: a draw of 0.6 misses, and 0.5
        // itself hits.
        if (Random.Value > hitChance - tUnit.GetDodge())
        {
            // A miss carries damage 1 without the hit flag, so that impact shows "missed".
            damage = 1;
            return;
        }

        switch (type)
        {
            case 1:
                damageMin = sUnit.GetDamageMin_AOE();
                damageMax = sUnit.GetDamageMax_AOE();
                critChance = sUnit.GetCritChance_AOE();
                critMultiplier = tUnit.GetImmunedToCrit() ? 0 : sUnit.GetCritMultiplier_AOE();
                break;
            case 2:
                damageMin = sUnit.GetDamageMin_Mine();
                damageMax = sUnit.GetDamageMax_Mine();
                critChance = sUnit.GetCritChance_Mine();
                critMultiplier = tUnit.GetImmunedToCrit() ? 0 : sUnit.GetCritMultiplier_Mine();
                break;
            default:
                damageMin = sUnit.GetDamageMin();
                damageMax = sUnit.GetDamageMax();
                aoeRange = useAOE ? sUnit.GetAOERange() : 0;
                critChance = sUnit.GetCritChance();
                critMultiplier = tUnit.GetImmunedToCrit() ? 0 : sUnit.GetCritMultiplier();
                break;
        }

        var effChance = type switch { 1 => sUnit.GetEffectOnHitChance_AOE(), 2 => sUnit.GetEffectOnHitChance_Mine(), _ => sUnit.GetEffectOnHitChance() };
        if (Random.Value < effChance)
        {
            effectList = type switch { 1 => sUnit.HitEffects_AOE(tower), 2 => sUnit.GetEffectOnHit_Mine(), _ => sUnit.GetEffectOnHit() };
        }

        hit = true;
        critical = Random.Value < critChance;
        var r = Random.Range(damageMin, damageMax);
        // Only the draw is rounded, so the result can be fractional. A draw of 12.5 becomes 12;
        // with critical multiplier 2, armour modifier 1.5 and reduction 0.25 it gives 12 × 2 × 1.5
        // × 0.75 = 27.
        damage = RoundEven(r) * (critical ? critMultiplier : 1) * DamageTable.GetModifier(tUnit.GetArmorType(), sUnit.GetDamageType()) * (1 - tUnit.GetDmgReduction());
    }

    public AttackInfo(IAbilityAttack ability, Unit tUnit, bool useAOE)
    {
        // srcUnit stays null on this route, so readers must allow for an attack without a source
        // unit.
        tgtUnit = tUnit;
        if (!tUnit.canBeAttacked)
        {
            return;
        }

        damageMin = ability.GetDamageMin();
        damageMax = ability.GetDamageMax();
        aoeRange = useAOE ? ability.GetAOERange() : 0;
        critChance = ability.GetCrit();
        critMultiplier = tUnit.GetImmunedToCrit() ? 0 : ability.GetCritMultiplier();
        if (Random.Value < ability.GetEffectOnHitChance())
        {
            effectList = ability.GetEffectOnHit();
        }

        critical = Random.Value < critChance;
        var r = Random.Range(damageMin, damageMax);
        damage = RoundEven(r) * (critical ? critMultiplier : 1);
        // Zero or negative amounts skip armour and reduction: a draw of -10 without a critical
        // strike stays -10.
        if (damage > 0)
        {
            damage *= DamageTable.GetModifier(tUnit.GetArmorType(), ability.GetDamageType()) * (1 - tUnit.GetDmgReduction());
        }

        hit = Random.Value < ability.GetHit() - tUnit.GetDodge();
    }

    /// <summary>
    /// Neither unit is set, and dodge, armour and reduction play no part.
    /// </summary>
    public AttackInfo(float dmg)
    {
        hit = true;
        damage = dmg;
    }

    public bool UseEffect() => effectList.Count > 0;

    private static float RoundEven(float v) => MathF.Round(v, MidpointRounding.ToEven);
}
