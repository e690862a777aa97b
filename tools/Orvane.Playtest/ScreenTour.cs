using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Game.Units;

namespace Orvane.Playtest;

/// <summary>A screen of the game: the scene it lives in and how a player reaches it from there.</summary>
internal sealed record Screen(string Name, string Scene, Action<Play> Reach);

/// <summary>Every screen that the screenshots cover, in the order a player meets them.</summary>
internal static class ScreenTour
{
    public static readonly IReadOnlyList<Screen> All =
    [
        new("field", "Field", _ => { }),
        new("field-paused", "Field", play => play.Driver.Press("pause")),
        new("level-1", Level1.Scene, play =>
        {
            play.Driver.Cells = new BoardCells(play.Host.World);
            play.Driver.PressCell(4, 3);
        }),
        new("level-1-mid-wave", Level1.Scene, MidWave),
        new("editor-plants", "MapEditor", play =>
        {
            play.Driver.Cells = new BoardCells(play.Host.World);
            foreach (var (name, row, col) in new[] { ("item-palm", 7, 1), ("item-bamboo", 7, 3), ("item-w_flower", 6, 4), ("item-p_flower", 6, 5), ("item-foliage_1", 1, 2), ("item-foliage_2", 1, 5), ("item-mushroom_1", 0, 7) })
            {
                play.Driver.Press(name).PressCell(row, col);
            }

            play.Driver.Press("tab-rocks");
            foreach (var (name, row, col) in new[] { ("item-rock_1", 7, 8), ("item-rock_2", 7, 11), ("item-rock_3", 5, 13), ("item-wood_trunk_1", 1, 9), ("item-wood_trunk_2", 0, 11), ("item-wood_trunk_3", 2, 13), ("item-wood_trunk_4", 0, 4), ("item-dry_tree_1", 3, 10) })
            {
                play.Driver.Press(name).PressCell(row, col);
            }

            play.Driver.Press("tab-props");
            foreach (var (name, row, col) in new[] { ("item-washer", 2, 1), ("item-tobble_statue", 4, 12), ("item-lake", 2, 8) })
            {
                play.Driver.Press(name).PressCell(row, col);
            }

            play.Driver.Press("tab-plants").Press("item-palm").MoveTo(play.Driver.CellPoint(5, 6));
        }),
        new("editor-road", "MapEditor", play =>
        {
            play.Driver.Cells = new BoardCells(play.Host.World);
            play.Driver.Press("tab-road").Press("road-draw");
            foreach (var (row, col) in new[] { (4, 0), (4, 1), (4, 2), (4, 3), (5, 3), (6, 3), (6, 4), (6, 5), (6, 6), (5, 6), (4, 6), (3, 6), (2, 6), (2, 5), (3, 5), (4, 5), (4, 6), (4, 7), (4, 8), (4, 9), (3, 9), (2, 9), (2, 10), (2, 11), (2, 12), (2, 13) })
            {
                play.Driver.PressCell(row, col);
            }

            play.Driver.Press("road-finish");
        }),
        new("editor-ground", "MapEditor", play => play.Driver.Press("tab-ground").Press("panel-ground-2").Press("tab-background").Press("panel-background-2")),
        new("editor-save", "MapEditor", play => play.Driver.Press("tab-save")),
    ];

    /// <summary>Three towers up, the first waves started and the creeps on the road.</summary>
    private static void MidWave(Play play)
    {
        var d = play.Driver;
        d.Cells = new BoardCells(play.Host.World);
        d.PressCell(4, 3).Press(BattleBar.BuildButton(TOWER_TYPE.BASIC_TOWER));
        d.PressCell(3, 5).Press(BattleBar.BuildButton(TOWER_TYPE.BASIC_TOWER));
        d.PressCell(4, 8).Press(BattleBar.BuildButton(TOWER_TYPE.BASIC_TOWER));
        d.Press("next-wave").Seconds(9f);
    }
}
