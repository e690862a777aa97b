/*
 * Works out a unit's effective stats on demand. A full getter takes the base value from Cur, the
 * effect terms from activeEffectMod and activeEffectMul, and PerkManager's two terms for prefabID,
 * and gives them to Eff; the GetMod and GetMul getters expose one effect term without perks.
 * Effect terms are only as current as the last UpdateActiveEffect. GetFullHPSH reaches the same
 * health and shield through terms its caller keeps. Dodge and the two reductions are clamped at
 * the end, and speed has a formula of its own.
 */
using Orvane.Game.Powers;

namespace Orvane.Game.Units;

// The effective stats: (base + effect and perk modifiers) x (effect and perk multipliers), read afresh each time.
public partial class Unit
{
    /// <summary>
    /// The maximum, not the current hp; ApplyAttack caps healing with it. The 0f and 1f handed to
    /// PerkManager are the neutral values of a sum and a product. GetFullHPSH repeats this formula,
    /// so a change here belongs there too.
    /// </summary>
    public float GetFullHP() => Eff(Cur.hp, GetModHP(), GetMulHP(), PerkManager.GetModUnitHP(prefabID, 0f), PerkManager.GetMulUnitHP(prefabID, 1f));

    /// <summary>
    /// Full health and shield for a reader that keeps the effect sums' terms in <paramref name="kept"/> between
    /// their rebuilds; <paramref name="unitPerks"/> tells whether any unit perk is held, asked once for many units.
    /// </summary>
    public (float Hp, float Sh) GetFullHPSH(ref FullTerms kept, bool unitPerks)
    {
        // Only the effect terms are kept; base values and perks are read on each call, so a change
        // in those shows without a rebuild. The number says nothing about which unit it came from,
        // so each unit needs its own FullTerms: two units may both stand at rebuild 3.
        if (kept.Built != EffectSumsBuilt)
        {
            kept = new FullTerms(EffectSumsBuilt, GetModHP(), GetMulHP(), GetModSH(), GetMulSH());
        }

        var cur = Cur;
        // Without perks the neutral 0 and 1 go in directly, which saves four PerkManager calls.
        // Passing false while a perk is held would leave that perk out of the result.
        return unitPerks
            ? (Eff(cur.hp, kept.HpMod, kept.HpMul, PerkManager.GetModUnitHP(prefabID, 0f), PerkManager.GetMulUnitHP(prefabID, 1f)),
                Eff(cur.sh, kept.ShMod, kept.ShMul, PerkManager.GetModUnitSH(prefabID, 0f), PerkManager.GetMulUnitSH(prefabID, 1f)))
            : (Eff(cur.hp, kept.HpMod, kept.HpMul, 0f, 1f), Eff(cur.sh, kept.ShMod, kept.ShMul, 0f, 1f));
    }

    /// <summary>
    /// A flat amount in the stat's own unit, added to the base before any multiplier.
    /// </summary>
    public float GetModHP() => activeEffectMod.stats.hp;

    /// <summary>
    /// A factor and not a percentage to add: 1.2 raises the stat by a fifth, and 1 leaves it
    /// unchanged.
    /// </summary>
    public float GetMulHP() => activeEffectMul.stats.hp;

    /// <summary>
    /// The shield's maximum, by the same formula as the Sh half of GetFullHPSH; keep the two alike.
    /// </summary>
    public float GetFullSH() => Eff(Cur.sh, GetModSH(), GetMulSH(), PerkManager.GetModUnitSH(prefabID, 0f), PerkManager.GetMulUnitSH(prefabID, 1f));

    public float GetModSH() => activeEffectMod.stats.sh;

    public float GetMulSH() => activeEffectMul.stats.sh;

    /// <summary>
    /// Not clamped, so a strong negative modifier turns the result below zero: base 2 with -3 gives
    /// -1.
    /// </summary>
    public float GetSHRegen() => Eff(Cur.shRegen, GetModSHRegen(), GetMulSHRegen(), PerkManager.GetModUnitSHRegen(prefabID, 0f), PerkManager.GetMulUnitSHRegen(prefabID, 1f));

