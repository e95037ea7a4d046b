/*
 * Checks that RuntimeInitialization.Execute, run before the first scene load, creates one instance
 * of the registered "Runtime Systems" template and logs its direct children. A Witness on the
 * template's root records each instance that awakes, which lets the test find it after several
 * scene loads.
 */
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Flow;

public class RuntimeInitializationTests
{
    sealed class Witness : Behaviour
    {
        public static List<Witness> Created = [];

        protected override void Awake() => Created.Add(this);
    }

    /// <summary>
    /// Each child gets a part of its own, so logging grandchildren as well would break the exact
    /// list of messages.
    /// </summary>
    static GameObject ThreeChildren()
    {
        var root = Template.Create("Runtime Systems");
        root.AddComponent<Witness>();
        foreach (var name in new[] { "Alpha", "Beta", "Gamma" })
        {
            var child = new GameObject(name, root.Transform);
            new GameObject(name + " part", child.Transform);
        }
        return root;
    }

    [Fact]
    public void Logs_each_direct_child_in_order_and_the_instance_outlives_every_scene_load()
    {
        // The list is static and would otherwise keep witnesses from an earlier run.
        Witness.Created.Clear();
        // Must precede the host, whose startup hook looks the template up.
        Resources.Register("Runtime Systems", ThreeChildren);
        using var host = new HeadlessHost(new HeadlessOptions
        {
            BuildList = new BuildList([new SceneDefinition("scenes/A.scene", _ => { }), new SceneDefinition("scenes/B.scene", _ => { })]),
            BeforeFirstSceneLoad = [RuntimeInitialization.Execute],
        });
        for (int i = 0; i < 3; i++)
        {
            Scenes.Load(i % 2 == 0 ? "B" : "A");
            host.Step();
        }

        Assert.Equal(["Alpha initialized", "Beta initialized", "Gamma initialized"],
            host.Log.Messages(LogLevel.Info).Where(m => m.EndsWith(" initialized")));
        var instance = Assert.Single(Witness.Created);
        Assert.True(instance.Exists());
        // Belonging to another scene is what lets the instance survive the loads.
        Assert.NotSame(Scenes.ActiveScene, instance.GameObject.Scene);
    }
}
