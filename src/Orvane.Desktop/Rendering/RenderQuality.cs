namespace Orvane.Desktop.Rendering;

/// <summary>What the 3D may spend: set before the renderer is made (shadow size) or any time (the rest).</summary>
public sealed record RenderQuality
{
    /// <summary>Texels on a side of the sun's shadow map; 0 turns cast shadows off.</summary>
    public int ShadowMapSize { get; init; } = 1536;

    /// <summary>Lays down depth first so each pixel is lit once: pays off on software GL, where lighting is dear.</summary>
    public bool DepthPrepass { get; init; } = true;

    /// <summary>Whether things cast shadows on the ground; the lowest quality level goes without.</summary>
    public bool CastShadows { get; init; } = true;

    /// <summary>These values as the game's quality level, lowest first, asks: the lowest draws no cast shadows.</summary>
    public RenderQuality AtLevel(int level) => this with { CastShadows = level > 0 };
}
