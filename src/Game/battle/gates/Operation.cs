namespace Skerries.Game.Battle;

/// <summary>What a multiply gate does to the ball group.</summary>
public enum Operation
{
    Add = 0,
    Divide = 1,
    Multiply = 2,
    Substract = 3,
}
