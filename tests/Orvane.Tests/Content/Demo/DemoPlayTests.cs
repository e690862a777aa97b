/*
 * Plays demonstration battles and their menu through the same widgets and cells a player presses,
 * then reads the outcome from the game's static managers and the scene's objects. A test opens its
 * own DemoBattle, which loads the scene and runs three frames, and lets the using declaration end
 * it, which also clears the shared battle data. Game time passes in the driver's steps, so a test
 * builds or presses first, lets some seconds go by, and then asserts. Waves are counted from zero
 * throughout: wave 2 is the third.
 */
using System.Numerics;
using Orvane.Content.Creeps;
using Orvane.Content.Scenes.Demo;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Content.Demo;

/// <summary>Each demonstration battle played through its own interface, as a player would.</summary>
public sealed class DemoPlayTests
{
    [Theory]
    [InlineData("Demo_Linear")]
    [InlineData("Demo_BranchingPath")]
    [InlineData("Demo_Platform")]
    public void Every_demo_plays_several_waves_asked_for_or_timed(string scene)
    {
        // The battle is loaded before the counter is attached, so units made while the scene loads
        // are not counted.
        using var b = new DemoBattle(scene);
        var spawned = 0;
        // The handler is kept in a variable because the event is static: the finally block must
        // remove this same delegate, or it would go on counting in later tests.
        Kelvask.NewUnitHandler count = u => spawned += u.IsCreep() ? 1 : 0;
        Kelvask.onNewUnitE += count;
        try
        {
            // Each press of the wave button sends the next wave at once, even while the last one walks.
            for (var t = 0; t < 400 && b.Wave < 2 && !GameControl.IsGameOver(); t++)
            {
                // A button that cannot be pressed is no failure here; the turn just lets four more
                // seconds pass, up to 400 turns or 1600 game seconds.
                if (b.Driver.CanPress("start-wave"))
                {
                    b.Driver.Press("start-wave");
                }

                b.Driver.Seconds(4f);
            }
        }
        finally
        {
            Kelvask.onNewUnitE -= count;
        }

        // The index starts below zero and the first wave is 0, so reaching 2 means three waves
        // were sent.
        Assert.True(b.Wave >= 2, $"only reached wave {b.Wave + 1}");
        Assert.True(spawned >= 12, $"{spawned} creeps");
        // DemoBattle gathers log messages of warning level and above. Two texts fail the test, a
        // route without a subpath and a wave without a unit; other warnings pass.
        Assert.DoesNotContain(b.Warnings, static w => w.Contains("no subpath", StringComparison.Ordinal) || w.Contains("no unit", StringComparison.Ordinal));
    }

    [Fact]
    public void In_the_loop_walls_built_from_the_bar_lengthen_the_maze_and_a_creep_that_gets_through_costs_life_and_walks_again()
    {
        using var b = new DemoBattle(DemoLevels.LinearLoop.Scene);
        var route = b.World.Find("Route 0")!.GetComponent<Path>()!;
        // Measured on the empty board, as the base the walled route is compared with.
        var open = route.GetDistance(true, -1, false);

        foreach (var row in new[] { 1, 2, 3, 4 })
        {
            // Tapping the cell opens the bar and button 0 is then pressed, twice if the level is
            // set for touch. Rows 1 to 4 of column 5 become one wall that creeps must walk round.
            b.BuildAt(row, 5, 0);
        }

        // Half a second of play comes before the route is measured again, so that a new search has
        // frames to run in.
        b.Driver.Seconds(0.5f);
        Assert.Equal(4, b.Towers.Count(static t => t.id == TOWER_TYPE.BLOCK));
        Assert.True(route.GetDistance(true, -1, false) > open + 1f, "the walls did not lengthen the way");

        var lifeBefore = b.Life;
        b.Driver.Press("start-wave");
        b.PlayUntil(() => b.Life < lifeBefore, 120);
        // PlayUntil returns quietly when its 120 seconds run out, so the loss of life has to be
        // asserted again here.
        Assert.True(b.Life < lifeBefore, "no creep got round");
        b.Driver.Seconds(1f);
        // Read a second after the life was lost: the route must still hold a creep, since one that
        // gets through is sent round again and not removed.
        Assert.NotEmpty(route.creepOnPath);
    }

