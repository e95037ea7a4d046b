/*
 * Drives progress bars on a headless host and compares the slider value and label text at exact
 * moments of an animation. Bar builds an inactive object with its fields set, and each test then
 * activates it, so creation code sees the finished setup. An update starts an animation whose
 * first frame only reads the starting values; Animate steps over that frame and then runs the time
 * asked for. With a one-second fill and quarter-second frames, the expected fractions can be
 * compared without a tolerance.
 */
using Skerries.Engine;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;
using Skerries.Game.Flow;

namespace Skerries.Game.Tests.Flow;

public class ProgressBarTests
{
    // Quarter-second frames keep the tween fractions exact.
    static HeadlessHost Host() => new(new HeadlessOptions { FrameTime = 0.25f });

    /// <summary>
    /// Adds no Slider itself: the bar component must bring one to its object, since SliderOf reads
    /// it even before the bar is activated.
    /// </summary>
    static T Bar<T>(bool showPercentage, bool withLabel = true) where T : RegularProgressBar
    {
        var go = GameObject.Create<RectTransform>("Bar");
        // Must come before AddComponent, or the bar would run its creation code before its label
        // and texts are set.
        go.SetActive(false);
        var bar = go.AddComponent<T>();
        bar.FillDuration = 1f;
        bar.ShowPercentage = showPercentage;
        bar.BeforePercentage = "HP ";
        bar.AfterPercentage = "%";
        if (withLabel) bar.PercentageText = GameObject.Create<RectTransform>("Label", go.Transform).AddComponent<UIText>();
        return bar;
    }

    static Slider SliderOf(RegularProgressBar bar) => bar.GetComponent<Slider>()!;

    /// <summary>Runs the first (start-reading) frame of a new animation, then <paramref name="seconds"/> of it.</summary>
    static void Animate(HeadlessHost host, double seconds)
    {
        host.Step();
        host.RunSeconds(seconds);
    }

    [Fact]
    public void Fills_and_empties_the_slider_while_the_label_counts_from_the_last_fraction()
    {
        using var host = Host();
        var bar = Bar<RegularProgressBar>(showPercentage: true);
        bar.GameObject.SetActive(true);
        Assert.Equal((0f, ""), (SliderOf(bar).Value, bar.PercentageText!.Text));

        bar.UpdateProgressBar(2f, 4f);
        Animate(host, 0.5);
        // The target is 2/4 = 0.5, so half the fill time gives 0.25.
        Assert.Equal((0.25f, "HP 25%"), (SliderOf(bar).Value, bar.PercentageText.Text));
        host.RunSeconds(0.5);
        Assert.Equal((0.5f, "HP 50%"), (SliderOf(bar).Value, bar.PercentageText.Text));

        bar.UpdateProgressBar(1f, 4f);
        // The update clears the old label at once, before any frame has run.
        Assert.Equal("", bar.PercentageText.Text);
        Animate(host, 0.5);
        // Halfway from 0.5 down to 0.25 is 0.375, and the label rounds 37.5 up to 38.
        Assert.Equal((0.375f, "HP 38%"), (SliderOf(bar).Value, bar.PercentageText.Text));
        host.RunSeconds(0.5);
        Assert.Equal((0.25f, "HP 25%"), (SliderOf(bar).Value, bar.PercentageText.Text));
    }

    [Fact]
    public void Without_the_percentage_the_label_stays_empty_and_the_inverse_update_moves_only_the_slider()
    {
        using var host = Host();
        var quiet = Bar<RegularProgressBar>(showPercentage: false);
        var counting = Bar<RegularProgressBar>(showPercentage: true);
        quiet.GameObject.SetActive(true);
        counting.GameObject.SetActive(true);
        quiet.UpdateProgressBar(3f, 4f);
        counting.UpdateProgressBar(2f, 4f);
        Animate(host, 1);
        counting.UpdateInverseProgressBar(0.3f);
        Animate(host, 1);
        Assert.Equal((0.75f, ""), (SliderOf(quiet).Value, quiet.PercentageText!.Text));
        // The label still shows 2/4, because the inverse update moved the slider to 0.3 without
        // touching the counted fraction.
        Assert.Equal((0.3f, "HP 50%"), (SliderOf(counting).Value, counting.PercentageText!.Text));

        counting.UpdateProgressBar(4f, 4f);
        host.Step();
        // The new count starts from the last fraction, 50%; starting from the slider would show
        // 30%.
        Assert.Equal("HP 50%", counting.PercentageText.Text);
    }

    [Fact]
    public void A_bar_without_its_label_fails_at_creation_after_emptying_the_slider_and_fails_every_update()
    {
        using var host = Host();
        var bar = Bar<RegularProgressBar>(showPercentage: false, withLabel: false);
        // A value other than zero makes the reset on activation visible.
        SliderOf(bar).Value = 0.8f;
        bar.GameObject.SetActive(true);
        Assert.Equal(0f, SliderOf(bar).Value);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("PercentageText"));
        // Activation only logged its error, whereas an update throws to its caller.
        Assert.Throws<InvalidOperationException>(() => bar.UpdateProgressBar(1f, 2f));
    }

    [Fact]
    public void An_animated_icon_pulses_to_its_peak_and_back_without_end()
    {
        using var host = Host();
        var bar = Bar<IconProgressBar>(showPercentage: false);
        bar.Icon = GameObject.Create<RectTransform>("Icon", bar.Transform).AddComponent<Image>();
        bar.AnimateIcon = true;
        bar.IconScaleDuration = 0.5f;
        bar.GameObject.SetActive(true);
        var scales = new List<float>();
        // Uses up the start frame, so that each half second below ends exactly on a peak or a
        // return.
        host.Step();
        // Six half-second legs make three full pulses, enough to show that the animation repeats.
        for (int i = 0; i < 6; i++)
        {
            host.RunSeconds(0.5);
            scales.Add(MathF.Round(bar.Icon.Transform.LocalScale.X, 4));
        }
        Assert.Equal([1.1f, 1f, 1.1f, 1f, 1.1f, 1f], scales);
        Assert.Equal(bar.Icon.Transform.LocalScale.X, bar.Icon.Transform.LocalScale.Y);
        bar.Hide();
        Assert.False(bar.Icon.GameObject.ActiveSelf);
    }
}
