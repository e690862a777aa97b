using Orvane.Game.Core;

namespace Orvane.Game.Units;

// The effective stats: (base + effect and perk modifiers) x (effect and perk multipliers), read afresh each time.
public partial class Unit
{
    public float GetFullHP() => Eff(Cur.hp, GetModHP(), GetMulHP(), UnitStat.HP);

    public float GetModHP() => activeEffectMod.stats.hp;

    public float GetMulHP() => activeEffectMul.stats.hp;

    public float GetFullSH() => Eff(Cur.sh, GetModSH(), GetMulSH(), UnitStat.SH);

    public float GetModSH() => activeEffectMod.stats.sh;

    public float GetMulSH() => activeEffectMul.stats.sh;

    public float GetSHRegen() => Eff(Cur.shRegen, GetModSHRegen(), GetMulSHRegen(), UnitStat.SHRegen);

    public float GetModSHRegen() => activeEffectMod.stats.shRegen;

    public float GetMulSHRegen() => activeEffectMul.stats.shRegen;

    public float GetSHStagger() => Eff(Cur.shStagger, GetModSHStagger(), GetMulSHStagger(), UnitStat.SHStagger);

    public float GetModSHStagger() => activeEffectMod.stats.shStagger;

    public float GetMulSHStagger() => activeEffectMul.stats.shStagger;

    public float GetDamageMin() => Eff(Cur.damageMin, GetModDmgMin(), GetMulDmgMin(), UnitStat.DmgMin);

    public float GetModDmgMin() => activeEffectMod.stats.damageMin;

    public float GetMulDmgMin() => activeEffectMul.stats.damageMin;

    public float GetDamageMax() => Eff(Cur.damageMax, GetModDmgMax(), GetMulDmgMax(), UnitStat.DmgMax);

    public float GetModDmgMax() => activeEffectMod.stats.damageMax;

    public float GetMulDmgMax() => activeEffectMul.stats.damageMax;

    public float GetAttackRange() => Eff(Cur.attackRange, GetModAttackRange(), GetMulAttackRange(), UnitStat.AttackRange);

    public float GetModAttackRange() => activeEffectMod.stats.attackRange;

    public float GetMulAttackRange() => activeEffectMul.stats.attackRange;

    public float GetAOERange() => Eff(Cur.aoeRange, GetModAOE(), GetMulAOE(), UnitStat.AOE);

    public float GetModAOE() => activeEffectMod.stats.aoeRange;

    public float GetMulAOE() => activeEffectMul.stats.aoeRange;

    public float GetCooldown() => Eff(Cur.cooldown, GetModCD(), GetMulCD(), UnitStat.CD);

    public float GetModCD() => activeEffectMod.stats.cooldown;

    public float GetMulCD() => activeEffectMul.stats.cooldown;

    public float GetHit() => Eff(Cur.hit, GetModHit(), GetMulHit(), UnitStat.Hit);

    public float GetModHit() => activeEffectMod.stats.hit;

    public float GetMulHit() => activeEffectMul.stats.hit;

    public float GetCritChance() => Eff(Cur.critChance, GetModCritChance(), GetMulCritChance(), UnitStat.Crit);

    public float GetModCritChance() => activeEffectMod.stats.critChance;

    public float GetMulCritChance() => activeEffectMul.stats.critChance;

    public float GetCritMultiplier() => Eff(Cur.critMultiplier, GetModCritMul(), GetMulCritMul(), UnitStat.CritMul);

    public float GetModCritMul() => activeEffectMod.stats.critMultiplier;

    public float GetMulCritMul() => activeEffectMul.stats.critMultiplier;

    public float GetEffectOnHitChance() => Eff(Cur.effectOnHitChance, GetModEffectOnHitC(), GetMulEffectOnHitC(), UnitStat.EffOnHitChance);

    public float GetModEffectOnHitC() => activeEffectMod.stats.effectOnHitChance;

    public float GetMulEffectOnHitC() => activeEffectMul.stats.effectOnHitChance;

    public float GetDamageMin_AOE() => Eff(Cur.damageMin_AOE, GetModDmgMin_AOE(), GetMulDmgMin_AOE(), UnitStat.DmgMin_AOE);

    public float GetModDmgMin_AOE() => activeEffectMod.stats.damageMin_AOE;

