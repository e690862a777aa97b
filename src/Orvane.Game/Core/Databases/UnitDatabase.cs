/*
 * Adds to the item catalogue what unit templates need: a parallel list of the scene objects that
 * carry them, repair of missing entries and a check for shared IDs. VerifyList keeps objList in
 * step with the units and uses it to recover a unit whose reference is gone. Repair runs only on
 * request, through GetList(true) or a direct call.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Databases;

/// <summary>A catalogue of unit templates, kept beside the template objects that carry them.</summary>
public abstract class UnitDatabase<TSelf, TUnit> : ItemDatabase<TSelf, TUnit>
    where TSelf : UnitDatabase<TSelf, TUnit>
    where TUnit : Unit
{
    public List<SceneObject?> objList = [];

    protected abstract string KindLabel { get; }

    protected override int IdOf(TUnit item) => item.prefabID;

    protected override string NameOf(TUnit item) => item.unitName;

    public static List<TUnit> GetList(bool verify = false)
    {
        if (verify)
        {
            VerifyList();
        }

        return ListOf();
    }

    /// <summary>Fills gaps in the unit list from the template objects, and drops what cannot be filled.</summary>
    public static void VerifyList()
    {
        var db = Init();
        if (db is null)
        {
            return;
        }

        var units = db.Items;
        var i = 0;
        while (i < units.Count)
        {
            if (units[i] is { } unit)
            {
                if (db.objList.Count <= i)
                {
                    // Each earlier pass left objList at least i entries long, so Add lands exactly
                    // at index i, beside its unit.
                    db.objList.Add(unit.SceneObject);
                }
                else
                {
                    db.objList[i] = unit.SceneObject;
                }

                i++;
            }
            else if (i < db.objList.Count && db.objList[i]?.GetComponent<TUnit>() is { } carried)
            {
                units[i] = carried;
                i++;
            }
            else
            {
                // The index stays put, since the next unit slides into this place and must be
                // examined too.
                units.RemoveAt(i);
            }
        }
    }

    public static void CheckPrefabID()
    {
        var db = Init();
        if (db is null)
        {
            return;
        }

        var seen = new HashSet<int>();
        foreach (var unit in db.Items)
        {
            // Add returns false for an ID already seen: with IDs 3, 5, 3 only the third unit is
            // reported. Nothing is changed.
            if (unit is not null && !seen.Add(unit.prefabID))
            {
                Log.Warning($"{db.KindLabel} prefab - {unit.Name} is using a prefabID used by other {db.KindLabel.ToLowerInvariant()} prefab");
            }
        }
    }
}
