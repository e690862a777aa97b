using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>What an image shows: drawn SVG, or a panel drawn from a style. Shared by every copy.</summary>
public abstract class Picture : IShared
{
    protected Picture(string name) => Name = name;

    public string Name { get; }

    /// <summary>Width over height of the picture's own shape; 0 when it has none and stretches.</summary>
    public virtual float Aspect => 0f;

    /// <summary>Answers how opaque a picture is at a point (0..1 across and up); the painter sets it.</summary>
    public static Func<Picture, Vector2, float>? AlphaSampler { get; set; }

    /// <summary>Frees what the painter made for a picture that will not be drawn again; the painter sets it.</summary>
    public static Action<Picture>? Releaser { get; set; }

    public static SvgPicture Svg(string name, string svg) => new(name, svg);

    /// <summary>Tells the painter this picture is done with, so its parsed and rasterised copies go.</summary>
    public void Release() => Releaser?.Invoke(this);

    public static PanelPicture Panel(PanelStyle style) => new(style.Name, style);

    public override string ToString() => $"{GetType().Name}({Name})";
}

/// <summary>A picture written as SVG markup; the painter rasterises it once per size.</summary>
public sealed partial class SvgPicture : Picture
{
    internal SvgPicture(string name, string svg)
        : base(name)
    {
        Markup = svg;
        Size = ReadSize(svg);
    }

    public string Markup { get; }

    /// <summary>The view box size, or (1, 1) when the markup gives none.</summary>
    public Vector2 Size { get; }

    public override float Aspect => Size.Y > 0 ? Size.X / Size.Y : 1f;

    private static Vector2 ReadSize(string svg)
    {
        var m = ViewBox().Match(svg);
        if (m.Success)
        {
            var parts = m.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h))
            {
                return new Vector2(w, h);
            }
        }

        return Vector2.One;
    }

    [GeneratedRegex("viewBox\\s*=\\s*\"([^\"]+)\"")]
    private static partial Regex ViewBox();
}

/// <summary>A rounded panel drawn from a style: it stretches, its corners and rim keep their size.</summary>
public sealed class PanelPicture : Picture
{
    internal PanelPicture(string name, PanelStyle style)
        : base(name) => Style = style;

    public PanelStyle Style { get; }
}

/// <summary>
/// How a panel is drawn, in canvas units: a fill (optionally shading to a second colour downward), a
/// rim, a darker lip under it that gives it thickness, a gloss on its top half and a drop shadow.
/// </summary>
public sealed record PanelStyle : IShared
{
    public string Name { get; init; } = "panel";
    public Colour Fill { get; init; } = Colour.White;

    /// <summary>The colour at the bottom edge; the fill alone when unset.</summary>
    public Colour? FillBottom { get; init; }
    public Colour Border { get; init; } = Colour.Clear;
    public float BorderWidth { get; init; }
    public float Radius { get; init; }

    /// <summary>Height of the thick lower edge, drawn in <see cref="LipColor"/> below the face.</summary>
    public float Lip { get; init; }
    public Colour LipColor { get; init; } = Colour.Clear;

    /// <summary>Opacity of a white sheen over the upper part of the face.</summary>
    public float Gloss { get; init; }
    public Colour ShadowColor { get; init; } = Colour.Clear;

    /// <summary>Shadow offset in canvas units, y up.</summary>
    public Vector2 ShadowOffset { get; init; }
    public float ShadowBlur { get; init; }

    /// <summary>An inner line inside the rim, like stitching or an inlay; none when clear.</summary>
    public Colour InnerLine { get; init; } = Colour.Clear;
    public float InnerLineInset { get; init; }
}
