using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;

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

        foreach (var (template, column, row, yaw) in Entries())
        {
            var copy = world.Instantiate(template);
            copy.Transform.Position = Cell(column, row) + template.Transform.LocalPosition;
            copy.Transform.Rotation = Euler.ToRotation(0, yaw, 0) * template.Transform.LocalRotation;

            // Turrets turn toward the viewer, the way they would toward a creep on the road in front.
            if (copy.FindDeep("Turret") is { } turret)
            {
                turret.Transform.EulerAngles = new Vector3(0, 200f, 0);
            }
        }
    }

    /// <summary>Each template and the cell it stands on.</summary>
    public static IEnumerable<(SceneObject Template, float Column, float Row, float Yaw)> Entries()
    {
        var kinds = Enum.GetValues<TOWER_TYPE>();
        for (var i = 0; i < kinds.Length; i++)
        {
            for (var level = 1; level <= TowerModels.Levels; level++)
            {
                yield return (TowerModels.Build(kinds[i], level), level - 1 + (i % 2) * 4.5f, Rows - 1 - i / 2 * 1.5f, -20f);
            }
        }

        for (var level = 1; level <= TowerModels.Levels; level++)
        {
            yield return (TowerModels.StunHero(level), level - 1, Rows - 7, -20f);
            yield return (TowerModels.SalvoHero(level), level + 3.5f, Rows - 7, -20f);
        }

        // Creeps in two lines, smallest first, facing the viewer.
        var creeps = CreepModels.All;
        for (var i = 0; i < creeps.Count; i++)
        {
            yield return (creeps[i].Build(), 9.5f + (i % 4) * 1.5f, Rows - 1.5f - i / 4 * 1.5f, 200f);
        }

        // A stretch of road with every piece: gate, straight, bend, three-way, crossing, camp.
        yield return (RoadModels.StartGate(), 9, 1, 0f);
        for (var r = 1; r <= 4; r++)
        {
            yield return (Flat(RoadModels.Straight(), 0), 9, r, 0f);
        }

        yield return (Flat(RoadModels.Corner(), 180), 9, 5, 0f);
        for (var c = 10; c <= 12; c++)
        {
            yield return (Flat(RoadModels.Straight(), 0, yaw: 90), c, 5, 0f);
        }

        yield return (Flat(RoadModels.TJunction(), 180), 13, 5, 0f);
        yield return (Flat(RoadModels.Straight(), 0, yaw: 90), 14, 5, 0f);
        yield return (RoadModels.EndCamp(), 14.6f, 5, 90f);
        yield return (Flat(RoadModels.Straight(), 0), 13, 4, 0f);
        yield return (Flat(RoadModels.Straight(), 0), 13, 3, 0f);
        yield return (Flat(RoadModels.Crossing(), 0), 13, 2, 0f);
        yield return (Flat(RoadModels.Straight(), 0, yaw: 90), 12, 2, 0f);
        yield return (Flat(RoadModels.Straight(), 0, yaw: 90), 14, 2, 0f);
        yield return (Flat(RoadModels.Straight(), 0), 13, 1, 0f);

        // Shots hang in the air where they fly; effects replay over and over.
        yield return (Lifted(EffectModels.CannonBall()), 0, 2.2f, 200f);
        yield return (Lifted(EffectModels.Rocket()), 1, 2.2f, 200f);
        yield return (Lifted(EffectModels.IceShard()), 2, 2.2f, 200f);
        yield return (Lifted(EffectModels.Bolt()), 3, 2.2f, 200f);
        yield return (Replaying(EffectModels.HitFlash()), 4.5f, 2.2f, 0f);
        yield return (Replaying(EffectModels.DeathBurst()), 5.5f, 2.2f, 0f);
        yield return (Replaying(EffectModels.CoinPop()), 6.5f, 2.2f, 0f);
        yield return (EffectModels.EnergyDrop(), 7.5f, 2.2f, 0f);
        yield return (Replaying(EffectModels.BuildDust()), 4.5f, 0.8f, 0f);
        var tower = TowerModels.Build(TOWER_TYPE.BASIC_TOWER, 2);
        yield return (tower, 1.5f, 0.8f, -20f);
        yield return (EffectModels.RangeRing(1.4f), 1.5f, 0.8f, 0f);
        yield return (EffectModels.SelectionMarker(), 1.5f, 0.8f, 0f);
        var chain = EffectModels.ChainLine();
        EffectModels.Zigzag(chain, Cell(5.5f, 0.6f) + new Vector3(0, 0.4f, 0), Cell(7.5f, 1f) + new Vector3(0, 0.5f, 0), 3);
        yield return (chain, 0, 0, 0f);
    }

    /// <summary>A road tile turned as road laying turns it: flat on the ground, then by <paramref name="roll"/>.</summary>
    private static SceneObject Flat(SceneObject tile, float roll, float yaw = 0f)
    {
        tile.Transform.LocalPosition = new Vector3(0, -0.02f, 0);
        tile.Transform.LocalRotation = Euler.ToRotation(90, yaw, roll);
        return tile;
    }

    private static SceneObject Lifted(SceneObject shot)
    {
        shot.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        return shot;
    }

    private static SceneObject Replaying(SceneObject effect)
    {
        effect.AddComponent(new Replay());
        return effect;
    }

    /// <summary>Starts a one-shot effect over again every so often, so a picture of the gallery catches it.</summary>
    private sealed class Replay : Component
    {
        private float elapsed;

        protected override void OnFrame()
        {
            elapsed += World!.Time.Delta;
            if (elapsed < 1.3f)
            {
                return;
            }

            elapsed = 0f;
            foreach (var p in SceneObject.GetComponentsInChildren<ParticleSystem>())
            {
                p.Stop();
                p.Play();
            }

            if (SceneObject.GetComponent<Orvane.Engine.Animation.Animator>() is { } animator)
            {
                animator.Play(animator.CurrentState.Name);
            }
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
