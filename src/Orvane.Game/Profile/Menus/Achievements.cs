/*
 * Lists the achievements and pays out their coins. Once the record is loaded, at the start or on a
 * later enabling, Load copies the completed marks from it and Refresh builds one row per
 * achievement. A row holds only a snapshot handed over by Init; its button reports the type back
 * to the manager, which checks the condition again, books the reward through SaveManager and
 * rebuilds the rows.
 */
using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>The achievement list: each pays its coins once, when its condition holds in the record.</summary>
public sealed class AchievementManager : Component
{
    public Data[] achievemets = [];
    public SceneObject? prefab;
    public List<SceneObject> achiList = [];

    protected override void OnStart() => StartRoutine(WhenLoaded());

    protected override void OnEnable()
    {
        // Winning a level in between makes an achievement collectable on the next visit.
        if (SaveManager.Instance is { isDataLoaded: true })
        {
            Load();
        }
    }

    public void Refresh()
    {
        ListRows.Clear(World!, achiList);
        if (prefab is null)
        {
            return;
        }

        foreach (var a in achievemets)
        {
            var row = ListRows.Make(World!, prefab, achiList.Count);
            achiList.Add(row);
            // The enum member's name serves as the text key, so renaming a member also changes
            // which line of the text table gives its title.
            row.GetComponent<AchievementItem>()?.Init(new AchievementItem.InitData
            {
                type = a.type,
                reward = a.coinReward,
                title = LanguageSystem.Text(a.type.ToString()),
                collectable = a.IsCollectable(),
                collected = a.completed,
                achiManager = this,
            });
        }
    }

    public void OnAchievementClicked(ACHIEVEMENT_TYPES _type)
    {
        foreach (var a in achievemets)
        {
            // The completed test is needed beside IsCollectable, which stays true after
            // collection; together they make a repeated click pay nothing.
            if (a.type == _type && !a.completed && a.IsCollectable())
            {
                // Marked before Refresh, so that the rebuilt row already shows as collected.
                a.completed = true;
                SaveManager.Instance?.AddAchievement(_type, a.coinReward);
                Refresh();
            }
        }
    }

    private void Load()
    {
        // Both callers make sure beforehand that SaveManager exists and its data is loaded; a new
        // caller must do the same.
        var done = SaveManager.Instance!.userData.completedAchievements;
        foreach (var a in achievemets)
        {
            a.completed = done.Contains(a.type);
        }

        Refresh();
    }

    private IEnumerator WhenLoaded()
    {
        yield return Wait.Until(() => SaveManager.Instance is { isDataLoaded: true });
        Load();
    }

    public sealed class Data
    {
        public ACHIEVEMENT_TYPES type;
        public int coinReward;
        public bool completed;

        public bool IsCollectable()
        {
            // A collected achievement still answers true, so callers test completed as well: its
            // row gets collectable and collected both true, and the button is disabled.
            if (completed)
            {
                return true;
            }

            // Without a SaveManager the answer is false, and a type with no case here can't be
            // collected until one is added.
            return SaveManager.Instance is { } save && type switch
            {
                ACHIEVEMENT_TYPES.COMPLETE_ONE_LEVEL => save.IsAnyLevelCompleted(),
                ACHIEVEMENT_TYPES.COMPLETE_ONE_LEVEL_ON_HARD => save.IsAnyLevelCompletedOnHard(),
                _ => false,
            };
        }
    }
}

/// <summary>One achievement row: title, reward, a collect button usable once, and the collected overlay.</summary>
public sealed class AchievementItem : Component
{
    public const string RewardKey = "KEY_REWARD";

    public Label? rewardText;
    public Label? titleText;
    public SceneObject? collectedScreen;
    public Button? collectButton;
    /// <summary>
    /// The default has no manager, so a click before Init does nothing.
    /// </summary>
    public InitData initData = new();

    protected override void OnStart() => collectButton?.OnClick.Add(OnClick);

    public void Init(InitData _initData)
    {
        initData = _initData;
        rewardText?.Text = MenuText.Get(RewardKey, "Reward: ") + _initData.reward.ToString(Formats.Culture);
        titleText?.Text = _initData.title;
        collectButton?.Interactable = _initData.collectable && !_initData.collected;
        collectedScreen?.SetActive(_initData.collected);
    }

    public void OnClick() => initData.achiManager?.OnAchievementClicked(initData.type);

    public sealed class InitData
    {
        public ACHIEVEMENT_TYPES type;
        public int reward;
        public string title = "";
        public bool collectable;
        public bool collected;
        public AchievementManager? achiManager;
    }
}
