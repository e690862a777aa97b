using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models;

/// <summary>
/// Every model of the battle laid out on a sunny board, with a camera and a sun, so that anyone can
/// render it and judge the set at a glance: towers by kind and level, creeps on a road, shots, effects
/// and road pieces.
/// </summary>
public static class ModelGallery
{
    public const int Columns = 16;
    public const int Rows = 11;

    /// <summary>The ground point of a gallery cell; column 0 at the left, row 0 at the front.</summary>
    public static Vector3 Cell(float column, float row) => new(column - (Columns - 1) / 2f, 0, row - (Rows - 1) / 2f);

    public static void Build(World world)
    {
        var lighting = Lighting.Of(world);
        lighting.SkyAmbient = Colour.FromHex("#A9C4E0");
        lighting.GroundAmbient = Colour.FromHex("#8F8A72");
        lighting.FogColour = Colour.FromHex("#A8E3EE");
        lighting.FogStart = 30f;
        lighting.FogEnd = 110f;

        var camera = world.Create("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent(new Camera { FieldOfView = 40f, ClearColour = lighting.FogColour, Near = 0.5f, Far = 200f });
        camera.Transform.Position = new Vector3(0, 14.5f, -11.5f);
        camera.Transform.EulerAngles = new Vector3(52f, 0, 0);

        var sun = world.Create("Sun");
        sun.AddComponent(new Light { Colour = Colour.FromHex("#FFE9C4"), Intensity = 0.62f, ShadowStrength = 0.7f });
        sun.Transform.EulerAngles = new Vector3(58f, -38f, 0);

        var ground = world.Create("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = Board(), CastShadows = false });

        foreach (var (template, column, row) in Entries())
        {
            var copy = world.Instantiate(template);
            copy.Transform.Position = Cell(column, row) + template.Transform.LocalPosition;
            copy.Transform.EulerAngles = new Vector3(0, 200f, 0);
        }
    }

    /// <summary>Each template and the cell it stands on.</summary>
    public static IEnumerable<(SceneObject Template, float Column, float Row)> Entries()
    {
        var kinds = Enum.GetValues<TowerLook>();
        for (var i = 0; i < kinds.Length; i++)
        {
            for (var level = 1; level <= TowerModels.Levels; level++)
            {
                yield return (TowerModels.Build(kinds[i], level), level - 1 + (i % 2) * 4.5f, Rows - 1 - i / 2 * 1.5f);
            }
        }

        for (var level = 1; level <= TowerModels.Levels; level++)
        {
            yield return (TowerModels.StunHero(level), level - 1, Rows - 7);
            yield return (TowerModels.SalvoHero(level), level + 3.5f, Rows - 7);
        }
    }

    private static Mesh Board()
    {
        var b = new MeshBuilder();
        b.Quad(new Vector2(300, 300), Palette.Sea, at: new Vector3(0, -0.7f, 0), rotation: new Vector3(90, 0, 0));
        b.Cylinder(15f, 0.5f, Colour.FromHex("#F0D9A0"), sides: 28, topRadius: 14.2f, at: new Vector3(0, -0.45f, 0), scale: new Vector3(1.1f, 1f, 0.85f));
        b.BevelBox(new Vector3(Columns + 0.3f, 0.6f, Rows + 0.3f), 0.12f, Palette.Wood, at: new Vector3(0, -0.31f, 0));
        for (var c = 0; c < Columns; c++)
        {
            for (var r = 0; r < Rows; r++)
            {
                b.Box(new Vector3(1f, 0.05f, 1f), (c + r) % 2 == 0 ? Palette.GrassA : Palette.GrassB, at: Cell(c, r));
            }
        }

        return b.Build("GalleryBoard");
    }
}
