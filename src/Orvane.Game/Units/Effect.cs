/*
 * Holds what a buff or debuff does, how long it lasts and what applied it, and can fold other
 * effects into itself. A modifier is added to a sum, a multiplier is multiplied into a product, so
 * the effect that gathers them must start from neutral values: zeros for a sum, ones for a
 * product. ApplyModifier and ApplyMultiplier change the gathering effect's stats in place, so they
 * belong on a clone or a fresh effect, not on a database template.
 */
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;
using Orvane.Game.Powers;

namespace Orvane.Game.Units;

/// <summary>A buff or debuff a unit carries while it lasts; always cloned from the database before use.</summary>
public partial class Effect : VuroItem
{
    public enum _SrcType
    {
        Tower = 0,
        Ability = 1,
        Creep = 2,
        Perk = 3,
        None = 4,
    }

    public enum _EffType
    {
        Modifier = 0,
        Multiplier = 1,
    }

    /// <summary>Source tag: an on-hit effect carries the level of the unit that applied it.</summary>
    public int ID;
    public _SrcType srcType = _SrcType.None;
    public int srcPrefabID;
    public bool fromSupport;
    public int stack = 1;
    public bool ignoreSource;
    public bool stackable;
    public float duration = 1f;
    public float durationRemain = 1f;
    public _EffType effType = _EffType.Multiplier;
    public bool stun;
    public Stats stats = new();
    public VisualObject hitVisualEffect = new();

    /// <summary>The template shown on the unit; on application the spawned copy takes its place.</summary>
    public Transform? activeVisualEffect;

    public bool IsMultiplier() => effType == _EffType.Multiplier;

    public bool FromTower() => srcType == _SrcType.Tower;

    public bool FromCreep() => srcType == _SrcType.Creep;

    public void SetAsModifier(bool reset)
    {
        // The type must change before the reset, since Reset reads it to choose the starting
        // values.
        effType = _EffType.Modifier;
        if (reset)
        {
            Reset(true);
        }
    }

    public void SetAsMultiplier(bool reset)
    {
        effType = _EffType.Multiplier;
        if (reset)
        {
            Reset(true);
        }
    }

    public void Reset(bool isPerkEffect)
    {
        stun = false;
        var mul = IsMultiplier();
        stats.Reset(mul);
        if (isPerkEffect)
        {
            // The duration is folded like the stats, so it gets the neutral start too: 1 for a
            // product, 0 for a sum.
            duration = mul ? 1 : 0;
        }
    }

    /// <summary>
    /// A unit that is neither tower nor creep leaves srcType as it was.
    /// </summary>
    public void SetType(int id, Unit unit)
    {
        ID = id;
        srcPrefabID = unit.prefabID;
        stack = 1;
        if (unit.IsTower())
        {
            srcType = _SrcType.Tower;
        }
        else if (unit.IsCreep())
        {
            srcType = _SrcType.Creep;
        }
    }

    public void SetType(int id, Ability ability)
    {
        ID = id;
        srcType = _SrcType.Ability;
        srcPrefabID = ability.prefabID;
    }

    public static bool FromSimilarSource(Effect e1, Effect e2)
    {
        // Two effects that both ignore their source match by prefab alone. Otherwise the ID, the
        // kind and the prefab of the source must all agree, so the same tower prefab with ID 1 and
        // with ID 2 counts as two sources.
        if (e1.ignoreSource && e2.ignoreSource && e1.prefabID == e2.prefabID)
        {
            return true;
        }

        return e1.ID == e2.ID && e1.srcType == e2.srcType && e1.srcPrefabID == e2.srcPrefabID;
    }

    /// <summary>
    /// The stats and the hit visual are cloned too, so that folding into the copy leaves this
    /// effect's numbers alone; activeVisualEffect stays a shared reference. A new field that the
    /// applied effect needs must be carried over as well.
    /// </summary>
    public Effect Clone()
    {
        var e = new Effect();
        Clone(this, e);
        e.ID = ID;
        e.srcType = srcType;
        e.srcPrefabID = srcPrefabID;
        e.ignoreSource = ignoreSource;
        e.stackable = stackable;
        e.duration = duration;
        e.effType = effType;
        e.stun = stun;
        e.stats = stats.Clone();
        e.hitVisualEffect = hitVisualEffect.Clone();
        e.activeVisualEffect = activeVisualEffect;
        return e;
    }

    /// <summary>
    /// The perks get a clone, never this effect; without perks, or if they answer null, the caller
    /// still gets a clone of its own.
    /// </summary>
    public Effect ModifyWithPerk() => BattleLinks.UnitPerks?.ModifyEffect(Clone()) ?? Clone();

