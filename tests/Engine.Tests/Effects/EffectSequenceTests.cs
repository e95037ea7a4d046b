/*
 * Tests effect sequences by playing them on a headless host and reading the live particles,
 * floating texts and haptics count from the effects system. Each sequence is a list of steps with
 * its own delays and durations, and Play spawns undelayed steps within the call while later ones
 * wait for the frame loop. Most timed tests use 0.02 s frames, so durations fall on whole frames
 * and the expected moments can be worked out by hand.
 */
using System.Numerics;
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests.Effects;

public class EffectSequenceTests
{
    /// <summary>
    /// Looked up on each use, because each test has its own host and a stored system would belong
    /// to an earlier one.
    /// </summary>
    static EffectsSystem Effects => EngineRuntime.Current.GetSystem<EffectsSystem>();

    static EffectSequence Sequence(string name, params EffectStep[] steps)
    {
        var sequence = new GameObject(name).AddComponent<EffectSequence>();
        sequence.Steps.AddRange(steps);
        return sequence;
    }

    /// <summary>
    /// Without speed or gravity a particle stays where it was spawned, so its position tells which
    /// play made it. The 5 s lifetime outlasts each test that uses it.
    /// </summary>
    static ParticlesStep StillParticles(int count, float delay = 0f) =>
        new() { Count = count, Speed = 0f, Gravity = 0f, Lifetime = 5f, Delay = delay };

    /// <summary>
    /// The expected number is an index into the three steps below, with -1 for none. A null label
    /// matches any label, so Particles gives 1. Particles with "Explosion" gives 2, because step 0
    /// has that label but another kind.
    /// </summary>
    [Theory]
    [InlineData(EffectStepKind.Particles, null, 1)]
    [InlineData(EffectStepKind.Particles, "Explosion", 2)]
    [InlineData(EffectStepKind.Particles, "Smoke", -1)]
    [InlineData(EffectStepKind.SquashAndStretch, null, 0)]
    [InlineData(EffectStepKind.SceneLoad, null, -1)]
    public void Finds_the_first_step_of_a_kind_and_label_or_none(EffectStepKind kind, string? label, int expected)
    {
        using var host = new HeadlessHost();
        var sequence = Sequence("fx",
            new SquashAndStretchStep { Label = "Explosion" },
            new ParticlesStep { Label = "Dust" },
            new ParticlesStep { Label = "Explosion" });
        var found = sequence.FindStep(kind, label);
        Assert.Equal(expected < 0 ? null : sequence.Steps[expected], found);
        if (kind == EffectStepKind.Particles) Assert.Same(found, sequence.FindStep<ParticlesStep>(label));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_positional_play_spawns_in_the_calling_frame_and_scales_particles_only_with_the_flag(bool applyScale)
    {
        using var host = new HeadlessHost();
        var step = StillParticles(6);
        step.ApplyScale = applyScale;
        var sequence = Sequence("impact", step);
        // The sequence's own scale is the one that ApplyScale passes on to the particles.
        sequence.Transform.LocalScale = new Vector3(3f);
        var at = new Vector3(4f, 1f, -2f);

        sequence.Play(at, 1f, false);

        // Read with no step in between, so the particles must exist as soon as Play returns.
        var live = Effects.Particles.Live;
        Assert.Equal(6, live.Length);
        foreach (var p in live)
        {
            Assert.Equal(at, p.Position);
            Assert.Equal(applyScale ? new Vector3(3f) : Vector3.One, p.Scale);
        }
    }

    [Fact]
    public void Overlapping_positional_plays_each_show_in_full()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var sequence = Sequence("impact", StillParticles(3, delay: 0.3f), new FloatingTextStep { Text = "Hit!", Delay = 0.3f, Duration = 2f });
        var first = new Vector3(1f, 0f, 0f);
        var second = new Vector3(-1f, 0f, 0f);

        // The plays start at 0 s and 0.2 s, so their 0.3 s delays end at 0.3 s and 0.5 s. At 0.4 s
        // only the first has spawned its three particles, and at 0.6 s both have. A second play
        // that restarted the first would lose the earlier spawn.
        sequence.Play(first, 1f, false);
        host.RunSeconds(0.2);
        sequence.Play(second, 1f, false);
        host.RunSeconds(0.2);
        Assert.Equal(3, Effects.Particles.Count);
        host.RunSeconds(0.2);

        var particles = Effects.Particles.Live.ToArray();
        Assert.Equal(3, particles.Count(p => p.Position == first));
        Assert.Equal(3, particles.Count(p => p.Position == second));
        var texts = Effects.FloatingTexts.Live.ToArray();
        Assert.Equal([first, second], texts.Select(t => t.Origin));
    }

    [Fact]
    public void A_reversed_play_runs_the_step_timing_backwards()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        // Played forwards, "first" covers 0 to 0.5 s and "second" 0.5 to 1 s. Reversed, the two
        // spans swap, so "second" shows at once and "first" follows at 0.5 s.
        var sequence = Sequence("fx", new FloatingTextStep { Text = "first", Duration = 0.5f }, new FloatingTextStep { Text = "second", Delay = 0.5f, Duration = 0.5f });

