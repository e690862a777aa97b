/*
 * Fills a card's labels and picture and passes taps on its button to a callback. OnCreate wires
 * the button once, and the callback is read at each tap, so Initialize may set or replace it
 * afterwards.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;

namespace Orvane.Game.Powers;

/// <summary>One card's view: its title, text and picture, and what a tap on it does.</summary>
public sealed class CardItem : Component
{
    public Label? title;
    public Label? desc;
    public UiImage? targetImg;
    public Action? onClick;

    protected override void OnCreate()
    {
        if (SceneObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.Add(OnClick);
        }
    }

    public void Initialize(string title, string desc, Picture? cardIcon, Action? onClick)
    {
        this.onClick = onClick;
        Initialize(title, desc, cardIcon);
    }

    /// <summary>
    /// Leaves onClick as it was; a tap does nothing while that is null.
    /// </summary>
    public void Initialize(string title, string desc, Picture? cardIcon)
    {
        this.title?.Text = LanguageSystem.Text(title);
        this.desc?.Text = LanguageSystem.Text(desc);
        targetImg?.Picture = cardIcon;
    }

    public void OnClick() => onClick?.Invoke();
}
