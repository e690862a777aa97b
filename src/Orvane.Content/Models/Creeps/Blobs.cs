/*
 * Builds the blob-shaped creep templates, each a small tree of scene objects returned by its root.
 * A builder takes a root with a shadow and a Body from CreepParts.Start, draws one body mesh,
 * hangs two switched-off damage marks under Body and ends with a CreepMotion that takes the parts
 * made before it. The large and small splitter share one builder, which picks the shape by a flag
 * and gives neither of them feet. Ground level is y = 0 and faces look towards +z.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Creeps;

/// <summary>The round ones: the plain blob, the splitter with its two lobes, and the small blob it splits into.</summary>
internal static class Blobs
{
    private static readonly Colour Orange = Colour.FromHex("#F08A3C");
    private static readonly Colour OrangeLight = Colour.FromHex("#FFC27A");
    private static readonly Colour OrangeDark = Colour.FromHex("#C9642A");
    /// <summary>
    /// Transparency is set where these are used: 0.88 for the jelly and 0.5 for the puddle under
    /// it, while the highlights take SlimeLight as it is.
    /// </summary>
    private static readonly Colour Slime = Colour.FromHex("#49A8F0");
    private static readonly Colour SlimeLight = Colour.FromHex("#9AD6FF");
    private static readonly Colour SlimeDark = Colour.FromHex("#2C78C2");

    /// <summary>
    /// Face, arms and sprout are baked into the body mesh, so they move with Body as one piece. The
    /// feet hang from the root instead.
    /// </summary>
    public static SceneObject Plain()
    {
        var (root, body) = CreepParts.Start("PlainCreep", 0.28f);
        body.Draw(Rig.Mesh(CreepParts.Key("plain", "body"), b =>
        {
            b.Capsule(0.2f, 0.06f, Orange, sides: 10, rings: 6, at: new Vector3(0, 0.25f, 0), scale: new Vector3(1.05f, 1f, 0.95f));
            b.Sphere(0.13f, OrangeLight, detail: 1, at: new Vector3(0, 0.2f, 0.1f), scale: new Vector3(1f, 0.9f, 0.6f));
            b.Eyes(new Vector3(0, 0.32f, 0.15f), 0.13f, 0.055f);
            b.Box(new Vector3(0.06f, 0.018f, 0.02f), Palette.Ink, at: new Vector3(0, 0.24f, 0.19f));
            // The arms mirror each other: both x and the roll change sign, 40 at x = -0.2 and -40
            // at x = 0.2.
            b.Capsule(0.05f, 0.05f, OrangeDark, sides: 6, rings: 2, at: new Vector3(-0.2f, 0.22f, 0.02f), rotation: new Vector3(0, 0, 40));
            b.Capsule(0.05f, 0.05f, OrangeDark, sides: 6, rings: 2, at: new Vector3(0.2f, 0.22f, 0.02f), rotation: new Vector3(0, 0, -40));
            b.Cylinder(0.015f, 0.08f, Palette.WoodDark, sides: 4, at: new Vector3(0, 0.5f, 0));
            b.Capsule(0.04f, 0.06f, Palette.Go, sides: 5, rings: 2, at: new Vector3(0.04f, 0.54f, 0), rotation: new Vector3(0, 0, -60), scale: new Vector3(1f, 1f, 0.4f));
        }));
        // A gap of 0.17 puts the feet at x = -0.085 and x = 0.085, both drawn from this one mesh.
        var (left, right) = CreepParts.Feet(root, "plain", 0.17f, b => b.Capsule(0.055f, 0.04f, OrangeDark, sides: 6, rings: 4, at: new Vector3(0, 0.04f, 0.02f), rotation: new Vector3(90, 0, 0), scale: new Vector3(1f, 1f, 0.7f)));
        // The second set adds to the first: at 0.5 of health ShowDamage turns on Damage1 alone, at
        // 0.3 both. The two sets therefore use different spots on the body.
        CreepParts.Damage(body, "plain",
            b => b.Plaster(new Vector3(0.12f, 0.4f, 0.1f), new Vector3(-30, 40, 0), 0.1f).Crack(new Vector3(-0.12f, 0.2f, 0.15f), Vector3.Normalize(new Vector3(-0.6f, 0, 0.8f)), 0.06f),
            b => b.Crack(new Vector3(0.14f, 0.22f, 0.12f), Vector3.Normalize(new Vector3(0.7f, 0, 0.7f)), 0.07f).Sweat(new Vector3(-0.17f, 0.42f, 0.06f), 0.025f).Sphere(0.05f, Colour.FromHex("#A04A7A"), detail: 0, at: new Vector3(-0.05f, 0.42f, 0.15f), scale: new Vector3(1f, 0.7f, 0.5f)));
        new CreepMotion(root, CreepParts.Key("plain", "motion"), body) { Stride = 0.32f, Bob = 0.05f, Waddle = 9f, Step = 0.08f }
            .Foot(left, 0f).Foot(right, 0.5f).Finish();
        return root;
    }

    public static SceneObject Splitter() => Slimy("SplitterCreep", "splitter", 1f, twin: true);

    public static SceneObject SplitterSmall() => Slimy("SplitterSmallCreep", "splitter.small", 0.55f, twin: false);

    /// <summary>A see-through jelly: the splitter is two lobes pressed together along a seam, each with an eye.</summary>
    private static SceneObject Slimy(string name, string kind, float size, bool twin)
    {
        // The shadow scales with size but keeps a fixed margin of 0.04: 0.34 at size 1 and 0.205
        // at size 0.55.
        var (root, body) = CreepParts.Start(name, 0.3f * size + 0.04f);
        var jelly = Slime.WithAlpha(0.88f);
        body.Draw(Rig.Mesh(CreepParts.Key(kind, "body"), b =>
        {
            var s = size;
            if (twin)
            {
                // Stepping by 2 gives side the values -1 and 1 only, one lobe each.
                for (var side = -1; side <= 1; side += 2)
                {
                    b.Capsule(0.17f, 0.04f, jelly, sides: 10, rings: 6, at: new Vector3(side * 0.11f, 0.2f, 0), rotation: new Vector3(0, 0, side * -12f));
                    // The -0.03 is not multiplied by side, so both highlights shift the same way,
                    // to x = -0.17 and x = 0.11, as if lit from one direction.
                    b.Sphere(0.05f, SlimeLight, detail: 0, at: new Vector3(side * 0.14f - 0.03f, 0.32f, -0.06f));
                }

                // The seam where it will split, and a core bubble in each lobe.
                b.Crack(new Vector3(0, 0.3f, 0.15f), Vector3.UnitZ, 0.09f);
                b.Eye(new Vector3(-0.11f, 0.27f, 0.14f), 0.055f, -1);
                b.Eye(new Vector3(0.11f, 0.27f, 0.14f), 0.055f, 1);
                b.Box(new Vector3(0.1f, 0.015f, 0.02f), Palette.Ink, at: new Vector3(0, 0.17f, 0.17f), rotation: new Vector3(0, 0, 5));
            }
            else
            {
                // Only the radius follows size here, 0.2 * 0.55 = 0.11. The highlight and face
                // positions are literals, so a different size needs them moved by hand.
                b.Capsule(0.2f * s, 0.03f, jelly, sides: 9, rings: 6, at: new Vector3(0, 0.13f, 0));
                b.Sphere(0.04f, SlimeLight, detail: 0, at: new Vector3(-0.04f, 0.2f, -0.03f));
                b.Eyes(new Vector3(0, 0.16f, 0.09f), 0.08f, 0.038f);
                b.Box(new Vector3(0.04f, 0.012f, 0.015f), Palette.Ink, at: new Vector3(0, 0.1f, 0.12f));
            }

            // The quarter turn lays the puddle flat, and 0.012 lifts it just off the ground. It
            // belongs to the body mesh, so it moves with Body.
            b.Disc(0.2f * s + 0.04f, SlimeDark.WithAlpha(0.5f), sides: 12, at: new Vector3(0, 0.012f, 0), rotation: new Vector3(90, 0, 0));
        }));
        // Positions scale with size so the marks stay on the jelly: the first crack sits at y =
        // 0.32 for size 1 and 0.185 for 0.55. Crack reads its pitch from the normal's Y by
        // arcsine, which needs unit length, hence the Normalize.
        CreepParts.Damage(body, kind,
            b => b.Crack(new Vector3(0.1f * size, 0.3f * size + 0.02f, 0.12f * size), Vector3.Normalize(new Vector3(0.5f, 0.3f, 0.8f)), 0.05f),
            b => b.Crack(new Vector3(-0.12f * size, 0.18f * size + 0.02f, 0.14f * size), Vector3.Normalize(new Vector3(-0.5f, 0, 0.8f)), 0.05f).Sweat(new Vector3(0.2f * size, 0.4f * size, 0), 0.02f));
        // With no feet to add, the motion gets a Travel value instead of the Step that the plain
        // blob sets.
        new CreepMotion(root, CreepParts.Key(kind, "motion"), body) { Stride = twin ? 0.55f : 0.32f, Travel = twin ? 0.5f : 0.42f, Bob = 0.07f * size, Waddle = 6f }.Finish();
        return root;
    }
}