    [Fact]
    public void A_column_walled_from_edge_to_edge_but_one_cell_takes_only_a_mine_there()
    {
        using var b = new DemoBattle(DemoLevels.LinearLoop.Scene);
        foreach (var row in new[] { 1, 2, 3, 4, 5, 6 })
        {
            // Rows 1 to 6 of column 7 are filled, which leaves row 0 as the one gap in the column.
            b.BuildAt(row, 7, 0);
        }

        b.Driver.Seconds(0.5f);
        Assert.Equal(6, b.Towers.Count);
        b.Tap(0, 7);
        // A tower in the last gap would cut the way, so the bar must not offer a second button for
        // this cell.
        Assert.False(b.Driver.CanPress("build-1"));
        // A button's number is its place in the bar, not a fixed tower. Place 0 gives a wall on an
        // open cell, but on this cell, where walls are not offered, it gives the mine.
        b.Driver.Press("build-0").Seconds(0.5f);
        Assert.Equal("Coconut Mine", b.TowerAt(0, 7)?.unitName);
    }

    [Fact]
    public void On_the_fork_creeps_take_the_shorter_branch_and_the_other_once_walls_from_the_ring_cut_it()
    {
        using var b = new DemoBattle(DemoLevels.BranchingPath.Scene);
        var fork = b.World.Find("Route 0")!.GetComponent<Path>()!;
        var first = fork.nextShortestIdx;
        // The fork has two branches, 0 and 1; the last assertion relies on this when it takes 1 -
        // first as the other one.
        Assert.InRange(first, 0, 1);

        // Set for fingers: a first tap on a button of the ring only chooses it.
        b.IsleIndex = first + 1;
        // Boards are numbered one above the branches, so branch 0 is walled on board 1. Press is
        // used instead of Choose, because Choose would make both taps at once and hide the state
        // between them.
        b.Tap(0, 2).Driver.Press("build-6").Seconds(0.2f);
        Assert.Empty(b.Towers);
        b.Driver.Press("build-6").Seconds(0.2f);
        Assert.Equal("Wall", b.TowerAt(0, 2)?.unitName);

        // A wall across the shorter branch's board cuts it; the fork still has the other.
        foreach (var row in new[] { 1, 2 })
        {
            // BuildAt makes both taps itself on a touch level. With the wall already at row 0,
            // rows 1 and 2 close column 2.
            b.BuildAt(row, 2, 6);
        }

        Assert.Equal(3, b.Towers.Count);

        b.Driver.Seconds(0.5f);
        // If the fork first chose branch 0 it must now choose 1, and the other way round.
        Assert.Equal(1 - first, fork.nextShortestIdx);
    }

    [Fact]
    public void On_the_meadow_a_tower_dragged_off_the_roads_stands_where_it_is_dropped_and_the_R_key_starts_over()
    {
        using var b = new DemoBattle(DemoLevels.Linear.Scene);
        var at = new Vector3(-3f, 0, 1.75f);
        b.Driver.Drag(b.Point("build-0"), b.Screen(at), steps: 10).Seconds(0.5f);
        var tower = Assert.Single(b.Towers);
        // The tower's height is left out because the target was given at height zero. The 0.15
        // allows for the trip from ground to screen point and back.
        Assert.InRange(Vector3.Distance(tower.GetPos() with { Y = 0 }, at), 0, 0.15f);

        // The key loads the same scene again, so an empty tower list together with an unchanged
        // scene name shows a restart and not a change of scene.
        b.Driver.Key(KeyCode.R).Frames(3);
        Assert.Empty(b.Towers);
        Assert.Equal(DemoLevels.Linear.Scene, b.World.ActiveScene!.Name);
    }

    [Fact]
    public void The_menu_shows_a_battle_s_map_and_text_while_the_pointer_rests_on_its_button_and_opens_it_on_a_click()
    {
        using var b = new DemoBattle(DemoMenuScene.Scene);
        var preview = b.World.Find("demo-preview-frame")!.FindDeep("demo-preview")!;
        Assert.False(preview.ActiveSelf);
        Assert.Equal("", b.World.Find("demo-description")!.GetComponent<Label>()!.Text);

        var button = DemoMenuScene.ButtonName(DemoLevels.BranchingPath);
        b.Driver.MoveTo(b.Point(button)).Frames(2);
        Assert.True(preview.ActiveSelf);
        Assert.StartsWith("A level with branching path", b.World.Find("demo-description")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);

        // A point near the screen's corner lies off the button, so the preview must hide again.
        b.Driver.MoveTo(new Vector2(5, 5)).Frames(2);
        Assert.False(preview.ActiveSelf);

        b.Driver.Press(button).Frames(3);
        Assert.Equal(DemoLevels.BranchingPath.Scene, b.World.ActiveScene!.Name);
    }

