namespace Orvane.Engine.Input;

/// <summary>The keys the game reads; the window maps its own key codes onto these.</summary>
public enum KeyCode
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Return, Escape, Backspace, Delete, Tab,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen, in pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, TouchPhase Phase);

/// <summary>What the window reports, in order; positions in pixels from the bottom-left corner.</summary>
public abstract record InputEvent
{
    public sealed record PointerMove(float X, float Y) : InputEvent;

    public sealed record PointerButton(int Button, bool Down, float X, float Y) : InputEvent;

    public sealed record Wheel(float Dx, float Dy) : InputEvent;

    public sealed record Key(KeyCode Code, bool Down) : InputEvent;

    public sealed record Text(string Typed) : InputEvent;

    public sealed record Finger(int FingerId, TouchPhase Phase, float X, float Y) : InputEvent;

    /// <summary>The pointer left the window: hover ends.</summary>
    public sealed record PointerLeave : InputEvent;
}
