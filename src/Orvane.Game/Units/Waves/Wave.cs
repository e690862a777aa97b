using Orvane.Game.Core;
using Orvane.Game.Core.Routes;

namespace Orvane.Game.Units.Waves;

/// <summary>A run of creeps of one kind, with its timing and the values it overrides on them.</summary>
public sealed class SubWave
{
    public enum _OverrideType
    {
        Override = 0,
        Multiplier = 1,
    }

    public UnitCreep? prefab;
    public float delay;
    public int spawnCount = 1;
    public float spacing = 1f;
    public float microSpacing = 1f;
    public int damageTheBase = 1;

    /// <summary>None: a random starting route is drawn when the sub-wave starts.</summary>
    public Path? path;

    /// <summary>Zero or below means no override, for each of the three.</summary>
    public float HP = -1f;
    public float SH = -1f;
    public float speed = -1f;
    public bool overrideRscGain = true;
    public List<int> rscGain = [];

    public float GetSpawnDuration() => delay + spacing * spawnCount;

    /// <summary>The template and the route are shared; the reward list is the copy's own.</summary>
    public SubWave Clone()
    {
        var copy = (SubWave)MemberwiseClone();
        copy.rscGain = [.. rscGain];
        return copy;
    }
}

/// <summary>One wave of a battle: its sub-waves, what clearing it pays, and the spawner's counters for it.</summary>
public sealed class Wave
{
    public int waveIdx = -1;
    public List<SubWave> subWaveList = [new SubWave()];
    public float timeToNextWave = 5f;
    public int activeUnitCount;
    public bool spawned;
    public bool cleared;
    public bool clean = true;
    public List<float> rscGainOnCleared = [];
    public int perkRscGainOnCleared;
    public int abilityRscGainOnCleared;
    public int lifeGainOnCleared;

    public Wave()
    {
    }

    public Wave(int idx) => waveIdx = idx;

    public float GetSpawnDuration() => subWaveList.Sum(static s => s.GetSpawnDuration());

    public bool CheckClear() => spawned && activeUnitCount < 1;

    public bool IsCleared() => cleared;

    public Wave Clone()
    {
        var copy = (Wave)MemberwiseClone();
        copy.subWaveList = subWaveList.Select(static s => s.Clone()).ToList();
        copy.rscGainOnCleared = [.. rscGainOnCleared];
        return copy;
    }

    /// <summary>Pays the wave: life, resources, perk currency, ability resource, then tells the perks which wave it was.</summary>
    public void Cleared()
    {
        cleared = true;
        var perks = WaveLinks.Perks;
        GameControl.GainLife(perks?.GetLifeGainOnWaveCleared(lifeGainOnCleared) ?? lifeGainOnCleared);
        RscManager.GainRsc(rscGainOnCleared, RscManager._GainType.WaveCleared);
        BattleLinks.Perks?.GainRsc(perkRscGainOnCleared);
        WaveLinks.Abilities?.GainRsc(perks?.GetAbRscGainOnWaveCleared(abilityRscGainOnCleared) ?? abilityRscGainOnCleared);
        perks?.WaveCleared(waveIdx + 1);
    }
}
