/*
 * Checks the fades that KFade hands out as enumerators, which leave their target alone until they
 * are first advanced. Some tests call MoveNext themselves and step the host between calls, to see
 * the value shown in each frame. Others give the enumerator to a Runner, whose routine is advanced
 * as the host runs, and look at the end result.
 */
using System.Collections;
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.Maths;
using Skerries.Engine.Rendering;
using Skerries.Engine.UI;

namespace Corvel.Tests;

public class KFadeTests
{
    /// <summary>
    /// Has no behaviour of its own; routines are started on a component, and this is the one that
    /// carries them.
    /// </summary>
    sealed class Runner : Behaviour { }

    // Quarter-second frames keep the progress sums exact.
    static HeadlessHost Host() => new(new HeadlessOptions { FrameTime = 0.25f });

    static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    // Steps a fade by hand once per frame and records the alpha after each step, until it ends.
    static (List<float> alphas, Color last) StepByHand(HeadlessHost host, IEnumerator fade, Func<Color> read)
    {
        var alphas = new List<float>();
        while (fade.MoveNext())
        {
            alphas.Add(read().A);
            host.Step();
        }
        return (alphas, read());
    }

    [Fact]
    public void An_image_fade_writes_the_smoothstep_alphas_then_the_end_colour_exactly()
    {
        using var host = Host();
        host.Step();
        var image = new GameObject("image").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var fade = KFade.FadeImage(image, 1f, new Color(1f, 0f, 0f, 0f), unscaled: false);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.Color);

        var colours = new List<Color>();
        while (fade.MoveNext())
        {
            colours.Add(image.Color);
            host.Step();
        }
        // Progress t is 0, 0.25, 0.5 and 0.75, and alpha is 1 - (3t² - 2t³): at 0.25 that is 1 -
        // (0.1875 - 0.03125) = 0.84375. Red, green and blue take their end values at the first
        // step; alpha alone is blended.
        Assert.Equal([new(1f, 0f, 0f, 1f), new(1f, 0f, 0f, 0.84375f), new(1f, 0f, 0f, 0.5f), new(1f, 0f, 0f, 0.15625f)], colours);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), image.Color);
        Assert.False(fade.MoveNext());
        Assert.Null(fade.Current);
    }

    [Fact]
    public void The_start_alpha_is_read_at_the_first_step()
    {
        using var host = Host();
        host.Step();
        var text = new GameObject("text").AddComponent<UIText>();
        var fade = KFade.FadeUiText(text, 1f, Color.Clear);
        // Set after the fade was made but before its first step; a start alpha taken at creation
        // would miss it.
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        var (alphas, _) = StepByHand(host, fade, () => text.Color);
        Assert.Equal(0.5f, alphas[0]);
        // The third step is at half the duration, where the smoothstep is also one half, so 0.5
        // has fallen to 0.25.
        Assert.Equal(0.25f, alphas[2]);
    }

    [Fact]
    public void Scaled_fades_stand_still_while_time_is_paused_and_unscaled_ones_go_on()
    {
        using var host = Host();
        host.Step();
        var scaled = new GameObject("scaled").AddComponent<WorldText>();
        var unscaled = new GameObject("unscaled").AddComponent<WorldText>();
        var runner = NewRunner();
        Time.TimeScale = 0f;
        host.Step();
        runner.StartRoutine(KFade.FadeWorldText(scaled, 1f, Color.Clear, unscaled: false));
        runner.StartRoutine(KFade.FadeWorldText(unscaled, 1f, Color.Clear));
        // Eight frames are 2 s of unscaled time, twice what the fade needs, while scaled time
        // gains nothing.
        host.RunFrames(8);
        Assert.Equal(1f, scaled.Color.A);
        Assert.Equal(Color.Clear, unscaled.Color);

        Time.TimeScale = 1f;
        host.RunFrames(6);
        Assert.Equal(Color.Clear, scaled.Color);
    }

    [Fact]
    public void Destroying_the_target_ends_the_fade_without_a_write_or_an_error()
    {
        using var host = Host();
        host.Step();
        var image = new GameObject("image").AddComponent<Image>();
        var fade = KFade.FadeImage(image, 1f, Color.Clear, true);
        // Two steps take the fade past its start, so the target vanishes from under a fade in
        // progress.
        Assert.True(fade.MoveNext());
        Assert.True(fade.MoveNext());
        EngineObject.Destroy(image.GameObject);
        host.Step();
        Assert.False(fade.MoveNext());
        Assert.False(fade.MoveNext());
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void A_target_missing_at_the_first_step_is_never_touched()
    {
        using var host = Host();
        // A null target ends the fade at its first step; neither creating nor advancing it throws.
        Assert.False(KFade.FadeGroup(null!, 1f, 0f).MoveNext());
        Assert.False(KFade.FadeSprite(null!, 1f, Color.Clear).MoveNext());
    }

    /// <summary>
    /// Sixtieths of a second are not exact in floating point, so the summed progress need not land
    /// on 1. The end must equal the target without a tolerance all the same, for fades up and down.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f, 1f)]
    [InlineData(0.2f, 1f, 0.3f)]
    [InlineData(0.9f, 0f, 0.7f)]
    public void A_group_fade_ends_exactly_on_the_target_alpha(float from, float to, float duration)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        host.Step();
        var group = new GameObject("group").AddComponent<CanvasGroup>();
        group.Alpha = from;
        NewRunner().StartRoutine(KFade.FadeGroup(group, duration, to));
        // Holds whether or not the routine has taken its first step, since that step writes the
        // start alpha.
        Assert.Equal(from, group.Alpha);
        host.RunSeconds(duration + 0.1);
        Assert.Equal(to, group.Alpha);
    }

    [Fact]
    public void A_zero_duration_shows_the_start_for_one_frame_and_the_end_on_the_next()
    {
        using var host = Host();
        host.Step();
        var group = new GameObject("group").AddComponent<CanvasGroup>();
        var fade = KFade.FadeGroup(group, 0f, 0f);
        // The first step shows the start even when no time is needed; the end waits for a later
        // frame.
        Assert.True(fade.MoveNext());
        Assert.Equal(1f, group.Alpha);
        host.Step();
        Assert.False(fade.MoveNext());
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_sprite_fade_works_on_the_renderer_own_material_and_leaves_the_shared_one_and_the_tint()
    {
        using var host = Host();
        host.Step();
        var shared = new Material("shared", new Color(1f, 1f, 1f, 1f));
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.SharedMaterial = shared;
        sprite.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        NewRunner().StartRoutine(KFade.FadeSprite(sprite, 0.5f, new Color(0f, 1f, 0f, 0f)));
        host.RunFrames(4);
        Assert.Equal(new Color(0f, 1f, 0f, 0f), sprite.Material.Color);
        // Writing to the shared material would fade every other renderer that uses it, so the fade
        // must end up on a separate one.
        Assert.NotSame(shared, sprite.Material);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), shared.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), sprite.Color);
    }

    /// <summary>
    /// The target does not matter, because Reset throws without looking at it, as it does on C#
    /// iterators.
    /// </summary>
    [Fact]
    public void A_fade_cannot_be_rewound() =>
        Assert.Throws<NotSupportedException>(() => KFade.FadeGroup(null!, 1f, 0f).Reset());
}
