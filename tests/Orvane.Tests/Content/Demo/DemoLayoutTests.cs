using System.Numerics;
using Orvane.Content.Scenes.Demo;

namespace Orvane.Tests.Content.Demo;

/// <summary>The demo layouts as a designer might get them wrong.</summary>
public sealed class DemoLayoutTests
{
    public static TheoryData<string> Levels => [.. DemoLevels.All.Select(static l => l.Scene)];

    /// <summary>Scenery and sun stones on a board must stand on a cell, or they block two cells by halves and none whole.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void What_stands_on_a_board_stands_on_one_of_its_cells(string scene)
    {
        var level = DemoLevels.All.Single(l => l.Scene == scene);
        var onBoards = level.Scenery.Select(static p => p.At).Concat(level.BuffSpots).Where(p => level.Isles.Any(i => i.Holds(p)));
        foreach (var p in onBoards)
        {
            var isle = level.Isles.First(i => i.Holds(p));
            var centres = Enumerable.Range(0, isle.Rows).SelectMany(r => Enumerable.Range(0, isle.Cols).Select(c => isle.Cell(r, c)));
            Assert.Contains(centres, c => Vector2.Distance(new Vector2(c.X, c.Z), p) < 0.01f);
        }
    }

    /// <summary>Every lane begins off the boards at a gate, or is led into by another lane, and ends at the camp or in another lane.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_lane_starts_at_a_gate_or_another_lane_and_ends_at_the_camp_or_another_lane(string scene)
    {
        var level = DemoLevels.All.Single(l => l.Scene == scene);
        var fed = level.Lanes.SelectMany(static l => l.Next).ToHashSet();
        for (var i = 0; i < level.Lanes.Count; i++)
        {
            var lane = level.Lanes[i];
            Assert.True(fed.Contains(i) || !lane.Stops[0].OnIsle, $"lane {i} starts on a board");
            Assert.True(lane.Next.Count > 0 || (!lane.Stops[^1].OnIsle && Vector2.Distance(lane.Stops[^1].At, level.Camp.At) < 0.01f), $"lane {i} ends short of the camp");
        }
    }
}
