/*
 * Wraps a scene object as an interface item and gives access to its image, label and pointer
 * callbacks. The object is either passed to the constructor, which calls Init, or put in rootObj
 * first and followed by a call to Init. The setters skip a part that was not found, so a template
 * may lack an image or a label.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Hud;

/// <summary>One interface item made from a template: its parts are found once by the names of its children.</summary>
public class UIObject
{
    public SceneObject? rootObj;
    public Transform? rootT;
    public UiRect? rectT;
    public FadeGroup? canvasG;
    public UiImage? image;
    public Label? label;
    public UIItemCallback? itemCallback;

    public UIObject()
    {
    }

    public UIObject(SceneObject obj)
    {
        rootObj = obj;
        // This runs an override before the derived constructor's body, so a type whose Init reads
        // its own settings must set rootObj and call Init itself, as UIPerkItem does.
        Init();
    }

    public virtual void Init()
    {
        if (rootObj is null)
        {
            Log.Warning("Unassgined rootObj");
            return;
        }

        rootT = rootObj.Transform;
        rectT = rootT as UiRect;
        // Only direct children are looked at, and of two with the same name the last one wins.
        foreach (var child in rootT.Children)
        {
            switch (child.Name)
            {
                case "Image":
                    image = child.SceneObject.GetComponent<UiImage>();
                    break;
                case "Text":
                    label = child.SceneObject.GetComponent<Label>();
                    break;
            }
        }
    }

    public static UIObject Clone(SceneObject srcObj, string name = "", Vector3 posOffset = default) => new(UI.Clone(srcObj, name, posOffset));

    public virtual void SetCallback(Callback? enter, Callback? exit)
    {
        // A component already there is reused, so its down and up callbacks survive. rootObj must
        // be set by now.
        itemCallback = rootObj!.GetComponent<UIItemCallback>() ?? rootObj.AddComponent<UIItemCallback>();
        itemCallback.SetEnterCallback(enter);
        itemCallback.SetExitCallback(exit);
    }

    public virtual void SetActive(bool flag) => rootObj?.SetActive(flag);

    /// <summary>Shows a picture in the item's image; an icon that is not a picture leaves it as it is.</summary>
    public void SetImage(object? picture)
    {
        if (image is not null && picture is Picture p)
        {
            image.Picture = p;
        }
    }

    public void SetLabel(string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// Does nothing until itemCallback is there, which SetCallback sees to.
    /// </summary>
    public void SetSound(SoundClip? enter, SoundClip? down) => itemCallback?.SetSound(enter, down);

    public void DisableSound(bool hover, bool press) => itemCallback?.DisableSound(hover, press);
}
