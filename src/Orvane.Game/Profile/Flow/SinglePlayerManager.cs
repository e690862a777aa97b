using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Profile.Flow;

/// <summary>
/// Carries the player's choice of level from the menu into a battle, for the whole run: every level with
/// its scene and story difficulty, the coins each difficulty pays and the player-level thresholds.
/// </summary>
public sealed class SinglePlayerManager : SingletonBase<SinglePlayerManager>
{
    public LevelData[] expData = [];
    public Data[] levelData = [];
    public MapData[] mapDatas = [];

    /// <summary>Raised with the build index of the scene to load.</summary>
    public ActionList<int> OnLevelLoadRequest = new();
    public int currentlySelectedLevelID;
    public int currentSelectedDifficulty;
    public bool isStory;

    /// <summary>The battle is a custom map: a win pays its difficulty's coins and marks no campaign level.</summary>
    public bool isCustomLevel;

    /// <summary>Whether the custom-level browser is open and takes the difficulty choice for its own map; the browser sets it.</summary>
    public static Func<bool>? customLevelOpen;

    /// <summary>Starts the custom map chosen in the browser; the browser sets it.</summary>
    public static Action? playCustomLevel;

    public bool IsStory => isStory;

    public void SelectStoryLevel(LevelID _levelID)
    {
        isStory = true;
        isCustomLevel = false;
        currentlySelectedLevelID = (int)_levelID;
        if (Array.Find(levelData, d => d is not null && d.id == _levelID) is not { } level)
        {
            return;
        }

        currentSelectedDifficulty = (int)level.diff;
        SaveManager.Instance?.SetStatLevelStartData(level.id, (int)level.diff);
        OnLevelLoadRequest.Fire(level.buildSettingsIndex);
    }

    public void SelectLevel(LevelID _levelID) => currentlySelectedLevelID = (int)_levelID;

    /// <summary>A custom map is about to be played on a difficulty; the browser calls it when it loads the map itself.</summary>
    public void SelectCustomLevel(int _diffIndex)
    {
        isStory = false;
        isCustomLevel = true;
        currentSelectedDifficulty = _diffIndex;
    }

    public void SelectDifficulty(int _diffIndex)
    {
        isStory = false;
        currentSelectedDifficulty = _diffIndex;
        isCustomLevel = customLevelOpen?.Invoke() == true;
        if (isCustomLevel)
        {
            playCustomLevel?.Invoke();
            return;
        }

        if (Array.Find(levelData, d => d is not null && (int)d.id == currentlySelectedLevelID) is not { } level)
        {
            return;
        }

        SaveManager.Instance?.SetStatLevelStartData(level.id, _diffIndex);
        OnLevelLoadRequest.Fire(level.buildSettingsIndex);
    }

    public void OnLevelCompleted()
    {
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        if (isCustomLevel)
        {
            save.AddCoins(GetCurrentMapCoinReward(), true);
        }
        else if (isStory)
        {
            save.StoryLevelCompleted(currentlySelectedLevelID);
        }
        else
        {
            save.LevelCompleted(currentlySelectedLevelID, (MapDifficulty)currentSelectedDifficulty, GetCurrentMapCoinReward());
        }
    }

    /// <summary>Ten experience per wave reached; every threshold passed raises the player's level.</summary>
    public void SetPlayerExp(int _waveCount)
    {
        if (_waveCount <= 0 || SaveManager.Instance is not { } save)
        {
            return;
        }

        var exp = save.userData.exp + _waveCount * 10;
        var level = save.userData.currentLevel;
        for (var i = 0; i < expData.Length; i++)
        {
            if (i + 1 > level && exp >= expData[i].expLevel)
            {
                Statics.leveledUp = true;
                level++;
            }
        }

        save.SetExperience(exp, level);
    }

    public MapDifficulty GetDifficulty() => (MapDifficulty)currentSelectedDifficulty;

    public int GetCurrentMapCoinReward() =>
        Array.Find(mapDatas, m => m is not null && (int)m.mapDiff == currentSelectedDifficulty)?.coinRewards ?? 0;

    public sealed class LevelData
    {
        /// <summary>The total experience at which the player passes this level.</summary>
        public int expLevel;
    }

    public sealed class Data
    {
        public LevelID id;
        public int buildSettingsIndex;

        /// <summary>The difficulty of the level played as a story level.</summary>
        public MapDifficulty diff;
    }

    public sealed class MapData
    {
        public MapDifficulty mapDiff;
        public int coinRewards;
    }
}
