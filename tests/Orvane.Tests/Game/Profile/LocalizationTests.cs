/*
 * Checks the choice of language, the parsing of the text table and the refresh of translated
 * components. Every test case gets its own temporary folder, with a key-value store over it put in
 * the shared static slot, and its own world. Language 1 is Hungarian and 2 is English throughout.
 * Since the store and the asset registry are static, Dispose has to clear them again.
 */
using System.Globalization;
using Orvane.Content.Texts;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Databases;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Storage;
using Orvane.Tests.Engine.Storage;
using Languages = Orvane.Game.Profile.Localization.LanguageSystem.Languages;

namespace Orvane.Tests.Game.Profile;

public sealed class LocalizationTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly World world = new(seed: 1) { Strict = true };

    public LocalizationTests() => KeyValueStore.Shared = new KeyValueStore(folder.Path);

    public void Dispose()
    {
        // The world is taken down first, while the shared store and its folder still exist for any
        // component that is ending.
        world.Dispose();
        DataAssets.Unregister(LanguageSystem.fileName);
        KeyValueStore.Shared = null!;
        folder.Dispose();
    }

    [Theory]
    [InlineData("hu-HU", 1)]
    [InlineData("en-GB", 2)]
    [InlineData("de-DE", 2)]
    public void The_first_start_takes_the_devices_language_and_stores_it(string culture, int stored)
    {
        var before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            var language = world.Create("Language").AddComponent<LanguageSystem>();
            Assert.Equal((Languages)stored, language.CurrentLanguage);
            Assert.Equal(stored, KeyValueStore.Shared.GetInt("Language"));
            // A second store opened on the same folder shows that the choice was written to disk
            // and is not just held in memory.
            Assert.Equal(stored, new KeyValueStore(folder.Path).GetInt("Language"));
        }
        finally
        {
            // The UI culture is restored even when an assertion fails, so that code run later does
            // not inherit it.
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void Short_repeated_and_long_lines_do_not_stop_the_rest_of_the_table()
    {
        // The blank line, the line with an empty key and the line with only two fields are
        // skipped. The first A wins over the second, the fourth field of B is ignored, and the
        // carriage return does not end up in the English text.
        var (hu, en) = TextTable.Parse("A;egy;one\r\n\n;üres;empty\nSHORT;rövid\nA;másik;other\nB;kettő;two;extra\n");

        Assert.Equal(["A", "B"], hu.Keys);
        Assert.Equal(("egy", "one"), (hu["A"], en["A"]));
        Assert.Equal(("kettő", "two"), (hu["B"], en["B"]));
    }

    [Fact]
    public void Switching_the_language_refreshes_every_enabled_text_picture_and_object_at_once()
    {
        // Storing English beforehand keeps the device's culture from deciding the starting
        // language.
        KeyValueStore.Shared.SetInt("Language", 2);
        LocalizationTable.Register();
        var hu = Picture.Svg("hu", "<svg/>");
        var en = Picture.Svg("en", "<svg/>");
        DictionaryTextComponent text = null!;
        DictionarySpriteComponent flag = null!;
        SceneObject huOnly = null!;
        world.Batch(() =>
        {
            world.Create("Language").AddComponent<LanguageSystem>();
            var label = world.Create("Label");
            label.AddComponent<Label>();
            text = label.AddComponent(new DictionaryTextComponent { Key = "KEY_YES" });
            flag = world.Create("Flag").AddComponent(new DictionarySpriteComponent
            {
                DictionarySprites = [new() { Language = Languages.Hungarian, sprite = hu }, new() { Language = Languages.English, sprite = en }],
            });
            flag.TargetImage = flag.SceneObject.AddComponent<UiImage>();
            huOnly = world.Create("HungarianSign");
            world.Create("Objects").AddComponent(new DictionaryObjectComponent
            {
                DictionaryObjects = [new() { Language = Languages.Hungarian, Objects = [huOnly] }],
            });
        });
        world.Frame(0.02);
        Assert.Equal(("Yes", en, false), (text.myText!.Text, flag.TargetImage!.Picture, huOnly.ActiveSelf));

        LanguageSystem.Instance!.SetLanguage(1);
        // No frame runs between the switch and this check, so the components must be refreshed
        // within SetLanguage itself.
        Assert.Equal(("Igen", hu, true), (text.myText!.Text, flag.TargetImage!.Picture, huOnly.ActiveSelf));
        // A key missing from the table comes back as the text.
        Assert.Equal("KEY_UNKNOWN", LanguageSystem.Text("KEY_UNKNOWN"));
    }

    [Fact]
    public void Every_text_the_profile_asks_for_is_in_the_table_in_both_languages()
    {
        var (hu, en) = TextTable.Parse(LocalizationTable.Text);
        string[] keys = [SaveManager.NotEnoughCoinsKey, ProfileNotices.RecordRestored, ProfileNotices.RecordReset, ProfileNotices.SaveFailed, CustomMapNotices.ThumbnailFailed, CustomMapNotices.MapBroken];
        foreach (var key in keys)
        {
            // A missing key yields null here rather than an exception, so the failure message can
            // name the key.
            Assert.False(string.IsNullOrWhiteSpace(hu.GetValueOrDefault(key)), key);
            Assert.False(string.IsNullOrWhiteSpace(en.GetValueOrDefault(key)), key);
            Assert.NotEqual(hu[key], en[key]);
        }

        // Each line must give exactly one entry. A blank, short or repeated line, or a newline at
        // the end, would make the line count larger than the number of keys.
        Assert.Equal(LocalizationTable.Text.Split('\n').Length, hu.Count);
    }
}
