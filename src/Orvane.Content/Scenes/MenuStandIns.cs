/*
 * Fills in pictures on hero and card collections that have none, drawing them as SVG text built in
 * code. Both Dress overloads change the object they are given, write only where a picture is still
 * null, and return that same object so the call can be used inline. Heroes go through Portrait,
 * which takes a picture name and three colours; cards go through Face, which picks a colour and a
 * mark by ability type, and then Card, which draws the frame around the mark.
 */
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;

namespace Orvane.Content.Scenes;

/// <summary>The menu's toy portraits and card faces, for heroes and cards that bring no picture of their own.</summary>
internal static class MenuStandIns
{
    /// <summary>Gives a hero without pictures the menu's portrait for it and for each of its skins.</summary>
    public static Heroes_SO Dress(Heroes_SO hero)
    {
        // One choice covers the portrait and its skins: SECOND_HERO gets the green hat, and any
        // other hero type falls to the red one. The skin tone picked here is used again for the
        // FIRST_1 look below.
        var (hat, band, skin) = hero.heroType == HERO_TYPE.SECOND_HERO ? ("#58B83C", "#8A5A33", "#C98E62") : ("#E5533D", "#FFC83D", "#F2C29B");
        // This has to come before the loop, because a look with any other id borrows heroImage;
        // run later, such a look could be left with null.
        hero.heroImage ??= Portrait($"hero-{hero.heroType}", hat, band, skin);
        foreach (var look in hero.skinDatas)
        {
            // The switch runs only when the look has no sprite. FIRST_1 keeps the hero's own skin
            // tone while FIRST_2 brings a different one. The suffix keeps the picture names apart:
            // one hero gives "hero-X", "hero-X-sea" and "hero-X-night", where X is its type.
            look.sprite ??= look.id switch
            {
                SKIN_TYPE.FIRST_1 => Portrait($"hero-{hero.heroType}-sea", "#35B6D1", "#FFF3D6", skin),
                SKIN_TYPE.FIRST_2 => Portrait($"hero-{hero.heroType}-night", "#4B3F8F", "#7A6CF0", "#D9A57E"),
                _ => hero.heroImage,
            };
        }

        return hero;
    }

    /// <summary>Gives every card without a face the menu's face for its kind.</summary>
    public static UltimateCollection Dress(UltimateCollection cards)
    {
        foreach (var card in cards.ultimates)
        {
            // The collection may hold empty slots; they are passed over and stay null.
            if (card is not null)
            {
                card.sprite ??= Face(card.abilityType);
            }
        }

        return cards;
    }

    /// <summary>
    /// An ability type without an arm of its own gets the violet card with the crown. Its picture
    /// name still carries the type, so two such types share a drawing but not a name. A new type
    /// therefore works without a change here.
    /// </summary>
    private static Picture Face(ULTIMATE_ABILITY_TYPE type) => type switch
    {
        ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE => Card(type, "#E5533D", "<path d='M32 10 L38 26 L54 26 L41 36 L46 52 L32 42 L18 52 L23 36 L10 26 L26 26 Z' fill='#FFC83D' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/>"),
        ULTIMATE_ABILITY_TYPE.EXTRA_MONEY_REWARD => Card(type, "#FFC83D", "<circle cx='32' cy='32' r='16' fill='#FFE08A' stroke='#3B2A1A' stroke-width='3'/><path d='M32 22 L32 42 M26 27 L38 27 M26 37 L38 37' stroke='#D99A1E' stroke-width='4' stroke-linecap='round'/>"),
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE => Card(type, "#8A5A33", "<path d='M44 12 L52 12 L52 20 L28 44 L20 36 Z' fill='#D9CFBC' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/><path d='M16 38 L26 48 M14 50 L20 44' stroke='#3B2A1A' stroke-width='5' stroke-linecap='round'/>"),
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE => Card(type, "#35B6D1", "<circle cx='32' cy='32' r='18' fill='#FFFFFF' stroke='#3B2A1A' stroke-width='3'/><circle cx='32' cy='32' r='11' fill='#E5533D'/><circle cx='32' cy='32' r='5' fill='#FFFFFF'/>"),
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_SPEED => Card(type, "#58B83C", "<path d='M14 16 L32 32 L14 48 Z M32 16 L50 32 L32 48 Z' fill='#FFFFFF' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/>"),
        _ => Card(type, "#7A6CF0", "<path d='M16 44 L16 22 L24 30 L32 16 L40 30 L48 22 L48 44 Z' fill='#FFC83D' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/><rect x='16' y='44' width='32' height='6' rx='2' fill='#FFC83D' stroke='#3B2A1A' stroke-width='3'/>"),
    };

    /// <summary>
    /// The mark is pasted into the SVG as it stands, so it must be well-formed markup in the 64 by
    /// 64 space of the viewBox. It comes last and so lies over the frame and the pale inner panel,
    /// which spans 10 to 54 both ways; the marks above keep within that span.
    /// </summary>
    private static Picture Card(ULTIMATE_ABILITY_TYPE type, string colour, string mark) => Picture.Svg($"card-{type}", $"""
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>
          <rect x='4' y='4' width='56' height='56' rx='12' fill='{colour}' stroke='#3B2A1A' stroke-width='4'/>
          <rect x='10' y='10' width='44' height='44' rx='8' fill='#FFF3D6' fill-opacity='0.35'/>
          {mark}
        </svg>
        """);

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
