using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>What a child asks of the layout that places it: a preferred size, a share of spare room, or to be left out.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Preferred width; below 0, the child's own measure (its layout, its text or its size).</summary>
    public float PreferredWidth = -1;
    public float PreferredHeight = -1;
    public float MinWidth;
    public float MinHeight;
    public float FlexibleWidth;
    public float FlexibleHeight;

    /// <summary>Share of a shortfall along the main axis that this child gives up: text that can shrink.</summary>
    public float Shrink;

    /// <summary>Left where it is: overlays, badges and backgrounds inside a laid-out parent.</summary>
    public bool Ignore;

    internal static Vector2 PreferredOf(UiRect rect)
    {
        var o = rect.SceneObject;
        var item = o.GetComponent<LayoutItem>();
        var natural = o.GetComponent<Layout>() is { } l && (l.FitWidth || l.FitHeight || l.ControlWidth || l.ControlHeight)
            ? Merge(l.ContentSize, rect.Size, l.FitWidth, l.FitHeight)
            : o.GetComponent<Label>() is { } label ? label.PreferredSize : rect.Size;
        if (item is null)
        {
            return natural;
        }

        var w = item.PreferredWidth >= 0 ? item.PreferredWidth : natural.X;
        var h = item.PreferredHeight >= 0 ? item.PreferredHeight : natural.Y;
        return new Vector2(MathF.Max(w, item.MinWidth), MathF.Max(h, item.MinHeight));
    }

    internal static float FlexibleOf(UiRect rect, bool horizontal) =>
        rect.SceneObject.GetComponent<LayoutItem>() is { } item ? (horizontal ? item.FlexibleWidth : item.FlexibleHeight) : 0f;

    internal static float ShrinkOf(UiRect rect) =>
        rect.SceneObject.GetComponent<LayoutItem>() is { } item ? item.Shrink : 0f;

    internal static float MinimumOf(UiRect rect, bool horizontal) =>
        rect.SceneObject.GetComponent<LayoutItem>() is { } item ? (horizontal ? item.MinWidth : item.MinHeight) : 0f;

    private static Vector2 Merge(Vector2 content, Vector2 own, bool fitW, bool fitH) =>
        new(fitW ? content.X : own.X, fitH ? content.Y : own.Y);
}
