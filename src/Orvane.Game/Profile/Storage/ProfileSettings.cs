using System.Reflection;
using System.Text;

namespace Orvane.Game.Profile.Storage;

/// <summary>
/// Settings of the build for the stored player record. A build chooses another scrambling key with an
/// assembly metadata item named <see cref="ScrambleKeyMetadata"/> on this project; without one the
/// default holds. Records written with one key are unreadable with another.
/// </summary>
public static class ProfileSettings
{
    public const string DefaultScrambleKey = "orvane-cairn";
    public const string ScrambleKeyMetadata = "Orvane.ScrambleKey";
    public const int ScrambleKeyLength = 12;

    /// <summary>The scrambling key's text: twelve ASCII characters.</summary>
    public static string ScrambleKey { get; } = Checked(BuildValue(ScrambleKeyMetadata) ?? DefaultScrambleKey);

    public static byte[] ScrambleKeyBytes => Encoding.UTF8.GetBytes(ScrambleKey);

    private static string? BuildValue(string name) =>
        typeof(ProfileSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == name)?.Value;

    private static string Checked(string key) =>
        key.Length == ScrambleKeyLength && key.All(char.IsAscii)
            ? key
            : throw new InvalidOperationException($"The build's scrambling key must be {ScrambleKeyLength} ASCII characters.");
}
