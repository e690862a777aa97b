using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

public enum LayoutKind
{
    Row,
    Column,
    Grid,
}

/// <summary>Space kept free inside a rectangle's edges, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float d) => new(d, d, d, d);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>
/// Places the active children of its object in a row, a column or a grid, with spacing and padding.
/// Along an axis it controls, children take their preferred size and share what is left by flexibility
/// (along the main axis) or fill the inside (across it); elsewhere they keep their own size and are
/// aligned. With fitting on, the object takes the size of what it holds.
/// </summary>
public sealed class Layout : Component
{
    public LayoutKind Kind;
    public float Spacing;
    public Padding Padding;
    public Align ChildAlignment = Align.Center;
    public bool ControlWidth;
    public bool ControlHeight;
    public bool FitWidth;
    public bool FitHeight;

    /// <summary>The size of every cell of a grid.</summary>
    public Vector2 CellSize = new(100, 100);

    /// <summary>Columns of a grid; 0 takes as many as fit.</summary>
    public int Columns;

    // Scratch kept between frames, so laying out allocates nothing; measuring and arranging each have
    // their own, since arranging a grid measures it.
    private readonly List<UiRect> measured = [];
    private readonly List<UiRect> arranged = [];
    private Vector2[] sizes = [];

    internal UiRect? Rect => Transform as UiRect;

    /// <summary>The size this layout's children need, with padding and spacing.</summary>
    public Vector2 ContentSize
    {
        get
        {
            var items = Items(measured);
            if (Kind == LayoutKind.Grid)
            {
                var n = items.Count;
                var cols = Math.Max(1, Columns > 0 ? Columns : GridColumns(Rect?.Size.X ?? 0));
                var rows = (n + cols - 1) / cols;
                var c = Math.Min(cols, n);
                return new Vector2(
                    Padding.Horizontal + c * CellSize.X + Math.Max(0, c - 1) * Spacing,
                    Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing);
            }

            var main = 0f;
            var cross = 0f;
            var row = Kind == LayoutKind.Row;
            foreach (var item in items)
            {
                var p = LayoutItem.PreferredOf(item);
                main += row ? p.X : p.Y;
                cross = MathF.Max(cross, row ? p.Y : p.X);
            }

            main += Math.Max(0, items.Count - 1) * Spacing;
            return row
                ? new Vector2(main + Padding.Horizontal, cross + Padding.Vertical)
                : new Vector2(cross + Padding.Horizontal, main + Padding.Vertical);
        }
    }

    private List<UiRect> Items(List<UiRect> list)
    {
        list.Clear();
        foreach (var child in Transform.Children)
        {
            var o = child.SceneObject;
            if (o.ActiveSelf && !o.IsDestroyed && child is UiRect r && o.GetComponent<LayoutItem>() is not { Ignore: true })
            {
                list.Add(r);
            }
        }

        return list;
    }