    public float GetModSHRegen() => activeEffectMod.stats.shRegen;

    public float GetMulSHRegen() => activeEffectMul.stats.shRegen;

    public float GetSHStagger() => Eff(Cur.shStagger, GetModSHStagger(), GetMulSHStagger(), PerkManager.GetModUnitSHStagger(prefabID, 0f), PerkManager.GetMulUnitSHStagger(prefabID, 1f));

    public float GetModSHStagger() => activeEffectMod.stats.shStagger;

    public float GetMulSHStagger() => activeEffectMul.stats.shStagger;

    /// <summary>
    /// Minimum and maximum are worked out apart, each with its own effect and perk terms, and
    /// nothing here keeps them in order. Base values 10 and 12 with +5 on the minimum alone give 15
    /// and 12.
    /// </summary>
    public float GetDamageMin() => Eff(Cur.damageMin, GetModDmgMin(), GetMulDmgMin(), PerkManager.GetModUnitDmgMin(prefabID, 0f), PerkManager.GetMulUnitDmgMin(prefabID, 1f));

    public float GetModDmgMin() => activeEffectMod.stats.damageMin;

    public float GetMulDmgMin() => activeEffectMul.stats.damageMin;

    public float GetDamageMax() => Eff(Cur.damageMax, GetModDmgMax(), GetMulDmgMax(), PerkManager.GetModUnitDmgMax(prefabID, 0f), PerkManager.GetMulUnitDmgMax(prefabID, 1f));

    public float GetModDmgMax() => activeEffectMod.stats.damageMax;

    public float GetMulDmgMax() => activeEffectMul.stats.damageMax;

    /// <summary>
    /// Read afresh, so a range effect counts from the next call after UpdateActiveEffect; a caller
    /// that stores the value must refresh it itself.
    /// </summary>
    public float GetAttackRange() => Eff(Cur.attackRange, GetModAttackRange(), GetMulAttackRange(), PerkManager.GetModUnitAttackRange(prefabID, 0f), PerkManager.GetMulUnitAttackRange(prefabID, 1f));

    public float GetModAttackRange() => activeEffectMod.stats.attackRange;

    public float GetMulAttackRange() => activeEffectMul.stats.attackRange;

    public float GetAOERange() => Eff(Cur.aoeRange, GetModAOE(), GetMulAOE(), PerkManager.GetModUnitAOE(prefabID, 0f), PerkManager.GetMulUnitAOE(prefabID, 1f));

    public float GetModAOE() => activeEffectMod.stats.aoeRange;

    public float GetMulAOE() => activeEffectMul.stats.aoeRange;

    /// <summary>
    /// Attack copies this into cooldown when it fires, so an effect that arrives during the wait
    /// changes only the next one. A factor below 1 speeds the unit up: 2 * 0.5 = 1. A result of
    /// zero or less does not hold back the next Attack, which waits only while cooldown is above
    /// zero.
    /// </summary>
    public float GetCooldown() => Eff(Cur.cooldown, GetModCD(), GetMulCD(), PerkManager.GetModUnitCD(prefabID, 0f), PerkManager.GetMulUnitCD(prefabID, 1f));

    public float GetModCD() => activeEffectMod.stats.cooldown;

    public float GetMulCD() => activeEffectMul.stats.cooldown;

    /// <summary>
    /// Not limited to 1: base 0.9 with +0.2 gives 1.1, and the caller gets that as it is.
    /// </summary>
    public float GetHit() => Eff(Cur.hit, GetModHit(), GetMulHit(), PerkManager.GetModUnitHit(prefabID, 0f), PerkManager.GetMulUnitHit(prefabID, 1f));

    public float GetModHit() => activeEffectMod.stats.hit;

    public float GetMulHit() => activeEffectMul.stats.hit;

