using Orvane.Game.Profile.Catalog;

namespace Orvane.Content.Scenes;

/// <summary>
/// Where the menu takes the heroes and the ultimate cards from. The powers bring the real ones; until then
/// the menu's own set stands in, with the same kinds, so that records stay valid when they arrive.
/// </summary>
public static class MenuAssets
{
    public static Func<Heroes_SO?[]> Heroes { get; set; } = MenuStandIns.Heroes;

    public static Func<UltimateCollection> Cards { get; set; } = MenuStandIns.Cards;
}
