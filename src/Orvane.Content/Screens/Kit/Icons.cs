/*
 * Holds one ready-made picture per icon, built when the class is initialised and then shared by
 * the screens that show it. An icon is a string of SVG fragments: Shape or Stroke gives the
 * outlined body, and plain markup appended after it adds highlights and details without an
 * outline. The order of the fragments is the order of painting, so moving one changes what covers
 * what. Geometry has to leave room for the ink, which reaches about 3 units beyond a filled shape,
 * inside the 48-unit square.
 */
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Kit;

/// <summary>
/// The kit's icons, drawn by hand as SVG on a 48-unit square: bright shapes with a thick ink outline,
/// made by laying each shape over a wider ink copy of itself.
/// </summary>
public static partial class Icons
{
    /// <summary>
    /// The path spans x 5 to 43, so with 3 units of ink it fills 2 to 46. The white glint comes
    /// after Shape and so lies on top without an outline.
    /// </summary>
    public static readonly Picture Heart = Make("heart",
        Shape("<path d='M24 41 C10 31 5 24 5 16 C5 10 10 6 15 6 C19 6 22 8 24 12 C26 8 29 6 33 6 C38 6 43 10 43 16 C43 24 38 31 24 41 Z'/>", Paint.Red)
        + "<path d='M12 14 C12 11 14 10 16 10' fill='none' stroke='#FFFFFF' stroke-opacity='0.7' stroke-width='3' stroke-linecap='round'/>");

    /// <summary>
    /// Radius 18 plus 3 of ink makes 21, leaving 3 units free on each side. The inner ring, 3 wide
    /// at radius 12, covers 10.5 to 13.5.
    /// </summary>
    public static readonly Picture Coin = Make("coin",
        Shape("<circle cx='24' cy='24' r='18'/>", Paint.Gold)
        + "<circle cx='24' cy='24' r='12' fill='none' stroke='#D99A1E' stroke-width='3'/>"
        + "<path d='M24 16 L24 32 M20 20 L28 20 M20 28 L28 28' stroke='#D99A1E' stroke-width='3' stroke-linecap='round'/>"
        + "<path d='M13 19 C14 15 17 12 21 11' fill='none' stroke='#FFFFFF' stroke-opacity='0.7' stroke-width='2.5' stroke-linecap='round'/>");

    /// <summary>
    /// The facet lines need fill='none': SVG fills a path black by default, which would hide the
    /// blue body.
    /// </summary>
    public static readonly Picture Gem = Make("gem",
        Shape("<path d='M14 8 L34 8 L43 19 L24 42 L5 19 Z'/>", Paint.Sea)
        + "<path d='M5 19 L43 19 M14 8 L19 19 L24 42 L29 19 L34 8 M19 19 L24 8 L29 19' fill='none' stroke='#1E7F96' stroke-width='2' stroke-linejoin='round'/>"
        + "<path d='M11 17 L15 11' stroke='#FFFFFF' stroke-width='2.5' stroke-linecap='round'/>");

    public static readonly Picture Energy = Make("energy",
        Shape("<path d='M28 4 L10 27 L22 27 L18 44 L38 19 L26 19 Z'/>", Paint.Energy)
        + "<path d='M25 10 L16 23' stroke='#FFFFFF' stroke-opacity='0.7' stroke-width='2.5' stroke-linecap='round'/>");

    /// <summary>
    /// The bars stand 6 units apart, from x 21 to 27, so their 3-unit outlines meet and the gap is
    /// solid ink.
    /// </summary>
    public static readonly Picture Pause = Make("pause",
        Shape("<rect x='11' y='9' width='10' height='30' rx='3'/><rect x='27' y='9' width='10' height='30' rx='3'/>", Paint.White));

    public static readonly Picture Play = Make("play",
        Shape("<path d='M15 9 L38 24 L15 39 Z'/>", Paint.White));

    /// <summary>
    /// The first tip touches the second base at x 24. Both are in one Shape, so all the ink lies
    /// below both fills and neither arrow is cut by the other's outline.
    /// </summary>
    public static readonly Picture FastForward = Make("fast-forward",
        Shape("<path d='M6 11 L24 24 L6 37 Z'/><path d='M24 11 L42 24 L24 37 Z'/>", Paint.White));

