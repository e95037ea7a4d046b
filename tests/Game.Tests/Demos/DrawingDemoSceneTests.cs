/*
 * Runs the drawing demo scene on its own in a headless host for 30 frames of 0.02 s, 0.6 s of game
 * time, so that what it creates has had time to register and start. It then reads the engine's
 * current render world, UI system and effects system, and the host's log.
 */
using Skerries.Content.Demos;
using Skerries.Engine;
using Skerries.Engine.Cameras;
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;

namespace Skerries.Game.Tests.Demos;

public class DrawingDemoSceneTests
{
    [Fact]
    public void The_drawing_demo_builds_without_complaint_and_holds_every_kind_of_drawn_thing()
    {
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList([DrawingDemoScene.Definition]), FrameTime = 0.02f, Seed = 1 });

        host.RunFrames(30);

        // Only the messages are compared, so a failure prints the text of the warnings or errors.
        Assert.Empty(host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        Assert.NotNull(Camera.Main);
        var world = RenderWorld.Current;
        Assert.NotEmpty(world.Lights);
        Assert.Contains(world.MeshRenderers, r => r.SharedMaterial is { Water: true });
        Assert.Contains(world.MeshRenderers, r => r.Mesh is { Colors.Length: > 0 });
        Assert.NotEmpty(world.Rectangles);
        Assert.NotEmpty(world.LineRenderers);
        var label = Assert.Single(UISystem.Current.WorldTexts);
        Assert.False(label.Font!.IsFallback, "the shipped font was not found next to the binaries");
        Assert.True(EngineRuntime.Current.FindSystem<EffectsSystem>()?.Particles.Count > 0, "the looping particles never started");
        var items = new List<CanvasDrawItem>();
        UISystem.Current.CollectDrawItems(items);
        Assert.Contains(items, i => i.Graphic is UIText);
        // Both bounds are strict: an image left at fill 0 or 1 would not show that partial filling
        // is drawn.
        Assert.Contains(items, i => i.Graphic is Image { FillAmount: > 0f and < 1f });
    }
}