    /// <summary>Adds an active modifier into this sum; damage over time is scaled like a hit.</summary>
    public void ApplyModifier(Effect effMod, float hpRateMultiplier)
    {
        var s = stats;
        var m = effMod.stats;
        // One stunning modifier is enough: later ones without stun do not clear it.
        stun |= effMod.stun;
        duration += effMod.duration;
        s.hp += m.hp;
        s.sh += m.sh;
        s.shRegen += m.shRegen;
        s.shStagger += m.shStagger;
        s.shRate += m.shRate;
        // Only hpRate is scaled before it is added: a rate of -4 with a multiplier of 1.5 adds -6.
        s.hpRate += m.hpRate * hpRateMultiplier;
        s.speed += m.speed;
        s.dodge += m.dodge;
        s.dmgReduc += m.dmgReduc;
        s.critReduc += m.critReduc;
        s.hit += m.hit;
        s.damageMin += m.damageMin;
        s.damageMax += m.damageMax;
        s.attackRange += m.attackRange;
        s.aoeRange += m.aoeRange;
        s.cooldown += m.cooldown;
        s.critChance += m.critChance;
        s.critMultiplier += m.critMultiplier;
        s.effectOnHitChance += m.effectOnHitChance;
        s.hit_AOE += m.hit_AOE;
        s.damageMin_AOE += m.damageMin_AOE;
        s.damageMax_AOE += m.damageMax_AOE;
        s.attackRange_AOE += m.attackRange_AOE;
        s.cooldown_AOE += m.cooldown_AOE;
        s.critChance_AOE += m.critChance_AOE;
        s.critMultiplier_AOE += m.critMultiplier_AOE;
        s.effectOnHitChance_AOE += m.effectOnHitChance_AOE;
        s.hit_Mine += m.hit_Mine;
        s.damageMin_Mine += m.damageMin_Mine;
        s.damageMax_Mine += m.damageMax_Mine;
        s.aoeRange_Mine += m.aoeRange_Mine;
        s.cooldown_Mine += m.cooldown_Mine;
        s.critChance_Mine += m.critChance_Mine;
        s.critMultiplier_Mine += m.critMultiplier_Mine;
        s.effectOnHitChance_Mine += m.effectOnHitChance_Mine;
        s.attackRange_Support += m.attackRange_Support;
        s.cooldown_Rsc += m.cooldown_Rsc;
    }

    /// <summary>
    /// Factors compound: speeds of 0.5 and 0.8 leave 0.4 of the start, and a factor of 0 keeps a
    /// stat at 0 whatever follows. A stat that an effect should leave alone must therefore hold 1
    /// in it.
    /// </summary>
    public void ApplyMultiplier(Effect effMul)
    {
        var s = stats;
        var m = effMul.stats;
        duration *= effMul.duration;
        s.hp *= m.hp;
        s.sh *= m.sh;
        s.shRegen *= m.shRegen;
        s.shStagger *= m.shStagger;
        s.shRate *= m.shRate;
        s.hpRate *= m.hpRate;
        s.speed *= m.speed;
        s.dodge *= m.dodge;
        s.dmgReduc *= m.dmgReduc;
        s.critReduc *= m.critReduc;
        s.hit *= m.hit;
        s.damageMin *= m.damageMin;
        s.damageMax *= m.damageMax;
        s.attackRange *= m.attackRange;
        s.aoeRange *= m.aoeRange;
        s.cooldown *= m.cooldown;
        s.critChance *= m.critChance;
        s.critMultiplier *= m.critMultiplier;
        s.effectOnHitChance *= m.effectOnHitChance;
        s.hit_AOE *= m.hit_AOE;
        s.damageMin_AOE *= m.damageMin_AOE;
        s.damageMax_AOE *= m.damageMax_AOE;
        s.attackRange_AOE *= m.attackRange_AOE;
        s.cooldown_AOE *= m.cooldown_AOE;
        s.critChance_AOE *= m.critChance_AOE;
        s.critMultiplier_AOE *= m.critMultiplier_AOE;
        s.effectOnHitChance_AOE *= m.effectOnHitChance_AOE;
        s.hit_Mine *= m.hit_Mine;
        s.damageMin_Mine *= m.damageMin_Mine;
        s.damageMax_Mine *= m.damageMax_Mine;
        s.aoeRange_Mine *= m.aoeRange_Mine;
        s.cooldown_Mine *= m.cooldown_Mine;
        s.critChance_Mine *= m.critChance_Mine;
        s.critMultiplier_Mine *= m.critMultiplier_Mine;
        s.effectOnHitChance_Mine *= m.effectOnHitChance_Mine;
        s.attackRange_Support *= m.attackRange_Support;
        s.cooldown_Rsc *= m.cooldown_Rsc;
    }
}
