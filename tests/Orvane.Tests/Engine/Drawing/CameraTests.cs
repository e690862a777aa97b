/*
 * Checks how Camera maps between world and screen, and which camera a world treats as its main
 * one. Scene sets up a fixed 1366 by 768 screen and a tilted camera, so the expected pixels can be
 * worked out by hand. The mapping tests project points and cast them back, or compare points on
 * and beside the viewing axis. The caller owns the returned world and disposes it.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine.Drawing;

public class CameraTests
{
    /// <summary>
    /// The camera is off the origin and turned about two axes, so a mistake in position, pitch or
    /// yaw can't cancel out in the results.
    /// </summary>
    private static (World World, Camera Camera) Scene(bool orthographic)
    {
        var world = new World { Strict = true };
        world.Screen.Resize(1366, 768);
        var o = world.Create("Main Camera");
        o.Tag = Camera.MainTag;
        var camera = o.AddComponent(new Camera { Orthographic = orthographic, OrthographicSize = 6f, FieldOfView = 40f });
        o.Transform.Position = new Vector3(1, 12, -9);
        o.Transform.EulerAngles = new Vector3(55, 10, 0);
        return (world, camera);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_projected_point_cast_back_as_a_ray_passes_through_it(bool orthographic)
    {
        var (world, camera) = Scene(orthographic);
        using var _ = world;
        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(-5, 0, 3), new Vector3(4, 1.5f, -2), new Vector3(6.5f, 0, 4.5f) })
        {
            var screen = camera.WorldToScreenPoint(point);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The distance along the ray to the spot nearest the point. What is left between that
            // spot and the point is the sideways miss, which must be under a thousandth of a unit.
            var along = Vector3.Dot(point - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, $"{point} -> {screen}");
            // Here the whole screen point goes back in: its Z holds the depth, which a ray does
            // not need but a single world point does.
            Assert.True(Vector3.Distance(camera.ScreenToWorldPoint(screen), point) < 1e-3f);
        }
    }

    [Fact]
    public void The_screen_origin_is_bottom_left_in_pixels()
    {
        var (world, camera) = Scene(orthographic: false);
        using var _ = world;
        var forward = camera.Transform.Forward;
        // A point 10 units straight ahead lands in the middle of the screen, at 1366 / 2 = 683 and
        // 768 / 2 = 384, with its distance of 10 as Z.
        var centre = camera.WorldToScreenPoint(camera.Transform.Position + forward * 10);
        Assert.Equal(683, centre.X, 2);
        Assert.Equal(384, centre.Y, 2);
        Assert.Equal(10, centre.Z, 3);

        var up = camera.WorldToScreenPoint(camera.Transform.Position + forward * 10 + camera.Transform.Up);
        var right = camera.WorldToScreenPoint(camera.Transform.Position + forward * 10 + camera.Transform.Right);
        Assert.True(up.Y > centre.Y);
        Assert.True(right.X > centre.X);

        // The ray through pixel (0, 0) leans left and down from the view axis, which places the
        // origin at the bottom left.
        var corner = camera.ScreenPointToRay(Vector2.Zero).Direction;
        Assert.True(Vector3.Dot(corner, camera.Transform.Right) < 0 && Vector3.Dot(corner, camera.Transform.Up) < 0);
    }

    [Fact]
    public void Main_prefers_the_tagged_camera()
    {
        var world = new World { Strict = true };
        using var _ = world;
        // The untagged camera is created first, so picking by creation order alone would fail the
        // first check. Once the tagged object is inactive it is passed over, and this one serves
        // as the fallback.
        world.Create("Other").AddComponent<Camera>();
        var tagged = world.Create("Main");
        tagged.Tag = Camera.MainTag;
        var main = tagged.AddComponent<Camera>();
        Assert.Same(main, Camera.MainOf(world));
        tagged.SetActive(false);
        Assert.Equal("Other", Camera.MainOf(world)!.Name);
    }
}