    /// <summary>
    /// The chance before any target's GetCritReduction is considered; it is not clamped here
    /// either.
    /// </summary>
    public float GetCritChance() => Eff(Cur.critChance, GetModCritChance(), GetMulCritChance(), PerkManager.GetModUnitCrit(prefabID, 0f), PerkManager.GetMulUnitCrit(prefabID, 1f));

    public float GetModCritChance() => activeEffectMod.stats.critChance;

    public float GetMulCritChance() => activeEffectMul.stats.critChance;

    /// <summary>
    /// The stat is itself a multiplier, and GetMulCritMul scales it in turn: base 2 with a factor
    /// of 1.5 gives 3.
    /// </summary>
    public float GetCritMultiplier() => Eff(Cur.critMultiplier, GetModCritMul(), GetMulCritMul(), PerkManager.GetModUnitCritMul(prefabID, 0f), PerkManager.GetMulUnitCritMul(prefabID, 1f));

    public float GetModCritMul() => activeEffectMod.stats.critMultiplier;

    public float GetMulCritMul() => activeEffectMul.stats.critMultiplier;

    /// <summary>
    /// Gives the chance only; the effects themselves come from GetEffectOnHit.
    /// </summary>
    public float GetEffectOnHitChance() => Eff(Cur.effectOnHitChance, GetModEffectOnHitC(), GetMulEffectOnHitC(), PerkManager.GetModUnitEffOnHitChance(prefabID, 0f), PerkManager.GetMulUnitEffOnHitChance(prefabID, 1f));

    public float GetModEffectOnHitC() => activeEffectMod.stats.effectOnHitChance;

    public float GetMulEffectOnHitC() => activeEffectMul.stats.effectOnHitChance;

    /// <summary>
    /// The _AOE stats have their own base, effect and perk fields. A bonus to damageMin does not
    /// reach damageMin_AOE, so an effect meant for both must set both.
    /// </summary>
    public float GetDamageMin_AOE() => Eff(Cur.damageMin_AOE, GetModDmgMin_AOE(), GetMulDmgMin_AOE(), PerkManager.GetModUnitDmgMin_AOE(prefabID, 0f), PerkManager.GetMulUnitDmgMin_AOE(prefabID, 1f));

    public float GetModDmgMin_AOE() => activeEffectMod.stats.damageMin_AOE;

    public float GetMulDmgMin_AOE() => activeEffectMul.stats.damageMin_AOE;

    public float GetDamageMax_AOE() => Eff(Cur.damageMax_AOE, GetModDmgMax_AOE(), GetMulDmgMax_AOE(), PerkManager.GetModUnitDmgMax_AOE(prefabID, 0f), PerkManager.GetMulUnitDmgMax_AOE(prefabID, 1f));

    public float GetModDmgMax_AOE() => activeEffectMod.stats.damageMax_AOE;

    public float GetMulDmgMax_AOE() => activeEffectMul.stats.damageMax_AOE;

    public float GetAttackRange_AOE() => Eff(Cur.attackRange_AOE, GetModAttackRange_AOE(), GetMulAttackRange_AOE(), PerkManager.GetModUnitAttackRange_AOE(prefabID, 0f), PerkManager.GetMulUnitAttackRange_AOE(prefabID, 1f));

    public float GetModAttackRange_AOE() => activeEffectMod.stats.attackRange_AOE;

    public float GetMulAttackRange_AOE() => activeEffectMul.stats.attackRange_AOE;

    /// <summary>
    /// Separate from GetCooldown, which is the one Attack uses; an effect on one leaves the other
    /// alone.
    /// </summary>
    public float GetCooldown_AOE() => Eff(Cur.cooldown_AOE, GetModCD_AOE(), GetMulCD_AOE(), PerkManager.GetModUnitCD_AOE(prefabID, 0f), PerkManager.GetMulUnitCD_AOE(prefabID, 1f));

    public float GetModCD_AOE() => activeEffectMod.stats.cooldown_AOE;

