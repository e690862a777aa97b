namespace Orvane.Desktop.Rendering;

/// <summary>What the 3D may spend: set before the renderer is made (shadow size) or any time (the rest).</summary>
public sealed record RenderQuality
{
    /// <summary>Texels on a side of the sun's shadow map; 0 turns cast shadows off.</summary>
    public int ShadowMapSize { get; init; } = 1536;

    /// <summary>
    /// Lays down the depth of upright occluders of few, large triangles first, so what they hide is not
    /// lit. Small detailed things are left out: a second pass over them costs more than it saves.
    /// </summary>
    public bool DepthPrepass { get; init; } = true;

    /// <summary>
    /// Pixels across under which a model is drawn as its coarse stand-in, where it has one: below it the
    /// facets that the stand-in leaves out are a pixel or two, and drawing them only costs time.
    /// </summary>
    public float CoarseBelowPixels { get; init; } = 24f;

    /// <summary>
    /// Pixels across under which a model is drawn as its coarsest stand-in, where it has one: a few dozen
    /// triangles that keep its outline, colours and eyes, and little else.
    /// </summary>
    public float TinyBelowPixels { get; init; } = 12f;

    /// <summary>Whether things cast shadows on the ground; the lowest quality level goes without.</summary>
    public bool CastShadows { get; init; } = true;

    /// <summary>
    /// The share of the window's width and height at which the 3D is drawn before it is stretched to the
    /// window under the interface, which keeps its full sharpness. Filling pixels is most of a frame's
    /// cost without a graphics card.
    /// </summary>
    public float SceneScale { get; init; } = 1f;

    /// <summary>
    /// These values as the game's quality level, lowest first, asks: the lowest draws no cast shadows,
    /// the lower levels draw models coarse at larger sizes and the 3D at a lower resolution.
    /// </summary>
    public RenderQuality AtLevel(int level) => this with
    {
        CastShadows = level > 0,
        SceneScale = level switch { <= 0 => MathF.Min(SceneScale, 0.5f), 1 => MathF.Min(SceneScale, 0.75f), _ => SceneScale },
        CoarseBelowPixels = level switch { <= 0 => MathF.Max(CoarseBelowPixels, 160f), 1 => MathF.Max(CoarseBelowPixels, 64f), _ => CoarseBelowPixels },
        TinyBelowPixels = level switch { <= 0 => MathF.Max(TinyBelowPixels, 110f), 1 => MathF.Max(TinyBelowPixels, 36f), _ => TinyBelowPixels },
    };
}
