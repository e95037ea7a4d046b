
namespace Skerries.Engine.Hosting;

/// <summary>Settings of a headless run.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The scenes; none gives one empty, unnamed scene to build in.</summary>
    public BuildList? BuildList { get; init; }

    /// <summary>Seconds of every frame.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Seed of the global random generator.</summary>
    public int Seed { get; init; }

    /// <summary>Preference file; none keeps preferences in memory.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>The publisher SDK's report file; none keeps reports in memory and the log.</summary>
    public string? AnalyticsPath { get; init; }

    /// <summary>Run once before the first scene loads.</summary>
    public IReadOnlyList<Action> BeforeFirstSceneLoad { get; init; } = [];

    /// <summary>Also write log lines to the console.</summary>
    public bool EchoLog { get; init; }
}
