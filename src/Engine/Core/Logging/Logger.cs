namespace Skerries.Engine;

/// <summary>
/// Fans log lines out to its sinks. A sink that fails is skipped, never the caller; its first failure is said once,
/// to the other sinks, or to standard error when no other sink takes it.
/// </summary>
public sealed class Logger(IReadOnlyList<ILogSink> sinks)
{
    readonly bool[] _failed = new bool[sinks.Count];

    /// <summary>The sinks, in order.</summary>
    public IReadOnlyList<ILogSink> Sinks { get; } = sinks;

    /// <summary>Writes one line to every sink.</summary>
    public void Write(in LogEntry entry)
    {
        for (int i = 0; i < Sinks.Count; i++)
        {
            try { Sinks[i].Write(entry); }
            catch (IOException e) { SayFailedOnce(i, e); }
        }
    }

    void SayFailedOnce(int failed, IOException exception)
    {
        if (_failed[failed]) return;
        _failed[failed] = true;
        var note = new LogEntry(LogLevel.Warning, $"log sink {Sinks[failed].GetType().Name} failed, its lines are lost: {exception.Message}", null, exception);
        bool told = false;
        for (int i = 0; i < Sinks.Count; i++)
        {
            if (i == failed) continue;
            try { Sinks[i].Write(note); told = true; }
            catch (IOException) { }
        }
        if (told) return;
        try { Console.Error.WriteLine("warning: " + note.Message); }
        catch (IOException) { }
    }
}
