/*
 * Keeps the unit's active effects and their folded sums in step. ApplyEffect adds or refreshes an
 * entry of allEffectList, RunEffectsDown expires entries, and both call UpdateActiveEffect when
 * the list's contents change, because the stat getters read only activeEffectMod and
 * activeEffectMul. The GetEffectOnHit family and HitEffects_AOE build the lists a unit puts on its
 * targets, by way of the perks for towers and mostly through cached database indexes for other
 * units.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Powers;

namespace Orvane.Game.Units;

// Active effects: application with stacking, the sums they fold into, and the fresh on-hit copies a unit hands out.
public partial class Unit
{
    /// <summary>
    /// Takes over the effect it is given and writes its remaining time and visual, so the caller
    /// must hand in an instance that no other unit uses.
    /// </summary>
    public void ApplyEffect(Effect effect)
    {
        if (effectImmunityList.Contains(effect.prefabID))
        {
            return;
        }

        effect.hitVisualEffect.Spawn(GetTargetPoint());
        if (!effect.stackable)
        {
            // A second dose of a non-stackable effect from a similar source only renews the time
            // of the running one. With 1 second left of 5 it goes back to 5, and no second entry
            // is added.
            foreach (var active in allEffectList)
            {
                if (Effect.FromSimilarSource(active, effect) && active.prefabID == effect.prefabID)
                {
                    active.durationRemain = effect.duration;
                    if (effect.fromSupport)
                    {
                        active.stack += 1;
                    }

                    return;
                }
            }
        }

        // The field holds a template on arrival and the spawned copy afterwards. The copy is what
        // gets unspawned later, so the same instance must not be applied again.
        if (effect.activeVisualEffect is { } template)
        {
            var copy = ObjectPoolManager.Spawn(template, GetTargetPoint(), Quaternion.Identity);
            copy?.SetParent(Transform);
            effect.activeVisualEffect = copy;
        }

        effect.durationRemain = effect.duration;
        allEffectList.Add(effect);
        UpdateActiveEffect();
    }

    public void ClearAllEffect()
    {
        ResetEffectSums();
        foreach (var e in allEffectList)
        {
            ObjectPoolManager.Unspawn(e.activeVisualEffect);
        }

        // A new list rather than Clear, so a loop still running over the old one is not broken.
        allEffectList = [];
    }

    public void UpdateActiveEffect()
    {
        // The sums are rebuilt from nothing instead of subtracting what expired, so this must run
        // after each change to the list.
        ResetEffectSums();
        var mulRsc = activeEffectMul.stats.rscGain;
        var modRsc = activeEffectMod.stats.rscGain;
        foreach (var e in allEffectList)
        {
            // One stunning effect is enough, whether it is a multiplier or a modifier.
            activeEffectMod.stun |= e.stun;
            if (e.IsMultiplier())
            {
                activeEffectMul.ApplyMultiplier(e);
                // Resource gains pair up by index; entries beyond the shorter list are left alone.
                for (var i = 0; i < mulRsc.Count && i < e.stats.rscGain.Count; i++)
                {
                    mulRsc[i] *= e.stats.rscGain[i];
                }
            }
            else
            {
                activeEffectMod.ApplyModifier(e, DamageTable.GetModifier(GetArmorType(), e.stats.damageType));
                for (var i = 0; i < modRsc.Count && i < e.stats.rscGain.Count; i++)
                {
                    modRsc[i] += e.stats.rscGain[i];
                }
            }
        }
    }

    /// <summary>Runs the active effects down by one step; answers whether any ran out.</summary>
    private void RunEffectsDown(float step)
    {
        var removed = false;
        // The index moves on only when nothing was removed. If the first of two effects expires,
        // the second slides to index 0 and still gets its step in this pass.
        for (var i = 0; i < allEffectList.Count;)
        {
            var e = allEffectList[i];
            e.durationRemain -= step;
            if (e.durationRemain <= 0)
            {
                ObjectPoolManager.Unspawn(e.activeVisualEffect);
                allEffectList.RemoveAt(i);
                removed = true;
                continue;
            }

            i++;
        }

        // One rebuild after the loop serves however many effects ran out.
        if (removed)
        {
            UpdateActiveEffect();
        }
    }

    /// <summary>
    /// Towers are worked out anew on each call, so perk changes show at once; other units go
    /// through the index cache.
    /// </summary>
    public List<Effect> GetEffectOnHit() => IsTower()
        ? TowerOnHit(PerkManager.GetUnitOverrideOnHitEff(prefabID), PerkManager.GetUnitAppendOnHitEff, Cur.effectOnHitIDList)
        : Cached(ref cachedEffOnHitList, Cur.effectOnHitIDList);

    public List<Effect> GetEffectOnHit_Support() => IsTower()
        ? TowerOnHit(PerkManager.GetUnitOverrideOnHitEff_Support(prefabID), PerkManager.GetUnitAppendOnHitEff_Support, Cur.effectOnHitIDList_Support)
        : Cached(ref cachedEffOnHitList_Support, Cur.effectOnHitIDList_Support);

    /// <summary>
    /// Takes the perk route for towers and other units alike, without a cache.
    /// </summary>
    public List<Effect> GetEffectOnHit_Mine() =>
        TowerOnHit(PerkManager.GetUnitOverrideOnHitEff_Mine(prefabID), PerkManager.GetUnitAppendOnHitEff_Mine, Cur.effectOnHitIDList_Mine);

    /// <summary>The area set's effects; a tower's take the slowing tower's effect time of the bought perk level.</summary>
    public List<Effect> HitEffects_AOE(UnitTower? tower)
    {
        if (!IsTower())
        {
            return Cur.effectOnHitIDList_AOE.Count == 0 ? [] : Cached(ref cachedEffOnHitList_AOE, Cur.effectOnHitIDList_AOE);
        }

        var times = GameManager.Instance?.slowingTower.effectTime;
        var idx = BattleLinks.Bridge?.slowerIndex ?? 0;
        var list = new List<Effect>();
        foreach (var id in Cur.effectOnHitIDList_AOE)
        {
            if (Effect_DB.GetPrefab(id) is not { } item)
            {
                continue;
            }

            var e = item.Clone();
            // An index outside the list keeps the effect's own duration: with three times, index 3
            // changes nothing.
            if (times is not null && idx >= 0 && idx < times.Count)
            {
                e.duration = times[idx];
            }

            e.SetType(level, this);
            list.Add(e);
        }

        return list;
    }

    /// <summary>The perks' override list in place of the own effects, or the own effects with the perks' append list after them.</summary>
    private List<Effect> TowerOnHit(List<int>? over, Func<int, List<int>?> append, List<int> own)
    {
        var list = new List<Effect>();
        // An override shuts out the append list as well. Own 1, 2 with append 3 gives 1, 2, 3, but
        // override 7 gives only 7, and an empty override gives no effects.
        if (over is not null)
        {
            AddPerkCopies(list, over);
        }
        else
        {
            AddPerkCopies(list, own);
            if (append(prefabID) is { } more)
            {
                AddPerkCopies(list, more);
            }
        }

        return list;
    }

    // An identifier the effect database does not hold is a data error and is skipped.
    private void AddPerkCopies(List<Effect> into, List<int> ids)
    {
        foreach (var id in ids)
        {
            if (Effect_DB.GetPrefab(id) is { } item)
            {
                var e = item.ModifyWithPerk();
                e.SetType(level, this);
                into.Add(e);
            }
        }
    }

    private List<Effect> Cached(ref List<int>? cache, List<int> ids)
    {
        // Filled on the first call only. Later calls ignore ids until the field is null again, so
        // a change of the unit's ids needs the cache dropped. Unknown identifiers give a negative
        // index and are left out.
        cache ??= ids.Select(Effect_DB.GetPrefabIndex).Where(static i => i >= 0).ToList();
        var list = new List<Effect>(cache.Count);
        foreach (var idx in cache)
        {
            if (Effect_DB.GetItem(idx) is { } item)
            {
                // Cloned because ApplyEffect later writes to the instance it receives, which must
                // not be the database's item.
                var e = item.Clone();
                e.SetType(level, this);
                list.Add(e);
            }
        }

        return list;
    }

    public void FireMiscEffect(VisualObject? visual)
    {
        if (visual?.obj is not null)
        {
            StartRoutine(MiscEffectRoutine(visual));
        }
    }

    private IEnumerator MiscEffectRoutine(VisualObject visual)
    {
        for (var i = 0; i < shootPoint.Count; i++)
        {
            if (shootPoint[i] is { } p && p.Exists())
            {
                visual.Spawn(p.Position);
            }

            // The pause also follows a missing muzzle, so the later ones keep their timing; Shoot
            // skips both in that case.
            yield return Wait.Seconds(shootPointSpacing);
        }
    }
}
