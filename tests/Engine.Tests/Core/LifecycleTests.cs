/*
 * Covers when behaviour hooks run: on scene load, on creation at run time, on enabling and
 * disabling, on destruction and after an exception. Hooks write "label.Hook" lines into the static
 * Probe.Journal, and tests clear it between steps to look at one stretch at a time. The last test
 * covers component lookups across a hierarchy.
 */
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with an empty journal.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void Hooks_run_in_frame_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        // The label is set after AddComponent and yet shows in "a.Awake", so objects made while a
        // scene is being built wake only once the builder has returned.
        var scene = new SceneDefinition("scenes/Probe.scene", _ => new GameObject("a").AddComponent<Probe>().Label = "a");
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList([scene]), FrameTime = 0.02f });
        // The scene is loaded by the host's constructor, before the first Step.
        Assert.Equal(["a.Awake", "a.OnEnable"], Probe.Journal);

        Probe.Journal.Clear();
        host.Step();
        // The physics step comes before Start in the frame, so FixedUpdate runs first even on a
        // new object.
        Assert.Equal(["a.FixedUpdate", "a.Start", "a.Update", "a.LateUpdate"], Probe.Journal);

        var probe = Scenes.ActiveScene.RootObjects[0];
        EngineObject.Destroy(probe);
        // Destroy only marks the object. It lives through one more full frame, and OnDisable and
        // OnDestroy follow after LateUpdate.
        Assert.True(probe.IsAlive);
        Probe.Journal.Clear();
        host.Step();
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Probe.Journal);
        Assert.False(probe.IsAlive);
        Assert.False(probe.Exists());
        // The C# reference remains after destruction, but reading the transform's position through
        // it throws.
        Assert.Throws<MissingObjectException>(() => probe.Transform.Position);
    }

    [Fact]
    public void Runtime_objects_are_created_inside_add_component_and_start_next_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("live");
        go.AddComponent<Probe>().Label = "p";
        // Creation ran inside the call, before the caller could set the label.
        Assert.Equal([".Awake", ".OnEnable"], Probe.Journal);
        host.Step();
        Assert.Contains("p.Start", Probe.Journal);
    }

    [Fact]
    public void Disabling_a_behaviour_runs_its_disable_step_and_skips_its_frames()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("x").AddComponent<Probe>();
        p.Label = "p";
        host.Step();
        Probe.Journal.Clear();
        p.Enabled = false;
        host.Step();
        // This is the whole journal of the step: a disabled behaviour gets neither Update nor the
        // other frame hooks.
        Assert.Equal(["p.OnDisable"], Probe.Journal);
        Probe.Journal.Clear();
        p.Enabled = true;
        host.Step();
        Assert.Equal("p.OnEnable", Probe.Journal[0]);
        Assert.Contains("p.Update", Probe.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_creates_once()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Probe>().Label = "c";
        // Under an inactive parent even Awake is held back; it runs on the first activation, by
        // which time the label has been set.
        Assert.Empty(Probe.Journal);
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Probe.Journal);
        Probe.Journal.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake is missing the second time because it runs once in the life of a behaviour, while
        // OnEnable and OnDisable follow each change.
        Assert.Equal(["c.OnDisable", "c.OnEnable"], Probe.Journal);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Probe>().Label = "g";
        host.Step();
        Assert.Contains("g.Update", Probe.Journal);
        // The exception does not leave Step; it turns up as an error entry that carries its
        // message.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Lookups_find_subclasses_and_skip_inactive_descendants()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        // The inactive object is the first child, so a search that failed to skip it would meet it
        // before the shown one.
        var hidden = new GameObject("hidden", root.Transform);
        hidden.AddComponent<Derived>();
        hidden.SetActive(false);
        var shown = new GameObject("shown", root.Transform);
        var second = shown.AddComponent<Derived>();
        Assert.Same(second, root.GetComponentInChildren<Probe>());
        Assert.NotNull(root.GetComponentInChildren<Probe>(includeInactive: true));
        // The search upwards begins with the object itself, not with its parent.
        Assert.Same(second, shown.GetComponentInParent<Derived>());
        // GetComponent looks at this object alone and ignores the children that do have a Probe.
        Assert.Null(root.GetComponent<Probe>());
    }

    sealed class Derived : Probe;
}
