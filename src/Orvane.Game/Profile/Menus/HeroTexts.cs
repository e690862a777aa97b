using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Localization;

namespace Orvane.Game.Profile.Menus;

/// <summary>A hero level's texts in the player's language, for the menu's hero screen and the battle's hero panel.</summary>
public static class HeroTexts
{
    public const string LevelKey = "KEY_HERO_LEVEL";
    public const string StatsKey = "KEY_HERO_LEVEL_STATS";

    public static string Level(int number) => MenuText.Get(LevelKey, "Level ") + number.ToString(Formats.Culture);

    /// <summary>The level's strength, in the player's language and numbers.</summary>
    public static string Stats(HeroDataOnLevels level) =>
        MenuText.Get(StatsKey, "Damage [0], range [1], a shot every [2] s")
            .Replace("[0]", level.damageOnLevel.ToString(Formats.Culture), StringComparison.Ordinal)
            .Replace("[1]", Decimal(level.rangeOnLevel), StringComparison.Ordinal)
            .Replace("[2]", Decimal(level.cooldownOnLevel), StringComparison.Ordinal);

    /// <summary>A fraction as the player's language writes it: Hungarian puts a comma where English puts a point.</summary>
    public static string Decimal(float value)
    {
        var text = value.ToString("0.##", Formats.Culture);
        return LanguageSystem.Instance?.CurrentLanguage == LanguageSystem.Languages.Hungarian ? text.Replace('.', ',') : text;
    }
}
