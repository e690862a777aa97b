/*
 * Drives a LevelBattle through its interface and checks what selecting a tower shows and hides.
 * The tests build a cannon by cell, wait two seconds, tap that cell, and then read the band, the
 * panel or the screen rectangles. They reach the game through static members such as
 * SelectControl.instance and TowerManager, so these are read only after the battle has been
 * created.
 */
using System.Numerics;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Drawing;
using Orvane.Game.Hud;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Tests.Content.Levels;

/// <summary>The selected tower's range band in the real first level, played through the interface.</summary>
public sealed class SelectionTests
{
    /// <summary>
    /// The points run along the middle of the drawn line, so half its width is added to reach the
    /// visible rim. Only the first point is measured, and height is ignored.
    /// </summary>
    private static float OuterEdge(LineRenderer band, Vector3 centre) =>
        Vector2.Distance(new Vector2(band.Points[0].X, band.Points[0].Z), new Vector2(centre.X, centre.Z)) + (band.StartWidth / 2);

    [Fact]
    public void A_tapped_tower_shows_its_range_pale_even_after_a_refused_drop_and_the_band_grows_with_a_range_upgrade()
    {
        using var b = new LevelBattle();
        var select = SelectControl.instance!;
        var band = select.line!;
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 5);

        // Dropped on the rock: the band was red when the drag ended.
        b.Driver.DragToCell(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER), 4, 6).Seconds(0.4f);
        // The indicator must be hidden again before the tap, or its being active afterwards would
        // prove nothing about the selection.
        Assert.False(select.rIndicator!.SceneObject.ActiveInHierarchy);

        b.Driver.Seconds(2f).PressCell(3, 5);
        var tower = Assert.Single(TowerManager.GetActiveTowerList()!);
        Assert.True(select.rIndicator.SceneObject.ActiveInHierarchy);
        // The same line served the refused drop, so its colour has to be set anew when a tower is
        // selected.
        Assert.Equal(select.markerWhite, band.StartColour);
        var before = tower.GetAttackRange();
        Assert.Equal(before, OuterEdge(band, tower.GetPos()), 3);

        // The range is compared with its earlier value first; otherwise a purchase that did
        // nothing would still pass the band check.
        b.Driver.Press("upgrade-range").Frames(2);
        Assert.True(tower.GetAttackRange() > before);
        Assert.Equal(tower.GetAttackRange(), OuterEdge(band, tower.GetPos()), 3);
    }

    [Fact]
    public void Choosing_a_hammer_puts_the_tower_panel_away_and_clears_the_selection()
    {
        using var b = new LevelBattle();
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 5);
        b.Driver.Seconds(2f).PressCell(3, 5).Seconds(0.5f);
        Assert.True(UITowerSelect.IsActive());

        b.Driver.Press("hammers-open").Frames(2).Press("hammer-iron").Seconds(0.5f);
        Assert.True(UIEnvironmentSelect.isIronHammer);
        Assert.False(UITowerSelect.IsActive());
        Assert.Null(SelectControl.GetSelectedUnit());
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(2400, 1080)]
    public void The_tower_card_on_either_side_leaves_the_hammer_button_and_the_ultimate_in_reach(int width, int height)
    {
        using var b = new LevelBattle(width: width, height: height);
        static Orvane.Engine.Widgets.UiRect Rect(LevelBattle b, string name) => (Orvane.Engine.Widgets.UiRect)b.Driver.Find(name).Transform;
        // Holds true for a card centred in the left half of the screen and false for one in the
        // right half. Two entries at the end prove that the two cells brought the card up on both
        // sides, so neither side went unchecked.
        var sides = new HashSet<bool>();
        foreach (var (row, col) in new[] { (3, 5), (6, 10) })
        {
            b.Build(TOWER_TYPE.BASIC_TOWER, row, col);
            b.Driver.Seconds(2f).PressCell(row, col).Seconds(0.5f);
            var card = Rect(b, "tower-panel").ScreenRect;
            sides.Add(card.Center.X < width / 2f);
            Assert.False(card.Overlaps(Rect(b, "ultimate").ScreenRect), $"the card at {card} covers the ultimate");
            Assert.False(card.Overlaps(Rect(b, "hammers-open").ScreenRect), $"the card at {card} covers the hammer button");
            // The card is closed before the next cell is used, so the next rectangle belongs to
            // the newly tapped tower.
            b.Driver.Press("close-tower").Seconds(0.5f);
        }

        Assert.Equal(2, sides.Count);
    }
}