    /// <summary>
    /// The hub is an ink-coloured disc painted over the gear, not a real hole. Its colour is a
    /// literal equal to Paint.Ink, as in other details below, so a change of that constant has to
    /// be repeated here.
    /// </summary>
    public static readonly Picture Settings = Make("settings",
        Shape(Gear(), Paint.Steel) + "<circle cx='24' cy='24' r='6' fill='#3B2A1A'/>");

    public static readonly Picture Back = Make("back",
        Shape("<path d='M20 8 L4 24 L20 40 L20 30 L42 30 L42 18 L20 18 Z'/>", Paint.White));

    /// <summary>
    /// The cross is made of lines without area, so it needs Stroke: 7 units of white over 12 of
    /// ink.
    /// </summary>
    public static readonly Picture Close = Make("close",
        Stroke("M13 13 L35 35 M35 13 L13 35", Paint.White, 7));

    /// <summary>
    /// The shackle comes first so that the body, starting at y 21, hides its round ends at y 22.
    /// </summary>
    public static readonly Picture Lock = Make("lock",
        Stroke("M16 22 L16 15 C16 10 20 7 24 7 C28 7 32 10 32 15 L32 22", Paint.Steel, 5)
        + Shape("<rect x='9' y='21' width='30' height='22' rx='5'/>", Paint.Gold)
        + "<circle cx='24' cy='30' r='3' fill='#3B2A1A'/><path d='M24 31 L24 37' stroke='#3B2A1A' stroke-width='3' stroke-linecap='round'/>");

    public static readonly Picture Star = Make("star",
        Shape("<path d='M24 4 L29.5 17 L43 18 L32.5 27 L36 41 L24 33.5 L12 41 L15.5 27 L5 18 L18.5 17 Z'/>", Paint.Gold)
        + "<path d='M20 17 L23 10' stroke='#FFFFFF' stroke-opacity='0.7' stroke-width='2.5' stroke-linecap='round'/>");

    /// <summary>
    /// Handle and head turn by the same 35 degrees about the same point, so they stay square to
    /// each other. Before turning, the head ends at y 20 and the handle starts at y 16; the head is
    /// painted later and hides that overlap.
    /// </summary>
    public static readonly Picture Hammer = Make("hammer",
        Shape("<rect x='21' y='16' width='7' height='28' rx='3' transform='rotate(35 24 24)'/>", Paint.Wood)
        + Shape("<rect x='10' y='8' width='26' height='12' rx='3' transform='rotate(35 24 24)'/>", Paint.Steel));

    /// <summary>
    /// Uses the same speaker as SoundOff, so swapping the two pictures changes only the part to its
    /// right.
    /// </summary>
    public static readonly Picture SoundOn = Make("sound-on",
        Speaker() + Stroke("M31 17 C34 20 34 28 31 31 M36 12 C42 18 42 30 36 36", Paint.White, 4));

    public static readonly Picture SoundOff = Make("sound-off",
        Speaker() + Stroke("M32 18 L42 30 M42 18 L32 30", Paint.Red, 4));

    /// <summary>
    /// The note heads are painted last to cover the lower ends of the stems.
    /// </summary>
    public static readonly Picture Music = Make("music",
        Stroke("M19 34 L19 10 L38 6 L38 30", Paint.White, 4)
        + Shape("<ellipse cx='14' cy='35' rx='7' ry='5.5'/><ellipse cx='33' cy='31' rx='7' ry='5.5'/>", Paint.White));

    public static readonly Picture Check = Make("check",
        Stroke("M9 25 L19 35 L39 12", Paint.Go, 7));

    public static readonly Picture Plus = Make("plus",
        Stroke("M24 9 L24 39 M9 24 L39 24", Paint.Go, 7));

    /// <summary>
    /// The same line as the horizontal bar of Plus, so the two match when placed side by side.
    /// </summary>
    public static readonly Picture Minus = Make("minus",
        Stroke("M9 24 L39 24", Paint.Red, 7));

    public static readonly Picture Upgrade = Make("upgrade",
        Shape("<path d='M24 4 L42 23 L31 23 L31 42 L17 42 L17 23 L6 23 Z'/>", Paint.Go)
        + "<path d='M21 28 L21 38' stroke='#FFFFFF' stroke-opacity='0.6' stroke-width='3' stroke-linecap='round'/>");

