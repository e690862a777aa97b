using System.Numerics;
using Orvane.Engine.Drawing;

namespace Orvane.Content.Models.Kit;

/// <summary>
/// A flat slab laid along a line on the ground: its top, its two sides and its ends, flat-shaded. Road
/// bands, straight or bent, are made of these.
/// </summary>
internal static class Ribbon
{
    /// <summary>A slab of <paramref name="width"/> along the ground points (x, z), from y = 0 up to <paramref name="height"/>.</summary>
    public static Mesh Slab(IReadOnlyList<Vector2> line, float width, float height, Colour colour, Colour? side = null)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Colour>();
        var wall = side ?? colour.Shade(-0.12f);
        var left = new Vector3[line.Count];
        var right = new Vector3[line.Count];
        for (var i = 0; i < line.Count; i++)
        {
            // The two points at each end take the end segment's own direction, so the ends stay square.
            var along = Vector2.Normalize(i <= 1 ? line[1] - line[0]
                : i >= line.Count - 2 ? line[^1] - line[^2]
                : line[i + 1] - line[i - 1]);
            var across = new Vector2(along.Y, -along.X) * (width / 2);
            left[i] = new Vector3(line[i].X - across.X, height, line[i].Y - across.Y);
            right[i] = new Vector3(line[i].X + across.X, height, line[i].Y + across.Y);
        }

        var down = new Vector3(0, height, 0);
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var outLeft = Vector3.Normalize((left[i] + left[i + 1]) - (right[i] + right[i + 1]));
            Quad(left[i], left[i + 1], right[i + 1], right[i], colour, Vector3.UnitY);
            Quad(left[i] - down, left[i + 1] - down, left[i + 1], left[i], wall, outLeft);
            Quad(right[i], right[i + 1], right[i + 1] - down, right[i] - down, wall, -outLeft);
        }

        var first = new Vector3(line[0].X - line[1].X, 0, line[0].Y - line[1].Y);
        var last = new Vector3(line[^1].X - line[^2].X, 0, line[^1].Y - line[^2].Y);
        Quad(left[0] - down, left[0], right[0], right[0] - down, wall, first);
        Quad(right[^1] - down, right[^1], left[^1], left[^1] - down, wall, last);

        var mesh = new Mesh("Ribbon");
        mesh.SetData([.. positions], [.. normals], [.. colours], [.. Enumerable.Range(0, positions.Count)]);
        return mesh;

        // Wound so that the face's normal points along outward, as the mesh kit's own faces are.
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour col, Vector3 outward)
        {
            var n = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(n, outward) < 0)
            {
                (b, d) = (d, b);
                n = -n;
            }

            n = Vector3.Normalize(n);
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c, a, c, d])
            {
                positions.Add(p);
                normals.Add(n);
                colours.Add(col);
            }
        }
    }

    /// <summary>Points along an arc about (cx, cz) of <paramref name="radius"/>, from one angle to another in degrees (0 = +x, 90 = +z).</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return points;
    }
}
