using Skerries.Game.Flow;

namespace Skerries.Content.Flow;

/// <summary>What runs before the first scene loads.</summary>
public static class StartupContent
{
    /// <summary>The start-up hooks, in order: the runtime-systems template is registered, then brought up.</summary>
    public static IReadOnlyList<Action> BeforeFirstSceneLoad { get; } = [RuntimeSystemsTemplate.Register, RuntimeInitialization.Execute];
}
