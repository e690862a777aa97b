/*
 * Builds the templates of the creeps that go on legs: the runner, the beetle and the camouflaged
 * one. All follow one path: CreepParts.Start gives the root and Body, the body mesh is drawn, feet
 * are added under the root, damage marks are hung where they should ride, and a CreepMotion takes
 * body and feet before the root is returned. The beetle adds an armour node that carries its
 * damage marks. The camouflaged creep is split into several renderers so that its eyes can have a
 * different transparency from the rest.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Creeps;

/// <summary>The lean runner, the armoured beetle and the leafy creep that can hardly be seen.</summary>
internal static class Walkers
{
    private static readonly Colour Pink = Colour.FromHex("#E85DA0");
    private static readonly Colour PinkLight = Colour.FromHex("#FFA8D0");
    private static readonly Colour PinkDark = Colour.FromHex("#B8407A");
    private static readonly Colour Shell = Colour.FromHex("#5B7396");
    private static readonly Colour ShellLight = Colour.FromHex("#8AA3C4");
    private static readonly Colour ShellDark = Colour.FromHex("#3E5273");
    private static readonly Colour Hide = Colour.FromHex("#7A5A3C");
    private static readonly Colour Moss = Colour.FromHex("#6DBF45");
    private static readonly Colour MossDark = Colour.FromHex("#3F8F2E");

    /// <summary>
    /// The running pose is drawn into the body mesh, so ears, scarf and arms keep their places
    /// relative to each other while Body moves. Only the legs are separate parts.
    /// </summary>
    public static SceneObject Runner()
    {
        var (root, body) = CreepParts.Start("FastCreep", 0.22f);
        body.Draw(Rig.Mesh(CreepParts.Key("fast", "body"), b =>
        {
            b.Capsule(0.12f, 0.2f, Pink, sides: 8, rings: 4, at: new Vector3(0, 0.34f, 0), scale: new Vector3(0.9f, 1f, 1f));
            b.Sphere(0.08f, PinkLight, detail: 0, at: new Vector3(0, 0.3f, 0.07f), scale: new Vector3(0.9f, 1.4f, 0.6f));
            b.Eyes(new Vector3(0, 0.46f, 0.1f), 0.1f, 0.045f, squint: 0.3f);
            b.Box(new Vector3(0.05f, 0.014f, 0.02f), Palette.Ink, at: new Vector3(0.01f, 0.38f, 0.12f), rotation: new Vector3(0, 0, -10));

            // Swept-back ears and a long scarf streaming behind: it reads fast even standing still.
            for (var s = -1; s <= 1; s += 2)
            {
                // The pitch of -55 tips the ears backwards, and s fans them slightly apart.
                b.Cone(0.045f, 0.2f, PinkDark, sides: 4, at: new Vector3(s * 0.06f, 0.58f, -0.06f), rotation: new Vector3(-55, 0, s * -12f));
            }

            b.Torus(0.1f, 0.025f, Palette.Gold, sides: 8, tubeSides: 4, at: new Vector3(0, 0.36f, 0));
            b.BevelBox(new Vector3(0.05f, 0.02f, 0.22f), 0.008f, Palette.Gold, at: new Vector3(0.05f, 0.37f, -0.19f), rotation: new Vector3(-15, 10, 0));
            // The arms have opposite pitches, 50 and -50, and opposite z offsets, so one is
            // forward while the other is back, as in mid-stride.
            b.Capsule(0.035f, 0.1f, PinkDark, sides: 5, rings: 2, at: new Vector3(0.12f, 0.32f, -0.03f), rotation: new Vector3(50, 0, -20));
            b.Capsule(0.035f, 0.1f, PinkDark, sides: 5, rings: 2, at: new Vector3(-0.12f, 0.32f, 0.03f), rotation: new Vector3(-50, 0, 20));
        }));
        // Each foot mesh holds the whole leg as well as the shoe, so leg and shoe move together.
        // The gap of 0.12 puts them at x = -0.06 and x = 0.06.
        var (left, right) = CreepParts.Feet(root, "fast", 0.12f, b =>
        {
            b.Capsule(0.028f, 0.16f, PinkDark, sides: 5, rings: 2, at: new Vector3(0, 0.13f, 0));
            b.Capsule(0.04f, 0.05f, Palette.Red, sides: 6, rings: 2, at: new Vector3(0, 0.03f, 0.03f), rotation: new Vector3(90, 0, 0), scale: new Vector3(1f, 1f, 0.7f));
        });
        // The crack and the sweat join the plaster when health falls to a third, since Damage1
        // stays on below that point.
        CreepParts.Damage(body, "fast",
            b => b.Plaster(new Vector3(0.07f, 0.5f, 0.08f), new Vector3(-20, 30, 0), 0.08f),
            b => b.Crack(new Vector3(-0.09f, 0.3f, 0.08f), Vector3.Normalize(new Vector3(-0.7f, 0, 0.7f)), 0.05f).Sweat(new Vector3(0.12f, 0.52f, 0), 0.02f));
        // Among the walkers this has the shortest Stride and the highest Step, and it alone sets
        // Lean.
        new CreepMotion(root, CreepParts.Key("fast", "motion"), body) { Stride = 0.25f, Bob = 0.06f, Waddle = 4f, Step = 0.11f, Lean = 14f }
            .Foot(left, 0f).Foot(right, 0.5f).Finish();
        return root;
    }

    /// <summary>
    /// The soft body and the hard shell are separate meshes, with the shell on a child of Body so
    /// that it follows the body but can be found by name.
    /// </summary>
    public static SceneObject Beetle()
    {
        var (root, body) = CreepParts.Start("TankCreep", 0.44f);
        body.Draw(Rig.Mesh(CreepParts.Key("tank", "body"), b =>
        {
            b.Sphere(0.3f, Hide, detail: 1, at: new Vector3(0, 0.24f, 0), scale: new Vector3(1f, 0.7f, 1.15f));
            b.Sphere(0.15f, Hide.Shade(0.1f), detail: 1, at: new Vector3(0, 0.22f, 0.3f), scale: new Vector3(1.1f, 0.85f, 0.9f));
            b.Eyes(new Vector3(0, 0.27f, 0.4f), 0.14f, 0.045f, squint: 0.25f);
            b.Cone(0.06f, 0.22f, Palette.Cream, sides: 6, at: new Vector3(0, 0.4f, 0.42f), rotation: new Vector3(35, 0, 0));
            for (var s = -1; s <= 1; s += 2)
            {
                b.Cone(0.025f, 0.1f, Palette.Cream, sides: 4, at: new Vector3(s * 0.1f, 0.16f, 0.44f), rotation: new Vector3(80, s * 20f, 0));
            }
        }));

        // The armour: two shell plates with a seam, rivets and a gold stud; its own part, so damage marks sit on it.
        var armour = Rig.Node("Armour", body);
        // The Armour node has no offset from Body, so these coordinates share the body's space and
        // can be compared directly with the numbers above.
        armour.Draw(Rig.Mesh(CreepParts.Key("tank", "armour"), b =>
        {
            for (var s = -1; s <= 1; s += 2)
            {
                // Pitching by 90 lays each plate along the back and turns its own z axis upright,
                // so the 0.55 scale is what flattens it.
                b.Capsule(0.22f, 0.18f, Shell, sides: 8, rings: 4, at: new Vector3(s * 0.13f, 0.36f, -0.04f), rotation: new Vector3(90, 0, s * -14f), scale: new Vector3(0.75f, 1f, 0.55f));
                for (var r = 0; r < 3; r++)
                {
                    // Three rivets a side at z = -0.22, -0.04 and 0.14. The middle one is level
                    // with the plate's centre at -0.04, so moving the plate means moving the start
                    // value too.
                    b.Sphere(0.025f, ShellLight, detail: 0, at: new Vector3(s * 0.21f, 0.42f, -0.22f + r * 0.18f));
                }
            }

            b.BevelBox(new Vector3(0.34f, 0.12f, 0.1f), 0.03f, ShellDark, at: new Vector3(0, 0.38f, 0.24f), rotation: new Vector3(-20, 0, 0));
            b.Sphere(0.04f, Palette.Gold, detail: 0, at: new Vector3(0, 0.47f, 0.2f));
        }));

        // A foot here is a whole row of legs at z = -0.17, 0 and 0.17. The beetle thus has six
        // legs, but the motion handles only two parts, and each row steps as one. The rows stand
        // at x = -0.26 and x = 0.26.
        var (left, right) = CreepParts.Feet(root, "tank", 0.52f, b =>
        {
            for (var i = -1; i <= 1; i++)
            {
                b.Capsule(0.035f, 0.1f, ShellDark, sides: 5, rings: 2, at: new Vector3(0, 0.08f, i * 0.17f), rotation: new Vector3(0, 0, 60));
            }
        });
        // The marks go under the armour rather than Body. ShowDamage still finds them, because it
        // searches all descendants of the creep by name. A normal of UnitY gives Crack a pitch of
        // -90, which lays the strokes level on top of the shell.
        CreepParts.Damage(armour, "tank",
            b => b.Crack(new Vector3(0.2f, 0.45f, 0.05f), Vector3.Normalize(new Vector3(0.5f, 0.85f, 0)), 0.08f).Crack(new Vector3(-0.16f, 0.5f, -0.15f), Vector3.UnitY, 0.06f),
            b =>
            {
                // A plate knocked off: bare hide shows through, with a bent bolt.
                b.Sphere(0.12f, Hide, detail: 0, at: new Vector3(-0.16f, 0.43f, 0.06f), scale: new Vector3(1f, 0.5f, 1.2f));
                b.Crack(new Vector3(0.12f, 0.48f, -0.2f), Vector3.UnitY, 0.07f);
                b.Cylinder(0.015f, 0.08f, ShellLight, sides: 4, at: new Vector3(-0.16f, 0.5f, 0.06f), rotation: new Vector3(30, 0, 20));
                b.Sweat(new Vector3(0.12f, 0.34f, 0.36f), 0.022f);
            });
        // The small Bob and Waddle, the lowest among the walkers, keep the beetle's gait heavy.
        new CreepMotion(root, CreepParts.Key("tank", "motion"), body) { Stride = 0.45f, Bob = 0.02f, Waddle = 3f, Step = 0.07f }
            .Foot(left, 0f).Foot(right, 0.5f).Finish();
        return root;
    }

    /// <summary>
    /// A round bush on legs with a spiky crown of fronds and a skirt of leaves, drawn see-through, so only
    /// its wide bright eyes give it away; the fronds keep its outline a creep's even on grass.
    /// </summary>
    public static SceneObject Camouflaged()
    {
        // Body, eyes and each foot have their own renderer, and each needs its own tint below. A
        // part added later stays untinted unless it gets one as well.
        var (root, body) = CreepParts.Start("CamoCreep", 0.26f);
        body.Draw(Rig.Mesh(CreepParts.Key("camo", "body"), b =>
        {
            b.Sphere(0.2f, Moss, detail: 1, at: new Vector3(0, 0.27f, 0), scale: new Vector3(1f, 0.92f, 0.95f));
            for (var i = 0; i < 5; i++)
            {
                // Fronds fanning up and back from the crown, the middle one tallest.
                var yaw = (i - 2) * 38f;
                // The yaws run -76, -38, 0, 38 and 76, so i == 2 is the frond in the middle.
                var tall = i == 2 ? 0.3f : 0.22f;
                var tilt = Orvane.Engine.Geometry.Euler.ToRotation(-35f, yaw, 0);
                // Moving the centre half a length along the tilted axis keeps the foot of each
                // frond at y = 0.42, whatever its length. For the middle one, 0.15 tilted by -35
                // gives about (0, 0.54, -0.09). The angles in tilt and in the cone's rotation must
                // match, or the fronds come away from the crown.
                var at = new Vector3(0, 0.42f, 0) + Vector3.Transform(new Vector3(0, tall / 2, 0), tilt);
                b.Cone(0.06f, tall, i % 2 == 0 ? Palette.Leaf : MossDark, sides: 4, at: at, rotation: new Vector3(-35f, yaw, 0), scale: new Vector3(1f, 1f, 0.35f));
            }

            for (var i = 0; i < 7; i++)
            {
                // A skirt of leaves pointing out and down round the middle.
                var yaw = i * 360f / 7 + 20f;
                var tilt = Orvane.Engine.Geometry.Euler.ToRotation(110f, yaw, 0);
                // A tilt of 110 goes 20 degrees past level, so the leaves droop. A leaf's centre
                // lands about 0.19 out from the middle and 0.07 down, at y = 0.17.
                var at = new Vector3(0, 0.24f, 0) + Vector3.Transform(new Vector3(0, 0.2f, 0), tilt);
                b.Cone(0.07f, 0.16f, i % 2 == 0 ? MossDark : Palette.Leaf, sides: 4, at: at, rotation: new Vector3(110f, yaw, 0), scale: new Vector3(1f, 1f, 0.3f));
            }
        }));
        // The tint covers everything in the body mesh at once. It comes after Draw because the
        // renderer has to be there: the ! only silences the compiler, and a null would throw here.
        body.GetComponent<MeshRenderer>()!.Tint = Colour.White.WithAlpha(0.45f);
        // The eyes are kept out of the body mesh because a tint applies to a whole renderer.
        // Merged into it, they would fade to 0.45 with the leaves.
        var eyes = Rig.Part(body, "Head", Rig.Mesh(CreepParts.Key("camo", "eyes"), b => b.Eyes(new Vector3(0, 0.33f, 0.16f), 0.14f, 0.065f)));
        eyes.GetComponent<MeshRenderer>()!.Tint = Colour.White.WithAlpha(0.95f);
        var (left, right) = CreepParts.Feet(root, "camo", 0.16f, b => b.Capsule(0.05f, 0.04f, MossDark, sides: 6, rings: 2, at: new Vector3(0, 0.04f, 0.02f), rotation: new Vector3(90, 0, 0), scale: new Vector3(1f, 1f, 0.7f)));
        // The feet share a mesh but not a renderer, so both are tinted, with the body's 0.45 to
        // match it.
        foreach (var foot in new[] { left, right })
        {
            foot.GetComponent<MeshRenderer>()!.Tint = Colour.White.WithAlpha(0.45f);
        }

        // The marks get no tint here, so they are not faded along with the body they sit on.
        CreepParts.Damage(body, "camo",
            b => b.Crack(new Vector3(0.13f, 0.3f, 0.16f), Vector3.Normalize(new Vector3(0.6f, 0, 0.8f)), 0.06f),
            b => b.Crack(new Vector3(-0.14f, 0.22f, 0.15f), Vector3.Normalize(new Vector3(-0.6f, 0, 0.8f)), 0.06f).Sweat(new Vector3(0.17f, 0.44f, 0), 0.022f));
        // The feet go in with offsets 0 and 0.5, as for the other walkers.
        new CreepMotion(root, CreepParts.Key("camo", "motion"), body) { Stride = 0.3f, Bob = 0.04f, Waddle = 7f, Step = 0.08f }
            .Foot(left, 0f).Foot(right, 0.5f).Finish();
        return root;
    }
}
