using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Kit;

/// <summary>Where an interface object sits in its parent, written after it is built: <c>Panel(...).Size(600, 420).Anchor(Align.Center)</c>.</summary>
public static class Placement
{
    /// <summary>A fixed size, which rows and columns respect too.</summary>
    public static SceneObject Size(this SceneObject o, float width, float height)
    {
        Rect(o).SizeDelta = new Vector2(width, height);
        var item = o.GetComponent<LayoutItem>() ?? o.AddComponent<LayoutItem>();
        item.PreferredWidth = width;
        item.PreferredHeight = height;
        return o;
    }

    public static SceneObject Width(this SceneObject o, float width)
    {
        var r = Rect(o);
        r.SizeDelta = r.SizeDelta with { X = width };
        (o.GetComponent<LayoutItem>() ?? o.AddComponent<LayoutItem>()).PreferredWidth = width;
        return o;
    }

    public static SceneObject Height(this SceneObject o, float height)
    {
        var r = Rect(o);
        r.SizeDelta = r.SizeDelta with { Y = height };
        (o.GetComponent<LayoutItem>() ?? o.AddComponent<LayoutItem>()).PreferredHeight = height;
        return o;
    }

    /// <summary>Takes a share of the room a row or column has left.</summary>
    public static SceneObject Flexible(this SceneObject o, float share = 1)
    {
        var item = o.GetComponent<LayoutItem>() ?? o.AddComponent<LayoutItem>();
        item.FlexibleWidth = share;
        item.FlexibleHeight = share;
        return o;
    }

    /// <summary>Fills the parent, inset on every side.</summary>
    public static SceneObject Fill(this SceneObject o, float inset = 0)
    {
        Rect(o).Stretch(inset, inset, inset, inset);
        return o;
    }

    /// <summary>Pins the object to a point of its parent (a corner, an edge's middle or the centre), moved inward by the offset.</summary>
    public static SceneObject Anchor(this SceneObject o, Align at, float offsetX = 0, float offsetY = 0)
    {
        var f = at.Fraction();
        var r = Rect(o);
        var inward = new Vector2(f.X < 0.5f ? offsetX : f.X > 0.5f ? -offsetX : offsetX, f.Y < 0.5f ? offsetY : f.Y > 0.5f ? -offsetY : offsetY);
        r.Set(f, f, f, inward, r.SizeDelta);
        return o;
    }

    /// <summary>Spans the parent's width along its top or bottom edge (or its height along a side), inset by a margin.</summary>
    public static SceneObject Edge(this SceneObject o, Align side, float thickness, float margin = 0)
    {
        var r = Rect(o);
        switch (side)
        {
            case Align.Top:
                r.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -margin), new Vector2(-2 * margin, thickness));
                break;
            case Align.Bottom:
                r.Set(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, margin), new Vector2(-2 * margin, thickness));
                break;
            case Align.Left:
                r.Set(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(margin, 0), new Vector2(thickness, -2 * margin));
                break;
            default:
                r.Set(new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f), new Vector2(-margin, 0), new Vector2(thickness, -2 * margin));
                break;
        }

        return o;
    }

    /// <summary>Padding inside a row, column or grid.</summary>
    public static SceneObject Padded(this SceneObject o, float all) => o.Padded(Padding.All(all));

    public static SceneObject Padded(this SceneObject o, Padding padding)
    {
        if (o.GetComponent<Layout>() is { } l)
        {
            l.Padding = padding;
        }

        return o;
    }

    /// <summary>Aligns the children of a row, column or grid.</summary>
    public static SceneObject Aligned(this SceneObject o, Align align)
    {
        if (o.GetComponent<Layout>() is { } l)
        {
            l.ChildAlignment = align;
        }

        return o;
    }

    /// <summary>Sizes a row or column to what it holds, across, up or both.</summary>
    public static SceneObject FitContent(this SceneObject o, bool width = true, bool height = true)
    {
        if (o.GetComponent<Layout>() is { } l)
        {
            l.FitWidth = width;
            l.FitHeight = height;
        }

        return o;
    }

    public static SceneObject Hidden(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    public static SceneObject Named(this SceneObject o, string name)
    {
        o.Name = name;
        return o;
    }

    private static UiRect Rect(SceneObject o) => (UiRect)o.Transform;
}
