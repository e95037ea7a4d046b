using System.Diagnostics;

namespace Skerries.App.Tests;

/// <summary>The built app run as a process, as a user would start it: its exit code and what it wrote.</summary>
sealed record AppRun(int ExitCode, string Output, string[] ErrorLines)
{
    /// <summary>Runs the app with <paramref name="args"/>; <paramref name="environment"/> sets (or, with null, removes) variables.</summary>
    public static AppRun Start(string[] args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Skerries.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return new AppRun(process.ExitCode, output, error.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Asserts the run ended with <paramref name="exitCode"/> and exactly one message on standard error, holding <paramref name="reason"/>.</summary>
    public void AssertOneMessage(int exitCode, string reason)
    {
        Assert.Equal("", Output);
        var line = Assert.Single(ErrorLines);
        Assert.StartsWith("skerries: ", line);
        Assert.Contains(reason, line);
        Assert.Equal(exitCode, ExitCode);
    }
}