    [Fact]
    public void On_the_endless_board_a_tower_dragged_onto_a_sun_stone_keeps_its_blessing_and_the_waves_keep_coming_by_themselves()
    {
        using var b = new DemoBattle(DemoLevels.Platform.Scene);
        var stone = DemoLevels.Platform.BuffSpots[0];
        // A sun stone's place is a point on the ground plane: its Y is the world's z, which is why
        // it goes into the third coordinate.
        b.Driver.Drag(b.Point("build-1"), b.Screen(new Vector3(stone.X, 0, stone.Y)), steps: 10).Seconds(0.8f);
        var blessed = Assert.Single(b.Towers);
        Assert.Contains(blessed.allEffectList, static e => e.name == "Sun Stone");
        b.Driver.Drag(b.Point("build-1"), b.Driver.CellPoint(5, 4), steps: 10).Seconds(0.8f);
        Assert.Equal(2, b.Towers.Count);
        // The second tower stands on a plain cell as a control: the effect must come from the
        // stone and not be given to towers at large.
        Assert.DoesNotContain(b.TowerAt(5, 4)!.allEffectList, static e => e.name == "Sun Stone");

        // The first wave is asked for; the next ones come by themselves, drawn one by one as they are needed.
        b.Driver.Press("start-wave");
        var cells = new Queue<(int Row, int Col)>([(3, 6), (5, 8), (4, 11), (2, 7), (6, 10), (3, 3)]);
        // The condition also does the building. PlayUntil calls it before each half second, so
        // coins are spent as they come in, and the seconds spent dragging come on top of the 200
        // it counts.
        b.PlayUntil(() =>
        {
            while (cells.Count > 0 && b.Money >= 60)
            {
                // The cell leaves the queue before the drag, so a drop that builds nothing is not
                // tried again and the loop must end.
                var (row, col) = cells.Dequeue();
                b.Driver.Drag(b.Point("build-1"), b.Driver.CellPoint(row, col), steps: 10).Seconds(0.3f);
            }

            return b.Wave >= 4 || GameControl.IsGameOver();
        }, 200);
        Assert.True(b.Wave >= 4, $"wave {b.Wave + 1}, life {b.Life}, kills {b.Kills}, towers {b.Towers.Count}, over {GameControl.IsGameOver()}, next in {SpawnManager.GetTimeToNextWave()}");
        Assert.True(SpawnManager.IsEndlessMode());
        // The label counts from one: index 4 is shown as 5.
        Assert.Equal("5", b.Driver.Find("wave").GetComponentInChildren<Orvane.Engine.Widgets.Label>()!.Text.Trim());
    }

    [Fact]
    public void Raiders_stop_to_pelt_a_tower_beside_their_road()
    {
        using var b = new DemoBattle(DemoLevels.Linear.Scene);
        b.Driver.Drag(b.Point("build-0"), b.Screen(new Vector3(-3f, 0, 2.5f)), steps: 10).Seconds(0.8f);
        var tower = Assert.Single(b.Towers);
        var full = tower.hp;
        var lowest = full;

        // The raiders' wave comes first here, on the road beside the tower.
        var first = SpawnManager.instance!.waveList[0].subWaveList[0];
        (first.prefab, first.spawnCount, first.path) = (RaiderTemplate.Raider, 3, b.World.Find("Route 0")!.GetComponent<Path>());
        // The subwave has to be rewritten before this press, which sends the first wave.
        b.Driver.Press("start-wave");
        for (var t = 0; t < 60 && lowest >= full; t++)
        {
            b.Driver.Seconds(0.5f);
            // A destroyed tower counts as zero health, so a raid that brings it down between two
            // looks is still seen as damage.
            lowest = tower.Exists() ? MathF.Min(lowest, tower.hp) : 0;
        }

        Assert.True(lowest < full, "no raider hit the tower");
    }
}
