using System.Numerics;
using Skerries.Content.Battle;
using Skerries.Engine.Maths;

namespace Skerries.Content.Levels;

/// <summary>
/// The five battles, from a first duel of two towers against one to a fortress of five behind powder barrels; each
/// after the first takes a player who plays well two to four shots, and is won by about half of those who play averagely.
/// Island points are (x right, y toward the other island).
/// </summary>
public static class LevelLayouts
{
    /// <summary>The layouts of levels 1 to 5.</summary>
    public static IReadOnlyList<LevelLayout> All { get; } = [Level1(), Level2(), Level3(), Level4(), Level5()];

    static LevelLayout Level1() => new()
    {
        PlayerIsland = new IslandLayout { Radius = 12f },
        EnemyIsland = new IslandLayout { Radius = 11f, Bulges = [new(3f, 0.1f, 2.2f), new(4f, 0.05f, 0.3f)], Hills = [new(-4f, -5f, 2f, 4f)] },
        EnemyHomeZ = 56f,
        PlayerTowers = [new(-3.5f, -3f), new(3.5f, -3f)],
        EnemyTowers = [new(0f, 0f)],
        Props =
        [
            new(PropKind.Tree, false, new(-6f, 3f)),
            new(PropKind.Crate, true, new(4f, 3f)),
            new(PropKind.Tree, true, new(5f, -4f)),
        ],
    };

    static LevelLayout Level2() => new()
    {
        PlayerIsland = new IslandLayout { Radius = 12f, Bulges = [new(2f, 0.07f, 1f), new(5f, 0.05f, 0.2f)] },
        EnemyIsland = new IslandLayout { Radius = 12f, Hills = [new(5f, -6f, 2.5f, 4f)] },
        EnemyHomeZ = 58f,
        PlayerTowers = [new(-5f, -2.5f), new(0f, -4.5f), new(5f, -2.5f)],
        EnemyTowers = [new(-6.5f, 1.5f), new(0f, -2.5f), new(6.5f, 1.5f)],
        Props =
        [
            new(PropKind.Tree, false, new(6.5f, 3f)),
            new(PropKind.Rock, false, new(-7f, 2f)),
            new(PropKind.Crate, true, new(0f, 4f)),
            new(PropKind.Rock, true, new(-6f, -5f)),
            new(PropKind.Tree, true, new(7f, 3f)),
        ],
    };

    static LevelLayout Level3() => new()
    {
        PlayerIsland = new IslandLayout { Radius = 13f, Grass = new Color32(120, 184, 70) },
        EnemyIsland = new IslandLayout
        {
            Radius = 13.5f, Grass = new Color32(176, 170, 70), Earth = new Color32(150, 100, 58),
            Bulges = [new(3f, 0.09f, 0.9f), new(6f, 0.04f, 2f)], Hills = [new(-6f, -6f, 3f, 4.5f)],
        },
        EnemyHomeZ = 60f,
        PlayerTowers = [new(-5f, -2.5f), new(0f, -4.5f), new(5f, -2.5f)],
        EnemyTowers = [new(-7f, 1f), new(-2.4f, -2.5f), new(2.4f, -2.5f), new(7f, 1f)],
        EnemyBricks = [new(0.95f, 0.55f, 0.15f), new(0.98f, 0.9f, 0.75f), new(0.82f, 0.36f, 0.1f)],
        Props =
        [
            new(PropKind.Tree, false, new(-8f, 3f)),
            new(PropKind.Crate, false, new(7.5f, 2.5f)),
            new(PropKind.Crate, true, new(-1.5f, 5f)),
            new(PropKind.Barrel, true, new(2.5f, 3.5f)),
            new(PropKind.Tree, true, new(8.5f, -4f)),
            new(PropKind.Rock, true, new(0f, -7.5f)),
        ],
    };

    static LevelLayout Level4() => new()
    {
        PlayerIsland = new IslandLayout { Radius = 13f, Bulges = [new(4f, 0.06f, 0.5f), new(3f, 0.05f, 1.4f)] },
        EnemyIsland = new IslandLayout
        {
            Radius = 14.5f, Height = 3f, Grass = new Color32(92, 170, 96), Earth = new Color32(112, 84, 70),
            Bulges = [new(2f, 0.1f, 1.7f), new(5f, 0.05f, 0.6f)], Hills = [new(7f, -7f, 3f, 4f), new(-8f, -6f, 2f, 3.5f)],
        },
        EnemyHomeZ = 62f,
        PlayerTowers = [new(-5f, -2.5f), new(0f, -4.5f), new(5f, -2.5f)],
        EnemyTowers = [new(-5f, 2f), new(-1.7f, -2.5f), new(2f, 2f), new(5.5f, -2f)],
        EnemyBricks = [new(0.6f, 0.28f, 0.72f), new(0.92f, 0.88f, 0.96f), new(0.46f, 0.2f, 0.6f)],
        TowerHeight = 6f,
        Props =
        [
            new(PropKind.Rock, false, new(-8f, 2.5f)),
            new(PropKind.Barrel, false, new(7.5f, 3f)),
            new(PropKind.Barrel, true, new(-4f, 5f)),
            new(PropKind.Crate, true, new(0.5f, 5.5f)),
            new(PropKind.Barrel, true, new(4.5f, 5f)),
            new(PropKind.Tree, true, new(-9f, -2f)),
            new(PropKind.Tree, true, new(9.5f, 2f)),
        ],
    };

    static LevelLayout Level5() => new()
    {
        PlayerIsland = new IslandLayout { Radius = 13.5f, Grass = new Color32(112, 176, 80) },
        EnemyIsland = new IslandLayout
        {
            Radius = 15.5f, Height = 3f, Grass = new Color32(150, 150, 120), Earth = new Color32(90, 80, 78),
            Bulges = [new(3f, 0.08f, 0.1f), new(7f, 0.04f, 1.2f)], Hills = [new(0f, -9f, 3.5f, 5f)],
        },
        EnemyHomeZ = 64f,
        PlayerTowers = [new(-5f, -2.5f), new(0f, -4.5f), new(5f, -2.5f)],
        // A collapse leans by where the tower stands: the middle tower falls toward the fourth, and the fourth falls clear
        // of the last, so a good player needs two or three shots and half of the average ones lose.
        EnemyTowers = [new(-7f, 1f), new(-3.5f, -3f), new(-0.05f, 1.8f), new(3.45f, -2.95f), new(7f, 1f)],
        EnemyBricks = [new(0.3f, 0.3f, 0.34f), new(0.86f, 0.2f, 0.18f), new(0.5f, 0.5f, 0.55f)],
        TowerHeight = 6f,
        Props =
        [
            new(PropKind.Barrel, false, new(-8f, 3f)),
            new(PropKind.Tree, false, new(8f, 3f)),
            new(PropKind.Barrel, true, new(-5f, 5.5f)),
            new(PropKind.Barrel, true, new(0f, 6f)),
            new(PropKind.Barrel, true, new(5f, 5.5f)),
            new(PropKind.Rock, true, new(-10f, -4f)),
            new(PropKind.Crate, true, new(10f, -4f)),
            new(PropKind.Crate, true, new(-2f, -7.5f)),
        ],
    };
}
