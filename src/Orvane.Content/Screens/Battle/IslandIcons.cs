/*
 * Composes small SVG pictures from string fragments, all drawn in a 48 by 48 box. Each picture
 * joins outlined shapes from Shape with plain detail fragments and hands the result to Make, which
 * adds the svg element. SVG paints in document order, so the order of the joined strings decides
 * what covers what.
 */
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Battle;

/// <summary>Pictures of the island's odd towers for their buttons, drawn like the other tower icons.</summary>
public static class IslandIcons
{
    private const string Ink = "#3B2A1A";

    /// <summary>
    /// The body goes in unescaped, so it must be valid SVG markup; single-quoted attributes keep
    /// the C# strings free of escapes.
    /// </summary>
    private static Picture Make(string name, string body) =>
        Picture.Svg(name, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 48 48'>{body}</svg>");

    /// <summary>
    /// Draws the shapes twice. The stroke of 6 is centred on the edge, so 3 units show outside as
    /// the outline and the second, filled copy covers the inner 3. A shape with its own fill
    /// attribute would override both group colours.
    /// </summary>
    private static string Shape(string shapes, string fill) =>
        $"<g fill='{Ink}' stroke='{Ink}' stroke-width='6' stroke-linejoin='round'>{shapes}</g><g fill='{fill}'>{shapes}</g>";

    public static readonly Picture SunGlass = Make("tower-sunglass",
        Shape("<path d='M14 44 L22 26 L26 26 L34 44 Z'/>", "#8A5A33")
        + Shape("<circle cx='24' cy='16' r='11'/>", "#FFC83D")
        + "<circle cx='24' cy='16' r='6.5' fill='#BFF0FF'/><circle cx='21.5' cy='13.5' r='2' fill='#FFFFFF'/>");

    public static readonly Picture StormPole = Make("tower-storm",
        Shape("<rect x='21' y='22' width='6' height='22' rx='2'/>", "#B07A45")
        + Shape("<path d='M10 18 C8 10 16 6 20 10 C22 4 32 4 33 11 C40 10 42 18 36 20 L12 20 C10 20 10 19 10 18 Z'/>", "#F7FCFF")
        + "<path d='M25 20 L20 28 L25 28 L21 36' fill='none' stroke='#FFC83D' stroke-width='3' stroke-linecap='round' stroke-linejoin='round'/>");

    public static readonly Picture Mortar = Make("tower-mortar",
        Shape("<rect x='6' y='34' width='36' height='9' rx='3'/>", "#6B4226")
        + Shape("<path d='M12 34 C12 22 36 22 36 34 Z'/>", "#3E434D")
        + Shape("<path d='M16 24 L14 10 L34 10 L32 24 Z'/>", "#5C6370")
        + "<ellipse cx='24' cy='10' rx='9' ry='3' fill='#2A1E14'/>");

    public static readonly Picture DrumTotem = Make("tower-drum",
        Shape("<rect x='15' y='18' width='18' height='26' rx='3'/>", "#B07A45")
        + Shape("<path d='M13 6 L35 6 L33 16 L15 16 Z'/>", "#E5533D")
        + "<circle cx='20' cy='26' r='2.6' fill='#FFFFFF'/><circle cx='28' cy='26' r='2.6' fill='#FFFFFF'/><rect x='19' y='33' width='10' height='3' rx='1.5' fill='#E5533D'/>"
        + "<path d='M36 14 L44 17 L36 21 Z' fill='#FFC83D' stroke='#3B2A1A' stroke-width='2'/>");

    /// <summary>
    /// The open curve becomes a thick line only in the ink pass; the second pass has no stroke and
    /// fills just the sliver between curve and chord.
    /// </summary>
    public static readonly Picture CoconutMine = Make("tower-mine-coconut",
        Shape("<ellipse cx='22' cy='31' rx='14' ry='12'/>", "#6B4226")
        + Shape("<path d='M30 20 C33 14 36 12 40 10'/>", "#FFF8E8")
        + "<circle cx='40' cy='9' r='4' fill='#FFC83D' stroke='#E5533D' stroke-width='2'/><circle cx='17' cy='30' r='2.4' fill='#FFFFFF'/><circle cx='25' cy='30' r='2.4' fill='#FFFFFF'/>"
        + "<path d='M9 35 Q22 40 35 35' fill='none' stroke='#E5533D' stroke-width='3'/>");
}
