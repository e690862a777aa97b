/*
 * Links support towers with the towers in their range and undoes the links when either side goes.
 * NewTower lets standing supports buff a newcomer, and OnSupportTowerBuilt lets a new support buff
 * standing towers, so the build order does not matter. Both go through SupportBuffTower, which
 * records the pair in supportTgtList and supportSrcList. RemoveTower walks those lists and undoes
 * each pair through SupportUnbuffTower.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Units;

// Support towers: buffs that last while both towers stand, one stack per support tower.
public partial class UnitTower
{
    public void SupportBuffTower(UnitTower tower)
    {
        if (!isSupport)
        {
            Log.Info("calling non support tower to buff?");
            return;
        }

        if (!supportTgtList.Contains(tower))
        {
            supportTgtList.Add(tower);
        }

        if (!tower.supportSrcList.Contains(this))
        {
            tower.supportSrcList.Add(this);
        }

        foreach (var e in GetEffectOnHit_Support())
        {
            e.fromSupport = true;
            // The buff has no time limit of its own; SupportUnbuffTower ends it by setting
            // durationRemain to 0.
            e.duration = float.PositiveInfinity;
            tower.ApplyEffect(e);
        }
    }

    public void SupportUnbuffTower(UnitTower tower, bool removeFromList)
    {
        if (!isSupport)
        {
            Log.Info("calling non support tower to unbuff?");
            return;
        }

        if (removeFromList)
        {
            supportTgtList.Remove(tower);
        }

        tower.supportSrcList.Remove(this);
        foreach (var e in tower.allEffectList)
        {
            // Effects are matched by the support's prefab, not by the single tower, so supports of
            // one prefab count as stacks. With two of them the stack goes from 2 to 1 when one
            // leaves, and the last one sets durationRemain to 0.
            if (e.srcType != Effect._SrcType.Tower || e.srcPrefabID != prefabID)
            {
                continue;
            }

            if (e.stack >= 2)
            {
                e.stack -= 1;
                continue;
            }

            e.durationRemain = 0;
            break;
        }
    }

    public static void NewTower(UnitTower tower)
    {
        if (tower.isSupport)
        {
            return;
        }

        foreach (var support in TowerManager.GetSupportTowerList())
        {
            if (support.Exists() && support != tower && support.GetAttackRange_Support() > Vector3.Distance(support.GetPos(), tower.GetPos()))
            {
                support.SupportBuffTower(tower);
            }
        }
    }

    public void OnSupportTowerBuilt()
    {
        if (!isSupport)
        {
            return;
        }

        var range = GetAttackRange_Support();
        foreach (var t in TowerManager.GetActiveTowerList() ?? [])
        {
            if (t != this && t.Exists() && !t.isSupport && Vector3.Distance(GetPos(), t.GetPos()) < range)
            {
                SupportBuffTower(t);
            }
        }
    }

    public static void RemoveTower(UnitTower tower)
    {
        if (tower.isSupport)
        {
            foreach (var t in tower.supportTgtList.ToList())
            {
                tower.SupportUnbuffTower(t, false);
            }

            return;
        }

        // SupportUnbuffTower takes src out of supportSrcList, so the loop needs a copy: changing a
        // list while enumerating it throws.
        foreach (var src in tower.supportSrcList.ToList())
        {
            src.SupportUnbuffTower(tower, true);
        }
    }
}
