/*
 * Runs the level's abilities. OnCreate clones the available database entries and OnStart's routine
 * fills the resource and initialises them; after that OnStep regenerates the resource and ticks
 * cooldowns. For a targeted ability, SelectAbility marks it pending, OnFrame moves the marker
 * using OnCursorDown, and ActivateAbility fires it. The ability then calls back into RunEffect,
 * whose routine waits out the delay and attacks the units AffectedUnits returns. The pending index
 * and its timestamp are static and shared by these steps.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Powers;

/// <summary>
/// The level's abilities: the ability resource with its regeneration and cap, the cooldowns, the pending
/// target selection with its marker, and the effect of an activated ability on the units it reaches.
/// </summary>
public sealed partial class AbilityManager : Component, IAbilityRscSink
{
    public static AbilityManager? instance;
    /// <summary>
    /// -1 means that nothing is pending; other values are positions in abilityList.
    /// </summary>
    public static int pendingTgtAbilityIdx = -1;
    /// <summary>
    /// The game time at which the selection was made, not a remaining time; ActivateAbility
    /// measures from it.
    /// </summary>
    public static float tgtSelectCooldown;

    public bool useRscManagerForCost;
    public bool startWithFullRsc = true;
    public int rsc;
    public int rscCap = 100;
    public float rscRegenRate = 2f;
    public float rscRegenMultiplier = 1f;
    /// <summary>
    /// Regeneration not yet paid out, since rsc holds whole units only.
    /// </summary>
    public float rscRegenCache;
    public List<int> unavailablePrefabIDList = [];
    public List<Ability> abilityList = [];
    /// <summary>
    /// The shared marker for abilities without one of their own; OnCreate swaps it for a hidden
    /// copy.
    /// </summary>
    public Transform? tgtSelectIndicator;
    public Transform? activeTgtSelectIndicator;

    private static AbilityManager? Live => instance.Exists() ? instance : null;

    public static bool IsEnabled() => Live is not null;

    public static AbilityManager? GetInstance() => Live;

    /// <summary>
    /// Hands out the live list itself, so a caller that changes it changes the manager. Without a
    /// manager it is a new empty list.
    /// </summary>
    public static List<Ability> GetAbilityList() => Live?.abilityList ?? [];

    /// <summary>
    /// Needs a live manager and a valid index; unlike most static calls here it throws without
    /// them.
    /// </summary>
    public static Ability GetAbility(int idx) => Live!.abilityList[idx];

    public static bool UseRscManagerForCost() => Live?.useRscManagerForCost ?? false;

    /// <summary>
    /// Without a manager the resource counts as 0, so only a cost of zero or less passes.
    /// </summary>
    public static bool HasSufficientRsc(float value) => value <= (Live?.rsc ?? 0);

    public static void SpendRsc(int value)
    {
        if (Live is { } m)
        {
            // The balance is not tested here, so callers check HasSufficientRsc first.
            m.rsc -= value;
            Kelvask.OnAbilityRscChanged(m.rsc);
        }
    }

    /// <summary>Not capped: a cleared wave's reward may lift the resource above the cap.</summary>
    public static void GainRsc(int value)
    {
        if (Live is { } m)
        {
            m.rsc += value;
            Kelvask.OnAbilityRscChanged(m.rsc);
        }
    }

    void IAbilityRscSink.GainRsc(int value) => GainRsc(value);

    public static int GetRsc() => Live?.rsc ?? 0;

    public static int GetRscCap() => Live?.rscCap ?? 0;

    /// <summary>
    /// Can exceed 1, because GainRsc may lift the resource over the cap. A cap of zero or less
    /// gives 0.
    /// </summary>
    public static float GetRscRatio() => Live is { rscCap: > 0 } m ? m.rsc / (float)m.rscCap : 0f;

    /// <summary>The resource moves by as much as the cap does.</summary>
    public static void MultiplyRscCap(float mul)
    {
        if (Live is not { } m)
        {
            return;
        }

        var cap = RscManager.Round(m.rscCap * mul);
        // The difference needs the old cap, so it is taken before the cap is overwritten: a cap of
        // 100 times 1.5 turns 40 of 100 into 90 of 150.
        m.rsc += cap - m.rscCap;
        m.rscCap = cap;
        Kelvask.OnAbilityRscChanged(m.rsc);
    }

    public static void ModifyRscCap(int value)
    {
        if (Live is not { } m)
        {
            return;
        }

        m.rscCap += value;
        // A raised cap brings its amount along, a lowered one only trims: with a cap of 100, +20
        // turns 50 into 70, while -20 leaves 50 alone and cuts 90 to 80. The trim also removes
        // anything held above the cap.
        if (value > 0)
        {
            m.rsc += value;
        }

        m.rsc = Math.Min(m.rsc, m.rscCap);
        Kelvask.OnAbilityRscChanged(m.rsc);
    }

    public static void ModifyRscRegen(float value)
    {
        if (Live is { } m)
        {
            m.rscRegenRate += value;
        }
    }

    public static void ModifyRscRegenMultiplier(float value)
    {
        if (Live is { } m)
        {
            // Bonuses add up and do not compound: from 1, gains of 0.2 and 0.3 give 1.5.
            m.rscRegenMultiplier += value;
        }
    }

    /// <summary>A perk's new ability: it takes the place of the one it replaces, or joins the end of the list.</summary>
    public static void AddAbility(int prefabID, int replacePrefabID)
    {
        if (Live is not { } m || Ability_DB.GetPrefab(prefabID) is not { } template)
        {
            return;
        }

        var ability = template.Clone();
        // A negative id means nothing is to be replaced. If the ability to replace is not in the
        // list, the new one is appended instead.
        var idx = replacePrefabID >= 0 ? m.abilityList.FindIndex(a => a.prefabID == replacePrefabID) : -1;
        if (idx >= 0)
        {
            // Reusing the slot keeps the indices of the other abilities valid, which the pending
            // selection and the callers rely on.
            m.abilityList[idx] = ability;
        }
        else
        {
            idx = m.abilityList.Count;
            m.abilityList.Add(ability);
        }

        // Must come before the announcement, so that listeners receive an ability with its index
        // set and its marker made.
        ability.Init(idx, m.Transform);
        Kelvask.OnNewAbility(ability);
    }

    public static bool RequireTargetSelection(int idx) => GetAbility(idx).requireTargetSelection;

    public static Ability._Status IsReady(int idx) => GetAbility(idx).IsReady();

    protected override void OnCreate()
    {
        instance = this;
        // Lets wave rewards reach this resource through the IAbilityRscSink interface.
        WaveLinks.Abilities = this;
        // The field is static, so a selection left from an earlier level would otherwise still be
        // pending.
        pendingTgtAbilityIdx = -1;
        foreach (var a in Ability_DB.GetList())
        {
            if (a is not null && !a.hideInInspector && !unavailablePrefabIDList.Contains(a.prefabID))
            {
                abilityList.Add(a.Clone());
            }
        }

        if (tgtSelectIndicator is { } marker)
        {
            var copy = World!.Instantiate(marker.SceneObject, Transform);
            copy.SetActive(false);
            tgtSelectIndicator = copy.Transform;
        }
    }

    protected override void OnStart() => StartRoutine(StartStep());

    private IEnumerator StartStep()
    {
        // The rest runs after a yield, so the full start uses the cap as it stands by then,
        // including changes made in the meantime.
        yield return null;
        if (startWithFullRsc)
        {
            rsc = rscCap;
        }

        Kelvask.OnAbilityRscChanged(rsc);
        for (var i = 0; i < abilityList.Count; i++)
        {
            // The list position becomes the ability's instanceID.
            abilityList[i].Init(i, Transform);
        }
    }

    /// <summary>Whole units are paid once more than one has built up; the fraction stays for later.</summary>
    protected override void OnStep()
    {
        var step = World!.Time.FixedDeltaTime;
        // At or above the cap nothing builds up, and the saved fraction waits until the resource
        // drops again.
        if (rsc < rscCap)
        {
            rscRegenCache += rscRegenRate * rscRegenMultiplier * step;
            // At the default rate of 2 and a step of 0.02, each step adds 0.04. A cache of 1.04
            // pays 1 and keeps 0.04; exactly 1 still waits for the next step.
            if (rscRegenCache > 1f)
            {
                var whole = (int)MathF.Floor(rscRegenCache);
                rsc = Math.Min(rsc + whole, rscCap);
                rscRegenCache -= whole;
                Kelvask.OnAbilityRscChanged(rsc);
            }
        }

        foreach (var a in abilityList)
        {
            a.IterateCooldown(step);
        }
    }

    protected override void OnFrame()
    {
        if (pendingTgtAbilityIdx < 0 || activeTgtSelectIndicator is not { } marker || !marker.Exists())
        {
            return;
        }

        // The index -1 asks for the pending ability, so its own target rules decide what the
        // pointer hits.
        var info = OnCursorDown(World!.Input.PointerPosition, -1);
        // The marker snaps to a valid unit under the pointer and otherwise follows the point that
        // was hit.
        marker.Position = info.valid && info.tgtUnit is { } unit ? unit.GetPos() : info.pos;
    }

    public static void SelectAbility(int idx)
    {
        if (Live is not { } m)
        {
            return;
        }

        var ability = m.abilityList[idx];
        // Only a log entry; the selection goes ahead.
        if (!ability.requireTargetSelection)
        {
            Log.Info("select ability that doesn't require target input");
        }

        // Runs before the new marker is stored, since ClearSelect hides whichever marker the field
        // holds and would otherwise miss the old one. It also resets the pending index, which is
        // set just after.
        ClearSelect();
        m.activeTgtSelectIndicator = ability.tgtSelectIndicator ?? m.tgtSelectIndicator;
        pendingTgtAbilityIdx = idx;
        if (m.activeTgtSelectIndicator is { } marker)
        {
            marker.SceneObject.SetActive(true);
            // The same perk-adjusted range that AffectedUnits uses as its radius, so marker size
            // and reach stay tied together.
            var size = ability.GetAOERange();
            marker.LocalScale = new Vector3(size, size, size);
        }

        tgtSelectCooldown = Time.Now;
    }

    public static void ClearSelect()
    {
        if (Live?.activeTgtSelectIndicator is { } marker && marker.Exists())
        {
            marker.SceneObject.SetActive(false);
        }

        // The marker reference is kept; OnFrame stops because of the index.
        pendingTgtAbilityIdx = -1;
    }

    public static bool InTargetSelectionMode() => pendingTgtAbilityIdx >= 0;

    public static int GetPendingTargetAbilityIndex() => pendingTgtAbilityIdx;

    /// <summary>A tap that selects an ability cannot also fire it: the pending one waits 0.2 s of game time.</summary>
    public static void ActivateAbility(int idx, Vector3 pos)
    {
        if (Live is not { } m)
        {
            return;
        }

        // A negative index means the pending ability and is subject to the wait: selected at 10.0,
        // a tap at 10.1 is ignored and one at 10.25 fires. An explicit index fires at once.
        if (idx < 0)
        {
            idx = pendingTgtAbilityIdx;
            if (idx < 0 || Time.Now - tgtSelectCooldown < 0.2f)
            {
                return;
            }
        }

        var ability = m.abilityList[idx];
        // Neither this method nor Activate tests cooldown, limit or cost, so callers ask IsReady
        // first.
        ability.Activate(pos);
        // Ends any pending selection, even when a different ability was fired by its index.
        ClearSelect();
        Kelvask.OnActivateAbility(ability);
    }

    public static TargetingInfo OnCursorDown(Vector2 pointer, int idx)
    {
        if (Live is not { } m)
        {
            return new TargetingInfo();
        }

        idx = idx < 0 ? pendingTgtAbilityIdx : idx;
        if (idx < 0 || idx >= m.abilityList.Count || CameraControl.GetMainCam() is not { } cam)
        {
            return new TargetingInfo();
        }

        var ability = m.abilityList[idx];
        // A layer number becomes one bit of the mask, so layer 8 gives 256. Terrain is always
        // included, which means ground in front of a unit stops the ray.
        var mask = 1 << Kelvask.GetLayerTerrain();
        if (ability.requireUnitAsTarget)
        {
            var creeps = 1 << Kelvask.GetLayerCreep();
            var towers = 1 << Kelvask.GetLayerTower();
            mask |= ability.targetType switch { Ability._TargetType.Hostile => creeps, Ability._TargetType.Friendly => towers, _ => creeps | towers };
        }

        if (!PhysicsWorld.Of(m.World!).Raycast(cam.ScreenPointToRay(pointer), out var hit, float.MaxValue, mask))
        {
            return new TargetingInfo();
        }

        if (hit.SceneObject.Layer == Kelvask.GetLayerTerrain())
        {
            // Ground is a valid target only for abilities that do not need a unit, but its point
            // is returned either way so the marker can follow.
            return new TargetingInfo(hit.Point, !ability.requireUnitAsTarget);
        }

        // A hit on a unit layer that carries no unit counts as nothing usable.
        return hit.SceneObject.GetComponentInParent<Unit>() is { } unit ? new TargetingInfo(unit) : new TargetingInfo(hit.Point, false);
    }

    public void RunEffect(Ability ability, Vector3 pos) => StartRoutine(EffectRoutine(ability, pos));

    private static IEnumerator EffectRoutine(Ability ability, Vector3 pos)
    {
        if (ability.effectDelay > 0)
        {
            yield return Wait.Seconds(ability.effectDelay);
        }

        // Targets are gathered after the delay, so units that walked in meanwhile are hit and
        // those that left are not.
        foreach (var unit in AffectedUnits(ability, pos))
        {
            // An earlier attack in this loop can have destroyed a unit that is still in the list.
            if (!unit.Exists() || unit.IsDestroyed())
            {
                continue;
            }

            // Spawned before the attack, while the unit's target point can still be read.
            ability.effectOnTarget.Spawn(unit.GetTargetPoint());
            unit.ApplyAttack(new AttackInfo(ability, unit, false));
        }

        yield return null;
    }

    /// <summary>
    /// The units an activation reaches, each once, as a list of its own: creeps that die meanwhile leave the
    /// live list, not this one. The area is the one the marker shows, perks included.
    /// </summary>
    public static List<Unit> AffectedUnits(Ability ability, Vector3 pos)
    {
        // Testing for "not the other side" makes All set both flags.
        var hostile = ability.targetType != Ability._TargetType.Friendly;
        var friendly = ability.targetType != Ability._TargetType.Hostile;
        var result = new List<Unit>();
        if (ability.requireTargetSelection)
        {
            var radius = ability.GetAOERange();
            if (hostile)
            {
                result.AddRange(SpawnManager.GetUnitsWithinRange(pos, radius, UnitTower._TargetGroup.All));
            }

            if (friendly)
            {
                result.AddRange(TowerManager.GetUnitsWithinRange(pos, radius));
            }
        }
        else
        {
            // Without target selection the position and range play no part: every active unit of
            // the chosen sides is reached.
            if (hostile)
            {
                result.AddRange(SpawnManager.GetActiveUnitList());
            }

            if (friendly)
            {
                result.AddRange(TowerManager.GetActiveUnitList());
            }
        }

        var seen = new HashSet<Unit>();
        // HashSet.Add returns false for a unit already seen, so repeats are removed and the first
        // occurrence keeps its place. Without this a unit listed twice would be attacked twice.
        result.RemoveAll(u => !seen.Add(u));
        return result;
    }
}
