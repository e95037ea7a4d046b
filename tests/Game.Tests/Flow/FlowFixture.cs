using System.Numerics;
using Skerries.Content;
using Skerries.Content.Flow;
using Skerries.Content.Levels;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Flow;

/// <summary>Hosts for the flow tests: the whole game, or the HUD alone over a few empty level scenes.</summary>
static class FlowFixture
{
    /// <summary>The centre of the 1080 × 1920 test screen, where the full-screen start target is hit.</summary>
    public static readonly Vector2 ScreenCentre = new(540f, 960f);

    /// <summary>Where the Next and Retry buttons sit on the test screen.</summary>
    public static readonly Vector2 EndButton = new(540f, 700f);

    /// <summary>The game as it ships, from process start, with its files in <paramref name="folder"/>.</summary>
    public static HeadlessHost WholeGame(string folder) => new(new HeadlessOptions
    {
        BuildList = GameContent.BuildList(),
        BeforeFirstSceneLoad = GameContent.BeforeFirstSceneLoad(),
        FrameTime = 0.02f,
        Seed = 1,
        PrefsPath = Path.Combine(folder, "prefs.json"),
        AnalyticsPath = Path.Combine(folder, "analytics.jsonl"),
    });

    /// <summary>
    /// Index 0 holds the HUD with its game manager; "L1" onwards are empty, as many as the game has levels;
    /// <paramref name="level"/> builds extra objects into each level.
    /// </summary>
    public static BuildList HudScenes(Action<Scene>? level = null) => new([
        new SceneDefinition("scenes/Boot.scene", static _ => HudBuilder.Build()),
        .. Enumerable.Range(1, LevelScenes.Definitions.Count).Select(i => new SceneDefinition($"scenes/L{i}.scene", s => level?.Invoke(s))),
    ]);

    /// <summary>A host on <see cref="HudScenes"/> with an event system kept across loads and requests loaded straight away.</summary>
    public static HeadlessHost Hud(float frameTime = 0.02f)
    {
        var host = new HeadlessHost(new HeadlessOptions { BuildList = HudScenes(), FrameTime = frameTime });
        var systems = new GameObject("Runtime Systems");
        Scenes.KeepAcrossLoads(systems);
        new GameObject("EventSystem", systems.Transform).AddComponent<Skerries.Engine.UI.EventSystem>();
        return host;
    }

    /// <summary>The HUD of the running game.</summary>
    public static LevelUI Ui => LevelUI.ui ?? throw new InvalidOperationException("No HUD is up.");

    /// <summary>Runs frames until the named scene is the active one, then one more so its first frame has run.</summary>
    public static void RunUntilLoaded(HeadlessHost host, string scene)
    {
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == scene, 3), $"'{scene}' did not load; active is '{Scenes.ActiveScene.Name}'.");
        host.Step();
    }
}

/// <summary>A temporary folder removed at the end of the test.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("skerries-flow-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>Listens to a static notification for the length of a test and always unsubscribes.</summary>
sealed class Recorder<T> : IDisposable
{
    readonly Action<Action<T>> _unsubscribe;
    readonly Action<T> _handler;

    public Recorder(Action<Action<T>> subscribe, Action<Action<T>> unsubscribe, Action<T>? also = null)
    {
        _unsubscribe = unsubscribe;
        _handler = value =>
        {
            Heard.Add(value);
            also?.Invoke(value);
        };
        subscribe(_handler);
    }

    public List<T> Heard { get; } = [];

    public void Dispose() => _unsubscribe(_handler);

    /// <summary>Records every scene request; <paramref name="load"/> also loads the requested scene.</summary>
    public static Recorder<string> Requests(bool load = false) => new(
        h => LevelEnvironment.OnRequestLevel += h,
        h => LevelEnvironment.OnRequestLevel -= h,
        load ? static name => Scenes.Load(name) : null);
}
