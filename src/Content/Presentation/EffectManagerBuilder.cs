using System.Numerics;
using Skerries.Engine;
using Skerries.Engine.Effects;
using Skerries.Engine.Maths;
using Skerries.Game.Presentation;

namespace Skerries.Content.Presentation;

/// <summary>
/// The effect manager with its sequences. Each sequence sits on its own child object, because the manager sizes a hit by that object's scale.
/// </summary>
public static class EffectManagerBuilder
{
    /// <summary>Label of the terrain hit's particle step, which the manager sizes.</summary>
    public const string ExplosionLabel = "Explosion";

    /// <summary>
    /// Builds the manager under <paramref name="parent"/> (a scene root when none). The tower hits squash
    /// <paramref name="enemyTower"/> and <paramref name="playerTower"/>; without them the squash steps have nothing to deform.
    /// </summary>
    public static EffectManager Build(Transform? parent = null, Transform? enemyTower = null, Transform? playerTower = null)
    {
        var root = new GameObject("EffectManager", parent);
        // Wired inactive, so the manager finds its sequences when it is created.
        root.SetActive(false);
        var manager = root.AddComponent<EffectManager>();
        manager.ScreenShakeFeedback = Sequence(root, "ScreenShakeFeedback",
            new ScreenShakeStep { Label = "Shake", Amplitude = 0.35f, Frequency = 18f, Duration = 0.5f });
        manager.HapticsFeedback = Sequence(root, "HapticsFeedback", new HapticsStep { Label = "Vibrate", Duration = 0.1f });
        manager.fb_TerrainHit = Sequence(root, "fb_TerrainHit",
            new ParticlesStep
            {
                Label = ExplosionLabel, Count = 40, Speed = 3.5f, Direction = Vector3.UnitY, Spread = 55f, Gravity = 6f,
                Lifetime = 0.6f, Size = 0.3f, StartColor = new Color(1f, 0.7f, 0.2f), EndColor = new Color(0.9f, 0.3f, 0.1f, 0.4f),
            },
            new ParticlesStep
            {
                Label = "Dust", Count = 16, Speed = 1.8f, Direction = Vector3.UnitY, Spread = 80f, Gravity = 1f,
                Lifetime = 0.9f, Size = 0.4f, StartColor = new Color(0.5f, 0.4f, 0.3f), EndColor = new Color(0.45f, 0.38f, 0.3f, 0.2f),
                ApplyScale = true, Delay = 0.05f,
            });
        manager.fb_EnemyTowerHit = Sequence(root, "fb_EnemyTowerHit", TowerSquash(enemyTower), TowerDebris());
        manager.fb_PlayerTowerHit = Sequence(root, "fb_PlayerTowerHit", TowerSquash(playerTower), TowerDebris());
        manager.fb_WaterHit = Sequence(root, "fb_WaterHit",
            new ParticlesStep
            {
                Label = "Splash", Count = 48, Speed = 7f, Direction = Vector3.UnitY, Spread = 28f, Gravity = 16f,
                Lifetime = 0.8f, Size = 0.22f, StartColor = Color.White, EndColor = new Color(0.55f, 0.8f, 1f, 0.3f),
            });
        manager.fb_ExplosiveHit = Sequence(root, "fb_ExplosiveHit",
            new ParticlesStep
            {
                Label = "Blast", Count = 60, Speed = 4.5f, Direction = Vector3.UnitY, Spread = 180f, Gravity = 3f,
                Lifetime = 0.6f, Size = 0.3f, StartColor = new Color(1f, 0.95f, 0.4f), EndColor = new Color(0.95f, 0.25f, 0.05f, 0.3f),
                ApplyScale = true,
            },
            new ScreenShakeStep { Label = "Kick", Amplitude = 0.15f, Frequency = 25f, Duration = 0.25f });
        root.SetActive(true);
        return manager;
    }

    static EffectSequence Sequence(GameObject root, string name, params EffectStep[] steps)
    {
        var sequence = new GameObject(name, root.Transform).AddComponent<EffectSequence>();
        sequence.Steps.AddRange(steps);
        return sequence;
    }

    static SquashAndStretchStep TowerSquash(Transform? tower) =>
        new() { Label = "Squash", Target = tower, Amount = -0.12f, Duration = 0.3f };

    static ParticlesStep TowerDebris() => new()
    {
        Label = "Debris", Count = 16, Speed = 4f, Direction = Vector3.UnitY, Spread = 60f, Gravity = 9.81f,
        Lifetime = 0.8f, Size = 0.2f, StartColor = new Color(0.8f, 0.5f, 0.45f), EndColor = new Color(0.55f, 0.35f, 0.3f, 0.3f),
    };
}
