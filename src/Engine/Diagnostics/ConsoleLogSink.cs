/*
 * Turns one log entry into console text, with the context's name in brackets after the message
 * when there is a context.
 */
namespace Skerries.Engine.Diagnostics;

/// <summary>Writes log lines to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        string context = entry.Context is null ? "" : $" [{entry.Context.Name}]";
        switch (entry.Level)
        {
            case LogLevel.Info:
                Console.Out.WriteLine(entry.Message + context);
                break;
            case LogLevel.Warning:
                Console.Error.WriteLine("warning: " + entry.Message + context);
                break;
            // Takes each level other than Info and Warning; only here is the exception printed,
            // starting on a new line.
            default:
                Console.Error.WriteLine("error: " + entry.Message + context + (entry.Exception is null ? "" : Environment.NewLine + entry.Exception));
                break;
        }
    }
}
