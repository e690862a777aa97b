/*
 * Draws a battle's map as SVG text from the level's own data, so the picture follows the layout
 * when boards, lanes or scenery change. For wraps the string from Svg in a Picture. Svg appends
 * shapes from back to front, since SVG paints later elements over earlier ones: water and ground,
 * boards, roads, buff spots, scenery, gates, camp. Positions taken from the level pass through At,
 * which turns ground units into picture units.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Scenes.Demo;

/// <summary>A small painted map of a demonstration battle, drawn from its own layout: boards, roads, gates, camp and scenery.</summary>
internal static class DemoPreview
{
    public const float Width = 480;
    public const float Height = 270;

    /// <summary>
    /// Picture units per ground unit: 480 by 270 shows 20 by 11.25 units of ground.
    /// </summary>
    private const float Scale = 24f;

    public static Picture For(DemoLevel level) => Picture.Svg("demo-preview-" + level.Scene, Svg(level));

    public static string Svg(DemoLevel level)
    {
        // Numbers are formatted with the invariant culture, since a decimal comma would spoil the
        // SVG attributes.
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Width} {Height}'>");
        // The literals here and in the ellipses repeat Width, Height and their halves, so they
        // change together.
        s.Append("<rect width='480' height='270' rx='18' fill='#35B6D1'/>");
        s.Append("<ellipse cx='240' cy='135' rx='226' ry='124' fill='#5CCFDF'/>");
        s.Append(CultureInfo.InvariantCulture, $"<ellipse cx='240' cy='135' rx='216' ry='116' fill='{(level.Meadow ? "#86C453" : "#F0D9A0")}'/>");
        foreach (var isle in level.Isles)
        {
            // An SVG rect starts at its top left corner. Subtracting the negative half of Rows
            // raises z, which is up the picture: a 12 by 7 board at the origin starts at ground
            // (-6, 3.5), picture (96, 51).
            var (x, y) = At(isle.Centre - new Vector2(isle.Cols / 2f, -isle.Rows / 2f));
            s.Append(CultureInfo.InvariantCulture, $"<rect x='{x - 3:0.#}' y='{y - 3:0.#}' width='{(isle.Cols * Scale) + 6:0.#}' height='{(isle.Rows * Scale) + 6:0.#}' rx='6' fill='#8A5A33'/>");
            for (var r = 0; r < isle.Rows; r++)
            {
                for (var c = 0; c < isle.Cols; c++)
                {
                    // Half a unit left and up from the cell's centre is its top left corner. Row 0
                    // has the lowest z, so it lands at the bottom of the board.
                    var (cx, cy) = At(new Vector2(isle.Cell(r, c).X - 0.5f, isle.Cell(r, c).Z + 0.5f));
                    s.Append(CultureInfo.InvariantCulture, $"<rect x='{cx:0.#}' y='{cy:0.#}' width='{Scale}' height='{Scale}' fill='{((r + c) % 2 == 0 ? "#7CC04B" : "#70B442")}'/>");
                }
            }
        }

        // The whole road network is drawn wide and dark, then again narrow and light. Finishing
        // one stretch at a time would let a later dark edge cut across an earlier light road where
        // they join.
        foreach (var (width, colour) in new[] { (22, "#C49A5A"), (17, "#E9CD8F") })
        {
            foreach (var (from, to) in DemoField.Stretches(level))
            {
                var (x1, y1) = At(from);
                var (x2, y2) = At(to);
                s.Append(CultureInfo.InvariantCulture, $"<line x1='{x1:0.#}' y1='{y1:0.#}' x2='{x2:0.#}' y2='{y2:0.#}' stroke='{colour}' stroke-width='{width}' stroke-linecap='round'/>");
            }
        }

        foreach (var p in level.BuffSpots)
        {
            var (x, y) = At(p);
            s.Append(CultureInfo.InvariantCulture, $"<circle cx='{x:0.#}' cy='{y:0.#}' r='9' fill='#FFE7A0' stroke='#FFC83D' stroke-width='3'/>");
        }

        foreach (var piece in level.Scenery)
        {
            var (x, y) = At(piece.At);
            s.Append(piece.Kind switch
            {
                Decor.Pond => string.Create(CultureInfo.InvariantCulture, $"<circle cx='{x:0.#}' cy='{y:0.#}' r='11' fill='#35B6D1' stroke='#F0D9A0' stroke-width='2'/>"),
                Decor.Rock => string.Create(CultureInfo.InvariantCulture, $"<circle cx='{x:0.#}' cy='{y:0.#}' r='8' fill='#B8B0A4' stroke='#3B2A1A' stroke-width='2.5'/>"),
                _ => string.Create(CultureInfo.InvariantCulture, $"<circle cx='{x:0.#}' cy='{y:0.#}' r='8' fill='#3F9A2E' stroke='#3B2A1A' stroke-width='2.5'/>"),
            });
        }

        // A lane that another leads into begins at a fork, not a gate. In Branching Path lane 0
        // feeds 1 and 2, so only lane 0 gets a gate, at picture (60, 135).
        var fed = level.Lanes.SelectMany(l => l.Next).ToHashSet();
        for (var i = 0; i < level.Lanes.Count; i++)
        {
            // A stop made by Across holds only a board index and a default point, so it gives no
            // place for a gate. A lane that is not fed must have at least one stop.
            if (!fed.Contains(i) && !level.Lanes[i].Stops[0].OnIsle)
            {
                var (x, y) = At(level.Lanes[i].Stops[0].At);
                s.Append(CultureInfo.InvariantCulture, $"<rect x='{x - 11:0.#}' y='{y - 13:0.#}' width='22' height='26' rx='4' fill='#6B4226' stroke='#3B2A1A' stroke-width='3'/>");
            }
        }

        var (camX, camY) = At(level.Camp.At);
        s.Append(CultureInfo.InvariantCulture, $"<circle cx='{camX:0.#}' cy='{camY:0.#}' r='13' fill='#E0B45C' stroke='#3B2A1A' stroke-width='3'/>");
        // The pole runs from 4 to 26 above the camp's centre, and the pennant comes back to it at
        // 14.
        s.Append(CultureInfo.InvariantCulture, $"<path d='M{camX:0.#} {camY - 4:0.#} L{camX:0.#} {camY - 26:0.#} L{camX + 14:0.#} {camY - 20:0.#} L{camX:0.#} {camY - 14:0.#}' fill='#E5533D' stroke='#3B2A1A' stroke-width='2.5' stroke-linejoin='round'/>");
        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>A point of the ground in the picture: x to the right, z up the picture.</summary>
    private static (float X, float Y) At(Vector2 ground) => ((Width / 2) + (ground.X * Scale), (Height / 2) - (ground.Y * Scale));
}
