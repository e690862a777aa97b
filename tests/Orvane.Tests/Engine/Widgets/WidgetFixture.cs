using System.Numerics;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Tests.Engine.Widgets;

/// <summary>A world with a screen, where interface trees are built and pressed through real input events.</summary>
internal sealed class WidgetFixture : IDisposable
{
    public WidgetFixture(int width = 1366, int height = 768)
    {
        World = new World { Strict = true };
        World.Screen.Resize(width, height);
    }

    public World World { get; }

    public EventSystem Events => EventSystem.Of(World);

    public static SceneObject Node(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var o = SceneObject.With(name, x => new UiRect(x));
        if (parent is not null)
        {
            o.Transform.SetParent(parent, worldPositionStays: false);
        }

        ((UiRect)o.Transform).Set(anchorMin, anchorMax, new Vector2(0.5f), position, size);
        return o;
    }

    /// <summary>A root canvas in the world, with children built by the caller.</summary>
    public SceneObject Canvas(string name = "canvas", int sortOrder = 0, params SceneObject[] children)
    {
        var root = SceneObject.With(name, x => new UiRect(x)).With<Canvas>(c => c.SortOrder = sortOrder);
        foreach (var c in children)
        {
            c.Transform.SetParent(root.Transform, worldPositionStays: false);
        }

        World.Add(root);
        Frame();
        return root;
    }

    /// <summary>A button of a size at a canvas position (its centre), counting its clicks.</summary>
    public static SceneObject Button(string name, Vector2 center, Vector2 size, List<string> clicks)
    {
        var o = Node(name, Vector2.Zero, Vector2.Zero, center, size).With<UiImage>();
        o.AddComponent<Button>().OnClick.Add(() => clicks.Add(name));
        return o;
    }

    public void Frame(double seconds = 1 / 60.0) => World.Frame(seconds);

    /// <summary>Presses and releases the mouse at a screen point, a frame for each, as the window would.</summary>
    public void Click(Vector2 screen)
    {
        World.Input.Push(new InputEvent.PointerMove(screen.X, screen.Y));
        World.Input.Push(new InputEvent.PointerButton(0, true, screen.X, screen.Y));
        World.Input.Push(new InputEvent.PointerButton(0, false, screen.X, screen.Y));
        Frame();
        Frame();
    }

    public void Click(SceneObject o) => Click(((UiRect)o.Transform).ScreenCenter);

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        World.Input.Push(new InputEvent.PointerButton(0, true, from.X, from.Y));
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            World.Input.Push(new InputEvent.PointerMove(p.X, p.Y));
            Frame();
        }

        World.Input.Push(new InputEvent.PointerButton(0, false, to.X, to.Y));
        Frame();
    }

    public void Dispose() => World.Dispose();
}
