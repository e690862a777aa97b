/*
 * Supplies the factor by which damage of one kind is multiplied against armour of another. The
 * database class holds the armour and damage lists as a single asset and builds its numbered
 * labels; the static table takes those lists at first use and answers lookups from them. Its
 * accessors call Init first, so callers need no set-up, and Reset clears both layers together.
 * Positions in the two lists serve as the IDs.
 */
using Orvane.Engine;

namespace Orvane.Game.Core.Databases;

/// <summary>The armour kinds with their factor per damage kind, and the damage kinds, by position.</summary>
public sealed class DamageTable_DB : ItemDatabase<DamageTable_DB, DAType>
{
    public List<ArmorType> armorTypeList = [];
    public List<DamageType> damageTypeList = [];

    public static string[] armorlb = [];
    public static string[] damagelb = [];

    protected override List<DAType> Items
    {
        // A new list is built on each read, so changes to it are lost; only assigning Items
        // reaches the two typed lists.
        get => [.. armorTypeList, .. damageTypeList];
        set
        {
            armorTypeList = value.OfType<ArmorType>().ToList();
            damageTypeList = value.OfType<DamageType>().ToList();
        }
    }

    public static List<ArmorType> GetArmorList() => Init()?.armorTypeList ?? [];

    public static List<DamageType> GetDamageList() => Init()?.damageTypeList ?? [];

    protected override int IdOf(DAType item) => -1;

    protected override string NameOf(DAType item) => item.name;

    /// <summary>
    /// Hides the base Init so that both label arrays are rebuilt from the lists on each call, not
    /// just at loading.
    /// </summary>
    public static new DamageTable_DB? Init()
    {
        var db = ItemDatabase<DamageTable_DB, DAType>.Init();
        armorlb = db is null ? [] : db.armorTypeList.Select((a, i) => $"{i} - {a.name}").ToArray();
        damagelb = db is null ? [] : db.damageTypeList.Select((d, i) => $"{i} - {d.name}").ToArray();
        return db;
    }
}

/// <summary>Damage against armour: the factor that attack resolution and effects multiply by.</summary>
public static class DamageTable
{
    public static List<ArmorType> armorTypeList = [];
    public static List<DamageType> damageTypeList = [];
    public static bool init;

    public static void Init()
    {
        if (init)
        {
            return;
        }

        // Set before loading, so a failed load warns once and is not retried until Reset; with
        // empty lists, GetModifier then returns 1.
        init = true;
        var db = DamageTable_DB.Init();
        if (db is null)
        {
            Log.Warning("Loading Damage Table failed");
            return;
        }

        armorTypeList = db.armorTypeList;
        damageTypeList = db.damageTypeList;
    }

    /// <summary>Forgets the loaded table; the next use loads it again.</summary>
    public static void Reset()
    {
        init = false;
        armorTypeList = [];
        damageTypeList = [];
        DamageTable_DB.Reset();
    }

    public static List<DamageType> GetAllDamageType()
    {
        Init();
        return damageTypeList;
    }

    public static List<ArmorType> GetAllArmorType()
    {
        Init();
        return armorTypeList;
    }

    public static float GetModifier(int armorID, int dmgID)
    {
        Init();
        // Negative IDs count as 0, while IDs past the end give the neutral 1: with three armours,
        // -1 reads the first and 3 returns 1.
        armorID = Math.Max(armorID, 0);
        if (armorID >= armorTypeList.Count)
        {
            return 1f;
        }

        dmgID = Math.Max(dmgID, 0);
        if (dmgID >= damageTypeList.Count)
        {
            return 1f;
        }

        return armorTypeList[armorID].modifiers[dmgID];
    }
}
