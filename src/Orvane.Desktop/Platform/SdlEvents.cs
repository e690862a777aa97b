/*
 * Empties SDL's event queue into the world's input, turning each event it knows into an
 * InputEvent. Pump polls until nothing is left and passes each event to Handle, in the order SDL
 * queued them. Positions are scaled from window coordinates or touch fractions to drawable pixels
 * and turned to count from the bottom, using the world's screen height. That makes SyncScreen part
 * of the path: the screen must hold the current size before positions are converted.
 */
using System.Runtime.InteropServices;
using Orvane.Engine;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop.Platform;

/// <summary>
/// Drains the window's event queue into the world: pointer, keys, text, fingers and wheel as input
/// events in drawable pixels from the bottom-left, and size changes onto the world's screen first, so a
/// click right after a resize lands where it was aimed.
/// </summary>
public sealed unsafe class SdlEvents(SdlWindow window)
{
    /// <summary>
    /// Nothing here sets it back to false, so one request lasts for the life of the object.
    /// </summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every pointer button press is written to the log, for checking that quick clicks arrive.</summary>
    public bool LogClicks { get; set; }

    public void Pump(World world)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // Each event is dealt with before the next poll, which overwrites the same struct.
            Handle(world, &e);
        }
    }

    private void Handle(World world, SDL_Event* e)
    {
        var input = world.Input;
        switch (e->Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // One change of size may raise several of these events; syncing again only puts
                // the window's present size on the screen.
                SyncScreen(world);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.Push(new InputEvent.PointerLeave());
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Mouse events that SDL makes from touches carry this id. They are skipped because
                // the fingers are pushed on their own and would count twice.
                if (e->motion.which != SDL_TOUCH_MOUSEID)
                {
                    var (x, y) = ToPixels(world, e->motion.x, e->motion.y);
                    input.Push(new InputEvent.PointerMove(x, y));
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e->button.which != SDL_TOUCH_MOUSEID && ButtonIndex(e->button.button) is { } button)
                {
                    var (x, y) = ToPixels(world, e->button.x, e->button.y);
                    var down = (bool)e->button.down;
                    input.Push(new InputEvent.PointerButton(button, down, x, y));
                    if (LogClicks && down)
                    {
                        Log.Info($"Pointer button {button} down at ({x:0}, {y:0})");
                    }
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                {
                    // A flipped wheel reports its amounts with the opposite sign, so -1 turns both
                    // axes back.
                    var flip = e->wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                    input.Push(new InputEvent.Wheel(e->wheel.x * flip, e->wheel.y * flip));
                    break;
                }

            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                // Repeats are dropped, so a held key gives one press and one release; repeated
                // characters still come as text events.
                if (!e->key.repeat && KeyMap.From(e->key.key, e->key.scancode) is var code && code != KeyCode.None)
                {
                    input.Push(new InputEvent.Key(code, e->key.down));
                }

                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // The text is copied out of SDL's memory into a managed string; a null or empty
                // one pushes nothing.
                if (Marshal.PtrToStringUTF8((IntPtr)e->text.text) is { Length: > 0 } text)
                {
                    input.Push(new InputEvent.Text(text));
                }

                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                {
                    var phase = e->Type switch
                    {
                        SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
                        SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
                        SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
                        _ => TouchPhase.Canceled,
                    };
                    var screen = world.Screen;
                    // The 64-bit finger id is cut to its low 32 bits, and unchecked lets a large
                    // one wrap instead of throwing.
                    var id = unchecked((int)(ulong)e->tfinger.fingerID);
                    // Finger positions are fractions of the window from the top-left: y = 0.25 on
                    // a screen 800 high gives 600 from the bottom.
                    input.Push(new InputEvent.Finger(id, phase, e->tfinger.x * screen.Width, (1f - e->tfinger.y) * screen.Height));
                    break;
                }
        }
    }

    /// <summary>Puts the window's drawable size and density on the world's screen.</summary>
    public void SyncScreen(World world)
    {
        var (w, h) = window.PixelSize;
        world.Screen.Resize(w, h, window.PixelDensity);
    }

    private (float X, float Y) ToPixels(World world, float x, float y)
    {
        // At density 2 on a screen 800 high, the window point (100, 50) becomes (200, 700).
        var d = window.PixelDensity;
        return (x * d, world.Screen.Height - y * d);
    }

    /// <summary>
    /// SDL counts left, middle, right as 1, 2, 3 and the game takes left, right, middle as 0, 1, 2,
    /// so the last two change places. Other buttons give null and are ignored.
    /// </summary>
    private static int? ButtonIndex(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => null,
    };
}
