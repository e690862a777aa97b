using Orvane.Game.Profile.Catalog;
using Orvane.Game.Units;

namespace Orvane.Game.Profile.Record;

/// <summary>
/// The player's one saved record. It is stored whole, in the plain-record text form, so the order and the
/// names of its fields are the stored form: never rename or reorder them.
/// </summary>
public sealed partial class UserData
{
    // Account fields: nothing reads or writes them, they are carried through load and save.
    public string email = "";
    public string password = "";
    public int coins;
    public string nickName = "";
    public int exp;

    /// <summary>The number of experience thresholds passed.</summary>
    public int currentLevel;
    public bool levelEditorUnlocked;
    public bool autoStart;
    public bool showLife;
    public float musicVolume = 1f;
    public float sfxVolume = 1f;

    /// <summary>0 the lowest graphics quality, 1 or 2 the highest.</summary>
    public int qualitySettings = 1;

    /// <summary>0: 30 frames a second, 1: 60, 2: vertical sync.</summary>
    public int fpsSettings;

    /// <summary>Daily rewards collected so far; the next pays (this + 1) × 10 coins.</summary>
    public int currentDayIndex;

    /// <summary>Local date and time of the last daily reward, in the device's own form; empty when never.</summary>
    public string lastCollectedRewardDate = "";
    public List<LevelData> levelList = [];
    public List<StoryData> storyLevelList = [];
    public List<PerkData> perkList = [];
    public List<TowerData> towerDatas = [];

    /// <summary>The player's own maps, each the stored text of one map, in creation order.</summary>
    public List<string> customLevels = [];
    public ItemsData itemsData = new();
    public List<HERO_TYPE> heroList = [];

    /// <summary>An index into the hero definitions, not a hero kind.</summary>
    public int currentlySelectedHeroIndex;
    public List<SkinData> skinList = [];
    public List<SKIN_TYPE> skinsUnlocked = [];
    public List<ULTIMATE_ABILITY_TYPE> ultimateList = [];
    public List<ACHIEVEMENT_TYPES> completedAchievements = [];
    public StatisticsData statistics = new();
}

/// <summary>A free-mode level won, with the difficulties it was won on.</summary>
public sealed class LevelData
{
    /// <summary>A <see cref="LevelID"/> value.</summary>
    public int levelID;

    /// <summary>Indexed by difficulty: easy, medium, hard.</summary>
    public bool[] completedDiff = new bool[3];
}

/// <summary>A story level won.</summary>
public sealed class StoryData
{
    public int levelID;
}
