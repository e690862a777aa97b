using Orvane.Content.Balance;
using Orvane.Content.Editor;
using Orvane.Game.Editor;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Content.Levels;

/// <summary>A cell of the 9 × 14 board: row 0 is nearest the camera, column 0 at the left.</summary>
public readonly record struct Cell(int Row, int Col)
{
    public const int Rows = 9;
    public const int Cols = 14;

    public bool OnBoard => Row is >= 0 and < Rows && Col is >= 0 and < Cols;

    /// <summary>The grid node under the cell: row × 14 + column.</summary>
    public int NodeID => (Row * Cols) + Col;
}

/// <summary>
/// A road drawn cell by cell from where creeps come in. It begins one cell off the board, at the gate,
/// and ends one cell off it, at the camp; "north" is up the board, away from the camera.
/// </summary>
public sealed record Road(IReadOnlyList<Cell> Cells)
{
    public static Road From(int row, int col) => new([new Cell(row, col)]);

    public Road East(int n) => Go(0, 1, n);

    public Road West(int n) => Go(0, -1, n);

    public Road North(int n) => Go(1, 0, n);

    public Road South(int n) => Go(-1, 0, n);

    public Cell Start => Cells[0];

    public Cell End => Cells[^1];

    private Road Go(int dRow, int dCol, int n)
    {
        var cells = Cells.ToList();
        for (var i = 0; i < n; i++)
        {
            var last = cells[^1];
            cells.Add(new Cell(last.Row + dRow, last.Col + dCol));
        }

        return new Road(cells);
    }
}

public enum PropKind
{
    Palm,
    Rock,
    Bush,
    Bamboo,
    Fern,
    Flowers,
    Mushrooms,
    Stump,
    DryTree,
    Stone,
}

/// <summary>What a level's island looks like: its ground, what grows on it and what lies round it.</summary>
public enum LevelTheme
{
    /// <summary>Light grass and palms on a sandy island in the open sea.</summary>
    Beach,

    /// <summary>Deep green ground, bamboo and ferns, round a calm lagoon.</summary>
    Jungle,

    /// <summary>Dry, stony grass, old stones and bare trees on a windy headland.</summary>
    Ruins,
}

/// <summary>Scenery standing on a cell, which then takes no tower.</summary>
public sealed record Prop(PropKind Kind, Cell At, float Yaw = 0f, float Scale = 1f)
{
    public static PropBuilder Palm => new(PropKind.Palm);

    public static PropBuilder Rock => new(PropKind.Rock);

    public static PropBuilder Bush => new(PropKind.Bush);

    public static PropBuilder Bamboo => new(PropKind.Bamboo);

    public static PropBuilder Fern => new(PropKind.Fern);

    public static PropBuilder Flowers => new(PropKind.Flowers);

    public static PropBuilder Mushrooms => new(PropKind.Mushrooms);

    public static PropBuilder Stump => new(PropKind.Stump);

    public static PropBuilder DryTree => new(PropKind.DryTree);

    public static PropBuilder Stone => new(PropKind.Stone);
}

public readonly record struct PropBuilder(PropKind Kind)
{
    public Prop At(int row, int col, float yaw = 0f, float scale = 1f) => new(Kind, new Cell(row, col), yaw, scale);
}

/// <summary>
/// Scenery that can go, in one of the map editor's looks, anchored on a cell and covering the look's
/// footprint (rows up the board, columns to the left). Plants give way to a tower built on them; rocks and
/// wood block their cells for towers and creeps until hammered apart.
/// </summary>
public sealed record Breakable(MAP_EDITOR_ENVIRONMENT Look, Cell At, float Yaw = 0f)
{
    public static BreakableBuilder Of(MAP_EDITOR_ENVIRONMENT look) =>
        EditorCatalogue.Of(look).Breakable == MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE
            ? throw new ArgumentException($"{look} stays for good; it is a prop, not a breakable", nameof(look))
            : new(look);

    public EditorItem Item => EditorCatalogue.Of(Look);

    public bool NeedsHammer => Item.Breakable == MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER;

    public ITEM_TYPE Type => TypeOf(Item);

