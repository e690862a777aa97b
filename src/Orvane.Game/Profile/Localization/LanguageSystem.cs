using Orvane.Engine;
using Orvane.Engine.Device;
using Orvane.Engine.Storage;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;

namespace Orvane.Game.Profile.Localization;

/// <summary>
/// The current language, kept in the key-value store, and the text table by key. The table is read from
/// the text asset <see cref="fileName"/> on the first lookup: one line per key, "key;Hungarian;English".
/// </summary>
public sealed class LanguageSystem : SingletonBase<LanguageSystem>
{
    public static string fileName = "Localization";

    public string languageSavingKey = "Language";
    public Dictionary<Languages, Dictionary<string, string>> dictionaryContainer = [];
    public bool dictionaryReady;
    public Languages currentLanguage = Languages.English;

    public enum Languages
    {
        Hungarian = 1,
        English = 2,
    }

    /// <summary>Raised after every change of language.</summary>
    public event Action? OnLanguageChanged;

    public bool Ready => dictionaryReady;

    public Languages CurrentLanguage => currentLanguage;

    /// <summary>The text of a key in the current language, through the live instance; the key itself without one.</summary>
    public static string Text(string key) => Instance?.GetValueByKey(key) ?? key;

    /// <summary>The text of a key with "[0]", "[1]"... put in place by the values, in that order.</summary>
    public static string Text(string key, params ReadOnlySpan<string> values)
    {
        var text = Text(key);
        for (var i = 0; i < values.Length; i++)
        {
            text = text.Replace("[" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]", values[i], StringComparison.Ordinal);
        }

        return text;
    }

    protected override void OnAwake()
    {
        if (Instance != this)
        {
            return;
        }

        var store = KeyValueStore.Shared;
        if (store.HasKey(languageSavingKey))
        {
            // A stored number of neither language (another version's, or a damaged store) counts as English.
            var stored = (Languages)store.GetInt(languageSavingKey, (int)Languages.English);
            currentLanguage = Enum.IsDefined(stored) ? stored : Languages.English;
            return;
        }

        currentLanguage = DeviceInfo.SystemLanguage == "hu" ? Languages.Hungarian : Languages.English;
        Store();
    }

    public string GetValueByKey(string key)
    {
        if (!dictionaryReady)
        {
            LoadTable();
        }

        return dictionaryContainer.TryGetValue(currentLanguage, out var texts) && texts.TryGetValue(key, out var text) ? text : key;
    }

    public void SetLanguage(Languages language)
    {
        currentLanguage = Enum.IsDefined(language) ? language : Languages.English;
        Store();
        OnLanguageChanged?.Invoke();
    }

    public void SetLanguage(int language) => SetLanguage((Languages)language);

    private void Store()
    {
        var store = KeyValueStore.Shared;
        store.SetInt(languageSavingKey, (int)currentLanguage);
        try
        {
            store.Save();
        }
        catch (StoreSaveException e)
        {
            // The language still applies for this run; the store tries again with its next save.
            Log.Error(e, "The chosen language could not be stored");
        }
    }

    private void LoadTable()
    {
        dictionaryReady = true;
        if (DataAssets.Load<string>(fileName) is not { } text)
        {
            Log.Warning($"LanguageSystem: no text table \"{fileName}\"; every text shows its key");
            return;
        }

        var (hungarian, english) = TextTable.Parse(text);
        dictionaryContainer[Languages.Hungarian] = hungarian;
        dictionaryContainer[Languages.English] = english;
    }
}
