/*
 * Exercises saving and removing player-made maps through SaveManager, each test on an
 * EditorProfile over a temporary data folder. The current map index steers a save: at -1 it adds a
 * map and moves the index to it, otherwise it replaces the map at that index. Removal takes two
 * steps, because RemoveMap only raises a question and the list changes once Answer presses a
 * button. Results are checked in the list in memory, in the stored record and in the thumbnails
 * folder.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Storage;

namespace Orvane.Tests.Game.Editor;

public sealed class CustomMapStoreTests
{
    /// <summary>
    /// Eight cells, one more than the seven-cell road that EditorTests sees refused on saving.
    /// </summary>
    private static readonly List<Matrix> Road = Maps.Cells((0, 0), (0, 1), (0, 2), (1, 2), (2, 2), (2, 3), (2, 4), (2, 5));

    [Fact]
    public void A_new_map_saved_twice_in_one_editor_stays_one_entry_with_one_identifier_and_one_thumbnail()
    {
        using var p = new EditorProfile();
        p.Save.SetCustomMapIndex(-1);
        // The first save finds index -1 and appends, then leaves the index at 0, so the second
        // save replaces that entry. The marks 1 and 2 make the two pictures differ in their bytes,
        // which shows below that the second one overwrote the first.
        Assert.Equal(MapSaveResult.Saved, p.Save.SaveCustomMap(Maps.Map(Road, "First"), Maps.Png(mark: 1)));
        Assert.Equal(MapSaveResult.Saved, p.Save.SaveCustomMap(Maps.Map(Road, "Second"), Maps.Png(mark: 2)));

        var stored = Assert.Single(p.Profile.Stored().customLevels);
        Assert.True(MapText.TryRead(stored, out var map, out var problem), problem);
        Assert.Equal("Second", map.mapName);
        Assert.Equal(0, p.Save.currentCustomLevelIndex);
        // The whole folder listing is compared, so a thumbnail left behind under another
        // identifier would fail here.
        Assert.Equal([Path.GetFileName(p.ThumbnailOf(map.mapID))], Directory.GetFiles(p.Thumbnails).Select(Path.GetFileName));
        Assert.Equal(Maps.Png(mark: 2), File.ReadAllBytes(p.ThumbnailOf(map.mapID)));
    }

    [Theory]
    [InlineData("no picture")]
    [InlineData("wrong size")]
    [InlineData("folder is a file")]
    public void A_thumbnail_that_cannot_be_written_still_saves_the_map_and_tells_the_player(string fault)
    {
        using var p = new EditorProfile();
        byte[]? png = Maps.Png();
        if (fault == "no picture")
        {
            png = null;
        }
        else if (fault == "wrong size")
        {
            png = Maps.Png(320, 180);
        }
        else
        {
            // A plain file under the folder's name prevents a directory of that name from being
            // created.
            File.WriteAllText(Path.Combine(p.Profile.Folder.Path, CustomMapFiles.FolderName), "in the way");
        }

        Assert.Equal(MapSaveResult.SavedWithoutThumbnail, p.Save.SaveCustomMap(Maps.Map(Road), png));
        Assert.Single(p.Profile.Stored().customLevels);
        Assert.Equal(EditorProfile.English(CustomMapNotices.ThumbnailFailed), p.Profile.Shown);
    }

    /// <summary>
    /// The upper-case GUID is refused along with the paths, so the accepted form is narrower than
    /// what Guid.Parse takes.
    /// </summary>
    [Theory]
    [InlineData("../store.json")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\x")]
    [InlineData("0F8FAD5B-D9CB-469F-A165-70867728950E")]
    [InlineData("")]
    public void Only_a_guid_ever_names_a_thumbnail_so_a_stored_identifier_reaches_no_other_file(string storedId)
    {
        using var p = new EditorProfile();
        var store = Path.Combine(p.Profile.Folder.Path, KeyValueStore.FileName);
        var map = Maps.Map(Road, id: storedId);
        // Adding the text straight to the list bypasses SaveCustomMap, so the identifier under
        // test is stored exactly as given.
        p.Maps.Add(PlainJson.Write(map));
        p.Save.Save();
        var storeBytes = File.ReadAllBytes(store);

        Assert.Null(CustomMapFiles.ThumbnailPath(storedId));
        Assert.Null(CustomMapFiles.ReadThumbnail(storedId));
        Assert.False(MapText.TryRead(p.Maps[0], out _, out _));

        // Saving over it gives the map an identifier of its own; removing it touches no other file.
        p.Save.SetCustomMapIndex(0);
        p.Save.SaveCustomMap(Maps.Map(Road), Maps.Png());
        Assert.True(MapText.TryRead(p.Maps[0], out var saved, out _));
        Assert.NotEqual(storedId, saved.mapID);
        Assert.True(File.Exists(p.ThumbnailOf(saved.mapID)));

        // The entry with the bad identifier goes back in, so the removal has to deal with it while
        // a real thumbnail lies in the folder. That thumbnail and the store must both survive.
        p.Maps[0] = PlainJson.Write(map);
        p.Save.RemoveMap(0, null);
        p.Answer(yes: true);
        Assert.Empty(p.Maps);
        Assert.True(File.Exists(store));
        Assert.True(File.Exists(p.ThumbnailOf(saved.mapID)));
        Assert.NotEmpty(storeBytes);
    }

    [Fact]
    public void Removing_asks_first_then_takes_the_map_and_its_thumbnail_and_the_next_save_makes_a_new_map()
    {
        using var p = new EditorProfile();
        p.Save.SaveCustomMap(Maps.Map(Road, "Keep"), Maps.Png());
        p.Save.SetCustomMapIndex(-1);
        p.Save.SaveCustomMap(Maps.Map(Road, "Drop"), Maps.Png());
        MapText.TryRead(p.Maps[1], out var drop, out _);

        var removed = 0;
        p.Save.RemoveMap(1, () => removed++);
        Assert.Equal(CustomMapNotices.RemoveQuestion, p.Profile.Shown);
        // Answering no must leave both maps and skip the callback. The count of 1 after the second
        // question covers that too.
        p.Answer(yes: false);
        Assert.Equal(2, p.Maps.Count);

        p.Save.RemoveMap(1, () => removed++);
        p.Answer(yes: true);
        Assert.Equal(1, removed);
        Assert.Single(p.Profile.Stored().customLevels);
        Assert.False(File.Exists(p.ThumbnailOf(drop.mapID)));
        // With the index back at -1 the next save appends: one map kept plus one new gives two.
        Assert.Equal(-1, p.Save.currentCustomLevelIndex);

        p.Save.SaveCustomMap(Maps.Map(Road, "New"), Maps.Png());
        Assert.Equal(2, p.Maps.Count);
    }

    [Fact]
    public void An_answer_given_after_the_list_changed_removes_the_map_it_was_asked_about()
    {
        using var p = new EditorProfile();
        foreach (var name in new[] { "A", "B", "C" })
        {
            // Without this reset, B would replace A instead of becoming a second entry.
            p.Save.SetCustomMapIndex(-1);
            p.Save.SaveCustomMap(Maps.Map(Road, name), Maps.Png());
        }

        // The question is about C at index 2. Once A is taken out, C sits at index 1 and index 2
        // no longer exists, so only a removal that follows the map rather than its position leaves
        // B alone.
        p.Save.RemoveMap(2, null);
        p.Maps.RemoveAt(0);
        p.Answer(yes: true);
        Assert.Equal(["B"], p.Maps.Select(static m => PlainJson.Read<EditorMap_Datas>(m).mapName));
    }
}
