using Orvane.Engine;
using Orvane.Engine.Device;
using Orvane.Engine.Storage;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Popups;
using Orvane.Game.Profile.Record;

namespace Orvane.Game.Profile.Storage;

/// <summary>The loading bar that start-up shows while a stored record is read; the scene puts it beside the save manager.</summary>
public interface ILoadingScreen
{
    void StartLoading();
}

/// <summary>
/// Owns the player record for the whole run: loads it (or makes a new player) when the menu first
/// starts, changes it through its profile operations and writes it back whole, scrambled, under
/// "USER_DATA" in the key-value store. It also holds the hero and card definitions the record's entries
/// refer to.
/// </summary>
public sealed partial class SaveManager : SingletonBase<SaveManager>
{
    public const string NotEnoughCoinsKey = "KEY_NOT_ENOUGH_COINS";

    public UserData userData = new();

    /// <summary>Raised when the record is ready and after coins, experience or owned things change.</summary>
    public GameEvent? OnDataLoadedEvent;

    /// <summary>Start-up has finished; screens that need the record wait for it.</summary>
    public bool isDataLoaded;
    public Heroes_SO?[] heroes = [];
    public UltimateCollection? ultimateCollection;
    public int unlockDeckPrice = 100;
    public TextureReferences? textureRefs;

    /// <summary>Index in the custom maps of the one being edited or played; -1 for a new map.</summary>
    public int currentCustomLevelIndex = -1;

    private ILoadingScreen? loadingScreen;

    private static KeyValueStore Store => KeyValueStore.Shared;

    protected override void OnStart()
    {
        currentCustomLevelIndex = -1;
        loadingScreen = SceneObject.GetComponent<ILoadingScreen>();
        if (Store.HasKey(Statics.USER_DATA_KEY))
        {
            Load();
            LoadSettings();
            return;
        }

        MakeNewPlayer(userData);
        Save();
        LoadSettings();
        DataReady();
    }

    /// <summary>
    /// Reads the stored record and makes it the live one. A record that cannot be read is kept in a file of the
    /// data folder and replaced by the last good one (the live record, else the last good copy, else a new
    /// player); the player is told.
    /// </summary>
    public void Load()
    {
        loadingScreen?.StartLoading();
        var text = Store.GetString(Statics.USER_DATA_KEY);
        if (RecordText.TryRead(text, out var record, out var problem))
        {
            userData = record;
            Repair(userData);
            RecordText.KeepLastGood(text);
        }
        else
        {
            Recover(text, problem);
        }

        DataReady();
    }

    public void LoadSettings()
    {
        var quality = DeviceInfo.Quality;
        switch (userData.qualitySettings)
        {
            case 0:
                quality.Level = 0;
                break;
            case 1 or 2:
                quality.Level = quality.Names.Count - 1;
                break;
        }

        switch (userData.fpsSettings)
        {
            case 0:
                quality.TargetFrameRate = 30;
                quality.VSyncCount = 0;
                break;
            case 1:
                quality.TargetFrameRate = 60;
                quality.VSyncCount = 0;
                break;
            case 2:
                quality.TargetFrameRate = 0;
                quality.VSyncCount = 1;
                break;
        }
    }

    /// <summary>Writes the whole record and flushes the store at once; false, with the player told, when the disk refuses.</summary>
    public bool Save()
    {
        var text = RecordText.Write(userData);
        Store.SetString(Statics.USER_DATA_KEY, text);
        try
        {
            Store.Save();
        }
        catch (StoreSaveException e)
        {
            Log.Error(e, "The player record could not be saved");

            // One notice per run of failures: a full disk would otherwise pop up at every hammer blow.
            if (!saveFailing)
            {
                saveFailing = true;
                Notify(ProfileNotices.SaveFailed);
            }

            return false;
        }

        saveFailing = false;
        RecordText.KeepLastGood(text);
        return true;
    }

    public void NOT_ENOUGH_COINS() => ShowWarning(LanguageSystem.Text(NotEnoughCoinsKey));

    private bool saveFailing;

    private void DataReady()
    {
        OnDataLoadedEvent?.Trigger();
        isDataLoaded = true;

        // The saved volumes hold from the first sound of the run, not from the frame after.
        Audio.AudioManager.Instance?.Load();
    }

    /// <summary>Raises the record-changed event, when the scene set one.</summary>
    private void Changed() => OnDataLoadedEvent?.Trigger();

    private static void ShowWarning(string message) => PopupManager.Instance?.ShowPopup(message, PopupType.WARNING);
}
