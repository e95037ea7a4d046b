using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Skerries.Engine.Desktop;

/// <summary>
/// With SKERRIES_TIMELINE set, prints "timeline WHAT MS" lines on standard output, MS counting from the process's
/// start: when the window is open, when each scene has been built and when each scene's first frame has been drawn,
/// with the count of methods the JIT has compiled by then. The start-up benchmark reads them.
/// </summary>
internal sealed class StartupTimeline
{
    readonly DateTime _processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    string? _lastScene;

    public static StartupTimeline? FromEnvironment() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SKERRIES_TIMELINE")) ? null : new StartupTimeline();

    public void Mark(string what, string after = "") =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"timeline {what} {(DateTime.UtcNow - _processStart).TotalMilliseconds:F0}{after}"));

    /// <summary>Marks each scene's load from now on, when its build is done; call with the runtime current.</summary>
    public void WatchSceneLoads() => Scenes.SceneLoaded += (scene, _) => Mark($"loaded {scene.Name}");

    /// <summary>Marks the first drawn frame of <paramref name="scene"/>.</summary>
    public void Drawn(string scene)
    {
        if (scene == _lastScene) return;
        _lastScene = scene;
        Mark($"drawn {scene}", $" jit {JitInfo.GetCompiledMethodCount()}");
    }
}
