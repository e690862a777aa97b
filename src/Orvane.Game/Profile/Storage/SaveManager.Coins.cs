/*
 * Applies changes to coins, settings, achievements, the daily reward, hammers and experience to
 * the live userData, which Save then writes out whole. Operations that move coins raise Changed
 * after saving, so its listeners find the new balance already in the record. The settings setters
 * skip the disk write when the value is the same. SetExperience, and AddCoins when told not to
 * save, leave their change in memory until a later Save.
 */
using System.Globalization;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Record;

namespace Orvane.Game.Profile.Storage;

public sealed partial class SaveManager
{
    /// <summary>The amount may be negative and the balance may go below 0.</summary>
    public void AddCoins(int _amount, bool _shouldSave)
    {
        userData.coins += _amount;
        if (_shouldSave)
        {
            Save();
            Changed();
        }
    }

    public void SetMusicVolume(float _volume)
    {
        if (userData.musicVolume != _volume)
        {
            userData.musicVolume = _volume;
            Save();
            AudioManager.Instance?.Load();
        }
    }

    public void SetSfxVolume(float _volume)
    {
        if (userData.sfxVolume != _volume)
        {
            userData.sfxVolume = _volume;
            Save();
            AudioManager.Instance?.Load();
        }
    }

    public void SetAutoStart(bool _value)
    {
        if (userData.autoStart != _value)
        {
            userData.autoStart = _value;
            Save();
        }
    }

    public void SetShowLife(bool _value)
    {
        if (userData.showLife != _value)
        {
            userData.showLife = _value;
            Save();
        }
    }

    public void SetQuality(int _index)
    {
        if (userData.qualitySettings != _index)
        {
            userData.qualitySettings = _index;
            Save();
            // LoadSettings takes 0 as the lowest level and 1 or 2 as the highest; any other index
            // is stored but leaves the current quality alone.
            LoadSettings();
        }
    }

    public void SetFps(int _index)
    {
        if (userData.fpsSettings != _index)
        {
            userData.fpsSettings = _index;
            Save();
            // Index 0 targets 30 frames and 1 targets 60, both without vertical sync; 2 turns
            // vertical sync on instead.
            LoadSettings();
        }
    }

    /// <summary>Pays an achievement's reward once; a collected one does nothing.</summary>
    public void AddAchievement(ACHIEVEMENT_TYPES _type, int _reward)
    {
        if (userData.completedAchievements.Contains(_type))
        {
            return;
        }

        userData.coins += _reward;
        // The type joins the list in the same save as the coins, so the reward is not stored
        // without the mark that bars a second one.
        userData.completedAchievements.Add(_type);
        Save();
        Changed();
    }

    /// <summary>The n-th reward pays n × 10 coins. The caller offers it only when today's is not taken.</summary>
    public void CollectDailyReward()
    {
        userData.lastCollectedRewardDate = DateTime.Now.ToString(CultureInfo.CurrentCulture);
        // The index counts from 0 and is read before it rises: 0 pays 0 × 10 + 10 = 10, 2 pays 30.
        userData.coins += userData.currentDayIndex * 10 + 10;
        userData.currentDayIndex += 1;
        Save();
        Changed();
    }

    public void SetGoldData(ItemManagerHelper.Data _data) => BuyHammers(_data, gold: true);

    public void SetDiamondData(ItemManagerHelper.Data _data) => BuyHammers(_data, gold: false);

    /// <summary>After each blow in a battle: the hammers left and the blows left on the one in use.</summary>
    public void UsedGoldHammer(int _durability, int _count)
    {
        // Both numbers replace the stored ones, so the caller passes what remains after the blow.
        userData.itemsData.goldHammerCount = _count;
        userData.itemsData.goldHammerDurability = _durability;
        Save();
    }

    public void UsedDiamondHammer(int _durability, int _count)
    {
        userData.itemsData.diamondHammerCount = _count;
        userData.itemsData.diamondHamemrDurability = _durability;
        Save();
    }

    /// <summary>Stores the player's experience and level; the caller saves.</summary>
    public void SetExperience(int _exp, int _level)
    {
        userData.exp = _exp;
        userData.currentLevel = _level;
        Changed();
    }

    private void BuyHammers(ItemManagerHelper.Data _data, bool gold)
    {
        // A balance equal to the price is enough: 50 coins against a price of 50 leave 0.
        if (userData.coins < _data.price)
        {
            NOT_ENOUGH_COINS();
            return;
        }

        if (gold)
        {
            userData.itemsData.goldHammerCount += _data.rewardCount;
        }
        else
        {
            userData.itemsData.diamondHammerCount += _data.rewardCount;
        }

        userData.coins -= _data.price;
        Save();
        Changed();
    }
}
