/*
 * Builds each scene of the game's build list and each content template, and collects the required
 * references left unset. Every scene definition is wrapped so that the check runs inside its build
 * callback, then a headless host loads the wrapped list one scene after another.
 */
using Skerries.Content;
using Skerries.Engine;
using Skerries.Engine.Hosting;

namespace Skerries.Game.Tests.Levels;

public class WiringTests
{
    [Fact]
    public void Every_scene_of_the_build_list_and_every_template_leaves_no_required_reference_unset()
    {
        var list = GameContent.BuildList();
        var unset = new List<string>();
        var built = new List<string>();
        var checkedScenes = new List<SceneDefinition>();
        for (int i = 0; i < list.Count; i++)
        {
            var definition = list[i];
            // Checked as content leaves the scene, before any hook runs or objects move across loads.
            checkedScenes.Add(new SceneDefinition(definition.Path, scene =>
            {
                definition.Build(scene);
                built.Add(scene.Name);
                foreach (var root in scene.RootObjects)
                    unset.AddRange(RequiredReferences.Unset(root).Select(u => $"{scene.Name}: {u}"));
            }));
        }

        using var host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList(checkedScenes), FrameTime = 0.02f });
        // Starts at 1 because the host has already built scene 0 from its build list.
        for (int i = 1; i < list.Count; i++)
        {
            Scenes.Load(i);
            host.Step();
        }
        foreach (var (name, build) in GameContent.Templates())
            unset.AddRange(RequiredReferences.Unset(build()).Select(u => $"template {name}: {u}"));

        // Guards against an empty pass: a scene that was skipped, repeated or built out of order
        // would otherwise leave the unset list just as empty.
        Assert.Equal(Enumerable.Range(0, list.Count).Select(i => list[i].Name), built);
        Assert.True(unset.Count == 0, "Unset required references:\n" + string.Join("\n", unset));
    }
}
