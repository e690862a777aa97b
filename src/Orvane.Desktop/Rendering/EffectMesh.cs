/*
 * Turns lines, trails and particles into one growing array of unindexed triangles. Line, Trail and
 * Particles each work out four corners and pass them to Quad, which splits them into six calls to
 * Vertex, where the floats are written. Calls append until Clear rewinds the count, so geometry
 * stays in the order it was added. Only the first VertexCount * VertexFloats floats of Data are
 * current; what lies beyond is left over or zero.
 */
using System.Numerics;
using Orvane.Engine.Drawing;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// The frame's blended geometry as plain triangles: position, colour and (u, v, kind) per vertex.
/// Ribbons and puffs are built here each frame, facing the camera.
/// </summary>
internal sealed class EffectMesh
{
    /// <summary>
    /// Three floats of position, four of colour, two of uv and one of kind; the offsets in Vertex
    /// must add up to this.
    /// </summary>
    public const int VertexFloats = 10;
    public const float Ribbon = 0f;
    public const float Puff = 1f;
    public const float Picture = 2f;

    private float[] data = new float[VertexFloats * 1024];
    /// <summary>
    /// Reused by each Line call to save an allocation. Nothing here empties it, so Line relies on
    /// WorldPoints to replace the old points.
    /// </summary>
    private readonly List<Vector3> scratch = [];

    public int VertexCount { get; private set; }
    /// <summary>
    /// Growth replaces the array, so fetch this after the last vertex is added; an earlier
    /// reference may miss later ones.
    /// </summary>
    public float[] Data => data;

    public void Clear() => VertexCount = 0;

    public void Vertex(Vector3 p, Colour c, float u, float v, float kind)
    {
        var o = VertexCount * VertexFloats;
        if (o + VertexFloats > data.Length)
        {
            // One doubling is enough, as a vertex adds only 10 floats: the 1025th needs 10250 and
            // the length goes from 10240 to 20480.
            Array.Resize(ref data, data.Length * 2);
        }

        data[o] = p.X;
        data[o + 1] = p.Y;
        data[o + 2] = p.Z;
        data[o + 3] = c.R;
        data[o + 4] = c.G;
        data[o + 5] = c.B;
        data[o + 6] = c.A;
        data[o + 7] = u;
        data[o + 8] = v;
        data[o + 9] = kind;
        VertexCount++;
    }

    /// <summary>Two triangles of a quad given clockwise from the bottom-left, with their uv corners.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour ca, Colour cb, Colour cc, Colour cd, Vector2 uvA, Vector2 uvC, float kind)
    {
        // Corners a and c are written twice because there is no index buffer. For ribbons u runs
        // along the length and v across the width.
        Vertex(a, ca, uvA.X, uvA.Y, kind);
        Vertex(b, cb, uvA.X, uvC.Y, kind);
        Vertex(c, cc, uvC.X, uvC.Y, kind);
        Vertex(a, ca, uvA.X, uvA.Y, kind);
        Vertex(c, cc, uvC.X, uvC.Y, kind);
        Vertex(d, cd, uvC.X, uvA.Y, kind);
    }

    public void Line(LineRenderer line, in ViewSetup view)
    {
        line.WorldPoints(scratch);
        if (scratch.Count < 2)
        {
            return;
        }

        var total = 0f;
        for (var i = 1; i < scratch.Count; i++)
        {
            total += Vector3.Distance(scratch[i - 1], scratch[i]);
        }

        var period = line.DashLength + line.GapLength;
        var dashed = line.DashLength > 0 && line.GapLength > 0;
        // A dashed line packs its dash share into the fraction of kind: dash 3 and gap 1 give
        // 3.75. The clamp keeps the value strictly between 3 and 4, so the whole part stays 3.
        var kind = dashed ? 3f + Math.Clamp(line.DashLength / period, 0.02f, 0.98f) : Ribbon;
        var along = 0f;
        for (var i = 0; i + 1 < scratch.Count; i++)
        {
            var a = scratch[i];
            var b = scratch[i + 1];
            var length = Vector3.Distance(a, b);
            if (length < 1e-5f)
            {
                continue;
            }

            var t0 = total > 0 ? along / total : 0;
            var t1 = total > 0 ? (along + length) / total : 1;
            // Halved because the quad reaches this far to both sides of the centre line: widths
            // 0.4 to 0.2 at t 0.5 give 0.15.
            var wa = Lerp(line.StartWidth, line.EndWidth, t0) / 2;
            var wb = Lerp(line.StartWidth, line.EndWidth, t1) / 2;
            var ca = Colour.Lerp(line.StartColour, line.EndColour, t0);
            var cb = Colour.Lerp(line.StartColour, line.EndColour, t1);
            var side = Side(a, b, line.Alignment, view);
            // Dashed lines measure u in whole dash periods, shifted by the offset; solid ones in
            // distance from the start. Period is a divisor only when dashed, so it is above zero
            // here.
            var ua = dashed ? (along - line.TextureOffset) / period : along;
            var ub = dashed ? (along + length - line.TextureOffset) / period : along + length;
            Quad(a - side * wa, a + side * wa, b + side * wb, b - side * wb, ca, ca, cb, cb, new Vector2(ua, 0), new Vector2(ub, 1), kind);

            // Round the joint a little: a square cap stops gaps at bends.
            if (i + 2 < scratch.Count)
            {
                var next = Side(b, scratch[i + 2], line.Alignment, view);
                // Both ends share ub, so the joint takes the dash phase of the point where the
                // segments meet.
                Quad(b - side * wb, b + side * wb, b + next * wb, b - next * wb, cb, cb, cb, cb, new Vector2(ub, 0), new Vector2(ub, 1), kind);
            }

            along += length;
        }
    }

