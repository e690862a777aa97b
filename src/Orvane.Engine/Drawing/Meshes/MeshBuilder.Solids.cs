/*
 * Builds the straight-sided primitives: box, bevelled box, ramp, cylinder and cone. The pose is
 * set through Begin, corners are laid out about the local origin from half sizes, and each polygon
 * goes to Face with a point inside the solid. Face turns it outward by that point, so corners only
 * have to follow the outline, in either direction. Get and Set address axes by index, which lets
 * one loop serve all three.
 */
using System.Numerics;

namespace Orvane.Engine.Drawing;

public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 size, Colour colour, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        Begin(at, rotation, scale);
        if (TooSmall(MathF.Max(size.X, MathF.Max(size.Y, size.Z))))
        {
            return this;
        }

        var e = size / 2;
        for (var axis = 0; axis < 3; axis++)
        {
            for (var s = -1; s <= 1; s += 2)
            {
                // The corner order is the same for both signs, so the face at -1 starts out
                // reversed and Face turns it over.
                Face(Vector3.Zero, colour, FaceCorners(e, axis, s, Vector3.Zero));
            }
        }

        return this;
    }

    /// <summary>A box with its edges and corners cut off at <paramref name="bevel"/>: reads as a chunky, rounded toy block.</summary>
    public MeshBuilder BevelBox(Vector3 size, float bevel, Colour colour, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        var e = size / 2;
        // Kept just under half the shortest side so that the inset faces never shrink to nothing:
        // size (1, 1, 0.2) caps the bevel at 0.0999. A negative size makes Math.Clamp throw.
        var b = Math.Clamp(bevel, 0f, MathF.Min(e.X, MathF.Min(e.Y, e.Z)) * 0.999f);
        if (b <= 0f || Coarse)
        {
            return Box(size, colour, at, rotation, scale);
        }

        Begin(at, rotation, scale);
        var inset = new Vector3(b);
        for (var axis = 0; axis < 3; axis++)
        {
            for (var s = -1; s <= 1; s += 2)
            {
                // The face stays at full distance and shrinks only within its plane: half size 1
                // and bevel 0.25 give a square of ±0.75 at distance 1.
                Face(Vector3.Zero, colour, FaceCorners(e, axis, s, inset));
            }
        }

        // One slanted strip per edge, along the third axis, between the faces of the other two.
        for (var c = 0; c < 3; c++)
        {
            var a = (c + 1) % 3;
            var d = (c + 2) % 3;
            for (var sa = -1; sa <= 1; sa += 2)
            {
                for (var sd = -1; sd <= 1; sd += 2)
                {
                    // lo and hi are corners of face a, lo2 and hi2 of face d, so the strip meets
                    // both without a gap. Along z, with half size 1, bevel 0.25 and both signs
                    // positive, lo is (1, 0.75, -0.75) and hi2 (0.75, 1, 0.75).
                    var lo = Set(Set(Set(Vector3.Zero, c, -(Get(e, c) - b)), a, sa * Get(e, a)), d, sd * (Get(e, d) - b));
                    var hi = Set(lo, c, Get(e, c) - b);
                    var hi2 = Set(Set(hi, a, sa * (Get(e, a) - b)), d, sd * Get(e, d));
                    var lo2 = Set(hi2, c, -(Get(e, c) - b));
                    Face(Vector3.Zero, colour, lo, hi, hi2, lo2);
                }
            }
        }

        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    // Each point is a corner of one of the three inset faces that meet here, so
                    // the triangle closes the hole between the strips.
                    Face(
                        Vector3.Zero,
                        colour,
                        new Vector3(sx * e.X, sy * (e.Y - b), sz * (e.Z - b)),
                        new Vector3(sx * (e.X - b), sy * e.Y, sz * (e.Z - b)),
                        new Vector3(sx * (e.X - b), sy * (e.Y - b), sz * e.Z));
                }
            }
        }

        return this;
    }

    /// <summary>
    /// A ramp: a full bottom and back (+z), and a slope that falls toward -z. Lay it on its side for a
    /// roof or a prism.
    /// </summary>
    public MeshBuilder Wedge(Vector3 size, Colour colour, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        Begin(at, rotation, scale);
        if (TooSmall(MathF.Max(size.X, MathF.Max(size.Y, size.Z))))
        {
            return this;
        }

        var e = size / 2;
        Vector3 b0 = new(-e.X, -e.Y, -e.Z), b1 = new(e.X, -e.Y, -e.Z), b2 = new(e.X, -e.Y, e.Z), b3 = new(-e.X, -e.Y, e.Z);
        Vector3 t2 = new(e.X, e.Y, e.Z), t3 = new(-e.X, e.Y, e.Z);
        // The middle of the triangular cross-section. The origin lies in the plane of the slope,
        // so Face could not tell the slope's outer side from there.
        var inside = new Vector3(0, -e.Y / 3, e.Z / 3);
        Face(inside, colour, b0, b1, b2, b3);
        Face(inside, colour, b3, b2, t2, t3);
        Face(inside, colour, b0, t3, t2, b1);
        Face(inside, colour, b0, b3, t3);
        Face(inside, colour, b1, t2, b2);
        return this;
    }

    /// <summary>
    /// An upright cylinder of <paramref name="sides"/> facets; <paramref name="topRadius"/> tapers it
    /// (0 makes a cone). Few sides make prisms: 3 a triangle, 6 a hexagon.
    /// </summary>
    public MeshBuilder Cylinder(float radius, float height, Colour colour, int sides = 8, float? topRadius = null, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        Begin(at, rotation, scale);
        var top = topRadius ?? radius;
        if (TooSmall(MathF.Max(2 * MathF.Max(radius, top), MathF.Abs(height))))
        {
            return this;
        }

        // Both rings share one count, taken from the wider end, so that corner i below has its
        // partner i above.
        sides = Around(sides, MathF.Max(radius, top));
        var h = height / 2;
        var bottomRing = Ring(radius, -h, sides);
        var topRing = Ring(top, h, sides);
        var inside = Vector3.Zero;
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            if (top > 1e-5f)
            {
                Face(inside, colour, bottomRing[i], bottomRing[j], topRing[j], topRing[i]);
            }
            else
            {
                // A cone's sides meet in one apex, so they are triangles, and the top cap is left
                // out below.
                Face(inside, colour, bottomRing[i], bottomRing[j], new Vector3(0, h, 0));
            }
        }

        Face(inside, colour, bottomRing);
        if (top > 1e-5f)
        {
            Face(inside, colour, topRing);
        }

        return this;
    }

    public MeshBuilder Cone(float radius, float height, Colour colour, int sides = 8, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null) =>
        Cylinder(radius, height, colour, sides, 0f, at, rotation, scale);

    /// <summary>
    /// Starts at +z and turns toward +x: 4 sides give (0, r), (r, 0), (0, -r), (-r, 0) in x and z.
    /// The first point is not repeated, so callers wrap the index to close the last side.
    /// </summary>
    private static Vector3[] Ring(float radius, float y, int sides, float phase = 0f)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = phase + i * MathF.Tau / sides;
            ring[i] = new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
        }

        return ring;
    }

    /// <summary>The four corners of a box's face on <paramref name="axis"/> at side <paramref name="sign"/>, pulled in by <paramref name="inset"/>.</summary>
    private static Vector3[] FaceCorners(Vector3 e, int axis, int sign, Vector3 inset)
    {
        var u = (axis + 1) % 3;
        var v = (axis + 2) % 3;
        var eu = Get(e, u) - Get(inset, u);
        var ev = Get(e, v) - Get(inset, v);
        var basePoint = Set(Vector3.Zero, axis, sign * Get(e, axis));
        return
        [
            Set(Set(basePoint, u, -eu), v, -ev),
            Set(Set(basePoint, u, eu), v, -ev),
            Set(Set(basePoint, u, eu), v, ev),
            Set(Set(basePoint, u, -eu), v, ev),
        ];
    }

    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Returns a changed copy, so calls can be nested; an index other than 0 or 1 means z, here and
    /// in Get.
    /// </summary>
    private static Vector3 Set(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
