/*
 * Builds the rounded and flat primitives: ball, capsule, ring, quad, disc and a fading ground
 * shadow. Begin comes first in each, since it stores the pose and the stretch that TooSmall,
 * Around and Steps measure with. Corners are then laid out about the local origin and given to
 * Face, which finds the outward side itself, or to Tri, which relies on the winding it gets.
 * Capsule goes through Lathe, and Sphere reads shared unit tables made by Icosphere.
 */
using System.Numerics;

namespace Orvane.Engine.Drawing;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Indexed by detail. A table is built when first asked for and then shared by all builders, so
    /// its arrays must only be read.
    /// </summary>
    private static readonly Lazy<(Vector3[] Points, int[] Faces)>[] Icospheres =
    [
        new(() => Icosphere(0)),
        new(() => Icosphere(1)),
        new(() => Icosphere(2)),
    ];

    // The ball of the coarsest stand-in when even twenty faces are more than its size holds.
    private static readonly (Vector3[] Points, int[] Faces) Octahedron =
    (
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ],
        [2, 4, 0, 2, 0, 5, 2, 5, 1, 2, 1, 4, 3, 0, 4, 3, 5, 0, 3, 1, 5, 3, 4, 1]
    );

    /// <summary>A faceted ball: 20 faces at detail 0, 80 at 1, 320 at 2. Scale it for eggs and bushes.</summary>
    public MeshBuilder Sphere(float radius, Colour colour, int detail = 1, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        Begin(at, rotation, scale);
        if (TooSmall(2 * radius))
        {
            return this;
        }

        // A set Facet overrides the asked detail: radius 0.5 at stretch 1 is 3.14 around, so Facet
        // 0.6 gives 6 steps and the icosahedron, 0.7 gives 5 and the octahedron. Otherwise the
        // clamp turns a coarse detail 0, which becomes -1, back into 0.
        var (points, faces) = Facet > 0f
            ? Steps(MathF.Tau * radius) < 6 ? Octahedron : Icospheres[0].Value
            : Icospheres[Math.Clamp(Coarse ? detail - 1 : detail, 0, Icospheres.Length - 1)].Value;
        for (var i = 0; i < faces.Length; i += 3)
        {
            Face(Vector3.Zero, colour, points[faces[i]] * radius, points[faces[i + 1]] * radius, points[faces[i + 2]] * radius);
        }

        return this;
    }

    /// <summary>
    /// A rounded upright blob: a cylinder of <paramref name="height"/> (0 for a ball) with a half-ball on
    /// each end. Bodies, heads and leaves are made of these.
    /// </summary>
    public MeshBuilder Capsule(float radius, float height, Colour colour, int sides = 8, int rings = 4, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        Begin(at, rotation, scale);
        if (TooSmall(2 * radius + MathF.Max(0f, height)))
        {
            return this;
        }

        sides = Around(sides, radius);
        // Counted per half-ball from here. Coarse thins only counts above 2, so 4 becomes 2 and 2
        // stays; Facet then caps it by the arc from pole to equator.
        var half = Math.Max(1, rings / 2);
        half = Coarse && half > 2 ? (half + 1) / 2 : half;
        half = Facet > 0f ? Math.Clamp(Steps(MathF.PI / 2 * radius), 1, half) : half;
        var h = MathF.Max(0f, height) / 2;
        var profile = new List<(float Y, float R)>();
        // From the bottom pole up to the equator: radius 1, no height and half = 2 give (-1, 0),
        // (-0.71, 0.71), (0, 1).
        for (var i = 0; i <= half; i++)
        {
            var phi = MathF.PI / 2 * i / half;
            profile.Add((-h - radius * MathF.Cos(phi), radius * MathF.Sin(phi)));
        }

        // With a height, the upper half adds its own equator ring, and the straight wall spans the
        // two. Without one, that ring would repeat the last, so it is skipped.
        for (var i = h > 0 ? 0 : 1; i <= half; i++)
        {
            var phi = MathF.PI / 2 + MathF.PI / 2 * i / half;
            profile.Add((h - radius * MathF.Cos(phi), radius * MathF.Sin(phi)));
        }

        Lathe(profile, sides, colour);
        return this;
    }

    /// <summary>A ring lying flat about the y axis: <paramref name="radius"/> to the middle of a tube of <paramref name="tube"/>.</summary>
    public MeshBuilder Torus(float radius, float tube, Colour colour, int sides = 12, int tubeSides = 6, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        Begin(at, rotation, scale);
        if (TooSmall(2 * (radius + tube)))
        {
            return this;
        }

        // A ring of fewer than six pieces no longer reads as a ring, and sinks into what it is wound round.
        sides = Math.Max(Math.Min(6, sides), Around(sides, radius));
        tubeSides = Coarse ? Math.Max(3, tubeSides / 2) : Math.Max(3, tubeSides);
        tubeSides = Facet > 0f ? Math.Clamp(Steps(MathF.Tau * tube), 3, tubeSides) : tubeSides;
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var mid = (a0 + a1) / 2;
            // A point on the tube's centre line serves as the inside. Judged from the origin,
            // facets round the hole would be turned to face the wrong way.
            var centre = new Vector3(MathF.Sin(mid) * radius, 0, MathF.Cos(mid) * radius);
            for (var j = 0; j < tubeSides; j++)
            {
                var b0 = j * MathF.Tau / tubeSides;
                var b1 = (j + 1) * MathF.Tau / tubeSides;
                Face(centre, colour, TorusPoint(a0, b0), TorusPoint(a1, b0), TorusPoint(a1, b1), TorusPoint(a0, b1));
            }
        }

        return this;

        Vector3 TorusPoint(float a, float b)
        {
            var r = radius + MathF.Cos(b) * tube;
            return new Vector3(MathF.Sin(a) * r, MathF.Sin(b) * tube, MathF.Cos(a) * r);
        }
    }

    /// <summary>A flat rectangle spanning local x and y, facing -z; (90, yaw, 0) lays it on the ground facing up.</summary>
    public MeshBuilder Quad(Vector2 size, Colour colour, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        Begin(at, rotation, scale);
        if (TooSmall(MathF.Max(size.X, size.Y)))
        {
            return this;
        }

        var e = size / 2;
        // Tri does not reorient as Face does, so this corner order alone makes the front look
        // toward -z.
        Tri(new(-e.X, -e.Y, 0), new(-e.X, e.Y, 0), new(e.X, e.Y, 0), colour);
        Tri(new(-e.X, -e.Y, 0), new(e.X, e.Y, 0), new(e.X, -e.Y, 0), colour);
        return this;
    }

    /// <summary>A flat round of <paramref name="sides"/>, spanning local x and y and facing -z like <see cref="Quad"/>.</summary>
    public MeshBuilder Disc(float radius, Colour colour, int sides = 16, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        Begin(at, rotation, scale);
        if (TooSmall(2 * radius))
        {
            return this;
        }

        sides = Around(sides, radius);
        for (var i = 0; i < sides; i++)
        {
            // The angles run negative so that the fan's front looks toward -z; positive ones would
            // turn it to +z.
            var a0 = -i * MathF.Tau / sides;
            var a1 = -(i + 1) * MathF.Tau / sides;
            Tri(Vector3.Zero, new(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, 0), new(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, 0), colour);
        }

        return this;
    }

    /// <summary>
    /// A soft dark patch on the ground (y = 0, facing up) that fades to nothing at its rim: the cheap
    /// contact shadow under a toy.
    /// </summary>
    public MeshBuilder ShadowBlob(float radius, float opacity = 0.35f, int sides = 16, Vector3 at = default, Vector3? scale = null)
    {
        // The lift is part of the translation, which follows the scale, so a scaled patch still
        // sits 0.01 above the given point.
        Begin(at + new Vector3(0, 0.01f, 0), default, scale);
        // Opacity 0.35 falls to 0.21 at the middle ring and 0 at the rim. The clear rim makes
        // HasTransparency true for the whole mesh built with it.
        var core = new Colour(0.05f, 0.08f, 0.12f, opacity);
        var middle = core with { A = opacity * 0.6f };
        var rim = core with { A = 0f };
        sides = Around(sides, radius);
        if (Facet > 0f)
        {
            var edge = Ring(radius, 0, sides);
            for (var i = 0; i < sides; i++)
            {
                Tri(Vector3.Zero, edge[i], edge[(i + 1) % sides], core, rim, rim);
            }

            return this;
        }

        var inner = Ring(radius * 0.45f, 0, sides);
        var outer = Ring(radius, 0, sides);
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            Tri(Vector3.Zero, inner[i], inner[j], core, middle, middle);
            Tri(inner[i], outer[i], outer[j], middle, rim, rim);
            Tri(inner[i], outer[j], inner[j], middle, rim, middle);
        }

        return this;
    }

    /// <summary>Turns a profile of (height, radius) pairs, bottom to top, about the y axis.</summary>
    private void Lathe(List<(float Y, float R)> profile, int sides, Colour colour)
    {
        // Neighbouring profile points bound one band of facets. No caps are added, so a closed
        // shape must start and end at radius 0.
        for (var k = 0; k + 1 < profile.Count; k++)
        {
            var (y0, r0) = profile[k];
            var (y1, r1) = profile[k + 1];
            var lower = Ring(r0, y0, sides);
            var upper = Ring(r1, y1, sides);
            for (var i = 0; i < sides; i++)
            {
                var j = (i + 1) % sides;
                // At a pole one triangle per side is enough. A threshold is used because the float
                // sine of pi is not exactly 0.
                if (r0 < 1e-5f)
                {
                    Face(Vector3.Zero, colour, lower[i], upper[j], upper[i]);
                }
                else if (r1 < 1e-5f)
                {
                    Face(Vector3.Zero, colour, lower[i], lower[j], upper[i]);
                }
                else
                {
                    // The origin counts as the inside, so the profile has to wrap round it, as
                    // Capsule's does, for facets to face outward.
                    Face(Vector3.Zero, colour, lower[i], lower[j], upper[j], upper[i]);
                }
            }
        }
    }

    /// <summary>
    /// Splits each triangle of an icosahedron into four per level of detail: 12 points and 20 faces
    /// become 42 and 80, then 162 and 320.
    /// </summary>
    private static (Vector3[] Points, int[] Faces) Icosphere(int detail)
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (var i = 0; i < points.Count; i++)
        {
            points[i] = Vector3.Normalize(points[i]);
        }

        var faces = new List<int>
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        for (var d = 0; d < detail; d++)
        {
            var midpoints = new Dictionary<(int, int), int>();
            var next = new List<int>();
            for (var i = 0; i < faces.Count; i += 3)
            {
                var a = faces[i];
                var b = faces[i + 1];
                var c = faces[i + 2];
                var ab = Mid(a, b);
                var bc = Mid(b, c);
                var ca = Mid(c, a);
                next.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }

            faces = next;

            int Mid(int a, int b)
            {
                // Two faces walk their shared edge in opposite directions; putting the smaller
                // index first lets both find one midpoint. Otherwise the first pass would add 60
                // points instead of 30.
                var key = a < b ? (a, b) : (b, a);
                if (!midpoints.TryGetValue(key, out var index))
                {
                    index = points.Count;
                    // Normalising lifts the midpoint off the flat edge onto the unit sphere;
                    // without it, splitting would leave the icosahedron's shape unchanged.
                    points.Add(Vector3.Normalize((points[a] + points[b]) / 2));
                    midpoints[key] = index;
                }

                return index;
            }
        }

        return ([.. points], [.. faces]);
    }
}
