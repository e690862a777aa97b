using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Editor;

/// <summary>One map in the browser's list: its name as typed, its thumbnail, its buttons, and a mark when it is damaged.</summary>
public sealed class CustomLevelItem : Component
{
    public Label? nameText;
    public UiImage? icon;
    public int index;
    public LevelEditorHelper? levelEditorHelper;

    /// <summary>Shown on a map that cannot be played or edited, so the player sees it before trying.</summary>
    public SceneObject? brokenMark;

    public bool Broken { get; private set; }

    public void Init(string _name, int _index, Picture? _icon, LevelEditorHelper _levelEditorHelper)
    {
        if (nameText is not null)
        {
            // A name is shown as the player typed it, never read as markup.
            nameText.RichText = false;
            nameText.Text = _name;
        }

        if (icon is not null)
        {
            icon.Picture = _icon;
            icon.SceneObject.SetActive(true);

            // Without a picture an image is a flat block; left off, whatever the row shows behind it stays.
            icon.Enabled = _icon is not null;
        }

        index = _index;
        levelEditorHelper = _levelEditorHelper;
    }

    public void MarkBroken(bool broken)
    {
        Broken = broken;
        brokenMark?.SetActive(broken);
    }

    public void Edit() => levelEditorHelper?.EditLevelEditor(index);

    public void Play() => levelEditorHelper?.PlayLevelEditor(index);

    public void Remove() => levelEditorHelper?.RemoveLevel(index);
}
