namespace Skerries.Engine;

/// <summary>Writes every log line to standard error behind one prefix, so the app's messages read alike and standard output stays free.</summary>
public sealed class ConsoleLogSink(string prefix = "") : ILogSink
{
    public void Write(in LogEntry entry)
    {
        string severity = entry.Level switch
        {
            LogLevel.Info => "",
            LogLevel.Warning => "warning: ",
            _ => "error: ",
        };
        string context = entry.Context is null ? "" : $" [{entry.Context.Name}]";
        string details = entry.Exception is null ? "" : Environment.NewLine + entry.Exception;
        Console.Error.WriteLine(prefix + severity + entry.Message + context + details);
    }
}
