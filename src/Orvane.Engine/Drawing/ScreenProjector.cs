using System.Numerics;

namespace Orvane.Engine.Drawing;

/// <summary>A camera's view and projection taken once: world points to screen pixels, with the distance along the view as z.</summary>
public readonly struct ScreenProjector(Matrix4x4 view, Matrix4x4 projection, Vector2 size)
{
    public Vector3 ToScreen(Vector3 point)
    {
        var v = Vector3.Transform(point, view);
        var clip = Vector4.Transform(new Vector4(v, 1f), projection);
        var w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3((clip.X / w + 1f) / 2f * size.X, (clip.Y / w + 1f) / 2f * size.Y, v.Z);
    }
}
