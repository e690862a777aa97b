/*
 * Checks that no scene shows a raw text key and that the table has a Hungarian and an English text
 * for each key. The theory loads each catalog scene in both languages and sorts its labels into
 * two groups: plain labels are judged by their text, and labels that follow the language by the
 * keys of their components. HasBoth answers the key question for both tests from one parsed table.
 */
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Screens.Kit;
using Orvane.Content.Texts;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Databases;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Content.Texts;

/// <summary>Every key the interface asks the text table for has a line in both languages.</summary>
public sealed class TextKeysTests
{
    private static readonly (Dictionary<string, string> Hungarian, Dictionary<string, string> English) Table = TextTable.Parse(LocalizationTable.Text);

    /// <summary>
    /// Scene names come from the catalog, so a new scene is covered in languages 1 and 2 without an
    /// edit here.
    /// </summary>
    public static TheoryData<string, int> ScenesAndLanguages()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in Catalog.Create().Names)
        {
            data.Add(scene, 1);
            data.Add(scene, 2);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void No_label_of_a_scene_shows_a_key_of_the_table(string scene, int language)
    {
        using var folder = new TempFolder();
        // The data folder, the store and the language are set before the world exists, because the
        // scene reads them while loading.
        DataFolders.UseData(folder.Path);
        KeyValueStore.Shared = new KeyValueStore(folder.Path);
        KeyValueStore.Shared.SetInt("Language", language);
        try
        {
            using var world = new World(Catalog.Create(), seed: 3) { Strict = true };
            world.Screen.Resize(1366, 768);
            world.LoadSceneNow(scene);
            // Ten frames of 0.02 seconds let the components set their texts.
            for (var i = 0; i < 10; i++)
            {
                world.Frame(0.02);
            }

            // Inactive objects are included, so closed panels are checked without being opened.
            var labels = world.Roots.SelectMany(static r => r.GetComponentsInChildren<Label>(includeInactive: true)).ToList();
            var followers = world.Roots.SelectMany(static r => r.GetComponentsInChildren<DictionaryTextComponent>(includeInactive: true)).ToList();
            var choices = world.Roots.SelectMany(static r => r.GetComponentsInChildren<DictionaryChoiceComponent>(includeInactive: true)).ToList();

            // A label that follows the language shows its key's text once it is switched on; its key is checked instead.
            var following = followers.Select(static f => f.SceneObject.GetComponent<Label>())
                .Concat(choices.SelectMany(static c => c.SceneObject.GetComponentsInChildren<Label>(includeInactive: true)));
            // Except compares the label objects, not their texts, so a plain label is kept even if
            // it reads the same as a following one.
            var shown = labels.Except(following).Select(static l => l!.Text);
            Assert.Empty(shown.Where(static t => t.StartsWith(Ui.KeyPrefix, StringComparison.Ordinal)).Distinct());
            // Distinct keeps a failure short when many labels share one bad key.
            Assert.Empty(followers.Select(static f => f.Key).Concat(choices.SelectMany(static c => c.Keys)).Where(static k => !HasBoth(k)).Distinct());
        }
        finally
        {
            // These registrations are static and would carry over into later tests, so they are
            // cleared even when an assertion fails.
            BattleDatabases.Forget();
            WaveLinks.Clear();
            DataAssets.Unregister(LanguageSystem.fileName);
            KeyValueStore.Shared = null!;
        }
    }

    [Fact]
    public void Every_line_of_the_table_has_both_languages_and_every_boost_a_name()
    {
        Assert.All(Table.Hungarian.Keys, static k => Assert.True(HasBoth(k), k));
        // Taken from the enum, so a new boost without a name in both languages fails here.
        Assert.All(Enum.GetValues<BOOST_TYPE>(), static b => Assert.True(HasBoth(VersusTexts.BoostKey(b)), b.ToString()));
    }

    /// <summary>
    /// A missing key gives null, which counts the same as a blank text.
    /// </summary>
    private static bool HasBoth(string key) =>
        !string.IsNullOrWhiteSpace(Table.Hungarian.GetValueOrDefault(key)) && !string.IsNullOrWhiteSpace(Table.English.GetValueOrDefault(key));
}
