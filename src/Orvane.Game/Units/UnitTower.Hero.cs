/*
 * Counts hero experience and swaps a tower for its next template. UpgradeHero adds one point per
 * call and, past a threshold, writes the new level's figures into statsList[0].
 * UpgradeTowerNextLevel keeps a fixed order: save the levels, unregister this tower, free its
 * cells, build the successor there, then destroy this one. It also sets removed, so a later
 * Destroyed call returns at once.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Units;

// Hero experience and the replacement of a tower by the template of its next visual level.
public partial class UnitTower
{
    public void UpgradeHero()
    {
        if (!isHeroTower)
        {
            Log.Info("This tower not a hero!");
            return;
        }

        var bridge = BattleLinks.Bridge;
        var data = bridge?.HeroLevels;
        if (data is null || heroLevel >= data.Count - 1)
        {
            return;
        }

        heroActualXP += 1;
        // Experience is not reset on a level-up, so the thresholds are running totals. With
        // maxXpOnLevel 10, the 11th point raises the level.
        if (data[heroLevel].maxXpOnLevel < heroActualXP)
        {
            heroLevel += 1;
            GameSfx.Trigger(SFX_TYPE.HERO_UPGRADE);
            if (isTurret)
            {
                var s = statsList[0];
                var d = data[heroLevel];
                s.damageMin = s.damageMax = d.damageOnLevel;
                s.attackRange = d.rangeOnLevel;
                s.cooldown = d.cooldownOnLevel;
            }
        }

        bridge!.RefreshHeroXp(this);
    }

    /// <summary>
    /// The level argument is an index into upgradeTowerList, not a stats level; if no tower is
    /// there, nothing changes.
    /// </summary>
    public void UpgradeTowerNextLevel(int level, bool _activeTowerList, bool _isPrefabUpgrade)
    {
        if (GetUpgradeTower(level) is not { } next)
        {
            return;
        }

        TowerManager.DataSaver(levelValue, attackDamageLevel, attackSpeedLevel, attackRangeLevel, buildNow);
        TowerManager.RemoveTower(this);
        removed = true;

        // The next model stands on the same cells: it takes the footprint over, so selling it frees them.
        var footprint = occupiedAreaIds.ToList();
        FreeFootprint();
        var platform = buildPlatform;
        if (platform is not null && nodeID >= 0 && nodeID < platform.nodeGraph.Length)
        {
            platform.RemoveTower(nodeID, false);
        }

        // The successor is built on this platform, so it is detached before this tower's object is
        // destroyed.
        if (TowerManager.Instance?.freeFormMode == true && platform is not null && platform.Transform.Parent == Transform)
        {
            platform.Transform.SetParent(null);
        }

        TowerManager.BuildTower(next, platform, nodeID, false, false, -1, o => ((SceneObject)o).GetComponent<UnitTower>()!.occupiedAreaIds = footprint, _activeTowerList, _isPrefabUpgrade);
        ReleaseShots();
        World?.Destroy(SceneObject);
    }
}
