/*
 * Answers queries from the live userData, matched where needed with the hero and card definitions,
 * and neither changes nor saves the record. Hero lookups go through GetSelectedHeroData, which
 * turns a bad index into null. Several methods hand out the record's own lists and entries, so a
 * caller that edits one edits the record, and the edit is stored with the next Save.
 */
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;

namespace Orvane.Game.Profile.Storage;

/// <summary>What the menus read. An index that points past the designer data answers as if nothing were chosen.</summary>
public sealed partial class SaveManager
{
    /// <summary>The chosen hero's definition; none when the index points past the definitions.</summary>
    public Heroes_SO? GetSelectedHeroData()
    {
        var i = userData.currentlySelectedHeroIndex;
        // The cast turns -1 into 4294967295, so one comparison rejects negative and too large
        // indexes alike.
        return (uint)i < (uint)heroes.Length ? heroes[i] : null;
    }

    public HERO_TYPE GetSelectedHero() => GetSelectedHeroData()?.heroType ?? HERO_TYPE.NOT_A_HERO;

    /// <summary>The chosen hero's picture, in its chosen skin when that is one of its own.</summary>
    public Picture? GetCurrentHeroImg()
    {
        if (GetSelectedHeroData() is not { } hero)
        {
            return null;
        }

        var skin = userData.skinList.Find(s => s.heroID == hero.heroType);
        // Index 0 means the hero's own picture. With three skins, 1 and 2 show theirs, while 3, a
        // missing entry or an empty slot falls back to heroImage.
        return skin is { currentIndex: >= 1 } && skin.currentIndex < hero.skinDatas.Length && hero.skinDatas[skin.currentIndex] is { } look
            ? look.sprite
            : hero.heroImage;
    }

    public UserData.PerkData? GetPerkData(PERK_TYPE _id) => userData.perkList.Find(p => p.id == _id);

    public List<HeroUltimateAbilityBase> GetPurchasedUltimateAbilities() =>
        [.. (ultimateCollection?.ultimates ?? []).OfType<HeroUltimateAbilityBase>().Where(c => userData.ultimateList.Contains(c.abilityType))];

    public List<ULTIMATE_ABILITY_TYPE> GetPurchasedUltimateList() => userData.ultimateList;

    public UserData.ItemsData GetItemData() => userData.itemsData;

    public List<UserData.TowerData> GetTowerData() => userData.towerDatas;

    public bool GetAutoStart() => userData.autoStart;

    public bool GetShowLife() => userData.showLife;

    public bool IsAnyLevelCompleted() => userData.levelList.Count > 0;

    public bool IsAnyLevelCompletedOnHard() => userData.levelList.Exists(l => l.completedDiff.Length > 2 && l.completedDiff[2]);

    public bool IsLevelEditorUnlocked() => userData.levelEditorUnlocked;

    public LevelSelectItem.ResponseData GetDataForLevelID(LevelID _levelID)
    {
        var id = (int)_levelID;
        // A level without an entry gets a blank LevelData that is not added to the record.
        return new LevelSelectItem.ResponseData
        {
            unlocked = userData.storyLevelList.Exists(s => s.levelID == id),
            levelData = userData.levelList.Find(l => l.levelID == id) ?? new LevelData { levelID = id },
        };
    }
}