    /// <summary>
    /// Blade, guard and grip are separate Shapes, so each gets its own outline over the part before
    /// it. Guard and grip turn about their own centres, (16, 29) and (9, 38); a moved rectangle
    /// needs its centre moved too.
    /// </summary>
    public static readonly Picture Sword = Make("sword",
        Shape("<path d='M38 4 L44 4 L44 10 L20 34 L14 28 Z'/>", Paint.Steel)
        + Shape("<rect x='8' y='26' width='16' height='6' rx='2' transform='rotate(45 16 29)'/>", Paint.Gold)
        + Shape("<rect x='6' y='33' width='6' height='10' rx='2' transform='rotate(45 9 38)'/>", Paint.Wood));

    /// <summary>
    /// The rings are full discs of radius 19, 12, 6 and 2.5, so they must run from largest to
    /// smallest.
    /// </summary>
    public static readonly Picture Range = Make("range",
        Shape("<circle cx='24' cy='24' r='19'/>", Paint.White)
        + "<circle cx='24' cy='24' r='12' fill='#E5533D'/><circle cx='24' cy='24' r='6' fill='#FFFFFF'/><circle cx='24' cy='24' r='2.5' fill='#E5533D'/>");

    /// <summary>
    /// The knob reaches y 9 and the dial begins at y 7, so the later knob overlaps it and looks
    /// attached.
    /// </summary>
    public static readonly Picture Speed = Make("speed",
        Shape("<circle cx='24' cy='25' r='18'/>", Paint.Paper)
        + Shape("<rect x='20' y='3' width='8' height='6' rx='2'/>", Paint.Steel)
        + "<path d='M24 25 L24 14 M24 25 L32 29' stroke='#3B2A1A' stroke-width='3.5' stroke-linecap='round'/>");

    public static readonly Picture Sell = Make("sell",
        Shape("<path d='M6 22 L22 6 L41 6 L42 7 L42 26 L26 42 Z'/>", Paint.Gold)
        + "<circle cx='34' cy='14' r='3.5' fill='#3B2A1A'/>"
        + "<path d='M16 26 L26 26' stroke='#D99A1E' stroke-width='3.5' stroke-linecap='round'/>");

    /// <summary>
    /// The handles go first, so the cup covers their ends. Cup, stem and foot overlap by one unit
    /// inside one Shape, which keeps ink lines from appearing between them.
    /// </summary>
    public static readonly Picture Trophy = Make("trophy",
        Stroke("M13 12 C5 12 5 24 15 25 M35 12 C43 12 43 24 33 25", Paint.Gold, 4)
        + Shape("<path d='M12 7 L36 7 L35 20 C34 27 30 30 24 30 C18 30 14 27 13 20 Z'/><rect x='21' y='29' width='6' height='7'/><rect x='14' y='35' width='20' height='7' rx='2'/>", Paint.Gold)
        + "<path d='M18 12 L18 19' stroke='#FFFFFF' stroke-opacity='0.7' stroke-width='3' stroke-linecap='round'/>");

    public static readonly Picture Calendar = Make("calendar",
        Shape("<rect x='6' y='9' width='36' height='33' rx='5'/>", Paint.Paper)
        + "<path d='M8 12 C8 10 9 9 11 9 L37 9 C39 9 40 10 40 12 L40 18 L8 18 Z' fill='#E5533D'/>"
        + "<path d='M15 5 L15 13 M33 5 L33 13' stroke='#3B2A1A' stroke-width='4' stroke-linecap='round'/>"
        + "<path d='M14 26 L18 26 M22 26 L26 26 M30 26 L34 26 M14 33 L18 33 M22 33 L26 33' stroke='#3B2A1A' stroke-width='3' stroke-linecap='round'/>");

    /// <summary>
    /// The head ends at y 26 and the shoulders start at y 27; the outlines fill that gap as a dark
    /// neckline.
    /// </summary>
    public static readonly Picture User = Make("user",
        Shape("<circle cx='24' cy='16' r='10'/><path d='M6 43 C6 32 14 27 24 27 C34 27 42 32 42 43 Z'/>", Paint.Sea));

    /// <summary>
    /// The diamond repeats the front card's rotation, about that card's centre (31, 23). Change
    /// both together or the mark slips on the card.
    /// </summary>
    public static readonly Picture Cards = Make("cards",
        Shape("<rect x='6' y='10' width='22' height='30' rx='4' transform='rotate(-12 17 25)'/>", Paint.Paper)
        + Shape("<rect x='20' y='8' width='22' height='30' rx='4' transform='rotate(10 31 23)'/>", Paint.Energy)
        + "<path d='M31 17 L35 23 L31 29 L27 23 Z' fill='#FFFFFF' transform='rotate(10 31 23)'/>");

