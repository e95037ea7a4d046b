/*
 * Covers scene loading from a build list: the order of hooks around a load, objects kept across
 * loads, failing handlers, unknown names, startup hooks and disposal. Each scene creates a single
 * labelled probe, so the shared journal shows which scene ran which hook. The first scene in the
 * list loads while the host is being constructed, and later loads are requested by name or index
 * and take effect during the next step.
 */
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests;

public class SceneTests
{
    public SceneTests() => Probe.Journal.Clear();

    /// <summary>
    /// The label is assigned after AddComponent returns, yet the journal has "a.Awake", so Awake
    /// must run after the scene's build function and not inside AddComponent.
    /// </summary>
    static SceneDefinition Probed(string path, string label) =>
        new(path, _ => new GameObject(label).AddComponent<Probe>().Label = label);

    static HeadlessHost Host(params SceneDefinition[] scenes) =>
        new(new HeadlessOptions { BuildList = new BuildList(scenes) });

    [Fact]
    public void A_load_disables_the_old_scene_before_enabling_the_new_and_raises_loaded_before_the_first_frame()
    {
        using var host = Host(Probed("scenes/A.scene", "a"), Probed("scenes/B.scene", "b"));
        Scenes.SceneLoaded += OnLoaded;
        try
        {
            host.Step();
            // Drops the hooks of A's first frame, leaving only the frame in which the load
            // happens.
            Probe.Journal.Clear();
            Assert.True(Scenes.Load("B"));
            // Load only accepts the request here; A stays active until the step below.
            Assert.Equal("A", Scenes.ActiveScene.Name);
            host.Step();
            // A finishes its frame before it is torn down. No b.Start or b.Update appears, which
            // shows that the loaded event comes before B's first frame. Fixed updates are filtered
            // out because their number is not under test.
            Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable", "loaded B at 1"],
                Probe.Journal.Where(j => !j.EndsWith(".FixedUpdate")));
            Assert.Equal("B", Scenes.ActiveScene.Name);
            Assert.Equal(1, Scenes.ActiveScene.BuildIndex);
            Assert.Equal("scenes/B.scene", Scenes.GetPathByBuildIndex(1));
            Assert.Equal("", Scenes.GetPathByBuildIndex(2));
        }
        finally
        {
            Scenes.SceneLoaded -= OnLoaded;
        }
    }

    static void OnLoaded(Scene scene, LoadSceneMode mode) => Probe.Journal.Add($"loaded {scene.Name} at {scene.BuildIndex}");

    [Fact]
    public void Kept_objects_survive_loads_and_handlers_run_in_order_even_when_one_fails()
    {
        using var host = Host(Probed("scenes/A.scene", "a"), Probed("scenes/B.scene", "b"));
        var kept = new GameObject("kept");
        var child = new GameObject("child", kept.Transform);
        // Only the child is passed, but the parent is expected to survive too, since a child
        // cannot outlive the object it hangs from.
        Scenes.KeepAcrossLoads(child);
        var order = new List<string>();
        // Throws on each load. Second is subscribed after it and must still run, so two loads give
        // four entries.
        void First(Scene s, LoadSceneMode m) { order.Add("first"); throw new InvalidOperationException("handler failed"); }
        void Second(Scene s, LoadSceneMode m) => order.Add("second");
        Scenes.SceneLoaded += First;
        Scenes.SceneLoaded += Second;
        try
        {
            Scenes.Load(1);
            host.Step();
            Scenes.Load(0);
            host.Step();
        }
        finally
        {
            Scenes.SceneLoaded -= First;
            Scenes.SceneLoaded -= Second;
        }
        Assert.True(kept.IsAlive && child.IsAlive);
        Assert.Equal(["first", "second", "first", "second"], order);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("handler failed"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Nowhere")]
    public void An_unknown_scene_is_logged_and_nothing_loads(string name)
    {
        using var host = Host(Probed("scenes/A.scene", "a"));
        Assert.False(Scenes.Load(name));
        host.Step();
        Assert.Equal("A", Scenes.ActiveScene.Name);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("not in the build list"));
    }

    [Fact]
    public void Startup_hooks_run_before_the_first_scene_is_created_and_disposal_destroys_everything()
    {
        GameObject? systems = null;
        // Disposed by hand instead of with a using declaration, because the assertions after
        // Dispose are the point.
        var host = new HeadlessHost(new HeadlessOptions
        {
            BuildList = new BuildList([Probed("scenes/A.scene", "a")]),
            BeforeFirstSceneLoad = [() =>
            {
                Probe.Journal.Add("startup");
                systems = new GameObject("Runtime Systems");
                Scenes.KeepAcrossLoads(systems);
            }],
        });
        // No step has run, so construction alone runs the startup hook and then wakes the first
        // scene.
        Assert.Equal(["startup", "a.Awake", "a.OnEnable"], Probe.Journal);
        host.Dispose();
        // Being kept across loads does not protect an object from the host's disposal.
        Assert.False(systems!.IsAlive);
        Assert.Contains("a.OnDestroy", Probe.Journal);
    }

    [Fact]
    public void Duplicate_scene_names_are_refused()
    {
        // The paths differ, but the name is the file name without folder or extension, so both are
        // "A" and a load by name would be ambiguous.
        var ex = Assert.Throws<ArgumentException>(() => new BuildList([Probed("x/A.scene", "a"), Probed("y/A.scene", "b")]));
        Assert.Contains("'A'", ex.Message);
    }
}
