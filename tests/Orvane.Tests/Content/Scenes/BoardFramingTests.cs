/*
 * Checks that BoardFraming places the battle camera so that the field fills the space between the
 * screen bars. The first theory builds a bare world with a platform and a two-point route, runs
 * one frame, then projects the framing's points to pixels and measures them against the band. The
 * second does a looser check on a real level, where the points only have to fall inside the
 * window.
 */
using System.Numerics;
using Orvane.Content.Scenes.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Tests.Content.Levels;

using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Content.Scenes;

/// <summary>The single-player camera keeps the whole field between the bars, as near as it can, whatever the window and the board.</summary>
public sealed class BoardFramingTests
{
    /// <summary>
    /// Six window sizes times four boards give 24 cases, from portrait to very wide.
    /// </summary>
    public static TheoryData<int, int, int, int> Shapes()
    {
        var data = new TheoryData<int, int, int, int>();
        foreach (var (w, h) in new[] { (1366, 768), (1024, 768), (2400, 1080), (768, 1024), (3440, 1440), (800, 600) })
        {
            foreach (var (cols, rows) in new[] { (14, 9), (22, 12), (8, 6), (30, 9) })
            {
                data.Add(w, h, cols, rows);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_whole_board_with_its_gate_and_camp_fits_between_the_bars_and_no_farther_back(int width, int height, int cols, int rows)
    {
        using var world = new World(seed: 1) { Strict = true };
        world.Screen.Resize(width, height);
        world.MakeCurrent();
        Camera camera = null!;
        world.Batch(() =>
        {
            camera = BattleCamera.Build(world, Colour.FromHex("#A8E3EE"));
            var p = world.Create("Platform");
            // The platform is scaled in its own X and Y, then turned 90 degrees about X so that it
            // lies flat on the ground.
            p.Transform.LocalScale = new Vector3(cols, rows, 1);
            p.Transform.EulerAngles = new Vector3(90, 0, 0);
            p.AddComponent<BuildPlatform>();
            var route = world.Create("Route").AddComponent<Path>();
            // The route ends lie half a unit outside the board: for 14 columns at x = -7.5 and
            // 7.5.
            foreach (var at in new[] { new Vector3((-cols / 2f) - 0.5f, 0, 1.5f), new Vector3((cols / 2f) + 0.5f, 0, -1.5f) })
            {
                var end = world.Create("End");
                end.Transform.Position = at;
                route.waypointTList.Add(end.Transform);
            }
        });
        world.Frame(0.02);
        var framing = camera.SceneObject.GetComponent<BoardFraming>()!;
        // Band sizes are given for a window 1366 wide and scale with width alone: at 2400 the
        // factor is about 1.76.
        var scale = width / 1366f;
        var (left, right) = (framing.SideBand * scale, width - (framing.SideBand * scale));
        var (bottom, top) = (framing.BottomBand * scale, height - (framing.TopBand * scale));

        var seen = framing.Points.Select(p => camera.WorldToScreenPoint(p)).ToList();
        Assert.All(seen, p => Assert.True(p.X >= left - 0.5f && p.X <= right + 0.5f && p.Y >= bottom - 0.5f && p.Y <= top + 0.5f, $"{p} lies outside the band"));
        // The field must reach 0.7 beyond the left route end: for 14 columns that is x = -8.2.
        Assert.Contains(framing.Points, p => MathF.Abs(p.X - ((-cols / 2f) - 0.5f - 0.7f)) < 1e-3f);

        // Tight: one point of the field touches an edge of the band.
        var slack = seen.Min(p => new[] { p.X - left, right - p.X, p.Y - bottom, top - p.Y }.Min());
        Assert.True(slack < 1f, $"the field keeps {slack} pixels from every edge");

        // Centred between the bars.
        var middle = (seen.Max(p => p.Y) + seen.Min(p => p.Y)) / 2f;
        // The middle may be off by 2% of the window height, about 15 pixels at 768.
        Assert.True(MathF.Abs(middle - ((bottom + top) / 2f)) < height * 0.02f, $"the field's middle is at {middle}");
    }

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(2400, 1080)]
    [InlineData(1024, 768)]
    public void The_first_level_frames_its_own_board_and_road_ends(int width, int height)
    {
        using var b = new LevelBattle(width: width, height: height);
        var framing = b.World.FindObjectOfType<BoardFraming>()!;
        var camera = framing.SceneObject.GetComponent<Camera>()!;
        Assert.Equal(4 + 4, framing.Points.Count);
        Assert.All(framing.Points, p =>
        {
            var s = camera.WorldToScreenPoint(p);
            Assert.True(s.X > 0 && s.X < width && s.Y > 0 && s.Y < height, $"{p} is off the window at {s}");
        });
    }
}
