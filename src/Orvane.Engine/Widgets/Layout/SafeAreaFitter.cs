/*
 * Turns the screen's safe area into anchors, checking on enable and in each OnFrame but writing
 * only when the remembered area or orientation differs.
 */
using System.Numerics;
using Orvane.Engine.Device;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>Keeps its rectangle inside the screen's safe area, re-anchoring whenever that or the orientation changes.</summary>
public sealed class SafeAreaFitter : Component
{
    private RectF lastSafeArea;
    private ScreenOrientation lastOrientation;
    /// <summary>
    /// Forces the first write, while the remembered values are still defaults.
    /// </summary>
    private bool applied;

    protected internal override void OnEnable() => Apply();

    protected internal override void OnFrame() => Apply();

    private void Apply()
    {
        // Nothing is remembered on this path, so a later call tries again.
        if (World is not { } world || Transform is not UiRect rect)
        {
            return;
        }

        var screen = world.Screen;
        var safe = screen.SafeArea;
        if (applied && safe == lastSafeArea && screen.Orientation == lastOrientation)
        {
            return;
        }

        applied = true;
        lastSafeArea = safe;
        lastOrientation = screen.Orientation;
        // Pixels become fractions of the screen: X 50 on width 1000 gives 0.05.
        rect.AnchorMin = new Vector2(safe.X / screen.Width, safe.Y / screen.Height);
        rect.AnchorMax = new Vector2(safe.XMax / screen.Width, safe.YMax / screen.Height);
    }
}
