using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// The single-player battle camera: the game's camera rig, tilted over the board and held still, with
/// a framing that moves the camera back just far enough for the whole board, gate and camp included,
/// to show between the heads-up bars, whatever the window's shape.
/// </summary>
internal static class BattleCamera
{
    public const float Pitch = 54f;

    public static Camera Build(World world, Colour sky)
    {
        var rig = world.Create("Camera Rig");
        rig.Transform.Position = new Vector3(0, 0, -0.2f);
        rig.Transform.EulerAngles = new Vector3(Pitch, 0, 0);
        var control = rig.AddComponent<CameraControl>();
        control.enableZoom = false;
        control.enableRotate = false;
        control.scrollKey = false;
        control.scrollCursorDrag = false;
        control.scrollCursorOnEdge = false;
        control.startZPos = -15f;
        control.startZPos_4_3 = -17f;

        var o = world.Create("Main Camera");
        o.Tag = Camera.MainTag;
        o.Transform.SetParent(rig.Transform, worldPositionStays: false);
        o.Transform.LocalPosition = new Vector3(0, 0, -15f);
        var camera = o.AddComponent(new Camera { FieldOfView = 36f, ClearColour = sky, Near = 0.5f, Far = 200f });
        o.AddComponent<BoardFraming>();
        return camera;
    }
}

/// <summary>Finds, each frame, the nearest camera distance at which every corner of the field fits its window band.</summary>
internal sealed class BoardFraming : Component
{
    /// <summary>Canvas units the bars take at the top and the bottom, and a margin at the sides, at a canvas width of 1366.</summary>
    public float TopBand { get; set; } = 92f;
    public float BottomBand { get; set; } = 128f;
    public float SideBand { get; set; } = 12f;

    private static readonly Vector3[] Corners = MakeCorners();

    private int lastWidth;
    private int lastHeight;

    protected override void OnLateFrame()
    {
        if (SceneObject.GetComponent<Camera>() is not { } camera || World is not { } world)
        {
            return;
        }

        var (w, h) = (world.Screen.Width, world.Screen.Height);
        if (w == lastWidth && h == lastHeight)
        {
            return;
        }

        (lastWidth, lastHeight) = (w, h);
        var scale = w / 1366f;
        var rig = Transform.Parent;
        for (var round = 0; round < 4; round++)
        {
            var distance = Nearest(camera, w, h, scale);
            Transform.LocalPosition = Transform.LocalPosition with { Z = -distance };
            if (rig is null)
            {
                break;
            }

            // Slide the rig along the board until the field sits midway between the bars.
            var (low, high) = VerticalSpan(camera);
            var wanted = ((BottomBand * scale) + h - (TopBand * scale)) / 2f;
            var pixelsPerUnit = (high - low) / (Cell.Rows + 0.4f);
            if (pixelsPerUnit > 0)
            {
                rig.Position += new Vector3(0, 0, -(wanted - ((low + high) / 2f)) / pixelsPerUnit);
            }
        }

        var settled = Nearest(camera, w, h, scale);
        Transform.LocalPosition = Transform.LocalPosition with { Z = -settled };
        if (CameraControl.instance is { } control)
        {
            control.currentZoom = -settled;
        }
    }

    private float Nearest(Camera camera, int w, int h, float scale)
    {
        var (near, far) = (6f, 60f);
        for (var i = 0; i < 24; i++)
        {
            var mid = (near + far) / 2;
            if (Fits(camera, mid, w, h, scale))
            {
                far = mid;
            }
            else
            {
                near = mid;
            }
        }

        return far;
    }

    private static (float Low, float High) VerticalSpan(Camera camera)
    {
        var ys = Corners.Select(c => camera.WorldToScreenPoint(c).Y).ToList();
        return (ys.Min(), ys.Max());
    }

    private bool Fits(Camera camera, float distance, int w, int h, float scale)
    {
        Transform.LocalPosition = Transform.LocalPosition with { Z = -distance };
        foreach (var corner in Corners)
        {
            var p = camera.WorldToScreenPoint(corner);
            if (p.X < SideBand * scale || p.X > w - (SideBand * scale) || p.Y < BottomBand * scale || p.Y > h - (TopBand * scale))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The board's rim, a little beyond the cells so the gate and the camp stay in, and the height of the tallest tower.</summary>
    private static Vector3[] MakeCorners()
    {
        var x = (Cell.Cols / 2f) + 0.9f;
        var z = (Cell.Rows / 2f) + 0.2f;
        return [new(-x, 0, -z), new(x, 0, -z), new(-x, 1.2f, z), new(x, 1.2f, z)];
    }
}
