using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>What a widget learns of a pointer: where it is, where it was pressed and what it moved.</summary>
public sealed class PointerEvent
{
    /// <summary>-1 for the mouse and the first finger; a finger's id for other fingers.</summary>
    public int PointerId { get; internal set; } = -1;

    /// <summary>Screen pixels from the bottom-left corner.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Scroll { get; internal set; }

    /// <summary>The object the pointer is over, whatever handles the event.</summary>
    public SceneObject? Over { get; internal set; }

    /// <summary>The object that took the press, while it is held.</summary>
    public SceneObject? Pressed { get; internal set; }
    public bool Dragging { get; internal set; }

    internal SceneObject? clickTarget;
    internal SceneObject? dragTarget;
    internal bool held;
    internal bool eligibleForClick;
    internal readonly List<SceneObject> hoverChain = [];
}

public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExit
{
    void OnPointerExit(PointerEvent e);
}

public interface IPointerDown
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUp
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Pressed and released over the same handler without dragging in between.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent e);
}

public interface IBeginDrag
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDrag
{
    void OnDrag(PointerEvent e);
}

public interface IEndDrag
{
    void OnEndDrag(PointerEvent e);
}

public interface IScroll
{
    void OnScroll(PointerEvent e);
}

/// <summary>Takes the keyboard while focused: text fields.</summary>
public interface IFocusable
{
    void OnFocus();

    void OnBlur();
}
