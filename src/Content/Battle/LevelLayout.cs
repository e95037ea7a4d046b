using System.Numerics;
using Skerries.Engine.Maths;

namespace Skerries.Content.Battle;

/// <summary>Everything that differs between two battle levels: the two islands, what stands on them and the level's colours.</summary>
public sealed record LevelLayout
{
    /// <summary>The player's island, centred on the world origin.</summary>
    public required IslandLayout PlayerIsland { get; init; }

    /// <summary>The enemy's island; it stands at <see cref="EnemyHomeZ"/> along +z.</summary>
    public required IslandLayout EnemyIsland { get; init; }

    /// <summary>World z of the enemy island's home; its moves go to fixed distances farther out, so it must stay short of them.</summary>
    public float EnemyHomeZ { get; init; } = 58f;

    /// <summary>Where the player's towers stand, in island coordinates (x right, y forward); the first shoots first.</summary>
    public required Vector2[] PlayerTowers { get; init; }

    /// <summary>Where the enemy's towers stand, in island coordinates; the first fires back.</summary>
    public required Vector2[] EnemyTowers { get; init; }

    /// <summary>The props on both islands.</summary>
    public PropPlacement[] Props { get; init; } = [];

    /// <summary>Height of every tower in metres.</summary>
    public float TowerHeight { get; init; } = 5.4f;

    /// <summary>Brick colours of the player's towers.</summary>
    public Color[] PlayerBricks { get; init; } = BattlePalette.PlayerBricks;

    /// <summary>Brick colours of the enemy's towers.</summary>
    public Color[] EnemyBricks { get; init; } = BattlePalette.EnemyBricks;

    /// <summary>Colour of the sea.</summary>
    public Color Sea { get; init; } = BattlePalette.Sea;
}

/// <summary>The shape and colours of one island: a plateau with a wavy outline, cliffs down to the sea, and hills on top.</summary>
public sealed record IslandLayout
{
    /// <summary>Mean radius of the plateau's outline in metres.</summary>
    public float Radius { get; init; } = 13f;

    /// <summary>Height of the plateau above the sea.</summary>
    public float Height { get; init; } = 2.5f;

    /// <summary>Waves of the outline: (number of bulges around, their depth as a fraction of the radius, phase in radians).</summary>
    public Vector3[] Bulges { get; init; } = [new(3f, 0.08f, 0.4f), new(5f, 0.05f, 1.9f)];

    /// <summary>Hills on the plateau: (x, y forward, height in metres, radius in metres).</summary>
    public Vector4[] Hills { get; init; } = [];

    /// <summary>Colour of the grass on top.</summary>
    public Color32 Grass { get; init; } = BattlePalette.Grass;

    /// <summary>Colour of the earth below the grass.</summary>
    public Color32 Earth { get; init; } = BattlePalette.Earth;

    /// <summary>Colour of the beach around the island.</summary>
    public Color Sand { get; init; } = BattlePalette.Sand;
}

/// <summary>What kind of prop stands somewhere.</summary>
public enum PropKind
{
    /// <summary>A wooden crate that breaks into planks.</summary>
    Crate,

    /// <summary>A grey rock that breaks into stones.</summary>
    Rock,

    /// <summary>A round tree that breaks into leaves and wood.</summary>
    Tree,

    /// <summary>A red barrel of powder that blows up.</summary>
    Barrel,
}

/// <summary>One prop: its kind, its island and where on it.</summary>
public sealed record PropPlacement(PropKind Kind, bool OnEnemyIsland, Vector2 Position);
