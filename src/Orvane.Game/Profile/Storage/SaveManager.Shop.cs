using Orvane.Engine;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Popups;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;

namespace Orvane.Game.Profile.Storage;

/// <summary>
/// Purchases. Each checks the balance first and refuses with the not-enough-coins popup; buying what is
/// owned already, or what cannot be bought, changes nothing and costs nothing.
/// </summary>
public sealed partial class SaveManager
{
    public const string AllAbilitiesKey = "KEY_ALL_ABILITIES";
    public const string AllAbilitiesMessage = "YOU HAVE ALL THE ABILITIES";

    public void UnlockHero(HERO_TYPE _heroType, Action<bool>? _result)
    {
        if (FindHero(_heroType) is not { } hero || userData.heroList.Contains(_heroType))
        {
            _result?.Invoke(false);
            return;
        }

        if (userData.coins < hero.heroTobbleCoinPrice)
        {
            NOT_ENOUGH_COINS();
            _result?.Invoke(false);
            return;
        }

        userData.coins -= hero.heroTobbleCoinPrice;
        userData.heroList.Add(_heroType);
        if (!userData.skinList.Exists(s => s.heroID == _heroType))
        {
            userData.skinList.Add(new UserData.SkinData { heroID = _heroType, currentIndex = 0 });
        }

        _result?.Invoke(true);
        Save();
        Changed();
    }

    public void UnlockSkin(HERO_TYPE _heroType, SKIN_TYPE _skinID, Action<bool>? _result)
    {
        var skin = FindHero(_heroType) is { } hero ? Array.Find(hero.skinDatas, s => s is not null && s.id == _skinID) : null;
        if (skin is null || userData.skinsUnlocked.Contains(_skinID))
        {
            _result?.Invoke(false);
            return;
        }

        if (userData.coins < skin.price)
        {
            NOT_ENOUGH_COINS();
            _result?.Invoke(false);
            return;
        }

        userData.coins -= skin.price;
        userData.skinsUnlocked.Add(_skinID);
        _result?.Invoke(true);
        Save();
        Changed();
    }

    /// <summary>Chooses a hero by its index in <see cref="heroes"/>.</summary>
    public void SelectHero(int _index)
    {
        if (userData.currentlySelectedHeroIndex != _index)
        {
            userData.currentlySelectedHeroIndex = _index;
            Save();
        }
    }

    public void SelectSkin(int _index, HERO_TYPE _heroID)
    {
        if (userData.skinList.Find(s => s.heroID == _heroID) is { } entry && entry.currentIndex != _index)
        {
            entry.currentIndex = _index;
            Save();
        }
    }

    /// <summary>Buys a random card the player does not own yet.</summary>
    public void UnlockCard(Action<HeroUltimateAbilityBase>? _result)
    {
        if (userData.coins < unlockDeckPrice)
        {
            NOT_ENOUGH_COINS();
            return;
        }

        // Counted against the cards the shop sells, not the stored list: a list with doubles or unknown cards
        // must neither hide a missing card nor send the search round for ever. Boss cards are never sold.
        var cards = (ultimateCollection?.ultimates ?? []).Where(static c => c is { IsBossCard: false }).ToArray();
        if (!Array.Exists(cards, c => c is not null && !userData.ultimateList.Contains(c.abilityType)))
        {
            MenuText.Warn(AllAbilitiesKey, AllAbilitiesMessage);
            return;
        }

        var a = World!.Random.Range(0, cards.Length);
        while (cards[a] is null || userData.ultimateList.Contains(cards[a]!.abilityType))
        {
            a = (a + 1) % cards.Length;
        }

        var card = cards[a]!;

        userData.ultimateList.Add(card.abilityType);
        userData.coins -= unlockDeckPrice;
        Save();
        _result?.Invoke(card);
        Changed();
    }

    /// <summary>Buys the map editor; the callback hears only of a purchase.</summary>
    public void UnlockMapEditor(Action<bool>? _result)
    {
        if (userData.levelEditorUnlocked)
        {
            return;
        }

        if (userData.coins < Statics.levelEditorUnlockCost)
        {
            NOT_ENOUGH_COINS();
            return;
        }

        userData.levelEditorUnlocked = true;
        AddCoins(-Statics.levelEditorUnlockCost, true);
        _result?.Invoke(true);
    }

    /// <summary>
    /// Buys the next level of a menu perk. The level comes from the record, not from the offer, which a screen
    /// may have filled before the last purchase; a perk still locked by the player's level, or with every level
    /// bought, is not sold.
    /// </summary>
    public void SetPerkData(PerkManagerHelper.Data _data)
    {
        var entry = GetPerkData(_data.ID);
        var level = entry?.currentIndex ?? 0;
        var levels = _data.maxCount > 0 ? Math.Min(_data.maxCount, _data.prices.Length) : _data.prices.Length;
        if (userData.currentLevel < _data.levelMinimum || level < 0 || level >= levels)
        {
            Log.Info($"SaveManager: perk {_data.ID} at level {level} cannot be bought");
            return;
        }

        var price = _data.prices[level];
        if (userData.coins < price)
        {
            NOT_ENOUGH_COINS();
            return;
        }

        userData.coins -= price;
        if (entry is null)
        {
            userData.perkList.Add(new UserData.PerkData { id = _data.ID, currentIndex = 1 });
        }
        else
        {
            entry.currentIndex += 1;
        }

        _data.currentIndex = level + 1;
        Save();
        Changed();
    }

    private Heroes_SO? FindHero(HERO_TYPE type) => Array.Find(heroes, h => h is not null && h.heroType == type);
}
