/*
 * Tests the step that fades the screen out, loads a scene and fades back in. Play hands the
 * request to the effects system's transition, which raises the overlay's alpha to 1, loads, then
 * lowers it to 0. The step is held by an object kept across loads, because the load would
 * otherwise destroy the sequence that asked for it. Tests change the destination name on that one
 * step between plays.
 */
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests.Effects;

public class SceneLoadStepTests
{
    /// <summary>
    /// Boot comes first, so it is the active scene once a host is built; Level1 has to be
    /// requested.
    /// </summary>
    static readonly BuildList Scenes2 = new([
        new SceneDefinition("scenes/Boot.scene", _ => new GameObject("boot thing")),
        new SceneDefinition("scenes/Level1.scene", _ => new GameObject("level thing")),
    ]);

    static SceneTransition Transition => EngineRuntime.Current.GetSystem<EffectsSystem>().Transition;

    /// <summary>A kept loader whose sequence holds one scene-load step, as a loader that survives scene loads would.</summary>
    static (EffectSequence sequence, SceneLoadStep step) KeptLoader()
    {
        var go = new GameObject("Runtime Systems");
        // Must come before any load, or the loader would go away with the Boot scene.
        Scenes.KeepAcrossLoads(go);
        var sequence = go.AddComponent<EffectSequence>();
        sequence.Steps.Add(new SceneLoadStep { FadeOutDuration = 0.2f, FadeInDuration = 0.2f });
        return (sequence, sequence.FindStep<SceneLoadStep>()!);
    }

    [Fact]
    public void Fades_out_loads_the_named_scene_once_then_fades_in_and_ignores_requests_while_pending()
    {
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = Scenes2, FrameTime = 0.02f });
        var loads = new List<string>();
        // Subscribed after the host has already loaded Boot, so the list holds only loads
        // requested by the test.
        Scenes.SceneLoaded += (scene, _) => loads.Add(scene.Name);
        var (sequence, step) = KeptLoader();

        step.DestinationSceneName = "Level1";
        sequence.Play();
        Assert.Equal(0f, Transition.OverlayColor.A);
        host.RunSeconds(0.1);
        Assert.InRange(Transition.OverlayColor.A, 0.45f, 0.55f);
        // Halfway through the fade-out a second request arrives for another scene. It must be
        // dropped, neither replacing Level1 nor queueing behind it, so the list still holds one
        // load at the end.
        step.DestinationSceneName = "Boot";
        sequence.Play();
        Assert.Equal("Boot", Scenes.ActiveScene.Name);

        // This completes the 0.2 s fade-out: the overlay is opaque at the moment the scene
        // changes, which hides the switch.
        host.RunSeconds(0.1);
        Assert.Equal(["Level1"], loads);
        Assert.Equal(1f, Transition.OverlayColor.A);
        host.RunSeconds(0.1);
        // Half of the fade-in has passed. The range leans above 0.5, which leaves room for a fade
        // that begins a few frames late.
        Assert.InRange(Transition.OverlayColor.A, 0.5f, 0.65f);
        // Reaches 0.42 s, slightly more than the two 0.2 s fades together.
        host.RunSeconds(0.12);
        Assert.Equal(0f, Transition.OverlayColor.A);
        Assert.False(Transition.IsLoading);
        Assert.True(sequence.Exists());
        Assert.Equal(["Level1"], loads);
    }

    [Fact]
    public void A_request_made_as_soon_as_the_load_has_happened_is_taken()
    {
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = Scenes2, FrameTime = 0.02f });
        var (sequence, step) = KeptLoader();
        var loads = new List<string>();
        void Again(Scene scene, LoadSceneMode mode)
        {
            loads.Add(scene.Name);
            // Only the Level1 load asks for another scene. Without this check the Boot load would
            // request Boot again and the chain would go on.
            if (scene.Name != "Level1") return;
            step.DestinationSceneName = "Boot";
            // Called from inside the loaded event, before the fade-in has played, so the
            // transition must stop counting as pending once the load has happened.
            sequence.Play();
        }
        Scenes.SceneLoaded += Again;
        step.DestinationSceneName = "Level1";
        sequence.Play();
        host.RunSeconds(1);
        Assert.Equal(["Level1", "Boot"], loads);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void An_unknown_scene_is_logged_by_the_scene_service_and_nothing_fades_or_loads(string name)
    {
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = Scenes2, FrameTime = 0.02f });
        var (sequence, step) = KeptLoader();

        step.DestinationSceneName = name;
        sequence.Play();
        host.RunSeconds(0.5);

        // The message must quote the requested name. The overlay and loading checks below show
        // that a refused name leaves no transition behind.
        Assert.Contains(host.Log.Messages(LogLevel.Error), m => m.Contains($"'{name}'"));
        Assert.Equal("Boot", Scenes.ActiveScene.Name);
        Assert.Equal(0f, Transition.OverlayColor.A);
        Assert.False(Transition.IsLoading);
    }
}
