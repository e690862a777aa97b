/*
 * Builds the SVG markup behind the icons. Shape handles filled outlines and Stroke handles open
 * lines; both write the same geometry twice, ink first and colour second, since later SVG elements
 * cover earlier ones. Gear and Speaker supply geometry that would be clumsy or repeated inline,
 * and Make wraps the finished body in a 48-unit view box. The colours are constants, so they are
 * ready whenever the icon fields are initialised.
 */
using System.Globalization;
using System.Text;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Kit;

public static partial class Icons
{
    private static class Paint
    {
        public const string Ink = "#3B2A1A";
        public const string Red = "#E5533D";
        public const string Gold = "#FFC83D";
        public const string Sea = "#35B6D1";
        public const string Energy = "#7A6CF0";
        public const string Go = "#58B83C";
        public const string Wood = "#8A5A33";
        public const string Paper = "#FFF3D6";
        public const string Steel = "#C9CED6";
        public const string White = "#FFFFFF";
    }

    /// <summary>
    /// A stroke is centred on its edge, so half of this, 3 units, shows outside a filled shape.
    /// </summary>
    private const float OutlineWidth = 6f;

    private static Picture Make(string name, string body) =>
        Engine.Widgets.Picture.Svg(name, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 48 48'>{body}</svg>");

    /// <summary>Shapes in a fill colour over a wider ink copy of themselves: a clean outline round the whole group.</summary>
    private static string Shape(string shapes, string fill) =>
        $"<g fill='{Paint.Ink}' stroke='{Paint.Ink}' stroke-width='{OutlineWidth}' stroke-linejoin='round'>{shapes}</g><g fill='{fill}'>{shapes}</g>";

    /// <summary>A stroked path in a colour over a wider ink copy of itself.</summary>
    private static string Stroke(string d, string colour, float width)
    {
        // A width of 7 gives ink of 12, or 2.5 units showing on each side. The invariant culture
        // keeps 4.5 from being written with a comma.
        var outer = (width + OutlineWidth - 1).ToString(CultureInfo.InvariantCulture);
        var inner = width.ToString(CultureInfo.InvariantCulture);
        return $"<path d='{d}' fill='none' stroke='{Paint.Ink}' stroke-width='{outer}' stroke-linecap='round' stroke-linejoin='round'/>"
            + $"<path d='{d}' fill='none' stroke='{colour}' stroke-width='{inner}' stroke-linecap='round' stroke-linejoin='round'/>";
    }

    private static string Gear()
    {
        var b = new StringBuilder("<circle cx='24' cy='24' r='14'/>");
        // Eight teeth at 45-degree steps, 0 to 315. Each reaches down to y 13 while the disc
        // starts at y 10, so no gap opens.
        for (var i = 0; i < 8; i++)
        {
            b.Append(CultureInfo.InvariantCulture, $"<rect x='20' y='3' width='8' height='10' rx='2' transform='rotate({i * 45} 24 24)'/>");
        }

        return b.ToString();
    }

    private static string Speaker() => Shape("<path d='M6 18 L14 18 L24 9 L24 39 L14 30 L6 30 Z'/>", Paint.White);
}
