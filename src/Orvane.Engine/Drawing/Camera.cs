using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

public enum CameraClear
{
    /// <summary>Fills the view with <see cref="Camera.ClearColour"/> first.</summary>
    Colour,

    /// <summary>Keeps what earlier cameras drew and only clears depth: overlays of 3D on 3D.</summary>
    DepthOnly,
}

/// <summary>
/// A view into the world. It looks along its +z with +y up. Screen points are pixels from the
/// bottom-left of <see cref="ScreenInfo"/>; the z of a screen point is the distance along the view.
/// Cameras draw in rising <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 400f;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view, in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Colour ClearColour { get; set; } = Colour.FromHex("#8FD3E8");
    public CameraClear Clear { get; set; } = CameraClear.Colour;
    public float Depth { get; set; }

    /// <summary>Overrides the scene's ambient light for what this camera sees.</summary>
    public Colour? Ambient { get; set; }

    /// <summary>The first live camera tagged <see cref="MainTag"/>, else the first live camera, in the current world.</summary>
    public static Camera? Main => World.CurrentOrNull is { } w ? MainOf(w) : null;

    public static Camera? MainOf(World world)
    {
        var live = world.Live<Camera>();
        foreach (var c in live)
        {
            if (c.Tag == MainTag)
            {
                return c;
            }
        }

        return live.Count > 0 ? live[0] : null;
    }

    /// <summary>Width over height of the screen it draws to.</summary>
    public float Aspect => World is { } w ? (float)w.Screen.Width / w.Screen.Height : 1366f / 768f;

    private Vector2 ScreenSize => World is { } w ? new Vector2(w.Screen.Width, w.Screen.Height) : new Vector2(1366, 768);

    /// <summary>World to view: the camera at the origin looking along +z. Row vectors, like the rest of the engine.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 ProjectionMatrix => ProjectionFor(Aspect);

    /// <summary>View to clip space with depth from -1 (near) to 1 (far), for a target of this aspect.</summary>
    public Matrix4x4 ProjectionFor(float aspect)
    {
        var n = Near;
        var f = MathF.Max(Far, n + 1e-3f);
        if (Orthographic)
        {
            var h = OrthographicSize;
            return new Matrix4x4(
                1f / (h * aspect), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, 2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }

        var y = 1f / MathF.Tan(FieldOfView * Euler.Deg2Rad / 2f);
        return new Matrix4x4(
            y / aspect, 0, 0, 0,
            0, y, 0, 0,
            0, 0, (f + n) / (f - n), 1,
            0, 0, -2f * f * n / (f - n), 0);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => Projector().ToScreen(point);

    /// <summary>The view as it stands now, for placing many points on the screen at the cost of one.</summary>
    public ScreenProjector Projector() => new(ViewMatrix, ProjectionMatrix, ScreenSize);

    /// <summary>The world point at screen pixel (x, y) and distance z along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (Orthographic)
        {
            return ray.Origin + ray.Direction * (screen.Z - Near);
        }

        var forward = Transform.Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        return Transform.Position + ray.Direction * (screen.Z / MathF.Max(along, 1e-6f));
    }

    /// <summary>The ray from the near plane through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = ScreenSize;
        var ndc = new Vector2(screen.X / size.X * 2f - 1f, screen.Y / size.Y * 2f - 1f);
        var rotation = Transform.Rotation;
        var aspect = size.X / size.Y;
        if (Orthographic)
        {
            var offset = new Vector3(ndc.X * OrthographicSize * aspect, ndc.Y * OrthographicSize, Near);
            return new Ray(Transform.Position + Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }

        var t = MathF.Tan(FieldOfView * Euler.Deg2Rad / 2f);
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(ndc.X * t * aspect, ndc.Y * t, 1f)), rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Ray(Transform.Position + direction * (Near / Vector3.Dot(direction, forward)), direction);
    }
}
