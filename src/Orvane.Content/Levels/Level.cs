using Orvane.Content.Balance;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Content.Levels;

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
