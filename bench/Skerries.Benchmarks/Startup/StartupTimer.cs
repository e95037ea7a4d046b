using System.Diagnostics;
using System.Globalization;

namespace Skerries.Benchmarks.Startup;

/// <summary>
/// Starts the built game (src/Skerries, Release, or a given Skerries.dll) several times, as a player would, and times process start to the
/// first drawn frame of level 1, read from the game's start-up timeline; each run is ended once that frame is drawn.
/// Needs a display: run it under xvfb-run.
/// </summary>
static class StartupTimer
{
    const string FirstLevel = "Level1";

    /// <summary>Times <paramref name="runs"/> starts of <paramref name="app"/>, or of this repository's Release build.</summary>
    public static void Run(int runs, string? app = null)
    {
        app ??= FindApp();
        var totals = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var folder = Directory.CreateTempSubdirectory("skerries-startup-").FullName;
            try
            {
                var (total, marks) = Once(app, Path.Combine(folder, "prefs.json"));
                totals.Add(total);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  run {i + 1}: {total,6:F0} ms to the first frame of {FirstLevel}   ({string.Join(", ", marks)})"));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        totals.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start-up to the first level frame over {runs} runs: median {totals[totals.Count / 2]:F0} ms, min {totals[0]:F0}, max {totals[^1]:F0}"));
    }

    static (double Total, List<string> Marks) Once(string app, string prefs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { app, "--seed", "1", "--prefs", prefs }) start.ArgumentList.Add(arg);
        start.Environment["SKERRIES_TIMELINE"] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var errors = new List<string>();
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (errors) errors.Add(line); };
        process.BeginErrorReadLine();
        var marks = new List<string>();
        try
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (!line.StartsWith("timeline ", StringComparison.Ordinal)) continue;
                marks.Add(line["timeline ".Length..]);
                if (line.StartsWith($"timeline drawn {FirstLevel} ", StringComparison.Ordinal)) return (clock.Elapsed.TotalMilliseconds, marks);
            }
            process.WaitForExit();
            lock (errors) throw new InvalidOperationException($"The game ended before drawing {FirstLevel}; exit code {process.ExitCode}: {string.Join(" / ", errors.TakeLast(3))}");
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>The game's Release build in this repository.</summary>
    static string FindApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Skerries", "bin", "Release", "net10.0", "Skerries.dll");
            if (File.Exists(Path.Combine(dir.FullName, "Skerries.slnx")))
                return File.Exists(candidate) ? candidate : throw new FileNotFoundException("Build the game first: dotnet build -c Release.", candidate);
        }
        throw new DirectoryNotFoundException("The repository root (Skerries.slnx) was not found above the benchmark.");
    }
}
