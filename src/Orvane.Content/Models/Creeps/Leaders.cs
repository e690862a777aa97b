/*
 * Builds the templates of the boss and the flying creep, two variations on the same recipe. Each
 * starts from CreepParts.Start, draws a body mesh, adds its separately moving parts, hangs the
 * damage marks under Body and passes the moving limbs to a CreepMotion before returning the root.
 * The boss stands on feet fixed to the root and wears its crown on a child of Body. The flyer has
 * its whole Body raised and carries its wings on it, leaving only the shadow at ground level.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Creeps;

/// <summary>The crowned boss that leads the heavy waves, and the bat that flies over the road.</summary>
internal static class Leaders
{
    private static readonly Colour Purple = Colour.FromHex("#7D4BC2");
    private static readonly Colour PurpleLight = Colour.FromHex("#B491E8");
    private static readonly Colour PurpleDark = Colour.FromHex("#56308F");
    private static readonly Colour Bat = Colour.FromHex("#6B4E8C");
    private static readonly Colour BatDark = Colour.FromHex("#45305E");
    private static readonly Colour Wing = Colour.FromHex("#9C7BC0");

    /// <summary>
    /// CreepModels returns this one without UnderBlob, so its renderers keep their sun shadows
    /// besides the blob from Start. Parts outside the body mesh are the crown, the feet and the
    /// damage marks.
    /// </summary>
    public static SceneObject Boss()
    {
        var (root, body) = CreepParts.Start("BossCreep", 0.52f);
        body.Draw(Rig.Mesh(CreepParts.Key("boss", "body"), b =>
        {
            b.Capsule(0.34f, 0.14f, Purple, sides: 12, rings: 6, at: new Vector3(0, 0.45f, 0), scale: new Vector3(1.08f, 1f, 0.92f));
            b.Sphere(0.22f, PurpleLight, detail: 1, at: new Vector3(0, 0.36f, 0.16f), scale: new Vector3(1.1f, 1f, 0.55f));
            b.Eyes(new Vector3(0, 0.62f, 0.27f), 0.2f, 0.07f, squint: 0.3f);

            // Tusks over a wide grin, arms with fists, and a red cape behind.
            b.Box(new Vector3(0.2f, 0.03f, 0.03f), Palette.Ink, at: new Vector3(0, 0.48f, 0.31f));
            // With s at -1 and 1, each pass adds one side's tusk, arm, fist and horn. Multiplying
            // both x and the roll by s is what mirrors them, so a new paired part needs both.
            for (var s = -1; s <= 1; s += 2)
            {
                b.Cone(0.035f, 0.12f, Palette.Cream, sides: 5, at: new Vector3(s * 0.08f, 0.52f, 0.31f), rotation: new Vector3(-10, 0, s * -10f));
                b.Capsule(0.08f, 0.14f, PurpleDark, sides: 7, rings: 4, at: new Vector3(s * 0.36f, 0.42f, 0.04f), rotation: new Vector3(-20, 0, s * 25f));
                b.Sphere(0.09f, PurpleDark, detail: 0, at: new Vector3(s * 0.42f, 0.28f, 0.1f));
                b.Cone(0.06f, 0.2f, Palette.Cream, sides: 6, at: new Vector3(s * 0.22f, 0.86f, -0.02f), rotation: new Vector3(0, 0, s * -35f));
            }

            // A negative z is behind the creep, which faces +z, so the cape hangs at its back.
            b.Wedge(new Vector3(0.56f, 0.6f, 0.08f), Palette.Red, at: new Vector3(0, 0.4f, -0.3f), rotation: new Vector3(-90, 0, 0), scale: new Vector3(1f, 1f, 1f));
            b.Torus(0.2f, 0.03f, Palette.Gold, sides: 10, tubeSides: 4, at: new Vector3(0, 0.7f, -0.15f), rotation: new Vector3(70, 0, 0));
            b.BevelBox(new Vector3(0.62f, 0.07f, 0.5f), 0.03f, Palette.WoodDark, at: new Vector3(0, 0.25f, 0), scale: new Vector3(1f, 1f, 1f));
            // The buckle's centre at z = 0.27 lies beyond half the belt's depth, 0.5 / 2 = 0.25,
            // so it stands out in front of the belt.
            b.BevelBox(new Vector3(0.12f, 0.1f, 0.04f), 0.02f, Palette.Gold, at: new Vector3(0, 0.25f, 0.27f));
        }));

        // The crown is a child of Body and so follows its bobbing, yet can be found and moved by
        // itself under the name Head. Its mesh is measured from this node: the band at y = 0.02
        // ends up 0.96 above the ground.
        var head = Rig.Node("Head", body, new Vector3(0, 0.94f, 0));
        head.Draw(Rig.Mesh(CreepParts.Key("boss", "crown"), b =>
        {
            b.Cylinder(0.17f, 0.1f, Palette.Gold, sides: 10, topRadius: 0.19f, at: new Vector3(0, 0.02f, 0));
            // Five spikes stand on a ring of radius 0.17, each turned by its own yaw.
            b.RingOf(5, 0.17f, 0.12f, (m, at, yaw) => m.Cone(0.05f, 0.13f, Palette.Gold, sides: 4, at: at, rotation: new Vector3(0, yaw, 0)));
            // The jewels use radius 0.19, the same as the band's top, so they sit on its rim. Yaw
            // picks the colour: below 1 gives Danger, anything else Energy.
            b.RingOf(5, 0.19f, 0.02f, (m, at, yaw) => m.Sphere(0.03f, yaw < 1f ? Palette.Danger : Palette.Energy, detail: 0, at: at));
        }));
        // Each foot lands 0.15 to its side of the middle, half of the 0.3 given.
        var (left, right) = CreepParts.Feet(root, "boss", 0.3f, b => b.Capsule(0.1f, 0.08f, PurpleDark, sides: 7, rings: 4, at: new Vector3(0, 0.07f, 0.04f), rotation: new Vector3(90, 0, 0), scale: new Vector3(1f, 1f, 0.7f)));
        // Below a third of health both sets show together, so the heavy marks are placed clear of
        // the plaster and crack of the light set.
        CreepParts.Damage(body, "boss",
            b => b.Plaster(new Vector3(-0.2f, 0.72f, 0.22f), new Vector3(-30, -40, 0), 0.14f).Crack(new Vector3(0.25f, 0.5f, 0.2f), Vector3.Normalize(new Vector3(0.7f, 0, 0.7f)), 0.1f),
            b =>
            {
                b.Crack(new Vector3(-0.28f, 0.42f, 0.16f), Vector3.Normalize(new Vector3(-0.8f, 0, 0.6f)), 0.1f);
                b.Sweat(new Vector3(0.3f, 0.78f, 0.1f), 0.035f);
                b.Sphere(0.06f, Palette.Ink, detail: 0, at: new Vector3(0.1f, 0.72f, 0.3f), scale: new Vector3(1f, 0.6f, 0.4f));
            });
        // The feet from the call above must exist by now, as they are handed over here with
        // offsets 0 and 0.5.
        new CreepMotion(root, CreepParts.Key("boss", "motion"), body) { Stride = 0.65f, Bob = 0.04f, Waddle = 6f, Step = 0.08f }
            .Foot(left, 0f).Foot(right, 0.5f).Finish();
        return root;
    }

    /// <summary>A round bat hovering high over the road on flapping wings; its shadow stays on the ground.</summary>
    public static SceneObject Flyer()
    {
        // A hover above zero does two things in Start: it lifts Body to y = 0.75 and passes 0.22
        // instead of 0.34 to the shadow, which stays under the root.
        var (root, body) = CreepParts.Start("FlyingCreep", 0.2f, hover: 0.75f);
        // Coordinates here are measured from the raised Body, not from the ground: the eyes at y =
        // 0.04 are really at 0.79. That is why some parts have a negative y.
        body.Draw(Rig.Mesh(CreepParts.Key("flying", "body"), b =>
        {
            b.Sphere(0.14f, Bat, detail: 1, scale: new Vector3(1f, 0.95f, 0.95f));
            b.Sphere(0.08f, Wing, detail: 0, at: new Vector3(0, -0.04f, 0.08f), scale: new Vector3(1f, 1f, 0.6f));
            b.Eyes(new Vector3(0, 0.04f, 0.1f), 0.1f, 0.045f);
            for (var s = -1; s <= 1; s += 2)
            {
                b.Cone(0.05f, 0.13f, BatDark, sides: 4, at: new Vector3(s * 0.08f, 0.15f, 0), rotation: new Vector3(0, 0, s * -20f));
                b.Cone(0.012f, 0.04f, Palette.Cream, sides: 3, at: new Vector3(s * 0.03f, -0.05f, 0.12f), rotation: new Vector3(180, 0, 0));
                b.Capsule(0.02f, 0.03f, BatDark, sides: 4, rings: 2, at: new Vector3(s * 0.05f, -0.15f, 0));
            }
        }));
        // One wing, drawn from its root outwards along +x, serves both sides.
        var wingMesh = Rig.Mesh(CreepParts.Key("flying", "wing"), b =>
        {
            // The roll of 90 lays the capsule along x, which turns its own x axis upright. The
            // scale of 0.18 on that axis therefore makes the wing thin from top to bottom.
            b.Capsule(0.09f, 0.14f, Wing, sides: 6, rings: 2, at: new Vector3(0.16f, 0, 0), rotation: new Vector3(0, 0, 90), scale: new Vector3(0.18f, 1f, 1f));
            b.Capsule(0.06f, 0.1f, Wing, sides: 6, rings: 2, at: new Vector3(0.2f, 0, -0.07f), rotation: new Vector3(0, 20, 90), scale: new Vector3(0.18f, 1f, 1f));
            b.Beam(new Vector3(0.05f, 0.02f, 0), new Vector3(0.34f, 0.03f, 0), 0.025f, BatDark, 0.005f);
        });
        // Half a turn about y points the shared mesh towards -x. The bone's tip at 0.34 then lies
        // at x = -0.42, against 0.42 on the right. The wings hang from Body, not the root, so they
        // stay with it in the air.
        var left = Rig.Part(body, "WingL", wingMesh, new Vector3(-0.08f, 0.02f, -0.02f), rotation: new Vector3(0, 180, 0));
        var right = Rig.Part(body, "WingR", wingMesh, new Vector3(0.08f, 0.02f, -0.02f));
        CreepParts.Damage(body, "flying",
            b => b.Plaster(new Vector3(0.08f, 0.08f, 0.1f), new Vector3(-20, 30, 0), 0.07f),
            b => b.Crack(new Vector3(-0.08f, -0.02f, 0.11f), Vector3.Normalize(new Vector3(-0.6f, 0, 0.8f)), 0.04f).Sweat(new Vector3(0.13f, 0.1f, 0), 0.018f));
        // Wings replace feet here, and Travel is set where the boss sets Step.
        new CreepMotion(root, CreepParts.Key("flying", "motion"), body) { Stride = 0.3f, Travel = 0.39f, Bob = 0.06f, Waddle = 5f }
            .Wing(left, 35f).Wing(right, 35f).Finish();
        return root;
    }
}
