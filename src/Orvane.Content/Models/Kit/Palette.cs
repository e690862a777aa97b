/*
 * Turns hex codes into named colours once, when the class is first initialised, and the model
 * builders read them from then on. Base shades come first, followed by lighter, darker and
 * material shades, each with a hex code of its own, so changing Wood leaves WoodLight and WoodDark
 * as they were. Two later entries copy earlier ones and follow them. Some models derive further
 * shades with Shade, so one edit here can recolour several pieces.
 */
using Orvane.Engine.Drawing;

namespace Orvane.Content.Models.Kit;

/// <summary>The island's colours: the design palette first, then the shades the toys are painted in.</summary>
internal static class Palette
{
    public static readonly Colour GrassA = Colour.FromHex("#7CC04B");
    public static readonly Colour GrassB = Colour.FromHex("#70B442");
    public static readonly Colour Road = Colour.FromHex("#E9CD8F");
    public static readonly Colour RoadRim = Colour.FromHex("#C49A5A");
    public static readonly Colour Sea = Colour.FromHex("#35B6D1");
    public static readonly Colour Wood = Colour.FromHex("#8A5A33");
    public static readonly Colour Parchment = Colour.FromHex("#FFF3D6");
    public static readonly Colour Ink = Colour.FromHex("#3B2A1A");
    public static readonly Colour Go = Colour.FromHex("#58B83C");
    public static readonly Colour Gold = Colour.FromHex("#FFC83D");
    public static readonly Colour Danger = Colour.FromHex("#E5533D");
    public static readonly Colour Energy = Colour.FromHex("#7A6CF0");

    public static readonly Colour WoodLight = Colour.FromHex("#B07A45");
    public static readonly Colour WoodDark = Colour.FromHex("#6B4226");
    public static readonly Colour Stone = Colour.FromHex("#D9CFBC");
    public static readonly Colour StoneLight = Colour.FromHex("#EAE2D2");
    public static readonly Colour StoneDark = Colour.FromHex("#B3A78F");
    public static readonly Colour Slate = Colour.FromHex("#8F8A86");
    public static readonly Colour Iron = Colour.FromHex("#5C6370");
    public static readonly Colour IronDark = Colour.FromHex("#3E434D");
    public static readonly Colour Copper = Colour.FromHex("#D9834A");
    public static readonly Colour CopperDark = Colour.FromHex("#A85D30");
    public static readonly Colour GoldDark = Colour.FromHex("#D99A1E");
    public static readonly Colour GoldLight = Colour.FromHex("#FFE08A");
    public static readonly Colour Ice = Colour.FromHex("#BFF0FF");
    public static readonly Colour IceMid = Colour.FromHex("#86D8F2");
    public static readonly Colour IceDeep = Colour.FromHex("#4FAEDD");
    public static readonly Colour Snow = Colour.FromHex("#F7FCFF");
    public static readonly Colour EnergyLight = Colour.FromHex("#B3AAFF");
    /// <summary>
    /// Static fields are set from top to bottom, so this must stay below Go; above it, it would
    /// copy a value not yet set. Recolouring Go changes the leaves too.
    /// </summary>
    public static readonly Colour Leaf = Go;
    public static readonly Colour LeafDark = Colour.FromHex("#3F9A2E");
    public static readonly Colour Jungle = Colour.FromHex("#2F7D32");
    /// <summary>
    /// The camp darkens this for its eaves and roof cap, by -0.15 and -0.2, so all three move
    /// together.
    /// </summary>
    public static readonly Colour Thatch = Colour.FromHex("#E0B45C");
    public static readonly Colour Cream = Colour.FromHex("#FFF8E8");
    /// <summary>
    /// The same shade as Danger, under the same rule of order.
    /// </summary>
    public static readonly Colour Red = Danger;
    public static readonly Colour RedDark = Colour.FromHex("#B83A2A");
    public static readonly Colour Shadow = Colour.FromHex("#2A1E14");
    public static readonly Colour Cave = Colour.FromHex("#24311F");
    public static readonly Colour Skin = Colour.FromHex("#F6C89A");
    public static readonly Colour EyeWhite = Colour.FromHex("#FFFFFF");
    public static readonly Colour Pupil = Colour.FromHex("#1F1A17");
}
