using Orvane.Content.Cards;
using Orvane.Content.Heroes;
using Orvane.Content.Towers;
using Orvane.Game.Profile.Catalog;

namespace Orvane.Content.Scenes;

/// <summary>
/// Where the menu takes the heroes and the ultimate cards from: the game's own, with the hero towers the
/// battle builds, dressed in the menu's portraits and card faces where they bring no picture.
/// </summary>
public static class MenuAssets
{
    public static Func<Heroes_SO?[]> Heroes { get; set; } = () => [.. new[] { HeroTable.Stun(HeroTemplates.Stun), HeroTable.Salvo(HeroTemplates.Salvo) }.Select(MenuStandIns.Dress)];

    public static Func<UltimateCollection> Cards { get; set; } = () => MenuStandIns.Dress(CardTable.Collection());
}
