/*
 * Takes a creep off the field, by arrival or by death, and puts new ones on it. ReachDestination
 * and Destroyed both check and set removedFromField, so whichever comes first settles the creep
 * and the other does nothing. Each reports to SpawnManager at once and then leaves ReturnAfter to
 * give the object back when the animation ends. The setters override the stats of the current
 * level and remember the base values, so that a reused creep can be restored.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units;

// A creep's life around its walk: per-wave overrides, arrival at the base, death with its rewards, and
// the creeps it releases.
public partial class UnitCreep
{
    /// <summary>Set when the creep has arrived or died: it is paid for, counted and removed once.</summary>
    private bool removedFromField;

    /// <summary>
    /// A negative cachedHP means nothing is stored yet, so only the first call saves the base. With
    /// a base of 10, SetHP(25) stores 10 and sets 25, and SetHP(0) brings back 10. This changes the
    /// level's stat, not the current hp.
    /// </summary>
    public void SetHP(float value)
    {
        if (cachedHP < 0)
        {
            cachedHP = Cur.hp;
        }

        Cur.hp = value > 0 ? value : cachedHP;
    }

    /// <summary>
    /// Zero brings back the stored shield; it does not take the shield away.
    /// </summary>
    public void SetSH(float value)
    {
        if (cachedSH < 0)
        {
            cachedSH = Cur.sh;
        }

        Cur.sh = value > 0 ? value : cachedSH;
    }

    public void SetSpeed(float value)
    {
        if (cachedSpd < 0)
        {
            cachedSpd = Cur.speed;
        }

        Cur.speed = value > 0 ? value : cachedSpd;
    }

    /// <summary>
    /// Does nothing until SetHP has stored a base. The stored value is kept, so later overrides
    /// still return to the same base.
    /// </summary>
    public void ResetHP()
    {
        if (cachedHP >= 0)
        {
            Cur.hp = cachedHP;
        }
    }

    public void ResetSH()
    {
        if (cachedSH >= 0)
        {
            Cur.sh = cachedSH;
        }
    }

    public void ResetSpeed()
    {
        if (cachedSpd >= 0)
        {
            Cur.speed = cachedSpd;
        }
    }

    public void SetRscGainOnDestroy(List<int>? list)
    {
        if (cachedRscOnDestroy.Count == 0)
        {
            cachedRscOnDestroy = rscGainOnDestroyed;
        }

        // A null list brings back the stored reward. Lists are held by reference here, not copied.
        rscGainOnDestroyed = list ?? cachedRscOnDestroy;
    }

    public void ResetRscGainOnDestroy()
    {
        if (cachedRscOnDestroy.Count >= 1)
        {
            rscGainOnDestroyed = cachedRscOnDestroy;
        }
    }

    public void ReachDestination()
    {
        if (removedFromField)
        {
            return;
        }

        effectDestination.Spawn(GetPos());
        Kelvask.AudioManager.PlaySound(soundDestination, Vector3.Zero);
        if (BattleLinks.Versus is { } versus)
        {
            // In a versus game, a creep tagged for this side costs lives on arrival, and one of
            // the other side adds the same number.
            var own = versus.IsServer ? Tag == "Server_Creep" : Tag == "Client_Creep";
            if (own)
            {
                GameControl.instance?.LostLife(lifeLostOnDestination);
            }
            else
            {
                GameControl.instance?.PlusLife(lifeLostOnDestination);
            }
        }
        else
        {
            GameControl.instance?.LostLife(lifeLostOnDestination);
        }

        // On a looping path the creep stays in play: removedFromField is left unset, so it can
        // arrive, and count against lives, again on the next lap.
        if (path is not null && path.loop)
        {
            wpIdx = -1;
            subWpIdx = 0;
            SpawnManager.ClearCleanWaveFlag(waveIdx);
            if (path.warpToStart && path.GetWPCount() > 0)
            {
                // The offset is renewed before the position, which is built from it.
                if (pathOffsetMode == _PathOffsetMode.AlignToPath)
                {
                    pathOffsetV = GetPathOffset();
                }

                var first = path.GetWP(0, false);
                if (first.Count > 0)
                {
                    Transform.Position = first[0] + pathOffsetV;
                }

                if (faceTravelingDir && path.GetWPCount() > 1 && path.GetWP(1, false).Count > 0)
                {
                    // The creep now stands on the first waypoint, so it faces the second.
                    Transform.LookAt(path.GetWP(1, false)[0] + pathOffsetV);
                }

                subPath = SectionList(0);
            }

            return;
        }

        // Set before the animation, so a creep hit while it plays cannot also die and pay its
        // reward.
        removedFromField = true;
        path?.OnCreepExit(this);
        path = null;
        AnimPlayMove(0);
        var d = AnimPlayDestination();
        SpawnManager.CreepDestroyed(this, true, false);
        ReturnAfter(d);
    }

    public override void Destroyed(bool spawnEffDestroyed = true, bool destroyedByAttack = false)
    {
        if (removedFromField)
        {
            return;
        }

        removedFromField = true;
        // Makes IsDestroyed true at once, so turrets let go of the creep while its animation still
        // plays.
        hp = 0;
        path?.OnCreepExit(this);
        if (spawnEffDestroyed)
        {
            effectDestroyed.Spawn(GetTargetPoint());
            GameSfx.Trigger(SFX_TYPE.ENEMY_DESTROY);
        }

        if (isSupport)
        {
            SupportClearAllTarget();
        }

        // Released before this creep is reported destroyed, so its offspring are registered with
        // the spawner first. The path is not cleared here as it is on arrival, because
        // SpawnSubCreep hands it on.
        if (spawnOnDestroyed is not null && sodCount >= 1)
        {
            for (var i = 0; i < sodCount; i++)
            {
                SpawnSubCreep(spawnOnDestroyed);
            }
        }

        ClearAllEffect();
        // A chance of 0.25 passes about one roll in four.
        if (World!.Random.Value < lifeGainedOnDestroyedChance)
        {
            GameControl.GainLife(lifeGainedOnDestroyed);
        }

        RscManager.GainRsc(rscGainOnDestroyed, RscManager._GainType.CreepKilled);

        // It stops where it falls; a creep that was stunned has its controller on again, so the fall plays.
        AnimPlayMove(0);
        var d = AnimPlayDestroyed();
        SpawnManager.CreepDestroyed(this, false, dropEnergy);
        ReturnAfter(d);
    }

    // The object goes back to its pool after the animation; a creep no pool knows is destroyed.
    private void ReturnAfter(float d)
    {
        // Shots are released at once, not after the wait.
        ReleaseShots();
        if (d > 0)
        {
            StartRoutine(ReturnRoutine(d));
        }
        else
        {
            Return();
        }
    }

    private IEnumerator ReturnRoutine(float d)
    {
        yield return Wait.Seconds(d);
        Return();
    }

    private void Return()
    {
        if (!ObjectPoolManager.Unspawn(SceneObject))
        {
            World?.Destroy(SceneObject);
        }
    }

    public UnitCreep? SpawnSubCreep(UnitCreep template, float orHP = -1, float orSH = -1, float orSpd = -1, List<int>? orRsc = null, int orRscExp = -1)
    {
        // Points at the sub-waypoint the creep is walking to. With no such point the direction is
        // zero and the new creep appears exactly where its parent is.
        var dir = subWpIdx >= 0 && subWpIdx < subPath.Count ? subPath[subWpIdx] - GetPos() : Vector3.Zero;
        // Normalizing a zero vector would give NaN, and with it an invalid position.
        dir = dir.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(dir);
        // Up to half a unit ahead or behind along the way, so several released at once do not all
        // share one spot.
        var pos = GetPos() + dir * World!.Random.Range(-0.5f, 0.5f);
        var obj = ObjectPoolManager.Spawn(template.SceneObject, pos, Transform.Rotation);
        if (obj?.GetComponent<UnitCreep>() is not { } sub)
        {
            return null;
        }

        // Values come from the template's first level, because a pooled object can still carry
        // overrides from earlier use.
        var t0 = template.statsList[0];
        sub.SetHP(t0.hp);
        sub.SetSH(0);
        sub.SetSpeed(t0.speed);
        // Only the first resource is passed on: a template reward of 5 and 2 gives 5, and an empty
        // one gives 0.
        sub.SetRscGainOnDestroy([template.rscGainOnDestroyed.Count > 0 ? template.rscGainOnDestroyed[0] : 0]);
        sub.randomPathIndex = randomPathIndex;

        // A released creep walks the same kind of way on the same side as its parent.
        sub.Tag = Tag;
        // The list of earlier paths is copied so that parent and child can each extend their own;
        // subPath is passed as the same list.
        sub.Init(waveIdx, path, wpIdx, subWpIdx, false, reverse, [.. prevPathList], subPath, ownPath);
        // The health display follows the parent's, and is shown when the parent has none.
        sub.hpCanvas?.SetActive(hpCanvas?.ActiveSelf ?? true);
        SpawnManager.SubUnitSpawned(sub);
        return sub;
    }
}
