using System.Numerics;
using Orvane.Content.Creeps;
using Orvane.Content.Screens.Battle;
using Orvane.Content.Towers;
using Orvane.Game.Hud;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Content.Scenes.Demo.Stop;

namespace Orvane.Content.Scenes.Demo;

/// <summary>The four demonstration battles, each showing other parts of the battle rules and interface.</summary>
public static class DemoLevels
{
    private static readonly (Vector2, Vector2) CampEast = (new Vector2(7.5f, 0), new Vector2(1, 0));

    /// <summary>
    /// Three roads across a meadow into one camp; towers stand anywhere off the roads, dragged from the
    /// bar, and the waves are written out, raiders and flyers among them.
    /// </summary>
    public static DemoLevel Linear { get; } = new("Demo_Linear", "Linear")
    {
        Meadow = true,
        FreeForm = true,
        Lanes =
        [
            Lane.Of(Point(-7.5f, 3.5f), Point(1.5f, 3.5f), Point(1.5f, 1.5f), Point(5.5f, 1.5f), Point(5.5f, 0), Point(7.5f, 0)),
            Lane.Of(Point(-7.5f, 0), Point(7.5f, 0)),
            Lane.Of(Point(-7.5f, -3.5f), Point(1.5f, -3.5f), Point(1.5f, -1.5f), Point(5.5f, -1.5f), Point(5.5f, 0), Point(7.5f, 0)),
        ],
        Camp = CampEast,
        Scenery =
        [
            new(Decor.Palm, new(-5.5f, 2.0f), 30f), new(Decor.Palm, new(3.6f, 2.6f), 200f, 1.1f), new(Decor.Rock, new(-1.2f, -2.3f), 80f),
            new(Decor.Bush, new(3.5f, -2.6f)), new(Decor.Rock, new(6.6f, 3.3f), 140f, 0.9f), new(Decor.Bush, new(-3.8f, -4.4f), 60f),
            new(Decor.Palm, new(6.6f, -3.4f), 300f), new(Decor.Bush, new(-0.4f, 4.4f), 10f),
        ],
        Towers = static () => [TowerTemplates.Of(TOWER_TYPE.BASIC_TOWER), TowerTemplates.Of(TOWER_TYPE.ROCKET_TOWER), TowerTemplates.Of(TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER), IslandTowerTemplates.SunGlassTower, IslandTowerTemplates.DrumTotemTower],
        Waves = static () =>
        [
            [new(Plain, 5, 1.4f, 1)],
            [new(Plain, 4, 1.4f, 0), new(Plain, 4, 1.4f, 2, 2f)],
            [new(Fast, 5, 1f, 1), new(Plain, 5, 1.3f, 0, 1f)],
            [new(Flying, 4, 1.6f, 1), new(Plain, 6, 1.2f, 2)],
            [new(RaiderTemplate.Raider, 3, 2f, 0), new(Fast, 6, 0.9f, 2, 2f), new(Plain, 4, 1.2f, 1)],
            [new(Tank, 2, 3f, 1), new(Flying, 5, 1.3f, 0), new(RaiderTemplate.Raider, 3, 1.6f, 2)],
            [new(Camouflaged, 3, 1.5f, 2), new(RaiderTemplate.Raider, 4, 1.8f, 1), new(Fast, 8, 0.8f, 0, 1f)],
            [new(Tank, 3, 2.5f, 0), new(Tank, 3, 2.5f, 2), new(Flying, 6, 1.1f, 1), new(Boss, 1, 1f, 1, 6f)],
        ],
        Hud = new BattleHudOptions { FrameworkScreens = true, BuildMode = UIControl._BuildMode.DragNDrop, TargetMode = UIControl._TargetMode.DragNDrop },
    };

