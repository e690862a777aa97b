/*
 * Runs a full battle on a 9 by 7 platform with a fixed random seed. The constructor builds the
 * managers, the platform, a gate-to-camp road and four waves, then starts the game and the
 * spawning. The test makes a build or sale attempt every sixth frame, steps the world and checks
 * the road and each active creep after that step. Template units are made before the world, and
 * static registries are cleared first because they outlive a test.
 */
using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using static Orvane.Tests.Game.Units.Waves.WaveBattle;

using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Core.Routes;

/// <summary>
/// Waves of walking creeps cross an open build platform while a player builds and sells walls at random
/// wherever the platform allows it: the creeps always find a way through, and every one reaches the camp.
/// </summary>
public sealed class MazeWaveTests : IDisposable
{
    private const int Cols = 9;
    private const int Rows = 7;

    private readonly World world;
    private BuildPlatform platform = null!;
    private Path road = null!;
    private readonly UnitTower wall;

    public MazeWaveTests()
    {
        DataAssets.Register("DB/RscDB", static () => new Rsc_DB { rscList = [new RscItem { name = "Coin" }] });
        Rsc_DB.Reset();
        WaveLinks.Clear();
        TowerManager.traps.Clear();
        wall = Wall();
        var walker = Creep("Walker", hp: 1000, speed: 2.5f);
        world = new World(seed: 11) { Strict = true };
        world.MakeCurrent();
        world.Batch(() =>
        {
            var gm = world.Create("Balance").AddComponent<SP_GameManager>();
            gm.dontDestroyOnLoad = false;
            gm.playerDatas = new Player_Datas { life = 500, beginCash = 0 };
            world.Create("Rsc").AddComponent<RscManager>();
            world.Create("Statistics").AddComponent<Level_Statistics>();
            world.Create("Towers").AddComponent<TowerManager>().gridSize = 1f;
            world.Create("AStar").AddComponent<AStar>();
            var p = world.Create("Platform");
            // One unit per cell, to match gridSize. The 90 degree pitch lays the platform flat, so
            // its local Y becomes the seven rows along Z.
            p.Transform.LocalScale = new Vector3(Cols, Rows, 1);
            p.Transform.EulerAngles = new Vector3(90, 0, 0);
            platform = p.AddComponent<BuildPlatform>();

            road = world.Create("Road").AddComponent<Path>();
            var gate = world.Create("Gate");
            gate.Transform.Position = new Vector3(-Cols / 2f - 2, 0, 0);
            var camp = world.Create("Camp");
            camp.Transform.Position = new Vector3(Cols / 2f + 2, 0, 0);
            // The platform is the middle waypoint, so section 1 of the road and wpIdx 1 of a creep
            // stand for the crossing.
            road.waypointTList.AddRange([gate.Transform, p.Transform, camp.Transform]);

            var spawner = world.Create("Spawner").AddComponent<SpawnManager>();
            spawner.spawnCDType = SpawnManager._SpawnCDType.Spawned;
            spawner.waveList =
            [
                .. Enumerable.Range(0, 4).Select(i => WaveOf(Sub(walker, count: 6 + i, spacing: 0.6f, path: road))),
            ];
            spawner.waveList.ForEach(static w => w.timeToNextWave = 4);
            world.Create("Level").AddComponent<GameControl>();
        });
        // The batch's objects get a frame before the game starts, and spawning comes after
        // StartGame.
        world.Frame(0.02);
        GameControl.StartGame();
        SpawnManager.Spawn();
    }

    public void Dispose()
    {
        world.Dispose();
        WaveLinks.Clear();
    }

    /// <summary>A wall that does nothing but stand: a blocking tower built at once.</summary>
    private static UnitTower Wall()
    {
        var t = new SceneObject("Wall").AddComponent<UnitTower>();
        t.towerType = UnitTower._TowerType.Block;
        t.isTurret = false;
        // Building and selling take 0.1 s, less than the 0.12 s of the six frames between
        // attempts, so one change can finish before the next is tried.
        t.statsList[0].buildDuration = 0.1f;
        t.statsList[0].sellDuration = 0.1f;
        return t;
    }

