/*
 * Keeps the record's play statistics, tower experience and completed levels. Most updates look up
 * an entry by id and add to it, or append a new one when there is none, which keeps one entry per
 * id. SetStatLevelStartData runs before a battle and saves; the others record results in memory.
 * LevelCompleted saves through AddCoins before it marks the difficulty, so the mark reaches the
 * store with the next save.
 */
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Profile.Storage;

/// <summary>Level start and end bookkeeping. Apart from the level start these do not save: their caller saves once.</summary>
public sealed partial class SaveManager
{
    public void SetTowerExp(List<SinglePlayerManagerCommunication.TowerXPData> _datas)
    {
        foreach (var d in _datas)
        {
            if (userData.towerDatas.Find(t => t.id == d.id) is { } entry)
            {
                // Each wave is worth one point: 12 stored and a waveCount of 5 give 17. An id that
                // comes twice in the input is summed.
                entry.exp += d.waveCount;
            }
            else
            {
                userData.towerDatas.Add(new UserData.TowerData { id = d.id, exp = d.waveCount });
            }
        }
    }

    /// <summary>Counts a level chosen, before its scene loads: per difficulty, per hero and per level.</summary>
    public void SetStatLevelStartData(LevelID _levelID, int _difficulty)
    {
        var stats = userData.statistics;
        // A difficulty outside 0 to 2 raises none of these three counts, but the hero and level
        // counters below still rise.
        switch (_difficulty)
        {
            case 0:
                stats.easyCount++;
                break;
            case 1:
                stats.mediumCount++;
                break;
            case 2:
                stats.hardCount++;
                break;
        }

        // Without a valid choice this is NOT_A_HERO, which is then counted under its own entry.
        var hero = GetSelectedHero();
        if (stats.heroList.Find(h => h.id == hero) is { } heroStat)
        {
            heroStat.counter++;
        }
        else
        {
            stats.heroList.Add(new() { id = hero, counter = 1 });
        }

        if (stats.levelList.Find(l => l.id == _levelID) is not { } level)
        {
            level = new UserData.StatisticsData.LevelStat { id = _levelID };
            stats.levelList.Add(level);
        }

        level.counter++;
        switch (_difficulty)
        {
            case 0:
                level.easyCount++;
                break;
            case 1:
                level.mediumCount++;
                break;
            case 2:
                level.hardCount++;
                break;
        }

        // Saved at once, so a level that is started and then abandoned still counts.
        Save();
    }

    public void SetStatOnLevelFinished(Statistic_Datas _datas, bool _won)
    {
        var stats = userData.statistics;
        stats.gameTime += _datas.time;
        stats.enemiesKilledCount += _datas.numberOfDeadEnemy;
        if (_won)
        {
            stats.winCount++;
        }
        else
        {
            stats.lostCount++;
        }

        foreach (var (kind, count) in _datas.towerDatas)
        {
            var id = (TOWER_TYPE)kind;
            if (stats.towerList.Find(t => t.id == id) is { } entry)
            {
                entry.counter += count;
            }
            else
            {
                stats.towerList.Add(new() { id = id, counter = count });
            }
        }
    }

    public void StoryLevelCompleted(int _levelID)
    {
        // GetDataForLevelID reports a level as unlocked when its id is in this list, so the entry
        // is added once and never per win.
        if (!userData.storyLevelList.Exists(s => s.levelID == _levelID))
        {
            userData.storyLevelList.Add(new StoryData { levelID = _levelID });
        }
    }

    /// <summary>A free level won: pays its coins (which saves) and marks the difficulty. A story level goes through <see cref="StoryLevelCompleted"/>.</summary>
    public void LevelCompleted(int _levelID, MapDifficulty _diff, int _rewardTobbleCoin)
    {
        // With no manager in the scene the level is treated as a free one.
        if (SinglePlayerManager.Instance is { IsStory: true })
        {
            return;
        }

        AddCoins(_rewardTobbleCoin, true);
        // The cast also catches negative values. The coins are already paid here; only the mark is
        // skipped.
        if ((uint)_diff > 2)
        {
            return;
        }

        if (userData.levelList.Find(l => l.levelID == _levelID) is { } entry)
        {
            // Repair brings the array of each loaded entry to three slots, so 0 to 2 fit.
            entry.completedDiff[(int)_diff] = true;
        }
        else
        {
            var won = new LevelData { levelID = _levelID };
            won.completedDiff[(int)_diff] = true;
            userData.levelList.Add(won);
        }
    }
}
