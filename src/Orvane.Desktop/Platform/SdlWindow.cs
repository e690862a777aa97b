/*
 * Owns SDL's video start-up, one window and its OpenGL context, from Open to Dispose. Open sets
 * the hints, starts SDL, asks for the GL attributes, then makes the window and the context and
 * leaves that context current; a failure at one of these creation steps undoes the earlier ones
 * and throws DesktopException. The other members pass straight to SDL with the stored handles, so
 * they are for use before Dispose, which clears both.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop.Platform;

/// <summary>
/// The game's window with its GL 3.3 core context. Sizes are in drawable pixels; a HiDPI display
/// reports a pixel density above 1.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private SDL_Window* window;
    private SDL_GLContextState* context;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context, bool vsync)
    {
        this.window = window;
        this.context = context;
        VSync = vsync;
    }

    public bool VSync { get; }

    /// <summary>The window's id, to tell its events from others'.</summary>
    public SDL_WindowID Id => SDL_GetWindowID(window);

    public static SdlWindow Open(string title, int width, int height, bool visible)
    {
        // Touch arrives as fingers; the mouse copies SDL would make of them would count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The reverse is off too, so a mouse click does not also arrive as a finger.
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            throw new DesktopException($"cannot open a window: no display ({SDL_GetError()}).");
        }

        // These must be set before the window is created, since SDL picks the window's pixel
        // format from them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (!visible)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        }

        var w = SDL_CreateWindow(title, width, height, flags);
        if (w == null)
        {
            // The error text is read before the clean-up, whose own SDL calls could replace it.
            var error = SDL_GetError();
            SDL_Quit();
            throw new DesktopException($"cannot open a window with OpenGL 3.3 ({error}).");
        }

        var ctx = SDL_GL_CreateContext(w);
        if (ctx == null)
        {
            var error = SDL_GetError();
            SDL_DestroyWindow(w);
            SDL_Quit();
            throw new DesktopException($"no usable OpenGL 3.3 core context ({error}).");
        }

        SDL_GL_MakeCurrent(w, ctx);
        // An interval of 1 makes Swap wait for the display's refresh. It acts on the current
        // context, hence the call above, and VSync keeps whether the driver accepted it.
        var vsync = SDL_GL_SetSwapInterval(1);
        // SDL sends text events only after this call, so a hidden window gets none.
        if (visible)
        {
            SDL_StartTextInput(w);
        }

        return new SdlWindow(w, ctx, vsync);
    }

    /// <summary>The drawable size in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            // At least 1 each way, so that no caller has to deal with an empty size.
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Drawable pixels per window coordinate, which SDL's pointer positions are in.</summary>
    public float PixelDensity
    {
        get
        {
            var d = SDL_GetWindowPixelDensity(window);
            // SDL answers 0 when it cannot tell the density; 1 then leaves pointer positions
            // unscaled.
            return d > 0 ? d : 1f;
        }
    }

    public void Resize(int width, int height) => SDL_SetWindowSize(window, width, height);

    public void SetTitle(string title) => SDL_SetWindowTitle(window, title);

    public IntPtr GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    public void Swap() => SDL_GL_SwapWindow(window);

    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    public void Dispose()
    {
        // A null window marks an earlier Dispose, so a second call does nothing.
        if (window == null)
        {
            return;
        }

        SDL_StopTextInput(window);
        // The context goes before the window it was made for, and SDL_Quit comes last because it
        // shuts SDL down for the whole process.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        context = null;
        window = null;
        SDL_Quit();
    }

    internal static string Describe(IntPtr utf8) => Marshal.PtrToStringUTF8(utf8) ?? "";
}
