using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Roads;

/// <summary>
/// The sandy road pieces of one cell: a darker rim, a sand band 0.76 wide, pebbles, rounded corners.
/// Each is drawn as a flat tile would be, spanning local x and y and facing -z, so the rotation
/// (90, 0, a) that road laying gives puts it on the ground: at a = 0 local +y runs to the cell above.
/// </summary>
internal static class RoadPieces
{
    private const float Rim = 0.065f;
    private const float Top = 0.075f;
    private const float Band = 0.76f;
    private const float Fillet = 0.06f;

    public static SceneObject Straight() => Piece("RoadStraight", "straight", b =>
    {
        Band2(b, [new(0, -0.5f), new(0, 0.5f)], 1f, Rim, Palette.RoadRim);
        Band2(b, [new(0, -0.5f), new(0, 0.5f)], Band, Top, Palette.Road);
        Pebbles(b, 1, [new(0, -0.5f), new(0, 0.5f)]);
    });

    /// <summary>A round bend joining the cell's top side (+y, up the board) to its left side (-x).</summary>
    public static SceneObject Corner() => Piece("RoadCorner", "corner", b =>
    {
        var arc = Squared(Ribbon.Arc(new Vector2(-0.5f, 0.5f), 0.5f, 0f, -90f, 12), new Vector2(-0.5f, 0.5f));
        Band2(b, arc, 0.98f, Rim, Palette.RoadRim);
        Band2(b, arc, Band, Top, Palette.Road);
        Pebbles(b, 2, arc);
    });

    /// <summary>Road to the left, the right and the top; the bottom side is closed.</summary>
    public static SceneObject TJunction() => Piece("RoadTJunction", "tjunction", b =>
    {
        Band2(b, [new(-0.5f, 0), new(0.5f, 0)], 1f, Rim, Palette.RoadRim);
        Band2(b, [new(-0.5f, 0), new(0.5f, 0)], Band, Top, Palette.Road);
        Band2(b, [new(0, 0), new(0, 0.5f)], Band, Top, Palette.Road);
        Fillets(b, [new(-1, 1), new(1, 1)]);
        Pebbles(b, 3, [new(-0.5f, 0), new(0.5f, 0)]);
    });

    public static SceneObject Crossing() => Piece("RoadCrossing", "crossing", b =>
    {
        Band2(b, [new(-0.5f, 0), new(0.5f, 0)], 1f, Rim, Palette.RoadRim);
        Band2(b, [new(-0.5f, 0), new(0.5f, 0)], Band, Top, Palette.Road);
        Band2(b, [new(0, -0.5f), new(0, 0.5f)], Band, Top, Palette.Road);
        Fillets(b, [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)]);
        Pebbles(b, 4, [new(0, -0.5f), new(0, 0.5f)]);
    });

    /// <summary>The tile's own ground mesh, built up the board along +z and then turned into the tile's frame.</summary>
    private static SceneObject Piece(string name, string kind, Action<MeshBuilder> ground)
    {
        var root = Rig.Node(name);
        var mesh = Rig.Mesh($"road.{kind}", b =>
        {
            var flat = new MeshBuilder();
            ground(flat);
            b.Merge(flat, rotation: new Vector3(-90, 0, 0));
        });
        Rig.Part(root, "Road", mesh, shadows: false);
        return root;
    }

    private static void Band2(MeshBuilder b, IReadOnlyList<Vector2> line, float width, float height, Colour colour) =>
        b.Merge(Ribbon.Slab(line, width, height, colour, colour.Shade(-0.15f)));

    /// <summary>A tiny straight step into the bend at each end, along the true tangent, so the ends meet the cell sides square.</summary>
    private static Vector2[] Squared(Vector2[] arc, Vector2 centre)
    {
        return [arc[0], Step(arc[0], arc[1]), .. arc[1..^1], Step(arc[^1], arc[^2]), arc[^1]];

        Vector2 Step(Vector2 end, Vector2 next)
        {
            var radius = end - centre;
            var tangent = Vector2.Normalize(new Vector2(-radius.Y, radius.X));
            if (Vector2.Dot(tangent, next - end) < 0)
            {
                tangent = -tangent;
            }

            return end + tangent * 0.002f;
        }
    }

    /// <summary>Rounds the inside corners where bands meet: sand fills the corner, a rim-coloured round cuts it back.</summary>
    private static void Fillets(MeshBuilder b, Vector2[] corners)
    {
        var h = Band / 2;
        foreach (var c in corners)
        {
            var inner = new Vector3(c.X * (h + Fillet / 2), Top / 2, c.Y * (h + Fillet / 2));
            b.Box(new Vector3(Fillet, Top, Fillet), Palette.Road, at: inner);
            b.Cylinder(Fillet, 0.01f, Palette.RoadRim, sides: 10, at: new Vector3(c.X * (h + Fillet), Top + 0.002f, c.Y * (h + Fillet)));
        }
    }

    /// <summary>A few pebbles strewn near the middle line of the sand.</summary>
    private static void Pebbles(MeshBuilder b, int seed, IReadOnlyList<Vector2> line)
    {
        var random = new Orvane.Engine.Geometry.Rand(seed * 31 + 7);
        for (var i = 0; i < 5; i++)
        {
            var k = random.Range(0.1f, 0.9f) * (line.Count - 1);
            var j = Math.Min((int)k, line.Count - 2);
            var p = Vector2.Lerp(line[j], line[j + 1], k - j);
            var along = Vector2.Normalize(line[j + 1] - line[j]);
            p += new Vector2(along.Y, -along.X) * random.Range(-0.26f, 0.26f);
            b.Sphere(random.Range(0.018f, 0.032f), i % 2 == 0 ? Palette.StoneDark : Palette.RoadRim, detail: 0, at: new Vector3(p.X, Top, p.Y), scale: new Vector3(1.2f, 0.6f, 1f));
        }
    }
}