    private int GridColumns(float width) =>
        Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing) / (CellSize.X + Spacing)));

    /// <summary>Fits this object and places its children.</summary>
    internal void Arrange()
    {
        if (Rect is not { } rect)
        {
            return;
        }

        if (FitWidth || FitHeight)
        {
            var want = ContentSize;
            var size = rect.Size;
            var fitted = new Vector2(FitWidth ? want.X : size.X, FitHeight ? want.Y : size.Y);
            if (fitted != size)
            {
                rect.SetSize(fitted);
            }
        }

        var items = Items(arranged);
        if (Kind == LayoutKind.Grid)
        {
            ArrangeGrid(rect, items);
        }
        else
        {
            ArrangeLine(rect, items, Kind == LayoutKind.Row);
        }
    }

    private void ArrangeLine(UiRect rect, List<UiRect> items, bool row)
    {
        var inner = rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var innerMain = row ? inner.X : inner.Y;
        var innerCross = row ? inner.Y : inner.X;
        var controlMain = row ? ControlWidth : ControlHeight;
        var controlCross = row ? ControlHeight : ControlWidth;
        if (sizes.Length < items.Count)
        {
            sizes = new Vector2[items.Count];
        }

        var used = Math.Max(0, items.Count - 1) * Spacing;
        var flexible = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var own = items[i].Size;
            var pref = LayoutItem.PreferredOf(items[i]);
            sizes[i] = new Vector2(controlMain ? Main(pref) : Main(own), controlCross ? innerCross : Cross(own));
            used += sizes[i].X;
            flexible += controlMain ? LayoutItem.FlexibleOf(items[i], row) : 0;
        }

        var spare = innerMain - used;
        var shrinking = 0f;
        for (var i = 0; i < items.Count && controlMain; i++)
        {
            shrinking += LayoutItem.ShrinkOf(items[i]);
        }

        if (spare > 0 && flexible > 0)
        {
            for (var i = 0; i < items.Count; i++)
            {
                sizes[i].X += spare * LayoutItem.FlexibleOf(items[i], row) / flexible;
            }

            spare = 0;
        }
        else if (spare < 0 && (shrinking > 0 || flexible > 0))
        {
            // What is missing comes out of the children that may shrink (else the flexible ones), down to their minimum.
            for (var i = 0; i < items.Count; i++)
            {
                var weight = shrinking > 0 ? LayoutItem.ShrinkOf(items[i]) / shrinking : LayoutItem.FlexibleOf(items[i], row) / flexible;
                sizes[i].X = MathF.Max(sizes[i].X + spare * weight, LayoutItem.MinimumOf(items[i], row));
            }

            spare = 0;
        }

        var f = ChildAlignment.Fraction();
        var along = (row ? f.X : 1 - f.Y) * MathF.Max(0, spare);
        var crossFraction = row ? 1 - f.Y : f.X;
        for (var i = 0; i < items.Count; i++)
        {
            var (m, c) = (sizes[i].X, sizes[i].Y);
            var crossAt = (innerCross - c) * crossFraction;
            if (row)
            {
                Put(items[i], Padding.Left + along, Padding.Top + crossAt, new Vector2(m, c));
            }
            else
            {
                Put(items[i], Padding.Left + crossAt, Padding.Top + along, new Vector2(c, m));
            }

            along += m + Spacing;
        }

        float Main(Vector2 v) => row ? v.X : v.Y;
        float Cross(Vector2 v) => row ? v.Y : v.X;
    }

    private void ArrangeGrid(UiRect rect, List<UiRect> items)
    {
        var cols = Columns > 0 ? Columns : GridColumns(rect.Size.X);
        var block = ContentSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        var inner = rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var f = ChildAlignment.Fraction();
        var x0 = Padding.Left + MathF.Max(0, inner.X - block.X) * f.X;
        var y0 = Padding.Top + MathF.Max(0, inner.Y - block.Y) * (1 - f.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var col = i % cols;
            var line = i / cols;
            Put(items[i], x0 + col * (CellSize.X + Spacing), y0 + line * (CellSize.Y + Spacing), CellSize);
        }
    }

    /// <summary>Places a child by its top-left corner, measured from the top-left of this rectangle's inside.</summary>
    private static void Put(UiRect child, float left, float top, Vector2 size)
    {
        var p = child.Pivot;
        var position = new Vector2(left + p.X * size.X, -(top + (1 - p.Y) * size.Y));
        var corner = new Vector2(0, 1);
        if (child.AnchorMin != corner || child.AnchorMax != corner || child.AnchoredPosition != position || child.SizeDelta != size)
        {
            child.Set(corner, corner, p, position, size);
        }
    }
}

/// <summary>Runs every live layout, outer ones first, so each places children that are already sized.</summary>
internal static class LayoutPass
{
    [ThreadStatic]
    private static List<(int Depth, int Index, Layout L)>? order;

    public static void Run(World world)
    {
        var layouts = world.Live<Layout>();
        if (layouts.Count == 0)
        {
            return;
        }

        order ??= [];
        order.Clear();
        for (var i = 0; i < layouts.Count; i++)
        {
            var depth = 0;
            for (var t = layouts[i].Transform.Parent; t is not null; t = t.Parent)
            {
                depth++;
            }

            order.Add((depth, i, layouts[i]));
        }

        order.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Index.CompareTo(b.Index));
        try
        {
            foreach (var (_, _, layout) in order)
            {
                layout.Arrange();
            }
        }
        finally
        {
            // No layout is kept alive by the scratch list once its world is gone.
            order.Clear();
        }
    }
}