    public float GetMulDmgMin_AOE() => activeEffectMul.stats.damageMin_AOE;

    public float GetDamageMax_AOE() => Eff(Cur.damageMax_AOE, GetModDmgMax_AOE(), GetMulDmgMax_AOE(), UnitStat.DmgMax_AOE);

    public float GetModDmgMax_AOE() => activeEffectMod.stats.damageMax_AOE;

    public float GetMulDmgMax_AOE() => activeEffectMul.stats.damageMax_AOE;

    public float GetAttackRange_AOE() => Eff(Cur.attackRange_AOE, GetModAttackRange_AOE(), GetMulAttackRange_AOE(), UnitStat.AttackRange_AOE);

    public float GetModAttackRange_AOE() => activeEffectMod.stats.attackRange_AOE;

    public float GetMulAttackRange_AOE() => activeEffectMul.stats.attackRange_AOE;

    public float GetCooldown_AOE() => Eff(Cur.cooldown_AOE, GetModCD_AOE(), GetMulCD_AOE(), UnitStat.CD_AOE);

    public float GetModCD_AOE() => activeEffectMod.stats.cooldown_AOE;

    public float GetMulCD_AOE() => activeEffectMul.stats.cooldown_AOE;

    public float GetHit_AOE() => Eff(Cur.hit_AOE, GetModHit_AOE(), GetMulHit_AOE(), UnitStat.Hit_AOE);

    public float GetModHit_AOE() => activeEffectMod.stats.hit_AOE;

    public float GetMulHit_AOE() => activeEffectMul.stats.hit_AOE;

    public float GetCritChance_AOE() => Eff(Cur.critChance_AOE, GetModCritChance_AOE(), GetMulCritChance_AOE(), UnitStat.Crit_AOE);

    public float GetModCritChance_AOE() => activeEffectMod.stats.critChance_AOE;

    public float GetMulCritChance_AOE() => activeEffectMul.stats.critChance_AOE;

    public float GetCritMultiplier_AOE() => Eff(Cur.critMultiplier_AOE, GetModCritMul_AOE(), GetMulCritMul_AOE(), UnitStat.CritMul_AOE);

    public float GetModCritMul_AOE() => activeEffectMod.stats.critMultiplier_AOE;

    public float GetMulCritMul_AOE() => activeEffectMul.stats.critMultiplier_AOE;

    public float GetEffectOnHitChance_AOE() => Eff(Cur.effectOnHitChance_AOE, GetModEffectOnHitC_AOE(), GetMulEffectOnHitC_AOE(), UnitStat.EffOnHitChance_AOE);

    public float GetModEffectOnHitC_AOE() => activeEffectMod.stats.effectOnHitChance_AOE;

    public float GetMulEffectOnHitC_AOE() => activeEffectMul.stats.effectOnHitChance_AOE;

    public float GetAttackRange_Support() => Eff(Cur.attackRange_Support, GetModAttackRange_Support(), GetMulAttackRange_Support(), UnitStat.AttackRange_Support);

    public float GetModAttackRange_Support() => activeEffectMod.stats.attackRange_Support;

    public float GetMulAttackRange_Support() => activeEffectMul.stats.attackRange_Support;

    public float GetDamageMin_Mine() => Eff(Cur.damageMin_Mine, GetModDmgMin_Mine(), GetMulDmgMin_Mine(), UnitStat.DmgMin_Mine);

    public float GetModDmgMin_Mine() => activeEffectMod.stats.damageMin_Mine;

    public float GetMulDmgMin_Mine() => activeEffectMul.stats.damageMin_Mine;

    public float GetDamageMax_Mine() => Eff(Cur.damageMax_Mine, GetModDmgMax_Mine(), GetMulDmgMax_Mine(), UnitStat.DmgMax_Mine);

    public float GetModDmgMax_Mine() => activeEffectMod.stats.damageMax_Mine;

    public float GetMulDmgMax_Mine() => activeEffectMul.stats.damageMax_Mine;

    public float GetAOERange_Mine() => Eff(Cur.aoeRange_Mine, GetModAOE_Mine(), GetMulAOE_Mine(), UnitStat.AOE_Mine);

    public float GetModAOE_Mine() => activeEffectMod.stats.aoeRange_Mine;

