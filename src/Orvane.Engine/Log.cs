using Serilog;
using Serilog.Events;

namespace Orvane.Engine;

/// <summary>The game's log: a size-capped file in the data folder, and any listeners (tests, playtests).</summary>
public static class Log
{
    private static ILogger logger = new LoggerConfiguration().CreateLogger();

    /// <summary>Every line, with its level; tests and playtests listen here.</summary>
    public static event Action<LogEventLevel, string>? Written;

    /// <summary>
    /// Writes to "orvane.log" in the folder (the data folder), about 4 MiB a file (the line that reaches the
    /// cap ends the file), two files kept.
    /// </summary>
    public static void ToFolder(string folder, long maxFileBytes = 4 * 1024 * 1024)
    {
        Directory.CreateDirectory(folder);
        var old = logger as IDisposable;
        logger = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(
                Path.Combine(folder, "orvane.log"),
                fileSizeLimitBytes: maxFileBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}")
            .CreateLogger();
        old?.Dispose();
    }

    public static void Info(string message) => Write(LogEventLevel.Information, message, null);

    public static void Warning(string message) => Write(LogEventLevel.Warning, message, null);

    public static void Error(string message) => Write(LogEventLevel.Error, message, null);

    public static void Error(Exception e, string message) => Write(LogEventLevel.Error, message, e);

    /// <summary>Closes the file; later lines reach only the listeners.</summary>
    public static void Close()
    {
        var old = logger as IDisposable;
        logger = new LoggerConfiguration().CreateLogger();
        old?.Dispose();
    }

    private static void Write(LogEventLevel level, string message, Exception? e)
    {
        logger.Write(level, e, "{Text}", message);
        Written?.Invoke(level, e is null ? message : $"{message}: {e}");
    }
}