        sequence.Play(Vector3.Zero, 1f, forceReverse: true);
        Assert.Equal(["second"], Effects.FloatingTexts.Live.ToArray().Select(t => t.Text));
        host.RunSeconds(0.5);
        Assert.Equal(["first"], Effects.FloatingTexts.Live.ToArray().Select(t => t.Text));
    }

    [Fact]
    public void A_floating_text_rises_from_its_target_fades_and_goes_at_the_end_of_its_life()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var anchor = new GameObject("anchor").Transform;
        anchor.Position = new Vector3(0f, 5f, 0f);
        var sequence = Sequence("words", new FloatingTextStep { Text = "Great!", Target = anchor, Rise = 2f, Duration = 1f });

        // The position passed here differs from the anchor's, so the next checks show that a
        // step's own target wins over it.
        sequence.Play(new Vector3(9f, 9f, 9f), 1f, false);
        var text = Effects.FloatingTexts.Live[0];
        Assert.Equal(anchor.Position, text.Position);
        Assert.Equal(1f, text.CurrentColor.A);

        host.RunSeconds(0.98);
        text = Effects.FloatingTexts.Live[0];
        // The full rise ends at 5 + 2 = 7. A steady rise would be at 6.96 after 0.98 s, below this
        // range, so the movement has to slow down towards its end.
        Assert.InRange(text.Position.Y, 6.99f, 7f);
        Assert.InRange(text.CurrentColor.A, 0f, 0.05f);
        // The fiftieth frame completes the 1 s duration, and the text is removed in that same
        // frame.
        host.Step();
        Assert.Equal(0, Effects.FloatingTexts.Count);
    }

    [Fact]
    public void Squash_and_stretch_deforms_and_restores_the_rest_scale_even_when_played_again_midway()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var tower = new GameObject("tower").Transform;
        tower.LocalScale = new Vector3(2f);
        var sequence = Sequence("hit", new SquashAndStretchStep { Target = tower, Amount = 0.5f, Duration = 0.4f });

        sequence.Play();
        host.RunSeconds(0.2);
        // Halfway, an amount of 0.5 brings a rest height of 2 close to 2 × 1.5 = 3, while the
        // width shrinks below 2.
        Assert.True(tower.LocalScale.Y > 2.9f, $"stretched to {tower.LocalScale}");
        Assert.True(tower.LocalScale.X < 2f);
        // Replayed while deformed. Were the current scale taken as the rest scale, the tower would
        // end near 3 high, so the exact return to 2 shows that the first rest scale was kept. The
        // 0.42 s run is one frame longer than the effect.
        sequence.Play();
        host.RunSeconds(0.42);
        Assert.Equal(new Vector3(2f), tower.LocalScale);
    }

    [Fact]
    public void Haptics_only_count_their_plays()
    {
        using var host = new HeadlessHost();
        var sequence = Sequence("buzz", new HapticsStep());
        sequence.Play();
        // Both plays fall in the same frame and must still count separately.
        sequence.Play();
        Assert.Equal(2, Effects.HapticsPlays);
    }

    [Fact]
    public void A_clone_gets_its_own_steps_with_targets_inside_it_remapped()
    {
        using var host = new HeadlessHost();
        var template = Template.Create("fx");
        var body = new GameObject("body", template.Transform).Transform;
        var sequence = template.AddComponent<EffectSequence>();
        sequence.Steps.Add(new SquashAndStretchStep { Target = body });
        sequence.Steps.Add(new ParticlesStep());

        var clone = EngineObject.Instantiate(sequence);
        // Changes the clone only; the template's step must not follow, which it would if the two
        // shared step objects.
        clone.FindStep<ParticlesStep>()!.ApplyScale = true;

        Assert.False(sequence.FindStep<ParticlesStep>()!.ApplyScale);
        // The template's target was its own child, so the clone's must be the matching child of
        // the clone.
        Assert.Same(clone.Transform.GetChild(0), clone.FindStep<SquashAndStretchStep>()!.Target);
    }

    [Fact]
    public void Plays_of_a_destroyed_sequence_stop_but_what_they_spawned_lives_on()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        // Two particles spawn inside Play and two are due at 0.1 s, after the object is gone. A
        // count of 2 at 0.2 s means the delayed step was dropped and the spawned particles stayed.
        var sequence = Sequence("fx", StillParticles(2), StillParticles(2, delay: 0.1f));
        sequence.Play();
        EngineObject.Destroy(sequence.GameObject);
        host.RunSeconds(0.2);
        Assert.Equal(2, Effects.Particles.Count);
        // Playing a destroyed sequence raises an exception and is not silently ignored.
        Assert.Throws<MissingObjectException>(() => sequence.Play());
    }
}
