/*
 * Turns a creep template into a live creep and decides which creeps of an authored wave carry
 * energy. SpawnUnit picks a start point, takes a pooled object, resets it, applies the sub-wave's
 * overrides, then the single-player values, and finally calls Init; the caller adds the creep to
 * the live list and counts it. ChooseEnergyDrops works on indices alone, before the creeps exist,
 * and SpawnSubWave matches them as it spawns.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Game.Core;

namespace Orvane.Game.Units.Waves;

/// <summary>Placing one creep, and choosing which creeps of an authored wave drop energy.</summary>
public sealed partial class SpawnManager
{
    /// <summary>
    /// Makes one creep of the template at the start of its way. With the single-player rule each creep
    /// kind keeps its own values, whatever the sub-wave says.
    /// </summary>
    public UnitCreep? SpawnUnit(UnitCreep? template, int waveIdx, SubWave sub, bool singlePlayerRule)
    {
        if (template is null)
        {
            return null;
        }

        var ownRoute = false;
        var route = sub.path;
        Vector3 point;
        // Start points are tried in order: designer path, custom map, the sub-wave's route, then
        // the template's own position. The first two also set ownRoute, which is passed on to
        // Init.
        if (WaveLinks.DesignerRoutes is { } routes && routes.GetPathCount() > 0)
        {
            point = routes.GetFirstPoint(DesignerRouteIndex(routes));
            ownRoute = true;
        }
        else if (WaveLinks.CustomMap is { } map)
        {
            point = map.GetFirstPoint();
            ownRoute = true;
        }
        else if (route is not null && route.GetWPCount() > 0)
        {
            point = route.GetSpawnPoint();
        }
        else
        {
            point = template.Transform.Position;
        }

        var obj = ObjectPoolManager.Spawn(template.SceneObject, point, Quaternion.Identity);
        if (obj?.GetComponent<UnitCreep>() is not { } creep)
        {
            return null;
        }

        // A pooled creep may still carry values from an earlier life, so they are reset before the
        // overrides.
        creep.ResetHP();
        creep.ResetSH();
        creep.ResetSpeed();
        creep.ResetRscGainOnDestroy();
        creep.lifeLostOnDestination = sub.damageTheBase;
        // Read after the start point is chosen, because DesignerRouteIndex may just have drawn a
        // new value.
        creep.randomPathIndex = randomPointIndex;
        ApplyOverrides(creep, sub);
        if (singlePlayerRule && !IsVersus)
        {
            creep.SetHP(template.statsList[0].hp);
            creep.SetSH(0f);
            creep.SetSpeed(template.statsList[0].speed);
            creep.SetRscGainOnDestroy([template.rscGainOnDestroyed.Count > 0 ? template.rscGainOnDestroyed[0] : 0]);
            creep.lifeLostOnDestination = template.DamageTheBase();
        }

        creep.Init(waveIdx, route, -1, -1, true, false, null, null, ownRoute);
        totalCreepCount += 1;
        creep.instanceID = totalCreepCount;
        return creep;
    }

    private void ApplyOverrides(UnitCreep creep, SubWave sub)
    {
        if (overrideType == SubWave._OverrideType.Multiplier)
        {
            // A factor of 1.5 on 40 base hit points gives 60; zero or less passes -1 instead. The
            // money list is not touched in this mode.
            creep.SetHP(sub.HP > 0 ? sub.HP * creep.statsList[0].hp : -1f);
            creep.SetSH(sub.SH > 0 ? sub.SH * creep.statsList[0].sh : -1f);
            creep.SetSpeed(sub.speed > 0 ? sub.speed * creep.statsList[0].speed : -1f);
            return;
        }

        creep.SetHP(sub.HP > 0 ? sub.HP : -1f);
        creep.SetSH(sub.SH > 0 ? sub.SH : -1f);
        creep.SetSpeed(sub.speed > 0 ? sub.speed : -1f);
        if (sub.overrideRscGain)
        {
            creep.SetRscGainOnDestroy([.. sub.rscGain]);
        }
        else
        {
            creep.ResetRscGainOnDestroy();
        }
    }

    /// <summary>The designer path a creep appears on; the last one is never drawn at random.</summary>
    private int DesignerRouteIndex(IDesignerRoutes routes)
    {
        var at = routes.GetCustomPathIndex();
        if (inRow)
        {
            return at;
        }

        if (randomInRow && at >= 0 && at < randomInRowList.Count)
        {
            return randomInRowList[at];
        }

        // With 4 paths the draw covers 0 to 2; Math.Max keeps the bound at 1 for a single path,
        // giving 0.
        randomPointIndex = World!.Random.Range(0, Math.Max(routes.GetPathCount() - 1, 1));
        return randomPointIndex;
    }

    /// <summary>
    /// The creep indices, among a wave's N, that drop energy: each drop picks a window, adds its indices
    /// to the candidates of the earlier drops, and takes one candidate not chosen before.
    /// </summary>
    public List<int> ChooseEnergyDrops(int n)
    {
        var chosen = new List<int>();
        var set = actualSingleplayerWaves;
        if (set is null || set.numberOfEnergyRanges <= 0 || set.creepDropEnergyRange.Count == 0 || n <= 0)
        {
            return chosen;
        }

        var random = World!.Random;
        var candidates = new List<int>();
        for (var d = 0; d < set.numberOfEnergyRanges && chosen.Count < n; d++)
        {
            var range = set.creepDropEnergyRange[random.Range(0, set.creepDropEnergyRange.Count)];
            // The window is rounded outwards: 25 to 50 percent of 10 creeps gives 2 to 5, both
            // included. At 100 percent upper equals n, which the loop bound cuts off.
            var lower = (int)MathF.Floor(range.energyDropMinPercent * n / 100f);
            var upper = (int)MathF.Ceiling(range.energyDropMaxPercent * n / 100f);
            for (var l = 0; l < n; l++)
            {
                if (l >= lower && l <= upper)
                {
                    // Candidates pile up over the drops without removing repeats, so an index
                    // inside several windows is more likely to be picked.
                    candidates.Add(l);
                }
            }

            if (candidates.Count == 0)
            {
                continue;
            }

            var pick = candidates[random.Range(0, candidates.Count)];
            // A taken index moves on to the next, wrapping to 0 after the last, and may leave the
            // window. This ends because the outer loop runs only while fewer than n are chosen.
            while (chosen.Contains(pick))
            {
                pick = (pick + 1) % n;
            }

            chosen.Add(pick);
            Log.Info(pick + 1 + "th creep will drop energy.");
        }

        return chosen;
    }
}
