
/*
 * Checks that a log sink which throws harms neither the other sinks nor the caller. BrokenSink
 * counts its calls and then fails on each one, while a memory sink beside it shows what still gets
 * through.
 */
namespace Skerries.Engine.Tests.Core;

public class LoggerTests
{
    sealed class BrokenSink : ILogSink
    {
        public int Calls;

        public void Write(in LogEntry entry)
        {
            Calls++;
            throw new IOException("disk full");
        }
    }

    [Fact]
    public void A_failing_sink_is_said_once_to_the_others_and_never_stops_the_lines()
    {
        var broken = new BrokenSink();
        var memory = new MemoryLogSink();
        var logger = new Logger([broken, memory]);

        for (int i = 0; i < 3; i++) logger.Write(new LogEntry(LogLevel.Info, $"line {i}", null));

        // The failing sink is still tried for each line, but the warning about it is not sent to
        // it, or the count would be 4.
        Assert.Equal(3, broken.Calls);
        Assert.Equal(["line 0", "line 1", "line 2"], memory.Messages(LogLevel.Info));
        var warning = Assert.Single(memory.Messages(LogLevel.Warning));
        Assert.Contains("BrokenSink", warning);
        Assert.Contains("disk full", warning);
    }

    [Fact]
    public void A_sole_sink_that_fails_does_not_reach_the_caller()
    {
        // With no other sink there is nowhere to report the failure; the test passes if no
        // exception escapes.
        var logger = new Logger([new BrokenSink()]);
        logger.Write(new LogEntry(LogLevel.Error, "lost", null));
        logger.Write(new LogEntry(LogLevel.Error, "lost again", null));
    }
}
