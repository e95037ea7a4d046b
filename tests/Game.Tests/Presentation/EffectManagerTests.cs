/*
 * Checks which sequences, particles, words and clones the effect manager produces for each kind of
 * hit. Most tests play a hit on the content-built manager of a PresentationScene, read particles
 * and scales in the same frame, then step the host because the word appears a frame later. The
 * failure and spawning tests build a bare manager through the Manager helper, which lets them
 * leave out steps or register clashing effects. Particle and haptics counts come from the effects
 * system of the current engine runtime, so a live host must exist first.
 */
using System.Numerics;
using Skerries.Content.Presentation;
using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.Hosting;
using Skerries.Engine.UI;
using Skerries.Game.Presentation;

namespace Skerries.Game.Tests.Presentation;

public class EffectManagerTests
{
    static readonly Vector3 Pos = new(2f, 0f, 6f);

    /// <summary>
    /// Counts live particles whose position and scale match exactly, with no tolerance. Scale tells
    /// apart two bursts at the same point, such as the unscaled tower burst and the scaled terrain
    /// burst of one hit.
    /// </summary>
    static int ParticlesAt(Vector3 position, Vector3 scale)
    {
        int n = 0;
        foreach (var p in PresentationScene.Effects.Particles.Live)
            if (p.Position == position && p.Scale == scale) n++;
        return n;
    }

