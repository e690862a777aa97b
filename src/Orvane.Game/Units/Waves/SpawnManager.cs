using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Core.Routes;

namespace Orvane.Game.Units.Waves;

/// <summary>
/// The battle's wave spawner: builds the list of waves, decides when the next one starts, runs each
/// wave and sub-wave as routines that place creeps on their routes, keeps the creeps alive on the
/// field, pays every cleared wave and ends a single-player level once all its waves are cleared.
/// Declared before the level controller, or found by it, which prepares it on creation.
/// </summary>
public sealed partial class SpawnManager : Component
{
    public enum _SpawnCDType
    {
        Spawned = 0,
        Cleared = 1,
        None = 2,
    }

    public static SpawnManager? instance;

    public _SpawnCDType spawnCDType = _SpawnCDType.Spawned;
    public bool skippable = true;
    public bool endlessMode;
    public bool genWaveOnStart;
    public List<Singleplayer_Waves> singleplayerWaves = [];
    public Singleplayer_Waves? actualSingleplayerWaves;
    public List<Wave> waveList = [];
    public int currentWaveIdx = -1;
    public float timeToNextWaveFull;
    public float timeToNextWave;
    public bool readyToSpawn = true;
    public bool spawning;
    public int subSpawning;
    public bool checking;
    public bool abilityIsLoaded;
    public bool rscIsLoaded;
    public List<Unit> activeUnitList = [];
    public int totalCreepCount;
    public List<Path> pathList = [];
    public SpawnGenerator generator = new();
    public SubWave._OverrideType overrideType = SubWave._OverrideType.Multiplier;
    public bool inRow = true;
    public bool randomInRow;
    public List<int> randomInRowList = [];
    public int randomPointIndex;
    public Path? player_1_path;
    public Path? player_2_path;

    /// <summary>The own life when the current wave's sub-waves started.</summary>
    public int currentLife;

    /// <summary>The waves built from the authored wave set: their creeps come from the set, not from their sub-wave records.</summary>
    private readonly HashSet<Wave> authoredWaves = new(ReferenceEqualityComparer.Instance);
    private Routine? pendingCheck;
    private bool prepared;

    private static SpawnManager? Live => instance.Exists() ? instance : null;

    private static bool IsVersus => BattleLinks.Versus is not null;

    protected override void OnCreate()
    {
        if (Live is { } other && other != this)
        {
            Log.Error("Error, there are multiple instance of SpawnManager in the scene");
            return;
        }

        instance = this;
        activeUnitList = [];
        GameControl.prepareSpawner = Init;
    }

    protected override void OnStart()
    {
        if (instance != this)
        {
            return;
        }

        if (!prepared)
        {
            Init();
        }

        if (WaveLinks.DesignerRoutes is { } routes)
        {
            randomInRowList = Enumerable.Range(0, routes.GetPathCount()).ToList();
            ShuffleList(randomInRowList);
        }

        if (IsVersus)
        {
            VersusBuildWaveList();
        }
        else
        {
            BuildSingleplayerWaveList();
        }
    }

    /// <summary>Called by the level controller on creation, once the routes are set up.</summary>
    public static void Init()
    {
        if (Live is null)
        {
            instance = World.CurrentOrNull?.FindObjectOfType<SpawnManager>(includeInactive: true);
        }

        if (instance is not { } s)
        {
            return;
        }

        s.prepared = true;
        s.pathList = Path.GetAllStartingPath();
        for (var i = 0; i < s.waveList.Count; i++)
        {
            s.waveList[i].waveIdx = i;
        }
    }

    private void BuildSingleplayerWaveList()
    {
        var bridge = WaveLinks.SinglePlayer;
        if (bridge is not null)
        {
            var difficulty = bridge.GetMapDifficulty();
            actualSingleplayerWaves = singleplayerWaves.LastOrDefault(w => w.mapDifficulty == difficulty);
        }

        if (actualSingleplayerWaves is { } set)
        {
            waveList = [];
            authoredWaves.Clear();
            for (var i = 0; i < set.wavesInLevel.Count; i++)
            {
                var wave = AuthoredWave(i, set.wavesInLevel[i]);
                authoredWaves.Add(wave);
                waveList.Add(wave);
            }
        }

        // Endless play looks waves up by number, so waves 0 and 1 must be there before the first start.
        if (endlessMode)
        {
            for (var w = 0; w < 2; w++)
            {
                if (!waveList.Any(x => x.waveIdx == w))
                {
                    waveList.Add(generator.Generate(w));
                }
            }
        }
    }

    private Wave AuthoredWave(int idx, Singleplayer_Wave_Lists entry)
    {
        var wave = new Wave(idx) { rscGainOnCleared = [0] };
        var sub = wave.subWaveList[0];
        var first = entry.creepsInWave.FirstOrDefault();
        sub.prefab = first;
        sub.HP = first?.statsList[0].hp ?? -1f;
        sub.SH = 0f;
        sub.speed = first?.statsList[0].speed ?? -1f;
        sub.spawnCount = entry.CreepCount();
        sub.rscGain.Add(first is { rscGainOnDestroyed.Count: > 0 } ? first.rscGainOnDestroyed[0] : 0);
        sub.path = player_1_path;
        if (player_1_path is not null)
        {
            player_1_path.loop = false;
        }

        return wave;
    }

    /// <summary>A shuffle from the world's seeded numbers, so the same seed gives the same battle.</summary>
    public static void ShuffleList(List<int> list)
    {
        var random = World.Current.Random;
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Range(0, n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    // Versus branches: the versus part of the spawner fills these in.
    partial void VersusBuildWaveList();

    partial void VersusSpawnNextWave();

    partial void VersusWaveStartExchange(Wave wave, ref System.Collections.IEnumerator? exchange);

    partial void VersusSpawnSubWave(Wave wave, int subIdx, ref System.Collections.IEnumerator? routine);

    partial void VersusEndCheck(int waveIdx, ref System.Collections.IEnumerator? check);
}
