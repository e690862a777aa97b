using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Playtest;

/// <summary>
/// Gives the playtest a display to draw on: the one it was started with, or else a virtual display of
/// its own for as long as it runs, so that pictures can be taken on a machine without a screen.
/// </summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    private VirtualDisplay(Process? server) => this.server = server;

    public static VirtualDisplay Ensure()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return new VirtualDisplay(null);
        }

        var number = Enumerable.Range(90, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        Process? server;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 2560x1440x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Without the virtual display server the game reports that there is no display.
            return new VirtualDisplay(null);
        }

        var socket = $"/tmp/.X11-unix/X{number}";
        for (var i = 0; i < 100 && !File.Exists(socket); i++)
        {
            Thread.Sleep(50);
        }

        var display = $":{number}";
        Environment.SetEnvironmentVariable("DISPLAY", display);

        // The window library reads the process environment, which the runtime's own copy does not reach.
        _ = SetEnv("DISPLAY", display, 1);
        return new VirtualDisplay(server);
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            // A polite stop lets the server remove its socket and lock files.
            _ = Kill(server.Id, 15);
            if (!server.WaitForExit(2000))
            {
                server.Kill();
            }
        }

        server?.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
