/*
 * Starts this same program as a child process and turns what it prints into a stream of events.
 * Standard output lines that parse as a SideEvent go into the queue given by the caller, paired
 * with this child, so one reader can follow several children. Other output is kept as a short tail
 * for error messages. Orders travel the other way, over the child's standard input.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Orvane.Playtest.VersusMatch;

/// <summary>One side of the two-device run: this tool again, in a process of its own, playing "versus-side".</summary>
internal sealed class Child : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// Concurrent because the output and error handlers add lines from background threads while
    /// Tail may be read elsewhere.
    /// </summary>
    private readonly ConcurrentQueue<string> tail = new();

    public Child(string name, string matches, int seed, BlockingCollection<(Child, SideEvent?)> events)
    {
        Name = name;
        var self = Environment.ProcessPath ?? throw new PlaytestException("the path of this program is unknown");
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // Run as "dotnet Orvane.Playtest.dll", the child needs the assembly named first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        foreach (var a in (string[])["versus-side", "--matches", matches, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            start.ArgumentList.Add(a);
        }

        process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, e) =>
        {
            // Null marks the end of the stream, not an empty line.
            if (e.Data is null)
            {
                return;
            }

            if (SideEvent.Parse(e.Data) is { } ev)
            {
                events.Add((this, ev));
            }
            else
            {
                Keep(e.Data);
            }
        };
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        // A null event tells the reader of the queue that this child has exited.
        process.Exited += (_, _) => events.Add((this, null));
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Name { get; }

    public int Pid => process.Id;

    /// <summary>
    /// Set by Kill alone, so an intended end can be told from a crash; Dispose leaves it as it is.
    /// </summary>
    public bool Killed { get; private set; }

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Reads -1 while the process still runs.
    /// </summary>
    public int ExitCode => process.HasExited ? process.ExitCode : -1;

    /// <summary>The last lines the side wrote besides its events: its failure, if it failed.</summary>
    public string Tail => string.Join('\n', tail);

    public void Tell(string order)
    {
        process.StandardInput.WriteLine(order);
        process.StandardInput.Flush();
    }

    public void Kill()
    {
        // Set before the kill, so it is already true when the exit event arrives.
        Killed = true;
        process.Kill();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }

        process.Dispose();
    }

    private void Keep(string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
        {
            return;
        }

        tail.Enqueue(line);
        // Keeps 30 lines: the 31st pushes out the oldest.
        while (tail.Count > 30)
        {
            tail.TryDequeue(out _);
        }
    }
}