    public float GetMulCD_AOE() => activeEffectMul.stats.cooldown_AOE;

    public float GetHit_AOE() => Eff(Cur.hit_AOE, GetModHit_AOE(), GetMulHit_AOE(), PerkManager.GetModUnitHit_AOE(prefabID, 0f), PerkManager.GetMulUnitHit_AOE(prefabID, 1f));

    public float GetModHit_AOE() => activeEffectMod.stats.hit_AOE;

    public float GetMulHit_AOE() => activeEffectMul.stats.hit_AOE;

    public float GetCritChance_AOE() => Eff(Cur.critChance_AOE, GetModCritChance_AOE(), GetMulCritChance_AOE(), PerkManager.GetModUnitCrit_AOE(prefabID, 0f), PerkManager.GetMulUnitCrit_AOE(prefabID, 1f));

    public float GetModCritChance_AOE() => activeEffectMod.stats.critChance_AOE;

    public float GetMulCritChance_AOE() => activeEffectMul.stats.critChance_AOE;

    public float GetCritMultiplier_AOE() => Eff(Cur.critMultiplier_AOE, GetModCritMul_AOE(), GetMulCritMul_AOE(), PerkManager.GetModUnitCritMul_AOE(prefabID, 0f), PerkManager.GetMulUnitCritMul_AOE(prefabID, 1f));

    public float GetModCritMul_AOE() => activeEffectMod.stats.critMultiplier_AOE;

    public float GetMulCritMul_AOE() => activeEffectMul.stats.critMultiplier_AOE;

    /// <summary>
    /// Belongs to the area set, whose effects HitEffects_AOE builds.
    /// </summary>
    public float GetEffectOnHitChance_AOE() => Eff(Cur.effectOnHitChance_AOE, GetModEffectOnHitC_AOE(), GetMulEffectOnHitC_AOE(), PerkManager.GetModUnitEffOnHitChance_AOE(prefabID, 0f), PerkManager.GetMulUnitEffOnHitChance_AOE(prefabID, 1f));

    public float GetModEffectOnHitC_AOE() => activeEffectMod.stats.effectOnHitChance_AOE;

    public float GetMulEffectOnHitC_AOE() => activeEffectMul.stats.effectOnHitChance_AOE;

    /// <summary>
    /// Range is the only support stat worked out here; what a support unit passes on comes from
    /// GetEffectOnHit_Support.
    /// </summary>
    public float GetAttackRange_Support() => Eff(Cur.attackRange_Support, GetModAttackRange_Support(), GetMulAttackRange_Support(), PerkManager.GetModUnitAttackRange_Support(prefabID, 0f), PerkManager.GetMulUnitAttackRange_Support(prefabID, 1f));

    public float GetModAttackRange_Support() => activeEffectMod.stats.attackRange_Support;

    public float GetMulAttackRange_Support() => activeEffectMul.stats.attackRange_Support;

    /// <summary>
    /// The _Mine stats are a third independent set, with the same formula but their own fields and
    /// perk lookups. They have an area radius but no attack range.
    /// </summary>
    public float GetDamageMin_Mine() => Eff(Cur.damageMin_Mine, GetModDmgMin_Mine(), GetMulDmgMin_Mine(), PerkManager.GetModUnitDmgMin_Mine(prefabID, 0f), PerkManager.GetMulUnitDmgMin_Mine(prefabID, 1f));

    public float GetModDmgMin_Mine() => activeEffectMod.stats.damageMin_Mine;

    public float GetMulDmgMin_Mine() => activeEffectMul.stats.damageMin_Mine;

    public float GetDamageMax_Mine() => Eff(Cur.damageMax_Mine, GetModDmgMax_Mine(), GetMulDmgMax_Mine(), PerkManager.GetModUnitDmgMax_Mine(prefabID, 0f), PerkManager.GetMulUnitDmgMax_Mine(prefabID, 1f));

