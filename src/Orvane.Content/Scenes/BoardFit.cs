using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Scenes;

/// <summary>Widens the camera's view on narrow windows so the whole width of the board stays in sight.</summary>
internal sealed class BoardFit : Component
{
    public float BaseFieldOfView { get; set; } = 38f;

    /// <summary>Half the width to keep in view, at the distance of the board's middle.</summary>
    public float HalfWidth { get; set; } = 7.6f;

    public float Distance { get; set; } = 15f;

    protected override void OnLateFrame()
    {
        if (SceneObject.GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        var horizontalHalf = MathF.Atan(HalfWidth / Distance);
        var vertical = 2f * MathF.Atan(MathF.Tan(horizontalHalf) / camera.Aspect) * Euler.Rad2Deg;
        camera.FieldOfView = MathF.Max(BaseFieldOfView, vertical);
    }
}
