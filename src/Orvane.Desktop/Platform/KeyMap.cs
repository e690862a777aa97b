/*
 * Turns the keycode and scancode of an SDL key event into the game's KeyCode by a series of tests,
 * the first match winning. Letters, digits and a few signs go by keycode; function keys and the
 * named keys go by scancode. A key that matches nothing gives KeyCode.None, which SdlEvents drops.
 */
using Orvane.Engine.Input;
using SDL;

namespace Orvane.Desktop.Platform;

/// <summary>SDL's keys onto the game's: letters and digits by the layout's meaning, the rest by position.</summary>
internal static class KeyMap
{
    public static KeyCode From(SDL_Keycode key, SDL_Scancode scancode)
    {
        var k = (uint)key;
        // SDL's keycode for a letter key is the lowercase character, so 'c' is 2 past 'a' and
        // gives KeyCode.A + 2. This needs KeyCode to list its letters in order without gaps, and
        // likewise its digits below.
        if (k is >= 'a' and <= 'z')
        {
            return KeyCode.A + (int)(k - 'a');
        }

        if (k is >= '0' and <= '9')
        {
            return KeyCode.Alpha0 + (int)(k - '0');
        }

        switch (k)
        {
            case ' ': return KeyCode.Space;
            case '-': return KeyCode.Minus;
            case '=': return KeyCode.Equals;
            case ',': return KeyCode.Comma;
            case '.': return KeyCode.Period;
        }

        if (scancode is >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12)
        {
            // F5 lies 4 past F1 in SDL's scancodes, so KeyCode must keep F1 to F12 in sequence.
            return KeyCode.F1 + (scancode - SDL_Scancode.SDL_SCANCODE_F1);
        }

        return scancode switch
        {
            SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => KeyCode.Return,
            SDL_Scancode.SDL_SCANCODE_ESCAPE => KeyCode.Escape,
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => KeyCode.Backspace,
            SDL_Scancode.SDL_SCANCODE_DELETE => KeyCode.Delete,
            SDL_Scancode.SDL_SCANCODE_TAB => KeyCode.Tab,
            SDL_Scancode.SDL_SCANCODE_LEFT => KeyCode.LeftArrow,
            SDL_Scancode.SDL_SCANCODE_RIGHT => KeyCode.RightArrow,
            SDL_Scancode.SDL_SCANCODE_UP => KeyCode.UpArrow,
            SDL_Scancode.SDL_SCANCODE_DOWN => KeyCode.DownArrow,
            SDL_Scancode.SDL_SCANCODE_LSHIFT => KeyCode.LeftShift,
            SDL_Scancode.SDL_SCANCODE_RSHIFT => KeyCode.RightShift,
            SDL_Scancode.SDL_SCANCODE_LCTRL => KeyCode.LeftControl,
            SDL_Scancode.SDL_SCANCODE_RCTRL => KeyCode.RightControl,
            SDL_Scancode.SDL_SCANCODE_LALT => KeyCode.LeftAlt,
            SDL_Scancode.SDL_SCANCODE_RALT => KeyCode.RightAlt,
            SDL_Scancode.SDL_SCANCODE_HOME => KeyCode.Home,
            SDL_Scancode.SDL_SCANCODE_END => KeyCode.End,
            SDL_Scancode.SDL_SCANCODE_PAGEUP => KeyCode.PageUp,
            SDL_Scancode.SDL_SCANCODE_PAGEDOWN => KeyCode.PageDown,
            _ => KeyCode.None,
        };
    }
}