    /// <summary>
    /// Turns a world position into a node id, row by row from the lowest X and Z: (-4, 0, -3) gives
    /// 0 and (4, 0, 3) gives 6 * 9 + 8 = 62. A point off the platform gives a meaningless id, so
    /// callers must filter it out first.
    /// </summary>
    private static int Node(Vector3 p) => (int)MathF.Floor(p.Z + Rows / 2f) * Cols + (int)MathF.Floor(p.X + Cols / 2f);

    [Fact]
    public void Random_builds_and_sales_during_waves_never_close_the_way_or_strand_a_creep()
    {
        var rand = new Rand(5);
        var walls = new Dictionary<int, UnitTower>();
        // For each creep, the place it was last seen to leave and the time it got there.
        var still = new Dictionary<UnitCreep, (Vector3 At, float Since)>();
        var (built, sold, refused) = (0, 0, 0);
        var log = new List<string>();

        // The cap is 3000 frames, or 60 seconds of game time, with 500 attempts at most; it keeps
        // a stuck battle from running forever.
        for (var frame = 0; frame < 60 * 50 && !GameControl.IsGameOver(); frame++)
        {
            if (frame % 6 == 0)
            {
                var id = rand.Range(0, Cols * Rows);
                // One drawn id decides the move: a wall of this test is sold, a free node that
                // CheckForNode accepts is built on, and anything else counts as refused.
                if (walls.Remove(id, out var standing))
                {
                    standing.Sell();
                    sold++;
                    log.Add($"{frame} sell {id}");
                }
                else if (platform.GetNode(id).occupiedTower is null && platform.CheckForNode(id))
                {
                    var o = TowerManager.BuildTower(wall, platform, id, false, false, -1, null, true, false);
                    walls[id] = o!.GetComponent<UnitTower>()!;
                    built++;
                    log.Add($"{frame} build {id}");
                }
                else
                {
                    refused++;
                }
            }

            world.Frame(0.02);
            var now = world.Time.Now;

            Assert.False(road.IsBlocked());
            Assert.NotEmpty(road.GetWpSec(1).wpList);
            foreach (var creep in SpawnManager.GetActiveUnitList().OfType<UnitCreep>())
            {
                var at = creep.Transform.Position;
                // Compares with the recorded place, not the previous frame, so slow movement adds
                // up and restarts the clock once it passes 0.05.
                if (!still.TryGetValue(creep, out var s) || Vector3.Distance(s.At, at) > 0.05f)
                {
                    still[creep] = (at, now);
                }
                else
                {
                    Assert.True(now - s.Since < 3f, $"a creep stood still at {at} for three seconds");
                }

                // Once the routes have looked again, nothing ahead of a creep on the platform is a wall. A wall
                // may go up on the very cell a creep is crossing, which it then walks on out of.
                if (!platform.IsReplanning && creep.wpIdx == 1 && !creep.reverse)
                {
                    // Starts at the point the creep is heading for, because walls may since have
                    // gone up on points it has passed.
                    for (var i = creep.subWpIdx; i < creep.subPath.Count; i++)
                    {
                        // Skips the cell around the creep, and points beyond the platform's sides
                        // at X = 4.5, for which Node would give a wrong id.
                        if (Vector3.Distance(creep.subPath[i], at) < 1f || MathF.Abs(creep.subPath[i].X) > Cols / 2f)
                        {
                            continue;
                        }

                        var node = Node(creep.subPath[i]);
                        Assert.True(platform.GetNode(node).occupiedTower is not { } t || t.isMine, $"frame {frame}: the way of a creep at {at} runs through the wall at {creep.subPath[i]}; last changes {string.Join(", ", log.TakeLast(4))}");
                    }
                }
            }
        }

        // The loop also ends at its frame cap, so this tells a finished battle from one that ran
        // out of time.
        Assert.True(GameControl.IsGameOver(), "the waves never ended");
        // Guards against an empty pass: the random run must really have built, sold and been
        // refused often enough.
        Assert.True(built > 40 && sold > 10 && refused > 10, $"built {built}, sold {sold}, refused {refused}");
        Assert.True(GameControl.HasPlayerWon());
        // Each of the 30 creeps costs one life on arrival, so 470 proves that all of them reached
        // the camp.
        Assert.Equal(500 - (6 + 7 + 8 + 9), GameControl.GetLife());
        Assert.Empty(SpawnManager.GetActiveUnitList());
    }
}
