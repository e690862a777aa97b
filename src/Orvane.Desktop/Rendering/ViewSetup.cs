/*
 * Gathers a camera's matrices, position and axes for one target size, so drawing code can pass
 * them around as a single value. For fills it from the camera, and Corners uses the stored
 * position and axes to outline the visible volume.
 */
using System.Numerics;
using Orvane.Engine.Drawing;

namespace Orvane.Desktop.Rendering;

/// <summary>What one camera needs to draw into a target of a given size.</summary>
internal readonly record struct ViewSetup(Camera Camera, Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, int Width, int Height)
{
    /// <summary>
    /// Vectors are rows here, so the view applies first and the projection second.
    /// </summary>
    public Matrix4x4 ViewProjection => View * Projection;

    public static ViewSetup For(Camera camera, int width, int height)
    {
        var rotation = camera.Transform.Rotation;
        // A height of 0 counts as 1, which keeps the aspect finite.
        return new ViewSetup(
            camera,
            camera.ViewMatrix,
            camera.ProjectionFor((float)width / Math.Max(1, height)),
            camera.Transform.Position,
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            width,
            height);
    }

    /// <summary>The eight corners of the view volume cut at <paramref name="far"/>, in world space.</summary>
    public Vector3[] Corners(float far)
    {
        // Near corners fill 0 to 3 and far ones 4 to 7 in the same order, so i and i + 4 share a
        // side edge; SunShadow.Fit relies on that.
        var cam = Camera;
        var aspect = (float)Width / Math.Max(1, Height);
        var corners = new Vector3[8];
        var i = 0;
        foreach (var d in new[] { cam.Near, far })
        {
            float hh, hw;
            if (cam.Orthographic)
            {
                hh = cam.OrthographicSize;
                hw = hh * aspect;
            }
            else
            {
                // Dividing by 360 halves the angle and turns it to radians: 60 degrees at d = 10
                // gives 10 * tan 30° = 5.77.
                hh = MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * d;
                hw = hh * aspect;
            }

            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sx = -1; sx <= 1; sx += 2)
                {
                    corners[i++] = Position + Forward * d + Right * (sx * hw) + Up * (sy * hh);
                }
            }
        }

        return corners;
    }
}
