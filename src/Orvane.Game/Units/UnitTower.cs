/*
 * Holds a tower's role flags, levels, footprint and upgrade options, and runs its life from start
 * to removal. OnStep skips previews, runs the construction timer and then lets the tower act.
 * nodeID and occupiedAreaIds index the nodeGraph of buildPlatform, and Destroyed uses them to give
 * the cells back. The removed flag, also set by the upgrade to another tower, lets Destroyed do
 * its work only once. Cost and upgrade queries look to statsList first and to upgradeTowerList
 * once the last level is reached.
 */
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Powers;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Units;

/// <summary>A tower standing on a node of a build platform, or on a small platform of its own.</summary>
public partial class UnitTower : Unit
{
    public enum _TowerType
    {
        Turret = 0,
        AOE = 1,
        Support = 2,
        Resource = 3,
        Mine = 4,
        Block = 5,
        Trap = 6,
    }

    public enum _TargetGroup
    {
        All = 0,
        Ground = 1,
        Air = 2,
    }

    public enum _ConstructState
    {
        Build = 0,
        Sell = 1,
        Upgrade = 2,
    }

    public TOWER_TYPE id = TOWER_TYPE.BASIC_TOWER;
    public ENEMY_TYPE targetType = ENEMY_TYPE.NONE;
    public int occupiedRow = 1;
    public int occupiedColumn = 1;
    public bool isHeroTower;
    public HERO_TYPE heroType = HERO_TYPE.NOT_A_HERO;
    public int heroActualXP;
    public int heroLevel;

    /// <summary>Node IDs under a tower that covers several cells.</summary>
    public List<int> occupiedAreaIds = [];
    public _TowerType towerType = _TowerType.Turret;
    public bool isTurret = true;
    public bool isAOE;
    public bool isSupport;
    public bool isResource;
    public bool isMine;
    public bool isTrap;
    public int attackDamageLevel;
    public int attackRangeLevel;
    public int attackSpeedLevel;
    public int maxLevel = 4;
    public int levelValue;
    public bool buildNow = true;
    public EffectIndicator? effectRange;
    public List<NodeVuro> trapTowerNodeIDs = [];
    public SceneObject? trapPrefab;
    public _TargetGroup targetGroup = _TargetGroup.All;
    public bool activeBetweenWave;
    public bool isPreview;
    public bool prebuilt;
    public bool disableSelling;
    public int lifeCostOnDestroyed;
    public bool hideInInspector;
    public float constructDuration = 1f;
    public float constructRemained = 1f;
    public _ConstructState constructState = _ConstructState.Build;
    public int limitInScene;
    public int typeID = -1;
    public bool destroyOnTrigger = true;
    public VisualObject effectBuilding = new();
    public VisualObject effectBuilt = new();
    public VisualObject effectSold = new();
    public VisualObject effectDestroyed = new();
    public object? soundBuilding;
    public object? soundBuilt;
    public object? soundUpgrading;
    public object? soundUpgraded;
    public object? soundSold;
    public object? soundDestroyed;
    public float radius = 0.5f;
    public bool isUpgrading;
    public int index;
    public Curve? animationCurve;
    public float animationDuration = 0.1f;
    public List<UnitTower> supportTgtList = [];
    public List<UnitTower> supportSrcList = [];
    public BuildPlatform? buildPlatform;
    public int nodeID;
    public bool unlockUpgradeViaPerk;
    public List<UnitTower?> upgradeTowerList = [];
    public float lastReadyForUpgradeCall = -1f;
    public List<int> readyForUpgradeList = [];

    public override _UnitType GetUnitType() => _UnitType.Tower;

    public override bool IsTower() => true;

    public override UnitTower GetTower() => this;

    public override bool IsPreview() => isPreview;

    public override bool InConstruction() => constructRemained > 0;

    public override bool IsTurret() => isTurret;

    public override bool IsAOE() => isAOE;

    public override bool IsSupport() => isSupport;

    public override bool IsResource() => isResource;

    public override bool IsMine() => isMine;

