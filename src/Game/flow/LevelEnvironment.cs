namespace Skerries.Game.Flow;

/// <summary>
/// The level notification hub. The battle announces the moments of a level here and the flow requests scenes here;
/// raisers and listeners never meet. Listeners add their handler when enabled and remove it when disabled.
/// </summary>
public static class LevelEnvironment
{
    /// <summary>The player island has begun its level.</summary>
    public static Action? OnLevelLoaded;

    /// <summary>A player shot has been fired (raised at every shot).</summary>
    public static Action? OnLevelStarted;

    /// <summary>The enemy island's win sequence has begun.</summary>
    public static Action? OnLevelWinStarted;

    /// <summary>The enemy island's win sequence has ended; the level is won.</summary>
    public static Action? OnLevelWinCompleted;

    /// <summary>The player island's lose sequence has begun; the level is lost.</summary>
    public static Action? OnLevelFailStarted;

    /// <summary>A scene is requested by name.</summary>
    public static Action<string>? OnRequestLevel;
}
