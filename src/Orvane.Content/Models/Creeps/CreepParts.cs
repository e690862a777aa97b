using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Creeps;

/// <summary>What every creep template is made of: a root, its shadow, a "Body" that bobs, feet and damage marks.</summary>
internal static class CreepParts
{
    public static (SceneObject Root, SceneObject Body) Start(string name, float shadow, float hover = 0f)
    {
        var root = Rig.Node(name);
        Rig.Shadow(root, shadow, hover > 0f ? 0.22f : 0.34f);
        var body = Rig.Node("Body", root, new Vector3(0, hover, 0));
        return (root, body);
    }

    public static string Key(string kind, string part) => $"creep.{kind}.{part}";

    /// <summary>Two feet under the root, "FootL" and "FootR", so they plant on the ground while the body bobs.</summary>
    public static (SceneObject Left, SceneObject Right) Feet(SceneObject root, string kind, float apart, Action<MeshBuilder> foot)
    {
        var mesh = Rig.Mesh(Key(kind, "foot"), foot);
        var left = Rig.Part(root, "FootL", mesh, new Vector3(-apart / 2, 0, 0));
        var right = Rig.Part(root, "FootR", mesh, new Vector3(apart / 2, 0, 0));
        return (left, right);
    }

    /// <summary>"Damage1" (shown from two thirds of health down) and "Damage2" (from one third), switched off.</summary>
    public static void Damage(SceneObject body, string kind, Action<MeshBuilder> light, Action<MeshBuilder> heavy)
    {
        Rig.Hidden(body, "Damage1", Rig.Mesh(Key(kind, "damage1"), light));
        Rig.Hidden(body, "Damage2", Rig.Mesh(Key(kind, "damage2"), heavy));
    }

    /// <summary>A zigzag crack of dark strokes across a surface point, facing along <paramref name="normal"/>.</summary>
    public static MeshBuilder Crack(this MeshBuilder b, Vector3 at, Vector3 normal, float size)
    {
        var yaw = MathF.Atan2(normal.X, normal.Z) * 180f / MathF.PI;
        var pitch = -MathF.Asin(Math.Clamp(normal.Y, -1f, 1f)) * 180f / MathF.PI;
        var q = Orvane.Engine.Geometry.Euler.ToRotation(pitch, yaw, 0);
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var points = new[] { -up * size, right * size * 0.3f, -right * size * 0.2f + up * size * 0.5f, right * size * 0.2f + up * size };
        for (var i = 0; i + 1 < points.Length; i++)
        {
            b.Beam(at + points[i], at + points[i + 1], size * 0.16f, Palette.Ink, 0f);
        }

        return b;
    }

    /// <summary>A sticking plaster: two crossed parchment strips.</summary>
    public static MeshBuilder Plaster(this MeshBuilder b, Vector3 at, Vector3 rotation, float size) => b
        .BevelBox(new Vector3(size, size * 0.35f, 0.02f), 0.006f, Palette.Parchment, at: at, rotation: rotation + new Vector3(0, 0, 35))
        .BevelBox(new Vector3(size, size * 0.35f, 0.02f), 0.006f, Palette.Parchment, at: at, rotation: rotation + new Vector3(0, 0, -35));

    /// <summary>A bead of sweat: what a creep at the end of its strength shows.</summary>
    public static MeshBuilder Sweat(this MeshBuilder b, Vector3 at, float size) => b
        .Capsule(size, size * 0.6f, Palette.Ice, sides: 5, rings: 2, at: at)
        .Cone(size * 0.9f, size * 1.2f, Palette.Ice, sides: 5, at: at + new Vector3(0, size * 1.2f, 0));
}
