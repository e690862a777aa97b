/*
 * Plain mutable values whose defaults describe a usable unit, with methods to correct, neutralise
 * and copy them. Reset turns a record into the start value for adding or multiplying other
 * records, and ResetAsBaseStat builds on it to make a minimal unit. The per-resource lists go
 * through VerifyRscList after being replaced, so their handling stays in one place. Lists are held
 * by reference, so use Clone before changing a record that others also hold.
 */
using Orvane.Engine;
using Orvane.Game.Core;

namespace Orvane.Game.Units;

/// <summary>
/// The per-level stats of a unit, effect, ability or perk. One record holds four attack sets: the
/// turret set (no suffix), the area set (_AOE), the mine set (_Mine) and the support set (_Support).
/// </summary>
public sealed class Stats
{
    public bool editTurret;
    public bool editAOE;
    public bool editMine;

    public float buildDuration = 1f;
    public float sellDuration = 1f;
    public float expToNextUpgrade = 10f;
    public List<float> cost = [];
    public List<float> sellValue = [];

    public float hp = 5f;
    public float sh;
    public float shRegen = 0.5f;
    public float shStagger = 3f;
    public float hpRate;
    public float shRate;
    public int armorType;
    public int damageType;
    public float speed = 3f;
    public float dodge;
    public float dmgReduc;
    public float critReduc;

    public float hit = 1f;
    public float damageMin = 2f;
    public float damageMax = 2f;
    public float attackRange = 2f;
    public float aoeRange;
    public float cooldown = 1f;
    public float critChance;
    public float critMultiplier;
    public float effectOnHitChance = 1f;
    public bool overrideExistingEffect;
    public List<int> effectOnHitIDList = [];

    public float hit_AOE = 1f;
    public float damageMin_AOE = 2f;
    public float damageMax_AOE = 2f;
    public float attackRange_AOE = 2f;
    public float cooldown_AOE = 1f;
    public float critChance_AOE;
    public float critMultiplier_AOE;
    public float effectOnHitChance_AOE = 1f;
    public bool overrideExistingEffect_AOE;
    public List<int> effectOnHitIDList_AOE = [];

    public float hit_Mine = 1f;
    public float damageMin_Mine = 2f;
    public float damageMax_Mine = 2f;
    public float aoeRange_Mine;
    public float cooldown_Mine = 1f;
    public float critChance_Mine;
    public float critMultiplier_Mine;
    public float effectOnHitChance_Mine = 1f;
    public bool overrideExistingEffect_Mine;
    public List<int> effectOnHitIDList_Mine = [];

    public float attackRange_Support = 2f;
    public bool overrideExistingEffect_Support;
    public List<int> effectOnHitIDList_Support = [];

    public float cooldown_Rsc = 1f;
    public List<float> rscGain = [];

    /// <summary>Corrects designer values that would stop a unit, with a warning for each.</summary>
    public void VerifyBaseStats(bool checkHP, bool checkCD, bool checkHit)
    {
        // Negative values are caught as well as zero: an hp of -3 also becomes 1.
        if (checkHP && hp <= 0)
        {
            Log.Warning("Unit hp is set as 0. Adjust it to 1 instead");
            hp = 1;
        }

        if (checkCD && cooldown <= 0)
        {
            Log.Warning("Unit cooldown is set to equal or less than 0. Adjust it to 1 instead");
            cooldown = 1;
        }

        if (checkHit && hit <= 0)
        {
            Log.Warning("Unit/Item hit chance is set to equal or less than 0. Adjust it to 1 instead");
            hit = 1;
        }

        // Runs whatever the flags are, with 0 as the fill, so a filled-in resource neither costs
        // nor yields anything.
        VerifyRscList(0);
    }

    /// <summary>
    /// The fill must suit the record's use: 0 for amounts and sums, 1 for multipliers.
    /// </summary>
    public void VerifyRscList(float fillValue)
    {
        RscManager.MatchRscList(cost, fillValue);
        RscManager.MatchRscList(rscGain, fillValue);
    }

    /// <summary>
    /// Zeroes first, then raises a few values to 1, so the order matters. Shields, dodge, crits and
    /// the whole area and mine sets stay at 0.
    /// </summary>
    public void ResetAsBaseStat()
    {
        Reset(false);
        hp = 1;
        speed = 1;
        hit = 1;
        damageMin = 1;
        damageMax = 1;
        attackRange = 1;
        cooldown = 1;
    }

    /// <summary>Every number becomes the neutral value of a sum (0) or of a product (1).</summary>
    public void Reset(bool isMultiplier)
    {
        var v = isMultiplier ? 1f : 0f;
        // New lists rather than cleared ones, so another holder of the old list keeps its
        // contents.
        cost = [];
        rscGain = [];
        buildDuration = sellDuration = v;
        hp = sh = shRegen = shStagger = hpRate = shRate = v;
        speed = dodge = dmgReduc = critReduc = v;
        hit = damageMin = damageMax = attackRange = aoeRange = cooldown = critChance = critMultiplier = effectOnHitChance = v;
        hit_AOE = damageMin_AOE = damageMax_AOE = attackRange_AOE = cooldown_AOE = critChance_AOE = critMultiplier_AOE = effectOnHitChance_AOE = v;
        hit_Mine = damageMin_Mine = damageMax_Mine = aoeRange_Mine = cooldown_Mine = critChance_Mine = critMultiplier_Mine = effectOnHitChance_Mine = v;
        attackRange_Support = v;
        cooldown_Rsc = v;
        // Has to follow the emptying above, so that the lists are matched using the neutral value
        // and not old amounts.
        VerifyRscList(v);
    }

    /// <summary>
    /// The memberwise copy shares the lists, so each is replaced by its own copy. A list field
    /// added to this class needs a line here too, or a change to the clone would alter the source.
    /// </summary>
    public Stats Clone()
    {
        var s = (Stats)MemberwiseClone();
        s.cost = [.. cost];
        s.sellValue = [.. sellValue];
        s.effectOnHitIDList = [.. effectOnHitIDList];
        s.effectOnHitIDList_AOE = [.. effectOnHitIDList_AOE];
        s.effectOnHitIDList_Mine = [.. effectOnHitIDList_Mine];
        s.effectOnHitIDList_Support = [.. effectOnHitIDList_Support];
        s.rscGain = [.. rscGain];
        return s;
    }
}
