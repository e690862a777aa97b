namespace Orvane.Desktop.Platform;

/// <summary>The machine cannot run the game (no display, no usable GL): told in one line, never as a stack trace.</summary>
public sealed class DesktopException(string message) : Exception(message);
