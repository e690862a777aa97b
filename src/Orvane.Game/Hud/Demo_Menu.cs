/*
 * Wires buttons to scenes purely by position: the button, level entry and preview picture with the
 * same index belong together. Start-up registers the click and hover handlers, then copies the
 * Levels table into levelInfoList, from which hovering takes the description and clicking takes
 * the scene to load. A separate component watches the R key each frame and loads a scene by name,
 * sharing no state with the menu.
 */
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;

namespace Orvane.Game.Hud;

/// <summary>The demonstration menu: one button per demo scene, with its description and preview while the pointer rests on it.</summary>
public sealed class Demo_Menu : Component
{
    public List<UIButton> buttonList = [];
    public Label? lbTooltip;
    public UiImage? imgPreview;
    public List<Picture?> previewImgList = [];
    public List<LvlInfo> levelInfoList = [];

    public sealed class LvlInfo
    {
        public string lvlName = "";
        public string lvlDesp = "";
    }

    /// <summary>
    /// The order must follow buttonList. Name goes to LoadScene as it stands, and Desp is itself
    /// the text handed to LanguageSystem.Text, so rewording it changes what is looked up.
    /// </summary>
    public static readonly (string Name, string Desp)[] Levels =
    [
        ("Demo_Linear", "A simple level with 3 linear paths"),
        ("Demo_LinearLoop", "A level with single path traverse through a buildable grid, allow player to alter the creep route on the run"),
        ("Demo_BranchingPath", "A level with branching path, each travel through island(s) of buildable grid.\nThe creep will choose the shortest route to their destination\nThis level uses procedural generation for the incoming creep"),
        ("Demo_Platform", "A path on top of a single buildable grid of unconventional layout\nThis level is set to endless mode and uses procedural generation for the incoming creep"),
    ];

    protected override void OnStart()
    {
        for (var i = 0; i < buttonList.Count; i++)
        {
            var b = buttonList[i];
            b.Init();
            // A for loop has one variable for all its passes, so a lambda holding i would see
            // buttonList.Count on every click; the copy keeps 0, 1, 2 and so on.
            var at = i;
            b.OnClick(() => OnButton(at));
            b.SetCallback(OnHoverButton, OnExitButton);
        }

        foreach (var (name, desp) in Levels)
        {
            // Entries are appended, so any already in the list keep the first indexes and push
            // these to later buttons.
            levelInfoList.Add(new LvlInfo { lvlName = name, lvlDesp = desp });
        }

        OnExitButton(null);
    }

    public void OnHoverButton(SceneObject? obj)
    {
        var idx = UI.GetItemIndex(obj, buttonList);
        if (idx < levelInfoList.Count)
        {
            // The text table writes a line break as the two characters "\n".
            lbTooltip?.Text = LanguageSystem.Text(levelInfoList[idx].lvlDesp.Replace("\n", "\\n", StringComparison.Ordinal)).Replace("\\n", "\n", StringComparison.Ordinal);
        }

        // Checked apart from the description, as the two lists may differ in length: a level
        // without a preview entry still gets its tooltip.
        if (idx < previewImgList.Count && imgPreview is not null)
        {
            imgPreview.Picture = previewImgList[idx];
            imgPreview.SceneObject.SetActive(true);
        }
    }

    public void OnExitButton(SceneObject? obj)
    {
        lbTooltip?.Text = "";
        imgPreview?.SceneObject.SetActive(false);
    }

    public void OnButton(int idx)
    {
        if (idx < levelInfoList.Count)
        {
            World!.LoadScene(levelInfoList[idx].lvlName);
        }
    }
}

/// <summary>The R key loads a scene again: the demo scenes' quick restart.</summary>
public sealed class Example_PerkMenu_LoadScene : Component
{
    /// <summary>
    /// While this is empty, the R key does nothing.
    /// </summary>
    public string sceneToLoad = "";

    protected override void OnFrame()
    {
        if (World!.Input.KeyDown(KeyCode.R) && sceneToLoad.Length > 0)
        {
            World.LoadScene(sceneToLoad);
        }
    }
}
