using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Decor;

namespace Orvane.Content.Screens.Kit;

public enum TextStyle
{
    /// <summary>Ink on parchment.</summary>
    Body,

    /// <summary>Faded ink: hints and placeholders.</summary>
    Hint,

    /// <summary>White with an ink outline and a drop: over wood, buttons and the field.</summary>
    Bold,
    Title,
    Number,
}

public enum ButtonKind
{
    Primary,
    Secondary,
    Danger,
    Wood,
}

/// <summary>
/// The widget kit: small functions that build interface trees in the theme's look. Each returns the
/// object it made, named so that a driver can find it; children are laid out by rows and columns.
/// Use with <c>using static Orvane.Content.Screens.Kit.Ui;</c>.
/// </summary>
public static partial class Ui
{
    /// <summary>An empty interface object.</summary>
    public static SceneObject Node(string name, params SceneObject[] children)
    {
        var o = SceneObject.With(name, static x => new UiRect(x));
        foreach (var child in children)
        {
            child.Transform.SetParent(o.Transform, worldPositionStays: false);
        }

        return o;
    }

    /// <summary>The root of a screen: a canvas, and inside it the safe area that holds the children.</summary>
    public static SceneObject Screen(string name, int sortOrder, params SceneObject[] children)
    {
        var safe = Node("Safe", children).With<SafeAreaCustom>();
        Rect(safe).Stretch();
        return Node(name, safe).With<Canvas>(c => c.SortOrder = sortOrder);
    }

    /// <summary>A wooden panel with a parchment page inside, which holds the children in a column.</summary>
    public static SceneObject Panel(string name, params SceneObject[] children)
    {
        var page = Node("Page", Column(Space.M, children).Fill(Space.L)).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Parchment));
        Rect(page).Stretch(Space.M, Space.M, Space.M + Theme.Lip, Space.M);
        return Node(name, page).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Wood));
    }

    /// <summary>A plain picture panel in one of the kit's styles, holding the children as they are placed.</summary>
    public static SceneObject Backing(string name, PanelStyle style, params SceneObject[] children) =>
        Node(name, children).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(style));

    public static SceneObject Row(float gap, params SceneObject[] children) => Row("Row", gap, children);

    /// <summary>Children side by side, centred on the row's height, which fits the tallest.</summary>
    public static SceneObject Row(string name, float gap, params SceneObject[] children) =>
        Node(name, children).With<Layout>(l =>
        {
            l.Kind = LayoutKind.Row;
            l.Spacing = gap;
            l.ChildAlignment = Align.Left;
            l.ControlWidth = true;
            l.FitHeight = true;
        });

    public static SceneObject Column(float gap, params SceneObject[] children) => Column("Column", gap, children);

    /// <summary>Children one under the other, each as wide as the column.</summary>
    public static SceneObject Column(string name, float gap, params SceneObject[] children) =>
        Node(name, children).With<Layout>(l =>
        {
            l.Kind = LayoutKind.Column;
            l.Spacing = gap;
            l.ChildAlignment = Align.Top;
            l.ControlWidth = true;
            l.ControlHeight = true;
        });

    /// <summary>Children in cells of one size, as many to a line as fit.</summary>
    public static SceneObject Grid(string name, Vector2 cell, float gap, params SceneObject[] children) =>
        Node(name, children).With<Layout>(l =>
        {
            l.Kind = LayoutKind.Grid;
            l.CellSize = cell;
            l.Spacing = gap;
            l.ChildAlignment = Align.Top;
            l.FitHeight = true;
        });

    /// <summary>Takes whatever room a row or column has left.</summary>
    public static SceneObject Spacer() =>
        Node("Spacer").Size(0, 0).Flexible();

    /// <summary>A fixed gap in a row or column.</summary>
    public static SceneObject Gap(float size) => Node("Gap").Size(size, size);

    /// <summary>A label in one of the kit's text styles; it shrinks to fit its box.</summary>
    public static SceneObject Text(string name, string text, TextStyle style = TextStyle.Body, Align align = Align.Center) =>
        Node(name).With<Label>(l => Style(l, text, style, align));

    public static SceneObject Text(string name, string text, out Label label, TextStyle style = TextStyle.Body, Align align = Align.Center)
    {
        var o = Text(name, text, style, align);
        label = o.GetComponent<Label>()!;
        return o;
    }

    /// <summary>Sets a label to a kit style.</summary>
    public static void Style(Label l, string text, TextStyle style, Align align = Align.Center)
    {
        l.Text = text;
        l.Bold = true;
        l.Alignment = align;
        l.AutoShrink = true;
        l.MinSize = Theme.Font.Least;
        l.Wrap = style is TextStyle.Body or TextStyle.Hint;
        (l.FontSize, l.Color) = style switch
        {
            TextStyle.Hint => (Theme.Font.Body, Theme.InkSoft),
            TextStyle.Bold => (Theme.Font.Button, Theme.White),
            TextStyle.Title => (Theme.Font.Title, Theme.White),
            TextStyle.Number => (Theme.Font.Number, Theme.White),
            _ => (Theme.Font.Body, Theme.Ink),
        };
        if (style is TextStyle.Bold or TextStyle.Title or TextStyle.Number)
        {
            l.OutlineColor = Theme.Ink;
            l.OutlineWidth = style == TextStyle.Title ? Theme.Outline + 1 : Theme.Outline;
            l.ShadowColor = Theme.Shadow;
            l.ShadowOffset = Theme.TextDrop;
        }
    }

    /// <summary>A picture kept in its own proportions; named "Image" so item wrappers find it.</summary>
    public static SceneObject Icon(Picture picture, float size = Theme.IconSize, string name = "Image") =>
        Node(name).Size(size, size).With<UiImage>(i =>
        {
            i.Picture = picture;
            i.PreserveAspect = true;
            i.PointerTarget = false;
        });

    /// <summary>A number with its icon on a dark pill: the way every number is shown.</summary>
    public static SceneObject Counter(Picture icon, out Label label, string text = "0", string name = "Counter")
    {
        var number = Text("Text", text, out label, TextStyle.Number, Align.Left);
        number.With<LayoutItem>(i => (i.MinWidth, i.PreferredHeight) = (44, Theme.CounterHeight - 8));
        var row = Row(name, Space.S, Icon(icon, Theme.CounterHeight - 8), number)
            .With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Pill));
        var layout = row.GetComponent<Layout>()!;
        layout.Padding = new Padding(Space.XS, Space.M, Space.XS, Space.XS);
        layout.FitWidth = true;
        layout.ChildAlignment = Align.Center;
        return row;
    }

    internal static UiRect Rect(SceneObject o) => (UiRect)o.Transform;
}
