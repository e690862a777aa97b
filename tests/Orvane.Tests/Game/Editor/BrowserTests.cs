/*
 * Checks the custom map browser: which stored maps LevelEditorHelper lists, which it marks as
 * broken, how it handles thumbnails, and when editing, playing or unlocking is let through. The
 * nested Browser saves one map per name in a test profile, builds the helper with an inactive row
 * prefab and records requested scenes in Loaded. A refresh runs over several frames, so tests open
 * the popup and call Settle before they read Listed, Marked or Icons. Two tests swap static hooks
 * and must restore them.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Flow;

namespace Orvane.Tests.Game.Editor;

public sealed class BrowserTests
{
    private static readonly List<Matrix> Road = Maps.Cells((0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (0, 6), (0, 7));

    private sealed class Browser : IDisposable
    {
        public Browser(params string[] names)
        {
            foreach (var n in names)
            {
                // With -1 no stored map is selected, so each save adds a new one.
                P.Save.SetCustomMapIndex(-1);
                P.Save.SaveCustomMap(Maps.Map(Road, n), Maps.Png());
            }

            // Unlocked here so that OpenLevelEditorPopup goes straight to the list; the coin test
            // turns it off again.
            P.Save.userData.levelEditorUnlocked = true;
            var world = P.Profile.World;
            world.Batch(() =>
            {
                var list = world.Create("List");
                Row = world.Create("Row");
                Row.Transform.SetParent(list.Transform);
                Row.SetActive(false);
                var item = Row.AddComponent<CustomLevelItem>();
                item.nameText = Row.AddComponent<Label>();
                item.icon = Row.AddComponent<UiImage>();
                // The scene numbers tell the two outcomes apart in Loaded: 4 for editing, 5 for
                // playing. The fields are set before the helper joins the world.
                Helper = new LevelEditorHelper { dontDestroyOnLoad = false, customLevelPrefab = Row, editSceneIndex = 4, playSceneIndex = 5, mapLimits = new MapLimits(3, 3) };
                Helper.difficultySelector = world.Create("Difficulty");
                Helper.difficultySelector.SetActive(false);
                world.Create("Browser").AddComponent(Helper);
            });
            Helper.OnLoadScene.Add(Loaded.Add);
            P.Profile.Frame();
        }

        public EditorProfile P { get; } = new();

        public SceneObject Row { get; private set; } = null!;

        public LevelEditorHelper Helper { get; private set; } = null!;

        public List<int> Loaded { get; } = [];

        public List<bool> Icons => [.. Helper.levels.Select(static r => r.GetComponent<CustomLevelItem>()!.icon!.Picture is not null)];

        public List<bool> Marked => [.. Helper.levels.Select(static r => r.GetComponent<CustomLevelItem>()!.Broken)];

        public List<(string Name, int Index)> Listed =>
            [.. Helper.levels.Select(static r => r.GetComponent<CustomLevelItem>()!).Select(static i => (i.nameText!.Text, i.index))];

        /// <summary>
        /// Gives a running refresh 20 frames and fails if it has not finished, so that no
        /// half-filled list is compared.
        /// </summary>
        public void Settle()
        {
            P.Profile.Frame(20);
            Assert.False(Helper.Refreshing);
        }

        /// <summary>Playing the map only tells the player, with the notice of the key.</summary>
        public void PlayRefused(int index, string notice)
        {
            Helper.PlayLevelEditor(index);
            Assert.False(Helper.difficultySelector!.ActiveSelf);
            Assert.Equal(EditorProfile.English(notice), P.Profile.Shown);
            P.Profile.ClosePopups();
        }

        public void Dispose() => P.Dispose();
    }

    [Fact]
    public void A_search_lists_the_maps_whose_name_holds_it_in_any_case_and_names_show_literally()
    {
        using var b = new Browser("Jungle Run", "<b>JUNGLE</b> two", "Desert");
        b.Helper.OpenLevelEditorPopup();
        b.Settle();
        Assert.Equal(3, b.Listed.Count);
        // With rich text off, the tags in a map name show as typed.
        Assert.All(b.Helper.levels, static r => Assert.False(r.GetComponent<Label>()!.RichText));

        b.Helper.searchField = b.P.Profile.World.Create("Search").AddComponent<TextInput>();
        b.Helper.searchField.Text = "jungle";
        b.Helper.Search();
        b.Settle();
        // The match ignores case and finds the word between the tags; Desert drops out.
        Assert.Equal([("Jungle Run", 0), ("<b>JUNGLE</b> two", 1)], b.Listed);
    }

    [Fact]
    public void A_refresh_started_during_another_replaces_it_so_no_map_is_listed_twice()
    {
        using var b = new Browser("A", "B", "C", "D");
        b.Helper.OpenLevelEditorPopup();
        b.P.Profile.Frame();
        // One frame on, a second refresh starts over the first, and DropdownChanged starts a
        // third. If an earlier run carried on, its rows would be added next to the new ones.
        b.Helper.Refresh();
        b.P.Profile.Frame();
        b.Helper.DropdownChanged();
        b.Settle();
        Assert.Equal([("A", 0), ("B", 1), ("C", 2), ("D", 3)], b.Listed);
    }

    [Fact]
    public void The_second_list_has_no_maps_and_no_new_map_button_and_the_first_lists_them_again()
    {
        using var b = new Browser("A", "B");
        var world = b.P.Profile.World;
        b.Helper.addNewCustomMapButton = world.Create("Add");
        b.Helper.emptyListHint = world.Create("Empty");
        b.Helper.typeDropdown = world.Create("Type").AddComponent<Dropdown>();
        b.Helper.typeDropdown.Options.AddRange(["Mine", "Shared"]);
        // The dropdown is made here in code, so its handler is wired by hand; setting Value then
        // starts the refresh.
        b.Helper.typeDropdown.OnValueChanged.Add(_ => b.Helper.DropdownChanged());
        b.Helper.OpenLevelEditorPopup();
        b.Settle();
        Assert.Equal(2, b.Listed.Count);
        Assert.False(b.Helper.emptyListHint.ActiveSelf);

        b.Helper.typeDropdown.Value = 1;
        b.Settle();
        Assert.Empty(b.Listed);
        Assert.False(b.Helper.addNewCustomMapButton.ActiveSelf);
        Assert.True(b.Helper.emptyListHint.ActiveSelf);

        b.Helper.typeDropdown.Value = 0;
        b.Settle();
        Assert.Equal([("A", 0), ("B", 1)], b.Listed);
        Assert.True(b.Helper.addNewCustomMapButton.ActiveSelf);
        Assert.False(b.Helper.emptyListHint.ActiveSelf);
    }

    [Fact]
    public void A_thumbnail_damaged_past_its_header_shows_an_empty_icon_and_the_other_rows_keep_theirs()
    {
        var whole = Maps.Png();
        var flipped = (byte[])whole.Clone();
        flipped[whole.Length / 2] ^= 0x5A;
        // Half the file, the file without its last 12 bytes (the size of a PNG end chunk) and one
        // changed byte in the middle. The start of the file stays intact, so a check of the header
        // alone would accept them.
        byte[][] damaged = [whole[..(whole.Length / 2)], whole[..^12], flipped];
        Assert.True(PngCheck.Decodes(whole));
        Assert.All(damaged, d => Assert.False(PngCheck.Decodes(d)));

        var before = LevelEditorHelper.ThumbnailPicture;
        // With the picture maker replaced, an icon is missing only if the helper turned the file
        // down before making one.
        LevelEditorHelper.ThumbnailPicture = static (id, _) => Picture.Svg("icon-" + id, "<svg/>");
        try
        {
            using var b = new Browser("Cut", "Missing end", "Flipped", "Good");
            // Thumbnails are found by map ID, so the IDs are read back from the stored headers.
            var ids = b.P.Maps.Select(static m => MapText.TryReadHeader(m, out var id, out _) ? id : "").ToList();
            for (var i = 0; i < damaged.Length; i++)
            {
                File.WriteAllBytes(b.P.ThumbnailOf(ids[i]), damaged[i]);
            }

            b.Helper.OpenLevelEditorPopup();
            b.Settle();
            Assert.Equal([("Cut", 0), ("Missing end", 1), ("Flipped", 2), ("Good", 3)], b.Listed);
            Assert.Equal([false, false, false, true], b.Icons);
        }
        finally
        {
            // The hook is static, so leaving the stub in place would change other tests.
            LevelEditorHelper.ThumbnailPicture = before;
        }
    }

    [Fact]
    public void Refreshing_many_times_and_closing_release_every_thumbnail_no_row_shows_any_more()
    {
        var (beforePicture, beforeRelease) = (LevelEditorHelper.ThumbnailPicture, Picture.Releaser);
        // Compares by reference, so two pictures made for the same map count separately.
        var live = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        LevelEditorHelper.ThumbnailPicture = (id, _) =>
        {
            var p = Picture.Svg("icon-" + id, "<svg/>");
            live.Add(p);
            return p;
        };
        // Remove returns false for a picture already released or not made here, so a double
        // release fails the test.
        Picture.Releaser = p => Assert.True(live.Remove(p));
        try
        {
            // Disposed at the end of the try block, so releases during teardown still go through
            // the counting hook.
            using var b = new Browser("A", "B", "C");
            b.Helper.OpenLevelEditorPopup();
            b.Settle();
            for (var i = 0; i < 30; i++)
            {
                b.Helper.Refresh();
                // Zero, one or two frames pass, so refreshes are interrupted at different stages.
                b.P.Profile.Frame(i % 3);
            }

            b.Settle();
            Assert.Equal(3, live.Count);
            Assert.Equal([true, true, true], b.Icons);
            b.Helper.CloseLevelEditorPopup();
            Assert.Empty(live);
        }
        finally
        {
            (LevelEditorHelper.ThumbnailPicture, Picture.Releaser) = (beforePicture, beforeRelease);
        }
    }

    [Fact]
    public void A_map_without_a_road_opens_in_the_editor_but_playing_it_only_tells_the_player()
    {
        using var b = new Browser("Good");
        b.P.Maps.Insert(0, MapText.Write(Maps.Map([], "Unfinished")));
        b.Helper.OpenLevelEditorPopup();
        b.Settle();
        // Having no road does not count as broken: the map may still be edited, and only playing
        // is refused.
        Assert.Equal([false, false], b.Marked);

        b.PlayRefused(0, CustomMapNotices.NoRoad);
        b.Helper.EditLevelEditor(0);
        Assert.Equal([4], b.Loaded);
    }

    /// <summary>
    /// The helper's limits are 3 and 3, which admit indexes 0 to 2, so 3 is the first one out of
    /// range. It is tried once for the background and once for the ground.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 3)]
    public void A_map_choosing_a_background_or_ground_the_scene_lacks_is_refused_before_leaving_the_menu(int background, int plane)
    {
        using var b = new Browser("Good");
        var far = Maps.Map(Road, "Far");
        far.backgroundInfos.backgroundIndex = background;
        far.backgroundInfos.planeIndex = plane;
        b.P.Maps.Insert(0, MapText.Write(far));
        b.Helper.OpenLevelEditorPopup();
        b.Settle();
        Assert.Equal([("Far", 0), ("Good", 1)], b.Listed);
        Assert.Equal([true, false], b.Marked);

        b.PlayRefused(0, CustomMapNotices.MapBroken);
        b.Helper.EditLevelEditor(0);
        Assert.Empty(b.Loaded);

        b.Helper.PlayLevelEditor(1);
        Assert.True(b.Helper.difficultySelector!.ActiveSelf);
    }

    [Fact]
    public void A_broken_map_is_listed_and_removable_while_editing_or_playing_it_only_tells_the_player()
    {
        using var b = new Browser("Good");
        // The name can still be read although the map is broken, so its row shows one. The next
        // insert pushes this map to index 1.
        b.P.Maps.Insert(0, "{\"mapName\":\"Damaged\",\"mapID\":\"../../x\"}");
        b.P.Maps.Insert(0, "not a map at all");
        b.Helper.OpenLevelEditorPopup();
        b.Settle();
        Assert.Equal([("", 0), ("Damaged", 1), ("Good", 2)], b.Listed);
        Assert.Equal([true, true, false], b.Marked);

        b.Helper.EditLevelEditor(1);
        b.Helper.PlayLevelEditor(0);
        Assert.Empty(b.Loaded);
        Assert.False(b.Helper.difficultySelector!.ActiveSelf);
        Assert.Equal(EditorProfile.English(CustomMapNotices.MapBroken), b.P.Profile.Shown);
        b.P.Profile.ClosePopups();

        // Remove only asks; the map goes once the question is answered with yes, and the ones
        // behind it move up by one.
        b.Helper.levels[0].GetComponent<CustomLevelItem>()!.Remove();
        b.P.Answer(yes: true);
        b.Settle();
        Assert.Equal([("Damaged", 0), ("Good", 1)], b.Listed);

        // The good map plays on the chosen difficulty through the single-player flow.
        b.Helper.PlayLevelEditor(1);
        Assert.True(b.Helper.difficultySelector.ActiveSelf);
        Assert.Equal(1, b.P.Save.currentCustomLevelIndex);
        // The play scene is loaded through this static callback, after PlayLevelEditor has stored
        // the index and shown the difficulty choice.
        SinglePlayerManager.playCustomLevel!();
        Assert.Equal([5], b.Loaded);
    }

    /// <summary>
    /// One coin short leaves the popup shut and all 19 coins in place; exactly 20 opens it and
    /// leaves 0.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_editor_is_bought_for_twenty_coins(int coins, bool opens)
    {
        using var b = new Browser();
        b.P.Save.userData.levelEditorUnlocked = false;
        b.P.Save.userData.coins = coins;
        b.Helper.levelEditorPopup = b.P.Profile.World.Create("Popup");
        b.Helper.unlockLevelEditorPopup = b.P.Profile.World.Create("Unlock");
        b.Helper.OpenLevelEditorPopup();
        Assert.False(b.Helper.levelEditorPopup.ActiveSelf);
        b.Helper.UnlockLevelEditor();
        Assert.Equal(opens, b.Helper.levelEditorPopup.ActiveSelf);
        Assert.Equal(opens ? 0 : 19, b.P.Save.userData.coins);
    }
}
