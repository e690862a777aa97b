using System.Text.Json;

namespace Orvane.Desktop;

/// <summary>
/// The settings that ship beside the program in settings.json, which whoever installs the game may edit:
/// for now the web address whose answer tells the game it is online. A missing or unreadable file leaves
/// the game offline as far as the daily reward can tell.
/// </summary>
public sealed record ProgramSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    public string ProbeUrl { get; init; } = "";

    public static ProgramSettings Shipped { get; } = Load(Path.Combine(AppContext.BaseDirectory, FileName));

    public static ProgramSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<ProgramSettings>(File.ReadAllText(path), Json) ?? new ProgramSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return new ProgramSettings();
        }
    }
}
