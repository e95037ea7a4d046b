/*
 * Plays one scripted shot through the real game loop and times each frame's step and drawing
 * separately. Measure opens the window, steers the host's input and passes a Run to every wait, so
 * the Run in use decides which phase a frame is charged to. Until repeats Frame until its
 * condition holds, and Frame fills the Run and asks the shared Events what changed. The reports
 * print after the last phase, so console output falls in no measured frame.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Skerries.Engine;
using Skerries.Engine.Desktop;
using Skerries.Engine.Hosting;
using Skerries.Game.Battle;

namespace Skerries.Benchmarks.Drawing;

/// <summary>
/// Whole frames of level 5, the busiest level, in the game's window size: the loop's step, then the drawn frame
/// (BeginDrawing to the end of EndDrawing), and the CPU time all the process's threads (the software rasteriser's
/// too) spent per frame, which a busy machine disturbs less than the frame times. Idle while the power bar swings, then one scripted shot: a tap near the
/// needle's middle, the flight held, the drop over the enemy island and the collapse, until the shot ends; then the
/// enemy's reply. The worst frames of the shot and the reply are listed with what happened in them, so a slow frame
/// names its cause.
/// </summary>
static class LevelFrames
{
    static readonly Vector2 Centre = new(BenchWindow.Width / 2f, BenchWindow.Height / 2f);

    const int WorstShown = 5;

    /// <summary>
    /// One phase's measurements. Frame adds one entry to each list per call, so an index means the
    /// same frame in all of them, and Cpu covers exactly those frames.
    /// </summary>
    sealed class Run
    {
        public readonly FrameTimes Step = new(), Draw = new(), Whole = new();
        public readonly List<string> Happened = [];
        public TimeSpan Cpu;
    }

    /// <summary>
    /// Shared by all runs, because each call of Next compares with the frame before it, whichever
    /// run that frame belonged to.
    /// </summary>
    static readonly FrameEvents Events = new();

    public static void Measure(int idleFrames)
    {
        BenchWindow.Open("level frames");
        var folder = Directory.CreateTempSubdirectory("skerries-frames-").FullName;
        var host = new HeadlessHost(WholeGame.Options(folder, frameTime: 1f / 60f));
        host.Input.ScreenSize = new Vector2(BenchWindow.Width, BenchWindow.Height);
        var renderer = new SceneRenderer();
        int finished = 0, enemyFinished = 0;
        // Kept in variables so that the finally block can unsubscribe the very same delegates from
        // the static events.
        Action onFinished = () => finished++, onEnemyFinished = () => enemyFinished++;
        PlayerTower.OnPlayerFinished += onFinished;
        EnemyIsland.OnEnemyFinished += onEnemyFinished;
        try
        {
            // Collects the loading and settling frames, which are never reported, so they stay out
            // of the idle figures.
            var warm = new Run();
            Until(host, renderer, warm, () => Scenes.ActiveScene.Name == "Level1", 10, "level 1");
            Scenes.Load("Level5");
            Until(host, renderer, warm, () => Scenes.ActiveScene.Name == "Level5", 10, "level 5");
            Until(host, renderer, warm, () => Shooter?.StateMachine.State is PlayerTowerPowerBarState, 10, "the power bar");
            // Past the island's start: the needle swings and the towers have settled.
            for (int i = 0; i < 180; i++) Frame(host, renderer, warm);

            var idle = new Run();
            for (int i = 0; i < idleFrames; i++) Frame(host, renderer, idle);

            // Finds level 5's gate spawner and takes the rows already standing as the baseline;
            // otherwise the first frame of the shot could be credited with earlier changes.
            Events.Reset();
            var shot = new Run();
            Until(host, renderer, shot, () => MathF.Abs(NeedleDegrees()) < 6f, 3, "the needle near the middle");
            // Input is scheduled for the coming frame, the one the next Until steps first.
            host.Input.Tap(host.Frame + 1, Centre);
            Until(host, renderer, shot, () => Shooter?.StateMachine.State is PlayerTowerAirState, 3, "the flight");
            // Holds on to the tower that fired, so the later conditions watch the same object even
            // if the list's first entry changes.
            var tower = Shooter!;
            // The press stays down across the next two waits, until the Release below.
            host.Input.Press(host.Frame + 1, Centre);
            Until(host, renderer, shot, () => tower.CanDropBombs, 15, "the slow-down marker");
            var enemy = FindEnemy();
            // Lets go 20 units short of the island's centre along Z: with the island at 100, once
            // the balls pass 80.
            Until(host, renderer, shot, () => tower.CurrentBombs!.Transform.Position.Z > enemy.Transform.Position.Z - 20f, 6, "the balls over the enemy island");
            host.Input.Release(host.Frame + 1);
            Until(host, renderer, shot, () => finished > 0, 15, "the end of the shot");
            var reply = new Run();
            Until(host, renderer, reply, () => enemyFinished > 0, 12, "the end of the enemy's reply");

            Console.WriteLine($"level 5 frames, {BenchWindow.Width}x{BenchWindow.Height}, edges {(renderer.SmoothsEdges ? "smoothed" : "not smoothed")}");
            Report("idle", idle);
            Report("shot", shot);
            Report("reply", reply);
            Worst("shot", shot);
            RowFrames(shot);
            Worst("reply", reply);
        }
        finally
        {
            // The renderer is disposed while its window still exists, and the folder is deleted
            // only after the host that was given it.
            PlayerTower.OnPlayerFinished -= onFinished;
            EnemyIsland.OnEnemyFinished -= onEnemyFinished;
            renderer.Dispose();
            host.Dispose();
            Raylib.CloseWindow();
            Directory.Delete(folder, recursive: true);
        }
    }

    static PlayerTower? Shooter => PlayerIsland.PlayerTowers.Count > 0 ? PlayerIsland.PlayerTowers[0] : null;

    static float NeedleDegrees()
    {
        // For a turn about Z the quaternion's Z is the sine of half the angle, hence the doubling:
        // 0.0523 gives about 6 degrees, the limit of the wait for the needle. The clamp keeps a
        // rounding error beyond 1 from turning into NaN.
        var q = Shooter?.PowerBarRotationPoint?.LocalRotation ?? Quaternion.Identity;
        return 2f * MathF.Asin(Math.Clamp(q.Z, -1f, 1f)) * (180f / MathF.PI);
    }

    static EnemyIsland FindEnemy()
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<EnemyIsland>() is { } enemy) return enemy;
        throw new InvalidOperationException("Level 5 has no enemy island.");
    }

    static void Until(HeadlessHost host, SceneRenderer renderer, Run run, Func<bool> condition, double seconds, string what)
    {
        // Seconds of game time, not of the clock: at the host's 60 frames per second, 3 s allows
        // 180 frames however slowly they draw.
        int limit = (int)Math.Ceiling(seconds * 60);
        for (int i = 0; i < limit; i++)
        {
            // The frame runs before the test, so a run gets at least one frame and includes the
            // one that met the condition.
            Frame(host, renderer, run);
            if (condition()) return;
        }
        throw new InvalidOperationException($"Timed out after {seconds} s waiting for {what}.");
    }

    static void Frame(HeadlessHost host, SceneRenderer renderer, Run run)
    {
        var cpu = Environment.CpuUsage.TotalTime;
        long start = Stopwatch.GetTimestamp();
        host.Step();
        // One timestamp ends the step and starts the drawing, so the two parts add up to the
        // whole.
        long stepped = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.Draw();
        Raylib.EndDrawing();
        long drawn = Stopwatch.GetTimestamp();
        run.Step.Add(start, stepped);
        run.Draw.Add(stepped, drawn);
        run.Whole.Add(start, drawn);
        run.Cpu += Environment.CpuUsage.TotalTime - cpu;
        // Comes after the clock and CPU readings, so looking through the scene is not counted in
        // the frame.
        run.Happened.Add(Events.Next());
    }

    static void Report(string name, Run run)
    {
        Console.WriteLine($"  {name,-5} whole frame {run.Whole.Summary()}, max {run.Whole.Percentile(100),6:F2} ms");
        Console.WriteLine($"        drawing     {run.Draw.Summary()}");
        Console.WriteLine($"        step        {run.Step.Summary()}");
        Console.WriteLine($"        CPU time of all threads per frame {run.Cpu.TotalMilliseconds / run.Whole.Count:F2} ms");
    }

    static void Worst(string name, Run run)
    {
        Console.WriteLine($"  worst {WorstShown} frames of the {name} (frame: whole = step + drawing, what happened in it)");
        // Sorts frame numbers rather than times, so each can still look up its step, drawing and
        // events.
        var order = Enumerable.Range(0, run.Whole.Count).OrderByDescending(i => run.Whole[i]).Take(WorstShown);
        foreach (int i in order)
        {
            string happened = run.Happened[i].Length > 0 ? run.Happened[i] : "nothing of note";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    {i,4}: {run.Whole[i],6:F2} ms = {run.Step[i],5:F2} + {run.Draw[i],5:F2}  {happened}"));
        }
    }

    /// <summary>The frames in which gate rows appeared, which once rasterised their labels.</summary>
    static void RowFrames(Run run)
    {
        var frames = new StringBuilder();
        // Matches both "1 row" and "3 rows spawned", the phrases FrameEvents builds.
        for (int i = 0; i < run.Whole.Count; i++)
            if (run.Happened[i].Contains("row", StringComparison.Ordinal))
                frames.Append(string.Create(CultureInfo.InvariantCulture, $" {run.Whole[i]:F2} ({run.Draw[i]:F2})"));
        Console.WriteLine($"  frames a gate row appeared in, whole (drawing) ms:{frames}");
    }
}
