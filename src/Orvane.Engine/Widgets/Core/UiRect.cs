using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>
/// The rectangle of an interface item inside its parent's rectangle, in canvas units (y up). Anchors are
/// fractions of the parent's rectangle; the pivot is a fraction of this one. The base transform's local
/// position is kept at the pivot's place in the parent's frame, so world positions are canvas units and
/// anything that moves the transform directly moves the anchored position with it.
/// </summary>
public class UiRect : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 placed;
    private bool placing;

    // The size and pivot the rectangles inside were last placed from: only a change of these moves them.
    private Vector2 framedSize = new(float.NaN);
    private Vector2 framedPivot;

    public UiRect(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Place(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Place(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Place(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Place(); } }

    /// <summary>How much larger than the span between its anchors this rectangle is; its size when the anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Place(); } }

    /// <summary>The rectangle in its own frame: the pivot is at the origin.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => (anchorMax - anchorMin) * ParentSize + sizeDelta;

    /// <summary>Sets the size along one axis whatever the anchors, by changing the size delta.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (anchorMax - anchorMin) * ParentSize;

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>Sets anchors, pivot, position and size at once, placing the rectangle once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        Place();
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float right = 0, float bottom = 0, float top = 0) =>
        Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((left - right) / 2, (bottom - top) / 2), new Vector2(-left - right, -bottom - top));

    /// <summary>
    /// The four corners in world (canvas) units: bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas units.</summary>
    public RectF WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>The canvas this rectangle is drawn on: the nearest one above it.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>() is { } c ? c.RootCanvas : null;

    /// <summary>The rectangle in screen pixels (y up), for drivers that press it and for hit tests.</summary>
    public RectF ScreenRect
    {
        get
        {
            var w = WorldRect;
            var s = Canvas?.ScaleFactor ?? 1f;
            return new RectF(w.X * s, w.Y * s, w.Width * s, w.Height * s);
        }
    }

    public Vector2 ScreenCenter => ScreenRect.Center;

    /// <summary>A screen point (pixels, y up) in this rectangle's own frame; false when the transform cannot be inverted.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var s = Canvas?.ScaleFactor ?? 1f;
        var world = new Vector3(screen / s, 0);
        if (!Matrix4x4.Invert(LocalToWorld, out var inv))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(world, inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    private Vector2 ParentSize => Parent is UiRect p ? p.Size : Vector2.Zero;

    /// <summary>Where the pivot lands in the parent's frame before the anchored position is added.</summary>
    private Vector2 AnchorReference => AnchorReferenceIn(ParentSize);

    /// <summary>The anchor reference for a parent of the given size, measured once by the caller.</summary>
    private Vector2 AnchorReferenceIn(Vector2 parentSize)
    {
        var a = Vector2.Lerp(anchorMin, anchorMax, pivot);
        var origin = Parent is UiRect p ? new Vector2(-p.pivot.X * parentSize.X, -p.pivot.Y * parentSize.Y) : Vector2.Zero;
        return origin + a * parentSize;
    }

    /// <summary>Re-places the rectangle and everything under it; call after changing what it is measured from.</summary>
    public void Place()
    {
        var p = AnchorReference + anchoredPosition;
        placed = p;
        placing = true;
        try
        {
            LocalPosition = new Vector3(p, LocalPosition.Z);
        }
        finally
        {
            placing = false;
        }
    }

    protected override bool OnChanged()
    {
        // The parent's size is measured once here: each measure walks up to the canvas.
        var parentSize = ParentSize;
        if (!placing)
        {
            var local = new Vector2(LocalPosition.X, LocalPosition.Y);
            if (local != placed)
            {
                anchoredPosition += local - placed;
                placed = local;
            }
            else if (AnchorReferenceIn(parentSize) + anchoredPosition != placed)
            {
                Place();
            }
        }

        var size = (anchorMax - anchorMin) * parentSize + sizeDelta;
        if (size == framedSize && pivot == framedPivot)
        {
            return false;
        }

        framedSize = size;
        framedPivot = pivot;
        return true;
    }
}
