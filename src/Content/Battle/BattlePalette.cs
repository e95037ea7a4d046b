using Skerries.Engine.Maths;

namespace Skerries.Content.Battle;

/// <summary>The battle's colours: bright sea, grass and earth, coloured bricks, and the good and bad gate colours.</summary>
public static class BattlePalette
{
    /// <summary>Open sea.</summary>
    public static readonly Color Sea = new(0.1f, 0.5f, 0.78f);

    /// <summary>Fresh grass.</summary>
    public static readonly Color32 Grass = new(104, 190, 72);

    /// <summary>Warm earth under the grass.</summary>
    public static readonly Color32 Earth = new(138, 96, 60);

    /// <summary>Beach sand.</summary>
    public static readonly Color Sand = new(0.93f, 0.84f, 0.6f);

    /// <summary>Blue and white bricks of the player's towers.</summary>
    public static readonly Color[] PlayerBricks = [new(0.2f, 0.45f, 0.9f), new(0.9f, 0.93f, 0.97f), new(0.28f, 0.58f, 0.96f)];

    /// <summary>Red and cream bricks of the enemy's towers.</summary>
    public static readonly Color[] EnemyBricks = [new(0.86f, 0.22f, 0.2f), new(0.96f, 0.88f, 0.74f), new(0.74f, 0.16f, 0.16f)];

    /// <summary>The player's side: flags, HP bar and icons.</summary>
    public static readonly Color Player = new(0.2f, 0.55f, 1f);

    /// <summary>The enemy's side: flags, HP bar and icons.</summary>
    public static readonly Color Enemy = new(0.95f, 0.26f, 0.22f);

    /// <summary>A good gate's panels.</summary>
    public static readonly Color GoodGate = new(0.18f, 0.8f, 0.32f, 0.7f);

    /// <summary>A bad gate's panels.</summary>
    public static readonly Color BadGate = new(0.93f, 0.2f, 0.2f, 0.7f);

    /// <summary>Wood of crates, catapults and gate frames.</summary>
    public static readonly Color Wood = new(0.66f, 0.45f, 0.24f);

    /// <summary>Dark wood.</summary>
    public static readonly Color DarkWood = new(0.42f, 0.27f, 0.14f);

    /// <summary>Stone of rocks.</summary>
    public static readonly Color Stone = new(0.6f, 0.6f, 0.62f);

    /// <summary>Leaves of trees.</summary>
    public static readonly Color Leaves = new(0.2f, 0.62f, 0.26f);

    /// <summary>The player's balls.</summary>
    public static readonly Color Ball = new(0.16f, 0.17f, 0.2f);

    /// <summary>The enemy's bomb.</summary>
    public static readonly Color EnemyBall = new(0.45f, 0.08f, 0.1f);

    /// <summary>Powder barrels.</summary>
    public static readonly Color Barrel = new(0.88f, 0.18f, 0.12f);

    /// <summary>The band round a powder barrel.</summary>
    public static readonly Color Band = new(1f, 0.8f, 0.15f);

    /// <summary>Dark panels behind HUD elements.</summary>
    public static readonly Color Panel = new(0.03f, 0.08f, 0.16f, 0.62f);

    /// <summary>Power-bar zones from the centre out: perfect, nice, good, and none.</summary>
    public static readonly Color[] PowerZones = [new(0.2f, 0.85f, 0.3f), new(0.98f, 0.85f, 0.2f), new(1f, 0.55f, 0.15f), new(0.9f, 0.2f, 0.2f)];
}
