/*
 * Builds the kit's input controls: tick box, slider, text field, drop-down choice and scrolling
 * list. Each method assembles child objects first, adds the engine component that gives them
 * behaviour, and then hands that component the parts it drives. Toggle, Slider and Choice set
 * their starting value without notifying and attach the caller's handler only afterwards, so
 * building a screen does not report a change. Each method returns the outer object for placing;
 * Input and List also hand out the inner part a caller goes on to use.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>A tick box with its text. On shows a tick; off an empty box, so the state never rests on colour.</summary>
    public static SceneObject Toggle(string name, string text, bool on = false, Action<bool>? onChange = null)
    {
        var tick = Icon(Icons.Check, Theme.Touch - 8, "Check");
        var box = Node("Box", tick).Size(Theme.Touch, Theme.Touch).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Well with { BorderWidth = Theme.Rim, Border = Theme.Ink }));
        var label = Text("Text", text, TextStyle.Body, Align.Left).Flexible();
        var row = Row(name, Space.M, box, label).Aligned(Align.Left).Height(Theme.Touch);
        // An invisible image over the whole row, so the gap between box and text also has a
        // graphic under the pointer.
        row.With<UiImage>(i => i.Color = Colour.Clear);
        var toggle = row.AddComponent<Engine.Widgets.Toggle>();
        toggle.Check = tick;
        // The looks act on the box alone; the text follows the disabled state through Dimmed.
        toggle.Target = box.GetComponent<UiImage>();
        toggle.Looks = new Looks { Hovered = Colour.White.Shade(-0.06f), Pressed = Colour.White.Shade(-0.15f), Disabled = new Colour(1, 1, 1, 0.5f), Squash = 0.97f };
        toggle.Dimmed.Add(label.GetComponent<Label>()!);
        toggle.SetIsOnWithoutNotify(on);
        // Shows or hides the tick by hand, so the picture agrees with the starting state from the
        // outset.
        tick.SetActive(on);
        if (onChange is not null)
        {
            toggle.OnValueChanged.Add(onChange);
        }

        return row;
    }

    /// <summary>A slider with a golden knob over a track that fills as the value grows.</summary>
    public static SceneObject Slider(string name, float min, float max, float value, Action<float>? onChange = null, bool wholeNumbers = false)
    {
        var fill = Node("Fill").With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Bar(Theme.Gold)));
        // An inset of 3 on each side leaves the track's rim visible round the fill.
        Rect(fill).Stretch(3, 3, 3, 3);
        var track = Node("Track", fill).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Track));
        // Spans the full width at mid-height, so the track stays thinner than the control, whose
        // height is that of a touch target.
        Rect(track).Set(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0, Theme.BarHeight - 4));
        var knob = Node("Handle").With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Button(Theme.Gold, Theme.Touch / 2)));
        Rect(knob).SizeDelta = new Vector2(Theme.Touch - 4, Theme.Touch - 4);
        var area = Node("HandleArea", knob);
        // Insets the knob's area at both ends. Half the knob is Touch / 2 - 2 wide, 4 units more
        // than this inset.
        Rect(area).Stretch(Theme.Touch / 2 - 6, Theme.Touch / 2 - 6);
        var o = Node(name, track, area).With<UiImage>(i => i.Color = Colour.Clear).Height(Theme.Touch);
        var slider = o.AddComponent<Engine.Widgets.Slider>();
        (slider.Min, slider.Max, slider.WholeNumbers) = (min, max, wholeNumbers);
        slider.Fill = Rect(fill);
        slider.Handle = Rect(knob);
        slider.Target = knob.GetComponent<UiImage>();
        slider.Looks = new Looks { Hovered = Colour.White.Shade(0.1f), Pressed = Colour.White.Shade(-0.1f), Disabled = new Colour(0.7f, 0.7f, 0.7f, 0.7f), Squash = 1f };
        // Comes after the range, whole-number setting, fill and handle, so the value is applied to
        // a fully wired slider.
        slider.SetValueWithoutNotify(value);
        if (onChange is not null)
        {
            slider.OnValueChanged.Add(onChange);
        }

        return o;
    }

    /// <summary>A one-line text field in a parchment well, with faded hint text while empty.</summary>
    public static SceneObject Input(string name, string placeholder, out TextInput input, int limit = 0, Action<string>? onSubmit = null)
    {
        var text = Text("Text", "", out var label, TextStyle.Body, Align.Left);
        // Without wrapping or shrinking, a long entry keeps its size on one line and runs on past
        // the field, where the clip below cuts it off.
        label.Wrap = false;
        label.AutoShrink = false;
        Rect(text).Stretch(Space.M, Space.M);
        var hint = Text("Placeholder", placeholder, out var hintLabel, TextStyle.Hint, Align.Left);
        hintLabel.Italic = true;
        hintLabel.Wrap = false;
        Rect(hint).Stretch(Space.M, Space.M);
        // Hint and text share one clipped area and the same side insets, so typing starts where
        // the hint stood.
        var area = Node("TextArea", hint, text).With<Clip>();
        Rect(area).Stretch(Space.XS, Space.XS, Space.XS, Space.XS);
        var o = Node(name, area).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Well with { BorderWidth = Theme.Rim, Border = Theme.RoadRim })).Height(Theme.FieldHeight);
        var field = o.AddComponent<TextInput>();
        field.TextLabel = label;
        field.Placeholder = hintLabel;
        field.CharacterLimit = limit;
        // The border alone tells the states apart: road rim at rest, wood under the pointer,
        // thicker ink when pressed. The resting picture repeats the one given to the image above;
        // keep the two alike.
        field.Looks = new Looks
        {
            NormalPicture = Engine.Widgets.Picture.Panel(Styles.Well with { BorderWidth = Theme.Rim, Border = Theme.RoadRim }),
            HoveredPicture = Engine.Widgets.Picture.Panel(Styles.Well with { BorderWidth = Theme.Rim, Border = Theme.Wood }),
            PressedPicture = Engine.Widgets.Picture.Panel(Styles.Well with { BorderWidth = Theme.Rim + 1, Border = Theme.Ink }),
            Squash = 1f,
        };
        if (onSubmit is not null)
        {
            field.OnSubmit.Add(onSubmit);
        }

        input = field;
        return o;
    }

    /// <summary>A choice among texts: a wooden button with the chosen text and a down arrow, opening a parchment list.</summary>
    public static SceneObject Choice(string name, IReadOnlyList<string> options, int value = 0, Action<int>? onChange = null)
    {
        // With no options the caption is empty and value is not used as an index. Otherwise value
        // must be a valid index: 3 with three options throws here.
        var caption = Text("Text", options.Count > 0 ? options[value] : "", out var captionLabel, TextStyle.Bold, Align.Left);
        Rect(caption).Stretch(Space.M, Theme.RoundButton, Theme.Lip + Space.XS, Space.XS);
        var arrow = Icon(Icons.ChevronDown, Theme.IconSize - 6).Anchor(Align.Right, Space.M, Theme.Lip / 2);
        var style = ButtonStyle(ButtonKind.Wood);
        // The list is built as a child of the button because it is looked up by the name
        // "Template" below; renaming it in ListTemplate breaks that lookup. Its height follows the
        // number of options at this moment.
        var o = Node(name, caption, arrow, ListTemplate(options.Count)).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(style)).Height(Theme.ButtonHeight);
        var dropdown = o.AddComponent<Dropdown>();
        dropdown.Options.AddRange(options);
        dropdown.Caption = captionLabel;
        dropdown.ListTemplate = o.FindDeep("Template");
        // A gentler squash than the 0.92 that LooksFor gives to ordinary buttons.
        dropdown.Looks = LooksFor(style) with { Squash = 0.97f };
        dropdown.Dimmed.Add(captionLabel);
        dropdown.SetValueWithoutNotify(value);
        if (onChange is not null)
        {
            dropdown.OnValueChanged.Add(onChange);
        }

        return o;
    }

    /// <summary>
    /// Builds the hidden list that Choice gives its dropdown: a scrolling panel around a single row
    /// with an empty label and a tick.
    /// </summary>
    private static SceneObject ListTemplate(int count)
    {
        var tick = Icon(Icons.Check, Theme.IconSize - 4, "Check").Anchor(Align.Right, Space.S);
        var text = Text("Label", "", TextStyle.Body, Align.Left);
        // The right inset keeps long texts clear of the tick.
        Rect(text).Stretch(Space.M, Theme.IconSize + Space.M);
        var item = Node("Item", text, tick).Height(Theme.Touch).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Parchment with { Border = Colour.Clear, FillBottom = null }));
        var button = item.AddComponent<Engine.Widgets.Button>();
        button.Looks = new Looks { Hovered = Theme.Road, Pressed = Theme.RoadRim, Squash = 1f };
        var column = Column("Content", 2, item).Padded(Space.XS).FitContent(width: false, height: true);
        // Pinned to the top edge across the full width, with the pivot at the top, so extra height
        // grows downwards.
        Rect(column).Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        // Room for at most five rows; eight options get the height of five and scroll. Three rows
        // need 3 * Touch, two gaps of 2, the padding, and 6 for the viewport's insets. Counting a
        // gap for every row already includes 2 of those 6, hence the 4.
        var height = Math.Min(count, 5) * (Theme.Touch + 2) + 2 * Space.XS + 4;
        var viewport = Node("Viewport", column).With<Clip>();
        Rect(viewport).Stretch(3, 3, 3, 3);
        var template = Node("Template", viewport).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Parchment with { BorderWidth = Theme.Rim, Border = Theme.Ink, ShadowColor = Theme.Shadow, ShadowOffset = Theme.DropOffset, ShadowBlur = Theme.DropBlur }))
            .With<ScrollList>(s => (s.Content, s.Viewport) = (Rect(column), Rect(viewport)))
            .With<LayoutItem>(i => i.Ignore = true);
        Rect(template).SizeDelta = new Vector2(100, height);
        // Starts inactive, so the list is not seen while the choice is closed.
        template.SetActive(false);
        return template;
    }

    /// <summary>A scrolling list of items in a parchment well; drags, the wheel and clipping are the list's.</summary>
    public static SceneObject List(string name, out SceneObject content, float gap = Space.S, params SceneObject[] items)
    {
        // Height follows the items while width comes from the viewport, so the list scrolls only
        // vertically.
        var column = Column("Content", gap, items).Padded(Space.S).FitContent(width: false, height: true);
        Rect(column).Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        // The clear image gives the viewport a graphic under the pointer between and below the
        // items.
        var viewport = Node("Viewport", column).With<Clip>().With<UiImage>(i => i.Color = Colour.Clear);
        Rect(viewport).Stretch(3, 3, 3, 3);
        var o = Node(name, viewport).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Well))
            .With<ScrollList>(s => (s.Content, s.Viewport) = (Rect(column), Rect(viewport)));
        // Items added later belong in this column, not in the returned outer object, or they miss
        // the layout and the scrolling.
        content = column;
        return o;
    }
}
