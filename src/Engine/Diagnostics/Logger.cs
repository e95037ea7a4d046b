namespace Skerries.Engine.Diagnostics;

/// <summary>Fans log lines out to its sinks. A sink that fails is skipped, never the caller.</summary>
public sealed class Logger(IReadOnlyList<ILogSink> sinks)
{
    /// <summary>The sinks, in order.</summary>
    public IReadOnlyList<ILogSink> Sinks { get; } = sinks;

    /// <summary>Writes one line to every sink.</summary>
    public void Write(in LogEntry entry)
    {
        foreach (var sink in Sinks)
        {
            try { sink.Write(entry); }
            catch (IOException) { }
        }
    }
}
