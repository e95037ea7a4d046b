using Skerries.Content;
using Skerries.Engine.Hosting;

namespace Skerries.Benchmarks;

/// <summary>Headless options for the whole game as shipped, its preference and report files kept in a folder of the run's own.</summary>
static class WholeGame
{
    public static HeadlessOptions Options(string folder, float frameTime, int seed = 1, IReadOnlyList<Action>? beforeFirstSceneLoad = null) => new()
    {
        BuildList = GameContent.BuildList(),
        BeforeFirstSceneLoad = beforeFirstSceneLoad ?? GameContent.BeforeFirstSceneLoad(),
        FrameTime = frameTime,
        Seed = seed,
        PrefsPath = Path.Combine(folder, "prefs.json"),
        AnalyticsPath = Path.Combine(folder, "analytics.jsonl"),
    };
}
