namespace Orvane.Game.Units;

/// <summary>The unit stats that bought perks may change, named as the perk queries know them.</summary>
public enum UnitStat
{
    HP,
    SH,
    SHRegen,
    SHStagger,
    DmgMin,
    DmgMax,
    AttackRange,
    AOE,
    CD,
    Hit,
    Crit,
    CritMul,
    EffOnHitChance,
    DmgMin_AOE,
    DmgMax_AOE,
    AttackRange_AOE,
    CD_AOE,
    Hit_AOE,
    Crit_AOE,
    CritMul_AOE,
    EffOnHitChance_AOE,
    AttackRange_Support,
    DmgMin_Mine,
    DmgMax_Mine,
    AOE_Mine,
    CD_Mine,
    Hit_Mine,
    Crit_Mine,
    CritMul_Mine,
    EffOnHitChance_Mine,
    CD_Rsc,
    Dodge,
    DmgReduc,
    CritReduc,
    BuildDuration,
    SellDuration,
}

/// <summary>Which attack set an on-hit effect query is about.</summary>
public enum OnHitSet
{
    Turret,
    AOE,
    Support,
    Mine,
}
