
namespace Skerries.Engine.Desktop;

/// <summary>Settings of a desktop run.</summary>
public sealed record DesktopOptions
{
    /// <summary>The scenes, index 0 first.</summary>
    public required BuildList BuildList { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Quit after this many frames, each a fixed frame time; none runs on real time until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Write a PNG of the last frame to exactly this path, also when the window is closed early.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seed of the global random generator; none means the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The preference file.</summary>
    public required string PrefsPath { get; init; }

    /// <summary>The publisher SDK's report file.</summary>
    public string? AnalyticsPath { get; init; }

    /// <summary>Open this scene of the build list instead of build index 0.</summary>
    public string? StartScene { get; init; }

    /// <summary>Width over height of the centred area the game is shown in, with bars beside it; none fills the window.</summary>
    public float? PlayAspect { get; init; }

    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Skerries";

    /// <summary>Where the host's own messages and the log go.</summary>
    public ILogSink LogSink { get; init; } = new ConsoleLogSink();

    /// <summary>Run once before the first scene loads.</summary>
    public IReadOnlyList<Action> BeforeFirstSceneLoad { get; init; } = [];
}
