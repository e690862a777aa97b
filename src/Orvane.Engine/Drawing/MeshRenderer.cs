using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

/// <summary>Draws a mesh at its object's transform, multiplied by a tint.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the mesh's vertex colours: hit flashes, team colours, ghosts.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public bool CastShadows { get; set; } = true;

    /// <summary>Below 1, the whole renderer is blended at this opacity and casts no shadow.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether it draws in the blended pass.</summary>
    public bool IsTransparent => Alpha < 0.999f || Tint.A < 0.999f || (Mesh?.HasTransparency ?? false);
}
