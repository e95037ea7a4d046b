namespace Skerries.Engine;

/// <summary>Yielded from a routine: resume after this many seconds of game time, and never in the same frame.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The wait in game seconds.</summary>
    public float Seconds { get; } = seconds;
}
