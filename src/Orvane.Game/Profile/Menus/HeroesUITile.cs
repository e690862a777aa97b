using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Menus;

/// <summary>A button of the heroes shop: its picture, whether it is locked, viewed and checked, and the shop it tells when pressed.</summary>
public abstract class HeroesUITile : Component
{
    public UiImage? HeroUI;
    public SceneObject? lockObject;
    public SceneObject? selectedObject;
    public SceneObject? checkMark;
    public int index;
    public HeroesUI? heroesUI;

    protected override void OnStart() => SceneObject.GetComponent<Button>()?.OnClick.Add(OnClick);

    public void Init(bool _unlocked, bool _selected, Picture? _heroSprite, int _index, HeroesUI _heroesUI, bool _checked)
    {
        lockObject?.SetActive(!_unlocked);
        selectedObject?.SetActive(_selected);
        HeroUI?.Picture = _heroSprite;
        index = _index;
        heroesUI = _heroesUI;
        checkMark?.SetActive(_checked);
    }

    public abstract void OnClick();
}

/// <summary>One hero button of the shop; checked on the hero taken into battles.</summary>
public sealed class HeroesUIItem : HeroesUITile
{
    public override void OnClick() => heroesUI?.SelectItem(index);
}

/// <summary>One skin button of the viewed hero; checked on the skin the hero wears.</summary>
public sealed class HeroesUISkinItem : HeroesUITile
{
    public override void OnClick()
    {
        if (heroesUI is not null)
        {
            heroesUI.currentSelectedSkin = index;
            heroesUI.Refresh();
        }
    }
}
