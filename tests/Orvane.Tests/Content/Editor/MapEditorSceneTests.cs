/*
 * Follows one custom map through its whole life: the editor is bought, the map drawn, saved, found
 * after a restart, edited, won in battle and removed. The test runs two MenuWorlds one after the
 * other on the same temporary folder, so what the second one sees has come from disk. Each step
 * depends on those before it, and savedId links the two halves. After each change of scene the
 * static managers are new, and the driver's cell locator and the fake capture are set again where
 * they are needed.
 */
using Orvane.Content.Balance;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Scenes.Editor;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Editor;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Tests.Content.Menu;
using Orvane.Tests.Engine.Storage;
using Orvane.Tests.Game.Editor;

namespace Orvane.Tests.Content.Editor;

public sealed class MapEditorSceneTests
{
    /// <summary>
    /// East along row 4, up, back west, down across the first run (a crossing), east, up into the first run
    /// and along it (two junctions), ending on a fresh cell.
    /// </summary>
    private static readonly List<Matrix> Road = Maps.Cells(
        (4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (4, 5), (4, 6), (4, 7), (5, 7), (6, 7), (6, 6), (6, 5), (6, 4),
        (5, 4), (4, 4), (3, 4), (2, 4), (2, 5), (2, 6), (3, 6), (4, 6), (4, 7), (4, 8));

    /// <summary>
    /// Cannons are built in this order as coins allow, so the first places matter most: the first
    /// four surround the crossing at (4, 4). None of them lies on a cell of Road.
    /// </summary>
    private static readonly (int Row, int Col)[] Cannons = [(5, 5), (3, 5), (5, 3), (3, 3), (5, 6), (3, 7), (5, 8), (3, 2), (5, 1), (7, 5)];

    [Fact]
    public void A_player_buys_the_editor_draws_and_saves_a_map_finds_it_after_a_restart_edits_plays_wins_and_removes_it()
    {
        using var folder = new TempFolder();
        var savedId = "";
        // Not a using declaration, because the variable is given a second world later; each world
        // is disposed in its own finally block.
        var menu = new MenuWorld(folder, scenes: Catalog.Create());
        try
        {
            // Brings the purse to exactly 20 whatever it held, for example 15 more on top of 5.
            // The purchase must then leave zero.
            menu.Home().GiveCoins(20 - menu.Record.coins);
            menu.Press("maps-open");
            Assert.True(menu.Shown("editor-unlock"));
            menu.Press("editor-buy");
            Assert.True(menu.Shown("custom-maps"));
            Assert.Equal(0, menu.Record.coins);
            menu.Press("map-add");
            UntilScene(menu, MapEditorScene.Scene);
            var capture = new FakeCapture();
            FrameCapture.Provide(menu.World, capture);
            var d = menu.Driver;
            // PressCell needs a locator that knows the editor's board, so it is set once the
            // editor scene is open.
            d.Cells = new BoardCells(menu.World);

            d.Press("tab-road").Press("road-start");
            foreach (var c in Road)
            {
                // Cells are pressed in walking order. (4, 4), (4, 6) and (4, 7) are pressed twice,
                // which is what makes the crossing and the junctions.
                d.PressCell(c.row, c.col);
            }

            var road = RoadManager.Instance!;
            // Repeated cells count on both sides: the manager must keep all 23 steps, not the 20
            // different cells.
            Assert.Equal(Cells(Road), Cells(road.Cells));
            d.Press("road-finish");
            Assert.True(road.pathIsFinished);
            Assert.Contains(road.roads, r => r.roadIndex == RoadShapes.Crossing);
            Assert.Contains(road.roads, r => r.roadIndex == RoadShapes.Junction);
            Assert.Contains(road.roads, r => r.roadIndex == RoadShapes.Curve);

            // A palm, a big rock and flowers; the palm is moved, the flowers removed.
            d.Press("tab-plants").Press("item-palm").PressCell(7, 10);
            d.Press("tab-rocks").Press("item-rock_2").PressCell(0, 10);
            d.Press("tab-plants").Press("item-w_flower").PressCell(8, 2);
            var build = EditorBuildManager.Instance!;

            // Looking at another panel while moving puts the palm back where it stood.
            d.PressCell(7, 10).Press("item-move").Press("tab-props").Frames(2);
            Assert.Equal([(7, 10)], Cells([build.UploadEnvironmentDatas().Single(static e => e.propType == MAP_EDITOR_ENVIRONMENT.PALM).occupiedMatrixPos]));
            // Nothing may be left in hand, or the next tap on the board would put it down.
            Assert.Null(build.pendingObject);
            // The plants panel is opened again first, since the check above left the props panel
            // showing.
            d.Press("tab-plants").PressCell(7, 10).Press("item-move").PressCell(7, 12);
            d.PressCell(8, 2).Press("item-remove");
            // A moved object is placed again, so it comes last.
            Assert.Equal([MAP_EDITOR_ENVIRONMENT.ROCK_2, MAP_EDITOR_ENVIRONMENT.PALM], build.UploadEnvironmentDatas().Select(static e => e.propType));
            // The palm is now second in the list, after the rock.
            Assert.Equal([(7, 12)], Cells([build.UploadEnvironmentDatas()[1].occupiedMatrixPos]));

            // The tool panel slides off to the left by its handle and back again.
            var side = (UiRect)d.Find("editor-side").Transform;
            var shown = side.AnchoredPosition.X;
            d.Press("tools-slide").Seconds(0.5f);
            // The panel must travel 228 to 268 units to the left; half a second is allowed for the
            // slide.
            Assert.InRange(side.AnchoredPosition.X, shown - 268, shown - 228);
            d.Press("tools-slide").Seconds(0.5f);
            // Back within 40 units of where it began, and never further right than that.
            Assert.InRange(side.AnchoredPosition.X, shown - 40, shown);

            // While the name is typed the board takes no taps, and the panel's own buttons still work.
            d.Press("tab-save").Press("map-name").Type("Lagoon Run").Seconds(0.6f);
            Assert.True(d.Find("input-blocker").ActiveSelf);
            d.Press("save");
            Assert.Single(menu.Record.customLevels);
            // The identifier is made on saving, so it is read from the stored text; it names the
            // thumbnail and is compared again after the edit.
            Assert.True(MapText.TryReadHeader(menu.Record.customLevels[0], out var id, out _));
            savedId = id;
            var thumbnail = Path.Combine(folder.Path, "CustomMaps", id + ".png");
            Assert.Equal((640, 360), PngSize(File.ReadAllBytes(thumbnail)));
            Assert.True(PngCheck.Decodes(File.ReadAllBytes(thumbnail)));
            d.Press("editor-back");
            UntilScene(menu, MenuScene.Name);
        }
        finally
        {
            menu.Dispose();
        }

        // The game starts again on the same folder.
        menu = new MenuWorld(folder, scenes: Catalog.Create());
        try
        {
            menu.Home().Press("maps-open");
            Assert.True(menu.Shown("custom-maps"));
            // Typed in small letters to show that the search ignores case.
            menu.Press("map-search").Driver.Type("lagoon");
            menu.Press("map-search-go").Driver.Frames(3);
            // Inactive rows are left out, so this demands exactly one visible result.
            var row = menu.World.Live<CustomLevelItem>().Single(static r => r.SceneObject.ActiveInHierarchy);
            Assert.Equal("Lagoon Run", row.nameText!.Text);
            // The picture can only have come from the thumbnail the first world wrote.
            Assert.NotNull(row.icon!.Picture);

            menu.Press("map-edit");
            UntilScene(menu, MapEditorScene.Scene);
            Assert.Equal(Cells(Road), Cells(RoadManager.Instance!.Cells));
            Assert.True(RoadManager.Instance.pathIsFinished);
            // The rock and the palm; the flowers were removed before saving.
            Assert.Equal(2, EditorBuildManager.Instance!.buildedEnvironmentObjects.Count);
            Assert.Equal("Lagoon Run", EditorUI.Instance!.MapName);

            // Edited: a lake added, the name changed, saved again under the same identifier with a new thumbnail.
            var before = File.ReadAllBytes(Path.Combine(folder.Path, "CustomMaps", savedId + ".png"));
            // A fake with a different Taken value, so that the new thumbnail's bytes can differ
            // from the old ones compared below.
            FrameCapture.Provide(menu.World, new FakeCapture { Taken = 5 });
            menu.Driver.Cells = new BoardCells(menu.World);
            menu.Driver.Press("tab-props").Press("item-lake").PressCell(0, 2);
            // Typing into the field replaces the old name instead of adding to it, as the name
            // read back below shows.
            menu.Driver.Press("tab-save").Press("map-name").Type("Lagoon Run II").Seconds(0.6f);
            menu.Driver.Press("save");
            // Single shows that saving an edited map replaces its entry and adds none. If the text
            // cannot be read, the reader's own explanation becomes the failure message.
            Assert.True(MapText.TryRead(Assert.Single(menu.Record.customLevels), out var edited, out var problem), problem);
            Assert.Equal((savedId, "Lagoon Run II"), (edited.mapID, edited.mapName));
            Assert.Equal([MAP_EDITOR_ENVIRONMENT.ROCK_2, MAP_EDITOR_ENVIRONMENT.PALM, MAP_EDITOR_ENVIRONMENT.LAKE], edited.environments.Select(static e => e.propType));
            Assert.NotEqual(before, File.ReadAllBytes(Path.Combine(folder.Path, "CustomMaps", savedId + ".png")));
            menu.Driver.Press("editor-back");
            UntilScene(menu, MenuScene.Name);

            OpenMaps(menu);
            menu.Press("map-play", "map-diff-0");
            UntilScene(menu, CustomMapLevel.Scene);
            Assert.True(Map_Loader.Instance!.Built);
            PlayToWin(menu);

            menu.World.LoadScene(MenuScene.Name);
            UntilScene(menu, MenuScene.Name);
            OpenMaps(menu);
            menu.Press("map-remove");
            Assert.Contains("remove", menu.Popup ?? "", StringComparison.OrdinalIgnoreCase);
            menu.Press("popup-yes").Driver.Frames(3);
            Assert.Empty(menu.Record.customLevels);
            // Removing the map must take its thumbnail along, leaving the folder empty.
            Assert.Empty(Directory.GetFiles(Path.Combine(folder.Path, "CustomMaps")));
            Assert.DoesNotContain(menu.World.Live<CustomLevelItem>(), static r => r.SceneObject.ActiveInHierarchy);
        }
        finally
        {
            menu.Dispose();
        }
    }

    /// <summary>
    /// Fights the open battle to its end: builds cannons from the list whenever there are coins and
    /// presses the wave button whenever it can be pressed, then demands a win. The custom battle
    /// must already be the active scene.
    /// </summary>
    private static void PlayToWin(MenuWorld menu)
    {
        var d = menu.Driver;
        d.Cells = new BoardCells(menu.World);
        d.Frames(3);

        // The battle opens on the choice of a card for it.
        if (menu.Shown("card-choice"))
        {
            d.Press("card").Frames(3);
        }

        var next = 0;
        void BuildWhatCanBePaid()
        {
            // Uses up the coins in one call, checking the purse again after each cannon. The place
            // is passed over even if the drop built nothing, so a refused cell cannot hold up the
            // rest.
            while (next < Cannons.Length && !GameControl.IsGameOver() && RscManager.GetPlayerMoney() >= TowerBalance.Basic.buyPrice)
            {
                d.DragToCell(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER), Cannons[next].Row, Cannons[next].Col).Seconds(0.4f);
                next++;
            }
        }

        // The starting coins are spent before the first wave is sent, so creeps meet cannons from
        // the start.
        BuildWhatCanBePaid();
        d.Press("start-wave");
        for (var t = 0; t < 900 && !GameControl.IsGameOver(); t++)
        {
            d.Seconds(1);
            BuildWhatCanBePaid();
            // The next wave is called as soon as the button allows, without waiting for the field
            // to clear.
            if (d.CanPress("start-wave"))
            {
                d.Press("start-wave");
            }
        }

        Assert.True(GameControl.HasPlayerWon(), $"the custom map was not won: life {GameControl.GetLife()}, towers {TowerManager.GetActiveTowerList()?.Count}, over {GameControl.IsGameOver()}, built {next}");
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the header chunk's length and type, 4 bytes each.
    /// Width therefore starts at byte 16 and height at byte 20, both big-endian.
    /// </summary>
    private static (int, int) PngSize(byte[] png) =>
        (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

    /// <summary>
    /// Tuples compare by value and print readably when an assertion fails.
    /// </summary>
    private static (int, int)[] Cells(IEnumerable<Matrix> cells) => [.. cells.Select(static c => (c.row, c.col))];

    /// <summary>Back in the menu: past the start screen when it shows, into the player's maps.</summary>
    private static void OpenMaps(MenuWorld menu)
    {
        // Either button may come first, depending on whether the start screen shows, so the wait
        // accepts both before Home is called.
        menu.Driver.Until(() => menu.Driver.CanPress("start-tap") || menu.Driver.CanPress("maps-open"), 5f, "the menu");
        menu.Home().Press("maps-open").Driver.Frames(2);
    }

    /// <summary>
    /// The scene changes some frames after it is asked for; three more frames then let its objects
    /// come up before they are used.
    /// </summary>
    private static void UntilScene(MenuWorld menu, string scene) =>
        menu.Driver.Until(() => menu.World.ActiveScene?.Name == scene, 5f, "the scene " + scene).Frames(3);
}
