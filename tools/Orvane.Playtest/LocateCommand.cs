using System.CommandLine;
using Orvane.Desktop;

namespace Orvane.Playtest;

/// <summary>Where a named widget shows in the window, in window coordinates from the top-left, for outside tools.</summary>
internal static class LocateCommand
{
    public static Command Create()
    {
        var scene = new Argument<string>("SCENE");
        var name = new Argument<string>("NAME") { Description = "The widget's name" };
        var size = Options.Size();
        var command = new Command("locate", "Print where a widget of a scene shows: x y from the window's top-left") { scene, name, size };
        command.SetAction(parsed => Run(parsed.GetValue(scene)!, parsed.GetValue(name)!, parsed.GetValue(size)!));
        return command;
    }

    private static int Run(string scene, string name, string sizeText)
    {
        var (width, height) = Options.ParseSize(sizeText);
        var dataDir = Options.FreshDataDir("locate");
        using var host = GameHost.Create(new GameOptions { DataDir = dataDir, Scene = scene, Width = width, Height = height, Sound = false, Strict = true }, visible: false);
        var play = new Play(host);
        play.Settle();
        var target = play.Driver.Find(name);
        if (!play.Driver.TryLocate(target, out var point))
        {
            throw new PlaytestException($"'{name}' is not on the screen.");
        }

        var density = host.World.Screen.PixelDensity;
        var x = (int)MathF.Round(point.X / density);
        var y = (int)MathF.Round((host.World.Screen.Height - point.Y) / density);
        Console.WriteLine($"{x} {y}");
        return 0;
    }
}
