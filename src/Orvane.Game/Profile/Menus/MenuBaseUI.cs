/*
 * Puts the picture the save manager gives for the current hero on one image whenever enabled;
 * lacking either, it changes nothing.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>Shows the chosen hero's picture, in its chosen skin.</summary>
public sealed class MenuBaseUI : Component
{
    public UiImage? heroImg;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (heroImg is not null && SaveManager.Instance is { } save)
        {
            heroImg.Picture = save.GetCurrentHeroImg();
        }
    }
}
