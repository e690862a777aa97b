/*
 * Builds two animated scene trees, each a root with a contact shadow, a "Body" node that draws one
 * shared mesh, and an animator. Rig keeps the meshes by key, so later calls make new nodes and
 * clips around the same mesh. The clips find their nodes by name path from the root, so node names
 * and track paths must change together. In each tree an idle clip loops until a trigger starts a
 * short reaction, which then hands back to idle. The shadow sits beside Body, not under it, so it
 * keeps its shape while Body is squashed.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Roads;

/// <summary>
/// The two ends of a road, standing upright on y = 0: the jungle gate that creeps come out of (walking
/// along +z) and the camp they march on, which flinches when one gets in.
/// </summary>
internal static class GateAndCamp
{
    public static SceneObject StartGate()
    {
        var root = Rig.Node("StartGate");
        Rig.Shadow(root, 1f, 0.25f);
        Rig.Part(root, "Body", Rig.Mesh("road.gate", b =>
        {
            // The jungle's dark floor running out under the arch, so the road seems to come from deep inside.
            b.Disc(0.42f, Palette.Cave, sides: 10, at: new Vector3(0, 0.012f, -0.05f), rotation: new Vector3(90, 0, 0), scale: new Vector3(1f, 1.3f, 1f));
            // s is -1 and then 1, and everything sideways is multiplied by it, so the two sides
            // mirror each other.
            for (var s = -1; s <= 1; s += 2)
            {
                // Stone pillars with a tuft of fronds and a lit torch, a bush of the jungle at each foot.
                var x = s * 0.55f;
                b.BevelBox(new Vector3(0.28f, 0.16f, 0.42f), 0.03f, Palette.Slate, at: new Vector3(x, 0.08f, 0));
                for (var i = 0; i < 3; i++)
                {
                    // Blocks 0.26 tall are set 0.27 apart, leaving a thin joint: the first spans
                    // 0.16 to 0.42, starting on top of the plinth, and the next starts at 0.43.
                    // Each is turned 8 degrees further than the one below.
                    b.BevelBox(new Vector3(0.22f, 0.26f, 0.34f), 0.035f, i % 2 == 0 ? Palette.Stone : Palette.StoneDark, at: new Vector3(x, 0.29f + i * 0.27f, 0), rotation: new Vector3(0, i * 8f * s, 0));
                }

                for (var i = 0; i < 4; i++)
                {
                    // Gives 45, 135, 225 and 315 degrees. The same yaw swings the offset and turns
                    // the cone, so each frond points away from the pillar's middle.
                    var yaw = i * 90f + 45f;
                    b.Cone(0.07f, 0.26f, i % 2 == 0 ? Palette.Leaf : Palette.LeafDark, sides: 4, at: new Vector3(x, 1.02f, 0) + Vector3.Transform(new Vector3(0, 0.08f, 0.08f), Euler.ToRotation(0, yaw, 0)), rotation: new Vector3(60, yaw, 0), scale: new Vector3(1f, 1f, 0.35f));
                }

                // The handle leans outward by 15 degrees, which brings its top to about 0.19
                // beyond the pillar's centre, where the flame is placed.
                b.Cylinder(0.025f, 0.22f, Palette.WoodDark, sides: 5, at: new Vector3(x + s * 0.16f, 0.64f, 0.12f), rotation: new Vector3(0, 0, -s * 15f));
                b.Cone(0.055f, 0.14f, Palette.Gold, sides: 5, at: new Vector3(x + s * 0.19f, 0.81f, 0.12f));
                b.Cone(0.032f, 0.09f, Palette.Danger, sides: 5, at: new Vector3(x + s * 0.19f, 0.79f, 0.12f));

                b.Sphere(0.26f, Palette.Jungle, detail: 1, at: new Vector3(s * 0.88f, 0.2f, -0.05f), scale: new Vector3(1f, 0.85f, 1.1f));
                b.Sphere(0.17f, Palette.LeafDark, detail: 0, at: new Vector3(s * 0.8f, 0.16f, 0.22f));
            }

            // The lintel under a steep roof of dark shingles whose gable ends curl up into red horns:
            // an outline that reads as a gateway from any side.
            b.Cylinder(0.08f, 1.42f, Palette.Wood, sides: 7, at: new Vector3(0, 1.07f, 0), rotation: new Vector3(0, 0, 90));
            // Height of the roof's long axis, from which the prisms, shingles and ridge pole are
            // measured. The lintel, horns and mask have fixed heights, so moving the roof means
            // moving them as well.
            const float roof = 1.22f;
            b.Cylinder(0.25f, 1.16f, Palette.WoodDark, sides: 3, at: new Vector3(0, roof - 0.03f, 0), rotation: new Vector3(-90, 0, 90), scale: new Vector3(1.2f, 1f, 0.9f));
            // A cylinder of three sides is a prism, laid along x to make the gable. Its radius
            // 0.23 times the 0.9 scale puts the ridge 0.207 above the axis.
            b.Cylinder(0.23f, 1.26f, Palette.Wood, sides: 3, at: new Vector3(0, roof, 0), rotation: new Vector3(-90, 0, 90), scale: new Vector3(1.2f, 1f, 0.9f));
            for (var s = -1; s <= 1; s += 2)
            {
                // Rows of shingles down each slope.
                for (var t = 0.35f; t < 0.9f; t += 0.35f)
                {
                    // t runs down the slope from the ridge at 0 to the eave at 1, a drop of 0.31
                    // and a spread of 0.24, both taken from the prism's size. The rows fall at
                    // 0.35 and 0.7; the first is at y 1.33 and z 0.094 either way, including the
                    // small lift that keeps it clear of the roof.
                    var at = new Vector3(0, roof + 0.207f - 0.31f * t, s * 0.24f * t) + new Vector3(0, 0.012f, s * 0.01f);
                    b.Beam(at - new Vector3(0.64f, 0, 0), at + new Vector3(0.64f, 0, 0), 0.028f, Palette.WoodLight, 0f);
                }
            }

            b.Cylinder(0.035f, 1.32f, Palette.WoodLight, sides: 6, at: new Vector3(0, roof + 0.21f, 0), rotation: new Vector3(0, 0, 90));
            for (var s = -1; s <= 1; s += 2)
            {
                b.Cone(0.06f, 0.26f, Palette.Danger, sides: 4, at: new Vector3(s * 0.68f, 1.48f, 0), rotation: new Vector3(0, 0, -s * 40f));
            }

            // A carved mask with eyes over the way out, a red banner under it, vines hanging off the beam.
            b.BevelBox(new Vector3(0.32f, 0.3f, 0.08f), 0.04f, Palette.WoodLight, at: new Vector3(0, 0.98f, 0.2f));
            // Any squint above zero also adds slanted brows; 0.3 flattens the eyes from 1.15 to
            // 0.85 of their size in height.
            b.Eyes(new Vector3(0, 1.02f, 0.25f), 0.12f, 0.045f, squint: 0.3f);
            b.Box(new Vector3(0.15f, 0.03f, 0.02f), Palette.Ink, at: new Vector3(0, 0.9f, 0.245f));
            b.Box(new Vector3(0.24f, 0.14f, 0.02f), Palette.Danger, at: new Vector3(0, 0.76f, 0.17f));
            b.Wedge(new Vector3(0.24f, 0.08f, 0.02f), Palette.Danger, at: new Vector3(0, 0.65f, 0.17f), rotation: new Vector3(-90, 0, 0));
            for (var i = 0; i < 4; i++)
            {
                // Gives x of -0.3, -0.4, 0.3 and 0.4, the outer vines being the longer. Centring
                // each half its length below 1.0 hangs them all from one height.
                var x = (i < 2 ? -1 : 1) * (0.3f + 0.1f * (i % 2));
                var length = 0.2f + 0.1f * (i % 2);
                b.Capsule(0.022f, length, Palette.Leaf, sides: 4, rings: 2, at: new Vector3(x, 1.0f - length / 2, 0.1f));
            }
        }));
        // The first and last keys are equal, so the loop closes without a jump.
        var clip = new AnimationClip("GateSway", 3f, loop: true)
            .Scale("Body", CurveShape.Smooth, (0f, Vector3.One), (1.5f, new Vector3(1.01f, 0.99f, 1.01f)), (3f, Vector3.One));
        var spawn = new AnimationClip("GateSpawn", 0.35f)
            .Scale("Body", CurveShape.Smooth, (0f, Vector3.One), (0.08f, new Vector3(1.08f, 0.93f, 1.08f)), (0.2f, new Vector3(0.97f, 1.03f, 0.97f)), (0.35f, Vector3.One));
        ModelTint.Attach(root);
        // The transition may re-enter its own state, so a trigger that comes during the squash
        // starts it again instead of being lost until Idle.
        root.AddComponent(new Animator
        {
            Controller = new AnimatorController("StartGate").Trigger("Spawn")
                .State("Idle", clip).State("Spawn", spawn)
                .Transition(new AnimatorTransition(null, "Spawn", [AnimatorCondition.Trigger("Spawn")]) { CanTransitionToSelf = true, Duration = 0.02f })
                .After("Spawn", "Idle"),
        });
        return root;
    }

    public static SceneObject EndCamp()
    {
        var root = Rig.Node("EndCamp");
        Rig.Shadow(root, 0.85f, 0.3f);
        // The hut is drawn on this node itself, so the flag below it follows every squash and
        // tilt.
        var body = Rig.Node("Body", root);
        body.Draw(Rig.Mesh("road.camp", b =>
        {
            // A round hut of planks under a thatched cone roof, its door toward the road (-z).
            b.Cylinder(0.46f, 0.1f, Palette.Slate, sides: 12, at: new Vector3(0, 0.05f, 0.05f));
            b.Cylinder(0.38f, 0.42f, Palette.WoodLight, sides: 12, at: new Vector3(0, 0.31f, 0.05f));
            // RingOf circles the origin, so each batten is moved 0.05 along z to the hut's centre.
            // Starting at 15 degrees in steps of 30 puts battens at 165 and 195, and the door at
            // 180 falls between them.
            b.RingOf(12, 0.385f, 0.31f, (m, at, yaw) => m.Box(new Vector3(0.02f, 0.42f, 0.02f), Palette.Wood, at: at + new Vector3(0, 0, 0.05f), rotation: new Vector3(0, yaw, 0)), phase: 15f);
            // Spans 0.52 to 1.02, so its base rests on top of the wall.
            b.Cone(0.56f, 0.5f, Palette.Thatch, sides: 12, at: new Vector3(0, 0.77f, 0.05f));
            b.Cylinder(0.57f, 0.06f, Palette.Thatch.Shade(-0.15f), sides: 12, topRadius: 0.5f, at: new Vector3(0, 0.54f, 0.05f));
            b.Cone(0.12f, 0.14f, Palette.Thatch.Shade(-0.2f), sides: 8, at: new Vector3(0, 1.05f, 0.05f));
            b.BevelBox(new Vector3(0.2f, 0.28f, 0.06f), 0.03f, Palette.WoodDark, at: new Vector3(0, 0.24f, -0.32f));
            // Centred on the door's top edge with a radius of half its width, which rounds the top
            // into an arch.
            b.Cylinder(0.1f, 0.06f, Palette.WoodDark, sides: 8, at: new Vector3(0, 0.38f, -0.32f), rotation: new Vector3(90, 0, 0));

            // A heart over the door: what the creeps come to take.
            b.Sphere(0.06f, Palette.Danger, detail: 1, at: new Vector3(-0.045f, 0.56f, -0.42f));
            b.Sphere(0.06f, Palette.Danger, detail: 1, at: new Vector3(0.045f, 0.56f, -0.42f));
            // Turned over so that the point hangs down and the wide end meets the two spheres.
            b.Cone(0.085f, 0.1f, Palette.Danger, sides: 8, at: new Vector3(0, 0.49f, -0.42f), rotation: new Vector3(180, 0, 0));

            // A low palisade round the back, crates and a barrel by the door.
            for (var i = 0; i < 9; i++)
            {
                var yaw = 70f + i * 25f;
                var at = Vector3.Transform(new Vector3(0, 0, 0.62f), Euler.ToRotation(0, yaw, 0)) + new Vector3(0, 0, 0.05f);
                // Posts alternate between 0.26 and 0.31; the shaft's centre and the tip both
                // follow h, so each post stays on the ground with its point on top.
                var h = 0.26f + 0.05f * (i % 2);
                b.Cylinder(0.045f, h, i % 2 == 0 ? Palette.Wood : Palette.WoodLight, sides: 5, at: at + new Vector3(0, h / 2, 0));
                b.Cone(0.045f, 0.08f, Palette.WoodLight, sides: 5, at: at + new Vector3(0, h + 0.04f, 0));
            }

            b.BevelBox(new Vector3(0.18f, 0.16f, 0.18f), 0.02f, Palette.WoodLight, at: new Vector3(0.42f, 0.08f, -0.3f), rotation: new Vector3(0, 20, 0));
            // Its centre is the lower crate's height, 0.16, plus half its own, 0.06.
            b.BevelBox(new Vector3(0.13f, 0.12f, 0.13f), 0.02f, Palette.Wood, at: new Vector3(0.44f, 0.22f, -0.3f), rotation: new Vector3(0, 50, 0));
            b.Cylinder(0.08f, 0.18f, Palette.Wood, sides: 8, at: new Vector3(-0.42f, 0.09f, -0.28f));
            b.Torus(0.08f, 0.012f, Palette.Iron, sides: 8, tubeSides: 3, at: new Vector3(-0.42f, 0.14f, -0.28f));
        }));
        // A mesh of its own so that it can swing alone. The pole's foot is at the mesh's origin,
        // so it turns about the pole, and the foot is sunk in the roof cap.
        Rig.Part(body, "Flag", Rig.Mesh("road.camp.flag", b => b.Flag(Vector3.Zero, 0.6f, Palette.Go)), at: new Vector3(0.05f, 1.0f, 0.05f));
        var idle = new AnimationClip("CampIdle", 2f, loop: true)
            .Rotation("Body/Flag", CurveShape.Smooth, (0f, new Vector3(0, -12, 0)), (1f, new Vector3(0, 12, 0)), (2f, new Vector3(0, -12, 0)));
        // The tilts shrink and change side, 6, -5, 3, then 0, like a knock dying away. The tint is
        // strongest at the very first key, so the flash shows at once and fades over the whole
        // clip.
        var flinch = new AnimationClip("CampFlinch", 0.5f)
            .Scale("Body", CurveShape.Smooth, (0f, Vector3.One), (0.06f, new Vector3(1.15f, 0.82f, 1.15f)), (0.18f, new Vector3(0.92f, 1.1f, 0.92f)), (0.32f, new Vector3(1.04f, 0.97f, 1.04f)), (0.5f, Vector3.One))
            .Rotation("Body", CurveShape.Smooth, (0f, Vector3.Zero), (0.08f, new Vector3(0, 0, 6)), (0.18f, new Vector3(0, 0, -5)), (0.3f, new Vector3(0, 0, 3)), (0.5f, Vector3.Zero))
            .Tint("", CurveShape.Smooth, (0f, new Vector4(2.2f, 0.9f, 0.8f, 1f)), (0.5f, Vector4.One));
        ModelTint.Attach(root);
        // Hits in quick succession each restart the flinch from its first key; once left alone it
        // runs out and returns to Idle.
        root.AddComponent(new Animator
        {
            Controller = new AnimatorController("EndCamp").Trigger("Flinch")
                .State("Idle", idle).State("Flinch", flinch)
                .Transition(new AnimatorTransition(null, "Flinch", [AnimatorCondition.Trigger("Flinch")]) { CanTransitionToSelf = true, Duration = 0.02f })
                .After("Flinch", "Idle"),
        });
        return root;
    }
}
