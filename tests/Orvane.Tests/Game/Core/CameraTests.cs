/*
 * Checks the zoom, pan and pitch limits of CameraControl in a real World. Rig sizes the screen,
 * builds a rig with a camera as its first child and runs one frame. The tests then push input
 * events or move the transforms, and read back where the rig stopped. Input takes effect in a
 * frame, so a World.Frame call follows the pushes.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;

namespace Orvane.Tests.Game.Core;

public sealed class CameraTests : IDisposable
{
    private readonly World world = new(seed: 2) { Strict = true };

    public void Dispose() => world.Dispose();

    private CameraControl Rig(int width = 1366, int height = 768, Action<CameraControl>? setup = null)
    {
        world.Screen.Resize(width, height);
        CameraControl rig = null!;
        world.Batch(() =>
        {
            var o = world.Create("Rig");
            o.Transform.EulerAngles = new Vector3(45, 0, 0);
            var cam = world.Create("Camera");
            cam.Transform.SetParent(o.Transform, false);
            cam.AddComponent<Camera>();
            rig = o.AddComponent<CameraControl>();
            rig.scrollCursorOnEdge = false;
            // Runs last in the batch, so a test can override the defaults set above before the
            // first frame.
            setup?.Invoke(rig);
        });
        world.Frame(0.02);
        return rig;
    }

    private Transform Cam(CameraControl rig) => rig.Transform.GetChild(0);

    [Theory]
    [InlineData(1024, 768, -10.06f)]
    [InlineData(1920, 1080, -7.5f)]
    public void The_start_zoom_depends_on_whether_the_screen_is_four_by_three(int w, int h, float zoom)
    {
        var rig = Rig(w, h, r => r.enableZoom = false);
        Assert.Equal(zoom, Cam(rig).LocalPosition.Z);
        Assert.Equal(zoom, rig.currentZoom);
    }

    [Theory]
    [InlineData(-40f, -30f)]
    [InlineData(30f, -8f)]
    public void The_wheel_stops_at_the_zoom_range(float wheelSteps, float zoom)
    {
        var rig = Rig();
        // Dividing by the rig's own zoomSpeed scales the pushed delta inversely to that field.
        // Both rows overshoot and must end at -30 or -8.
        world.Input.Push(new InputEvent.Wheel(0, wheelSteps * 10 / rig.zoomSpeed));
        world.Frame(0.02);
        Assert.Equal(zoom, rig.currentZoom);
    }

    [Theory]
    [InlineData(8f, 20f)]
    [InlineData(30f, 10f)]
    public void A_near_camera_widens_the_pan_range_when_linked(float distance, float limit)
    {
        var rig = Rig(setup: r =>
        {
            r.linkPanLimitToZoom = true;
            r.enableZoom = false;
        });
        Cam(rig).LocalPosition = new Vector3(0, 0, -distance);
        // X = 50 lies beyond both expected limits, so the clamped X is the limit itself: 20 for a
        // camera 8 away, 10 for one 30 away.
        rig.Transform.Position = new Vector3(50, 0, 0);
        rig.ApplyLimits(true);
        Assert.Equal(limit, rig.Transform.Position.X, 3);
    }

    [Fact]
    public void Panning_at_speed_zero_does_nothing_and_pitch_stays_in_its_range()
    {
        var rig = Rig(setup: r => r.scrollSpeed = 0);
        world.Input.Push(new InputEvent.Key(KeyCode.RightArrow, true));
        for (var i = 0; i < 5; i++)
        {
            world.Frame(0.02);
        }

        Assert.Equal(Vector3.Zero, rig.Transform.Position);

        // The pointer gets a frame at its start point before the button goes down, so the drag is
        // measured from (500, 400). The 4400 pixel move then pushes the pitch to its upper end.
        world.Input.Push(new InputEvent.PointerMove(500, 400));
        world.Frame(0.02);
        world.Input.Push(new InputEvent.PointerButton(1, true, 500, 400));
        world.Frame(0.02);
        world.Input.Push(new InputEvent.PointerMove(500, -4000));
        world.Frame(0.02);
        Assert.InRange(rig.Transform.EulerAngles.X, 10f - 1e-3f, 89f + 1e-3f);
        Assert.Equal(89f, rig.Transform.EulerAngles.X, 1);
    }
}
