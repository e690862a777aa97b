/*
 * Writes settings files into a temporary directory and loads them, checking that
 * ProgramSettings.Load falls back to an empty address instead of throwing.
 */
using Orvane.Desktop;

namespace Orvane.Tests.Desktop;

public sealed class ProgramSettingsTests
{
    [Fact]
    public void The_probed_site_comes_from_the_settings_file_beside_the_program_and_a_missing_or_broken_file_leaves_none()
    {
        Assert.StartsWith("https://", ProgramSettings.Shipped.ProbeUrl, StringComparison.Ordinal);

        var dir = Directory.CreateTempSubdirectory("orvane-settings").FullName;
        try
        {
            var path = Path.Combine(dir, ProgramSettings.FileName);
            // Nothing has been written yet, so this is the missing file.
            Assert.Equal("", ProgramSettings.Load(path).ProbeUrl);
            File.WriteAllText(path, "{ \"probeUrl\": \"http://127.0.0.1:9/\" }");
            Assert.Equal("http://127.0.0.1:9/", ProgramSettings.Load(path).ProbeUrl);
            // The text stops before the value, so it cannot be parsed as JSON.
            File.WriteAllText(path, "{ probeUrl: ");
            Assert.Equal("", ProgramSettings.Load(path).ProbeUrl);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