    public float GetMulAOE_Mine() => activeEffectMul.stats.aoeRange_Mine;

    public float GetCooldown_Mine() => Eff(Cur.cooldown_Mine, GetModCD_Mine(), GetMulCD_Mine(), UnitStat.CD_Mine);

    public float GetModCD_Mine() => activeEffectMod.stats.cooldown_Mine;

    public float GetMulCD_Mine() => activeEffectMul.stats.cooldown_Mine;

    public float GetHit_Mine() => Eff(Cur.hit_Mine, GetModHit_Mine(), GetMulHit_Mine(), UnitStat.Hit_Mine);

    public float GetModHit_Mine() => activeEffectMod.stats.hit_Mine;

    public float GetMulHit_Mine() => activeEffectMul.stats.hit_Mine;

    public float GetCritChance_Mine() => Eff(Cur.critChance_Mine, GetModCritChance_Mine(), GetMulCritChance_Mine(), UnitStat.Crit_Mine);

    public float GetModCritChance_Mine() => activeEffectMod.stats.critChance_Mine;

    public float GetMulCritChance_Mine() => activeEffectMul.stats.critChance_Mine;

    public float GetCritMultiplier_Mine() => Eff(Cur.critMultiplier_Mine, GetModCritMul_Mine(), GetMulCritMul_Mine(), UnitStat.CritMul_Mine);

    public float GetModCritMul_Mine() => activeEffectMod.stats.critMultiplier_Mine;

    public float GetMulCritMul_Mine() => activeEffectMul.stats.critMultiplier_Mine;

    public float GetEffectOnHitChance_Mine() => Eff(Cur.effectOnHitChance_Mine, GetModEffectOnHitC_Mine(), GetMulEffectOnHitC_Mine(), UnitStat.EffOnHitChance_Mine);

    public float GetModEffectOnHitC_Mine() => activeEffectMod.stats.effectOnHitChance_Mine;

    public float GetMulEffectOnHitC_Mine() => activeEffectMul.stats.effectOnHitChance_Mine;

    public float GetCooldown_Rsc() => Eff(Cur.cooldown_Rsc, GetModCD_Rsc(), GetMulCD_Rsc(), UnitStat.CD_Rsc);

    public float GetModCD_Rsc() => activeEffectMod.stats.cooldown_Rsc;

    public float GetMulCD_Rsc() => activeEffectMul.stats.cooldown_Rsc;

    public float GetModDodge() => activeEffectMod.stats.dodge;

    public float GetMulDodge() => activeEffectMul.stats.dodge;

    public float GetModDmgReduc() => activeEffectMod.stats.dmgReduc;

    public float GetMulDmgReduc() => activeEffectMul.stats.dmgReduc;

    public float GetModCritReduc() => activeEffectMod.stats.critReduc;

    public float GetMulCritReduc() => activeEffectMul.stats.critReduc;

    public float GetDodge() => MathF.Max(Eff(Cur.dodge, GetModDodge(), GetMulDodge(), UnitStat.Dodge), 0f);

    public float GetDmgReduction()
    {
        var v = Eff(Cur.dmgReduc, GetModDmgReduc(), GetMulDmgReduc(), UnitStat.DmgReduc);
        return v < 0f ? 0f : MathF.Min(v, 1f);
    }

    public float GetCritReduction() => MathF.Max(Eff(Cur.critReduc, GetModCritReduc(), GetMulCritReduc(), UnitStat.CritReduc), 0f);

    public float GetModSpeed() => activeEffectMod.stats.speed;

    public float GetMulSpeed() => activeEffectMul.stats.speed;

    /// <summary>Effects only: no perk changes a unit's speed.</summary>
    public float GetSpeed() => (Cur.speed + GetModSpeed()) * GetMulSpeed() * GetCreepSpeedMul();

    private float Eff(float baseValue, float mod, float mul, UnitStat stat)
    {
        var perks = BattleLinks.UnitPerks;
        var perkMod = perks?.GetModUnit(stat, prefabID, 0f) ?? 0f;
        var perkMul = perks?.GetMulUnit(stat, prefabID, 1f) ?? 1f;
        return (baseValue + (mod + perkMod)) * (mul * perkMul);
    }
}
