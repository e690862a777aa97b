using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Decor.Plivex;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Menus;

namespace Orvane.Content.Scenes;

/// <summary>
/// The life round an island that the graphics quality pays for: the sun's shadow, clouds drifting by,
/// glints twinkling on the sea and rings spreading round what stands in the water. The lowest quality
/// shows none of it, the middle one the shadow and the scene's own richer parts, the highest all of it.
/// </summary>
internal static class Ambience
{
    private const string RingSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <circle cx="32" cy="32" r="27" fill="none" stroke="#FFFFFF" stroke-width="3.5" stroke-opacity="0.85"/>
          <circle cx="32" cy="32" r="21" fill="none" stroke="#E8FBFF" stroke-width="2" stroke-opacity="0.45"/>
        </svg>
        """;

    private static readonly Lazy<Sprite> Ring = new(static () => Sprite.FromSvg("Ripple", RingSvg));

    /// <summary>
    /// Switches the sun's shadow and <paramref name="medium"/> on from the middle quality up, and
    /// <paramref name="high"/> at the highest only.
    /// </summary>
    public static QEnviromentUpdater Quality(World world, Light sun, SceneObject? medium = null, SceneObject? high = null)
    {
        // The sun casts shadows exactly while this is enabled, so the quality switch can turn them off.
        var shadows = sun.SceneObject.AddComponent(new EnableHelper());
        shadows.OnEnableEvent.Add(() => sun.CastShadows = true);
        shadows.OnDisableEvent.Add(() => sun.CastShadows = false);
        return world.Create("Quality").AddComponent(new QEnviromentUpdater
        {
            objData =
            [
                new QEnviromentUpdater.ObjData { normalObj = medium, normal = true, best = true },
                new QEnviromentUpdater.ObjData { normalObj = high, best = true },
            ],
            componentData = [new QEnviromentUpdater.ComponentData { targetComponent = shadows, normal = true, best = true }],
        });
    }

    /// <summary>Glints on the sea in a ring beyond the shore (an ellipse of the given half-widths), at the sea's height.</summary>
    public static void Glints(World world, SceneObject parent, Vector2 shore, float seaLevel, int count, int seed)
    {
        var glint = Rig.Mesh("ambience.glint", static b => b
            .Quad(new Vector2(0.5f, 0.12f), Colour.White, rotation: new(90, 0, 0))
            .Quad(new Vector2(0.22f, 0.08f), Colour.White, at: new(0.18f, 0, 0.16f), rotation: new(90, 0, 0)));
        var random = new Rand(seed);
        for (var i = 0; i < count; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var r = random.Range(1.08f, 1.7f);
            var o = world.Create("Glint");
            o.Transform.SetParent(parent.Transform);
            o.Transform.Position = new Vector3(MathF.Cos(a) * shore.X * r, seaLevel + 0.03f, MathF.Sin(a) * shore.Y * r);
            o.Transform.EulerAngles = new Vector3(0, random.Range(-20f, 20f), 0);
            o.AddComponent(new MeshRenderer { Mesh = glint, CastShadows = false, Alpha = 0f });
            o.AddComponent(new PerlinUnstableMaterialAlpha { amount = 1.4f, maxAlpha = 0.9f, speed = random.Range(0.8f, 1.6f), smooth = 0.2f, randomizeSeedAtStart = true });
        }
    }

    /// <summary>Rings that spread and fade round each point in the water, over and over.</summary>
    public static void Ripples(World world, SceneObject parent, IEnumerable<Vector3> points, float size = 1f)
    {
        var k = 0;
        foreach (var at in points)
        {
            var o = world.Create("Ripple");
            o.Transform.SetParent(parent.Transform);
            o.Transform.Position = at;
            o.Transform.EulerAngles = new Vector3(90, 0, 0);
            o.AddComponent(new SpriteRenderer { Sprite = Ring.Value, Size = new Vector2(size), Tint = Colour.White.WithAlpha(0.8f) });
            o.AddComponent(new ScaleAndFade { startSize = new Vector3(0.5f), endSize = new Vector3(1.8f), duration = 2.4f + 0.35f * (k++ % 4), loop = true });
        }
    }

    /// <summary>Puffy clouds that drift about their places by noise, tilting a little as they go.</summary>
    public static void Clouds(World world, SceneObject parent, IEnumerable<Vector3> places, float scale = 1f)
    {
        var cloud = Rig.Mesh("ambience.cloud", static b => b
            .Sphere(0.9f, Colour.White, detail: 1, scale: new(1.4f, 0.7f, 1f))
            .Sphere(0.7f, Colour.White, detail: 1, at: new(0.95f, -0.1f, 0.1f), scale: new(1.2f, 0.7f, 1f))
            .Sphere(0.6f, Colour.FromHex("#F1F6FA"), detail: 1, at: new(-0.95f, -0.15f, -0.1f), scale: new(1.2f, 0.65f, 1f))
            .Sphere(0.55f, Colour.White, detail: 1, at: new(0.3f, 0.35f, -0.05f)));
        foreach (var at in places)
        {
            var o = world.Create("Cloud");
            o.Transform.SetParent(parent.Transform);
            o.Transform.Position = at;
            o.Transform.LocalScale = new Vector3(scale);
            o.AddComponent(new MeshRenderer { Mesh = cloud, CastShadows = false });
            o.AddComponent(new PerlinUnstablePosition { amountX = 6f, amountY = 0.4f, amountZ = 2f, speed = 0.05f, smooth = 1.5f, tiltAngle = 2f, randomizeSeedAtStart = true });
        }
    }
}
