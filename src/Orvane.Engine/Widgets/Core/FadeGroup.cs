using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;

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

    /// <summary>
    /// Runs the alpha from <paramref name="from"/> to <paramref name="to"/> over real seconds, so it works
    /// while the game is paused. A new fade does not stop one already running.
    /// </summary>
    public Routine Fade(float from, float to, float seconds) => StartRoutine(Run(from, to, seconds));

    private IEnumerator Run(float from, float to, float seconds)
    {
        var rate = seconds > 0 ? 1f / seconds : float.PositiveInfinity;
        var p = 0f;
        while (p < 1f)
        {
            Alpha = from + Math.Clamp(p, 0f, 1f) * (to - from);
            yield return null;
            p += World!.Time.UnscaledDelta * rate;
        }

        Alpha = to;
    }

    /// <summary>The product of the alphas of every group at and above the object.</summary>
    public static float AlphaOf(SceneObject o)
    {
        var a = 1f;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var ci = 0; ci < components.Count; ci++)
            {
                var c = components[ci];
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
            var components = t.SceneObject.Components;
            for (var ci = 0; ci < components.Count; ci++)
            {
                var c = components[ci];
                if (c is FadeGroup { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }
}
