using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>
/// Fades, disables or makes transparent to the pointer everything at and below its object. Alphas
/// multiply down the tree; one group that is not interactable or does not block makes all below it so.
/// </summary>
public sealed class FadeGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksPointer = true;

    /// <summary>The product of the alphas of every group at and above the object.</summary>
    public static float AlphaOf(SceneObject o)
    {
        var a = 1f;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is FadeGroup { Enabled: true } g)
                {
                    a *= Math.Clamp(g.Alpha, 0f, 1f);
                }
            }
        }

        return a;
    }

    /// <summary>Whether every group at and above the object lets its controls be used.</summary>
    public static bool InteractableAt(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is FadeGroup { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }
}
