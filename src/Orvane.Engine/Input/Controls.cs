/*
 * Gives components static access to input by forwarding each member to the current world's
 * InputState; nothing is cached here, so the per-frame answers are those left by that state's
 * latest BeginFrame.
 */
using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Input;

/// <summary>The current world's input, for components: keys, the pointer, touches and named axes.</summary>
public static class Controls
{
    /// <summary>
    /// Read again on every call, so a change of World.Current takes effect at once.
    /// </summary>
    private static InputState State => World.Current.Input;

    public static bool Key(KeyCode k) => State.Key(k);
    public static bool KeyDown(KeyCode k) => State.KeyDown(k);
    public static bool KeyUp(KeyCode k) => State.KeyUp(k);
    public static bool AnyKeyDown => State.AnyKeyDown;

    public static bool Button(int b) => State.Button(b);
    public static bool ButtonDown(int b) => State.ButtonDown(b);
    public static bool ButtonUp(int b) => State.ButtonUp(b);

    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 Scroll => State.Scroll;
    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static string TypedText => State.TypedText;
    public static float Axis(string name) => State.Axis(name);
}
