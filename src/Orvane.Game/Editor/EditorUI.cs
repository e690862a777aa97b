using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;

namespace Orvane.Game.Editor;

/// <summary>The editor's panels, item and path menus, attention panels and the map-name input.</summary>
public sealed class EditorUI : SingletonBase<EditorUI>
{
    /// <summary>Attention: the road is too short to finish.</summary>
    public const int RoadTooShort = 0;

    /// <summary>Attention: there is no finished road of at least eight cells to save.</summary>
    public const int NoRoadToSave = 1;

    /// <summary>Attention: the map has no name.</summary>
    public const int NoName = 2;

    /// <summary>Attention: the road ends on a cell it has passed, so creeps would have no end.</summary>
    public const int RoadEndsOnItself = 3;

    public Button? startRoad;
    public SceneObject? editPathMenu;
    public SceneObject? editItemMenu;
    public SceneObject? moveButton;
    public SceneObject?[] menuPanels = [];
    public bool roadPanelIsActive;
    public SceneObject? savePanel;
    public TextInput? mapNameInputField;
    public List<SceneObject?> mapEditorAttentionPanel = [];
    public int roadPanelIndex = 5;

    /// <summary>The attention shown last, or -1; for the driver and the tests when the scene has no panels.</summary>
    public int LastAttention { get; private set; } = -1;

    public void ShowItemMenu(bool value, bool buttonValue)
    {
        editItemMenu?.SetActive(value);
        moveButton?.SetActive(buttonValue);
    }

    public void ShowPathMenu(bool value) => editPathMenu?.SetActive(value);

    /// <summary>Shows or hides one attention panel; the others close, so one message shows at a time.</summary>
    public void ShowAttention(int index, bool value)
    {
        for (var i = 0; i < mapEditorAttentionPanel.Count; i++)
        {
            mapEditorAttentionPanel[i]?.SetActive(i == index && value);
        }

        LastAttention = value ? index : -1;
    }

    public void SetStartRoadUsable(bool usable) => startRoad?.Interactable = usable;

    public string MapName => mapNameInputField?.Text ?? "";

    /// <summary>Opens one tool panel; the road panel shows the road's buttons and the other objects' alternative look.</summary>
    public void OnMenuButtonClick(int panelIndex)
    {
        for (var i = 0; i < menuPanels.Length; i++)
        {
            menuPanels[i]?.SetActive(i == panelIndex);
        }

        var road = RoadManager.Instance;
        var build = EditorBuildManager.Instance;
        if (panelIndex == roadPanelIndex)
        {
            roadPanelIsActive = true;
            build?.ShowBuildedObjects(false);
            if (road is { Drawing: true })
            {
                road.OfferAroundLast();
                ShowPathMenu(true);
                ShowItemMenu(false, true);
            }

            return;
        }

        roadPanelIsActive = false;
        build?.ShowBuildedObjects(true);
        road?.RefreshButtons();
        ShowPathMenu(false);
        ShowItemMenu(false, true);
    }
}
