using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Profile.Flow;

/// <summary>
/// A battle's view of the player record, taken once when the scene starts, and the way back: it counts the
/// waves each tower kind stood through, spends hammer blows, and books the level's end once.
/// </summary>
public sealed partial class SinglePlayerManagerCommunication : SingletonBase<SinglePlayerManagerCommunication>, ISinglePlayerBridge
{
    public MapDifficulty currentMapDifficulty;
    public HERO_TYPE currentHeroType;
    public bool autoStart = true;
    public bool showLife;

    /// <summary>Levels bought of the two slowing perks together.</summary>
    public int slowerIndex;
    public int electricBounceIndex;
    public int resourceTowerIndex;
    public int goldHammerCount;
    public int diamondHammerCount;
    public int lastUsedGoldHammerDurability;
    public int lastUsedDiamondHammerDurability;
    public HeroUltimateAbilityBase? currentUltimateAbility;

    /// <summary>The record's own list, not a copy.</summary>
    public List<ULTIMATE_ABILITY_TYPE> purchasedUltimates = [];
    public UltimateCollection? ultimateCollection;
    public Heroes_SO? currentHero;
    public List<HeroUltimateAbilityBase> purchasedUltimateList = [];

    /// <summary>The record's own tower experience list, not a copy.</summary>
    public List<UserData.TowerData> towerList = [];

    /// <summary>This battle's waves per tower kind; they reach the record only at the level's end.</summary>
    public List<TowerXPData> towerDatas = [];

    /// <summary>The kinds of the towers standing now, one entry per tower; the battle's tower manager answers it.</summary>
    public static Func<IEnumerable<TOWER_TYPE>> activeTowerKinds = static () => [];

    /// <summary>Builds the battle's hero tower from the chosen hero; the tower manager sets it.</summary>
    public static Action<Heroes_SO?>? refreshHeroType;

    /// <summary>Switches the hammer picker back to the iron hammer when a hammer breaks; the picker sets it.</summary>
    public static Action? hammerBroken;

    public SinglePlayerManagerCommunication() => dontDestroyOnLoad = false;

    protected override void OnAwake()
    {
        if (Instance == this)
        {
            WaveLinks.SinglePlayer = this;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (SinglePlayerManager.Instance is { } choice && SaveManager.Instance is { } save)
        {
            var record = save.userData;
            currentMapDifficulty = (MapDifficulty)choice.currentSelectedDifficulty;
            autoStart = record.autoStart;
            showLife = record.showLife;
            slowerIndex = PerkLevel(save, PERK_TYPE.SLOWER_TOBBLE) + PerkLevel(save, PERK_TYPE.SLOWER_TOBBLE_2);
            electricBounceIndex = PerkLevel(save, PERK_TYPE.ELECTRIC_TOBBLE);
            resourceTowerIndex = PerkLevel(save, PERK_TYPE.RESOURCE_TOWER_UPGRADE);
            goldHammerCount = record.itemsData.goldHammerCount;
            diamondHammerCount = record.itemsData.diamondHammerCount;
            lastUsedGoldHammerDurability = record.itemsData.goldHammerDurability;
            lastUsedDiamondHammerDurability = record.itemsData.diamondHamemrDurability;
            towerList = record.towerDatas;
            currentHeroType = save.GetSelectedHero();
            currentHero = save.GetSelectedHeroData();
            purchasedUltimates = record.ultimateList;
        }

        refreshHeroType?.Invoke(currentHero);
    }

    public MapDifficulty GetMapDifficulty() => currentMapDifficulty;

    public bool AutoStartWaves() => autoStart;

    public bool GetShowLife() => showLife;

    public int GetSlower() => slowerIndex;

    public int GetElectricBounceIndex() => electricBounceIndex;

    public int GetResourceTowerIndex() => resourceTowerIndex;

    public HERO_TYPE GetHeroType() => currentHeroType;

    public Heroes_SO? GetHero() => currentHero;

    public int GetGoldHammerCount() => goldHammerCount;

    public int GetDiamondHammerCount() => diamondHammerCount;

    public float GetGoldHammerDurability() => lastUsedGoldHammerDurability;

    public float GetDiamondHammerDurability() => lastUsedDiamondHammerDurability;

    public void SetCurrentUltimate(HeroUltimateAbilityBase? _newUltimate) => currentUltimateAbility = _newUltimate;

    public HeroUltimateAbilityBase? GetUltimateAbilityType() => currentUltimateAbility;

    public List<HeroUltimateAbilityBase> GetPurchasedUltimateAbilities()
    {
        if (purchasedUltimateList.Count == 0)
        {
            purchasedUltimateList.AddRange((ultimateCollection?.ultimates ?? []).OfType<HeroUltimateAbilityBase>()
                .Where(c => purchasedUltimates.Contains(c.abilityType)));
        }

        return purchasedUltimateList;
    }

    private static int PerkLevel(SaveManager save, PERK_TYPE id) => Math.Max(0, save.GetPerkData(id)?.currentIndex ?? 0);

    public sealed class TowerXPData
    {
        public TOWER_TYPE id;
        public int waveCount;

        /// <summary>Already counted in the current pass.</summary>
        public bool added;
    }
}
