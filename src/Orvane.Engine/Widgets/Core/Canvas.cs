using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>
/// The root of an interface tree. It is laid out at <see cref="ReferenceWidth"/> units across and scaled
/// to the window, so its height in units follows the window's shape. Canvases draw in ascending
/// <see cref="SortOrder"/>; those that render on top come after all others.
/// </summary>
public sealed class Canvas : Component
{
    public const float DefaultReferenceWidth = 1366f;

    public int SortOrder;
    public bool RenderOnTop;
    public float ReferenceWidth = DefaultReferenceWidth;

    public UiRect Rect => Transform as UiRect
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs an interface rectangle: make its object with SceneObject.With(name, o => new UiRect(o)).");

    /// <summary>The outermost canvas above or at this one; nested canvases only group.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    public bool IsRoot => RootCanvas == this;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => (World?.Screen.Width ?? (int)ReferenceWidth) / ReferenceWidth;

    public Vector2 CanvasSize
    {
        get
        {
            var screen = World?.Screen;
            var s = ScaleFactor;
            return screen is null ? new Vector2(ReferenceWidth, 768) : new Vector2(ReferenceWidth, screen.Height / s);
        }
    }

    /// <summary>A screen point (pixels, y up) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    protected internal override void OnCreate() => EventSystem.Of(World!);

    protected internal override void OnEnable() => Fit();

    /// <summary>Sizes the root rectangle to the screen; nested canvases keep their own layout.</summary>
    public void Fit()
    {
        if (!IsRoot || Transform is not UiRect rect)
        {
            return;
        }

        var size = CanvasSize;
        if (rect.SizeDelta != size || rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.Zero || rect.Pivot != Vector2.Zero || rect.AnchoredPosition != Vector2.Zero)
        {
            rect.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, size);
        }
    }
}