    /// <summary>
    /// One road that crosses an open grid and loops round to its gate: walls laid on the grid make the
    /// maze the creeps take, and change it while they walk. Towers are built on a tapped cell from the bar.
    /// </summary>
    public static DemoLevel LinearLoop { get; } = new("Demo_LinearLoop", "Linear Loop")
    {
        Isles = [new Isle(Vector2.Zero, 12, 7)],
        Lanes = [Lane.Of(Point(-7.5f, 0), Across(0), Point(7.5f, 0)) with { Loop = true, WarpToStart = true }],
        Camp = CampEast,
        Scenery =
        [
            new(Decor.Rock, new(-3.5f, 2f), 40f), new(Decor.Pond, new(2.5f, -2f)), new(Decor.Bush, new(0.5f, 3f), 70f),
            new(Decor.Rock, new(4.5f, 1f), 200f, 0.9f), new(Decor.Pond, new(-1.5f, -3f)),
        ],
        Towers = static () => [TowerTemplates.Of(TOWER_TYPE.BLOCK), TowerTemplates.Of(TOWER_TYPE.BASIC_TOWER), TowerTemplates.Of(TOWER_TYPE.SLOWING_TOWER), TowerTemplates.Of(TOWER_TYPE.ELECTRIC_TOWER), IslandTowerTemplates.StormPoleTower, IslandTowerTemplates.CoconutMineTower],
        Waves = static () =>
        [
            [new(Plain, 6, 1.3f, 0)],
            [new(Plain, 8, 1.1f, 0)],
            [new(Fast, 6, 0.9f, 0), new(Plain, 4, 1.2f, 0, 2f)],
            [new(Splitter, 4, 1.8f, 0), new(Plain, 6, 1f, 0)],
            [new(RaiderTemplate.Raider, 4, 2f, 0), new(Fast, 6, 0.8f, 0)],
            [new(Tank, 3, 2.5f, 0), new(Camouflaged, 3, 1.5f, 0, 3f)],
            [new(Flying, 6, 1.2f, 0), new(Splitter, 5, 1.4f, 0)],
            [new(Tank, 4, 2f, 0), new(RaiderTemplate.Raider, 4, 1.6f, 0), new(Boss, 1, 1f, 0, 5f)],
        ],
        Hud = new BattleHudOptions { FrameworkScreens = true, BuildMode = UIControl._BuildMode.PointNBuild, TargetMode = UIControl._TargetMode.SelectNDeploy, CustomPerkLayout = [13, 3, 4, 16] },
    };

    /// <summary>
    /// A road that forks on its first board and crosses one of two more on its way to the camp; creeps take
    /// the shorter way, so towers on one branch send them down the other. The waves are drawn afresh each
    /// battle; towers are picked from a ring round the tapped cell, set for fingers: a first tap on a
    /// tower's button chooses it and shows what it does, a second builds it.
    /// </summary>
    public static DemoLevel BranchingPath { get; } = new("Demo_BranchingPath", "Branching Path")
    {
        Isles = [new Isle(new(-4.5f, 0), 4, 7), new Isle(new(1.5f, 3f), 6, 3), new Isle(new(1.5f, -3f), 6, 3)],
        Lanes =
        [
            Lane.Of(Point(-7.5f, 0), Across(0)) with { Next = [1, 2] },
            Lane.Of(Point(-2f, 3f), Across(1), Point(5.5f, 3f), Point(5.5f, 0), Point(7.5f, 0)),
            Lane.Of(Point(-2f, -3f), Across(2), Point(5.5f, -3f), Point(5.5f, 0), Point(7.5f, 0)),
        ],
        Camp = CampEast,
        Scenery =
        [
            new(Decor.Palm, new(0.2f, 0.3f), 60f, 1.2f), new(Decor.Rock, new(2.6f, -0.6f), 10f), new(Decor.Bush, new(3.6f, 0.7f), 90f),
            new(Decor.Rock, new(-4f, 2f), 130f, 0.9f), new(Decor.Pond, new(-6f, -2f)), new(Decor.Bush, new(3f, 3f), 20f),
            new(Decor.Rock, new(0f, -3f), 250f, 0.8f), new(Decor.Palm, new(6.8f, 2.8f), 310f), new(Decor.Palm, new(6.8f, -2.6f), 20f, 0.9f),
        ],
        Towers = static () => [TowerTemplates.Of(TOWER_TYPE.BASIC_TOWER), TowerTemplates.Of(TOWER_TYPE.ROCKET_TOWER), TowerTemplates.Of(TOWER_TYPE.ELECTRIC_TOWER), IslandTowerTemplates.MortarTower, IslandTowerTemplates.SunGlassTower, IslandTowerTemplates.DrumTotemTower, TowerTemplates.Of(TOWER_TYPE.BLOCK)],
        Generator = static () => Generator(flyersFrom: 2, raidersFrom: 4),
        GeneratedWaves = 10,
        Timed = true,
        Hud = new BattleHudOptions { FrameworkScreens = true, TouchMode = true, BuildMode = UIControl._BuildMode.PointNBuild, PieMenu = true, TargetMode = UIControl._TargetMode.DragNDrop },
    };

