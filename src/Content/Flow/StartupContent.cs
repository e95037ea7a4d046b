namespace Skerries.Content.Flow;

/// <summary>What runs before the first scene loads.</summary>
public static class StartupContent
{
    /// <summary>The start-up hooks, in order.</summary>
    public static IReadOnlyList<Action> BeforeFirstSceneLoad { get; } = [];
}
