using Orvane.Content.Texts;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;

namespace Orvane.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>The mark of a caption that is a key of the text table rather than a text.</summary>
    public const string KeyPrefix = "KEY_";

    private static readonly Lazy<(Dictionary<string, string> Hungarian, Dictionary<string, string> English)> Table = new(static () => TextTable.Parse(LocalizationTable.Text));

    /// <summary>
    /// Writes, in every label under the roots whose caption is a table key, that key's text in the player's
    /// language, and gives a scene opened on its own the language system that the menu would have made.
    /// A battle offers no way to change the language, so the texts are written once, as the scene is built.
    /// </summary>
    public static void Localize(World world, params SceneObject[] roots)
    {
        var texts = Texts(world);
        foreach (var root in roots)
        {
            foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
            {
                if (label.Text.StartsWith(KeyPrefix, StringComparison.Ordinal) && texts.TryGetValue(label.Text, out var text))
                {
                    label.Text = text;
                }
            }
        }
    }

    /// <summary>The text of a key in the player's language, for a caption that is no key of its own; the key where the table has none.</summary>
    public static string Localized(World world, string key) => Texts(world).GetValueOrDefault(key, key);

    private static Dictionary<string, string> Texts(World world)
    {
        LocalizationTable.Register();
        if (LanguageSystem.Instance is null)
        {
            world.Create("Language").AddComponent<LanguageSystem>();
        }

        // The system made just now reads the stored language only when its scene starts.
        var language = LanguageSystem.Instance?.CurrentLanguage
            ?? (LanguageSystem.Languages)KeyValueStore.Shared.GetInt("Language", (int)LanguageSystem.Languages.English);
        return language == LanguageSystem.Languages.Hungarian ? Table.Value.Hungarian : Table.Value.English;
    }
}
