using System.Numerics;
using Orvane.Desktop.Rendering;
using Orvane.Engine.Drawing;
using Orvane.Tests.Engine;

namespace Orvane.Tests.Desktop;

/// <summary>A model far enough to cover few pixels is drawn as its coarse stand-in; near, or at a threshold of 0, as itself.</summary>
public class CoarseModelTests
{
    [Theory]
    [InlineData(24f, 3f, false)]
    [InlineData(24f, 300f, true)]
    [InlineData(0f, 300f, false)]
    [InlineData(1000f, 3f, true)]
    public void The_stand_in_is_chosen_by_the_pixels_a_model_covers(float coarseBelow, float distance, bool coarse)
    {
        var full = new MeshBuilder().Sphere(0.5f, Colour.White, detail: 2).Build("ball");
        full.Coarse = new MeshBuilder { Coarse = true }.Sphere(0.5f, Colour.White, detail: 2).Build("ball.coarse");
        var world = Worlds.New();
        var camera = world.Create("Camera").AddComponent<Camera>();
        var ball = world.Create("Ball");
        ball.Transform.LocalPosition = new Vector3(0, 0, distance);
        ball.AddComponent(new MeshRenderer { Mesh = full });
        world.Frame(0.02);

        var batches = new MeshBatches();
        batches.Gather(world, ViewSetup.For(camera, 1366, 768), coarseBelow);
        var drawn = Assert.Single(batches.Opaque);
        Assert.Same(coarse ? full.Coarse : full, drawn.Mesh);
    }
}
