using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Scenes.Editor;
using Orvane.Content.Screens.Battle;
using Orvane.Game.Driving;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using SkiaSharp;

namespace Orvane.Playtest;

/// <summary>The player's own maps on the way to their screens: the editor bought, a map drawn and saved, then played.</summary>
internal static class MapTour
{
    /// <summary>A road with bends, a crossing and two junctions, that ends on a fresh cell.</summary>
    public static readonly (int Row, int Col)[] Road =
    [
        (4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (4, 5), (4, 6), (4, 7), (5, 7), (6, 7), (6, 6), (6, 5), (6, 4),
        (5, 4), (4, 4), (3, 4), (2, 4), (2, 5), (2, 6), (3, 6), (4, 6), (4, 7), (4, 8), (4, 9), (3, 9), (2, 9), (2, 10), (2, 11), (2, 12), (2, 13),
    ];

    /// <summary>The scenery of the saved map: (tab, item, row, column).</summary>
    private static readonly (string Tab, string Item, int Row, int Col)[] Scenery =
    [
        ("tab-plants", "item-palm", 7, 1), ("tab-plants", "item-bamboo", 8, 3), ("tab-plants", "item-p_flower", 5, 5),
        ("tab-rocks", "item-rock_2", 7, 12), ("tab-rocks", "item-rock_1", 0, 6), ("tab-props", "item-lake", 0, 12),
        ("tab-props", "item-tobble_statue", 7, 10), ("tab-plants", "item-foliage_2", 1, 2), ("tab-props", "item-wood_trunk_2", 6, 3),
    ];

    /// <summary>The main menu, past the start screen when it shows.</summary>
    public static Driver Home(Play play)
    {
        var d = play.Driver;
        d.Until(() => d.CanPress("start-tap") || d.CanPress("maps-open"), 6f, "the menu");
        return d.CanPress("start-tap") ? d.Press("start-tap").Seconds(0.3f) : d;
    }

    /// <summary>From the menu: buys the editor and opens it on a new map.</summary>
    public static Driver NewMap(Play play)
    {
        SaveManager.Instance!.AddCoins(20, true);
        Home(play).Press("maps-open").Press("editor-buy").Press("map-add");
        return Into(play, MapEditorScene.Scene);
    }

    /// <summary>In the editor: the start road placed and the road led on through the first cells.</summary>
    public static Driver DrawRoad(Play play, int cells)
    {
        var d = play.Driver;
        d.Cells = new BoardCells(play.Host.World);
        d.Press("tab-road").Press("road-start");
        foreach (var (row, col) in Road.Take(cells))
        {
            d.PressCell(row, col);
        }

        return d;
    }

    public static Driver Dress(Play play)
    {
        var d = play.Driver;
        foreach (var (tab, item, row, col) in Scenery)
        {
            d.Press(tab).Press(item).PressCell(row, col);
        }

        return d;
    }

    /// <summary>From the menu: a whole map drawn, dressed, named and saved with its thumbnail, and back to the browser.</summary>
    public static Driver SavedMap(Play play)
    {
        var d = NewMap(play);
        DrawRoad(play, Road.Length).Press("road-finish");
        Dress(play).Press("tab-save").Press("map-name").Type("Lagoon Run").Press("save").Seconds(0.3f);
        CheckThumbnail();
        d.Press("editor-back");
        Into(play, MenuScene.Name);
        return Home(play).Press("maps-open").Seconds(0.5f);
    }

    /// <summary>The last saved map's thumbnail is a rendered 640 × 360 picture of the board, not a blank.</summary>
    private static void CheckThumbnail()
    {
        var maps = SaveManager.Instance!.GetCustomMapList();
        if (maps.Count == 0 || !MapText.TryReadHeader(maps[^1], out var id, out _) || CustomMapFiles.ReadThumbnail(id) is not { } png)
        {
            throw new PlaytestException("The saved map has no thumbnail.");
        }

        using var bitmap = SKBitmap.Decode(png) ?? throw new PlaytestException("The saved thumbnail does not decode.");
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 20)
        {
            for (var x = 0; x < bitmap.Width; x += 20)
            {
                colours.Add(bitmap.GetPixel(x, y));
            }
        }

        if (bitmap.Width != 640 || bitmap.Height != 360 || colours.Count < 16)
        {
            throw new PlaytestException($"The saved thumbnail is {bitmap.Width} x {bitmap.Height} with {colours.Count} colours, not a picture of the board.");
        }
    }

    /// <summary>From the menu: the browser listing, beside the saved map, one whose road a hand edit has cut.</summary>
    public static Driver DamagedMap(Play play)
    {
        var d = SavedMap(play);
        var maps = SaveManager.Instance!.GetCustomMapList();
        var damaged = Orvane.Engine.Storage.PlainJson.Read<EditorMap_Datas>(maps[0]);
        damaged.mapID = Guid.NewGuid().ToString();
        damaged.mapName = "Lagoon Run (edited)";
        damaged.roadSegments.RemoveAt(5);
        maps.Add(MapText.Write(damaged));
        return d.Press("custom-maps-close").Press("maps-open").Seconds(0.5f);
    }

    /// <summary>From the menu: the saved map played at easy, a few cannons up and the first wave on the road.</summary>
    public static Driver Battle(Play play)
    {
        var d = SavedMap(play).Press("map-play").Press("map-diff-0");
        Into(play, CustomMapLevel.Scene);
        d.Cells = new BoardCells(play.Host.World);

        // The battle opens on the choice of a card for it.
        var build = BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER);
        d.Until(() => d.CanPress("card") || d.CanPress(build), 6f, "the card choice or the build bar");
        if (d.CanPress("card"))
        {
            d.Press("card").Seconds(0.8f);
        }

        foreach (var (row, col) in new[] { (5, 5), (3, 5), (5, 3) })
        {
            d.DragToCell(build, row, col).Seconds(0.4f);
        }

        // Early enough that the first creeps are still on the road, late enough that the cannons fire at them.
        return d.Press("start-wave").Seconds(4f);
    }

    private static Driver Into(Play play, string scene) =>
        play.Driver.Until(() => play.Host.World.ActiveScene?.Name == scene, 8f, "the scene " + scene).Seconds(0.8f);
}
