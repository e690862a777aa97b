using System.Numerics;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Driving;

/// <summary>A failed expectation of a driven run: a widget that is not there, a wait that timed out.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>Finds where on the screen something can be pressed: a widget by its rectangle, a cell by the camera.</summary>
public interface IScreenLocator
{
    /// <summary>The screen point (pixels, bottom-left origin) to press the object at, if it can be pressed now.</summary>
    bool TryLocate(SceneObject target, out Vector2 screenPoint);
}

/// <summary>Finds the screen point of a board cell by its row and column.</summary>
public interface ICellLocator
{
    bool TryLocateCell(int row, int col, out Vector2 screenPoint);
}

/// <summary>
/// Plays a world the way a person does: it finds widgets by name and cells by row and column, and acts
/// only through input events, one frame at a time on the world's own loop. The tests and the playtest
/// tool share it.
/// </summary>
public sealed class Driver(World world, double frameSeconds = 1.0 / 30.0)
{
    private readonly List<IScreenLocator> locators = [];

    public World World { get; } = world;
    public double FrameSeconds { get; set; } = frameSeconds;

    /// <summary>Called after every frame the driver runs: the window draws, a benchmark measures.</summary>
    public Action? AfterFrame { get; set; }

    public ICellLocator? Cells { get; set; }

    public Driver Use(IScreenLocator locator)
    {
        locators.Add(locator);
        return this;
    }

    public Driver Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Frame(FrameSeconds);
            AfterFrame?.Invoke();
        }

        return this;
    }

    public Driver Seconds(float seconds) => Frames(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds)));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="timeoutSeconds"/> of game-loop time.</summary>
    public Driver Until(Func<bool> condition, float timeoutSeconds, string what)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return this;
            }

            Frames();
        }

        return condition() ? this : throw new DriverException($"Timed out after {timeoutSeconds} s waiting for {what}.");
    }

    /// <summary>The active object with this name; fails when there is none.</summary>
    public SceneObject Find(string name) =>
        TryFind(name) ?? throw new DriverException($"No active object named '{name}'. {Nearby(name)}");

    public SceneObject? TryFind(string name) => World.Find(name);

    /// <summary>Presses and releases the named widget where it shows on the screen.</summary>
    public Driver Press(string name)
    {
        var target = Find(name);
        if (!TryLocate(target, out var point))
        {
            throw new DriverException($"'{name}' is not on the screen or cannot be pressed now.");
        }

        return ClickAt(point);
    }

    public bool CanPress(string name) => TryFind(name) is { } o && TryLocate(o, out _);

    public Driver PressCell(int row, int col) => ClickAt(CellPoint(row, col));

    public Vector2 CellPoint(int row, int col)
    {
        if (Cells is null || !Cells.TryLocateCell(row, col, out var point))
        {
            throw new DriverException($"Cell ({row}, {col}) is not on the screen.");
        }

        return point;
    }

    public bool TryLocate(SceneObject target, out Vector2 point)
    {
        foreach (var locator in locators)
        {
            if (locator.TryLocate(target, out point))
            {
                return true;
            }
        }

        point = default;
        return false;
    }

    public Driver MoveTo(Vector2 point)
    {
        World.Input.Push(new InputEvent.PointerMove(point.X, point.Y));
        return Frames();
    }

    /// <summary>A click as a mouse gives it: move, press, release, each answered by a frame.</summary>
    public Driver ClickAt(Vector2 point, int button = 0)
    {
        World.Input.Push(new InputEvent.PointerMove(point.X, point.Y));
        World.Input.Push(new InputEvent.PointerButton(button, true, point.X, point.Y));
        Frames();
        World.Input.Push(new InputEvent.PointerButton(button, false, point.X, point.Y));
        return Frames(2);
    }

    /// <summary>Presses at one point, moves in steps to another and lets go there.</summary>
    public Driver Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        World.Input.Push(new InputEvent.PointerMove(from.X, from.Y));
        World.Input.Push(new InputEvent.PointerButton(0, true, from.X, from.Y));
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            World.Input.Push(new InputEvent.PointerMove(p.X, p.Y));
            Frames();
        }

        World.Input.Push(new InputEvent.PointerButton(0, false, to.X, to.Y));
        return Frames(2);
    }

    /// <summary>The same drag made by a finger on a touch screen.</summary>
    public Driver FingerDrag(Vector2 from, Vector2 to, int steps = 8, int finger = 1)
    {
        World.Input.Push(new InputEvent.Finger(finger, TouchPhase.Began, from.X, from.Y));
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            World.Input.Push(new InputEvent.Finger(finger, TouchPhase.Moved, p.X, p.Y));
            Frames();
        }

        World.Input.Push(new InputEvent.Finger(finger, TouchPhase.Ended, to.X, to.Y));
        return Frames(2);
    }

    /// <summary>Carries the named widget's press onto a cell, by mouse or finger: a tower dragged from its build button.</summary>
    public Driver DragToCell(string name, int row, int col, int steps = 10, bool finger = false)
    {
        var target = Find(name);
        if (!TryLocate(target, out var from))
        {
            throw new DriverException($"'{name}' is not on the screen or cannot be pressed now.");
        }

        var to = CellPoint(row, col);
        return finger ? FingerDrag(from, to, steps) : Drag(from, to, steps);
    }

    /// <summary>A tap as a finger gives it.</summary>
    public Driver TapAt(Vector2 point, int finger = 1)
    {
        World.Input.Push(new InputEvent.Finger(finger, TouchPhase.Began, point.X, point.Y));
        Frames();
        World.Input.Push(new InputEvent.Finger(finger, TouchPhase.Ended, point.X, point.Y));
        return Frames(2);
    }

    public Driver Key(KeyCode key)
    {
        World.Input.Push(new InputEvent.Key(key, true));
        Frames();
        World.Input.Push(new InputEvent.Key(key, false));
        return Frames();
    }

    public Driver Type(string text)
    {
        World.Input.Push(new InputEvent.Text(text));
        return Frames();
    }

    private string Nearby(string name)
    {
        var names = World.Roots.SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy && o.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
            .Select(o => o.Name).Distinct().Take(8).ToList();
        return names.Count == 0 ? "" : $"Similar: {string.Join(", ", names)}.";
    }
}
