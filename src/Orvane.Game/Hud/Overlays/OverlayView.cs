using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;

namespace Orvane.Game.Hud;

/// <summary>
/// The main camera's view and the frame of a layer of overlays, taken once a frame: hundreds of overlays
/// then each cost a projection, and a move only when their place on the screen has changed.
/// </summary>
internal readonly struct OverlayView
{
    private readonly ScreenProjector projector;
    private readonly bool seen;
    private readonly float scale;
    private readonly Transform? layer;
    private readonly Matrix4x4 toLayer;

    private OverlayView(ScreenProjector projector, float scale, Transform? layer)
    {
        this.projector = projector;
        seen = true;
        this.scale = scale;
        this.layer = layer;
        toLayer = layer?.WorldToLocal ?? Matrix4x4.Identity;
    }

    /// <summary>The view now, for overlays that are children of <paramref name="layer"/>.</summary>
    public static OverlayView Now(Transform? layer) =>
        CameraControl.GetMainCam() is { } cam ? new OverlayView(cam.Projector(), UI.GetScaleFactor(), layer) : default;

    /// <summary>Puts an overlay over a world point; without a camera it stays where it is.</summary>
    public void Place(Transform overlay, Vector3 worldPoint)
    {
        if (!seen)
        {
            return;
        }

        var p = projector.ToScreen(worldPoint);
        var at = new Vector3(p.X * scale, p.Y * scale, 0);
        if (overlay.Parent is null || overlay.Parent != layer)
        {
            overlay.Position = at;
            return;
        }

        var local = Vector3.Transform(at, toLayer);
        if (local != overlay.LocalPosition)
        {
            overlay.LocalPosition = local;
        }
    }
}
