using System.Globalization;
using System.Text;

namespace Skerries.Benchmarks.Turn;

/// <summary>
/// `--turn [runs] [level]`: plays whole turns (after one warm-up turn) and prints per-phase frame figures for each run:
/// simulation time per frame (p50/p99/max, the maximum with the awake bodies before → after its physics step), bytes allocated
/// per frame, collections, and physics against a bare Jitter2 copy of each phase's starting scene (the slowest step with the
/// awake bodies, bytes per step, and the awake bodies at the phase's end). A shot that wins ends its turn without a reply.
/// </summary>
static class TurnHarness
{
    public static void Run(string[] args)
    {
        int runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        string level = args.Length > 1 ? args[1] : "Level5";
        Console.WriteLine($"Whole turn of {level}, 0.02 s frames (one physics step each), {runs} runs after a warm-up turn.");
        using (var warm = new TurnRun()) warm.Play(level);
        var table = new StringBuilder();
        table.AppendLine("| run | phase | frames | p50 ms | p99 ms | max ms (awake) | KB/frame mean | KB/frame median | peak KB | gc0/1/2 | physics ours p50 / max ms (awake) | bare p50 / max ms (awake) | ours/bare | physics KB/step | awake at end ours / bare |");
        table.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        for (int r = 1; r <= runs; r++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            using var run = new TurnRun();
            run.Play(level);
            foreach (var phase in new[] { run.Idle, run.Flight, run.Drop, run.Collapse, run.Reply })
                table.AppendLine(Row(r, phase));
            string end = run.Won ? "won, no reply" : "";
            table.AppendLine(FormattableString.Invariant(
                $"| {r} | whole turn | {end} | | | | | | {run.TurnBytes / 1024.0 / 1024.0:F1} MB | {run.TurnCollections[0]}/{run.TurnCollections[1]}/{run.TurnCollections[2]} | | | | | |"));
        }
        Console.Write(table.ToString());
    }

    static string Row(int run, PhaseStats p)
    {
        var c = p.Collections;
        var m = p.PhysicsMaxActive;
        string physics = p.HasPhysics
            ? FormattableString.Invariant($"{p.OursPhysicsP50:F2} / {p.OursPhysicsMax:F2} ({m.Before} → {m.After}) | {p.BarePhysicsP50:F2} / {p.BarePhysicsMax:F2} ({m.Bare}) | {p.PhysicsRatio:F2}× | {p.PhysicsBytesPerStep / 1024:F1} | {p.EndActive.Ours} / {p.EndActive.Bare}")
            : " | | | | ";
        var a = p.FrameMaxActive;
        return FormattableString.Invariant(
            $"| {run} | {p.Name} | {p.Frames} | {p.FramePercentile(50):F2} | {p.FramePercentile(99):F2} | {p.FrameMax:F2} ({a.Before} → {a.After}) | {p.BytesPerFrame / 1024:F1} | {p.BytesPerFrameMedian / 1024.0:F1} | {p.PeakFrameBytes / 1024.0:F0} | {c[0]}/{c[1]}/{c[2]} | {physics} |");
    }
}
