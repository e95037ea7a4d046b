/*
 * Picks a tool by the first argument and hands it the rest. The two diff commands return their own
 * exit code; the other branches end with 0. Arguments that match no pattern, including a diff
 * command with too few paths, go to the balance tool first and, if it declines them, to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Skerries.Benchmarks.Balance;
using Skerries.Benchmarks.Drawing;
using Skerries.Benchmarks.LongPlay;
using Skerries.Benchmarks.Startup;
using Skerries.Benchmarks.Turn;

// Frame and start-up timings need a window, so they are plain tools beside the BenchmarkDotNet suite.
switch (args)
{
    case ["--turn", .. var rest]:
        TurnHarness.Run(rest);
        break;
    case ["--long-play", .. var rest]:
        LongPlayTool.Run(rest);
        break;
    case ["draw", .. var rest]:
        DrawComparison.Run(Count(rest, 600));
        break;
    case ["level-frames", .. var rest]:
        LevelFrames.Measure(Count(rest, 600));
        break;
    case ["startup", .. var rest]:
        StartupTimer.Run(Count(rest, 7), rest.Length > 1 ? rest[1] : null);
        break;
    case ["image-diff", var before, var after, .. var rest]:
        return ImageDiff.Run(before, after, rest.Length > 0 ? rest[0] : null);
    case ["edge-diff", var plain, var smoothed]:
        return EdgeDiff.Run(plain, smoothed);
    default:
        if (!BalanceTool.TryRun(args)) BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        break;
}
return 0;

// A missing, non-numeric, zero or negative count gives the fallback, so "draw 0" runs with 600.
static int Count(string[] rest, int fallback) => rest is [var n, ..] && int.TryParse(n, out int v) && v > 0 ? v : fallback;
