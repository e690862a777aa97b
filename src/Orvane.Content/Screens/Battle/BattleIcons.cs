/*
 * Builds a fixed set of SVG pictures and picks one for a tower, ability or perk. Shape turns
 * outlines into inked, filled markup, Make wraps that markup in an SVG document, and the static
 * fields keep the results, so callers share the same Picture objects. The For overloads prefer the
 * icon an item brings and otherwise choose by its kind, with a fallback for kinds they don't list.
 * The perk overload passes a perk that grants a tower or ability on to the overload for that
 * thing. BattleHud.Build hands these overloads to the build bar, ability bar and perk screen
 * through their iconOf hooks.
 */
using Orvane.Content.Powers;
using Orvane.Content.Screens.Kit;
using Orvane.Content.Towers;
using Orvane.Engine.Widgets;
using Orvane.Game.Powers;
using Orvane.Game.Units;

namespace Orvane.Content.Screens.Battle;

/// <summary>
/// Pictures of the battle's things for its buttons, drawn like the kit's icons: bright shapes on a thick
/// ink outline. A tower kind is known by its outline here as on the field.
/// </summary>
public static class BattleIcons
{
    /// <summary>
    /// Shape uses this for outlines, but the details of Cannon, Wall, Ballista, Camo and Tank
    /// repeat the value as a literal, so a new ink colour has to be changed there too.
    /// </summary>
    private const string Ink = "#3B2A1A";
    private const string Stone = "#C9CED6";
    private const string Wood = "#8A5A33";
    private const string Gold = "#FFC83D";
    /// <summary>
    /// The middle jewel of Hero repeats this value as a literal, as its two side jewels do with Sea
    /// and the iris of Camo with Go.
    /// </summary>
    private const string Red = "#E5533D";
    private const string Sea = "#35B6D1";
    private const string Energy = "#7A6CF0";
    private const string Go = "#58B83C";
    private const string Paper = "#FFF3D6";

