using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Kit;

/// <summary>The panel styles of the kit, from the theme. Each pressable one has a pressed twin with its lip flattened.</summary>
public static class Styles
{
    public static readonly PanelStyle Wood = new()
    {
        Name = "wood",
        Fill = Theme.WoodLight,
        FillBottom = Theme.Wood,
        Border = Theme.WoodDark,
        BorderWidth = Theme.Rim,
        Radius = Theme.Radius.L,
        Lip = Theme.Lip,
        LipColor = Theme.WoodDark,
        Gloss = 0.18f,
        ShadowColor = Theme.Shadow,
        ShadowOffset = Theme.DropOffset,
        ShadowBlur = Theme.DropBlur,
        InnerLine = Theme.WoodDark.WithAlpha(0.45f),
        InnerLineInset = 5,
    };

    public static readonly PanelStyle Parchment = new()
    {
        Name = "parchment",
        Fill = Theme.Parchment,
        FillBottom = Theme.ParchmentShade,
        Border = Theme.RoadRim,
        BorderWidth = 2,
        Radius = Theme.Radius.M,
    };

    /// <summary>A sunken well in parchment: fields, list backs, bar tracks.</summary>
    public static readonly PanelStyle Well = new()
    {
        Name = "well",
        Fill = Theme.ParchmentShade,
        FillBottom = Theme.Parchment,
        Border = Theme.RoadRim,
        BorderWidth = 2,
        Radius = Theme.Radius.S,
    };

    public static readonly PanelStyle Track = new()
    {
        Name = "track",
        Fill = Theme.WoodDark,
        FillBottom = Theme.Wood.Shade(-0.25f),
        Border = Theme.Ink,
        BorderWidth = 2,
        Radius = Theme.BarHeight / 2,
    };

    /// <summary>A dark, soft pill behind numbers over the field.</summary>
    public static readonly PanelStyle Pill = new()
    {
        Name = "pill",
        Fill = Theme.Ink.WithAlpha(0.72f),
        Border = Theme.Ink,
        BorderWidth = 2,
        Radius = Theme.CounterHeight / 2,
        ShadowColor = Theme.Shadow,
        ShadowOffset = new(0, -3),
        ShadowBlur = 4,
    };

    public static readonly PanelStyle Header = Wood with { Name = "header", Radius = Theme.Radius.M, Lip = 4 };

    public static PanelStyle Bar(Colour colour) => new()
    {
        Name = "bar",
        Fill = colour.Shade(0.15f),
        FillBottom = colour.Shade(-0.1f),
        Radius = Theme.BarHeight / 2 - 3,
        Gloss = 0.35f,
    };

    public static PanelStyle Button(Colour colour, float radius = Theme.Radius.M) => new()
    {
        Name = "button",
        Fill = colour.Shade(0.12f),
        FillBottom = colour.Shade(-0.08f),
        Border = Theme.Ink,
        BorderWidth = Theme.Rim,
        Radius = radius,
        Lip = Theme.Lip,
        LipColor = colour.Shade(-0.45f),
        Gloss = 0.35f,
        ShadowColor = Theme.Shadow,
        ShadowOffset = new(0, -4),
        ShadowBlur = 4,
    };

    /// <summary>The same button pushed in: no lip and no shadow to stand on.</summary>
    public static PanelStyle Pressed(PanelStyle up) => up with { Lip = 1, ShadowOffset = new(0, -1), ShadowBlur = 2, Gloss = up.Gloss * 0.5f };

    /// <summary>Greyed and flat: a disabled control looks pressed into the panel, not only pale.</summary>
    public static PanelStyle Disabled(PanelStyle up) => up with
    {
        Fill = Theme.Stone,
        FillBottom = Theme.Stone.Shade(-0.12f),
        LipColor = Theme.Stone.Shade(-0.4f),
        Border = Theme.Ink.WithAlpha(0.6f),
        Gloss = 0,
        ShadowColor = Colour.Clear,
    };
}
