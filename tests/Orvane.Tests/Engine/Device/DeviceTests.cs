/*
 * Checks the device layer: the choice of language, new identifiers, quality settings and the
 * desktop behaviour of AndroidBridge. The bridge keeps its requests in static state, so its test
 * clears them before and after, while the other tests need no set-up.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orvane.Engine.Device;

namespace Orvane.Tests.Engine.Device;

public partial class DeviceTests
{
    /// <summary>
    /// A plain hu and a regional hu-HU both give hu, and other languages, such as de-DE, fall back
    /// to en.
    /// </summary>
    [Theory]
    [InlineData("hu-HU", "hu")]
    [InlineData("hu", "hu")]
    [InlineData("en-GB", "en")]
    [InlineData("de-DE", "en")]
    [InlineData("", "en")]
    public void Only_a_Hungarian_system_speaks_Hungarian(string culture, string language) =>
        Assert.Equal(language, DeviceInfo.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void New_identifiers_are_distinct_36_character_lower_case_guids()
    {
        var a = DeviceInfo.NewGuid();
        Assert.Matches(GuidText(), a);
        Assert.NotEqual(a, DeviceInfo.NewGuid());
    }

    [Fact]
    public void Quality_settings_announce_each_real_change_and_stay_in_range()
    {
        var q = new QualitySettings();
        var changes = 0;
        q.Changed += _ => changes++;

        // Counts as a change because the starting level is not 0. The repeated 0 is silent, 9 is
        // clamped to the top level High, and the frame rate and v-sync add one each: 1 + 0 + 1 + 1
        // + 1 = 4.
        q.Level = 0;
        q.Level = 0;
        q.Level = 9;
        q.TargetFrameRate = 30;
        q.VSyncCount = 0;

        Assert.Equal(4, changes);
        Assert.Equal("High", q.LevelName);
        Assert.Equal(["Low", "Medium", "High"], q.Names);
        Assert.Equal((30, 0), (q.TargetFrameRate, q.VSyncCount));
    }

    [Fact]
    public void The_desktop_grants_every_permission_and_remembers_what_was_asked()
    {
        AndroidBridge.ForgetRequests();
        AndroidBridge.RequestPermission("android.permission.CAMERA");

        Assert.True(AndroidBridge.HasAskedFor("android.permission.CAMERA"));
        Assert.False(AndroidBridge.HasAskedFor("android.permission.RECORD_AUDIO"));
        Assert.Equal(["android.permission.CAMERA"], AndroidBridge.AskedFor);
        // Granted does not depend on asked: this permission was never requested and still counts
        // as granted.
        Assert.True(AndroidBridge.IsGranted("android.permission.RECORD_AUDIO"));
        Assert.Equal(0, AndroidBridge.KeyboardHeight);
        AndroidBridge.ForgetRequests();
    }

    /// <summary>
    /// The digit groups add up to 32, and four hyphens make 36 characters. The source generator
    /// supplies the body, so both this method and the class have to be partial.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex GuidText();
}
