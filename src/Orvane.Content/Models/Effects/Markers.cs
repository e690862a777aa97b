/*
 * Builds the marks that lie on or hover over the ground, as new scene objects made of flat meshes,
 * a line and a clip. The range ring is static and takes its size from the radius, while the
 * selection marker has a fixed size and moves by a looping clip that addresses its parts by name.
 * Parts lie a few hundredths above the ground so that they do not flicker against it.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Effects;

/// <summary>Marks painted on the ground: a tower's range and what is selected.</summary>
internal static class Markers
{
    /// <summary>A soft disc with a dashed rim of <paramref name="radius"/>; scale the root to change the radius.</summary>
    public static SceneObject RangeRing(float radius, Colour colour)
    {
        var root = Rig.Node("RangeRing");
        // The disc is modelled with radius 1 and stretched by the node, so one mesh serves all
        // radii. The colour is baked into the mesh and therefore has to be part of the key, or two
        // colours would share one name.
        Rig.Part(root, "Fill", Rig.Mesh($"marker.range.fill.{colour.ToHex()}", b => b
            .Disc(1f, colour.WithAlpha(0.16f), sides: 40, rotation: new Vector3(90, 0, 0))), at: new Vector3(0, 0.04f, 0), shadows: false)
            .Transform.LocalScale = new Vector3(radius, 1f, radius);
        var rim = Rig.Node("Rim", root, new Vector3(0, 0.05f, 0));
        // The points are local to the rim, so the line follows the root when that is moved or
        // scaled.
        var line = rim.AddComponent(new LineRenderer
        {
            WorldSpace = false,
            Loop = true,
            Alignment = LineAlignment.Flat,
            Width = 0.07f,
            Colour = colour.WithAlpha(0.9f),
            DashLength = 0.25f,
            GapLength = 0.12f,
        });
        // The 48 points stand 7.5 degrees apart and stop one step short of the start, because Loop
        // draws the closing piece. At i = 12 the angle is a quarter turn and the point is (radius,
        // 0, 0).
        for (var i = 0; i < 48; i++)
        {
            var a = i * MathF.Tau / 48;
            line.Points.Add(new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius));
        }

        return root;
    }

    /// <summary>A gold ring on the ground with corner ticks and a bobbing arrow above.</summary>
    public static SceneObject SelectionMarker()
    {
        var root = Rig.Node("SelectionMarker");
        Rig.Part(root, "Ring", Rig.Mesh("marker.select.ring", b =>
        {
            b.Torus(0.5f, 0.03f, Palette.Gold, sides: 24, tubeSides: 3, scale: new Vector3(1f, 0.4f, 1f));
            b.RingOf(4, 0.58f, 0f, (m, at, yaw) => m.Wedge(new Vector3(0.14f, 0.02f, 0.1f), Palette.Gold, at: at, rotation: new Vector3(0, yaw + 180f, 0)), phase: 45f);
        }), at: new Vector3(0, 0.05f, 0), shadows: false);
        // The cone is turned upside down to point at the ground. It reaches 0.09 above its centre
        // and the shaft starts at 0.14 - 0.06 = 0.08, so the two overlap without a gap.
        Rig.Part(root, "Arrow", Rig.Mesh("marker.select.arrow", b => b
            .Cone(0.12f, 0.18f, Palette.Gold, sides: 4, rotation: new Vector3(180, 45, 0))
            .Cylinder(0.05f, 0.12f, Palette.Gold, sides: 4, at: new Vector3(0, 0.14f, 0), rotation: new Vector3(0, 45, 0))), at: new Vector3(0, 1.6f, 0), shadows: false);
        // Position keys replace the height given to the part above, so the 1.6 in both places has
        // to change together.
        var clip = new AnimationClip("SelectionBob", 1f, loop: true)
            .Position("Arrow", CurveShape.Smooth, (0f, new Vector3(0, 1.6f, 0)), (0.5f, new Vector3(0, 1.78f, 0)), (1f, new Vector3(0, 1.6f, 0)))
            .Rotation("Ring", CurveShape.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 45, 0)))
            .Scale("Ring", CurveShape.Smooth, (0f, Vector3.One), (0.5f, new Vector3(1.06f, 1f, 1.06f)), (1f, Vector3.One));
        root.AddComponent(new Animator { Controller = AnimatorController.Single(clip) });
        return root;
    }
}
