/*
 * Builds reusable node trees out of the kit's widgets and hands them back for the caller to place.
 * PictureButton and FieldBar also attach and set up the component that drives them, a Button or a
 * Slider. Child names such as "Image", "Text" and "Highlight" are part of the result, because
 * other code finds the children by name.
 */
using System.Numerics;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>Pieces the battle's screens share: square picture buttons, badges, rings and bars over the field.</summary>
internal static class Parts
{
    /// <summary>A square wooden button with a picture ("Image") and, below it, a coin and a number ("Text").</summary>
    public static SceneObject PictureButton(string name, float width, float height, Picture? picture, string number, Picture? numberIcon = null, ButtonKind kind = ButtonKind.Wood)
    {
        // The 44 taken off the height leaves room under the picture for the number; a missing
        // picture falls back to the star.
        var image = Icon(picture ?? Icons.Star, height - 44).Anchor(Align.Top, 0, Space.S);
        var children = new List<SceneObject> { image };
        Label label;
        // With an icon the number is left-aligned beside it; without one it is centred over nearly
        // the whole width. Either branch must set label, which is styled below.
        if (numberIcon is not null)
        {
            var icon = Icon(numberIcon, 22, "Coin").Anchor(Align.BottomLeft, Space.S + 2, Theme.Lip + Space.XS + 2);
            var text = Text("Text", number, out label, TextStyle.Number, Align.Left).Size(width - 44, 30).Anchor(Align.BottomRight, Space.S, Theme.Lip + 1);
            children.Add(icon);
            children.Add(text);
        }
        else
        {
            children.Add(Text("Text", number, out label, TextStyle.Bold).Size(width - 12, 28).Anchor(Align.Bottom, 0, Theme.Lip + 2));
        }

        label.FontSize = Theme.Font.Body;
        // The ring is the last child, so it is drawn over the picture and the number.
        children.Add(Ring("Highlight"));
        var style = ButtonStyle(kind);
        var o = Node(name, [.. children]).With<UiImage>(i => i.Picture = Picture.Panel(style)).Size(width, height);
        var button = o.AddComponent<Button>();
        button.Looks = LooksFor(style);
        // Inactive children are included because the ring starts hidden. The button's own panel is
        // left out. The list is filled once, so graphics parented to the button later are not in
        // it.
        button.Dimmed.AddRange(o.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g.SceneObject != o));
        return o;
    }

    /// <summary>A golden ring round a selected button; hidden until it is selected.</summary>
    public static SceneObject Ring(string name)
    {
        var ring = Node(name).With<UiImage>(i =>
        {
            i.Picture = Picture.Panel(new PanelStyle { Name = "ring", Border = Theme.Gold, BorderWidth = 5, Radius = Theme.Radius.M + 4, Fill = Colour.Clear });
            i.PointerTarget = false;
        });
        ((UiRect)ring.Transform).Stretch(-6, -6, -6, -6);
        ring.SetActive(false);
        return ring;
    }

    /// <summary>An icon with a short word beside it on a pill: what a tower can hit.</summary>
    public static SceneObject Badge(string name, Picture icon, string text)
    {
        var row = Row(name, Space.XS, Icon(icon, 26), Text("Text", text, TextStyle.Bold, Align.Left).With<LayoutItem>(i => (i.PreferredWidth, i.PreferredHeight) = (64, 26)))
            .With<UiImage>(i => i.Picture = Picture.Panel(Styles.Pill));
        var l = row.GetComponent<Layout>()!;
        l.Padding = new Padding(Space.XS, Space.S, 2, 2);
        // The pill takes its width from its content: icon, gap, the 64 wide text and the padding.
        l.FitWidth = true;
        l.ChildAlignment = Align.Center;
        row.GetComponentInChildren<Label>()!.FontSize = Theme.Font.Small;
        return row;
    }

    /// <summary>A thin bar with a fill, for the field: it lets every press through.</summary>
    public static SceneObject FieldBar(string name, Colour colour, float width, float height, out Slider slider)
    {
        // The fill's corners are 2 tighter than the track's, to match its inset: a bar 12 high has
        // radius 6 on the track and 4 on the fill.
        var fill = Node("Fill").With<UiImage>(i => (i.Picture, i.PointerTarget) = (Picture.Panel(Styles.Bar(colour) with { Radius = height / 2 - 2 }), false));
        ((UiRect)fill.Transform).Stretch(2, 2, 2, 2);
        var area = Node("FillArea", fill);
        ((UiRect)area.Transform).Stretch(2, 2, 2, 2);
        var track = Node("Track").With<UiImage>(i => (i.Picture, i.PointerTarget) = (Picture.Panel(Styles.Track with { Radius = height / 2 }), false));
        ((UiRect)track.Transform).Stretch();
        var o = Node(name, track, area).Size(width, height);
        var s = o.AddComponent<Slider>();
        s.Interactable = false;
        s.Fill = (UiRect)fill.Transform;
        // The slider is never interactable, so its disabled look is what shows; white and a squash
        // of 1 leave the bar's colours and size unchanged.
        s.Looks = new Looks { Disabled = Colour.White, Squash = 1f };
        s.Target = track.GetComponent<UiImage>();
        // Starts the bar full without raising a change event.
        s.SetValueWithoutNotify(1);
        slider = s;
        return o;
    }

    /// <summary>
    /// Throws when the node's transform is not a UiRect, so use it for interface nodes only.
    /// </summary>
    public static UiRect RectOf(SceneObject o) => (UiRect)o.Transform;

    public static Vector2 V(float x, float y) => new(x, y);
}