    /// <summary>What a battle makes of an object: a plant unless it needs a hammer, then rock or wood by its group.</summary>
    public static ITEM_TYPE TypeOf(EditorItem item) =>
        item.Breakable != MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER ? ITEM_TYPE.PLANTS : item.Group == EditorGroup.Rocks ? ITEM_TYPE.ROCK : ITEM_TYPE.WOOD;

    public IEnumerable<Cell> Cells =>
        from r in Enumerable.Range(0, Item.Rows)
        from c in Enumerable.Range(0, Item.Cols)
        select new Cell(At.Row + r, At.Col - c);
}

public readonly record struct BreakableBuilder(MAP_EDITOR_ENVIRONMENT Look)
{
    public Breakable At(int row, int col, float yaw = 0f) => new(Look, new Cell(row, col), yaw);
}

/// <summary>One authored wave: creep kinds in the order they come, each with how many.</summary>
public sealed record WaveOf(params (UnitCreep Creep, int Count)[] Groups)
{
    public Singleplayer_Wave_Lists ToList() => new()
    {
        creepsInWave = [.. Groups.Select(static g => g.Creep)],
        numberOfCreeps = [.. Groups.Select(static g => g.Count)],
    };
}

/// <summary>
/// A campaign level: its scene, its roads and scenery, and its waves at each difficulty. With more than
/// one road, the waves take the roads in turn; roads may share cells, which makes crossings and junctions.
/// </summary>
public sealed record Level(string Scene, int LevelID, Road Road)
{
    public LevelTheme Theme { get; init; } = LevelTheme.Beach;

    /// <summary>Roads beside the first one, each with its own gate or camp, or joining it.</summary>
    public IReadOnlyList<Road> MoreRoads { get; init; } = [];

    /// <summary>The coins the player starts with: more where the roads are many or the first waves strong.</summary>
    public int StartingCash { get; init; } = Balance.PlayerBalance.StartingCash;

    /// <summary>A boss level: no card choice at the start, the energy meter at once.</summary>
    public bool Boss { get; init; }

    public IReadOnlyList<Road> Roads => [Road, .. MoreRoads];

    public IReadOnlyList<Prop> Props { get; init; } = [];

    public IReadOnlyList<Breakable> Breakables { get; init; } = [];

    /// <summary>Sun stones: a tower built on one keeps its strength for good.</summary>
    public IReadOnlyList<Cell> SunStones { get; init; } = [];

    public IReadOnlyList<WaveOf> Easy { get; init; } = [];

    public IReadOnlyList<WaveOf> Medium { get; init; } = [];

    public IReadOnlyList<WaveOf> Hard { get; init; } = [];

    /// <summary>How many creeps of each wave drop an energy chest, at each difficulty (easy, medium, hard).</summary>
    public IReadOnlyList<int> EnergyChests { get; init; } = [3, 3, 2];

    /// <summary>The stretches of a wave, in percent of its creeps, where the chests fall: early, midway and late.</summary>
    private static readonly (int Min, int Max)[] ChestWindows = [(0, 40), (30, 75), (60, 100)];

    public IReadOnlyList<WaveOf> WavesAt(MapDifficulty difficulty) => difficulty switch
    {
        MapDifficulty.MEDIUM => Medium,
        MapDifficulty.HARD => Hard,
        _ => Easy,
    };

    /// <summary>The wave sets the spawner picks from by the chosen difficulty, each wave with its energy drops.</summary>
    public List<Singleplayer_Waves> WaveSets() =>
    [
        .. Enum.GetValues<MapDifficulty>().Select(d => new Singleplayer_Waves
        {
            mapDifficulty = d,
            numberOfEnergyRanges = EnergyChests[(int)d],
            creepDropEnergyRange = [.. ChestWindows.Select(static w => new EnergyDropRange { energyDropMinPercent = w.Min, energyDropMaxPercent = w.Max })],
            wavesInLevel = [.. WavesAt(d).Select(static w => w.ToList())],
        }),
    ];

    /// <summary>The cells a tower may stand on from the start: on the board, off the roads, free of scenery.</summary>
    public bool IsBuildable(Cell c) => c.OnBoard && !Roads.Any(r => r.Cells.Contains(c)) && !Props.Any(p => p.At == c) && !Breakables.Any(b => b.Cells.Contains(c));
}
