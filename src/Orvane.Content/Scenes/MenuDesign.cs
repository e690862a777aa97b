using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units.Waves;

namespace Orvane.Content.Scenes;

/// <summary>The menu's designer values: the levels and their scenes, rewards, thresholds and the shops' offers.</summary>
public static class MenuDesign
{
    public const int LevelCount = 10;

    /// <summary>The scene of a campaign level by its number from 1.</summary>
    public static string LevelScene(int number) => $"Level_{number}";

    /// <summary>The story plays levels 1 to 4 on easy, 5 to 8 on medium and the last two on hard.</summary>
    public static MapDifficulty StoryDifficulty(int number) => number switch
    {
        <= 4 => MapDifficulty.EASY,
        <= 8 => MapDifficulty.MEDIUM,
        _ => MapDifficulty.HARD,
    };

    /// <summary>Every level with the build index of its scene; -1 while its scene is not in the game.</summary>
    public static SinglePlayerManager.Data[] Levels(SceneCatalog scenes) =>
    [
        .. Enumerable.Range(1, LevelCount).Select(n => new SinglePlayerManager.Data
        {
            id = (LevelID)(n - 1),
            buildSettingsIndex = scenes.Find(LevelScene(n))?.BuildIndex ?? -1,
            diff = StoryDifficulty(n),
        }),
    ];

    /// <summary>
    /// Total experience for each player level, at ten a wave: the story (110 a level won) reaches level 5,
    /// past every perk's minimum, and the free levels the rest.
    /// </summary>
    public static SinglePlayerManager.LevelData[] Experience() =>
        [.. new[] { 100, 250, 450, 700, 1000, 1350, 1750, 2200, 2700, 3300 }.Select(e => new SinglePlayerManager.LevelData { expLevel = e })];

    /// <summary>
    /// Coins for a free level won, by difficulty. Story levels pay none; winning each free level once at each
    /// difficulty pays 4,100, which with the achievements and the daily rewards covers every perk, the second
    /// hero and its looks and the cards, so nothing in the shops needs a level played twice.
    /// </summary>
    public static SinglePlayerManager.MapData[] Rewards() =>
    [
        new() { mapDiff = MapDifficulty.EASY, coinRewards = 80 },
        new() { mapDiff = MapDifficulty.MEDIUM, coinRewards = 130 },
        new() { mapDiff = MapDifficulty.HARD, coinRewards = 200 },
    ];

    public static ItemManagerHelper.Data[] Hammers() =>
    [
        new() { id = HAMMER_TYPE.GOLD, desc = "KEY_HAMMER_GOLD_DESC", price = 60, rewardCount = 1 },
        new() { id = HAMMER_TYPE.GOLD, desc = "KEY_HAMMER_GOLD_DESC", price = 150, rewardCount = 3 },
        new() { id = HAMMER_TYPE.DIAMOND, desc = "KEY_HAMMER_DIAMOND_DESC", price = 100, rewardCount = 1 },
        new() { id = HAMMER_TYPE.DIAMOND, desc = "KEY_HAMMER_DIAMOND_DESC", price = 250, rewardCount = 3 },
    ];

    public static PerkManagerHelper.Data[] Perks() =>
    [
        new()
        {
            localizationID = "KEY_PERK_SLOW", ID = PERK_TYPE.SLOWER_TOBBLE, maxCount = 3, levelMinimum = 0,
            prices = [70, 140, 240], desc = ["KEY_PERK_SLOW_1", "KEY_PERK_SLOW_2", "KEY_PERK_SLOW_3"],
        },
        new()
        {
            localizationID = "KEY_PERK_ELECTRIC", ID = PERK_TYPE.ELECTRIC_TOBBLE, maxCount = 3, levelMinimum = 2,
            prices = [100, 190, 320], desc = ["KEY_PERK_ELECTRIC_1", "KEY_PERK_ELECTRIC_2", "KEY_PERK_ELECTRIC_3"],
        },
        new()
        {
            localizationID = "KEY_PERK_SLOW_LONG", ID = PERK_TYPE.SLOWER_TOBBLE_2, maxCount = 2, levelMinimum = 4,
            prices = [180, 300], desc = ["KEY_PERK_SLOW2_1", "KEY_PERK_SLOW2_2"],
        },
        new()
        {
            localizationID = "KEY_PERK_RESOURCE", ID = PERK_TYPE.RESOURCE_TOWER_UPGRADE, maxCount = 3, levelMinimum = 3,
            prices = [130, 230, 360], desc = ["KEY_PERK_RESOURCE_1", "KEY_PERK_RESOURCE_2", "KEY_PERK_RESOURCE_3"],
        },
    ];

    public static AchievementManager.Data[] Achievements() =>
    [
        new() { type = ACHIEVEMENT_TYPES.COMPLETE_ONE_LEVEL, coinReward = 100 },
        new() { type = ACHIEVEMENT_TYPES.COMPLETE_ONE_LEVEL_ON_HARD, coinReward = 400 },
    ];
}
