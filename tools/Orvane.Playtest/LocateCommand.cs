/*
 * Opens the scene in a hidden window, plays the steps in their order and prints one line with the
 * x and y of the widget or cell. Run splits the step text, Step turns each piece into driver
 * calls, and Where finds the final point once they have all been played. A step or name that
 * cannot be resolved stops the command with an exception before anything is printed, so a caller
 * that gets a line can use it.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using Orvane.Content.Scenes.Battle;
using Orvane.Desktop;

namespace Orvane.Playtest;

/// <summary>
/// Where a named widget, or a board cell ("cell:ROW,COL"), shows in the window, in window coordinates from
/// the top-left, for outside tools. Steps played first reach widgets that show only later: "press NAME",
/// "tap ROW COL", "drag NAME ROW COL" and "wait SECONDS", separated by semicolons.
/// </summary>
internal static class LocateCommand
{
    public static Command Create()
    {
        var scene = new Argument<string>("SCENE");
        var name = new Argument<string>("NAME") { Description = "The widget's name, or cell:ROW,COL" };
        var size = Options.Size();
        var steps = new Option<string>("--after") { Description = "Steps to play first, e.g. \"press card; drag build-1 3 5; wait 2; tap 3 5\"", DefaultValueFactory = _ => "" };
        var command = new Command("locate", "Print where a widget of a scene shows: x y from the window's top-left") { scene, name, size, steps };
        command.SetAction(parsed => Run(parsed.GetValue(scene)!, parsed.GetValue(name)!, parsed.GetValue(size)!, parsed.GetValue(steps)!));
        return command;
    }

    private static int Run(string scene, string name, string sizeText, string steps)
    {
        var (width, height) = Options.ParseSize(sizeText);
        var dataDir = Options.FreshDataDir("locate");
        using var host = GameHost.Create(new GameOptions { DataDir = dataDir, Scene = scene, Width = width, Height = height, Sound = false, Strict = true }, visible: false);
        var play = new Play(host);
        // Set before the steps run, because tap, drag and cell: names are given as board cells and
        // not as widgets.
        play.Driver.Cells = new BoardCells(host.World);

        // Positions come from the layout alone: the steps need not be drawn.
        play.Driver.AfterFrame = null;
        play.Settle();
        foreach (var step in steps.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Words are parted at spaces, so "drag build-1 3 5" gives four words, and a widget
            // whose name holds a space cannot be named in a step.
            Step(play, step.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }

        var point = Where(play, name);
        var density = host.World.Screen.PixelDensity;
        var x = (int)MathF.Round(point.X / density);
        // The driver's y grows upwards and the printed one downwards: at height 768 and density 1,
        // a point at y 100 prints as 668.
        var y = (int)MathF.Round((host.World.Screen.Height - point.Y) / density);
        Console.WriteLine($"{x} {y}");
        return 0;
    }

    private static Vector2 Where(Play play, string name)
    {
        if (name.StartsWith("cell:", StringComparison.Ordinal))
        {
            // The five characters of "cell:" are cut off, so "cell:3,5" leaves "3,5", row 3 and
            // column 5.
            var at = name[5..].Split(',');
            return play.Driver.CellPoint(Int(at[0]), Int(at[1]));
        }

        var target = play.Driver.Find(name);
        return play.Driver.TryLocate(target, out var point) ? point : throw new PlaytestException($"'{name}' is not on the screen.");
    }

    private static void Step(Play play, string[] words)
    {
        var d = play.Driver;
        // The word count is part of each match: "tap 3" falls through to the exception just as an
        // unknown verb does.
        switch (words)
        {
            case ["press", var widget]:
                d.Press(widget).Seconds(0.3f);
                break;
            case ["tap", var row, var col]:
                d.PressCell(Int(row), Int(col)).Seconds(0.3f);
                break;
            case ["drag", var widget, var row, var col]:
                d.DragToCell(widget, Int(row), Int(col)).Seconds(0.3f);
                break;
            case ["wait", var seconds]:
                // Read with the invariant culture, so "0.5" means half a second whatever the
                // machine's language.
                d.Seconds(float.Parse(seconds, CultureInfo.InvariantCulture));
                break;
            default:
                throw new PlaytestException($"Unknown step '{string.Join(' ', words)}'.");
        }
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
