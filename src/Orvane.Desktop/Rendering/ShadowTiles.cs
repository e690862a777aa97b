using System.Numerics;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine.Geometry;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// The screen tiles where moving casters' shadows may fall on the still things: each caster's box, grown
/// by the blur of the shadow's edge, swept along the sun down to the lowest still thing, as seen from the
/// camera. The marked tiles come back as rectangles, one per run in a row, that never overlap.
/// </summary>
internal sealed class ShadowTiles
{
    /// <summary>Pixels on a tile's side.</summary>
    public const int Tile = 16;

    /// <summary>How far the soft edge of a shadow reaches past the caster's outline, in world units.</summary>
    private const float Blur = 0.25f;

    private readonly Vector3[] points = new Vector3[16];
    private bool[] marked = [];
    private int columns, rows;
    private float[] quads = new float[12 * 64];

    /// <summary>Two triangles a rectangle, two floats a corner, in the frame's normalised coordinates.</summary>
    public float[] Quads => quads;

    public int VertexCount { get; private set; }

    public void Begin(int width, int height)
    {
        columns = (width + Tile - 1) / Tile;
        rows = (height + Tile - 1) / Tile;
        if (marked.Length < columns * rows)
        {
            marked = new bool[columns * rows];
        }

        Array.Clear(marked, 0, columns * rows);
        VertexCount = 0;
    }

    /// <summary>Marks what each opaque caster of the groups may shade; false when it may be anywhere on screen.</summary>
    public bool Mark(IReadOnlyList<MeshBatches.Group> groups, in Matrix4x4 viewProjection, Vector3 sunForward, float floor, int width, int height)
    {
        if (sunForward.Y > -0.05f)
        {
            return false;
        }

        foreach (var group in groups)
        {
            if (group.CasterCount == 0)
            {
                continue;
            }

            var bounds = group.Mesh.Bounds;
            var data = group.OpaqueData;
            for (var i = 0; i < group.CasterCount; i++)
            {
                var m = MeshBatches.Group.InstanceMatrix(data, i);
                var (min, max) = WorldBox(bounds, m);
                if (!MarkSwept(min - new Vector3(Blur), max + new Vector3(Blur), viewProjection, sunForward, floor, width, height))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The box around a mesh's bounds once placed by <paramref name="m"/>.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBox(Bounds bounds, in Matrix4x4 m)
    {
        var centre = Vector3.Transform(bounds.Center, m);
        var e = bounds.Extents;
        var reach = new Vector3(
            MathF.Abs(m.M11 * e.X) + MathF.Abs(m.M21 * e.Y) + MathF.Abs(m.M31 * e.Z),
            MathF.Abs(m.M12 * e.X) + MathF.Abs(m.M22 * e.Y) + MathF.Abs(m.M32 * e.Z),
            MathF.Abs(m.M13 * e.X) + MathF.Abs(m.M23 * e.Y) + MathF.Abs(m.M33 * e.Z));
        return (centre - reach, centre + reach);
    }

    private bool MarkSwept(Vector3 min, Vector3 max, in Matrix4x4 viewProjection, Vector3 sun, float floor, int width, int height)
    {
        for (var k = 0; k < 8; k++)
        {
            var p = new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z);
            points[k] = p;
            points[k + 8] = p + sun * (MathF.Max(0f, p.Y - floor) / -sun.Y);
        }

        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var c = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            if (c.W <= 1e-4f)
            {
                return false;
            }

            var ndc = new Vector2(c.X, c.Y) / c.W;
            lo = Vector2.Min(lo, ndc);
            hi = Vector2.Max(hi, ndc);
        }

        if (hi.X < -1f || hi.Y < -1f || lo.X > 1f || lo.Y > 1f)
        {
            return true;
        }

        var x0 = Math.Clamp((int)((lo.X * 0.5f + 0.5f) * width) / Tile, 0, columns - 1);
        var x1 = Math.Clamp((int)((hi.X * 0.5f + 0.5f) * width) / Tile, 0, columns - 1);
        var y0 = Math.Clamp((int)((lo.Y * 0.5f + 0.5f) * height) / Tile, 0, rows - 1);
        var y1 = Math.Clamp((int)((hi.Y * 0.5f + 0.5f) * height) / Tile, 0, rows - 1);
        for (var y = y0; y <= y1; y++)
        {
            Array.Fill(marked, true, y * columns + x0, x1 - x0 + 1);
        }

        return true;
    }

    /// <summary>Turns the marked tiles into rectangles: the runs of each row.</summary>
    public void End(int width, int height)
    {
        for (var y = 0; y < rows; y++)
        {
            var x = 0;
            while (x < columns)
            {
                if (!marked[y * columns + x])
                {
                    x++;
                    continue;
                }

                var start = x;
                while (x < columns && marked[y * columns + x])
                {
                    x++;
                }

                Rectangle(start * Tile, y * Tile, Math.Min(width, x * Tile), Math.Min(height, (y + 1) * Tile), width, height);
            }
        }
    }

    /// <summary>The whole frame as one rectangle.</summary>
    public void All(int width, int height)
    {
        VertexCount = 0;
        Rectangle(0, 0, width, height, width, height);
    }

    private void Rectangle(int x0, int y0, int x1, int y1, int width, int height)
    {
        if (quads.Length < (VertexCount + 6) * 2)
        {
            Array.Resize(ref quads, quads.Length * 2);
        }

        float l = x0 * 2f / width - 1f, r = x1 * 2f / width - 1f, b = y0 * 2f / height - 1f, t = y1 * 2f / height - 1f;
        var o = VertexCount * 2;
        quads[o] = l; quads[o + 1] = b; quads[o + 2] = r; quads[o + 3] = b; quads[o + 4] = r; quads[o + 5] = t;
        quads[o + 6] = l; quads[o + 7] = b; quads[o + 8] = r; quads[o + 9] = t; quads[o + 10] = l; quads[o + 11] = t;
        VertexCount += 6;
    }
}