    public float GetModDmgMax_Mine() => activeEffectMod.stats.damageMax_Mine;

    public float GetMulDmgMax_Mine() => activeEffectMul.stats.damageMax_Mine;

    public float GetAOERange_Mine() => Eff(Cur.aoeRange_Mine, GetModAOE_Mine(), GetMulAOE_Mine(), PerkManager.GetModUnitAOE_Mine(prefabID, 0f), PerkManager.GetMulUnitAOE_Mine(prefabID, 1f));

    public float GetModAOE_Mine() => activeEffectMod.stats.aoeRange_Mine;

    public float GetMulAOE_Mine() => activeEffectMul.stats.aoeRange_Mine;

    /// <summary>
    /// Independent of both other attack cooldowns, so a general cooldown effect does not shorten
    /// it.
    /// </summary>
    public float GetCooldown_Mine() => Eff(Cur.cooldown_Mine, GetModCD_Mine(), GetMulCD_Mine(), PerkManager.GetModUnitCD_Mine(prefabID, 0f), PerkManager.GetMulUnitCD_Mine(prefabID, 1f));

    public float GetModCD_Mine() => activeEffectMod.stats.cooldown_Mine;

    public float GetMulCD_Mine() => activeEffectMul.stats.cooldown_Mine;

    public float GetHit_Mine() => Eff(Cur.hit_Mine, GetModHit_Mine(), GetMulHit_Mine(), PerkManager.GetModUnitHit_Mine(prefabID, 0f), PerkManager.GetMulUnitHit_Mine(prefabID, 1f));

    public float GetModHit_Mine() => activeEffectMod.stats.hit_Mine;

    public float GetMulHit_Mine() => activeEffectMul.stats.hit_Mine;

    public float GetCritChance_Mine() => Eff(Cur.critChance_Mine, GetModCritChance_Mine(), GetMulCritChance_Mine(), PerkManager.GetModUnitCrit_Mine(prefabID, 0f), PerkManager.GetMulUnitCrit_Mine(prefabID, 1f));

    public float GetModCritChance_Mine() => activeEffectMod.stats.critChance_Mine;

    public float GetMulCritChance_Mine() => activeEffectMul.stats.critChance_Mine;

    public float GetCritMultiplier_Mine() => Eff(Cur.critMultiplier_Mine, GetModCritMul_Mine(), GetMulCritMul_Mine(), PerkManager.GetModUnitCritMul_Mine(prefabID, 0f), PerkManager.GetMulUnitCritMul_Mine(prefabID, 1f));

    public float GetModCritMul_Mine() => activeEffectMod.stats.critMultiplier_Mine;

    public float GetMulCritMul_Mine() => activeEffectMul.stats.critMultiplier_Mine;

    /// <summary>
    /// The chance for the set of effects that GetEffectOnHit_Mine builds.
    /// </summary>
    public float GetEffectOnHitChance_Mine() => Eff(Cur.effectOnHitChance_Mine, GetModEffectOnHitC_Mine(), GetMulEffectOnHitC_Mine(), PerkManager.GetModUnitEffOnHitChance_Mine(prefabID, 0f), PerkManager.GetMulUnitEffOnHitChance_Mine(prefabID, 1f));

    public float GetModEffectOnHitC_Mine() => activeEffectMod.stats.effectOnHitChance_Mine;

    public float GetMulEffectOnHitC_Mine() => activeEffectMul.stats.effectOnHitChance_Mine;

    /// <summary>
    /// Only the interval is a single number here; the gains are lists, which UpdateActiveEffect
    /// folds entry by entry into rscGain.
    /// </summary>
    public float GetCooldown_Rsc() => Eff(Cur.cooldown_Rsc, GetModCD_Rsc(), GetMulCD_Rsc(), PerkManager.GetModUnitCD_Rsc(prefabID, 0f), PerkManager.GetMulUnitCD_Rsc(prefabID, 1f));