    public void Trail(TrailRenderer trail, in ViewSetup view, float now)
    {
        var points = trail.Points;
        // A lifetime of zero or less also stops here, since the ages below divide by it.
        if (points.Count < 2 || trail.Time <= 0)
        {
            return;
        }

        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            if (Vector3.DistanceSquared(a.Position, b.Position) < 1e-10f)
            {
                continue;
            }

            // Age 1 at the oldest end of the trail, 0 at the object.
            var ageA = Math.Clamp((now - a.Time) / trail.Time, 0f, 1f);
            // With a lifetime of 2, a point laid down 1 second ago has age 0.5, halfway between
            // the start and end width and colour.
            var ageB = Math.Clamp((now - b.Time) / trail.Time, 0f, 1f);
            var side = Side(a.Position, b.Position, LineAlignment.View, view);
            var wa = Lerp(trail.StartWidth, trail.EndWidth, ageA) / 2;
            var wb = Lerp(trail.StartWidth, trail.EndWidth, ageB) / 2;
            var ca = Colour.Lerp(trail.StartColour, trail.EndColour, ageA);
            var cb = Colour.Lerp(trail.StartColour, trail.EndColour, ageB);
            Quad(a.Position - side * wa, a.Position + side * wa, b.Position + side * wb, b.Position - side * wb, ca, ca, cb, cb, new Vector2(0, 0), new Vector2(1, 1), Ribbon);
        }
    }

    public void Particles(ParticleSystem system, in ViewSetup view)
    {
        foreach (ref readonly var p in system.Particles)
        {
            var life = p.Life01;
            // Half the edge length, as the corners lie this far from the centre: start size 2, end
            // factor 0 and life 0.5 give 0.5.
            var size = p.StartSize * Lerp(1f, system.EndSizeFactor, life) / 2;
            if (size <= 0)
            {
                continue;
            }

            var colour = p.StartColour * system.ColourOverLife.Evaluate(life);
            var angle = p.Rotation * MathF.PI / 180f;
            var (s, c) = MathF.SinCos(angle);
            // Turns the camera's axes by the particle's angle, in degrees, within the view plane:
            // at 90, right becomes the camera's up and up its negative right.
            var right = (view.Right * c + view.Up * s) * size;
            var up = (view.Up * c - view.Right * s) * size;
            Quad(p.Position - right - up, p.Position - right + up, p.Position + right + up, p.Position + right - up, colour, colour, colour, colour, Vector2.Zero, Vector2.One, Puff);
        }
    }

    /// <summary>The width direction of a ribbon from a to b.</summary>
    private static Vector3 Side(Vector3 a, Vector3 b, LineAlignment alignment, in ViewSetup view)
    {
        var dir = b - a;
        // Flat ribbons get a horizontal width direction, square to the segment; others one square
        // to both the segment and the sight line to its middle.
        var across = alignment == LineAlignment.Flat
            ? Vector3.Cross(Vector3.UnitY, dir)
            : Vector3.Cross(dir, (a + b) / 2 - view.Position);
        var len = across.Length();
        // The cross product vanishes for a vertical flat segment or one pointing straight at the
        // camera; the camera's right then avoids dividing by almost zero.
        return len < 1e-8f ? view.Right : across / len;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
