using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Editor;

/// <summary>One map in the browser's list: its name as typed, its thumbnail, and its buttons.</summary>
public sealed class CustomLevelItem : Component
{
    public Label? nameText;
    public UiImage? icon;
    public int index;
    public LevelEditorHelper? levelEditorHelper;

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
        }

        index = _index;
        levelEditorHelper = _levelEditorHelper;
    }

    public void Edit() => levelEditorHelper?.EditLevelEditor(index);

    public void Play() => levelEditorHelper?.PlayLevelEditor(index);

    public void Remove() => levelEditorHelper?.RemoveLevel(index);
}
