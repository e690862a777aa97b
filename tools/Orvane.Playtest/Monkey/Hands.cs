using System.Numerics;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Driving;

namespace Orvane.Playtest.Monkey;

/// <summary>Something on the screen a press reaches now: its object and the point to press.</summary>
internal readonly record struct Target(SceneObject Object, Vector2 At)
{
    public string Name => Object.Name;
}

/// <summary>What the monkey's hands do on a world: find what can be pressed, press, drag, type and turn the wheel, all as input events.</summary>
internal sealed class Hands(Random rng)
{
    private static readonly (int W, int H)[] Sizes = [(1366, 768), (1024, 768), (2400, 1080), (800, 600), (1920, 1080), (768, 1024), (3440, 1440), (480, 320), (1080, 2400)];

    public Driver Driver { get; set; } = null!;

    private World World => Driver.World;

    /// <summary>Every widget a press would reach now, top to bottom of the interface.</summary>
    public List<Target> Pressable()
    {
        var found = new List<Target>();
        // Locating lays the interface out, which may reorder the canvases: the candidates are gathered first.
        var candidates = EventSystem.Of(World).CanvasesInDrawOrder().ToList()
            .SelectMany(static c => c.SceneObject.SelfAndDescendants()).Where(static o => o.ActiveInHierarchy && Answers(o)).ToList();
        foreach (var o in candidates)
        {
            if (Driver.TryLocate(o, out var at))
            {
                found.Add(new Target(o, at));
            }
        }

        return found;
    }

    public bool TryFind(string name, out Target target)
    {
        target = default;
        if (Driver.TryFind(name) is { } o && Driver.TryLocate(o, out var at))
        {
            target = new Target(o, at);
            return true;
        }

        return false;
    }

    private static bool Answers(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is Selectable or IPointerClick or IPointerDown or IBeginDrag)
            {
                return true;
            }
        }

        return false;
    }

    public Vector2 AnyPoint() => new(rng.NextSingle() * World.Screen.Width, rng.NextSingle() * World.Screen.Height);

    /// <summary>A cell of the board when the scene has one on the screen, else anywhere.</summary>
    public Vector2 AnyCell()
    {
        if (Driver.Cells is { } cells && cells.TryLocateCell(rng.Next(9), rng.Next(14), out var p))
        {
            return p;
        }

        return AnyPoint();
    }

    /// <summary>A click as a mouse gives it; now and then one whose press and release come in the same frame, or two in a row.</summary>
    public void Click(Vector2 at)
    {
        switch (rng.Next(12))
        {
            case 0:
                Driver.ClickAt(at, button: 1);
                break;
            case 1:
                World.Input.Push(new InputEvent.PointerMove(at.X, at.Y));
                World.Input.Push(new InputEvent.PointerButton(0, true, at.X, at.Y));
                World.Input.Push(new InputEvent.PointerButton(0, false, at.X, at.Y));
                Driver.Frames(2);
                break;
            case 2:
                Driver.ClickAt(at).ClickAt(at);
                break;
            default:
                Driver.ClickAt(at);
                break;
        }
    }

    /// <summary>Two fingers at once, moving apart or together, then the pointer leaves the window.</summary>
    public void Pinch(Vector2 centre)
    {
        var spread = new Vector2(40 + (rng.NextSingle() * 200), 0);
        var grow = rng.Next(2) == 0 ? 1.8f : 0.4f;
        World.Input.Push(new InputEvent.Finger(1, TouchPhase.Began, centre.X - spread.X, centre.Y));
        World.Input.Push(new InputEvent.Finger(2, TouchPhase.Began, centre.X + spread.X, centre.Y));
        Driver.Frames();
        for (var i = 1; i <= 6; i++)
        {
            var d = spread * (1 + ((grow - 1) * i / 6f));
            World.Input.Push(new InputEvent.Finger(1, TouchPhase.Moved, centre.X - d.X, centre.Y));
            World.Input.Push(new InputEvent.Finger(2, TouchPhase.Moved, centre.X + d.X, centre.Y));
            Driver.Frames();
        }

        World.Input.Push(new InputEvent.Finger(1, TouchPhase.Ended, centre.X - (spread.X * grow), centre.Y));
        World.Input.Push(new InputEvent.Finger(2, rng.Next(3) == 0 ? TouchPhase.Canceled : TouchPhase.Ended, centre.X + (spread.X * grow), centre.Y));
        World.Input.Push(new InputEvent.PointerLeave());
        Driver.Frames(2);
    }

    /// <summary>A press at one point carried to another by mouse or finger, slow or in one jump.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        var steps = rng.Next(1, 16);
        if (rng.Next(4) == 0)
        {
            Driver.FingerDrag(from, to, steps, finger: 1 + rng.Next(2));
        }
        else
        {
            Driver.Drag(from, to, steps);
        }
    }

    public void Tap(Vector2 at) => Driver.TapAt(at, finger: 1 + rng.Next(2));

    public void Key()
    {
        KeyCode[] keys = [KeyCode.Escape, KeyCode.Escape, KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.Backspace, KeyCode.R, KeyCode.Tab, KeyCode.LeftArrow, KeyCode.F3, KeyCode.Alpha1, KeyCode.Delete];
        Driver.Key(keys[rng.Next(keys.Length)]);
    }

    public void Wheel()
    {
        Driver.MoveTo(AnyPoint());
        for (var i = rng.Next(1, 6); i > 0; i--)
        {
            World.Input.Push(new InputEvent.Wheel(0, rng.Next(2) == 0 ? -1 : 1));
            Driver.Frames();
        }
    }

    /// <summary>The window takes another size: one of the sizes the game is judged at, or any other.</summary>
    public void Resize()
    {
        var (w, h) = rng.Next(3) == 0 ? (rng.Next(640, 2600), rng.Next(480, 1500)) : Sizes[rng.Next(Sizes.Length)];
        World.Screen.Resize(w, h);
        Driver.Frames();
    }

    /// <summary>Clears the focused field and types into it.</summary>
    public void Retype(string text)
    {
        World.Input.Push(new InputEvent.Key(KeyCode.End, true));
        Driver.Frames();
        World.Input.Push(new InputEvent.Key(KeyCode.End, false));
        for (var i = 0; i < 40; i++)
        {
            World.Input.Push(new InputEvent.Key(KeyCode.Backspace, true));
            Driver.Frames();
            World.Input.Push(new InputEvent.Key(KeyCode.Backspace, false));
        }

        Driver.Frames();
        if (text.Length > 0)
        {
            Driver.Type(text);
        }
    }

    public string Words()
    {
        string[] words = ["Lagoon", "Reef", "árvíztűrő", "Run", "  ", "Palm", "🌴", "x", "Coral Bay", "12345", "a\"b", "../..", "Tükörfúrógép"];
        return string.Join(' ', Enumerable.Range(0, rng.Next(1, 4)).Select(_ => words[rng.Next(words.Length)]));
    }
}
