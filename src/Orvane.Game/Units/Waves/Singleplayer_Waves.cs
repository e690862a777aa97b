using Orvane.Engine.Scenes;

namespace Orvane.Game.Units.Waves;

public enum MapDifficulty
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
}

/// <summary>The window, in percent of a wave's creep count, in which one energy drop may fall.</summary>
public sealed class EnergyDropRange
{
    public int energyDropMinPercent;
    public int energyDropMaxPercent = 100;
}

/// <summary>One authored wave: creep kinds in spawn order, and how many of the kind at the same index.</summary>
public sealed class Singleplayer_Wave_Lists
{
    public List<UnitCreep> creepsInWave = [];
    public List<int> numberOfCreeps = [];

    public int CreepCount() => numberOfCreeps.Sum();
}

/// <summary>The authored waves of a map for one difficulty, with the windows that place energy drops.</summary>
public sealed class Singleplayer_Waves : IShared
{
    public MapDifficulty mapDifficulty = MapDifficulty.EASY;

    /// <summary>How many creeps of each wave drop energy; 0 or less: none.</summary>
    public int numberOfEnergyRanges = -1;
    public List<EnergyDropRange> creepDropEnergyRange = [];
    public List<Singleplayer_Wave_Lists> wavesInLevel = [];

    public int GetNumberOfWaves() => wavesInLevel.Count;

    public MapDifficulty GetMapWaveDifficulty() => mapDifficulty;
}
