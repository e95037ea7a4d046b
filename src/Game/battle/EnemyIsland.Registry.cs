using Skerries.Engine.Terrain;

namespace Skerries.Game.Battle;

public sealed partial class EnemyIsland
{
    /// <summary>The enemy towers in play, in the order they were enabled; the first one fires back.</summary>
    public static List<EnemyTower> EnemyTowers = [];

    /// <summary>The enemy island's terrain, dug by the player's balls and the enemy-side explosives.</summary>
    public static DigHandle? EnemyDigger;
}
