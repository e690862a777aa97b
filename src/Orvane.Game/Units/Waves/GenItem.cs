/*
 * Decides whether a creep kind may join a wave and draws its figures from curves.
 * SpawnGenerator.Generate first asks IsAvailable, then takes the odds of each kind that passed and
 * the remaining figures of the kind it chose. Each getter call draws anew, so two calls for the
 * same wave can differ when a curve has a deviation.
 */
namespace Orvane.Game.Units.Waves;

/// <summary>One creep kind the generator may choose: when it may appear, how likely, and its value curves.</summary>
public sealed class GenItem
{
    public int unitPrefabID = -1;
    public UnitCreep? prefab;
    public bool enabled = true;
    public int minWave;

    /// <summary>Below 1: no upper bound.</summary>
    public int maxWave = -1;
    public GenAttribute attOdds = new();
    public GenAttribute attInterval = new();
    public bool enableHPOverride = true;
    public bool enableSHOverride = true;
    public bool enableSpeedOverride = true;
    public bool enableRscOverride = true;
    public GenAttribute attHP = new();
    public GenAttribute attSH = new();
    public GenAttribute attSpeed = new();
    public List<GenAttribute> attRscGain = [];

    public GenItem()
    {
    }

    public GenItem(UnitCreep template)
    {
        unitPrefabID = template.prefabID;
        prefab = template;
        VerifyRsc(Orvane.Game.Core.RscManager.GetResourceCount());
    }

    /// <summary>
    /// Both bounds are inclusive: minWave 3 and maxWave 5 admit waves 3, 4 and 5. The odds are
    /// drawn last, only for a kind that passed the other tests.
    /// </summary>
    public bool IsAvailable(int waveIdx) =>
        enabled && prefab is not null && minWave <= waveIdx && (maxWave < 1 || waveIdx <= maxWave) && GetOdds(waveIdx) > 0;

    public float GetOdds(int waveIdx) => attOdds.GetValue(waveIdx);

    public float GetInterval(int waveIdx) => attInterval.GetValue(waveIdx);

    /// <summary>
    /// -1 says that the override is off, and Generate passes it on unchanged.
    /// </summary>
    public float GetHP(int waveIdx) => enableHPOverride ? attHP.GetValue(waveIdx) : -1f;

    public float GetSH(int waveIdx) => enableSHOverride ? attSH.GetValue(waveIdx) : -1f;

    public float GetSpeed(int waveIdx) => enableSpeedOverride ? attSpeed.GetValue(waveIdx) : -1f;

    /// <summary>
    /// Halves round to the even number and negative results become 0: 2.5 gives 2 and -1.4 gives 0.
    /// Checking enableRscOverride is left to the caller.
    /// </summary>
    public List<int> GetRscGain(int waveIdx) => attRscGain.Select(a => Math.Max(0, a.GetValueInt(waveIdx))).ToList();

    /// <summary>Brings the reward curves to one per resource kind; new ones pay nothing.</summary>
    public void VerifyRsc(int count)
    {
        while (attRscGain.Count < count)
        {
            attRscGain.Add(new GenAttribute(disabled: true));
        }

        if (attRscGain.Count > count)
        {
            attRscGain.RemoveRange(count, attRscGain.Count - count);
        }
    }

    /// <summary>
    /// Only the flags change, so the curves are intact when the overrides are switched on again.
    /// </summary>
    public void SetAllOverride(bool flag)
    {
        enableHPOverride = flag;
        enableSHOverride = flag;
        enableSpeedOverride = flag;
        enableRscOverride = flag;
    }
}
