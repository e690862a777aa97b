using Orvane.Game.Core;

namespace Orvane.Game.Units.Waves;

/// <summary>
/// The figures a finished level leaves in the player's statistics: its time in game seconds, towers
/// built per kind, creeps killed and waves survived. It belongs to the battle scene.
/// </summary>
public sealed class Level_Statistics : SingletonBase<Level_Statistics>
{
    public float startTime;

    /// <summary>Towers built, by the tower kind's number.</summary>
    public Dictionary<int, int> towerDatas = [];
    public int numberOfDeadEnemy;
    public int numberOfSurvivedWaves;

    public Level_Statistics() => dontDestroyOnLoad = false;

    protected override void OnStart()
    {
        numberOfDeadEnemy = 0;
        numberOfSurvivedWaves = 0;
        startTime = World!.Time.Now;
    }

    public void IncrementTowerPiece(int towerType) => towerDatas[towerType] = towerDatas.GetValueOrDefault(towerType) + 1;

    public void SetNumberOfDeadEnemy() => numberOfDeadEnemy += 1;

    public void SetNumberOfSurvivedWaves() => numberOfSurvivedWaves += 1;

    public float GetStartTime() => startTime;

    /// <summary>Game time, so a pause does not count.</summary>
    public float GetTime() => World!.Time.Now - startTime;

    public Dictionary<int, int> GetTowerDatas() => towerDatas;

    public int GetNumberOfDeadEnemy() => numberOfDeadEnemy;

    public int GetNumberOfSurvivedWaves() => numberOfSurvivedWaves;
}

/// <summary>The snapshot of a level's statistics that the player record keeps.</summary>
public sealed class Statistic_Datas
{
    public float time;
    public Dictionary<int, int> towerDatas = [];
    public int numberOfDeadEnemy;
    public int numberOfSurvivedWaves;

    /// <summary>Fills the snapshot from the scene's counter; the tower table is shared, not copied.</summary>
    public void SetDatas()
    {
        if (Level_Statistics.Instance is not { } stats)
        {
            return;
        }

        time = stats.GetTime();
        towerDatas = stats.GetTowerDatas();
        numberOfDeadEnemy = stats.GetNumberOfDeadEnemy();
        numberOfSurvivedWaves = stats.GetNumberOfSurvivedWaves();
    }
}
