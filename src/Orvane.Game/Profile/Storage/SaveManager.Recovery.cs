using System.Collections;
using Orvane.Engine;
using Orvane.Engine.Timing;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Popups;
using Orvane.Game.Profile.Record;

namespace Orvane.Game.Profile.Storage;

public sealed partial class SaveManager
{
    /// <summary>The default heroes with their first skin, the basic deck and fresh hammer durabilities.</summary>
    private void MakeNewPlayer(UserData record)
    {
        foreach (var hero in heroes)
        {
            if (hero is { isUnlockedByDefault: true })
            {
                record.heroList.Add(hero.heroType);
                record.skinList.Add(new UserData.SkinData { heroID = hero.heroType, currentIndex = 0 });
            }
        }

        foreach (var card in ultimateCollection?.ultimates ?? [])
        {
            if (card is { basicDeck: true })
            {
                record.ultimateList.Add(card.abilityType);
            }
        }

        record.itemsData.goldHammerDurability = Statics.goldHammerDurability;
        record.itemsData.diamondHamemrDurability = Statics.diamondHammerDurability;
    }

    private void Recover(string badText, string problem)
    {
        var kept = RecordText.KeepUnreadable(badText);
        Log.Error($"The stored player record cannot be read ({problem}); it is kept in {kept ?? "no file"}");
        string notice;
        if (isDataLoaded)
        {
            // Later in the run the live record is the newest good one.
            notice = ProfileNotices.RecordRestored;
        }
        else if (RecordText.TryReadLastGood(out var good))
        {
            userData = good;
            Repair(userData);
            notice = ProfileNotices.RecordRestored;
        }
        else
        {
            MakeNewPlayer(userData);
            notice = ProfileNotices.RecordReset;
        }

        Save();
        Notify(notice);
    }

    /// <summary>
    /// Puts indexes that point past the designer data back in range, so that no screen or battle trips over a
    /// record written by another version of the game.
    /// </summary>
    private void Repair(UserData record)
    {
        if (heroes.Length > 0 && (uint)record.currentlySelectedHeroIndex >= (uint)heroes.Length)
        {
            Log.Warning($"Player record: hero index {record.currentlySelectedHeroIndex} is out of range; the first hero is chosen");
            record.currentlySelectedHeroIndex = 0;
        }

        foreach (var skin in record.skinList)
        {
            var count = FindHero(skin.heroID)?.skinDatas.Length ?? 0;
            if (skin.currentIndex < 0 || (count > 0 && skin.currentIndex >= count))
            {
                Log.Warning($"Player record: skin {skin.currentIndex} of {skin.heroID} is out of range; the hero's own look is chosen");
                skin.currentIndex = 0;
            }
        }

        foreach (var perk in record.perkList)
        {
            perk.currentIndex = Math.Max(0, perk.currentIndex);
        }

        foreach (var level in record.levelList)
        {
            if (level.completedDiff.Length != 3)
            {
                Array.Resize(ref level.completedDiff, 3);
            }
        }
    }

    /// <summary>Tells the player through the popup service, once the scene has one.</summary>
    private void Notify(string key)
    {
        if (PopupManager.Instance is not null)
        {
            ShowWarning(LanguageSystem.Text(key));
            return;
        }

        StartRoutine(NotifyLater(key));
    }

    private IEnumerator NotifyLater(string key)
    {
        yield return Wait.Until(() => PopupManager.Instance is not null);
        ShowWarning(LanguageSystem.Text(key));
    }
}
