/*
 * Holds one ability's values and use state, and turns base stats into effective ones by asking the
 * perks on each read, so a new perk counts at once. A database entry is cloned for the level, Init
 * gives the clone its index and clears its use state, IterateCooldown runs the cooldown down, and
 * IsReady reports what blocks it. Activate then pays, starts the cooldown and, for the default
 * effect type, hands over to AbilityManager.RunEffect.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;
using Orvane.Game.Units;

namespace Orvane.Game.Powers;

/// <summary>
/// A player ability of the ability database, cloned per level: its cost, cooldown and use limit, and
/// the attack it makes on the units of its target kind. Its effective values include the ability perks.
/// </summary>
public partial class Ability : VuroItem, IAbilityAttack
{
    public enum _TargetType
    {
        Hostile = 0,
        Friendly = 1,
        All = 2,
    }

    public enum _EffectType
    {
        /// <summary>
        /// Activate passes only Default abilities to RunEffect; a Custom one still pays, cools down
        /// and plays its visual and sound.
        /// </summary>
        Default = 0,
        Custom = 1,
    }

    public enum _Status
    {
        Ready = 0,
        OnCooldown = 1,
        InsufficientRsc = 2,
        UseLimitReached = 3,
    }

    public bool requireTargetSelection = true;
    public bool requireUnitAsTarget;
    public _TargetType targetType = _TargetType.Hostile;
    /// <summary>
    /// Below 1 means unlimited. The tests look at this base value, so a perk's extra uses cannot
    /// put a limit on an unlimited ability.
    /// </summary>
    public int useLimit = -1;
    public int useCount;
    /// <summary>
    /// Time left, not time passed. The last step can leave it slightly below zero, so test it with
    /// &gt; 0 and not for equality.
    /// </summary>
    public float currentCD;
    public float cost = 10f;
    public _EffectType effectType = _EffectType.Default;
    public float effectDelay;
    public Stats stats = new();
    /// <summary>
    /// The source marker until Init replaces it with a hidden copy in the level. When null, the
    /// manager's shared marker is used.
    /// </summary>
    public Transform? tgtSelectIndicator;
    public VisualObject effectOnActivate = new();
    public VisualObject effectOnTarget = new();
    public object? soundOnActivate;
    public bool hideInInspector;

    /// <summary>
    /// Rounded once, after both perk terms: a cost of 10 with -2 and a multiplier of 0.5 gives 4.
    /// </summary>
    public int GetCost() => RscManager.Round((cost + Mod(AbilityStat.Cost)) * Mul(AbilityStat.Cost));

    public List<float> GetCostRsc()
    {
        // Works on a new list because the perk calls change it in place; using stats.cost directly
        // would add the perks again on each call.
        var list = new List<float>(stats.cost);
        RscManager.ApplyModifier(list, PerkManager.GetModAbilityCostRsc(prefabID));
        RscManager.ApplyMultiplier(list, PerkManager.GetMulAbilityCostRsc(prefabID));
        return list;
    }

    public float GetCooldown() => Eff(stats.cooldown, AbilityStat.CD);

    public float GetDamageMin() => Eff(stats.damageMin, AbilityStat.DmgMin);

    public float GetDamageMax() => Eff(stats.damageMax, AbilityStat.DmgMax);

    public float GetAOERange() => Eff(stats.aoeRange, AbilityStat.AOE);

    public float GetHit() => Eff(stats.hit, AbilityStat.Hit);

    public float GetCrit() => Eff(stats.critChance, AbilityStat.Crit);

    public float GetCritMultiplier() => Eff(stats.critMultiplier, AbilityStat.CritMul);

    public float GetEffectOnHitChance() => Eff(stats.effectOnHitChance, AbilityStat.EffOnHitChance);

    public int GetDamageType() => stats.damageType;

    public int GetUseLimit() => useLimit + RscManager.Round(Mod(AbilityStat.UseLimit));

    public bool UseLimitReached() => useLimit >= 1 && useCount >= GetUseLimit();

    /// <summary>
    /// Uses left over the limit: a limit of 3 with one extra from perks and one use spent reads
    /// 3/4. Unlimited abilities give an empty text.
    /// </summary>
    public string GetUseLimitText() => useLimit > 0 ? (GetUseLimit() - useCount) + "/" + GetUseLimit() : "";

    public bool OnCooldown() => currentCD > 0;

    /// <summary>
    /// Rises towards 1 as the ability recovers: 2 left of a cooldown of 8 gives 0.75.
    /// </summary>
    public float GetCDRatio() => 1 - (currentCD / GetCooldown());

    public void IterateCooldown(float step)
    {
        // Stops once below zero, so an idle ability does not drift further down.
        if (currentCD >= 0)
        {
            currentCD -= step;
        }
    }

    public bool CanTargetAll() => targetType == _TargetType.All;

    public bool MustTargetHostile() => targetType == _TargetType.Hostile;

    public bool MustTargetFriendly() => targetType == _TargetType.Friendly;

    public _Status IsReady()
    {
        // The first match is what the caller gets: an ability that is both cooling down and too
        // expensive reports OnCooldown.
        if (currentCD > 0)
        {
            return _Status.OnCooldown;
        }

        if (useLimit >= 1 && useCount >= GetUseLimit())
        {
            return _Status.UseLimitReached;
        }

        var affordable = AbilityManager.UseRscManagerForCost()
            ? RscManager.HasSufficientRsc(GetCostRsc())
            : AbilityManager.HasSufficientRsc(GetCost());
        return affordable ? _Status.Ready : _Status.InsufficientRsc;
    }

    /// <summary>Fresh copies for one attack: an override perk replaces the ability's own effects, append perks follow them.</summary>
    public List<Effect> GetEffectOnHit()
    {
        var list = new List<Effect>();
        if (PerkManager.GetAbilityOverrideOnHitEff(prefabID) is { } over)
        {
            // Override effects are added without SetType, unlike the ability's own and appended
            // ones.
            AddCopies(list, over, tag: false);
            return list;
        }

        AddCopies(list, stats.effectOnHitIDList, tag: true);
        if (PerkManager.GetAbilityAppendOnHitEff(prefabID) is { } append)
        {
            AddCopies(list, append, tag: true);
        }

        return list;
    }

    private void AddCopies(List<Effect> into, List<int> ids, bool tag)
    {
        foreach (var id in ids)
        {
            if (Effect_DB.GetPrefab(id) is not { } item)
            {
                continue;
            }

            var e = item.ModifyWithPerk();
            if (tag)
            {
                // The index is the effect's place in the list so far, so appended effects continue
                // after the ability's own, and an id missing from the database uses up no number.
                e.SetType(into.Count, this);
            }

            into.Add(e);
        }
    }

    public void Init(int ID, Transform? abManagerT)
    {
        instanceID = ID;
        useCount = 0;
        currentCD = 0;
        stats.VerifyBaseStats(false, false, true);
        if (requireTargetSelection && tgtSelectIndicator is { } marker && abManagerT?.SceneObject.World is { } world)
        {
            // The copy replaces the source marker in the field, so showing and scaling it later
            // leaves the original alone. It starts hidden until the ability is selected.
            var copy = world.Instantiate(marker.SceneObject, abManagerT);
            copy.SetActive(false);
            tgtSelectIndicator = copy.Transform;
        }
    }

    /// <summary>Spends and starts the cooldown; readiness is the caller's to check.</summary>
    public void Activate(Vector3 pos)
    {
        useCount += 1;
        currentCD = GetCooldown();
        // The same switch decides in IsReady which resource is tested, so both must keep to it or
        // an ability would be checked against one and paid from the other.
        if (AbilityManager.UseRscManagerForCost())
        {
            RscManager.SpendRsc(GetCostRsc());
        }
        else
        {
            AbilityManager.SpendRsc(GetCost());
        }

        effectOnActivate.Spawn(pos);
        Kelvask.AudioManager.PlaySound(soundOnActivate, Vector3.Zero);
        if (effectType == _EffectType.Default)
        {
            AbilityManager.GetInstance()?.RunEffect(this, pos);
        }
    }

    public Ability Clone()
    {
        var a = (Ability)MemberwiseClone();
        Clone(this, a);
        // MemberwiseClone copies references, so these objects get copies of their own; otherwise
        // changes made in a level would reach the database entry.
        a.stats = stats.Clone();
        a.effectOnActivate = effectOnActivate.Clone();
        a.effectOnTarget = effectOnTarget.Clone();
        a.currentCD = 0;
        return a;
    }

    /// <summary>
    /// The defaults 0 here and 1 in Mul are neutral, so an ability without perks keeps its base
    /// values.
    /// </summary>
    private float Mod(AbilityStat stat) => PerkManager.GetModAbility(stat, prefabID, 0f);

    private float Mul(AbilityStat stat) => PerkManager.GetMulAbility(stat, prefabID, 1f);

    /// <summary>
    /// Perk additions come before the multiplier: 20 with +5 and 1.2 gives 30, not 29.
    /// </summary>
    private float Eff(float value, AbilityStat stat) => (value + Mod(stat)) * Mul(stat);
}