    /// <summary>
    /// The fold lines stand at x 17 and 31, where the sheet's edge bends.
    /// </summary>
    public static readonly Picture Map = Make("map",
        Shape("<path d='M5 10 L17 6 L31 10 L43 6 L43 38 L31 42 L17 38 L5 42 Z'/>", Paint.Paper)
        + "<path d='M17 6 L17 38 M31 10 L31 42' stroke='#C49A5A' stroke-width='2.5'/>"
        + "<path d='M10 32 C14 24 20 30 24 22 C27 16 32 20 36 14' fill='none' stroke='#E5533D' stroke-width='3' stroke-dasharray='3 3' stroke-linecap='round'/>");

    /// <summary>
    /// The bin's top and the lid's underside share y 15. With the lid second, its ink draws the
    /// line between them.
    /// </summary>
    public static readonly Picture Trash = Make("trash",
        Shape("<path d='M11 15 L37 15 L34 43 L14 43 Z'/>", Paint.Steel)
        + Shape("<rect x='7' y='9' width='34' height='6' rx='2'/><rect x='19' y='5' width='10' height='5' rx='2'/>", Paint.Steel)
        + "<path d='M19 21 L20 37 M29 21 L28 37' stroke='#3B2A1A' stroke-width='3' stroke-linecap='round'/>");

    /// <summary>
    /// The pale tip reuses three corners of the body, (8, 30), (18, 40) and (6, 42), so it fits the
    /// end exactly.
    /// </summary>
    public static readonly Picture Edit = Make("edit",
        Shape("<path d='M32 6 L42 16 L18 40 L6 42 L8 30 Z'/>", Paint.Gold)
        + "<path d='M8 30 L18 40 L6 42 Z' fill='#FFF3D6'/><path d='M27 11 L37 21' stroke='#3B2A1A' stroke-width='3'/>");

    public static readonly Picture Save = Make("save",
        Shape("<path d='M7 7 L35 7 L41 13 L41 41 L7 41 Z'/>", Paint.Sea)
        + "<rect x='14' y='7' width='18' height='11' fill='#FFF3D6' stroke='#3B2A1A' stroke-width='2.5'/><rect x='13' y='26' width='22' height='15' fill='#FFFFFF' stroke='#3B2A1A' stroke-width='2.5'/>");

    /// <summary>
    /// The handle starts at (30, 30), almost on the lens's rim, which lies at about 29.9 on that
    /// diagonal. Painting the lens afterwards hides the handle's round end.
    /// </summary>
    public static readonly Picture Search = Make("search",
        Stroke("M30 30 L42 42", Paint.Wood, 7)
        + Shape("<circle cx='20' cy='20' r='14'/>", Paint.Steel)
        + "<circle cx='20' cy='20' r='9' fill='#BFEFF8'/><path d='M15 15 C16 13 18 12 20 12' stroke='#FFFFFF' stroke-width='2.5' fill='none' stroke-linecap='round'/>");

    /// <summary>
    /// The 4.5 width gives ink of 9.5, the one fractional stroke width passed to Stroke here.
    /// </summary>
    public static readonly Picture Wifi = Make("wifi",
        Stroke("M6 19 C16 9 32 9 42 19 M12 26 C19 19 29 19 36 26 M18 33 C21 30 27 30 30 33", Paint.White, 4.5f)
        + Shape("<circle cx='24' cy='39' r='4'/>", Paint.White));

    public static readonly Picture ChevronDown = Make("chevron-down",
        Stroke("M12 18 L24 30 L36 18", Paint.White, 6));

    public static readonly Picture Warning = Make("warning",
        Shape("<path d='M24 5 C26 5 27 6 28 8 L44 37 C45 40 43 43 40 43 L8 43 C5 43 3 40 4 37 L20 8 C21 6 22 5 24 5 Z'/>", Paint.Gold)
        + "<path d='M24 16 L24 29' stroke='#3B2A1A' stroke-width='5' stroke-linecap='round'/><circle cx='24' cy='36' r='3' fill='#3B2A1A'/>");

}
