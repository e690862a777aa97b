/*
 * Builds a wave from value curves and weighted random choices. Generate sizes the reward curves
 * through Init, gathers the kinds available for the wave with their odds, and draws the wave's own
 * figures. It then makes the sub-waves one by one, giving each a creep kind, figures and a route.
 * When sub-waves differ, their creep counts are settled only after the loop, since each share
 * depends on the sum of all weights. UpdateUnitList refreshes the list that Generate chooses from.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;
using Orvane.Game.Core.Routes;

namespace Orvane.Game.Units.Waves;

/// <summary>
/// Makes waves from value curves and a list of eligible creep kinds: every value is drawn anew for
/// each wave, and the creeps are spread over the starting routes.
/// </summary>
public sealed class SpawnGenerator
{
    public GenAttribute attSubWaveCount = new();
    public GenAttribute attTotalUnitCount = new();
    public GenAttribute attLifeGainOnCleared = new();
    public List<GenAttribute> attRscGainOnCleared = [];
    public GenAttribute attPerkRscGainOnCleared = new();
    public GenAttribute attAbilityRscGainOnCleared = new();
    public float waveIntervalMin = 5f;
    public float waveIntervalMax = 10f;
    /// <summary>
    /// Takes effect only when there are at least as many sub-waves as routes; with
    /// limitSubWaveCountToPath on, that means exactly as many.
    /// </summary>
    public bool useAllPath;
    public bool limitSubWaveCountToPath = true;
    public bool similarSubWave;
    public List<GenItem> genItemList = [];
    public bool init;

    /// <summary>Sizes the reward curves to the resource kinds; the work is done once per battle.</summary>
    public void Init()
    {
        if (init)
        {
            return;
        }

        init = true;
        var n = RscManager.GetResourceCount();
        while (attRscGainOnCleared.Count < n)
        {
            attRscGainOnCleared.Add(new GenAttribute(disabled: true));
        }

        if (attRscGainOnCleared.Count > n)
        {
            attRscGainOnCleared.RemoveRange(n, attRscGainOnCleared.Count - n);
        }

        foreach (var item in genItemList)
        {
            item.VerifyRsc(n);
        }
    }

    public Wave Generate(int waveIdx)
    {
        Init();
        var wave = new Wave(waveIdx);
        if (genItemList.Count == 0)
        {
            Log.Warning("Error generating wave-" + waveIdx + ", there's no unit information");
            return wave;
        }

        var total = Math.Max(1, attTotalUnitCount.GetValueInt(waveIdx));
        // There are never more sub-waves than creeps, so the even split further down cannot give a
        // sub-wave 0 creeps.
        var subCount = Math.Min(total, attSubWaveCount.GetValueInt(waveIdx));
        var eligible = new List<GenItem>();
        var odds = new List<float>();
        foreach (var item in genItemList)
        {
            if (item.IsAvailable(waveIdx))
            {
                eligible.Add(item);
                // This is a second draw: with a deviation the weight can differ from the odds that
                // IsAvailable tested.
                odds.Add(item.GetOdds(waveIdx));
            }
        }

        if (eligible.Count == 0)
        {
            Log.Warning("Error generating wave-" + waveIdx + ", no unit is eligible");
            return wave;
        }

        var random = World.Current.Random;
        wave.timeToNextWave = random.Range(waveIntervalMin, waveIntervalMax);
        wave.lifeGainOnCleared = attLifeGainOnCleared.GetValueInt(waveIdx);
        wave.rscGainOnCleared = attRscGainOnCleared.Select(a => (float)a.GetValueInt(waveIdx)).ToList();
        wave.perkRscGainOnCleared = attPerkRscGainOnCleared.GetValueInt(waveIdx);
        wave.abilityRscGainOnCleared = attAbilityRscGainOnCleared.GetValueInt(waveIdx);
        wave.subWaveList = [];

        var routes = Path.GetAllStartingPath();
        var s = ChooseOption(routes.Count);
        var routeWeights = routes.Select(static _ => 1f).ToList();
        if (limitSubWaveCountToPath)
        {
            // Without starting routes this leaves 0, and the wave comes back with no sub-waves.
            subCount = Math.Min(subCount, routes.Count);
        }

        var weights = new List<float>();
        var weightSum = 0f;
        var lastRoute = s;
        for (var i = 0; i < subCount; i++)
        {
            var sub = new SubWave();
            // Later sub-waves repeat the first one's figures, including its delay of 0, but still
            // get a route of their own. rscGain goes into a new list, so no two sub-waves share
            // one.
            if (similarSubWave && i > 0)
            {
                var first = wave.subWaveList[0];
                sub.prefab = first.prefab;
                sub.delay = first.delay;
                sub.spacing = first.spacing;
                sub.spawnCount = first.spawnCount;
                sub.HP = first.HP;
                sub.SH = first.SH;
                sub.speed = first.speed;
                sub.overrideRscGain = first.overrideRscGain;
                sub.rscGain = [.. first.rscGain];
            }
            else
            {
                // Odds that sum to nothing still pick the first eligible kind.
                var choice = Math.Max(0, ChooseOption(odds));
                var item = eligible[choice];
                sub.prefab = item.prefab;
                sub.delay = i == 0 ? 0f : random.Range(0f, 5f);
                sub.spacing = item.GetInterval(waveIdx);
                if (subCount == 1)
                {
                    sub.spawnCount = total;
                }
                else if (similarSubWave)
                {
                    // Whole division drops the remainder: 10 creeps in 3 sub-waves give 3 each, 9
                    // in all.
                    sub.spawnCount = total / subCount;
                }
                else
                {
                    // One weight is added per sub-wave, in step with subWaveList, so the same
                    // index fits both lists in the loop at the end.
                    weights.Add(odds[choice]);
                    weightSum += odds[choice];
                }

                sub.HP = item.GetHP(waveIdx);
                sub.SH = item.GetSH(waveIdx);
                sub.speed = item.GetSpeed(waveIdx);
                sub.overrideRscGain = item.enableRscOverride;
                if (sub.overrideRscGain)
                {
                    sub.rscGain = item.GetRscGain(waveIdx);
                }
            }

            if (routes.Count > 0)
            {
                // Goes round the routes, beginning after the random start s: with 3 routes and s =
                // 1 the order is 2, 0, 1, and no route is left out.
                if (useAllPath && subCount >= routes.Count)
                {
                    lastRoute = (lastRoute + 1) % routes.Count;
                    sub.path = routes[lastRoute];
                }
                else
                {
                    var r = Math.Max(0, ChooseOption(routeWeights));
                    sub.path = routes[r];
                    // A used route stays possible but less likely: of three fresh routes, the one
                    // just taken drops from 1 in 3 to 0.25 / 2.25, about 11 %.
                    routeWeights[r] *= 0.25f;
                }
            }

            wave.subWaveList.Add(sub);
        }

        if (!similarSubWave && wave.subWaveList.Count > 1 && weightSum > 0)
        {
            for (var i = 0; i < wave.subWaveList.Count; i++)
            {
                // Shares follow the odds: 20 creeps with weights 3, 1 and 1 give 12, 4 and 4.
                // Rounding and the minimum of 1 can shift the sum: 10 creeps over three equal
                // weights give 9.
                wave.subWaveList[i].spawnCount = Math.Max(1, (int)MathF.Round(weights[i] / weightSum * total, MidpointRounding.ToEven));
            }
        }

        return wave;
    }

    /// <summary>Rebuilds the creep kinds from the creep database, keeping the curves of kinds already listed.</summary>
    public void UpdateUnitList()
    {
        var old = genItemList;
        genItemList = [];
        foreach (var creep in Creep_DB.GetList())
        {
            if (creep is null)
            {
                continue;
            }

            // Kinds that have left the database drop out, because only creeps found there are
            // carried over.
            genItemList.Add(old.Find(i => i.unitPrefabID == creep.prefabID) ?? new GenItem(creep));
        }
    }

    /// <summary>A weighted random index; -1 for no options or odds that sum to nothing.</summary>
    public static int ChooseOption(List<float> odds)
    {
        if (odds.Count == 0)
        {
            return -1;
        }

        var sums = new List<float>(odds.Count);
        var total = 0f;
        foreach (var o in odds)
        {
            total += o;
            sums.Add(total);
        }

        if (total == 0)
        {
            return -1;
        }

        // r is a point on the running sums: odds 1 and 3 give sums 1 and 4, so r = 0.5 picks index
        // 0 and r = 2 picks index 1. The strict comparison below passes over an entry with odds 0,
        // even when r is 0.
        var r = World.Current.Random.Value * total;
        for (var i = 0; i < sums.Count; i++)
        {
            if (sums[i] > r)
            {
                return i;
            }
        }

        // Reached when no sum exceeds r, for example when r equals the total.
        return 0;
    }

    public static int ChooseOption(int count) => World.Current.Random.Range(0, count);

    public static void DebugDisplayList(List<float> list, string text) =>
        Log.Info(text + string.Concat(list.Select(static v => v + "  ")));
}
