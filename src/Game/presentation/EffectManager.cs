using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Effects;

namespace Skerries.Game.Presentation;

/// <summary>Plays the battle's impact effects, sized by ball size, and the screen shake; floats "Hit!" and "Missed".</summary>
public sealed class EffectManager : Behaviour
{
    const int HitWordPreset = 1;
    static readonly Vector3 WordLift = new(0f, 1f, 0f);

    /// <summary>The manager; the last one created.</summary>
    public static EffectManager? Instance;

    [Serialized, Required] internal EffectSequence ScreenShakeFeedback = null!;
    [Serialized, Required] internal EffectSequence HapticsFeedback = null!;
    [Serialized] internal Effect[] AllEffects = [];
    [Serialized, Required] internal EffectSequence fb_TerrainHit = null!;
    [Serialized, Required] internal EffectSequence fb_EnemyTowerHit = null!;
    [Serialized, Required] internal EffectSequence fb_PlayerTowerHit = null!;
    [Serialized, Required] internal EffectSequence fb_WaterHit = null!;
    [Serialized, Required] internal EffectSequence fb_ExplosiveHit = null!;

    readonly Dictionary<EffectType, Effect> _allEffects = [];
    // Looked up when created and kept for content that wants them; nothing plays them on their own.
    internal SquashAndStretchStep? step_EnemyTowerStretch;
    internal SquashAndStretchStep? step_PlayerTowerStretch;
    ParticlesStep? step_ExplosionParticlesInstantiation;
    ParticlesStep? step_WaterSplash;

    protected override void Awake()
    {
        Instance = this;
        // A repeated key throws here, before the step look-ups, which then stay missing.
        foreach (var effect in AllEffects) _allEffects.Add(effect.EffectType, effect);
        step_EnemyTowerStretch = fb_EnemyTowerHit.FindStep<SquashAndStretchStep>();
        step_PlayerTowerStretch = fb_PlayerTowerHit.FindStep<SquashAndStretchStep>();
        step_ExplosionParticlesInstantiation = fb_TerrainHit.FindStep<ParticlesStep>("Explosion");
        step_WaterSplash = fb_WaterHit.FindStep<ParticlesStep>();
    }

    /// <summary>A ball hit a tower: floats "Hit!", squashes the tower unscaled, and plays the terrain hit.</summary>
    public void Play_TowerHit(Vector3 Pos, float ballSize)
    {
        Spawner.PlayCanvas_SpawnSmallText(HitWordPreset, Pos + WordLift, "Hit!", 0f);
        fb_EnemyTowerHit.Play(Pos, 1f, false);
        Play_TerrainHit(Pos, ballSize);
    }

    /// <summary>A ball fell into the water: floats "Missed" and plays the splash sized for the ball.</summary>
    public void Play_WaterHit(Vector3 Pos, float ballSize)
    {
        Spawner.PlayCanvas_SpawnSmallText(HitWordPreset, Pos + WordLift, "Missed", 0f);
        Need(step_WaterSplash, "particle step of fb_WaterHit").ApplyScale = true;
        PlaySized(fb_WaterHit, Pos, ballSize);
    }

    /// <summary>A ball hit the terrain: plays the explosion sized for the ball.</summary>
    public void Play_TerrainHit(Vector3 Pos, float ballSize)
    {
        Need(step_ExplosionParticlesInstantiation, "particle step \"Explosion\" of fb_TerrainHit").ApplyScale = true;
        PlaySized(fb_TerrainHit, Pos, ballSize);
    }

    /// <summary>An explosive went off: plays its effect sized for <paramref name="ballSize"/>; the explosive floats its own word.</summary>
    public void PlayExplosionHit(Vector3 Pos, float ballSize) => PlaySized(fb_ExplosiveHit, Pos, ballSize);

    /// <summary>Plays the screen shake.</summary>
    public void ScreenShake() => ScreenShakeFeedback.Play();

    /// <summary>Plays the device vibration.</summary>
    public void Haptics() => HapticsFeedback.Play();

    /// <summary>Instantiates the effect filed under <paramref name="type"/> at <paramref name="position"/> and destroys it after its duration.</summary>
    public void SpawnEffectAtPosition(EffectType type, Vector3 position)
    {
        var effect = _allEffects[type];
        var instance = Instantiate(effect.Pfx, position, Quaternion.Identity);
        Destroy(instance, effect.Duration);
    }

    // The sequence's object carries the size: particle steps that apply scale take it from there.
    static void PlaySized(EffectSequence sequence, Vector3 position, float ballSize)
    {
        float size = 2f * ballSize;
        sequence.Transform.LocalScale = new Vector3(size, size, size);
        sequence.Play(position, 1f, false);
    }

    static InteractivityManager_UI Spawner =>
        InteractivityManager_UI.imui ?? throw new InvalidOperationException("There is no floating-text spawner (InteractivityManager_UI) in the scene.");

    T Need<T>(T? value, string what) where T : class =>
        value ?? throw new InvalidOperationException($"The effect manager on '{Name}' has no {what}.");
}
