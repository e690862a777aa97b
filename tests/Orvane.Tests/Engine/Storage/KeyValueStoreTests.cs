/*
 * Checks that a KeyValueStore keeps its values on the disk through reopening, damaged files,
 * blocked writes and frame-driven saving. Each test works in its own TempFolder, so no files are
 * shared between tests. Setters change only the open store; Save, or a world frame after
 * SaveEveryFrame, writes them out. A test therefore looks at the disk by opening a second store on
 * the same folder, and Origin tells which file that store was filled from.
 */
using System.Text.Json;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;

namespace Orvane.Tests.Engine.Storage;

public class KeyValueStoreTests
{
    [Fact]
    public void Values_keep_their_kind_across_a_reopen_in_a_flat_json_file()
    {
        using var dir = new TempFolder();
        var store = new KeyValueStore(dir.Path);
        Assert.Equal(StoreOrigin.New, store.Origin);
        store.SetInt("Language", 1);
        store.SetFloat("volume", 2f);
        store.SetFloat("tiny", 1e-30f);
        store.SetString("USER_DATA", "árvíz \"x\"\n");
        // Set and deleted before the first save, so the key must be missing from the file as well
        // as from memory.
        store.SetString("gone", "soon");
        store.DeleteKey("gone");
        store.Save();

        var again = new KeyValueStore(dir.Path);
        Assert.Equal(StoreOrigin.File, again.Origin);
        Assert.Equal(1, again.GetInt("Language"));
        Assert.Equal(2f, again.GetFloat("volume"));
        Assert.Equal(1e-30f, again.GetFloat("tiny"));
        // The key exists but holds a float, so GetInt returns the caller's fallback 7 and does not
        // convert 2.0 to 2.
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.Equal("árvíz \"x\"\n", again.GetString("USER_DATA"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal("none", again.GetString("gone", "none"));

        using var file = JsonDocument.Parse(File.ReadAllText(again.FilePath));
        Assert.All(file.RootElement.EnumerateObject(), m => Assert.Contains(m.Value.ValueKind, new[] { JsonValueKind.Number, JsonValueKind.String }));
        // A whole float is written with its decimal point. Written as 2 it would look just like an
        // integer, and its kind would be lost on reopening.
        Assert.Equal("2.0", file.RootElement.GetProperty("volume").GetRawText());

        again.DeleteAll();
        again.Save();
        Assert.False(new KeyValueStore(dir.Path).HasKey("Language"));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_the_last_good_copy_used_and_with_both_bad_the_store_starts_empty()
    {
        using var dir = new TempFolder();
        var store = new KeyValueStore(dir.Path);
        store.SetInt("coins", 1);
        store.Save();
        // The second save puts 2 in the main file and leaves the previous content, 1, as the
        // backup. That is why the recovery below yields 1.
        store.SetInt("coins", 2);
        store.Save();
        File.WriteAllText(store.FilePath, "{\"coins\":3,");

        var recovered = new KeyValueStore(dir.Path);
        Assert.Equal(StoreOrigin.Backup, recovered.Origin);
        Assert.Equal(1, recovered.GetInt("coins"));
        var aside = Assert.Single(recovered.SetAsideFiles);
        Assert.StartsWith(store.FilePath + ".unreadable-", aside);
        Assert.Equal("{\"coins\":3,", File.ReadAllText(aside));

        recovered.Save();
        Assert.Equal(1, new KeyValueStore(dir.Path).GetInt("coins"));

        // Both files now hold valid JSON of the wrong shape: an array as root, and a boolean
        // value. Either is treated as unreadable, just like the cut-off text above.
        File.WriteAllText(store.FilePath, "[]");
        File.WriteAllText(store.BackupPath, "{\"coins\":true}");
        var lost = new KeyValueStore(dir.Path);
        Assert.Equal(StoreOrigin.Lost, lost.Origin);
        Assert.False(lost.HasKey("coins"));
        // This opening set aside two files, the main one and the backup. The folder holds three,
        // because the one from the first recovery is still there.
        Assert.Equal(2, lost.SetAsideFiles.Count);
        Assert.Equal(3, Directory.GetFiles(dir.Path, "store.json*unreadable*").Length);
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_old_file_then_succeeds_once_the_way_is_clear()
    {
        using var dir = new TempFolder();
        var store = new KeyValueStore(dir.Path);
        store.SetString("name", "old");
        store.Save();
        var before = File.ReadAllBytes(store.FilePath);

        // Running as root defeats a read-only folder, so a directory blocks the temporary file instead.
        Directory.CreateDirectory(store.FilePath + ".tmp");
        store.SetString("name", "new");
        Assert.Throws<StoreSaveException>(store.Save);
        Assert.Equal(before, File.ReadAllBytes(store.FilePath));
        // The store stays dirty after a failed save, so the next save or frame tries again with
        // the value still in memory.
        Assert.True(store.IsDirty);

        using var world = new World();
        store.SaveEveryFrame(world);
        Exception? reported = null;
        store.SaveFailed += e => reported = e;
        // The frame's save hits the same blocked path. The error arrives through SaveFailed and
        // does not escape from Frame, so the world keeps running.
        world.Frame(0.02);
        Assert.IsType<StoreSaveException>(reported);

        Directory.Delete(store.FilePath + ".tmp");
        store.Save();
        Assert.Equal("new", new KeyValueStore(dir.Path).GetString("name"));
    }

    [Fact]
    public void A_change_is_on_the_disk_after_the_frame_in_which_it_was_made()
    {
        using var dir = new TempFolder();
        var store = new KeyValueStore(dir.Path);
        using var world = new World();
        store.SaveEveryFrame(world);

        store.SetInt("Language", 2);
        // A second store sees only the disk, which shows that SetInt alone has written nothing
        // yet.
        Assert.False(new KeyValueStore(dir.Path).HasKey("Language"));
        world.Frame(0.02);
        Assert.Equal(2, new KeyValueStore(dir.Path).GetInt("Language"));
        Assert.False(store.IsDirty);
    }
}
