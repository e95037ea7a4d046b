using Skerries.Engine.Terrain;

namespace Skerries.Game.Battle;

public sealed partial class PlayerIsland
{
    /// <summary>The player towers in play, in the order they were enabled; the first one shoots and is the enemy's target.</summary>
    public static List<PlayerTower> PlayerTowers = [];

    /// <summary>The player island's terrain, dug by the enemy's bombs and the player-side explosives.</summary>
    public static DigHandle? PlayerDigger;
}
