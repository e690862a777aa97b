using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>The story list: every level knows whether it is won before any works out whether it is locked.</summary>
public sealed class StoryHelper : Component
{
    public StoryLevelItem?[] items = [];

    protected override void OnEnable() => LoadItems();

    public void LoadItems()
    {
        var won = SaveManager.Instance?.userData.storyLevelList ?? [];
        foreach (var item in items)
        {
            item?.LoadItem(won.Exists(s => s.levelID == (int)item.id), this);
        }

        foreach (var item in items)
        {
            item?.CheckStatus();
        }
    }

    public void SelectLevel(LevelID _index) => SinglePlayerManager.Instance?.SelectStoryLevel(_index);
}

/// <summary>One story level: done once won, locked until one of the levels it depends on is won, never replayed here.</summary>
public sealed class StoryLevelItem : Component
{
    public const string NotLoadedKey = "KEY_WORK_IN_PROGRESS";
    public const string LockedKey = "KEY_LEVEL_LOCKED";
    public const string CompletedKey = "KEY_LEVEL_COMPLETED";

    public LevelID id;
    public bool finished;
    public SceneObject? lockedObject;
    public SceneObject? doneObject;
    public StoryLevelItem?[] dependentFrom = [];
    public StoryHelper? storyHelper;

    /// <summary>Runs instead of the level start when set: the scene's first-time pages before the first level, say.</summary>
    public Func<StoryLevelItem, bool>? interceptStart;

    public bool Locked => lockedObject is { ActiveSelf: true };

    protected override void OnStart() => SceneObject.GetComponent<Button>()?.OnClick.Add(OnClick);

    public void LoadItem(bool _finished, StoryHelper _storyHelper)
    {
        finished = _finished;
        storyHelper = _storyHelper;
        doneObject?.SetActive(_finished);
    }

    public void CheckStatus()
    {
        var locked = dependentFrom.Length > 0 && !Array.Exists(dependentFrom, d => d is { finished: true });
        lockedObject?.SetActive(locked);
    }

    public void OnClick()
    {
        if (storyHelper is null)
        {
            MenuText.Warn(NotLoadedKey, "Work in Progress!");
        }
        else if (Locked)
        {
            MenuText.Warn(LockedKey, "Level Locked!");
        }
        else if (finished)
        {
            MenuText.Warn(CompletedKey, "Level Completed!\n You can replay the level in Freemode!");
        }
        else if (interceptStart?.Invoke(this) != true)
        {
            storyHelper.SelectLevel(id);
        }
    }
}

/// <summary>The free-mode level screen's link to the level flow: it loads its level buttons and passes on the choices.</summary>
public sealed class SinglePlayerManagerHelper : Component
{
    public LevelSelectItem?[] levels = [];
    public ActionList OnLevelSelectedEvent = new();
    public ActionList OnDifficultySelectedEvent = new();

    protected override void OnEnable() => LoadItems();

    public void LoadItems()
    {
        foreach (var level in levels)
        {
            level?.LoadItem(this);
        }
    }

    public void SelectLevel(LevelID _levelID)
    {
        SinglePlayerManager.Instance?.SelectLevel(_levelID);
        OnLevelSelectedEvent.Fire();
    }

    public void SelectDifficulty(int _diffIndex)
    {
        SinglePlayerManager.Instance?.SelectDifficulty(_diffIndex);
        OnDifficultySelectedEvent.Fire();
    }
}

/// <summary>One free-mode level with a star per difficulty won; locked until its story level is won.</summary>
public sealed partial class LevelSelectItem : Component
{
    public const string NotLoadedKey = "KEY_FREE_WORK_IN_PROGRESS";
    public const string LockedKey = "KEY_FREE_LEVEL_LOCKED";

    public static readonly Colour WonColour = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Colour NotWonColour = new(0f, 0f, 0f, 1f);

    public LevelID id;
    public UiImage? easyStar;
    public UiImage? mediumStar;
    public UiImage? hardStar;
    public SceneObject? lockedLayer;
    public SinglePlayerManagerHelper? singleHelper;

    /// <summary>Pictures for a star won and not won, so that the difference is not in the colour alone; none keeps the picture.</summary>
    public Picture? wonStar;
    public Picture? emptyStar;

    public bool Locked => lockedLayer is { ActiveSelf: true };

    protected override void OnStart() => SceneObject.GetComponent<Button>()?.OnClick.Add(OnClick);

    public void LoadItem(SinglePlayerManagerHelper _singleHelper)
    {
        singleHelper = _singleHelper;
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        var data = save.GetDataForLevelID(id);
        UiImage?[] stars = [easyStar, mediumStar, hardStar];
        for (var i = 0; i < stars.Length; i++)
        {
            var won = i < data.levelData.completedDiff.Length && data.levelData.completedDiff[i];
            if (stars[i] is { } star)
            {
                star.Color = won ? WonColour : NotWonColour;
                star.Picture = (won ? wonStar : emptyStar) ?? star.Picture;
            }
        }

        lockedLayer?.SetActive(!data.unlocked);
    }

    public void OnClick()
    {
        if (singleHelper is null)
        {
            MenuText.Warn(NotLoadedKey, "WORK IN PROGRESS !!!");
        }
        else if (Locked)
        {
            MenuText.Warn(LockedKey, "Level locked! Play the story first!");
        }
        else
        {
            singleHelper.SelectLevel(id);
        }
    }
}

/// <summary>A difficulty panel: the choice starts the level chosen before.</summary>
public sealed class DifficultyHelper : Component
{
    public ActionList OnDifficultySelectedEvent = new();

    public void SelectDifficulty(int _diffIndex)
    {
        SinglePlayerManager.Instance?.SelectDifficulty(_diffIndex);
        OnDifficultySelectedEvent.Fire();
    }
}