    /// <summary>
    /// One wide board whose corners are ponds and whose middle has two rock ridges; the road crosses it
    /// however the towers leave room. Three sun stones bless the towers built on them. Waves never end and
    /// grow as they come; towers are dragged from the bar onto the board.
    /// </summary>
    public static DemoLevel Platform { get; } = new("Demo_Platform", "Platform")
    {
        Isles = [new Isle(Vector2.Zero, 14, 9)],
        Lanes = [Lane.Of(Point(-7.5f, 0), Across(0), Point(7.5f, 0))],
        Camp = CampEast,
        Scenery =
        [
            .. Corners(),
            new(Decor.Rock, new(-1.5f, 4f), 20f), new(Decor.Rock, new(-1.5f, 3f), 110f, 0.9f), new(Decor.Rock, new(-1.5f, 2f), 200f),
            new(Decor.Rock, new(2.5f, -4f), 60f, 0.9f), new(Decor.Rock, new(2.5f, -3f), 160f), new(Decor.Rock, new(2.5f, -2f), 280f, 0.95f),
            new(Decor.Bush, new(-1.5f, 1f), 30f), new(Decor.Bush, new(2.5f, -1f), 140f),
        ],
        BuffSpots = [new(-3.5f, 2f), new(0.5f, -1f), new(4.5f, 2f)],
        Towers = static () => [TowerTemplates.Of(TOWER_TYPE.BLOCK), TowerTemplates.Of(TOWER_TYPE.BASIC_TOWER), TowerTemplates.Of(TOWER_TYPE.SLOWING_TOWER), IslandTowerTemplates.StormPoleTower, TowerTemplates.Of(TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER), IslandTowerTemplates.CoconutMineTower, TowerTemplates.Of(TOWER_TYPE.RESOURCE_TOWER)],
        Generator = static () => Generator(flyersFrom: 3, raidersFrom: 2),
        Endless = true,
        Timed = true,
        Hud = new BattleHudOptions { FrameworkScreens = true, BuildMode = UIControl._BuildMode.DragNDrop, TargetMode = UIControl._TargetMode.SelectNDeploy },
    };

    public static IReadOnlyList<DemoLevel> All { get; } = [Linear, LinearLoop, BranchingPath, Platform];

    /// <summary>Two by two ponds in each corner of the 14 × 9 board.</summary>
    private static IEnumerable<Piece> Corners()
    {
        foreach (var (x, z) in new[] { (-6.5f, -4f), (6.5f, -4f), (-6.5f, 4f), (6.5f, 4f) })
        {
            var (dx, dz) = (-MathF.Sign(x), -MathF.Sign(z));
            yield return new Piece(Decor.Pond, new(x, z));
            yield return new Piece(Decor.Pond, new(x + dx, z));
            yield return new Piece(Decor.Pond, new(x, z + dz));
        }
    }

    /// <summary>Waves that grow by two creeps each, more kinds joining as they come, and a richer reward each time.</summary>
    internal static SpawnGenerator Generator(int flyersFrom, int raidersFrom)
    {
        // The spawner multiplies each kind's own health and pace by these values.
        static GenItem Item(UnitCreep creep, int from, float odds, float interval) => new(creep)
        {
            minWave = from,
            attOdds = new GenAttribute { startValue = odds, incrementRate = 0.05f },
            attInterval = new GenAttribute { startValue = interval, incrementRate = -0.02f, limitMin = interval * 0.6f },
            attHP = new GenAttribute { startValue = 1f, incrementRate = 0.12f, deviation = 0.1f },
            attSH = new GenAttribute(disabled: true),
            attSpeed = new GenAttribute { startValue = 1f, incrementRate = 0.01f, limitMax = 1.3f },
            attRscGain = [new GenAttribute { startValue = creep.rscGainOnDestroyed.FirstOrDefault(2), incrementRate = 0.2f }],
        };

        return new SpawnGenerator
        {
            attSubWaveCount = new GenAttribute { startValue = 1f, incrementRate = 0.35f, limitMax = 3f },
            attTotalUnitCount = new GenAttribute { startValue = 6f, incrementRate = 2f, deviation = 0.1f },
            attLifeGainOnCleared = new GenAttribute(disabled: true),
            attRscGainOnCleared = [new GenAttribute { startValue = 25f, incrementRate = 5f }],
            attPerkRscGainOnCleared = new GenAttribute { startValue = 1f, incrementRate = 0f },
            attAbilityRscGainOnCleared = new GenAttribute { startValue = 5f, incrementRate = 1f },
            waveIntervalMin = 16f,
            waveIntervalMax = 20f,
            genItemList =
            [
                Item(Plain, 0, 1f, 1.2f),
                Item(Fast, 1, 0.6f, 0.9f),
                Item(Flying, flyersFrom, 0.5f, 1.4f),
                Item(RaiderTemplate.Raider, raidersFrom, 0.4f, 1.8f),
                Item(Tank, 4, 0.3f, 2.4f),
                Item(Camouflaged, 5, 0.3f, 1.5f),
                Item(Splitter, 6, 0.3f, 1.6f),
            ],
        };
    }
}
