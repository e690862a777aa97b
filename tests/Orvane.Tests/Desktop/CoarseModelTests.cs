using System.Numerics;
using Orvane.Desktop.Rendering;
using Orvane.Engine.Drawing;
using Orvane.Tests.Engine;

namespace Orvane.Tests.Desktop;

/// <summary>
/// A model far enough to cover few pixels is drawn as its coarse stand-in, and farther as that one's own;
/// near, or at a threshold of 0, as itself.
/// </summary>
public class CoarseModelTests
{
    [Theory]
    [InlineData(24f, 12f, 3f, 0)]
    [InlineData(24f, 0f, 300f, 1)]
    [InlineData(24f, 12f, 300f, 2)]
    [InlineData(0f, 12f, 300f, 0)]
    [InlineData(1000f, 0f, 3f, 1)]
    [InlineData(1000f, 1000f, 3f, 2)]
    public void The_stand_in_is_chosen_by_the_pixels_a_model_covers(float coarseBelow, float tinyBelow, float distance, int level)
    {
        var full = new MeshBuilder().Sphere(0.5f, Colour.White, detail: 2).Build("ball");
        full.Coarse = new MeshBuilder { Coarse = true }.Sphere(0.5f, Colour.White, detail: 2).Build("ball.coarse");
        full.Coarse.Coarse = new MeshBuilder { Coarse = true, Facet = 0.5f }.Sphere(0.5f, Colour.White, detail: 2).Build("ball.tiny");
        var world = Worlds.New();
        var camera = world.Create("Camera").AddComponent<Camera>();
        var ball = world.Create("Ball");
        ball.Transform.LocalPosition = new Vector3(0, 0, distance);
        ball.AddComponent(new MeshRenderer { Mesh = full });
        world.Frame(0.02);

        var batches = new MeshBatches();
        batches.Gather(world, ViewSetup.For(camera, 1366, 768), coarseBelow, tinyBelow);
        var drawn = Assert.Single(batches.Opaque);
        Assert.Same(level switch { 0 => full, 1 => full.Coarse, _ => full.Coarse.Coarse }, drawn.Mesh);
    }
}
