using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Popups;

namespace Orvane.Game.Profile.Menus;

/// <summary>The menus' messages: by key in the player's language, in English where the table has no such key.</summary>
public static class MenuText
{
    public static string Get(string key, string english)
    {
        // The table keeps a line break as the two characters "\n".
        var text = LanguageSystem.Text(key);
        return (text == key ? english : text).Replace("\\n", "\n", StringComparison.Ordinal);
    }

    public static void Warn(string key, string english) => PopupManager.Instance?.ShowPopup(Get(key, english), PopupType.WARNING);
}
