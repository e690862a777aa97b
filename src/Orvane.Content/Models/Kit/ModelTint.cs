using System.Numerics;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Kit;

/// <summary>
/// One tint for a whole model: an animation track on the model's root flashes or fades every part at
/// once. Each part keeps its own tint (a see-through skin, a glow) and the model's tint multiplies it;
/// values above 1 brighten toward white.
/// </summary>
public sealed class ModelTint : Component, ITinted
{
    private List<MeshRenderer> renderers = [];
    private List<Colour> own = [];
    private Vector4 tint = Vector4.One;

    public Vector4 Tint
    {
        get => tint;
        set
        {
            tint = value;
            for (var i = 0; i < renderers.Count; i++)
            {
                var c = own[i];
                renderers[i].Tint = new Colour(c.R * value.X, c.G * value.Y, c.B * value.Z, c.A * value.W);
            }
        }
    }

    /// <summary>Gathers every renderer under <paramref name="root"/>, switched off ones too, and puts the tint on the root.</summary>
    public static ModelTint Attach(SceneObject root)
    {
        var t = root.GetComponent<ModelTint>() ?? root.AddComponent(new ModelTint());
        t.renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        t.own = [.. t.renderers.Select(r => r.Tint)];
        return t;
    }
}
