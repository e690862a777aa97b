using System.Diagnostics;
using Orvane.Engine.Storage;
using Xunit.Abstractions;

namespace Orvane.Tests.Engine.Storage;

/// <summary>Kills a real process in the middle of its saves, again and again, and looks at what is left on the disk.</summary>
public class StoreCrashTests(ITestOutputHelper output)
{
    public const string WriterRole = "store-writer";

    private const int BlobLength = 400_000;

    [Fact]
    public void Killing_the_process_while_it_saves_leaves_the_old_or_the_new_content_never_less()
    {
        using var dir = new TempFolder();
        var random = new Random(7);
        var clock = Stopwatch.StartNew();
        int kills = 0, midWrite = 0, fromBackup = 0, lastSeen = 0;

        while (clock.Elapsed < TimeSpan.FromSeconds(6) || kills < 5)
        {
            using var child = StartWriter(dir.Path);
            var reported = 0;
            child.OutputDataReceived += (_, e) =>
            {
                if (int.TryParse(e.Data, out var g))
                {
                    Volatile.Write(ref reported, g);
                }
            };
            child.BeginOutputReadLine();

            // Let it save at least once in this life, then strike at a random moment of the loop.
            var started = Stopwatch.StartNew();
            while (Volatile.Read(ref reported) <= lastSeen && started.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(1);
            }

            Assert.True(Volatile.Read(ref reported) > lastSeen, "the writer never saved");
            Thread.Sleep(random.Next(0, 40));
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            kills++;
            var durable = Volatile.Read(ref reported);
            if (File.Exists(dir["store.json.tmp"]))
            {
                midWrite++;
            }

            var store = new KeyValueStore(dir.Path);
            Assert.Empty(store.SetAsideFiles);
            fromBackup += store.Origin == StoreOrigin.Backup ? 1 : 0;
            var gen = store.GetInt("gen");

            // A save that was reported is on the disk; at most the one after it got there too.
            Assert.InRange(gen, durable, durable + 1);
            Assert.Equal(Blob('a', gen), store.GetString("a"));
            Assert.Equal(Blob('b', gen), store.GetString("b"));
            Assert.Equal(gen + 0.5f, store.GetFloat("f"));
            lastSeen = gen;
        }

        output.WriteLine($"{kills} kills, {midWrite} during a write, {fromBackup} loaded from the backup, last generation {lastSeen}");
        Assert.True(midWrite > 0, "no kill landed during a write, so the test proved nothing");
    }

    /// <summary>The child: saves ever newer generations of large values until it is killed.</summary>
    public static int RunWriter(string folder)
    {
        var store = new KeyValueStore(folder);
        for (var gen = store.GetInt("gen") + 1; ; gen++)
        {
            store.SetInt("gen", gen);
            store.SetString("a", Blob('a', gen));
            store.SetString("b", Blob('b', gen));
            store.SetFloat("f", gen + 0.5f);
            store.Save();
            Console.Out.WriteLine(gen);
            Console.Out.Flush();
        }
    }

    private static string Blob(char c, int gen) => new string(c, BlobLength) + gen;

    private static Process StartWriter(string folder)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(StoreCrashTests).Assembly.Location);
        info.ArgumentList.Add(WriterRole);
        info.ArgumentList.Add(folder);
        return Process.Start(info)!;
    }
}
