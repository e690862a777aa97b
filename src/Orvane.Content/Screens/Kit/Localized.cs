using Orvane.Content.Texts;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;

namespace Orvane.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>The mark of a caption that is a key of the text table rather than a text.</summary>
    public const string KeyPrefix = "KEY_";

    /// <summary>
    /// Makes every label under the roots whose caption is a table key show that key's text in the player's
    /// language, and gives a scene opened on its own the language system that the menu would have made.
    /// </summary>
    public static void Localize(World world, params SceneObject[] roots)
    {
        LocalizationTable.Register();
        if (LanguageSystem.Instance is null)
        {
            world.Create("Language").AddComponent<LanguageSystem>();
        }

        foreach (var root in roots)
        {
            foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
            {
                if (label.Text.StartsWith(KeyPrefix, StringComparison.Ordinal) && label.SceneObject.GetComponent<DictionaryTextComponent>() is null)
                {
                    label.SceneObject.AddComponent(new DictionaryTextComponent { Key = label.Text, myText = label });
                    label.Text = LanguageSystem.Text(label.Text);
                }
            }
        }
    }
}
