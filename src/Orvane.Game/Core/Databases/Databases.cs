/*
 * Defines the concrete catalogues for towers, creeps, abilities, effects, perks and resource
 * kinds. Each one names its list and tells the generic base how to identify an item; loading,
 * lookup and labels come from that base. Static calls go through Init, which loads the asset on
 * first use, and the lists handed out are the catalogue's own. Resource kinds are addressed by
 * position, the others by prefabID.
 */
using Orvane.Game.Powers;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Databases;

public sealed class Tower_DB : UnitDatabase<Tower_DB, UnitTower>
{
    public List<UnitTower> towerList = [];

    /// <summary>
    /// Hands out the field's own list, so the gaps VerifyList fills or removes through Items change
    /// towerList itself.
    /// </summary>
    protected override List<UnitTower> Items { get => towerList; set => towerList = value; }

    protected override string KindLabel => "Tower";
}

public sealed class Creep_DB : UnitDatabase<Creep_DB, UnitCreep>
{
    public List<UnitCreep> creepList = [];

    protected override List<UnitCreep> Items { get => creepList; set => creepList = value; }

    protected override string KindLabel => "Creep";
}

public sealed class Ability_DB : ItemDatabase<Ability_DB, Ability>
{
    public object? rscIcon;
    public List<Ability> abilityList = [];

    protected override List<Ability> Items { get => abilityList; set => abilityList = value; }

    public static List<Ability> GetList() => ListOf();

    public static object? GetRscIcon() => Init()?.rscIcon;

    /// <summary>
    /// The icon is set on the loaded instance; if no asset loads, the call does nothing.
    /// </summary>
    public static void SetRscIcon(object? icon)
    {
        if (Init() is { } db)
        {
            db.rscIcon = icon;
        }
    }

    protected override int IdOf(Ability item) => item.prefabID;

    protected override string NameOf(Ability item) => item.name;

    /// <summary>
    /// Called by CopyFromOldDB once the items are copied, because the icon lies outside Items and
    /// would otherwise stay behind.
    /// </summary>
    protected override void CopyExtrasFrom(Ability_DB old) => rscIcon = old.rscIcon;
}

public sealed class Effect_DB : ItemDatabase<Effect_DB, Effect>
{
    public List<Effect> effectList = [];

    protected override List<Effect> Items { get => effectList; set => effectList = value; }

    public static List<Effect> GetList() => ListOf();

    protected override int IdOf(Effect item) => item.prefabID;

    protected override string NameOf(Effect item) => item.name;
}

public sealed class Perk_DB : ItemDatabase<Perk_DB, Perk>
{
    public object? rscIcon;
    public List<Perk> perkList = [];

    protected override List<Perk> Items { get => perkList; set => perkList = value; }

    public static List<Perk> GetList() => ListOf();

    public static object? GetRscIcon() => Init()?.rscIcon;

    public static void SetRscIcon(object? icon)
    {
        if (Init() is { } db)
        {
            db.rscIcon = icon;
        }
    }

    protected override int IdOf(Perk item) => item.prefabID;

    protected override string NameOf(Perk item) => item.name;

    protected override void CopyExtrasFrom(Perk_DB old) => rscIcon = old.rscIcon;
}

/// <summary>The resource kinds, by position; index 0 is money.</summary>
public sealed class Rsc_DB : ItemDatabase<Rsc_DB, RscItem>
{
    public List<RscItem> rscList = [];

    /// <summary>
    /// Reads the base's label array without loading anything, so it is empty until Init or another
    /// loading call has run.
    /// </summary>
    public static string[] rsclb => label;

    protected override List<RscItem> Items { get => rscList; set => rscList = value; }

    public static List<RscItem> GetList() => ListOf();

    public static int GetCount() => ListOf().Count;

    /// <summary>
    /// Unlike GetItem, which returns null outside the list, this throws, so idx must be from 0 to
    /// GetCount() - 1.
    /// </summary>
    public static string GetName(int idx) => ListOf()[idx].name;

    public static object? GetIcon(int idx) => ListOf()[idx].icon;

    /// <summary>
    /// Resource kinds have no prefab ID; all answer -1, so a search by ID cannot tell them apart.
    /// </summary>
    protected override int IdOf(RscItem item) => -1;

    protected override string NameOf(RscItem item) => item.name;
}
