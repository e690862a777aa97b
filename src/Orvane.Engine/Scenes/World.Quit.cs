namespace Orvane.Engine.Scenes;

public sealed partial class World
{
    /// <summary>The game asked to close, from its quit button; the program's loop ends on it, as on the window's close button.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
