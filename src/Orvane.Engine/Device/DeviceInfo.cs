using System.Globalization;

namespace Orvane.Engine.Device;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    /// <summary>The system's language as the game knows it: "hu" for Hungarian, otherwise "en".</summary>
    public static string SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>The culture the device writes numbers, dates and times in.</summary>
    public static CultureInfo FormatCulture => CultureInfo.CurrentCulture;

    /// <summary>The graphics settings the game chooses and the window applies.</summary>
    public static QualitySettings Quality { get; } = new();

    public static string LanguageOf(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName == "hu" ? "hu" : "en";

    /// <summary>A new identifier in its 36-character text form: 32 lower-case hexadecimal digits in groups 8-4-4-4-12.</summary>
    public static string NewGuid() => Guid.NewGuid().ToString();
}
