using System.Numerics;
using Orvane.Content.Scenes.Demo;
using Orvane.Game.Core;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Demo;

/// <summary>
/// Each demonstration battle played for several waves by a plain plan, built through its own interface
/// as the coins come in: the designer's numbers must let it hold.
/// </summary>
public sealed class DemoHoldTests
{
    /// <summary>A build step: the bar's button and where to put it, on the field or on a cell of a board.</summary>
    private sealed record Step(int Button, Vector3? At = null, int Isle = 0, int Row = 0, int Col = 0);

    private static readonly Dictionary<string, Step[]> Plans = new()
    {
        [DemoLevels.Linear.Scene] =
        [
            new(0, new(-3f, 0, 1.75f)), new(0, new(-3f, 0, -1.75f)), new(4, new(-1.75f, 0, 1.75f)), new(0, new(-0.5f, 0, 1.75f)),
            new(0, new(-0.5f, 0, -1.75f)), new(3, new(3.5f, 0, 2.5f)), new(1, new(-5.5f, 0, 1.75f)), new(0, new(3.5f, 0, -2.5f)),
        ],
        [DemoLevels.LinearLoop.Scene] =
        [
            new(1, Row: 2, Col: 3), new(1, Row: 4, Col: 3), new(0, Row: 3, Col: 5), new(0, Row: 2, Col: 5), new(0, Row: 4, Col: 5),
            new(2, Row: 3, Col: 4), new(1, Row: 2, Col: 7), new(1, Row: 4, Col: 7), new(3, Row: 1, Col: 6), new(1, Row: 5, Col: 6),
        ],
        [DemoLevels.BranchingPath.Scene] =
        [
            new(0, Row: 3, Col: 1), new(0, Row: 1, Col: 2), new(0, Row: 5, Col: 2), new(3, Row: 3, Col: 2), new(2, Row: 2, Col: 1),
            new(0, Row: 4, Col: 1), new(4, Row: 0, Col: 1), new(5, Row: 6, Col: 1),
        ],
        [DemoLevels.Platform.Scene] =
        [
            new(1, Row: 4, Col: 3), new(1, Row: 3, Col: 6), new(2, Row: 5, Col: 8), new(1, Row: 4, Col: 11), new(3, Row: 2, Col: 7),
            new(1, Row: 6, Col: 10), new(1, Row: 3, Col: 3), new(4, Row: 5, Col: 4),
        ],
    };

    [Theory]
    [InlineData("Demo_Linear", 5)]
    [InlineData("Demo_LinearLoop", 5)]
    [InlineData("Demo_BranchingPath", 5)]
    [InlineData("Demo_Platform", 5)]
    public void A_plain_plan_holds_for_several_waves(string scene, int waves)
    {
        using var b = new DemoBattle(scene);
        var plan = new Queue<Step>(Plans[scene]);
        var drag = b.Level!.FreeForm || b.Level.Hud.BuildMode == Orvane.Game.Hud.UIControl._BuildMode.DragNDrop;
        void Build()
        {
            while (plan.Count > 0 && b.Money >= TowerManager.GetBuildableList()[plan.Peek().Button].GetCost(-1)[0])
            {
                var step = plan.Dequeue();
                b.IsleIndex = step.Isle;
                var to = step.At is { } at ? b.Screen(at) : b.Driver.CellPoint(step.Row, step.Col);
                if (drag)
                {
                    b.Driver.Drag(b.Point("build-" + step.Button), to, steps: 10).Seconds(0.3f);
                }
                else if (b.Tap(step.Row, step.Col).Driver.CanPress("build-" + step.Button))
                {
                    // A cell that would cut every way, or that a creep stands on, offers nothing; the plan moves on.
                    b.Choose(step.Button);
                }
            }
        }

        Build();
        var built = b.Towers.Count;
        Assert.True(built >= 3, $"only {built} towers at the start");
        for (var t = 0; t < 900 && b.Wave < waves && !GameControl.IsGameOver(); t++)
        {
            if (b.Driver.CanPress("start-wave") && (b.Wave < 0 || SpawnManager.GetActiveUnitList().Count == 0))
            {
                b.Driver.Press("start-wave");
            }

            Build();
            b.Driver.Seconds(1f);
        }

        Assert.True(b.Wave >= waves, $"wave {b.Wave + 1}, life {b.Life}, kills {b.Kills}, towers {b.Towers.Count}");
        Assert.True(b.Life > 0);
        Assert.True(b.Kills > 20, $"{b.Kills} kills");
    }
}
