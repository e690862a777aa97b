using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;

namespace Orvane.Content.Scenes;

/// <summary>The menu's own heroes and cards, drawn as toy portraits, for as long as the powers bring none.</summary>
internal static class MenuStandIns
{
    public static Heroes_SO?[] Heroes() =>
    [
        new Heroes_SO
        {
            heroType = HERO_TYPE.FIRST_HERO,
            heroName = "KEY_HERO_1_NAME",
            heroDesc = "KEY_HERO_1_DESC",
            isUnlockedByDefault = true,
            heroImage = Portrait("hero-captain", "#E5533D", "#FFC83D", "#F2C29B"),
            heroDatas = [.. Enumerable.Range(1, 3).Select(n => new HeroDataOnLevels { descriptions = $"KEY_HERO_1_LEVEL_{n}" })],
            skinDatas =
            [
                new() { id = SKIN_TYPE.BASIC },
                new() { id = SKIN_TYPE.FIRST_1, price = 150, sprite = Portrait("hero-captain-sea", "#35B6D1", "#FFF3D6", "#F2C29B") },
                new() { id = SKIN_TYPE.FIRST_2, price = 300, sprite = Portrait("hero-captain-night", "#4B3F8F", "#7A6CF0", "#D9A57E") },
            ],
        },
        new Heroes_SO
        {
            heroType = HERO_TYPE.SECOND_HERO,
            heroName = "KEY_HERO_2_NAME",
            heroDesc = "KEY_HERO_2_DESC",
            heroTobbleCoinPrice = 400,
            heroImage = Portrait("hero-gunner", "#58B83C", "#8A5A33", "#C98E62"),
            heroDatas = [.. Enumerable.Range(1, 3).Select(n => new HeroDataOnLevels { descriptions = $"KEY_HERO_2_LEVEL_{n}" })],
            skinDatas = [new() { id = SKIN_TYPE.BASIC }],
        },
    ];

    public static UltimateCollection Cards() => new()
    {
        ultimates =
        [
            Card(ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE, true, "#E5533D", "<path d='M32 10 L38 26 L54 26 L41 36 L46 52 L32 42 L18 52 L23 36 L10 26 L26 26 Z' fill='#FFC83D' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/>"),
            Card(ULTIMATE_ABILITY_TYPE.EXTRA_MONEY_REWARD, true, "#FFC83D", "<circle cx='32' cy='32' r='16' fill='#FFE08A' stroke='#3B2A1A' stroke-width='3'/><path d='M32 22 L32 42 M26 27 L38 27 M26 37 L38 37' stroke='#D99A1E' stroke-width='4' stroke-linecap='round'/>"),
            Card(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE, true, "#8A5A33", "<path d='M44 12 L52 12 L52 20 L28 44 L20 36 Z' fill='#D9CFBC' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/><path d='M16 38 L26 48 M14 50 L20 44' stroke='#3B2A1A' stroke-width='5' stroke-linecap='round'/>"),
            Card(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE, false, "#35B6D1", "<circle cx='32' cy='32' r='18' fill='#FFFFFF' stroke='#3B2A1A' stroke-width='3'/><circle cx='32' cy='32' r='11' fill='#E5533D'/><circle cx='32' cy='32' r='5' fill='#FFFFFF'/>"),
            Card(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_SPEED, false, "#58B83C", "<path d='M14 16 L32 32 L14 48 Z M32 16 L50 32 L32 48 Z' fill='#FFFFFF' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/>"),
            Card(ULTIMATE_ABILITY_TYPE.BOSS_DAMAGE, false, "#7A6CF0", "<path d='M16 44 L16 22 L24 30 L32 16 L40 30 L48 22 L48 44 Z' fill='#FFC83D' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/><rect x='16' y='44' width='32' height='6' rx='2' fill='#FFC83D' stroke='#3B2A1A' stroke-width='3'/>"),
        ],
    };

    private static HeroUltimateAbilityBase Card(ULTIMATE_ABILITY_TYPE type, bool basic, string colour, string mark) => new()
    {
        abilityType = type,
        basicDeck = basic,
        Title = $"KEY_CARD_{type}",
        Description = $"KEY_CARD_{type}_DESC",
        sprite = Picture.Svg($"card-{type}", $"""
            <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>
              <rect x='4' y='4' width='56' height='56' rx='12' fill='{colour}' stroke='#3B2A1A' stroke-width='4'/>
              <rect x='10' y='10' width='44' height='44' rx='8' fill='#FFF3D6' fill-opacity='0.35'/>
              {mark}
            </svg>
            """),
        energyPerLevelNeeded = [10, 25, 45],
    };

    /// <summary>A round toy portrait: a face under a hat of <paramref name="hat"/> with a band of <paramref name="band"/>.</summary>
    private static Picture Portrait(string name, string hat, string band, string skin) => Picture.Svg(name, $"""
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 128 128'>
          <circle cx='64' cy='64' r='60' fill='#A8E3EE' stroke='#3B2A1A' stroke-width='5'/>
          <path d='M20 118 C24 92 44 84 64 84 C84 84 104 92 108 118 Z' fill='{hat}' stroke='#3B2A1A' stroke-width='5' stroke-linejoin='round'/>
          <circle cx='64' cy='62' r='28' fill='{skin}' stroke='#3B2A1A' stroke-width='5'/>
          <circle cx='54' cy='62' r='4.5' fill='#3B2A1A'/><circle cx='74' cy='62' r='4.5' fill='#3B2A1A'/>
          <circle cx='55.5' cy='60.5' r='1.5' fill='#FFFFFF'/><circle cx='75.5' cy='60.5' r='1.5' fill='#FFFFFF'/>
          <path d='M54 74 C60 80 68 80 74 74' fill='none' stroke='#3B2A1A' stroke-width='4' stroke-linecap='round'/>
          <circle cx='46' cy='70' r='4' fill='#E5533D' fill-opacity='0.35'/><circle cx='82' cy='70' r='4' fill='#E5533D' fill-opacity='0.35'/>
          <path d='M30 48 C32 22 96 22 98 48 Z' fill='{hat}' stroke='#3B2A1A' stroke-width='5' stroke-linejoin='round'/>
          <rect x='26' y='42' width='76' height='10' rx='5' fill='{band}' stroke='#3B2A1A' stroke-width='4'/>
          <path d='M44 34 C48 28 56 26 62 26' fill='none' stroke='#FFFFFF' stroke-opacity='0.6' stroke-width='4' stroke-linecap='round'/>
        </svg>
        """);
}
