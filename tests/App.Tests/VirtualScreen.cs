using System.Diagnostics;
using System.Globalization;

namespace Skerries.App.Tests;

/// <summary>An X server of its own (Xvfb) for runs that open a window; tests that need one skip where Xvfb is not installed.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process _server;

    /// <summary>Whether Xvfb can be started here.</summary>
    public static bool Installed { get; } = (System.Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    /// <summary>The DISPLAY value of this server.</summary>
    public string Display { get; }

    public VirtualScreen()
    {
        // The server picks a free display number and says which on its standard output. It must not reset when the
        // app's display check, its only client for a moment, lets go, or the window would find no server.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _server = Process.Start(start)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(RunningApp.Timeout) || number.Result is null) Assert.Fail("Xvfb did not start");
        Display = ":" + int.Parse(number.Result!, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The environment of an app run on this screen.</summary>
    public Dictionary<string, string?> Environment(params (string Name, string? Value)[] more)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null, ["SKERRIES_TIMELINE"] = "1" };
        foreach (var (name, value) in more) environment[name] = value;
        return environment;
    }

    /// <summary>Ends the server at once, as a crash would.</summary>
    public void Kill()
    {
        _server.Kill();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        if (!_server.HasExited) Kill();
        _server.Dispose();
    }
}

/// <summary>A test that opens windows on a <see cref="VirtualScreen"/>.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute()
    {
        if (!VirtualScreen.Installed) Skip = "Xvfb is not installed";
    }
}

/// <summary>A table of tests that open windows on a <see cref="VirtualScreen"/>.</summary>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute()
    {
        if (!VirtualScreen.Installed) Skip = "Xvfb is not installed";
    }
}