    public float GetModCD_Rsc() => activeEffectMod.stats.cooldown_Rsc;

    public float GetMulCD_Rsc() => activeEffectMul.stats.cooldown_Rsc;

    /// <summary>
    /// The raw term may be negative; the floor of zero comes only in GetDodge, once everything is
    /// combined.
    /// </summary>
    public float GetModDodge() => activeEffectMod.stats.dodge;

    public float GetMulDodge() => activeEffectMul.stats.dodge;

    public float GetModDmgReduc() => activeEffectMod.stats.dmgReduc;

    public float GetMulDmgReduc() => activeEffectMul.stats.dmgReduc;

    public float GetModCritReduc() => activeEffectMod.stats.critReduc;

    public float GetMulCritReduc() => activeEffectMul.stats.critReduc;

    /// <summary>
    /// The floor applies to the result and not to the terms, so a penalty can still be offset: base
    /// 0.1 with -0.3 from effects and +0.25 from perks gives 0.05. There is no upper limit.
    /// </summary>
    public float GetDodge() => MathF.Max(Eff(Cur.dodge, GetModDodge(), GetMulDodge(), PerkManager.GetModUnitDodge(prefabID, 0f), PerkManager.GetMulUnitDodge(prefabID, 1f)), 0f);

    public float GetDmgReduction()
    {
        // Held between 0 and 1, so the reduction can neither add damage nor exceed the whole of
        // it: base 0.8 with +0.4 gives 1.2 and returns 1.
        var v = Eff(Cur.dmgReduc, GetModDmgReduc(), GetMulDmgReduc(), PerkManager.GetModUnitDmgReduc(prefabID, 0f), PerkManager.GetMulUnitDmgReduc(prefabID, 1f));
        return v < 0f ? 0f : MathF.Min(v, 1f);
    }

    /// <summary>
    /// Floored at zero like dodge, but without the upper limit of GetDmgReduction, so values above
    /// 1 get through.
    /// </summary>
    public float GetCritReduction() => MathF.Max(Eff(Cur.critReduc, GetModCritReduc(), GetMulCritReduc(), PerkManager.GetModUnitCritReduc(prefabID, 0f), PerkManager.GetMulUnitCritReduc(prefabID, 1f)), 0f);

    /// <summary>
    /// GetSpeed uses this without Eff, so a perk term added to Eff's callers would not touch speed.
    /// </summary>
    public float GetModSpeed() => activeEffectMod.stats.speed;

    /// <summary>
    /// GetSpeed multiplies by this and by GetCreepSpeedMul: base 2 with +1, halved by an effect and
    /// with a creep factor of 1, moves at 1.5.
    /// </summary>
    public float GetMulSpeed() => activeEffectMul.stats.speed;

    /// <summary>Effects only: no perk changes a unit's speed.</summary>
    public float GetSpeed() => (Cur.speed + GetModSpeed()) * GetMulSpeed() * GetCreepSpeedMul();

    /// <summary>
    /// Additions come before multiplications, so flat bonuses are scaled too, and the two factors
    /// compound. Base 100 with +20 and +10 and factors 1.5 and 2 gives 130 * 3 = 390. A zero factor
    /// wipes out the base and the bonuses alike.
    /// </summary>
    private static float Eff(float baseValue, float mod, float mul, float perkMod, float perkMul) => (baseValue + (mod + perkMod)) * (mul * perkMul);
}

/// <summary>What the effect sums add to and multiply full health and shield by, as of their rebuild number <see cref="Built"/>.</summary>
public readonly record struct FullTerms(int Built, float HpMod, float HpMul, float ShMod, float ShMul)
{
    /// <summary>
    /// The starting value for a caller's kept terms. A Built of -1 matches no rebuild number from
    /// zero up, so the first GetFullHPSH call fills in the real terms; the rest are neutral, adding
    /// 0 and multiplying by 1.
    /// </summary>
    public static readonly FullTerms None = new(-1, 0f, 1f, 0f, 1f);
}
