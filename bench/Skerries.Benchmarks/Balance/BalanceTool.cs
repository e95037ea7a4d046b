/*
 * Runs simulated games in bulk and prints averages, with the same executable acting as both
 * coordinator and worker. TryRun reads the arguments: as a worker it plays one game and prints the
 * result as a single line, otherwise it passes a set of styles to Table. Table lists one job per
 * style, level and seed, has RunWorker start a process for each, and folds every block of
 * consecutive results into one row. The worker's printed line and RunWorker's parser form a small
 * protocol, so their field order and count must change together.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Skerries.Benchmarks.Balance;

/// <summary>
/// The balance table: every level played by each play style over a run of seeds, in parallel worker processes (the
/// game keeps statics, so one process plays one level at a time). Prints win rates, shots to a win and the enemy's toll.
/// </summary>
static class BalanceTool
{
    const string WorkerCommand = "balance-worker";

    /// <summary>
    /// Runs the tool for <c>balance [games per level] [first seed] [levels, e.g. 2,3]</c> (good and average play) or
    /// <c>balance-grades …</c> (aimed play tapping one grade), <c>balance-cue …</c> (each grade let go at the drop hint), or a worker for <c>balance-worker level style seed</c>.
    /// </summary>
    public static bool TryRun(string[] args)
    {
        // The pattern needs exactly four arguments; a worker command of another length falls
        // through to the next check and returns false.
        if (args is [WorkerCommand, var level, var style, var seed])
        {
            var r = BalanceBot.Play(int.Parse(level, CultureInfo.InvariantCulture), PlayStyle.Named(style), int.Parse(seed, CultureInfo.InvariantCulture));
            // Fields follow the parameter order of LevelResult, because RunWorker reads them by
            // position and rejects a line that does not split into nine.
            Console.WriteLine(FormattableString.Invariant($"{r.Won} {r.Ended} {r.Shots} {r.EnemyTurns} {r.PlayerTowersLost} {r.EnemyTowersFelled} {r.FelledByFirstShot} {r.Releases} {r.LandedReleases}"));
            return true;
        }
        if (args.Length == 0 || args[0] is not ("balance" or "balance-grades" or "balance-cue")) return false;
        int games = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        int firstSeed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        // An argument of "2,3" becomes [2, 3]; the table rows keep the order given here.
        int[] levels = args.Length > 3 ? [.. args[3].Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture))] : [1, 2, 3, 4, 5];
        Table(args[0] switch { "balance" => PlayStyle.All, "balance-grades" => PlayStyle.ByGrade, _ => PlayStyle.AtTheCue }, games, firstSeed, levels);
        return true;
    }

    static void Table(PlayStyle[] styles, int games, int firstSeed, int[] levels)
    {
        var jobs = new List<(int Level, PlayStyle Style, int Seed)>();
        // Seeds vary fastest, so each block of as many jobs as there are games shares one style
        // and level, which the printing loop relies on. With two styles, the default five levels
        // and 20 games there are 200 jobs, and jobs 20 to 39 are the first style on level 2.
        foreach (var style in styles)
            foreach (int level in levels)
                for (int g = 0; g < games; g++) jobs.Add((level, style, firstSeed + g));
        var results = new LevelResult[jobs.Count];
        // Each iteration writes only its own slot, so no lock is needed and results stay in job
        // order however the workers finish. One processor is left free where there is more than
        // one. A failed worker's exception comes out of this call, before any row is printed.
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) },
            i => results[i] = RunWorker(jobs[i].Level, jobs[i].Style, jobs[i].Seed));

        Console.WriteLine($"{games} games per level and style, seeds {firstSeed} to {firstSeed + games - 1}");
        Console.WriteLine("style     level  won %  unended  shots/game  shots/win  enemy towers felled/shot  felled by first shot  player towers lost/enemy turn  releases landed %");
        for (int i = 0; i < jobs.Count; i += games)
        {
            var set = results.AsSpan(i, games).ToArray();
            var wins = set.Where(r => r.Won).ToArray();
            int turns = set.Sum(r => r.EnemyTurns), shots = set.Sum(r => r.Shots);
            // Shots per win averages won games only and shows NaN without a win. The other ratios
            // divide totals over the block, with a divisor of at least 1: 3 towers felled in 12
            // shots prints 0.25, and no shots at all prints 0.
            Console.WriteLine(FormattableString.Invariant(
                $"{jobs[i].Style.Name,-9} {jobs[i].Level,5}  {100.0 * wins.Length / games,5:F0}  {set.Count(r => !r.Ended),7}  {set.Average(r => r.Shots),10:F2}  {(wins.Length > 0 ? wins.Average(r => r.Shots) : double.NaN),9:F2}  {(double)set.Sum(r => r.EnemyTowersFelled) / Math.Max(1, shots),24:F2}  {set.Average(r => r.FelledByFirstShot),20:F2}  {(double)set.Sum(r => r.PlayerTowersLost) / Math.Max(1, turns),29:F2}  {100.0 * set.Sum(r => r.LandedReleases) / Math.Max(1, set.Sum(r => r.Releases)),17:F0}"));
        }
    }

    static LevelResult RunWorker(int level, PlayStyle style, int seed)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the assembly to run must
        // be its first argument; a native launcher needs no such argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in new[] { WorkerCommand, level.ToString(CultureInfo.InvariantCulture), style.Name, seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // Only the last non-empty line counts, so other output printed before the result does no
        // harm. No output gives null, which the length pattern below also rejects.
        var line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Split(' ');
        if (process.ExitCode != 0 || line is not { Length: 9 })
            throw new InvalidOperationException($"Worker for level {level}, {style.Name}, seed {seed} failed ({process.ExitCode}): {errors}{output}");
        return new LevelResult(bool.Parse(line[0]), bool.Parse(line[1]), int.Parse(line[2], CultureInfo.InvariantCulture),
            int.Parse(line[3], CultureInfo.InvariantCulture), int.Parse(line[4], CultureInfo.InvariantCulture), int.Parse(line[5], CultureInfo.InvariantCulture),
            int.Parse(line[6], CultureInfo.InvariantCulture), int.Parse(line[7], CultureInfo.InvariantCulture), int.Parse(line[8], CultureInfo.InvariantCulture));
    }
}