    /// <summary>
    /// The body goes in unescaped, so it must be well-formed SVG; single-quoted attributes keep the
    /// C# strings free of escapes. Coordinates run from 0 to 48 on both axes, whatever size the
    /// picture is shown at.
    /// </summary>
    private static Picture Make(string name, string body) =>
        Picture.Svg(name, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 48 48'>{body}</svg>");

    /// <summary>
    /// Draws the same shapes twice: in ink with a stroke 6 wide, then in colour on top, which hides
    /// the inner half and leaves a rim of 3. A rect from x 10 to 38 is thus inked from 7 to 41, so
    /// shapes should stay 3 units inside the box. Shapes passed together merge into one silhouette,
    /// because the ink lies under all their fills; a later call draws its rim over earlier ones.
    /// Shapes must not set their own fill or stroke, which would override the group's.
    /// </summary>
    private static string Shape(string shapes, string fill) =>
        $"<g fill='{Ink}' stroke='{Ink}' stroke-width='6' stroke-linejoin='round'>{shapes}</g><g fill='{fill}'>{shapes}</g>";

    /// <summary>
    /// The barrel turns about its own centre, 22 + 10/2 = 27 and 4 + 18/2 = 13, so it tilts without
    /// shifting. This picture also serves tower kinds that For doesn't list.
    /// </summary>
    public static readonly Picture Cannon = Make("tower-cannon",
        Shape("<rect x='10' y='22' width='28' height='20' rx='3'/><rect x='8' y='16' width='32' height='8' rx='2'/>", Stone)
        + Shape("<rect x='22' y='4' width='10' height='18' rx='4' transform='rotate(35 27 13)'/>", "#5B6470")
        + "<rect x='20' y='30' width='8' height='12' rx='4' fill='#3B2A1A'/>");

    public static readonly Picture Rocket = Make("tower-rocket",
        Shape("<rect x='10' y='30' width='28' height='12' rx='3'/>", Stone)
        + Shape("<path d='M24 3 C31 9 31 20 29 28 L19 28 C17 20 17 9 24 3 Z'/>", Red)
        + Shape("<path d='M19 22 L13 30 L19 28 Z M29 22 L35 30 L29 28 Z'/>", Gold)
        + "<circle cx='24' cy='15' r='3' fill='#FFFFFF'/>");

    public static readonly Picture Frost = Make("tower-frost",
        Shape("<rect x='12' y='32' width='24' height='10' rx='3'/>", Stone)
        + Shape("<path d='M24 4 L30 16 L24 30 L18 16 Z'/>", Sea)
        + "<path d='M24 8 L24 26 M19 14 L29 22 M29 14 L19 22' stroke='#FFFFFF' stroke-width='2.5' stroke-linecap='round'/>");

    /// <summary>
    /// The zigzag needs fill='none', since SVG would otherwise fill the area between its points
    /// with black; the straight two-point strokes in Frost enclose nothing and do without it.
    /// </summary>
    public static readonly Picture Spark = Make("tower-spark",
        Shape("<path d='M16 42 L20 18 L28 18 L32 42 Z'/>", Wood)
        + Shape("<circle cx='24' cy='13' r='9'/>", Energy)
        + "<path d='M25 7 L20 14 L25 14 L22 20' fill='none' stroke='#FFFFFF' stroke-width='2.5' stroke-linecap='round' stroke-linejoin='round'/>");

    /// <summary>
    /// The upright joints are staggered: x 18 and 30 in the top and bottom courses, 12, 24 and 36
    /// in the middle one.
    /// </summary>
    public static readonly Picture Wall = Make("tower-wall",
        Shape("<rect x='6' y='16' width='36' height='26' rx='3'/>", "#B8B0A4")
        + "<path d='M6 24 L42 24 M6 33 L42 33 M18 16 L18 24 M30 16 L30 24 M12 24 L12 33 M24 24 L24 33 M36 24 L36 33 M18 33 L18 42 M30 33 L30 42' stroke='#3B2A1A' stroke-width='2'/>");

    public static readonly Picture Spikes = Make("tower-spikes",
        Shape("<rect x='6' y='34' width='36' height='8' rx='2'/>", Wood)
        + Shape("<path d='M8 34 L13 14 L18 34 Z M19 34 L24 8 L29 34 Z M30 34 L35 14 L40 34 Z'/>", Stone));

    public static readonly Picture Mine = Make("tower-mine",
        Shape("<path d='M6 42 L6 22 L24 8 L42 22 L42 42 Z'/>", Wood)
        + Shape("<circle cx='24' cy='32' r='8'/>", Gold)
        + "<path d='M24 28 L24 36' stroke='#D99A1E' stroke-width='3' stroke-linecap='round'/>");

    /// <summary>
    /// The arrowhead is drawn in final coordinates, outside the rotation. Turning the shaft 45
    /// degrees about (24, 19) takes its top from (24, 6) to about (33, 10), so a new angle means
    /// moving the head as well.
    /// </summary>
    public static readonly Picture Ballista = Make("tower-ballista",
        Shape("<rect x='10' y='32' width='28' height='10' rx='3'/>", Wood)
        + Shape("<path d='M6 22 C14 12 34 12 42 22 L38 24 C32 18 16 18 10 24 Z'/>", Wood)
        + Shape("<rect x='22' y='6' width='4' height='26' rx='2' transform='rotate(45 24 19)'/>", Stone)
        + "<path d='M33 9 L38 9 L38 14' fill='none' stroke='#3B2A1A' stroke-width='3'/>");

    /// <summary>
    /// Crown and band go through one Shape call, so no ink line parts them at y 36. For checks
    /// isHeroTower before the tower's kind, so a hero gets this picture whatever its id.
    /// </summary>
    public static readonly Picture Hero = Make("tower-hero",
        Shape("<path d='M8 36 L6 14 L16 22 L24 8 L32 22 L42 14 L40 36 Z'/><rect x='8' y='36' width='32' height='6' rx='2'/>", Gold)
        + "<circle cx='24' cy='28' r='3.5' fill='#E5533D'/><circle cx='14' cy='30' r='2.5' fill='#35B6D1'/><circle cx='34' cy='30' r='2.5' fill='#35B6D1'/>");

    public static readonly Picture Wave = Make("wave",
        Shape("<rect x='11' y='6' width='4' height='38' rx='2'/>", Wood)
        + Shape("<path d='M15 8 C22 4 28 12 38 8 L38 26 C28 30 22 22 15 26 Z'/>", Red));

    public static readonly Picture Camo = Make("camo",
        Shape("<path d='M4 24 C12 12 36 12 44 24 C36 36 12 36 4 24 Z'/>", Paper)
        + "<circle cx='24' cy='24' r='7' fill='#58B83C' stroke='#3B2A1A' stroke-width='3'/><circle cx='24' cy='24' r='3' fill='#3B2A1A'/>");

    public static readonly Picture Tank = Make("tank",
        Shape("<path d='M24 4 L40 10 L40 24 C40 34 32 40 24 44 C16 40 8 34 8 24 L8 10 Z'/>", Stone)
        + "<path d='M24 10 L24 38 M14 20 L34 20' stroke='#3B2A1A' stroke-width='3' stroke-linecap='round'/>");

    /// <summary>
    /// Shares its name with the Perk type: in For's parameter list the name means the type, in its
    /// switch arm this picture.
    /// </summary>
    public static readonly Picture Perk = Make("perk",
        Shape("<circle cx='24' cy='24' r='17'/>", Energy)
        + Shape("<path d='M24 12 L27 21 L36 21 L29 27 L31 36 L24 31 L17 36 L19 27 L12 21 L21 21 Z'/>", Gold));

    public static readonly Picture Info = Make("info",
        Shape("<circle cx='24' cy='24' r='18'/>", Sea)
        + "<circle cx='24' cy='15' r='3' fill='#FFFFFF'/><rect x='21' y='21' width='6' height='15' rx='3' fill='#FFFFFF'/>");

    /// <summary>
    /// The two arrows share one Shape call and run together at x 20, while the bar has its own, so
    /// its rim, from x 34, covers the second arrow's tip.
    /// </summary>
    public static readonly Picture Go2 = Make("speed-2",
        Shape("<path d='M4 12 L20 24 L4 36 Z'/><path d='M20 12 L36 24 L20 36 Z'/>", Go)
        + Shape("<rect x='37' y='12' width='6' height='24' rx='2'/>", Go));

    public static readonly Picture Meteor = Make("ability-meteor",
        Shape("<path d='M8 8 L24 18 L20 22 Z M16 4 L30 16 L26 19 Z M4 18 L20 26 L17 29 Z'/>", Gold)
        + Shape("<circle cx='29' cy='30' r='12'/>", "#8C7B6B")
        + "<circle cx='25' cy='27' r='3' fill='#6B5B4D'/><circle cx='33' cy='34' r='2.5' fill='#6B5B4D'/>");

    /// <summary>
    /// Stands for the frost ability and also for perks that modify an effect, so a redrawing shows
    /// in both. The arms are 15 long and 60 degrees apart: the slanted ones end 13 across and 7.5
    /// down or up from the centre.
    /// </summary>
    public static readonly Picture Nova = Make("ability-frost",
        Shape("<circle cx='24' cy='24' r='18'/>", Sea)
        + "<path d='M24 9 L24 39 M11 16.5 L37 31.5 M37 16.5 L11 31.5 M20 11 L24 15 L28 11 M20 37 L24 33 L28 37' fill='none' stroke='#FFFFFF' stroke-width='3.5' stroke-linecap='round' stroke-linejoin='round'/>");

    public static readonly Picture Thunder = Make("ability-thunder",
        Shape("<path d='M28 4 L10 27 L22 27 L18 44 L38 19 L26 19 Z'/>", Gold));

    public static readonly Picture Mend = Make("ability-mend",
        Shape("<path d='M24 42 C10 32 4 24 4 16 C4 9 10 5 15 5 C19 5 22 7 24 10 C26 7 29 5 33 5 C38 5 44 9 44 16 C44 24 38 32 24 42 Z'/>", Go)
        + "<path d='M24 14 L24 30 M16 22 L32 22' stroke='#FFFFFF' stroke-width='5' stroke-linecap='round'/>");

    /// <summary>The picture for an ability: the one it brings, else the one drawn for it.</summary>
    public static object? For(Ability ability) => ability.icon ?? ability.prefabID switch
    {
        AbilityTable.Meteor => Meteor,
        AbilityTable.Frost => Nova,
        AbilityTable.Lightning => Thunder,
        AbilityTable.Repair => Mend,
        _ => Icons.Energy,
    };

    /// <summary>The picture for a perk: the one it brings, else that of what it gives or strengthens.</summary>
    public static object? For(Perk perk) => perk.icon ?? perk.type switch
    {
        _PerkType.NewTower => TowerTemplates.All.FirstOrDefault(t => t.prefabID == perk.newTowerPID) is { } t ? For(t) : Icons.Plus,
        _PerkType.NewAbility => AbilityTable.All().FirstOrDefault(a => a.prefabID == perk.newAbilityPID) is { } a ? For(a) : Icons.Energy,
        _PerkType.ModifyTower => Icons.Sword,
        _PerkType.UnlockTowerUpgrade => Icons.Upgrade,
        _PerkType.ModifyAbility or _PerkType.AbilityRscCap or _PerkType.AbilityRscRegen or _PerkType.AbilityRscGainWaveCleared => Icons.Energy,
        _PerkType.ModifyEffect => Nova,
        _PerkType.GainLife or _PerkType.LifeCap or _PerkType.LifeRegen or _PerkType.LifeGainWaveCleared => Icons.Heart,
        _PerkType.ModifyPerkCost => Perk,
        _ => Icons.Coin,
    };

    /// <summary>The picture for a tower: the one it brings, else the one drawn for its kind.</summary>
    public static object? For(UnitTower tower) => tower.icon ?? (tower.isHeroTower ? Hero : tower.id switch
    {
        TOWER_TYPE.BASIC_TOWER => Cannon,
        TOWER_TYPE.ROCKET_TOWER => Rocket,
        TOWER_TYPE.SLOWING_TOWER => Frost,
        TOWER_TYPE.ELECTRIC_TOWER => Spark,
        TOWER_TYPE.BLOCK => Wall,
        TOWER_TYPE.TRAP_TOWER => Spikes,
        TOWER_TYPE.RESOURCE_TOWER => Mine,
        TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER => Ballista,
        _ => Cannon,
    });
}
