/*
 * Exercises Pool: Spawn hands out clones of a template, and Despawn takes them back for reuse, at
 * once or after a delay. A small Pooled component records its lifecycle calls in a static journal,
 * which shows whether a clone was newly created or reused, and what it could see of its parents at
 * that time. Delays are counted in host frames of 0.02 s, so each test creates its host before it
 * spawns anything.
 */
using System.Numerics;
using Skerries.Engine.Hosting;
using Skerries.Engine.Pooling;

namespace Skerries.Engine.Tests.Pooling;

public class PoolTests
{
    /// <summary>Stands for the spawner an ancestor carries.</summary>
    public sealed class Spawner : Behaviour { }

    /// <summary>A pooled text: finds its spawner among its ancestors when created, and keeps a journal of its steps.</summary>
    public sealed class Pooled : Behaviour
    {
        /// <summary>
        /// Static, so that clones write into one list in call order; the test class constructor has
        /// to empty it between tests.
        /// </summary>
        public static readonly List<string> Journal = [];
        public Spawner? Found;

        protected internal override void Awake()
        {
            // The lookup runs once, in Awake, so it succeeds only if the clone already has its
            // parent by then. A parent set afterwards would leave Found null.
            Found = GetComponentInParent<Spawner>();
            Journal.Add("Awake");
        }

        protected internal override void OnEnable() => Journal.Add("OnEnable");
        protected internal override void OnDisable() => Journal.Add("OnDisable");
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the journal starts empty each
    /// time.
    /// </summary>
    public PoolTests() => Pooled.Journal.Clear();

    static Pooled TextTemplate()
    {
        var root = Template.Create("text");
        // A placement other than zero lets the tests tell a restored template placement from a
        // plain default.
        root.Transform.LocalPosition = new Vector3(0, 40, 0);
        return root.AddComponent<Pooled>();
    }

    [Fact]
    public void A_despawned_clone_is_reused_with_its_enable_step_only_and_the_template_placement()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var template = TextTemplate();
        var canvas = new GameObject("canvas").AddComponent<Spawner>().Transform;

        var first = Pool.Spawn(template, canvas);
        Assert.Same(canvas, first.Transform.Parent);
        Assert.NotNull(first.Found);
        Assert.Equal(new Vector3(0, 40, 0), first.Transform.LocalPosition);
        // Position and scale are spoiled before the clone goes back, so the later checks prove
        // that reuse resets them.
        first.Transform.LocalPosition = new Vector3(99, 99, 0);
        first.Transform.LocalScale = new Vector3(3f);

        Pool.Despawn(first);
        Assert.False(first.GameObject.ActiveSelf);
        var again = Pool.Spawn(template, canvas);
        // The only returned clone is already out again, so this spawn has to create a second one.
        var other = Pool.Spawn(template, canvas);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, 40, 0), again.Transform.LocalPosition);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        // The first spawn logs Awake and OnEnable, the despawn OnDisable, the reuse OnEnable
        // alone, and the second clone Awake and OnEnable. The template itself adds nothing.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Awake", "OnEnable"], Pooled.Journal);
    }

    [Fact]
    public void A_clone_of_an_inactive_template_is_spawned_active_and_created_under_its_parent()
    {
        using var host = new HeadlessHost();
        var template = TextTemplate();
        template.GameObject.SetActive(false);
        var canvas = new GameObject("canvas").AddComponent<Spawner>().Transform;

        var clone = Pool.Spawn(template, canvas);

        Assert.True(clone.IsActiveAndEnabled);
        // Found is filled in only by Awake, so this also proves that the parent was in place
        // before Awake ran.
        Assert.Same(canvas.GetComponent<Spawner>(), clone.Found);
    }

    [Fact]
    public void A_despawn_after_a_delay_happens_at_the_end_of_the_frame_it_falls_due_and_a_later_request_replaces_it()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var canvas = new GameObject("canvas").Transform;
        var clone = Pool.Spawn(TextTemplate(), canvas);

        Pool.Despawn(clone, 1f);
        // 0.98 s is 49 frames; the Step after it is the 50th, which reaches 1 s and carries out
        // the despawn.
        host.RunSeconds(0.98);
        Assert.True(clone.GameObject.ActiveSelf);
        host.Step();
        Assert.False(clone.GameObject.ActiveSelf);

        var again = Pool.Spawn(TextTemplate(), canvas);
        Pool.Despawn(again, 0.2f);
        Pool.Despawn(again, 0.5f);
        // By 0.48 s the first request for 0.2 s is long past, yet the clone is still active
        // because the request for 0.5 s replaced it. The next step, the 25th, makes it due.
        host.RunSeconds(0.48);
        Assert.True(again.GameObject.ActiveSelf);
        host.Step();
        Assert.False(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void Clones_destroyed_with_their_scene_are_forgotten_with_their_pending_despawns()
    {
        var build = new BuildList([
            new SceneDefinition("scenes/A.scene", _ => new GameObject("canvas")),
            new SceneDefinition("scenes/B.scene", _ => new GameObject("canvas")),
        ]);
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = build, FrameTime = 0.02f });
        var template = TextTemplate();
        // Looks up the active scene on each call, so after the load it gives the canvas of scene B
        // and not the destroyed one of A.
        Transform Canvas() => Scenes.ActiveScene.RootObjects[0].Transform;
        var pending = Pool.Spawn(template, Canvas());
        var free = Pool.Spawn(template, Canvas());
        Pool.Despawn(free);
        // One clone is waiting for its despawn and the other is back in the pool when the scene
        // goes, so both kinds of record must be dropped.
        Pool.Despawn(pending, 0.5f);

        Scenes.Load("B");
        host.Step();
        // Runs past the 0.5 s at which the pending despawn would have fallen due on a destroyed
        // clone.
        host.RunSeconds(1);
        // Must create a new clone: handing back the destroyed free one would fail the Exists check
        // below.
        var fresh = Pool.Spawn(template, Canvas());

        Assert.False(pending.Exists());
        Assert.False(free.Exists());
        Assert.True(fresh.Exists());
        Assert.Same(Canvas(), fresh.Transform.Parent);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Despawning_what_the_pool_did_not_spawn_is_refused_with_its_name()
    {
        using var host = new HeadlessHost();
        var stranger = new GameObject("stranger").AddComponent<Spawner>();
        // The request is refused when it is made, not one second later when it would fall due.
        var error = Assert.Throws<ArgumentException>(() => Pool.Despawn(stranger, 1f));
        Assert.Contains("'stranger'", error.Message);
    }
}
