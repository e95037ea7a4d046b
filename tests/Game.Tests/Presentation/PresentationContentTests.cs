/*
 * Checks the shipped presentation content: the floating text presets, and the demo scene played
 * from start to end. The demo runs in a seeded headless host while the test gathers, frame by
 * frame, the words on the canvas and the highest particle count.
 */
using Skerries.Content.Demos;
using Skerries.Content.Presentation;
using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;
using Skerries.Game.Presentation;

namespace Skerries.Game.Tests.Presentation;

public class PresentationContentTests
{
    [Fact]
    public void The_presets_give_big_bright_grade_words_and_small_hit_words_in_the_shipped_bold_font()
    {
        var presets = FloatingTextPresets.Create();

        Assert.True(presets.Count >= 2);
        var praise = presets[FloatingTextPresets.Praise];
        var hit = presets[FloatingTextPresets.HitWord];
        Assert.True(praise.fontSize > hit.fontSize);
        Assert.True(praise.shake);
        Assert.All(presets, p =>
        {
            Assert.InRange(p.Duration, 0.2f, 8f);
            // The type check also fails on a null font, and a fallback would mean that the shipped
            // font was not found.
            Assert.False(Assert.IsType<FontAsset>(p.fontType).IsFallback);
        });
    }

    [Fact]
    public void The_demo_plays_every_beat_without_a_warning_and_floats_its_words()
    {
        using var host = new HeadlessHost(new HeadlessOptions { BuildList = new BuildList([PresentationDemoScene.Definition]), FrameTime = 0.02f, Seed = 1 });
        var shown = new HashSet<string>();
        var texts = new List<UI_ParticleSystem>();
        int mostParticles = 0;

        // 500 frames of 0.02 s give 10 s, which must cover every beat of the demo. Words and
        // particles are short-lived, so they are sampled each frame.
        for (int i = 0; i < 500; i++)
        {
            host.Step();
            InteractivityManager_UI.imui!.GameObject.GetComponentsInChildren(texts);
            foreach (var t in texts) shown.Add(t.UiText!.Text);
            mostParticles = Math.Max(mostParticles, host.Runtime.GetSystem<EffectsSystem>().Particles.Count);
        }

        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
        // The listed words must all be among those shown; further words are allowed.
        Assert.Superset(new HashSet<string> { "<size=130%>PERFECT!", "Hit!", "Missed", "BOOM!" }, shown);
        Assert.Contains(shown, PraiseWords.Create().Contains);
        Assert.True(mostParticles > 0);
    }
}
