namespace Skerries.Game.Battle;

/// <summary>The object tags the battle reacts to; the level content tags its objects with these.</summary>
public static class BattleTags
{
    /// <summary>The sea: a ball that touches it splashes.</summary>
    public const string Water = "Water";

    /// <summary>The drop marker before the enemy island: a ball group that reaches it drops by itself.</summary>
    public const string OverShoot = "OverShoot";

    /// <summary>The marker behind the gate rows: the ball group slows down and may be let go.</summary>
    public const string GateSlower = "GateSlower";
}
