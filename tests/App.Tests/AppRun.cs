using System.Diagnostics;

namespace Skerries.App.Tests;

/// <summary>The built app run as a process, as a user would start it: its exit code and what it wrote.</summary>
sealed record AppRun(int ExitCode, string Output, string[] ErrorLines)
{
    /// <summary>Runs the app with <paramref name="args"/> to its end; <paramref name="environment"/> sets (or, with null, removes) variables.</summary>
    public static AppRun Start(string[] args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var app = RunningApp.Launch(args, environment);
        return app.Finish();
    }

    /// <summary>Asserts the run ended with <paramref name="exitCode"/> and exactly one message on standard error, holding <paramref name="reason"/>.</summary>
    public void AssertOneMessage(int exitCode, string reason)
    {
        Assert.Equal("", Output);
        var line = Assert.Single(ErrorLines);
        Assert.StartsWith("skerries: ", line);
        Assert.True(line.Contains(reason, StringComparison.Ordinal), $"'{reason}' is not in: {line}");
        Assert.Equal(exitCode, ExitCode);
    }

    /// <summary>The warnings and errors of a run that opened a window; its plain notes are left out.</summary>
    public string[] Problems => [.. ErrorLines.Where(l => l.StartsWith("skerries: error: ", StringComparison.Ordinal) || l.StartsWith("skerries: warning: ", StringComparison.Ordinal))];

    /// <summary>Asserts a run with a window ended with <paramref name="exitCode"/>, nothing on standard output but start-up marks, and exactly one problem, holding <paramref name="reason"/> (none with null).</summary>
    public void AssertOneProblem(int exitCode, string? reason)
    {
        Assert.All(Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => Assert.StartsWith("timeline ", l));
        if (reason is null) Assert.Empty(Problems);
        else
        {
            string problem = Assert.Single(Problems);
            Assert.True(problem.Contains(reason, StringComparison.Ordinal), $"'{reason}' is not in: {problem}");
        }
        Assert.All(ErrorLines, l => Assert.StartsWith("skerries: ", l));
        Assert.Equal(exitCode, ExitCode);
    }
}

/// <summary>The app while it runs: what it has written so far, and its end within <see cref="Timeout"/>.</summary>
sealed class RunningApp : IDisposable
{
    /// <summary>The longest any run may take; a slow machine takes a few seconds to open a window.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    readonly Process _process;
    readonly List<string> _output = [];
    readonly List<string> _errors = [];

    RunningApp(Process process) => _process = process;

    public static RunningApp Launch(string[] args, IReadOnlyDictionary<string, string?>? environment = null)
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
        var app = new RunningApp(new Process { StartInfo = start });
        app._process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (app._output) app._output.Add(e.Data); };
        app._process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (app._errors) app._errors.Add(e.Data); };
        app._process.Start();
        app._process.BeginOutputReadLine();
        app._process.BeginErrorReadLine();
        return app;
    }

    /// <summary>Waits until a line of standard output starts with <paramref name="start"/>; fails when the app ends or the timeout passes first.</summary>
    public void WaitForOutput(string start)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            lock (_output) if (_output.Exists(l => l.StartsWith(start, StringComparison.Ordinal))) return;
            if (_process.HasExited || clock.Elapsed > Timeout) Assert.Fail($"the app never printed '{start}'; it wrote: {string.Join(" | ", _errors)}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Sends SIGTERM, as a window manager's close or a kill does.</summary>
    public void Terminate() => Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

    /// <summary>Waits for the end of the run; a run past its timeout is killed and fails the test.</summary>
    public AppRun Finish()
    {
        if (!_process.WaitForExit(Timeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"the app ran past its {Timeout.TotalSeconds} s timeout");
        }
        _process.WaitForExit();
        lock (_output) lock (_errors) return new AppRun(_process.ExitCode, string.Join("\n", _output), [.. _errors.Where(l => l.Length > 0)]);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
