using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// The single-player battle camera: the game's camera rig, tilted over the board and held still, with
/// a framing that moves the camera back just far enough for the whole board, gate and camp included,
/// to show between the heads-up bars, whatever the window's shape.
/// </summary>
internal static class BattleCamera
{
    public const float Pitch = 54f;

    /// <summary>
    /// A camera that draws only when asked, for a map's thumbnail: the battle's tilt, the board in the
    /// middle of a 16:9 picture with a little of the surroundings round it.
    /// </summary>
    public static Camera Thumbnail(World world, Colour sky)
    {
        var rig = world.Create("Thumbnail Rig");
        rig.Transform.Position = new Vector3(0, 0, -0.2f);
        rig.Transform.EulerAngles = new Vector3(Pitch, 0, 0);
        var o = world.Create("Thumbnail Camera");
        o.Transform.SetParent(rig.Transform, worldPositionStays: false);
        o.Transform.LocalPosition = new Vector3(0, 0, -15.5f);
        var camera = o.AddComponent(new Camera { FieldOfView = 36f, ClearColour = sky, Near = 0.5f, Far = 200f });
        camera.Enabled = false;
        return camera;
    }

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

/// <summary>
/// Finds, whenever the window changes shape, the nearest camera distance at which the whole field fits its
/// window band: every build platform of the scene with a rim and the height of a tall tower, and the ends
/// of the creeps' routes, where the gate and the camp stand.
/// </summary>
internal sealed class BoardFraming : Component
{
    /// <summary>
    /// Canvas units the bars take at the top and the bottom, and at the sides room for the ultimate and hero
    /// buttons on the right and the hammer picker on the left, at a canvas width of 1366.
    /// </summary>
    public float TopBand { get; set; } = 92f;
    public float BottomBand { get; set; } = 128f;
    public float SideBand { get; set; } = 104f;

    private const float Rim = 0.2f;
    private const float TowerHeight = 1.2f;
    private const float EndReach = 0.7f;

    private Vector3[] points = [];
    private int lastWidth;
    private int lastHeight;

    /// <summary>The points the framing keeps in view, gathered from the scene the first time it frames.</summary>
    public IReadOnlyList<Vector3> Points => points;

    protected override void OnLateFrame()
    {
        if (SceneObject.GetComponent<Camera>() is not { } camera || World is not { } world)
        {
            return;
        }

        var (w, h) = (world.Screen.Width, world.Screen.Height);
        if (w == lastWidth && h == lastHeight || w <= 0 || h <= 0)
        {
            return;
        }

        (lastWidth, lastHeight) = (w, h);
        if (points.Length == 0)
        {
            points = Gather(world);
        }

        var scale = w / 1366f;
        var rig = Transform.Parent;
        var depth = points.Max(static p => p.Z) - points.Min(static p => p.Z);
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
            var pixelsPerUnit = (high - low) / depth;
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

    /// <summary>Widens the search until the field fits, then halves it down to the nearest distance that still fits.</summary>
    private float Nearest(Camera camera, int w, int h, float scale)
    {
        var (near, far) = (1f, 16f);
        for (var i = 0; i < 12 && !Fits(camera, far, w, h, scale); i++)
        {
            (near, far) = (far, far * 2f);
        }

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

    private (float Low, float High) VerticalSpan(Camera camera)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var p in points)
        {
            var y = camera.WorldToScreenPoint(p).Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
        }

        return (low, high);
    }

    private bool Fits(Camera camera, float distance, int w, int h, float scale)
    {
        Transform.LocalPosition = Transform.LocalPosition with { Z = -distance };
        foreach (var point in points)
        {
            var p = camera.WorldToScreenPoint(point);
            if (p.Z <= camera.Near || p.X < SideBand * scale || p.X > w - (SideBand * scale) || p.Y < BottomBand * scale || p.Y > h - (TopBand * scale))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Each platform's corners a rim beyond its cells, the far ones at a tall tower's height, and a reach
    /// around each route end; a scene without a platform frames a board of the usual size at the origin.
    /// </summary>
    internal static Vector3[] Gather(World world)
    {
        var found = new List<Vector3>();
        foreach (var platform in world.FindObjectsOfType<BuildPlatform>())
        {
            var t = platform.Transform;
            var corners = new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0) }
                .Select(c => t.TransformPoint(c)).ToArray();
            var (minX, maxX) = (corners.Min(static c => c.X) - Rim, corners.Max(static c => c.X) + Rim);
            var (minZ, maxZ) = (corners.Min(static c => c.Z) - Rim, corners.Max(static c => c.Z) + Rim);
            var y = t.Position.Y;
            found.AddRange([new(minX, y, minZ), new(maxX, y, minZ), new(minX, y + TowerHeight, maxZ), new(maxX, y + TowerHeight, maxZ)]);
        }

        if (found.Count == 0)
        {
            var (x, z) = ((Cell.Cols / 2f) + Rim, (Cell.Rows / 2f) + Rim);
            found.AddRange([new(-x, 0, -z), new(x, 0, -z), new(-x, TowerHeight, z), new(x, TowerHeight, z)]);
        }

        foreach (var route in world.FindObjectsOfType<Path>())
        {
            if (route.waypointTList.Count == 0)
            {
                continue;
            }

            foreach (var end in new[] { route.waypointTList[0], route.waypointTList[^1] })
            {
                if (end.Exists() && end.SceneObject.GetComponent<BuildPlatform>() is null)
                {
                    var at = end.Position;
                    found.AddRange([at + new Vector3(-EndReach, 0, -EndReach), at + new Vector3(EndReach, TowerHeight, EndReach)]);
                }
            }
        }

        return [.. found];
    }
}
