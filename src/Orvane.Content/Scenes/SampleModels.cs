/*
 * Builds low-polygon meshes for a tower, a rock, a palm and a grass tuft by chaining coloured
 * primitives on a MeshBuilder. Each public method goes through Rig.Once with a key, and the
 * building code is handed over as a delegate. Whatever changes the shape or colour must be part of
 * that key, as the lean is for palms and the colour for tufts; otherwise two variants would share
 * one mesh.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;

namespace Orvane.Content.Scenes;

/// <summary>A few toys of the island made with the mesh kit, standing on y = 0 about their centre; each is made once and shared.</summary>
internal static class SampleModels
{
    private static readonly Colour Stone = Colour.FromHex("#D9CFBC");
    private static readonly Colour StoneDark = Colour.FromHex("#B3A78F");
    private static readonly Colour Roof = Palette.Danger;
    private static readonly Colour Gold = Palette.Gold;
    private static readonly Colour Wood = Palette.Wood;
    private static readonly Colour Bark = Colour.FromHex("#A8743F");
    private static readonly Colour Leaf = Palette.Go;
    private static readonly Colour LeafDark = Colour.FromHex("#3F9A2E");
    private static readonly Colour RockLight = Colour.FromHex("#A3A09A");
    private static readonly Colour RockDark = Colour.FromHex("#85827D");

    /// <summary>
    /// Parts are placed by their centres and overlap slightly so that no gap shows. The base is
    /// 0.28 high at y 0.14, so it spans 0 to 0.28; the shaft is 0.95 high at 0.75 and starts at
    /// 0.275, just inside it.
    /// </summary>
    public static Mesh Tower() => Rig.Once("Tower", static () => new MeshBuilder()
        .BevelBox(new Vector3(0.86f, 0.28f, 0.86f), 0.07f, StoneDark, at: new(0, 0.14f, 0))
        .Cylinder(0.34f, 0.95f, Stone, sides: 8, topRadius: 0.29f, at: new(0, 0.75f, 0))
        .Torus(0.31f, 0.05f, Gold, sides: 10, tubeSides: 4, at: new(0, 0.62f, 0))
        .Cylinder(0.4f, 0.14f, StoneDark, sides: 8, at: new(0, 1.27f, 0))
        .BevelBox(new Vector3(0.13f, 0.14f, 0.13f), 0.02f, Stone, at: new(0.3f, 1.4f, 0))
        .BevelBox(new Vector3(0.13f, 0.14f, 0.13f), 0.02f, Stone, at: new(-0.3f, 1.4f, 0))
        .BevelBox(new Vector3(0.13f, 0.14f, 0.13f), 0.02f, Stone, at: new(0, 1.4f, 0.3f))
        .BevelBox(new Vector3(0.13f, 0.14f, 0.13f), 0.02f, Stone, at: new(0, 1.4f, -0.3f))
        .Cone(0.3f, 0.5f, Roof, sides: 8, at: new(0, 1.62f, 0))
        .Cylinder(0.02f, 0.35f, Wood, sides: 4, at: new(0, 2.0f, 0))
        .Wedge(new Vector3(0.02f, 0.14f, 0.22f), Roof, at: new(0, 2.08f, 0.12f), rotation: new(0, 0, 0))
        .Box(new Vector3(0.12f, 0.2f, 0.03f), Wood, at: new(0, 0.62f, -0.3f))
        .Build("Tower"));

    /// <summary>
    /// Three squashed balls at unlike angles. Their centres sit lower than their half-heights, so
    /// they sink a little into the ground: the largest is about 0.255 from centre to top (0.34 ×
    /// 0.75) but is centred at 0.16.
    /// </summary>
    public static Mesh Rock() => Rig.Once("Rock", static () => new MeshBuilder()
        .Sphere(0.34f, RockLight, detail: 0, at: new(0, 0.16f, 0), rotation: new(10, 30, 5), scale: new(1.2f, 0.75f, 1f))
        .Sphere(0.22f, RockDark, detail: 0, at: new(0.28f, 0.1f, 0.12f), rotation: new(40, 10, 20), scale: new(1f, 0.8f, 1.1f))
        .Sphere(0.15f, RockLight, detail: 0, at: new(-0.25f, 0.07f, -0.18f), rotation: new(5, 70, 30))
        .Build("Rock"));

    /// <summary>A curved trunk of tapering rings with a crown of drooping leaves and three coconuts.</summary>
    public static Mesh Palm(float lean = 12f) => Rig.Once(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Palm {lean}"), () => MakePalm(lean));

    /// <summary>
    /// Here lean is the bend in degrees spread over the trunk, and at is the running top of the
    /// trunk, where the crown is hung afterwards.
    /// </summary>
    private static Mesh MakePalm(float lean)
    {
        var b = new MeshBuilder();
        var at = Vector3.Zero;
        var tilt = 0f;
        const int Segments = 6;
        for (var i = 0; i < Segments; i++)
        {
            // The radius shrinks from 0.11 at the first ring to 0.07 at the sixth. Each ring
            // narrows to 82% at its top, a little less than the next ring's foot, which gives the
            // trunk its stepped look.
            var r = 0.11f - i * 0.008f;
            var rotation = new Vector3(tilt, 0, 0);
            var up = Vector3.Transform(Vector3.UnitY, Orvane.Engine.Geometry.Euler.ToRotation(rotation));
            b.Cylinder(r, 0.3f, i % 2 == 0 ? Bark : Wood, sides: 6, topRadius: r * 0.82f, at: at + up * 0.15f, rotation: rotation);
            // The step is 0.28 for a ring 0.3 long, so neighbours overlap and the joints stay
            // closed as the trunk bends.
            at += up * 0.28f;
            // Added after the ring is placed, so the first stands upright; with a lean of 12 the
            // rings tilt 0, 2, 4, 6, 8 and 10 degrees.
            tilt += lean / Segments;
        }

        for (var i = 0; i < 7; i++)
        {
            var yaw = i * 360f / 7 + 10f;
            // Leaves stand about 51 degrees apart, each pushed outward along its own yaw. The
            // pitch cycles through 82, 90 and 98 degrees, so some leaves rise slightly and others
            // droop.
            b.Capsule(0.11f, 0.55f, i % 2 == 0 ? Leaf : LeafDark, sides: 5, rings: 2, at: at + Vector3.Transform(new Vector3(0, -0.05f, 0.36f), Orvane.Engine.Geometry.Euler.ToRotation(0, yaw, 0)), rotation: new(82 + (i % 3) * 8, yaw, 0), scale: new(1.7f, 1f, 0.35f));
        }

        for (var i = 0; i < 3; i++)
        {
            var yaw = i * 120f + 40f;
            b.Sphere(0.07f, Wood, detail: 0, at: at + Vector3.Transform(new Vector3(0, -0.1f, 0.09f), Orvane.Engine.Geometry.Euler.ToRotation(0, yaw, 0)));
        }

        // The mesh is named "Palm" whatever its lean; only the key given to Rig.Once tells the
        // variants apart.
        return b.Build("Palm");
    }

    public static Mesh Tuft(Colour colour) => Rig.Once("Tuft " + colour.ToHex(), () => new MeshBuilder()
        .Cone(0.05f, 0.2f, colour, sides: 4, at: new(0, 0.1f, 0), rotation: new(0, 0, 12))
        .Cone(0.045f, 0.16f, colour, sides: 4, at: new(0.06f, 0.08f, 0.02f), rotation: new(0, 40, -20))
        .Cone(0.04f, 0.15f, colour, sides: 4, at: new(-0.05f, 0.07f, -0.03f), rotation: new(10, 0, 25))
        .Build("Tuft"));
}
