/*
 * Follows a level request from the static notification to the loaded scene, over three empty
 * scenes in a headless host. A loader subscribes to the notification while enabled, passes the
 * requested name to the scene-load step of its effect sequence and plays that sequence. The
 * haptics step in each sequence serves as a counter of plays. Two further tests cover what comes
 * before a request: the boot object that raises it once the SDK is ready, and the transition that
 * loads a scene without one.
 */
using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;
using Skerries.Engine.Sdk;
using Skerries.Engine.Storage;
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Flow;

public class LevelLoadingTests
{
    static readonly BuildList ThreeScenes = new([
        new SceneDefinition("scenes/Start.scene", _ => { }),
        new SceneDefinition("scenes/First.scene", _ => { }),
        new SceneDefinition("scenes/Second.scene", _ => { }),
    ]);

    static HeadlessHost Host(BuildList? scenes = null) => new(new HeadlessOptions { BuildList = scenes ?? ThreeScenes, FrameTime = 0.02f });

    static EffectsSystem Effects => EngineRuntime.Current.GetSystem<EffectsSystem>();

    /// <summary>A kept loader whose sequence buzzes once and loads with short fades.</summary>
    static (LevelLoader loader, SceneLoadStep step) KeptLoader(bool withSceneLoad = true)
    {
        var go = new GameObject("Loader");
        Scenes.KeepAcrossLoads(go);
        // Inactive while it is put together, so the loader finds its sequence and steps in place
        // when it wakes.
        go.SetActive(false);
        var sequence = go.AddComponent<EffectSequence>();
        var step = new SceneLoadStep { FadeOutDuration = 0.1f, FadeInDuration = 0.1f };
        // Comes before the scene load, so a play that starts at all is counted.
        sequence.Steps.Add(new HapticsStep());
        if (withSceneLoad) sequence.Steps.Add(step);
        var loader = go.AddComponent<LevelLoader>();
        loader.LoadingLevelFeedback = sequence;
        go.SetActive(true);
        return (loader, step);
    }

    [Fact]
    public void An_sdk_ready_inside_initialise_still_reaches_the_boot_hand_over()
    {
        using var host = Host();
        using var requests = Recorder<string>.Requests();
        // Set before the boot object is activated. No frame is run, so the request must be raised
        // within the activation itself.
        PublisherSdk.Api.ReadyAtOnce = true;
        var boot = new GameObject("Boot");
        boot.SetActive(false);
        boot.AddComponent<LoadScene>().Scene = "First";
        boot.SetActive(true);
        Assert.Equal(["First"], requests.Heard);
    }

    [Fact]
    public void Two_enabled_loaders_both_answer_one_request_and_the_scene_loads_once()
    {
        using var host = Host();
        var (_, first) = KeptLoader();
        var (_, second) = KeptLoader();
        int loads = 0;
        Scenes.SceneLoaded += (_, _) => loads++;

        LevelEnvironment.OnRequestLevel!("Second");
        // Long enough for a fade out and a fade in of 0.1 s each.
        host.RunSeconds(0.5);

        Assert.Equal(("Second", "Second"), (first.DestinationSceneName, second.DestinationSceneName));
        Assert.Equal(2, Effects.HapticsPlays);
        Assert.Equal((1, "Second"), (loads, Scenes.ActiveScene.Name));
    }

    [Fact]
    public void A_disabled_loader_does_not_answer_and_answers_once_per_request_when_enabled_again()
    {
        using var host = Host();
        var (loader, _) = KeptLoader();
        loader.Enabled = false;
        // The notification is null again because the disabled loader was its only subscriber.
        Assert.Null(LevelEnvironment.OnRequestLevel);
        loader.Enabled = true;
        LevelEnvironment.OnRequestLevel!("First");
        // A second subscription left over from the first enabling would make this 2.
        Assert.Equal(1, Effects.HapticsPlays);
    }

    [Fact]
    public void A_loader_without_a_scene_load_step_fails_each_request_before_it_plays()
    {
        using var host = Host();
        KeptLoader(withSceneLoad: false);
        // The error passes straight back to whoever raised the request. The haptics step stands in
        // the sequence, so a count of 0 shows that the check comes before playing.
        var failure = Assert.Throws<InvalidOperationException>(() => LevelEnvironment.OnRequestLevel!("First"));
        Assert.Contains("no scene-load step", failure.Message);
        Assert.Equal(0, Effects.HapticsPlays);
    }

    [Fact]
    public void The_direct_hand_over_loads_build_index_one_on_its_first_frame_whatever_the_stored_progress()
    {
        var scenes = new BuildList([
            new SceneDefinition("scenes/Start.scene", _ => new GameObject("Transition").AddComponent<LoadingSceneTransition>()),
            new SceneDefinition("scenes/First.scene", _ => { }),
            new SceneDefinition("scenes/Second.scene", _ => { }),
        ]);
        using var host = Host(scenes);
        // Both values point at the scene "Second", so a transition that followed stored progress
        // would load that one. They are set before the first frame, in which the load happens.
        Prefs.SetInt("CurrentIndex", 2);
        Prefs.SetInt("HighestIndex", 2);
        host.Step();
        Assert.Equal("First", Scenes.ActiveScene.Name);
    }
}
