using Orvane.Engine.Scenes;

namespace Orvane.Game.Core.Databases;

/// <summary>
/// The shared mechanism of the item databases: loaded by path at first use and kept for the run,
/// items found by their prefab identifier rather than their position.
/// </summary>
public abstract class ItemDatabase<TSelf, TItem> : IShared
    where TSelf : ItemDatabase<TSelf, TItem>
    where TItem : class
{
    public static TSelf? instance;
    public static string[] label = [];

    public bool copiedFromOldDB;

    protected abstract List<TItem> Items { get; set; }

    protected abstract int IdOf(TItem item);

    protected abstract string NameOf(TItem item);

    /// <summary>"DB/TowerDB" for <c>Tower_DB</c> and so on.</summary>
    protected static string ResourcePath => "DB/" + typeof(TSelf).Name.Replace("_DB", "DB", StringComparison.Ordinal);

    public static TSelf? LoadDB() => DataAssets.Load<TSelf>(ResourcePath);

    public static TSelf? Init()
    {
        if (instance is null)
        {
            instance = LoadDB();
            UpdateLabel();
        }

        return instance;
    }

    public static TSelf? GetDB() => Init();

    /// <summary>Forgets the loaded asset; the next use loads it again. Tests and content reloads use it.</summary>
    public static void Reset() => instance = null;

    protected static List<TItem> ListOf() => Init()?.Items ?? [];

    public static TItem? GetItem(int index)
    {
        var list = ListOf();
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public static List<int> GetPrefabIDList()
    {
        var db = Init();
        return db is null ? [] : db.Items.Select(i => i is null ? -1 : db.IdOf(i)).ToList();
    }

    public static TItem? GetPrefab(int pID)
    {
        var db = Init();
        return db?.Items.FirstOrDefault(i => i is not null && db.IdOf(i) == pID);
    }

    public static int GetPrefabIndex(int pID)
    {
        var db = Init();
        return db is null ? -1 : db.Items.FindIndex(i => i is not null && db.IdOf(i) == pID);
    }

    public static int GetPrefabIndex(TItem? item)
    {
        var db = Init();
        return item is null || db is null ? -1 : GetPrefabIndex(db.IdOf(item));
    }

    public static void UpdateLabel()
    {
        var db = instance;
        label = db is null ? [] : db.Items.Select((item, i) => $"{i} - {(item is null ? "" : db.NameOf(item))}").ToArray();
    }

    public static bool IsCopiedFromOldDB() => Init()?.copiedFromOldDB ?? false;

    /// <summary>A one-time copy from the older format, kept under the same path with "_Obsolete".</summary>
    public static void CopyFromOldDB()
    {
        var db = Init();
        if (db is null || db.copiedFromOldDB)
        {
            return;
        }

        db.copiedFromOldDB = true;
        var old = DataAssets.Load<TSelf>(ResourcePath + "_Obsolete");
        if (old is not null)
        {
            db.Items = [.. old.Items];
            db.CopyExtrasFrom(old);
        }

        UpdateLabel();
    }

    protected virtual void CopyExtrasFrom(TSelf old)
    {
    }
}
