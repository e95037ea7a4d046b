using System.Diagnostics;
using System.Globalization;
using Skerries.Benchmarks.Balance;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Physics;
using Skerries.Game.Flow;

namespace Skerries.Benchmarks.LongPlay;

/// <summary>
/// Plays level after level in one headless game, as the good player of the balance bot, pressing Next after a win and
/// Retry after a loss, and weighs the heap after a full collection at every load: what each level leaves behind shows
/// as the heap's growth per level.
/// </summary>
static class LongPlayTool
{
    const float FrameTime = 0.02f;

    /// <summary>Levels played before the growth is fitted, while caches and pools fill for the first time.</summary>
    const int WarmUp = 10;

    static readonly int[] Checkpoints = [1, 2, 5, 10, 25, 50, 100, 150, 200, 250, 300, 400, 500, 750, 1000];

    /// <summary>Reads <c>[levels] [seed]</c>, 500 levels and seed 1 by default.</summary>
    public static void Run(string[] args) => Run(
        args is [var n, ..] && int.TryParse(n, CultureInfo.InvariantCulture, out int levels) && levels > 0 ? levels : 500,
        args is [_, var s, ..] && int.TryParse(s, CultureInfo.InvariantCulture, out int seed) ? seed : 1);

    static void Run(int levels, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("skerries-long-play-").FullName;
        try
        {
            using var host = new HeadlessHost(WholeGame.Options(folder, FrameTime, seed));
            Play(host, levels, seed);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Play(HeadlessHost host, int levels, int seed)
    {
        Console.WriteLine($"{levels} levels, seed {seed}, process {Environment.ProcessId}; heap after a full collection at each load");
        Console.WriteLine("level  scene    heap MB  process MB  spare island slots  won");
        if (!host.RunUntil(() => Scenes.ActiveScene.Name == "Level1", 5)) throw new TimeoutException("Level 1 did not load.");
        var loads = new List<Load>(levels);
        var world = EngineRuntime.Current.GetSystem<PhysicsWorld>().Jitter;
        int wins = 0;
        bool afterLoss = false;
        for (int level = 1; level <= levels; level++)
        {
            // The host's memory log is the bot's record of the run, not the game's: it would grow with every level.
            host.Log.Clear();
            var scene = Scenes.ActiveScene;
            long heap = HeapAfterFullCollection();
            loads.Add(new Load(level, scene.Name, heap, afterLoss));
            var result = BalanceBot.PlayLoaded(host, PlayStyle.Good, seed * 7919 + level);
            if (result.Won) wins++;
            afterLoss = !result.Won;
            if (Array.IndexOf(Checkpoints, level) >= 0 || level == levels)
                Console.WriteLine(FormattableString.Invariant(
                    $"{level,5}  {scene.Name,-7}  {heap / 1e6,7:F3}  {ProcessMegabytes(),10:F1}  {IslandPool.SpareSlots(world),18}  {result.Won}"));
            if (level == levels) break;
            var hud = LevelUI.ui ?? throw new InvalidOperationException("No HUD is up.");
            if (result.Won) hud.ButtonNextLevel();
            else hud.Button_Restart();
            if (!host.RunUntil(() => Scenes.ActiveScene != scene, 10)) throw new TimeoutException($"No load after level {level} in '{scene.Name}'.");
        }
        Console.WriteLine($"won {wins} of {levels}");
        if (loads.Count > WarmUp) PrintGrowth(loads);
    }

    /// <summary>One load: the level's number and scene, the heap then, and whether it retries a lost level.</summary>
    readonly record struct Load(int Level, string Scene, long Heap, bool AfterLoss);

    /// <summary>
    /// Prints the growth per level after the warm-up, fitted within each scene (levels differ in size by far more than
    /// they grow) over the loads after a win; a retry's load still holds part of the lost level, so it is shown apart.
    /// </summary>
    static void PrintGrowth(List<Load> loads)
    {
        double sxy = 0, sxx = 0;
        foreach (var group in loads.Skip(WarmUp).GroupBy(l => l.Scene))
        {
            var wins = group.Where(l => !l.AfterLoss).ToArray();
            var retries = group.Where(l => l.AfterLoss).ToArray();
            if (wins.Length < 2) continue;
            double meanX = wins.Average(l => l.Level), meanY = wins.Average(l => (double)l.Heap);
            foreach (var l in wins)
            {
                sxy += (l.Level - meanX) * (l.Heap - meanY);
                sxx += (l.Level - meanX) * (l.Level - meanX);
            }
            var (first, last) = (wins[0], wins[^1]);
            string retried = retries.Length > 0 ? FormattableString.Invariant($"; {retries.Length} retries load {(retries.Average(l => (double)l.Heap) - meanY) / 1e6:F3} MB more") : "";
            Console.WriteLine(FormattableString.Invariant(
                $"{group.Key,-7} {wins.Length,4} loads after a win, levels {first.Level}–{last.Level}: {first.Heap / 1e6:F3} → {last.Heap / 1e6:F3} MB, {(last.Heap - first.Heap) / 1024.0 / (last.Level - first.Level):F2} KB per level{retried}"));
        }
        if (sxx > 0) Console.WriteLine(FormattableString.Invariant($"fitted growth after level {WarmUp}: {sxy / sxx / 1024:F2} KB per level"));
    }

    static long HeapAfterFullCollection()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    static double ProcessMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1e6;
    }
}