    public override bool IsTrap() => isTrap;

    public override _TargetGroup GetTargetGroup() => targetGroup;

    protected override ENEMY_TYPE AttackMask => targetType;

    public bool IsBlock() => !isTurret && !isAOE && !isSupport && !isResource && !isMine;

    public List<int> GetOccupiedAreaIds() => occupiedAreaIds;

    public void AddOccupiedAreaIds(int id) => occupiedAreaIds.Add(id);

    public void ClearOccupiedAreaIds() => occupiedAreaIds.Clear();

    public void SetBuildPoint(BuildPlatform platform, int ID)
    {
        buildPlatform = platform;
        nodeID = ID;
    }

    public int GetTypeID() => typeID < 0 ? prefabID : typeID;

    public void SetTypeID(int value) => typeID = value;

    public int GetHeroLevel() => heroLevel;

    public int GetActualXP() => heroActualXP;

    /// <summary>
    /// level counts from 0: level 1 shows as 2, or as 3 while an upgrade is running.
    /// </summary>
    public int GetDisplayLevel() => level + 1 + (isUpgrading ? 1 : 0);

    public float GetConstructionStatus()
    {
        // With constructDuration 4 and constructRemained 1 the ratio is 0.25: a sale reports 0.25
        // and falls towards 0, while a build or upgrade reports 0.75 and climbs towards 1. A
        // duration of 0 reads as finished.
        var ratio = constructDuration > 0 ? constructRemained / constructDuration : 0f;
        return constructState == _ConstructState.Sell ? ratio : 1 - ratio;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Upgrade indices count the list as it is after this step: in [A, null, B], B becomes
        // option 1.
        upgradeTowerList.RemoveAll(static t => t is null);
    }

    // A tower's start takes the place of the unit's: the tower manager registers it.
    protected override void OnStart()
    {
        maxLevel = 4;
        // True only for a tower that starts without any attack upgrades.
        buildNow = attackDamageLevel == 0 && attackRangeLevel == 0 && attackSpeedLevel == 0;
        baseCooldown = 1;
    }

    protected override void OnStep()
    {
        if (isPreview)
        {
            return;
        }

        base.OnStep();
        ConstructionTimer();
        // Checked after both calls, so a tower that was destroyed or removed during them does not
        // act.
        if (this.Exists() && !removed)
        {
            TowerFunction();
        }
    }

    /// <summary>Set once the tower has left the battle, so nothing removes it twice.</summary>
    private bool removed;

    public override void Destroyed(bool spawnEffDestroyed = true, bool destroyedByAttack = false)
    {
        if (removed)
        {
            return;
        }

        removed = true;
        if (spawnEffDestroyed)
        {
            effectDestroyed.Spawn(GetPos());
        }

        FreeFootprint();
        ClearAllEffect();
        TowerManager.RemoveTower(this);
        if (buildPlatform is not null && nodeID >= 0 && nodeID < buildPlatform.nodeGraph.Length)
        {
            buildPlatform.RemoveTower(nodeID, true);
        }

        // In free-form mode the platform is put under the tower just before the tower's object is
        // destroyed. UpgradeTowerNextLevel does the reverse, because its successor still needs the
        // platform.
        if (TowerManager.Instance?.freeFormMode == true && buildPlatform.Exists())
        {
            buildPlatform!.Transform.SetParent(Transform);
        }

        ReleaseShots();
        World?.Destroy(SceneObject);
    }

    /// <summary>
    /// Makes each listed cell within the graph walkable, whoever stands there, but clears the tower
    /// reference only where it is this tower. The ID list itself stays filled. An upgrade calls
    /// this before it builds the successor, so that cells the successor takes are not opened again.
    /// </summary>
    private void FreeFootprint()
    {
        if (buildPlatform is null)
        {
            return;
        }

        foreach (var nodeId in occupiedAreaIds)
        {
            if (nodeId >= 0 && nodeId < buildPlatform.nodeGraph.Length)
            {
                var node = buildPlatform.nodeGraph[nodeId];
                node.walkable = true;
                if (node.occupiedTower == this)
                {
                    node.ClearTower();
                }
            }
        }
    }

