
namespace Skerries.Engine;

/// <summary>The debug log. Without a running host, lines go to the console.</summary>
public static class Log
{
    static readonly Logger Fallback = new([new ConsoleLogSink()]);

    static Logger Current => EngineRuntime.HasCurrent ? EngineRuntime.Current.Logger : Fallback;

    /// <summary>A plain line.</summary>
    public static void Info(string message, EngineObject? context = null) => Current.Write(new LogEntry(LogLevel.Info, message, context));

    /// <summary>A warning.</summary>
    public static void Warning(string message, EngineObject? context = null) => Current.Write(new LogEntry(LogLevel.Warning, message, context));

    /// <summary>An error.</summary>
    public static void Error(string message, EngineObject? context = null) => Current.Write(new LogEntry(LogLevel.Error, message, context));

    /// <summary>An exception caught at the boundary, as an error.</summary>
    public static void Exception(Exception exception, EngineObject? context = null) =>
        Current.Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", context, exception));
}
