using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

public enum LightKind
{
    /// <summary>A sun: parallel rays along the light's +z, from infinitely far.</summary>
    Directional,
}

/// <summary>A light in the scene. The renderer uses the brightest directional light as its sun, with shadows.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Colour Colour { get; set; } = Colour.FromHex("#FFF1D6");
    public float Intensity { get; set; } = 0.6f;
    public bool CastShadows { get; set; } = true;

    /// <summary>How dark a full shadow gets: 1 leaves only the ambient light.</summary>
    public float ShadowStrength { get; set; } = 0.75f;
}

/// <summary>
/// The world's light outside any lamp: an ambient from the sky above and the ground below, and the
/// haze colour that far things fade into, so the world never ends in a void.
/// </summary>
public sealed class Lighting
{
    public Colour SkyAmbient { get; set; } = Colour.FromHex("#7C93B8");
    public Colour GroundAmbient { get; set; } = Colour.FromHex("#6F6A58");

    /// <summary>A single ambient colour; setting it sets sky and ground alike.</summary>
    public Colour Ambient
    {
        get => Colour.Lerp(SkyAmbient, GroundAmbient, 0.5f);
        set
        {
            SkyAmbient = value;
            GroundAmbient = value;
        }
    }

    public Colour FogColour { get; set; } = Colour.FromHex("#BFE6EF");

    /// <summary>Depth in front of the camera, along its view, where haze begins, and where it is total.</summary>
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 120f;

    public static Lighting Of(World world) => world.Service(static _ => new Lighting());
}
