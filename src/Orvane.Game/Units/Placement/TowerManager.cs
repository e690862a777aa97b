using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units.Placement;

/// <summary>
/// The battle's one tower manager: the grid over every build platform, the towers the player may build
/// with their preview copies, building and registering towers, and queries over the placed ones.
/// </summary>
public partial class TowerManager : Component, ITowerWaveHooks
{
    public static TowerManager? instance;

    /// <summary>The versus build phase is running.</summary>
    public static bool isBuildTime;

    /// <summary>Every dropped trap still on the field.</summary>
    public static List<SceneObject> traps = [];

    public static int savedLevelValue;
    public static int savedDamage;
    public static int savedSpeed;
    public static int savedRange;
    public static bool savedBuildNow = true;

    public float gridSize = 1.5f;
    public bool autoAdjustTextureToGrid = true;
    public List<int> unavailablePrefabIDList = [];
    public List<UnitTower> buildableList = [];
    public List<UnitTower> sampleList = [];
    public List<UnitTower> activeTowerList = [];
    public List<UnitTower> supportTowerList = [];
    public int towerCounter;
    public List<int> towerCounterTypeID = [];
    public List<int> towerCounterList = [];
    public List<SceneObject> gridObject = [];
    public bool freeFormMode;
    public bool raycastForTerrain = true;
    public int activeSampleTowerIdx = -1;

    public static TowerManager? Instance => instance.Exists() ? instance : null;

    /// <summary>The side of one grid cell; 1.5 while the scene has no tower manager.</summary>
    public static float GetGridSize() => Instance?.gridSize ?? 1.5f;

    public static Transform? GetTransform() => Instance?.Transform;

    public static TowerManager? GetInstance() => Instance;

    /// <summary>Formats every build platform of the scene, so routes find their grids.</summary>
    public static void Init()
    {
        if (Instance is null)
        {
            instance = World.Current.FindObjectOfType<TowerManager>(includeInactive: true);
        }

        foreach (var platform in World.Current.FindObjectsOfType<BuildPlatform>(includeInactive: true))
        {
            if (platform.SceneObject.ActiveInHierarchy)
            {
                FormatPlatform(platform);
            }
        }
    }

    public void InitPlatform() => Init();

    public static void FormatPlatform(BuildPlatform platform) =>
        platform.Format(GetGridSize(), Instance?.autoAdjustTextureToGrid ?? false);

    public static BuildPlatform? AddPlatform(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var obj = World.Current.Instantiate(template, position, rotation);
        var platform = obj.GetComponent<BuildPlatform>();
        if (platform is not null)
        {
            FormatPlatform(platform);
        }

        return platform;
    }

    protected override void OnCreate()
    {
        if (Instance is null)
        {
            instance = this;

            // The last drop's time was read on another battle's clock, which may have run further than this one's.
            dndCooldown = float.NegativeInfinity;
        }

        // The pause after a drop is measured on a clock that starts again with each world; an old mark would hold taps.
        dndCooldown = float.NegativeInfinity;

        WaveLinks.Towers = this;
        SinglePlayerBridgeView.Connect();
    }

    void ITowerWaveHooks.TowerBuildNowOffer() => TowerBuildNowOffer();

    void ITowerWaveHooks.ResetTraps() => ResetTraps();

    /// <summary>Every creep gone, killed or arrived, gives the first hero tower one experience point.</summary>
    void ITowerWaveHooks.UpgradeHero() => activeTowerList.Find(static t => t.Exists() && t.isHeroTower)?.UpgradeHero();

    protected override void OnStart()
    {
        // A versus match has no single-player bridge to name a hero, so its build list is made here.
        if (Core.BattleLinks.Versus is not null)
        {
            RefreshHerotype();
        }

        Tower_Default_Settings();
    }

    protected override void OnDestroy()
    {
        TowerBuffSpot.ClearList();
        if (instance == this)
        {
            instance = null;
        }
    }
}
