namespace Skerries.Game.Battle;

/// <summary>Names the island whose terrain an explosive digs.</summary>
public enum IslandType
{
    Player = 0,
    Enemy = 1,
}
