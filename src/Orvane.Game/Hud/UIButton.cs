/*
 * Wraps a scene object as a button. Init reads the object's Button and FadeGroup, then matches
 * child names to the optional parts, so a prefab gains a part just by having a child of the right
 * name. A part without its child stays null. An instance made with the empty constructor needs
 * rootObj set and Init called before handlers are attached; Clone does both in one go.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Hud;

/// <summary>A button item: its button, its fading group, and the optional parts named by convention.</summary>
public class UIButton : UIObject
{
    public Label? label2;
    public Label? lable3;
    public UiImage? image2;
    public UiImage? hovered;
    public UiImage? disabled;
    public UiImage? highlight;
    public Button? button;

    public UIButton()
    {
    }

    public UIButton(SceneObject obj)
    {
        rootObj = obj;
        Init();
    }

    public override void Init()
    {
        base.Init();
        // Leaving here keeps button null: Interactable then reads false, and OnClick drops its
        // action without an error.
        if (rootObj is null)
        {
            return;
        }

        button = rootObj.GetComponent<Button>();
        canvasG = rootObj.GetComponent<FadeGroup>();
        foreach (var child in rootT!.Children)
        {
            var o = child.SceneObject;
            switch (child.Name)
            {
                case "TextAlt":
                    label2 = o.GetComponent<Label>();
                    break;
                case "TextAlt2":
                    lable3 = o.GetComponent<Label>();
                    break;
                case "ImageAlt":
                    image2 = o.GetComponent<UiImage>();
                    break;
                case "Hovered":
                    hovered = o.GetComponent<UiImage>();
                    break;
                case "Disabled":
                    disabled = o.GetComponent<UiImage>();
                    break;
                case "Highlight":
                    highlight = o.GetComponent<UiImage>();
                    break;
            }
        }
    }

    public static new UIButton Clone(SceneObject srcObj, string name = "", Vector3 posOffset = default) => new(UI.Clone(srcObj, name, posOffset));

    public void SetClickCallback(Callback? down, Callback? up)
    {
        // Reuses a UIItemCallback already on the object, so repeated calls do not stack
        // components. These callbacks are separate from the Button's click list that OnClick
        // fills, and rootObj must be set.
        itemCallback = rootObj!.GetComponent<UIItemCallback>() ?? rootObj.AddComponent<UIItemCallback>();
        itemCallback.SetDownCallback(down);
        itemCallback.SetUpCallback(up);
    }

    public void SetHighlight(bool flag) => highlight?.SceneObject.SetActive(flag);

    /// <summary>Whether the button takes presses now.</summary>
    public bool Interactable
    {
        get => button?.Interactable ?? false;
        set
        {
            if (button is not null)
            {
                button.Interactable = value;
            }
        }
    }

    /// <summary>Runs the action on a click of the button.</summary>
    public void OnClick(Action action) => button?.OnClick.Add(action);
}
