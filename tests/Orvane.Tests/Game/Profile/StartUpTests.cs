/*
 * Checks how SaveManager loads and stores the player record when the game starts, with good,
 * damaged and out-of-range data, and when the disk refuses a save. A start is a new ProfileWorld,
 * and a restart is a second one over the same TempFolder. The before hook runs ahead of the scene,
 * so it can plant a record for loading to find; start: false leaves the first frame, and the
 * loading with it, to the test.
 */
using Orvane.Engine.Device;
using Orvane.Engine.Storage;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Game.Profile;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_run_stores_a_new_player_and_a_restart_reads_it_back()
    {
        // Made here and handed in, so the first world doesn't delete it on Dispose and the second
        // finds the saved files.
        var folder = new TempFolder();
        var loaded = 0;
        var channel = new GameEvent();
        channel.CustomEvent.Add(() => loaded++);
        // Level 0 is set beforehand so that the 2 expected below can only come from loading the
        // new record's settings.
        using (var first = new ProfileWorld(folder: folder, before: w => DeviceInfo.Quality.Level = 0))
        {
            Assert.True(first.Save.isDataLoaded);
            var stored = first.Stored();
            Assert.Equal([HERO_TYPE.FIRST_HERO], stored.heroList);
            Assert.Equal(HERO_TYPE.FIRST_HERO, Assert.Single(stored.skinList).heroID);
            Assert.Equal([ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE, ULTIMATE_ABILITY_TYPE.EXTRA_MONEY_REWARD, ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE], stored.ultimateList);
            Assert.Equal((0, 5, 0, 7), (stored.itemsData.goldHammerCount, stored.itemsData.goldHammerDurability, stored.itemsData.diamondHammerCount, stored.itemsData.diamondHamemrDurability));
            Assert.Equal((2, 30, 0), (DeviceInfo.Quality.Level, DeviceInfo.Quality.TargetFrameRate, DeviceInfo.Quality.VSyncCount));
            first.Save.AddCoins(40, true);
            first.Save.SetFps(2);
        }

        using var second = new ProfileWorld(folder: folder, start: false);
        // The channel has to be in place before the first frame, because loading happens in that
        // frame and raises the event once.
        second.Save.OnDataLoadedEvent = channel;
        second.Frame();
        Assert.Equal(40, second.Record.coins);
        Assert.Equal(1, loaded);
        // The choice made by SetFps(2) was saved in the first run and is applied again on loading:
        // no target frame rate, VSync on.
        Assert.Equal((0, 1), (DeviceInfo.Quality.TargetFrameRate, DeviceInfo.Quality.VSyncCount));
        Assert.Null(second.Shown);
        folder.Dispose();
    }

    /// <summary>
    /// The four texts fail at different steps: no base64; base64 whose bytes hold no record; JSON
    /// that is an array and not an object; and an object whose coins is not a number.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "this is not base64 at all",
        Convert.ToBase64String([0xff, 0xfe, 0x00, 0x12, 0x80]),
        Utils.Encrypt("[1,2,3]", ProfileSettings.ScrambleKeyBytes),
        Utils.Encrypt("""{"coins":"many"}""", ProfileSettings.ScrambleKeyBytes),
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_record_is_kept_aside_the_last_good_one_is_used_and_the_player_is_told(string bad)
    {
        var folder = new TempFolder();
        using (var earlier = new ProfileWorld(folder: folder))
        {
            // This save leaves a good record of 75 coins behind. The bad text then goes into the
            // store directly, past SaveManager, and Save puts it on disk.
            earlier.Save.AddCoins(75, true);
            earlier.Store.SetString("USER_DATA", bad);
            earlier.Store.Save();
        }

        using var menu = new ProfileWorld(folder: folder);

        Assert.True(menu.Save.isDataLoaded);
        Assert.Equal(75, menu.Record.coins);
        Assert.Equal("Restored.", menu.Shown);
        var kept = Assert.Single(Directory.GetFiles(folder.Path, "USER_DATA.txt.unreadable-*"));
        Assert.Equal(bad, File.ReadAllText(kept));
        // The recovered record has also been written back, so the next start won't meet the bad
        // text again.
        Assert.Equal(75, menu.Stored().coins);
        folder.Dispose();
    }

    [Fact]
    public void Without_a_good_copy_an_unreadable_record_gives_a_new_player()
    {
        // The folder is new, so there is no earlier good record to fall back on and the player
        // starts afresh.
        using var menu = new ProfileWorld(before: w => w.Store.SetString("USER_DATA", "garbage"));

        Assert.True(menu.Save.isDataLoaded);
        Assert.Equal([HERO_TYPE.FIRST_HERO], menu.Record.heroList);
        Assert.Equal("New game.", menu.Shown);
        Assert.Single(Directory.GetFiles(menu.Folder.Path, "USER_DATA.txt.unreadable-*"));
    }

    [Fact]
    public void Indexes_past_the_designer_data_are_brought_back_in_range_on_loading()
    {
        // Hero index 7 exceeds a list of one, skin 9 exceeds two skins, the perk index is
        // negative, and completedDiff has one entry where three are needed.
        var broken = new UserData { currentlySelectedHeroIndex = 7, heroList = [HERO_TYPE.FIRST_HERO] };
        broken.skinList.Add(new() { heroID = HERO_TYPE.FIRST_HERO, currentIndex = 9 });
        broken.perkList.Add(new() { id = PERK_TYPE.ELECTRIC_TOBBLE, currentIndex = -3 });
        broken.levelList.Add(new() { levelID = 1, completedDiff = [true] });
        using var menu = new ProfileWorld(before: w => w.Store.SetString("USER_DATA", RecordText.Write(broken)));

        Assert.Equal(HERO_TYPE.FIRST_HERO, menu.Save.GetSelectedHero());
        Assert.Same(ProfileWorld.StunFace, menu.Save.GetCurrentHeroImg());
        Assert.Equal(0, menu.Save.GetPerkData(PERK_TYPE.ELECTRIC_TOBBLE)!.currentIndex);
        Assert.False(menu.Save.IsAnyLevelCompletedOnHard());
        // Marking HARD writes the third entry, which works only because loading extended the
        // one-entry list.
        menu.Save.LevelCompleted(1, Orvane.Game.Units.Waves.MapDifficulty.HARD, 0);
        Assert.True(menu.Save.IsAnyLevelCompletedOnHard());

        // Designer data that shrinks during a run must not trip the readers either.
        menu.Save.heroes = [];
        Assert.Equal(HERO_TYPE.NOT_A_HERO, menu.Save.GetSelectedHero());
        Assert.Null(menu.Save.GetCurrentHeroImg());
        // Nothing is asserted after this: the test passes if the call doesn't throw with no heroes
        // to look up.
        menu.Save.SetStatLevelStartData(LevelID.LEVEL_2, 0);
    }

    [Fact]
    public void A_save_the_disk_refuses_is_shown_once_and_the_next_good_save_stores_everything()
    {
        using var menu = new ProfileWorld();
        // A directory standing where the store writes its temporary file makes the write fail
        // until it is deleted.
        var blocker = SafeFile.TemporaryPath(menu.Store.FilePath);
        Directory.CreateDirectory(blocker);

        menu.Save.AddCoins(10, true);
        Assert.Equal("Could not save.", menu.Shown);
        menu.ClosePopups();
        // Fails like the save before it, but the player has been told already, so no popup comes
        // up.
        menu.Save.AddCoins(10, true);
        Assert.Null(menu.Shown);

        Directory.Delete(blocker);
        Assert.True(menu.Save.Save());
        // A new store reads the file from disk, so 20 proves that both refused additions were kept
        // in memory and saved. -1 stands for a missing or unreadable record.
        Assert.Equal(20, new KeyValueStore(menu.Folder.Path).GetString("USER_DATA") is { } text && RecordText.TryRead(text, out var r, out _) ? r.coins : -1);
    }
}
