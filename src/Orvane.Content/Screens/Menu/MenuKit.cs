using System.Numerics;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Localization;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Menu;

/// <summary>Pieces the menu's screens share: texts by key, modal cards with a way back, tabs and small badges.</summary>
internal static class MenuKit
{
    public const float CardHeight = 560f;

    /// <summary>A label showing the text of a key in the player's language, following every change of language.</summary>
    public static SceneObject Loc(string name, string key, TextStyle style = TextStyle.Body, Align align = Align.Center) =>
        Text(name, key, style, align).With<DictionaryTextComponent>(d => d.Key = key);

    /// <summary>A button whose caption is the text of a key.</summary>
    public static SceneObject LocButton(string name, string key, Action? onClick = null, ButtonKind kind = ButtonKind.Primary, Picture? icon = null)
    {
        var button = Button(name, key, onClick, kind, icon);
        button.FindDeep("Text")!.AddComponent(new DictionaryTextComponent { Key = key });
        return button;
    }

    /// <summary>Makes a button switch the menu to a screen when pressed, after whatever else it does.</summary>
    public static SceneObject Opens(this SceneObject button, Game.Profile.Menus.MENU_SCREENS screen)
    {
        var helper = button.AddComponent(new Game.Profile.Menus.MenuUIHelper { newScreen = screen });
        button.GetComponent<Button>()!.OnClick.Add(helper.ChangeScreenTo);
        return button;
    }

    /// <summary>A card over a dimmed menu, hidden until opened; its title bar's close button is its way back.</summary>
    public static SceneObject Modal(string name, string titleKey, float width, float height, Action<SceneObject>? onClose, params SceneObject[] body)
    {
        SceneObject? modal = null;
        var title = TitleBar(titleKey, () =>
        {
            onClose?.Invoke(modal!);
            modal!.SetActive(false);
        });
        title.FindDeep("Title")!.AddComponent(new DictionaryTextComponent { Key = titleKey });
        title.FindDeep("close")!.Named($"{name}-close");
        var card = Panel($"{name}-card", [title, .. body]).Size(width, height).Anchor(Align.Center);
        var dim = Node($"{name}-dim").With<UiImage>(i => i.Color = Theme.Ink.WithAlpha(0.55f)).Fill();
        modal = Node(name, dim, card).Fill().Hidden();
        return modal;
    }

    /// <summary>Columns side by side that share the room under a card's title and fill its height.</summary>
    public static SceneObject Split(string name, float gap, params SceneObject[] children)
    {
        var row = Row(name, gap, children).Flexible();
        var layout = row.GetComponent<Layout>()!;
        layout.FitHeight = false;
        layout.ControlHeight = true;
        layout.ChildAlignment = Align.Top;
        return row;
    }

    /// <summary>A column of a card's body that takes the room under the title.</summary>
    public static SceneObject Body(string name, float gap, params SceneObject[] children) => Column(name, gap, children).Flexible();

    /// <summary>A small red marker with an exclamation mark: something is waiting to be taken.</summary>
    public static SceneObject Badge(string name)
    {
        var mark = Text("Text", "!", TextStyle.Bold);
        Rect(mark).Stretch(0, 0, 2, 0);
        var badge = Node(name, mark).With<UiImage>(i =>
        {
            i.Picture = Picture.Panel(Styles.Button(Theme.Danger, 14));
            i.PointerTarget = false;
        }).Size(30, 30);
        badge.AddComponent(new UI_AnimateScale { magnitude = 0.12f });
        return badge;
    }

    /// <summary>A square tile button with an icon over a caption: the menu's shortcuts.</summary>
    public static SceneObject Tile(string name, string key, Picture icon, Action onClick, ButtonKind kind = ButtonKind.Wood, float size = 112)
    {
        var image = Icon(icon, size * 0.46f);
        Rect(image).Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(size * 0.46f, size * 0.46f));
        var caption = Loc("Text", key, TextStyle.Bold);
        var label = caption.GetComponent<Label>()!;
        label.FontSize = Theme.Font.Small;
        label.Wrap = false;
        Rect(caption).Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, Theme.Lip + 6), new Vector2(-12, 28));
        var style = Kit.Styles.Button(kind switch
        {
            ButtonKind.Secondary => Theme.Gold,
            ButtonKind.Danger => Theme.Danger,
            ButtonKind.Primary => Theme.Go,
            _ => Theme.Wood,
        });
        var o = Node(name, image, caption).With<UiImage>(i => i.Picture = Picture.Panel(style)).Size(size + 16, size);
        var button = o.AddComponent<Engine.Widgets.Button>();
        button.Looks = LooksOf(style);
        button.Dimmed.Add(image.GetComponent<UiImage>()!);
        button.Dimmed.Add(label);
        button.OnClick.Add(onClick);
        return o;
    }

    /// <summary>Two or more tabs: the open one stands raised in gold, the others sit flat in wood.</summary>
    public static readonly Picture TabOn = Picture.Panel(Kit.Styles.Button(Theme.Gold));
    public static readonly Picture TabOff = Picture.Panel(Kit.Styles.Button(Theme.Wood) with { Lip = 2, ShadowColor = Colour.Clear });

    public static SceneObject Tab(string name, string key, Picture icon, Action onClick)
    {
        var tab = LocButton(name, key, onClick, ButtonKind.Wood, icon);
        tab.GetComponent<Engine.Widgets.Button>()!.Looks = new Looks { Hovered = Colour.White.Shade(0.08f), Pressed = Colour.White.Shade(-0.1f), Squash = 0.96f };
        return tab;
    }

    /// <summary>A parchment-coloured row with a border, for list rows.</summary>
    public static SceneObject RowCard(string name, float height, float gap, params SceneObject[] children) =>
        Row(name, gap, children).Padded(new Padding(Space.M, Space.M, Space.S, Space.S)).Aligned(Align.Center).Height(height)
            .With<UiImage>(i => i.Picture = Picture.Panel(Kit.Styles.Parchment with { BorderWidth = 2, Border = Theme.RoadRim, ShadowColor = Theme.Shadow, ShadowOffset = new(0, -3), ShadowBlur = 3 }));

    /// <summary>An image drawn as a bar that fills from the left, on a dark track.</summary>
    public static SceneObject FillBar(string name, out UiImage fill, Colour colour, float height = Theme.BarHeight)
    {
        var bar = Node("Fill").With<UiImage>(i =>
        {
            i.Picture = Picture.Panel(Kit.Styles.Bar(colour));
            i.Fill = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.PointerTarget = false;
        });
        Rect(bar).Stretch(3, 3, 3, 3);
        fill = bar.GetComponent<UiImage>()!;
        return Node(name, bar).With<UiImage>(i =>
        {
            i.Picture = Picture.Panel(Kit.Styles.Track);
            i.PointerTarget = false;
        }).Height(height);
    }

    public static Looks LooksOf(PanelStyle style) => new()
    {
        NormalPicture = Picture.Panel(style),
        HoveredPicture = Picture.Panel(style with { Fill = style.Fill.Shade(0.12f), FillBottom = style.FillBottom?.Shade(0.12f) }),
        PressedPicture = Picture.Panel(Kit.Styles.Pressed(style)),
        DisabledPicture = Picture.Panel(Kit.Styles.Disabled(style)),
        Disabled = Colour.White.WithAlpha(0.55f),
        Squash = 0.93f,
        Lift = 1.04f,
    };


}
