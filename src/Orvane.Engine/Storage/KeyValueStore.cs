using Orvane.Engine.Scenes;

namespace Orvane.Engine.Storage;

/// <summary>Where a store's content came from when it was opened.</summary>
public enum StoreOrigin
{
    /// <summary>No file yet: a first run.</summary>
    New,

    /// <summary>The store's file.</summary>
    File,

    /// <summary>The file was unreadable or missing and the last good copy was used.</summary>
    Backup,

    /// <summary>Both the file and the last good copy were unreadable; both were set aside and the store starts empty.</summary>
    Lost,
}

/// <summary>
/// The persistent key-value store of integers, floats and texts, kept as one flat JSON object in
/// "store.json" in the data folder. A change is written when <see cref="Save"/> is called, or at the end
/// of the frame once <see cref="SaveEveryFrame"/> has hooked the store into a world. A key read as
/// another kind than it holds gives the default.
/// </summary>
public sealed partial class KeyValueStore
{
    public const string FileName = "store.json";

    private static KeyValueStore? shared;

    private readonly Dictionary<string, StoreValue> values = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private readonly List<string> setAside = [];
    private long retryAfter;

    /// <summary>Opens the store in <paramref name="folder"/>, making the folder when missing.</summary>
    public KeyValueStore(string folder)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        Origin = Load();
    }

    /// <summary>The game's store, in <see cref="DataFolders.Data"/> unless set otherwise first.</summary>
    public static KeyValueStore Shared
    {
        get => shared ??= new KeyValueStore(DataFolders.Data);
        set => shared = value;
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public StoreOrigin Origin { get; }

    /// <summary>Unreadable files moved out of the way when the store was opened.</summary>
    public IReadOnlyList<string> SetAsideFiles => setAside;

    /// <summary>Changes not yet on the disk.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Raised when a save at the end of a frame fails; the change stays pending and is tried again.</summary>
    public event Action<Exception>? SaveFailed;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { Kind: StoreKind.Int } v ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key) is { Kind: StoreKind.Float } v ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Kind: StoreKind.Text } v ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Put(key, new StoreValue(StoreKind.Int, value, 0, null));

    /// <summary>Stores a finite float; the file cannot hold NaN or the infinities.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "The store keeps finite floats only.");
        }

        Put(key, new StoreValue(StoreKind.Float, 0, value, null));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new StoreValue(StoreKind.Text, 0, 0, value));
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            IsDirty |= values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            IsDirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>
    /// Writes pending changes now. Throws <see cref="StoreSaveException"/> when the disk refuses them; the
    /// previous file is then left as it was and the changes stay pending.
    /// </summary>
    public void Save()
    {
        lock (gate)
        {
            if (!IsDirty)
            {
                return;
            }

            WriteFile();
            IsDirty = false;
        }
    }

    /// <summary>Saves pending changes at the end of every frame of <paramref name="world"/>, so each change is on the disk within a frame.</summary>
    public void SaveEveryFrame(World world) => world.AddStage(FrameStage.EndOfFrame, SaveIfDirty);

    private void SaveIfDirty()
    {
        if (!IsDirty || Environment.TickCount64 < retryAfter)
        {
            return;
        }

        try
        {
            Save();
            retryAfter = 0;
        }
        catch (StoreSaveException e)
        {
            // A full or read-only disk would otherwise be retried, and logged, every frame.
            retryAfter = Environment.TickCount64 + 2000;
            Log.Error(e, "The settings store could not be saved");
            SaveFailed?.Invoke(e);
        }
    }

    private StoreValue? Find(string key)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var v) ? v : null;
        }
    }

    private void Put(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!values.TryGetValue(key, out var old) || old != value)
            {
                values[key] = value;
                IsDirty = true;
            }
        }
    }
}

/// <summary>The store could not write its file; the previous file is intact.</summary>
public sealed class StoreSaveException(string message, Exception inner) : IOException(message, inner);
