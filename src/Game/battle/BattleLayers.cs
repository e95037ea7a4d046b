namespace Skerries.Game.Battle;

/// <summary>The physics layers of a battle level; the level content puts its objects on these.</summary>
public static class BattleLayers
{
    /// <summary>The sea: balls splash on it, loose bricks and debris sink through it.</summary>
    public const int Water = 4;

    /// <summary>The sea floor: it catches only sinking bricks and debris, so they come to rest out of sight.</summary>
    public const int Seabed = 5;

    /// <summary>The towers' bricks: a ball that hits one blows the tower apart.</summary>
    public const int Tower = 6;

    /// <summary>The pieces of broken props.</summary>
    public const int Debris = 7;
}
