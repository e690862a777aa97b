using Orvane.Engine;
using Orvane.Engine.Device;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Popups;

namespace Orvane.Game.Profile.Storage;

/// <summary>How a map's save went.</summary>
public enum MapSaveResult
{
    Saved,

    /// <summary>The map is in the record, but its thumbnail could not be written; the player was told.</summary>
    SavedWithoutThumbnail,

    /// <summary>The record could not be written; the player was told.</summary>
    NotSaved,
}

// The player's own maps: their texts in the record's list, their thumbnails beside it.
public sealed partial class SaveManager
{
    public void SetCustomMapIndex(int _index) => currentCustomLevelIndex = _index;

    /// <summary>The stored text of the map being edited or played; empty for a new map or an index past the list.</summary>
    public string GetCurrentCustomMapJSON() =>
        (uint)currentCustomLevelIndex < (uint)userData.customLevels.Count ? userData.customLevels[currentCustomLevelIndex] ?? "" : "";

    public List<string> GetCustomMapList() => userData.customLevels;

    /// <summary>
    /// Stores the map: a new one gets a fresh identifier and becomes the current map, so that later saves
    /// replace it; the current one keeps its identifier. The thumbnail is written by that identifier; when
    /// that fails the map is saved all the same and the player is told.
    /// </summary>
    public MapSaveResult SaveCustomMap(EditorMap_Datas _saveData, byte[]? _screenshot)
    {
        ArgumentNullException.ThrowIfNull(_saveData);
        var index = currentCustomLevelIndex;
        var list = userData.customLevels;
        if ((uint)index < (uint)list.Count && MapText.TryReadHeader(list[index], out var storedId, out _) && MapText.IsMapId(storedId))
        {
            _saveData.mapID = storedId;
            list[index] = MapText.Write(_saveData);
        }
        else
        {
            // A new map, or one whose stored identifier is unusable: it must never share a thumbnail.
            _saveData.mapID = DeviceInfo.NewGuid();
            if ((uint)index < (uint)list.Count)
            {
                list[index] = MapText.Write(_saveData);
            }
            else
            {
                list.Add(MapText.Write(_saveData));
                currentCustomLevelIndex = list.Count - 1;
            }
        }

        var pictured = CustomMapFiles.WriteThumbnail(_saveData.mapID, _screenshot);
        if (!Save())
        {
            return MapSaveResult.NotSaved;
        }

        if (!pictured)
        {
            Notify(CustomMapNotices.ThumbnailFailed);
            return MapSaveResult.SavedWithoutThumbnail;
        }

        return MapSaveResult.Saved;
    }

    /// <summary>
    /// Asks, then removes the map with its thumbnail. The answer acts on the map that was asked about, even
    /// when the list changed meanwhile; a map whose text is broken is removed too.
    /// </summary>
    public void RemoveMap(int _index, Action? removedAction)
    {
        if ((uint)_index >= (uint)userData.customLevels.Count)
        {
            return;
        }

        var entry = userData.customLevels[_index];
        if (PopupManager.Instance is not { } popups)
        {
            Log.Warning("No popup service to ask whether to remove a map");
            return;
        }

        popups.ShowPopup(LanguageSystem.Text(CustomMapNotices.RemoveQuestion), PopupType.YES_NO, yes =>
        {
            if (yes)
            {
                RemoveMapNow(entry, removedAction);
            }
        });
    }

    /// <summary>Tells the player that a stored map cannot be played or edited.</summary>
    public void ShowBrokenMap(string problem)
    {
        Log.Warning("A custom map cannot be used: " + problem);
        ShowWarning(LanguageSystem.Text(CustomMapNotices.MapBroken));
    }

    /// <summary>Tells the player a sound map has no road creeps could walk yet, so it is for the editor only.</summary>
    public void ShowUnplayableMap(string problem)
    {
        Log.Warning("A custom map cannot be played: " + problem);
        ShowWarning(LanguageSystem.Text(CustomMapNotices.NoRoad));
    }

    private void RemoveMapNow(string entry, Action? removedAction)
    {
        var index = userData.customLevels.FindIndex(e => ReferenceEquals(e, entry));
        if (index < 0)
        {
            return;
        }

        if (MapText.TryReadHeader(entry, out var mapID, out _))
        {
            CustomMapFiles.DeleteThumbnail(mapID);
        }

        currentCustomLevelIndex = -1;
        userData.customLevels.RemoveAt(index);
        Save();
        removedAction?.Invoke();
    }
}
