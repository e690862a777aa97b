/*
 * Builds a small world in which tests play the wave rules frame by frame. The constructor resets
 * the static links and the resource database, creates the scene, lets the test's setUp configure
 * the spawner, and runs one frame. Tests then start waves through SpawnManager, move time with
 * Frame or Seconds and end creeps with Kill or KillAll. Popups and links go through static
 * members, so each battle must be disposed before the next one is built. Settings supplies the
 * single-player answers when a test passes it as the bridge.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Units.Waves;

/// <summary>
/// A headless battle for wave stories: one resource kind, a spawner, level statistics, straight routes
/// along +x (route r runs at z = 10 r) and the level controller last, as a battle scene declares them.
/// </summary>
public sealed class WaveBattle : IDisposable
{
    /// <summary>
    /// The constructor adds this delegate and Dispose removes it; the event is static and would
    /// otherwise keep feeding this battle's list.
    /// </summary>
    private readonly Kelvask.PopupMessageHandler onPopup;

    public WaveBattle(Action<SpawnManager, IReadOnlyList<Path>>? setUp = null, int routes = 1, int life = 20, int seed = 7, ISinglePlayerBridge? bridge = null)
    {
        DataAssets.Register("DB/RscDB", static () => new Rsc_DB { rscList = [new RscItem { name = "Coin" }] });
        Rsc_DB.Reset();
        // Links left by an earlier battle go first, and the bridge is set before any component
        // exists to ask for it.
        WaveLinks.Clear();
        WaveLinks.SinglePlayer = bridge;
        onPopup = Popups.Add;
        Kelvask.onPopupMessageE += onPopup;
        World = new World(seed: seed) { Strict = true };
        World.Batch(() =>
        {
            var gm = World.Create("Balance").AddComponent<SP_GameManager>();
            gm.dontDestroyOnLoad = false;
            gm.playerDatas = new Player_Datas { life = life, beginCash = 0 };
            World.Create("Rsc").AddComponent<RscManager>();
            Stats = World.Create("Statistics").AddComponent<Level_Statistics>();
            for (var r = 0; r < routes; r++)
            {
                Routes.Add(Route("Route" + r, new Vector3(0, 0, 10 * r), new Vector3(20, 0, 10 * r)));
            }

            Spawner = World.Create("Spawner").AddComponent<SpawnManager>();
            // Runs when the routes and the spawner exist but the level controller does not, so a
            // test can put routes into its sub-waves and set the wave list first.
            setUp?.Invoke(Spawner, Routes);
            Level = World.Create("Level").AddComponent<GameControl>();
        });
        // The clock has moved by one frame when a test begins, so tests that measure time must
        // subtract their own start.
        Frame();
    }

    public World World { get; }
    public SpawnManager Spawner { get; private set; } = null!;
    public GameControl Level { get; private set; } = null!;
    public Level_Statistics Stats { get; private set; } = null!;
    public List<Path> Routes { get; } = [];
    public List<string> Popups { get; } = [];

    /// <summary>
    /// Each read takes a fresh copy, so a loop may kill creeps while they leave the live list.
    /// </summary>
    public IEnumerable<UnitCreep> Creeps => SpawnManager.GetActiveUnitList().OfType<UnitCreep>().ToList();

    public int Money => RscManager.GetPlayerMoney();

    /// <summary>A creep template: it never runs, the spawner copies it.</summary>
    public static UnitCreep Creep(string name, float hp = 10, float speed = 1, int reward = 0, int damageBase = 1)
    {
        // Made without a World, so a test can build its templates before the battle. Only the
        // first stats entry is set.
        var o = new SceneObject(name);
        var c = o.AddComponent<UnitCreep>();
        c.unitName = name;
        c.statsList[0].hp = hp;
        c.statsList[0].speed = speed;
        // One entry, to match the one resource kind the battle registers.
        c.rscGainOnDestroyed = [reward];
        c.damageBase = damageBase;
        return c;
    }

    /// <summary>A hand-made wave of one sub-wave per template given.</summary>
    public static Wave WaveOf(params SubWave[] subs) => new() { subWaveList = [.. subs], rscGainOnCleared = [0] };

    /// <summary>
    /// A null creep makes a sub-wave that spawns nothing, for waves that must clear without a kill.
    /// </summary>
    public static SubWave Sub(UnitCreep? creep, int count = 1, float spacing = 1, float delay = 0, Path? path = null) =>
        new() { prefab = creep, spawnCount = count, spacing = spacing, delay = delay, path = path };

    public void Frame(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            World.Frame(0.02);
        }
    }

    /// <summary>
    /// Counts real time in frames of 0.02, so 1.1 seconds is 55 frames, even at time scale 0.
    /// Rounding keeps a quotient just under 55 from losing a frame.
    /// </summary>
    public void Seconds(float s) => Frame((int)MathF.Round(s / 0.02f));

    public void Kill(UnitCreep creep) => creep.Destroyed();

    public void KillAll()
    {
        foreach (var c in Creeps)
        {
            Kill(c);
        }
    }

    private Path Route(string name, params Vector3[] points)
    {
        var route = World.Create(name).AddComponent<Path>();
        for (var i = 0; i < points.Length; i++)
        {
            var wp = World.Create($"{name}.{i}");
            wp.Transform.Position = points[i];
            route.waypointTList.Add(wp.Transform);
        }

        return route;
    }

    public void Dispose()
    {
        // The resource database needs no undoing here, as the next constructor registers and
        // resets it again.
        Kelvask.onPopupMessageE -= onPopup;
        WaveLinks.Clear();
        World.Dispose();
    }
}

/// <summary>The single-player bridge's settings, as a test sets them.</summary>
public sealed class Settings : ISinglePlayerBridge
{
    /// <summary>
    /// The fields are read at each call, so a change in mid-battle shows in the next answer.
    /// </summary>
    public MapDifficulty difficulty;
    public bool autoStart;
    public bool showLife = true;
    public int xpChecks;

    public MapDifficulty GetMapDifficulty() => difficulty;

    public bool AutoStartWaves() => autoStart;

    public bool GetShowLife() => showLife;

    public void CheckXPTowerDatas() => xpChecks++;
}