    /// <summary>
    /// A negative lvl means the current level; other values are clamped, so with three levels 7
    /// reads the last one. statsList needs at least one entry, since Math.Clamp throws when the
    /// maximum is below the minimum.
    /// </summary>
    public List<float> GetCost(int lvl = -1)
    {
        var s = statsList[Math.Clamp(lvl < 0 ? level : lvl, 0, statsList.Count - 1)];
        // A copy, since the perk changes below are made in place and would otherwise alter the
        // stats.
        var list = new List<float>(s.cost);
        if (BattleLinks.UnitPerks is { } perks)
        {
            if (perks.GetModUnitCost(prefabID) is { } mod)
            {
                RscManager.ApplyModifier(list, mod);
            }

            if (perks.GetMulUnitCost(prefabID) is { } mul)
            {
                RscManager.ApplyMultiplier(list, mul);
            }
        }

        return list;
    }

    /// <summary>
    /// upgradeIdx counts only at the last level; before that the cost of the next level is
    /// returned. Without a matching tower the result is an empty list, not null.
    /// </summary>
    public List<float> GetUpgradeCost(int upgradeIdx = 0)
    {
        if (level + 1 < statsList.Count)
        {
            return GetCost(level + 1);
        }

        return GetUpgradeTower(upgradeIdx)?.GetCost(0) ?? [];
    }

    public List<float> GetSellValue() =>
        RscManager.ApplyMultiplier(new List<float>(Cur.sellValue), RscManager.GetSellMultiplier());

    /// <summary>
    /// The perk's addition comes before its factor: 10 with a modifier of -2 and a multiplier of
    /// 0.5 gives 4, not 3.
    /// </summary>
    public float GetBuildDuration(int lvl) =>
        (StatsAt(lvl).buildDuration + PerkManager.GetModUnitBuildDur(prefabID, 0f)) * PerkManager.GetMulUnitBuildDur(prefabID, 1f);

    public float GetSellDuration(int lvl) =>
        (StatsAt(lvl).sellDuration + PerkManager.GetModUnitSellDur(prefabID, 0f)) * PerkManager.GetMulUnitSellDur(prefabID, 1f);

    private Stats StatsAt(int lvl) => statsList[Math.Clamp(lvl, 0, statsList.Count - 1)];

    /// <summary>
    /// 0 means another level in statsList, 1 a replacement from upgradeTowerList, -1 neither. With
    /// three stats entries, level 1 gives 0 and level 2 gives 1 or -1.
    /// </summary>
    public int GetUpgradeType() => level < statsList.Count - 1 ? 0 : upgradeTowerList.Count > 0 ? 1 : -1;

    /// <summary>
    /// A running upgrade counts as done here. With three stats entries, level 1 gives one option,
    /// but while it is upgrading the result is the number of replacement towers.
    /// </summary>
    public int GetUpgradeOptionCount() => level + (isUpgrading ? 1 : 0) < statsList.Count - 1 ? 1 : upgradeTowerList.Count;

    public UnitTower? GetUpgradeTower(int idx) => idx >= 0 && idx < upgradeTowerList.Count ? upgradeTowerList[idx] : null;

    public bool ReadyForUpgrade(int idx)
    {
        // Levels within statsList are never locked; only a replacement tower can wait for a perk.
        if (level < statsList.Count - 1 || !unlockUpgradeViaPerk)
        {
            return true;
        }

        var now = Engine.Timing.Time.Now;
        // One query serves all indices asked at the same game time. Without UnitPerks the list is
        // empty and every index is refused.
        if (lastReadyForUpgradeCall != now)
        {
            lastReadyForUpgradeCall = now;
            readyForUpgradeList = BattleLinks.UnitPerks?.GetTowerUpgradeUnlockedList(prefabID, upgradeTowerList.Count) ?? [];
        }

        return readyForUpgradeList.Contains(idx);
    }
}
