using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Screens.Kit;

/// <summary>The look of every screen: colours, type sizes, radii, outlines and shadows. Screens take these, never raw values.
/// The island's own colours come from <see cref="Palette"/>, so the field and the screens cannot drift apart.</summary>
public static class Theme
{
    public static readonly Colour Grass = Palette.GrassA;
    public static readonly Colour GrassDark = Palette.GrassB;
    public static readonly Colour Road = Palette.Road;
    public static readonly Colour RoadRim = Palette.RoadRim;
    public static readonly Colour Sea = Palette.Sea;
    public static readonly Colour Wood = Palette.Wood;
    public static readonly Colour Parchment = Palette.Parchment;
    public static readonly Colour Ink = Palette.Ink;
    public static readonly Colour Go = Palette.Go;
    public static readonly Colour Gold = Palette.Gold;
    public static readonly Colour Danger = Palette.Danger;
    public static readonly Colour Energy = Palette.Energy;

    public static readonly Colour White = Colour.White;
    public static readonly Colour WoodDark = Wood.Shade(-0.4f);
    public static readonly Colour WoodLight = Wood.Shade(0.18f);
    public static readonly Colour ParchmentShade = Colour.FromHex("#F2DFB4");
    public static readonly Colour InkSoft = Ink.WithAlpha(0.55f);
    public static readonly Colour Stone = Colour.FromHex("#B8B0A4");
    public static readonly Colour Shadow = Ink.WithAlpha(0.35f);

    /// <summary>Type sizes in canvas units.</summary>
    public static class Font
    {
        public const float Small = 18;
        public const float Body = 22;
        public const float Button = 26;
        public const float Number = 28;
        public const float Heading = 30;
        public const float Title = 40;
        public const float Huge = 64;

        /// <summary>The smallest size a label may shrink to so that it fits.</summary>
        public const float Least = 12;
    }

    public static class Radius
    {
        public const float S = 10;
        public const float M = 16;
        public const float L = 24;
    }

    /// <summary>The outline round bold labels, in canvas units.</summary>
    public const float Outline = 2.5f;
    public const float Rim = 3f;

    /// <summary>The drop shadow under panels and labels.</summary>
    public static readonly Vector2 DropOffset = new(0, -5);
    public const float DropBlur = 6f;
    public static readonly Vector2 TextDrop = new(0, -2.5f);

    /// <summary>Height of the thick lower edge of buttons, which a press flattens.</summary>
    public const float Lip = 6f;

    /// <summary>The smallest side of anything that takes a press.</summary>
    public const float Touch = 48f;

    public const float ButtonHeight = 64f;
    public const float ButtonMinWidth = 180f;
    public const float RoundButton = 64f;
    public const float IconSize = 36f;
    public const float CounterHeight = 52f;
    public const float BarHeight = 26f;
    public const float FieldHeight = 56f;
    public const float TitleBarHeight = 68f;
}

/// <summary>Gaps and padding in canvas units.</summary>
public static class Space
{
    public const float XS = 4;
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 40;
}
