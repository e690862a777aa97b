/*
 * Runs a tower's building, upgrading and selling on one shared timer. Build and Sell set
 * constructState, load constructRemained and clear constructDone; ConstructionTimer then counts
 * down by one fixed step a call and carries out the state's result when the time is up. Level,
 * health and sale money therefore change at the end, not when the work is ordered. Grow runs
 * beside this as a routine and changes only the scale.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;

using Orvane.Game.Profile.Audio;

namespace Orvane.Game.Units;

// Construction, upgrade and sale timers, with the grow animation of a dropped tower.
public partial class UnitTower
{
    private void ConstructionTimer()
    {
        if (constructRemained < 0 || constructDone)
        {
            return;
        }

        constructRemained -= Time.FixedDelta;
        if (constructRemained > 0)
        {
            return;
        }

        // The timer completes once, also when it lands exactly on 0.
        constructRemained = -1;
        constructDone = true;
        switch (constructState)
        {
            case _ConstructState.Sell:
                RscManager.GainRsc(GetSellValue(), RscManager._GainType.Generic);
                effectSold.Spawn(GetPos());
                Destroyed(false, false);
                break;
            case _ConstructState.Upgrade:
                effectBuilt.Spawn(GetPos());
                var oldHP = statsList[Math.Clamp(level, 0, statsList.Count - 1)].hp;
                level = Math.Min(level + 1, statsList.Count - 1);
                var newHP = statsList[level].hp;
                if (newHP > oldHP)
                {
                    // Damage taken is kept: going from 100 to 150 lifts a tower with 60 left to
                    // 110. A lower new value leaves hp alone.
                    hp += newHP - oldHP;
                }

                OnSupportTowerBuilt();
                NewTower(this);
                break;
            default:
                effectBuilt.Spawn(GetPos());
                OnSupportTowerBuilt();
                break;
        }

        isUpgrading = false;
    }

    /// <summary>
    /// Keeps a finished job from being completed again until Build or Sell starts another.
    /// </summary>
    private bool constructDone;

    public void Build(bool isUpgrade)
    {
        isUpgrading = isUpgrade;
        GameSfx.Trigger(SFX_TYPE.TOWER_BUILD);
        constructState = isUpgrade ? _ConstructState.Upgrade : _ConstructState.Build;
        // An upgrade takes the build time of the level it leads to. A time of 0 completes on the
        // next timer call.
        var d = GetBuildDuration(level + (isUpgrade ? 1 : 0));
        constructDuration = constructRemained = d;
        constructDone = false;
        effectBuilding.Spawn(GetPos());
        StartRoutine(Grow(d));
        AnimPlayConstruct();
        GameSfx.Trigger(isHeroTower ? SFX_TYPE.HERO_BUILD : SFX_TYPE.TOWER_BUILD);
        Kelvask.OnTowerConstructing(this);
    }

    public void Sell()
    {
        // A running sale is not restarted, but a running build or upgrade is replaced, and its
        // result is then not carried out.
        if (disableSelling || (constructState == _ConstructState.Sell && constructRemained > 0))
        {
            return;
        }

        constructState = _ConstructState.Sell;
        constructDuration = constructRemained = Cur.sellDuration;
        constructDone = false;
        AnimPlayDeconstruct();
        Kelvask.OnTowerConstructing(this);
    }

    // Real time, so a tower dropped during a pause still grows.
    private IEnumerator Grow(float d)
    {
        var s = Transform.LocalScale;
        var big = s * 1.2f;
        var t = 0f;
        while (d > 0 && t < d)
        {
            Transform.LocalScale = Vector3.Lerp(Vector3.Zero, big, t / d);
            t += Time.UnscaledDelta;
            yield return null;
        }

        t = 0f;
        // Shrinking back takes half as long again: for d = 2 the tower swells to 1.2 times its
        // size in 2 seconds and settles in 1 more.
        var back = d / 2;
        while (back > 0 && t < back)
        {
            Transform.LocalScale = Vector3.Lerp(big, s, t / back);
            t += Time.UnscaledDelta;
            yield return null;
        }

        Transform.LocalScale = s;
    }
}
