using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>What every tower template starts from: the root, its shadow and the "Body" that squashes and stretches.</summary>
internal static class TowerParts
{
    public static (SceneObject Root, SceneObject Body) Start(string name, float shadow)
    {
        var root = Rig.Node(name);
        Rig.Shadow(root, shadow);
        var body = Rig.Node("Body", root);
        return (root, body);
    }

    /// <summary>The stepped stone footing most towers stand on; wider and with a second step from level 3.</summary>
    public static MeshBuilder Footing(this MeshBuilder b, int k, Colour top, Colour side)
    {
        b.BevelBox(new Vector3(0.86f, 0.12f, 0.86f), 0.045f, side, at: new Vector3(0, 0.06f, 0));
        b.BevelBox(new Vector3(0.78f, 0.06f, 0.78f), 0.025f, top, at: new Vector3(0, 0.13f, 0));
        if (k >= 2)
        {
            b.RingOf(4, 0.43f, 0.1f, (m, at, yaw) => m.Box(new Vector3(0.16f, 0.2f, 0.1f), side.Shade(-0.1f), at: at, rotation: new Vector3(0, yaw + 45f, 0)), phase: 45f);
        }

        return b;
    }

    /// <summary>A name for a model's mesh or motion, by kind and level.</summary>
    public static string Key(string kind, int level, string part) => $"tower.{kind}.{level}.{part}";

    public static int Check(int level) => level is >= 1 and <= 4
        ? level
        : throw new ArgumentOutOfRangeException(nameof(level), level, "Towers have visual levels 1 to 4.");
}
