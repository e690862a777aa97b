using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Profile.Flow;

public sealed partial class SinglePlayerManagerCommunication
{
    private bool booked;

    /// <summary>The wave index the level ended on; the spawner answers it.</summary>
    public static Func<int> currentWaveIndex = SpawnManager.GetCurrentWaveIndex;

    /// <summary>1, 2 or 3: above 100 experience a tower kind reaches level 2, at 500 level 3.</summary>
    public int GetTowerExpLevel(TOWER_TYPE _towerID)
    {
        GetActualTowersXpPercent(_towerID, out var level);
        return level;
    }

    /// <summary>The progress of the tower kind's experience bar, which passes 1 above 500.</summary>
    public float GetActualTowersXpPercent(TOWER_TYPE _towerID, out int level)
    {
        if (towerList.Find(t => t.id == _towerID) is not { } entry)
        {
            level = 1;
            return 0f;
        }

        var exp = entry.exp;
        if (exp >= Statics.towerLevel3XPMinimum)
        {
            level = 3;
            return exp / (float)Statics.towerLevel3XPMinimum;
        }

        if (exp > Statics.towerLevel2XPMinimum)
        {
            level = 2;
            return exp / (float)Statics.towerLevel3XPMinimum;
        }

        level = 1;
        return exp / (float)Statics.towerLevel2XPMinimum;
    }

    /// <summary>Each tower kind on the field gains one wave, however many of its towers stand.</summary>
    public void CheckXPTowerDatas()
    {
        foreach (var kind in activeTowerKinds())
        {
            if (towerDatas.Find(t => t.id == kind) is { } entry)
            {
                if (!entry.added)
                {
                    entry.added = true;
                    entry.waveCount++;
                }
            }
            else
            {
                towerDatas.Add(new TowerXPData { id = kind, waveCount = 1, added = true });
            }
        }

        foreach (var entry in towerDatas)
        {
            entry.added = false;
        }
    }

    public void UseGoldHammer(Action? _onHammerDestroyed)
    {
        lastUsedGoldHammerDurability--;
        if (lastUsedGoldHammerDurability <= 0)
        {
            goldHammerCount--;
            lastUsedGoldHammerDurability = Statics.goldHammerDurability;
            hammerBroken?.Invoke();
            _onHammerDestroyed?.Invoke();
        }

        SaveManager.Instance?.UsedGoldHammer(lastUsedGoldHammerDurability, goldHammerCount);
    }

    public void UseDiamondHammer(Action? _onHammerDestroyed)
    {
        lastUsedDiamondHammerDurability--;
        if (lastUsedDiamondHammerDurability <= 0)
        {
            diamondHammerCount--;
            lastUsedDiamondHammerDurability = Statics.diamondHammerDurability;
            hammerBroken?.Invoke();
            _onHammerDestroyed?.Invoke();
        }

        SaveManager.Instance?.UsedDiamondHammer(lastUsedDiamondHammerDurability, diamondHammerCount);
    }

    public void OnWin() => Book(won: true);

    public void OnLoose() => Book(won: false);

    /// <summary>A level ends once: a second press of a level-end button, or a loss after a win, books nothing more.</summary>
    private void Book(bool won)
    {
        if (booked || SaveManager.Instance is not { } save)
        {
            return;
        }

        booked = true;
        var statistics = new Statistic_Datas();
        statistics.SetDatas();
        save.SetStatOnLevelFinished(statistics, won);
        save.SetTowerExp(towerDatas);
        SinglePlayerManager.Instance?.SetPlayerExp(currentWaveIndex() + 1);
        if (won)
        {
            SinglePlayerManager.Instance?.OnLevelCompleted();
        }

        save.Save();
    }
}
