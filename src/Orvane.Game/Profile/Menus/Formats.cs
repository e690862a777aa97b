using System.Globalization;

namespace Orvane.Game.Profile.Menus;

/// <summary>How the menus write numbers: the same everywhere, whatever the device's locale.</summary>
public static class Formats
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;
}