    // One frame of rise moves a small word a few canvas units; one world unit up is about a hundred here.
    static void AssertNearOneFrameOfRise(Vector2 expected, UI_ParticleSystem word)
    {
        var actual = ((RectTransform)word.Transform).AnchoredPosition;
        // Eight canvas units leave room for that one frame of rise, yet are far less than the
        // hundred or so by which a word missing its one-unit lift would be off.
        Assert.True(Vector2.Distance(expected, actual) < 8f, $"The word is at {actual}, not near {expected}.");
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 3f)]
    public void A_terrain_hit_plays_at_the_point_sized_twice_the_ball(float ballSize, float scale)
    {
        using var scene = new PresentationScene();
        var explosion = scene.Manager.fb_TerrainHit!.FindStep<ParticlesStep>(EffectManagerBuilder.ExplosionLabel)!;

        scene.Manager.Play_TerrainHit(Pos, ballSize);

        // The scale is twice the ball size on all three axes: 0.5 gives 1 and 1.5 gives 3.
        Assert.Equal(new Vector3(scale), scene.Manager.fb_TerrainHit.Transform.LocalScale);
        Assert.True(explosion.ApplyScale);
        Assert.Equal(explosion.Count, ParticlesAt(Pos, new Vector3(scale)));
        // A word would show a frame after the hit, so checking for none in the calling frame would
        // prove nothing.
        scene.Host.Step();
        Assert.Empty(scene.LiveTexts());
    }

    [Fact]
    public void A_tower_hit_squashes_unscaled_plays_the_terrain_hit_and_floats_Hit_one_unit_up_a_frame_later()
    {
        using var scene = new PresentationScene();
        var manager = scene.Manager;

        manager.Play_TowerHit(Pos, 1.25f);

        // The two sequences of one hit are scaled independently: the tower sequence stays at one
        // while the terrain sequence takes 2 * 1.25 = 2.5.
        Assert.Equal(Vector3.One, manager.fb_EnemyTowerHit!.Transform.LocalScale);
        Assert.Equal(new Vector3(2.5f), manager.fb_TerrainHit!.Transform.LocalScale);
        Assert.Equal(manager.fb_EnemyTowerHit.FindStep<ParticlesStep>()!.Count, ParticlesAt(Pos, Vector3.One));
        Assert.Empty(scene.LiveTexts());

        scene.Host.Step();
        // The squash is animated, so the tower's scale differs from one only once a frame has run.
        Assert.NotEqual(Vector3.One, scene.EnemyTower.LocalScale);
        var word = scene.SingleText();
        Assert.Equal("Hit!", word.UiText!.Text);
        AssertNearOneFrameOfRise(scene.CanvasPointOf(Pos + Vector3.UnitY), word);
    }

    [Fact]
    public void A_water_hit_floats_Missed_and_splashes_scaled_at_the_point()
    {
        using var scene = new PresentationScene();
        var manager = scene.Manager;
        var splash = manager.fb_WaterHit!.FindStep<ParticlesStep>()!;

        manager.Play_WaterHit(Pos, 0.75f);

        Assert.True(splash.ApplyScale);
        Assert.Equal(new Vector3(1.5f), manager.fb_WaterHit.Transform.LocalScale);
        Assert.Equal(splash.Count, ParticlesAt(Pos, new Vector3(1.5f)));
        scene.Host.Step();
        var word = scene.SingleText();
        Assert.Equal("Missed", word.UiText!.Text);
        AssertNearOneFrameOfRise(scene.CanvasPointOf(Pos + Vector3.UnitY), word);
    }

    [Fact]
    public void An_explosion_hit_scales_only_its_own_sequence_and_floats_no_word()
    {
        using var scene = new PresentationScene();
        var manager = scene.Manager;
        // Leaves the terrain sequence at 2 * 0.5 = 1. The explosion below uses 2 * 2 = 4, so a
        // scale leaking into the terrain sequence would show.
        manager.Play_TerrainHit(Pos, 0.5f);

        manager.PlayExplosionHit(Pos, 2f);

        Assert.Equal(new Vector3(4f), manager.fb_ExplosiveHit!.Transform.LocalScale);
        Assert.Equal(Vector3.One, manager.fb_TerrainHit!.Transform.LocalScale);
        // Three frames outlast the one-frame wait that hit words have.
        scene.Host.RunFrames(3);
        Assert.Empty(scene.LiveTexts());
    }

    [Fact]
    public void Shake_and_haptics_play_their_sequences_each_time()
    {
        using var scene = new PresentationScene();
        var effects = PresentationScene.Effects;

        scene.Manager.ScreenShake();
        Assert.True(effects.Shake.IsShaking);
        scene.Manager.Haptics();
        scene.Manager.Haptics();
        Assert.Equal(2, effects.HapticsPlays);
        Assert.Same(scene.Manager, EffectManager.Instance);
    }

    /// <summary>
    /// Builds a manager with five sequences, each holding the steps listed under its name in the
    /// given order. A name with no entry gets an empty sequence, which is how a test leaves a step
    /// missing.
    /// </summary>
    static EffectManager Manager(Effect[] effects, params (string name, EffectStep step)[] sequences)
    {
        var root = new GameObject("Manager");
        // The object stays inactive while it is assembled, so that the manager's set-up does not
        // run before its effects and sequences are assigned.
        root.SetActive(false);
        var manager = root.AddComponent<EffectManager>();
        manager.AllEffects = effects;
        EffectSequence Make(string name)
        {
            var sequence = new GameObject(name, root.Transform).AddComponent<EffectSequence>();
            foreach (var (n, step) in sequences)
                if (n == name) sequence.Steps.Add(step);
            return sequence;
        }
        manager.fb_TerrainHit = Make("terrain");
        manager.fb_EnemyTowerHit = Make("enemy");
        manager.fb_PlayerTowerHit = Make("player");
        manager.fb_WaterHit = Make("water");
        manager.fb_ExplosiveHit = Make("explosive");
        // Activation runs the manager's set-up, which reads the effects and looks up the steps, so
        // it must come after all assignments.
        root.SetActive(true);
        return manager;
    }

    [Fact]
    public void A_terrain_sequence_without_an_Explosion_step_fails_the_hit_after_the_word_and_the_tower_sequence_started()
    {
        using var scene = new PresentationScene();
        // The terrain sequence does have a particles step, but under the label Smoke, so the
        // lookup by the Explosion label finds nothing.
        var manager = Manager([],
            ("terrain", new ParticlesStep { Label = "Smoke" }),
            ("enemy", new HapticsStep()),
            ("water", new ParticlesStep()));
        var effects = PresentationScene.Effects;

        Assert.Throws<InvalidOperationException>(() => manager.Play_TowerHit(Pos, 1f));

        // The enemy sequence's single haptics step counted once, so that sequence ran before the
        // terrain part threw. The terrain scale is still one because the failure came before it
        // was set.
        Assert.Equal(1, effects.HapticsPlays);
        Assert.Equal(Vector3.One, manager.fb_TerrainHit!.Transform.LocalScale);
        scene.Host.Step();
        // The word was already waiting when the call threw, so it still appears in the next frame.
        Assert.Equal("Hit!", scene.SingleText().UiText!.Text);
        // The water step was found at set-up despite the missing terrain step, so this call must
        // not throw.
        manager.Play_WaterHit(Pos, 1f);
    }

    [Fact]
    public void A_repeated_effect_type_fails_creation_after_setting_the_instance_and_leaves_the_steps_missing()
    {
        using var scene = new PresentationScene();
        var template = new GameObject("pfx");
        // Neither effect sets its type, so both carry the same default value and clash as keys.
        var manager = Manager(
            [new Effect { Pfx = template }, new Effect { Pfx = template }],
            ("terrain", new ParticlesStep { Label = "Explosion" }),
            ("water", new ParticlesStep()));

        // The failure during activation is logged against the manager instead of reaching the
        // caller, so the test goes on with a half set-up manager.
        Assert.Contains(scene.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Context == manager);
        Assert.Same(manager, EffectManager.Instance);
        // Both sequences contain the right steps, but set-up stopped before looking them up, so
        // each play fails as if they were missing.
        Assert.Throws<InvalidOperationException>(() => manager.Play_TerrainHit(Pos, 1f));
        Assert.Throws<InvalidOperationException>(() => manager.Play_WaterHit(Pos, 1f));
    }

    [Fact]
    public void Spawning_an_effect_instantiates_its_template_at_the_point_for_its_duration()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.25f });
        var pfx = new GameObject("Boom");
        var manager = Manager([new Effect { EffectType = EffectType.BombExplosion, Pfx = pfx, Duration = 1f }],
            ("terrain", new ParticlesStep { Label = "Explosion" }),
            ("water", new ParticlesStep()));

        manager.SpawnEffectAtPosition(EffectType.BombExplosion, Pos);
        // Type 7 was not registered with this manager, so its lookup throws.
        Assert.Throws<KeyNotFoundException>(() => manager.SpawnEffectAtPosition((EffectType)7, Pos));

        var roots = Scenes.ActiveScene!.RootObjects;
        // The template is itself a root object of the active scene and its name also starts with
        // Boom, so it has to be excluded to single out the clone.
        var clone = Assert.Single(roots, o => o != pfx && o.Name.StartsWith("Boom", StringComparison.Ordinal));
        Assert.Equal(Pos, clone.Transform.Position);
        // Three frames of 0.25 s make 0.75 s, short of the 1 s duration; the fourth reaches it and
        // the clone is destroyed.
        host.RunFrames(3);
        Assert.True(clone.IsAlive);
        host.Step();
        Assert.False(clone.IsAlive);
    }
}
