using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Events;

namespace Orvane.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>A button with a text and, optionally, an icon before it. Pressed it squashes and sinks; disabled it goes flat and grey.</summary>
    public static SceneObject Button(string name, string text, Action? onClick = null, ButtonKind kind = ButtonKind.Primary, Picture? icon = null)
    {
        var style = ButtonStyle(kind);
        var label = Text("Text", text, TextStyle.Bold).With<LayoutItem>(i => i.Shrink = 1);
        var content = icon is null
            ? label.Fill()
            : Row("Content", Space.S, Icon(icon, Theme.IconSize), label).Aligned(Align.Center).Fill();
        if (icon is not null)
        {
            var row = content.GetComponent<Layout>()!;
            row.ControlHeight = true;
            row.FitHeight = false;
            row.Padding = new Padding(Space.M, Space.M, Space.XS, Theme.Lip + Space.XS);
        }
        else
        {
            Rect(label).Stretch(Space.M, Space.M, Theme.Lip + Space.XS, Space.XS);
        }

        var button = Pressable(name, style, content, onClick);
        button.Size(Theme.ButtonMinWidth, Theme.ButtonHeight);
        button.GetComponent<LayoutItem>()!.MinWidth = Theme.Touch * 2;
        return button;
    }

    /// <summary>
    /// Makes a button of <see cref="Button"/> as wide as its caption needs at full size, and at least
    /// <paramref name="least"/> wide: in a row of such buttons no caption is shrunk below the others.
    /// </summary>
    public static SceneObject WideAsCaption(this SceneObject button, float least)
    {
        // A button with an icon holds its icon and caption in a padded row; one without holds the caption alone.
        var content = button.FindDeep("Content");
        var inner = content ?? button.FindDeep("Text")!;
        var padding = content is null ? new Padding(Space.M, Space.M, Space.XS, Theme.Lip + Space.XS) : default;
        var item = inner.GetComponent<LayoutItem>() ?? inner.AddComponent<LayoutItem>();
        item.MinWidth = least - padding.Horizontal;
        item.Shrink = 0;
        content?.GetComponent<Layout>()!.FitWidth = true;
        button.With<Layout>(l =>
        {
            l.Kind = LayoutKind.Row;
            l.ControlWidth = true;
            l.ControlHeight = true;
            l.FitWidth = true;
            l.Padding = padding;
        });
        button.GetComponent<LayoutItem>()!.PreferredWidth = -1;
        return button;
    }

    /// <summary>A round button with an icon alone: pause, settings, close.</summary>
    public static SceneObject RoundButton(string name, Picture icon, Action? onClick = null, ButtonKind kind = ButtonKind.Wood)
    {
        var style = ButtonStyle(kind) with { Radius = Theme.RoundButton / 2 };
        var image = Icon(icon, Theme.RoundButton * 0.56f);
        Rect(image).AnchoredPosition = new Vector2(0, Theme.Lip / 2);
        // Presses outside the circle, in the corners of its square, go to what lies behind.
        return Pressable(name, style, image, onClick).With<TransparentButton>().Size(Theme.RoundButton, Theme.RoundButton);
    }

    /// <summary>The title of a screen on a wooden header, with an optional close button on its right.</summary>
    public static SceneObject TitleBar(string title, Action? onClose = null, string name = "TitleBar")
    {
        var children = new List<SceneObject> { Text("Title", title, TextStyle.Title).Flexible() };
        if (onClose is not null)
        {
            children.Add(RoundButton("close", Icons.Close, onClose, ButtonKind.Danger).Size(Theme.Touch + 4, Theme.Touch + 4));
        }

        var row = Row(name, Space.M, [.. children]).Padded(new Padding(Space.L, Space.S, Space.XS, Space.XS + Theme.Lip / 2)).Aligned(Align.Center)
            .With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Header));
        var layout = row.GetComponent<Layout>()!;
        layout.FitHeight = false;
        layout.ControlHeight = false;
        return row.Height(Theme.TitleBarHeight);
    }

    /// <summary>An icon on a raised round disc of one colour: the emblem that heads a card or a page.</summary>
    public static SceneObject Medallion(string name, Picture icon, Colour colour, float size = 120)
    {
        var image = Icon(icon, size * 0.58f);
        Rect(image).AnchoredPosition = new Vector2(0, Theme.Lip / 2);
        return Node(name, image).Size(size, size).With<UiImage>(i =>
        {
            i.Picture = Engine.Widgets.Picture.Panel(Styles.Button(colour, size / 2) with { BorderWidth = Theme.Rim + 1 });
            i.PointerTarget = false;
        });
    }

    /// <summary>Sets an emblem on the card's top rim, half of it standing out above the card.</summary>
    public static SceneObject Crested(this SceneObject card, SceneObject emblem)
    {
        var size = Rect(emblem).SizeDelta.Y;
        emblem.Anchor(Align.Top, 0, -size / 2).Transform.SetParent(card.Transform, worldPositionStays: false);
        return card;
    }

    /// <summary>A bar that shows a fraction (health, progress, experience), with an icon at its start.</summary>
    public static SceneObject ProgressBar(string name, Picture? icon, out Slider bar, Colour? colour = null, float value = 1f)
    {
        var fill = Node("Fill").With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Bar(colour ?? Theme.Go)));
        Rect(fill).Stretch(3, 3, 3, 3);
        var area = Node("FillArea", fill);
        Rect(area).Stretch(3, 3, 3, 3);
        var track = Node("Track", area).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Styles.Track)).Height(Theme.BarHeight).Flexible();
        var children = icon is null ? new[] { track } : [Icon(icon, Theme.BarHeight + 12), track];
        var row = Row(name, Space.XS, children).Aligned(Align.Center);
        var slider = new Slider { Interactable = false, Fill = Rect(fill), Looks = StillLooks, Target = null };
        slider.SetValueWithoutNotify(value);
        row.AddComponent(slider);
        bar = slider;
        return row.Height(Theme.BarHeight + 12);
    }

    private static readonly Looks StillLooks = new() { Disabled = Colour.White, Squash = 1f };

    private static SceneObject Pressable(string name, PanelStyle style, SceneObject content, Action? onClick)
    {
        var o = Node(name, content).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(style));
        var button = o.AddComponent<Button>();
        o.AddComponent<AudioButton>();
        button.Looks = LooksFor(style);
        button.Dimmed.AddRange(content.GetComponentsInChildren<Graphic>(includeInactive: true));
        if (onClick is not null)
        {
            button.OnClick.Add(onClick);
        }

        return o;
    }

    internal static Looks LooksFor(PanelStyle style) => new()
    {
        NormalPicture = Engine.Widgets.Picture.Panel(style),
        HoveredPicture = Engine.Widgets.Picture.Panel(style with { Fill = style.Fill.Shade(0.12f), FillBottom = style.FillBottom?.Shade(0.12f) }),
        PressedPicture = Engine.Widgets.Picture.Panel(Styles.Pressed(style)),
        DisabledPicture = Engine.Widgets.Picture.Panel(Styles.Disabled(style)),
        Disabled = Colour.White,
        Squash = 0.92f,
        Lift = 1.03f,
    };

    internal static PanelStyle ButtonStyle(ButtonKind kind) => kind switch
    {
        ButtonKind.Secondary => Styles.Button(Theme.Gold),
        ButtonKind.Danger => Styles.Button(Theme.Danger),
        ButtonKind.Wood => Styles.Button(Theme.Wood),
        _ => Styles.Button(Theme.Go),
    };
}
