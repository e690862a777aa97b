using Orvane.Engine;
using Serilog.Events;

namespace Orvane.Playtest.Monkey;

/// <summary>Listens to the game's log while it lives: an error line fails the run at the next check.</summary>
internal sealed class LoggedErrors : IDisposable
{
    private readonly Action<LogEventLevel, string> onLog;
    private string? first;

    public LoggedErrors()
    {
        onLog = (level, text) =>
        {
            if (level >= LogEventLevel.Error)
            {
                first ??= text;
            }
        };
        Log.Written += onLog;
    }

    public void Check()
    {
        if (first is { } text)
        {
            first = null;
            throw new MonkeyFault($"the game logged an error: {text}");
        }
    }

    public void Dispose() => Log.Written -= onLog;
}
