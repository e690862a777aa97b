/*
 * Adds the animated extras to a field whose positions the caller supplies: the two ends of the
 * road and the top of a tower. Build creates each object once and attaches what moves it.
 * MarchingDashes and Circling then do their work every frame, the first by shifting the texture of
 * the line on its own object, the second by setting its object's position from the clock.
 */
using System.Numerics;
using Orvane.Content.Models.Effects;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;

namespace Orvane.Content.Scenes;

/// <summary>The moving parts of the sample field: a marching path line, a circling shot with a trail, and sparkles.</summary>
internal static class FieldShowcase
{
    private const string Heart = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <circle cx="32" cy="32" r="30" fill="#FFF3D6" stroke="#3B2A1A" stroke-width="4"/>
          <path d="M32 49 C14 36 14 22 24 20 C29 19 32 23 32 26 C32 23 35 19 40 20 C50 22 50 36 32 49 Z" fill="#E5533D" stroke="#3B2A1A" stroke-width="3"/>
        </svg>
        """;

    public static void Build(World world, Vector3 roadStart, Vector3 roadEnd, Vector3 towerTop)
    {
        var path = world.Create("Path Preview");
        var line = path.AddComponent(new LineRenderer
        {
            Alignment = LineAlignment.Flat,
            Width = 0.12f,
            StartColour = Palette.Parchment.WithAlpha(0.9f),
            EndColour = Palette.Gold.WithAlpha(0.9f),
            DashLength = 0.3f,
            GapLength = 0.2f,
        });
        // Both ends are raised by 0.05 to keep the flat line from sinking into the road surface.
        line.SetPositions(roadStart + new Vector3(0, 0.05f, 0), roadEnd + new Vector3(0, 0.05f, 0));
        path.AddComponent(new MarchingDashes { Speed = 0.8f });

        var shot = world.Create("Circling Shot");
        shot.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Sphere(0.09f, Palette.Gold, detail: 1).Build("Shot") });
        // The end colour is the same gold at zero alpha, so the tail thins out to nothing instead
        // of stopping abruptly.
        shot.AddComponent(new TrailRenderer { Time = 0.35f, StartWidth = 0.14f, StartColour = Palette.GoldLight, EndColour = Palette.Gold.WithAlpha(0) });
        // The orbit is centred 0.4 above the tower top, and its dip of 0.15 therefore stays clear
        // of that point. At speed 2.4 a lap takes 2π / 2.4, about 2.6 seconds.
        shot.AddComponent(new Circling { Centre = towerTop + new Vector3(0, 0.4f, 0), Radius = 0.9f, Speed = 2.4f });

        var sparkles = world.Create("Sparkles");
        sparkles.Transform.Position = towerTop;
        sparkles.AddComponent(Bursts.Glitter(10f, new(0.8f, 1.4f), new(0.4f, 0.9f)));

        var sign = world.Create("Camp Sign");
        sign.Transform.Position = roadEnd + new Vector3(0.2f, 1.1f, 0);
        sign.AddComponent(new SpriteRenderer { Sprite = Sprite.FromSvg("Heart", Heart), Size = new Vector2(0.7f, 0.7f), FaceCamera = true });
    }

    /// <summary>Slides a line's dashes along it.</summary>
    private sealed class MarchingDashes : Component
    {
        public float Speed { get; set; } = 1f;

        protected override void OnFrame()
        {
            // The line is looked up on the same object each frame; without one, nothing happens.
            if (SceneObject.GetComponent<LineRenderer>() is { } line)
            {
                // Scaling by the frame's duration keeps the dashes at the same pace whatever the
                // frame rate.
                line.TextureOffset += Speed * Time.Delta;
            }
        }
    }

    private sealed class Circling : Component
    {
        public Vector3 Centre { get; set; }
        public float Radius { get; set; } = 1f;
        public float Speed { get; set; } = 1f;

        protected override void OnFrame()
        {
            // The angle, in radians, comes from the current time instead of being added up, so
            // uneven frames cannot make the orbit drift.
            var a = Time.Now * Speed;
            // X and Z trace the circle while the height uses twice the angle, giving two rises and
            // two dips a lap. At angle 0 the shot is at +Z and level with the centre; at π/4 it is
            // at its highest, 0.15 above.
            Transform.Position = Centre + new Vector3(MathF.Sin(a) * Radius, MathF.Sin(a * 2f) * 0.15f, MathF.Cos(a) * Radius);
        }
    }
}
