/*
 * Turns tower templates into standing towers, keeps the manager's lists and per-type counts in
 * step with them, and writes balance values into templates and copies. BuildTower takes payment,
 * copies the template and hands the copy to AddTower, which registers it, claims its node and
 * applies its settings. BuildTowerFromInspector is a parallel route with levels given as
 * arguments. Levels for other builds travel through static saved fields: DataSaver must fill them
 * before AddTower runs, and AddTowerSettings uses and resets them. RefreshHerotype fills
 * buildableList, so it must run before Tower_Default_Settings, and it keeps sampleList in the same
 * order.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units.Placement;

// Building, registering and forgetting towers, and the balance values written into their templates.
public partial class TowerManager
{
    /// <summary>A hero tower was placed (true) or removed (false): its build button and ability button follow.</summary>
    public static event Action<UnitTower, bool>? onHeroTowerE;

    /// <summary>A replacement made from the tower panel: the panel shows the new tower.</summary>
    public static event Action<UnitTower>? onTowerReplacedE;

    /// <summary>Removes the environment objects on a node that break without a hammer.</summary>
    public static Action<int>? removeEnvironmentAt;

    /// <summary>
    /// Returns null only when payment is refused. isUpgrade keeps the platform from updating its
    /// path, while isPrefabUpgrade makes AddTower select the new tower and report it to the panel.
    /// </summary>
    public static SceneObject? BuildTower(UnitTower template, BuildPlatform? platform, int nodeID, bool useRsc, bool isUpgrade, int typeID, Action<object>? onCreated, bool addToActiveList, bool isPrefabUpgrade)
    {
        if (useRsc)
        {
            // The whole cost must be there and be paid, not only the first resource.
            var cost = template.GetCost(-1);
            // SpendRsc runs only once the check has passed, and either refusal returns before a
            // copy exists, so there is nothing to undo.
            if (!RscManager.HasSufficientRsc(cost) || !RscManager.SpendRsc(cost))
            {
                GameControl.InvalidAction("Insufficient resources");
                return null;
            }
        }

        var obj = MakeCopy(template, platform, nodeID);
        // The callback sees the copy before it is registered: it has no new instance ID, no build
        // point and no final type ID yet.
        onCreated?.Invoke(obj);
        var tower = obj.GetComponent<UnitTower>()!;
        if (Instance?.freeFormMode == true && platform is not null)
        {
            platform.Transform.SetParent(obj.Transform);
        }

        // The type ID has to be set before AddTower, which counts the tower under it. A negative
        // value keeps the one copied from the template.
        if (typeID >= 0)
        {
            tower.SetTypeID(typeID);
        }

        AddTower(tower, platform, nodeID, !isUpgrade, addToActiveList, isPrefabUpgrade);
        if (!addToActiveList)
        {
            // The opponent's field keeps count of what stands on it, replacements included.
            BattleLinks.Versus?.OnTowerCreated(obj);
        }

        return obj;
    }

    /// <summary>
    /// Without a platform, or with a node outside its graph, the copy stands where the template
    /// stands instead of failing.
    /// </summary>
    private static SceneObject MakeCopy(UnitTower template, BuildPlatform? platform, int nodeID)
    {
        var pos = platform is not null && nodeID >= 0 && nodeID < platform.nodeGraph.Length ? platform.GetNode(nodeID).pos : template.Transform.Position;
        // The right-hand rotation acts first, so the copy is tilted by -90 about X and then turned
        // with the platform. With no platform only the tilt remains.
        var rot = (platform?.GetRot() ?? Quaternion.Identity) * Euler.ToRotation(-90, 0, 0);
        return World.Current.Instantiate(template.SceneObject, pos, rot);
    }

    /// <summary>
    /// Takes fresh copies from BuildTower and also the dragged preview itself from Drop, which is
    /// why it clears isPreview. Without a manager the tower still gets its node, tag and settings,
    /// but no instance ID, list entry or count.
    /// </summary>
    public static void AddTower(UnitTower tower, BuildPlatform? platform, int nodeID, bool updatePath, bool addToActiveTowerList, bool isUpgrade)
    {
        var m = Instance;
        tower.isPreview = false;
        if (m is not null)
        {
            // The counter only goes up here and RemoveTower does not lower it, so a removed
            // tower's ID is not handed to the next one.
            tower.instanceID = m.towerCounter++;
            if (addToActiveTowerList)
            {
                m.activeTowerList.Add(tower);
                if (tower.isSupport)
                {
                    m.supportTowerList.Add(tower);
                }
            }
        }

        // A negative or out-of-range node skips the claim only; the tower is still counted, tagged
        // and announced below.
        if (platform is not null && nodeID >= 0 && nodeID < platform.nodeGraph.Length)
        {
            tower.SetBuildPoint(platform, nodeID);
            platform.BuildTower(nodeID, tower, updatePath);
        }

        if (tower.id == TOWER_TYPE.RESOURCE_TOWER && platform is not null)
        {
            // A resource tower can cover several cells, so each one in range is closed to walkers
            // and cleared of breakable objects, not just the anchor node.
            foreach (var id in tower.occupiedAreaIds)
            {
                if (id >= 0 && id < platform.nodeGraph.Length)
                {
                    var node = platform.nodeGraph[id];
                    node.walkable = false;
                    // A cell that already has a tower keeps it; only empty cells are given this
                    // one.
                    if (node.occupiedTower is null)
                    {
                        node.SetTower(tower);
                    }

                    removeEnvironmentAt?.Invoke(id);
                }
            }
        }

        if (tower.id == TOWER_TYPE.TRAP_TOWER && platform is not null && nodeID >= 0 && nodeID < platform.nodeGraph.Length)
        {
            FindTrapNodes(tower, platform, nodeID);
        }

        // RemoveTower takes this count back by the type ID the tower has then, so changing the ID
        // in between would leave both counts wrong.
        m?.CountType(tower.GetTypeID(), 1);
        if (BattleLinks.Versus is { } versus)
        {
            // The two flags are compared, not combined. On the server the player's tower (true,
            // true) aims at Server_Creep and the opponent's (false, true) at Client_Creep; on the
            // client the player's tower aims at Client_Creep and the opponent's at Server_Creep.
            tower.targetTag = addToActiveTowerList == versus.IsServer ? "Server_Creep" : "Client_Creep";
        }
        else
        {
            tower.targetTag = "Server_Creep";
            if (nodeID >= 0)
            {
                removeEnvironmentAt?.Invoke(nodeID);
            }
        }

        UnitTower.NewTower(tower);
        ApplyKindSettings(tower);
        ApplyBuffSpots(tower);
        // This flag is BuildTower's isPrefabUpgrade, not its isUpgrade, so a replacement made with
        // only the latter is not selected.
        if (isUpgrade)
        {
            SelectControl.SelectUnit(tower);
            onTowerReplacedE?.Invoke(tower);
        }

        // A successful drop does not pass through _ExitDragNDropPhase, so this is where the grid
        // shown for the drag goes away.
        HideGrid();
        Log.Info($"Tower '{tower.unitName}' {(isUpgrade ? "replaced" : "built")} on node {nodeID}");
        Kelvask.OnNewTower(tower);
    }

    /// <summary>
    /// Collects the road nodes among the eight neighbours into the tower's trap list. The offsets
    /// take a row to be 14 nodes long: 1 is a step in X and 14 a step in Z, so -13 is one step back
    /// in Z and one forward in X.
    /// </summary>
    private static void FindTrapNodes(UnitTower tower, BuildPlatform platform, int nodeID)
    {
        var p = platform.GetNode(nodeID).pos;
        (int Offset, Vector3 Expected)[] neighbours =
        [
            (-1, p + new Vector3(-1, 0, 0)),
            (1, p + new Vector3(1, 0, 0)),
            (-14, p + new Vector3(0, 0, -1)),
            (14, p + new Vector3(0, 0, 1)),
            (-15, p + new Vector3(-1, 0, -1)),
            (-13, p + new Vector3(1, 0, -1)),
            (13, p + new Vector3(-1, 0, 1)),
            (15, p + new Vector3(1, 0, 1)),
        ];
        foreach (var (offset, expected) in neighbours)
        {
            var id = nodeID + offset;
            // Nodes near the first or last row have neighbours whose computed ID falls outside the
            // graph.
            if (id < 0 || id >= platform.nodeGraph.Length)
            {
                continue;
            }

            var node = platform.GetNode(id);
            // An ID in range can still be a false neighbour. With rows of 14, node 13 plus 1 gives
            // 14, which starts the next row, and its position gives it away. The limit is a
            // squared distance, so positions must agree to about 0.00001.
            if (Vector3.DistanceSquared(node.pos, expected) >= 1e-10f)
            {
                Log.Info("This neighbour ID is invalid: " + id);
            }
            else if (node.builtWithRoad)
            {
                Log.Info("The tower can drop a trap: " + id);
                tower.trapTowerNodeIDs.Add(node);
            }
        }
    }

    /// <summary>
    /// Null means either that there is no GameManager or that the kind has no levelled attack
    /// values. Callers then try PriceOf, so a kind should be listed in only one of the two.
    /// </summary>
    private static Default_Tower? RecordOf(TOWER_TYPE kind)
    {
        var gm = GameManager.Instance;
        return gm is null ? null : kind switch
        {
            TOWER_TYPE.BASIC_TOWER => gm.baseTower,
            TOWER_TYPE.ROCKET_TOWER => gm.rocketTower,
            TOWER_TYPE.SLOWING_TOWER => gm.slowingTower,
            TOWER_TYPE.ELECTRIC_TOWER => gm.electricTower,
            TOWER_TYPE.TRAP_TOWER => gm.trapTower,
            TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER => gm.longrangeTower,
            _ => null,
        };
    }

    /// <summary>
    /// Covers the kinds that have a price but no attack levels. Null means no price is known, which
    /// is different from a price of 0.
    /// </summary>
    private static int? PriceOf(TOWER_TYPE kind) => GameManager.Instance is not { } gm ? null : kind switch
    {
        TOWER_TYPE.BLOCK => gm.block.buyPrice,
        TOWER_TYPE.RESOURCE_TOWER => gm.resourceTower.buyPrice,
        _ => null,
    };

    /// <summary>
    /// The cases exclude one another. A hero tower returns early and keeps the values copied from
    /// its template, and a kind with neither record nor price is left unchanged and is not added to
    /// the level statistics.
    /// </summary>
    private static void ApplyKindSettings(UnitTower tower)
    {
        if (tower.isHeroTower)
        {
            onHeroTowerE?.Invoke(tower, true);
            Level_Statistics.Instance?.IncrementTowerPiece((int)tower.id);
            return;
        }

        if (RecordOf(tower.id) is { } record)
        {
            AddTowerSettings(tower, record.damageUpdateBuyPrice, record.attackDamage, record.attackRange, record.attackSpeed);
            Level_Statistics.Instance?.IncrementTowerPiece((int)tower.id);
        }
        else if (PriceOf(tower.id) is { } price)
        {
            SetPrice(tower.statsList[0], price);
            Level_Statistics.Instance?.IncrementTowerPiece((int)tower.id);
        }
    }

    private static void ApplyBuffSpots(UnitTower tower)
    {
        foreach (var id in TowerBuffSpot.GetBuffPIDList(tower.GetPos()))
        {
            if (Effect_DB.GetPrefab(id) is { } item)
            {
                // The endless duration is written to a clone, because the database item is looked
                // up again for other towers and must keep its own duration.
                var e = item.Clone();
                e.duration = float.PositiveInfinity;
                tower.ApplyEffect(e);
            }
        }
    }

    /// <summary>
    /// Cost and sell value get the same figure, in the first resource only; any later entries in
    /// either list stay as they were.
    /// </summary>
    private static void SetPrice(Stats s, float price)
    {
        Set0(s.cost, price);
        Set0(s.sellValue, price);
    }

    private static void Set0(List<float> list, float v)
    {
        // An empty list has no slot 0 to assign, so the value is added instead.
        if (list.Count == 0)
        {
            list.Add(v);
        }
        else
        {
            list[0] = v;
        }
    }

    /// <summary>
    /// Levels past either end use the nearest entry: with three entries, 5 reads index 2 and -1
    /// reads index 0. The empty case must be tested first, since Math.Clamp throws when its upper
    /// bound is -1.
    /// </summary>
    private static T At<T>(List<T> list, int i, T fallback) => list.Count == 0 ? fallback : list[Math.Clamp(i, 0, list.Count - 1)];

    /// <summary>
    /// Moves the levels left by DataSaver onto the tower and then writes the matching stats. They
    /// must be on the tower before WriteLevels, which picks its list entries by them.
    /// </summary>
    public static void AddTowerSettings(UnitTower tower, List<int> buyPrices, List<float> damages, List<float> ranges, List<float> speeds)
    {
        tower.levelValue = savedLevelValue;
        tower.attackDamageLevel = savedDamage;
        tower.attackRangeLevel = savedRange;
        tower.attackSpeedLevel = savedSpeed;
        tower.buildNow = savedBuildNow;
        tower.targetMode = Unit._TargetMode.NearestToDestination;
        WriteLevels(tower, buyPrices, damages, ranges, speeds, tower.id == TOWER_TYPE.SLOWING_TOWER);
        // The reset makes the saved values good for one tower only. Without it the next new tower
        // of an attacking kind would start at the levels of the last replacement.
        savedLevelValue = savedDamage = savedRange = savedSpeed = 0;
        savedBuildNow = true;
    }

    /// <summary>
    /// The price follows the damage level: with prices 10, 20, 30 and damage level 2 it becomes 30,
    /// whatever the range and speed levels are. An empty price list leaves the present price alone.
    /// </summary>
    private static void WriteLevels(UnitTower tower, List<int> buyPrices, List<float> damages, List<float> ranges, List<float> speeds, bool area)
    {
        var s = tower.statsList[0];
        if (buyPrices.Count > 0)
        {
            SetPrice(s, At(buyPrices, tower.attackDamageLevel, 0));
        }

        if (area)
        {
            // The fallback is read before the assignment, so an empty list keeps the present
            // value. Minimum and maximum are set alike, which leaves no random spread in the
            // damage.
            s.damageMin_AOE = s.damageMax_AOE = At(damages, tower.attackDamageLevel, s.damageMin_AOE);
            s.attackRange_AOE = At(ranges, tower.attackRangeLevel, s.attackRange_AOE);
            s.cooldown_AOE = At(speeds, tower.attackSpeedLevel, s.cooldown_AOE);
        }
        else
        {
            s.damageMin = s.damageMax = At(damages, tower.attackDamageLevel, s.damageMin);
            s.attackRange = At(ranges, tower.attackRangeLevel, s.attackRange);
            s.cooldown = At(speeds, tower.attackSpeedLevel, s.cooldown);
        }
    }

    /// <summary>
    /// Speed comes before range here, while AddTowerSettings takes ranges before speeds. All are
    /// plain integers, so swapped arguments would compile unnoticed.
    /// </summary>
    public static void DataSaver(int levelValue, int damage, int speed, int range, bool buildNow)
    {
        savedLevelValue = levelValue;
        savedDamage = damage;
        savedSpeed = speed;
        savedRange = range;
        savedBuildNow = buildNow;
    }

    /// <summary>
    /// Only undoes the registration; the scene object is not destroyed here. Removing a tower that
    /// is in neither list does nothing to the lists, but its type count still drops by one.
    /// </summary>
    public static void RemoveTower(UnitTower tower)
    {
        if (tower.isHeroTower)
        {
            onHeroTowerE?.Invoke(tower, false);
        }

        if (Instance is { } m)
        {
            m.activeTowerList.Remove(tower);
            m.supportTowerList.Remove(tower);
            m.CountType(tower.GetTypeID(), -1);
        }

        UnitTower.RemoveTower(tower);
        Kelvask.OnNewTower(null);
    }

    /// <summary>Rebuilds the buildable list and its hidden preview copies for the chosen hero.</summary>
    public void RefreshHerotype()
    {
        instance = this;
        buildableList.Clear();
        // Taking the hero's ID off the unavailable list is what lets its template through the
        // filter below, so this must come first. With no bridge or no hero chosen, nothing is
        // unlocked.
        switch (BattleLinks.Bridge?.currentHeroType)
        {
            case HERO_TYPE.SECOND_HERO:
                unavailablePrefabIDList.Remove(HeroTowerID.Second);
                break;
            case HERO_TYPE.FIRST_HERO:
                unavailablePrefabIDList.Remove(HeroTowerID.First);
                break;
        }

        foreach (var t in Tower_DB.GetList(true))
        {
            if (t is not null && !unavailablePrefabIDList.Contains(t.prefabID) && !t.hideInInspector)
            {
                buildableList.Add(t);
            }
        }

        // The old preview copies are destroyed before the list is cleared, because afterwards
        // nothing here would refer to them and they would stay in the scene.
        foreach (var s in sampleList)
        {
            if (s.Exists())
            {
                World!.Destroy(s.SceneObject);
            }
        }

        sampleList.Clear();
        // Walking buildableList in order gives each template and its preview the same index, which
        // AddBuildable relies on when it replaces both.
        foreach (var t in buildableList)
        {
            sampleList.Add(MakeSample(t));
        }

        foreach (var g in gridObject)
        {
            g.SetActive(false);
        }

        towerCounterTypeID.Clear();
        towerCounterList.Clear();
    }

    /// <summary>
    /// The copy hangs under the manager and stays inactive until ShowSampleTower turns it on.
    /// Unlike a dragged preview, it is kept and reused.
    /// </summary>
    private UnitTower MakeSample(UnitTower template)
    {
        var copy = World!.Instantiate(template.SceneObject, Transform);
        copy.Layer = 31;
        copy.SetActive(false);
        var t = copy.GetComponent<UnitTower>()!;
        t.isPreview = true;
        return t;
    }

    /// <summary>Writes the mode's balance values into the buildable templates, so every later copy carries them.</summary>
    public void Tower_Default_Settings()
    {
        var gm = GameManager.Instance;
        var bridge = BattleLinks.Bridge;
        foreach (var t in buildableList)
        {
            var s = t.statsList[0];
            if (t.isHeroTower)
            {
                // Hero towers start from the first level's entry. With no bridge or an empty list
                // the template keeps its own values, and no GameManager is needed for this branch.
                if (bridge?.HeroLevels is { Count: > 0 } levels)
                {
                    SetPrice(s, levels[0].fullSellPriceOnLevel);
                    s.damageMin = s.damageMax = levels[0].damageOnLevel;
                    s.attackRange = levels[0].rangeOnLevel;
                    s.cooldown = levels[0].cooldownOnLevel;
                }

                continue;
            }

            if (gm is null)
            {
                continue;
            }

            if (RecordOf(t.id) is { } record)
            {
                /// <summary>
                /// The template carries buyPrice, but a placed copy has it overwritten by
                /// AddTowerSettings from damageUpdateBuyPrice when that list has entries.
                /// </summary>
                SetPrice(s, record.buyPrice);
                var area = t.id == TOWER_TYPE.SLOWING_TOWER;
                if (area)
                {
                    s.damageMin_AOE = s.damageMax_AOE = At(record.attackDamage, 0, s.damageMin_AOE);
                    s.attackRange_AOE = At(record.attackRange, 0, s.attackRange_AOE);
                    s.cooldown_AOE = At(record.attackSpeed, 0, s.cooldown_AOE);
                }
                else
                {
                    s.damageMin = s.damageMax = At(record.attackDamage, 0, s.damageMin);
                    s.attackRange = At(record.attackRange, 0, s.attackRange);
                    s.cooldown = At(record.attackSpeed, 0, s.cooldown);
                }

                if (t.id == TOWER_TYPE.ELECTRIC_TOWER && t.shootObject is { } shot)
                {
                    shot.maxBouncesRange = gm.electricTower.maxBouncesRange;
                    // The versus value is preferred, then the single-player perk, then 0. The
                    // index is clamped, so with bounces 2, 3, 4 an index of 5 gives 4.
                    shot.maxBounces = At(gm.electricTower.maxBounces, BattleLinks.Versus?.GetBouncy() ?? bridge?.electricBounceIndex ?? 0, shot.maxBounces);
                }
            }
            else if (t.id == TOWER_TYPE.BLOCK)
            {
                SetPrice(s, gm.block.buyPrice);
            }
            else if (t.id == TOWER_TYPE.RESOURCE_TOWER)
            {
                SetPrice(s, gm.resourceTower.buyPrice);
                s.cooldown_Rsc = gm.resourceTower.cooldown;
                // The perk level is added to the base gain, so a base of 5 at level 2 yields 7.
                // The whole list is replaced, leaving a single resource entry.
                s.rscGain = [gm.resourceTower.rscGain + (bridge?.resourceTowerIndex ?? 0)];
            }
        }
    }

    /// <summary>
    /// Swaps the entry whose prefab ID is replacePID, or appends when that is negative or not
    /// found. Template and preview change together so that the two lists keep matching.
    /// </summary>
    public static void AddBuildable(int prefabID, int replacePID)
    {
        if (Instance is not { } m)
        {
            return;
        }

        if (Tower_DB.GetPrefab(prefabID) is not { } template)
        {
            Log.Warning("Invalid prefabID?");
            return;
        }

        Log.Info(template.Name + "   " + prefabID);
        var sample = m.MakeSample(template);
        Log.Info(sample.Name + "   " + prefabID);
        var idx = replacePID >= 0 ? m.buildableList.FindIndex(t => t.prefabID == replacePID) : -1;
        if (idx >= 0)
        {
            m.buildableList[idx] = template;
            if (idx < m.sampleList.Count)
            {
                m.sampleList[idx] = sample;
            }

            Kelvask.OnReplaceBuildable(idx, template);
        }
        else
        {
            m.buildableList.Add(template);
            m.sampleList.Add(sample);
            Kelvask.OnNewBuildable(template);
        }
    }

    public static void ShowSampleTower(int prefabID, SelectInfo sInfo)
    {
        if (Instance is not { } m)
        {
            return;
        }

        // The lookup goes by prefab ID through the previews, so an ID without a preview leaves
        // scene and selection untouched.
        var idx = m.sampleList.FindIndex(s => s.prefabID == prefabID);
        if (idx < 0)
        {
            return;
        }

        var sample = m.sampleList[idx];
        sample.Transform.Rotation = sInfo.GetRot();
        sample.Transform.Position = sInfo.GetPos();
        sample.SceneObject.SetActive(true);
        // HideSampleTower finds the preview to switch off only through this index.
        m.activeSampleTowerIdx = idx;
        SelectControl.SelectUnit(sample);
    }

    public static void HideSampleTower()
    {
        // The selection is cleared even when there is no manager or no preview has been shown.
        SelectControl.ClearUnit();
        if (Instance is { } m && m.activeSampleTowerIdx >= 0 && m.activeSampleTowerIdx < m.sampleList.Count)
        {
            m.sampleList[m.activeSampleTowerIdx].SceneObject.SetActive(false);
        }
    }

    /// <summary>Hides the grid overlays shown while a tower is dragged.</summary>
    public static void HideGrid()
    {
        // The empty fallback makes the loop do nothing when there is no manager, so AddTower can
        // call this in any case.
        foreach (var g in Instance?.gridObject ?? [])
        {
            if (g.Exists())
            {
                g.SetActive(false);
            }
        }
    }

    /// <summary>Builds the opponent's tower in versus, unpaid and outside the player's lists.</summary>
    public static SceneObject BuildTowerFromInspector(UnitTower template, BuildPlatform? platform, int nodeID, bool isUpgrade, int typeID, int attackDamageLvl, int attackRangeLvl, int attackSpeedLvl, Action<object>? onCreated)
    {
        var obj = MakeCopy(template, platform, nodeID);
        onCreated?.Invoke(obj);
        if (Instance?.freeFormMode == true && platform is not null)
        {
            platform.Transform.SetParent(obj.Transform);
        }

        var tower = obj.GetComponent<UnitTower>()!;
        if (typeID >= 0)
        {
            tower.SetTypeID(typeID);
        }

        AddTowerFromInspector(tower, platform, nodeID, !isUpgrade, attackDamageLvl, attackRangeLvl, attackSpeedLvl);
        return obj;
    }

    /// <summary>
    /// The levels come as arguments, so anything DataSaver has stored stays untouched for the next
    /// player tower. The tower gets an instance ID and a type count but enters neither the active
    /// nor the support list.
    /// </summary>
    public static void AddTowerFromInspector(UnitTower tower, BuildPlatform? platform, int nodeID, bool updatePath, int attackDamageLvl, int attackRangeLvl, int attackSpeedLvl)
    {
        var m = Instance;
        tower.isPreview = false;
        if (m is not null)
        {
            tower.instanceID = m.towerCounter++;
        }

        if (platform is not null && nodeID >= 0 && nodeID < platform.nodeGraph.Length)
        {
            tower.SetBuildPoint(platform, nodeID);
            platform.BuildTower(nodeID, tower, updatePath);
        }

        m?.CountType(tower.GetTypeID(), 1);
        // The null fallback binds before the choice, so a missing versus link counts as the server
        // and gives Client_Creep.
        tower.targetTag = BattleLinks.Versus?.IsServer ?? true ? "Client_Creep" : "Server_Creep";
        UnitTower.NewTower(tower);
        if (RecordOf(tower.id) is { } record)
        {
            AddTowerFromInspectorSettings(tower, attackDamageLvl, attackRangeLvl, attackSpeedLvl, Unit._TargetMode.NearestToDestination, record.damageUpdateBuyPrice, record.attackDamage, record.attackRange, record.attackSpeed);
        }
        else if (PriceOf(tower.id) is { } price)
        {
            SetPrice(tower.statsList[0], price);
        }

        // The look follows the weakest of the three levels, up to 3: levels 2, 3, 1 give 1, and
        // levels 5, 4, 6 give 3.
        var visual = Math.Min(Math.Min(attackDamageLvl, Math.Min(attackRangeLvl, attackSpeedLvl)), 3);
        if (visual >= 1)
        {
            tower.levelValue = visual;
            if (tower.upgradeTowerList.Count == 0)
            {
                Log.Info("You have achieved max visual level!");
            }
            else
            {
                // The stage becomes a zero-based index held inside the list: stage 3 with two
                // upgrades uses index 1. After this call the method returns, so the buff spots and
                // the notice below are not run for this copy.
                tower.UpgradeTowerNextLevel(Math.Min(visual - 1, tower.upgradeTowerList.Count - 1), false, false);
                return;
            }
        }

        ApplyBuffSpots(tower);
        Kelvask.OnNewTower(tower);
    }

    public static void AddTowerFromInspectorSettings(UnitTower tower, int attackDamageLevel, int attackRangeLevel, int attackSpeedLevel, Unit._TargetMode targetMode, List<int> buyPrice, List<float> damage, List<float> range, List<float> speed)
    {
        // The levels go onto the tower first because WriteLevels reads them from there.
        tower.attackDamageLevel = attackDamageLevel;
        tower.attackRangeLevel = attackRangeLevel;
        tower.attackSpeedLevel = attackSpeedLevel;
        tower.targetMode = targetMode;
        WriteLevels(tower, buyPrice, damage, range, speed, false);
    }
}
