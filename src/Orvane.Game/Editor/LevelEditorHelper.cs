using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Editor;

/// <summary>
/// The custom-level browser in the menu: lists the player's maps with their names and thumbnails, filtered
/// by the search text, and adds, edits, plays or removes them. A map that cannot be read is listed too, so
/// it can be removed; editing or playing it only tells the player. A new refresh replaces a running one.
/// </summary>
public sealed class LevelEditorHelper : SingletonBase<LevelEditorHelper>
{
    public TextInput? searchField;
    public SceneObject? addNewCustomMapButton;
    public Dropdown? typeDropdown;
    public bool isCustomLevel;
    public int editSceneIndex;
    public int playSceneIndex;
    public SceneObject? levelEditorPopup;
    public SceneObject? unlockLevelEditorPopup;
    public SceneObject? difficultySelector;
    public Label? unlockText;
    public SceneObject? customLevelPrefab;

    /// <summary>Shown when a refresh has listed no map at all.</summary>
    public SceneObject? emptyListHint;
    public List<SceneObject> levels = [];
    public string searchString = "";

    /// <summary>The backgrounds and grounds the editor and the battle offer; a stored map choosing another is broken.</summary>
    public MapLimits mapLimits;

    /// <summary>Raised with the build index of the scene to open; the scene fader answers it.</summary>
    public ActionList<int> OnLoadScene = new();

    /// <summary>Turns a thumbnail's PNG into a picture; the program that draws provides it. None leaves the icon empty.</summary>
    public static Func<string, byte[], Picture?>? ThumbnailPicture { get; set; }

    private readonly List<Picture> thumbnails = [];
    private Routine? refresh;

    /// <summary>Whether a refresh is still filling the list.</summary>
    public bool Refreshing { get; private set; }

    protected override void OnAwake()
    {
        if (Instance == this)
        {
            SinglePlayerManager.customLevelOpen = () => Instance is { isCustomLevel: true };
            SinglePlayerManager.playCustomLevel = () => Instance?.Play();
        }
    }

    public void OpenLevelEditorPopup()
    {
        isCustomLevel = true;
        Refresh();
        unlockText?.Text = Statics.levelEditorUnlockCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var unlocked = SaveManager.Instance?.IsLevelEditorUnlocked() == true;
        levelEditorPopup?.SetActive(unlocked);
        unlockLevelEditorPopup?.SetActive(!unlocked);
    }

    public void CloseLevelEditorPopup()
    {
        isCustomLevel = false;
        StopRoutine(refresh);
        Refreshing = false;
        ClearRows();
        emptyListHint?.SetActive(false);
    }

    public void UnlockLevelEditor() => SaveManager.Instance?.UnlockMapEditor(bought =>
    {
        if (bought)
        {
            unlockLevelEditorPopup?.SetActive(false);
            levelEditorPopup?.SetActive(true);
        }
    });

    public void Search()
    {
        searchString = searchField?.Text ?? "";
        Refresh();
    }

    public void DropdownChanged() => Refresh();

    public void AddNewLevel()
    {
        SaveManager.Instance?.SetCustomMapIndex(-1);
        OnLoadScene.Fire(editSceneIndex);
    }

    public void EditLevelEditor(int _customLevelIndex)
    {
        if (Usable(_customLevelIndex, out _))
        {
            SaveManager.Instance!.SetCustomMapIndex(_customLevelIndex);
            OnLoadScene.Fire(editSceneIndex);
        }
    }

    public void PlayLevelEditor(int _customLevelIndex)
    {
        if (Usable(_customLevelIndex, out var map))
        {
            if (MapText.PlayProblem(map) is { } unplayable)
            {
                SaveManager.Instance!.ShowUnplayableMap(unplayable);
                return;
            }

            SaveManager.Instance!.SetCustomMapIndex(_customLevelIndex);
            difficultySelector?.SetActive(true);
        }
    }

    public void Play() => OnLoadScene.Fire(playSceneIndex);

    public void RemoveLevel(int _customLevelIndex) => SaveManager.Instance?.RemoveMap(_customLevelIndex, Refresh);

    /// <summary>Starts filling the list afresh; a refresh still running stops first, so no map is listed twice.</summary>
    public void Refresh()
    {
        StopRoutine(refresh);
        refresh = StartRoutine(RefreshList());
    }

    private IEnumerator RefreshList()
    {
        Refreshing = true;
        ClearRows();
        emptyListHint?.SetActive(false);
        var kind = typeDropdown?.Value ?? 0;
        addNewCustomMapButton?.SetActive(kind == 0);
        if (kind != 0 || SaveManager.Instance is not { } save || customLevelPrefab is null)
        {
            Finish();
            yield break;
        }

        var maps = save.GetCustomMapList().ToList();
        var search = searchString.ToLowerInvariant();
        for (var i = 0; i < maps.Count; i++)
        {
            // A map whose very text is unreadable is still listed under an empty name, so it can be removed.
            MapText.TryReadHeader(maps[i], out var mapID, out var mapName);
            if (search.Length > 0 && !mapName.ToLowerInvariant().Contains(search, StringComparison.Ordinal))
            {
                continue;
            }

            var row = World!.Instantiate(customLevelPrefab, customLevelPrefab.Transform.Parent);
            row.SetActive(true);
            levels.Add(row);
            var png = CustomMapFiles.ReadThumbnail(mapID);
            var icon = png is null ? null : ThumbnailPicture?.Invoke(mapID, png);
            if (icon is not null)
            {
                thumbnails.Add(icon);
            }

            var sound = MapText.TryRead(maps[i], out _, out _, mapLimits);
            yield return null;
            if (row.GetComponent<CustomLevelItem>() is { } item)
            {
                item.Init(mapName, i, icon, this);
                item.MarkBroken(!sound);
            }
        }

        Finish();
    }

    private void Finish()
    {
        Refreshing = false;
        emptyListHint?.SetActive(levels.Count == 0);
    }

    private bool Usable(int index, out EditorMap_Datas map)
    {
        map = null!;
        if (SaveManager.Instance is not { } save)
        {
            return false;
        }

        var list = save.GetCustomMapList();
        if ((uint)index >= (uint)list.Count)
        {
            return false;
        }

        if (MapText.TryRead(list[index], out map, out var problem, mapLimits))
        {
            return true;
        }

        save.ShowBrokenMap(problem);
        return false;
    }

    private void ClearRows()
    {
        foreach (var row in levels)
        {
            if (row.Exists())
            {
                World!.Destroy(row);
            }
        }

        levels.Clear();

        // The rows are gone, so their thumbnails are drawn no more.
        foreach (var picture in thumbnails)
        {
            picture.Release();
        }

        thumbnails.Clear();
    }
}
