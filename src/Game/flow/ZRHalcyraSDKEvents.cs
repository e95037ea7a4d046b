/*
 * Forwards three LevelEnvironment events to the publisher SDK while enabled; its object outlives
 * scene loads, so the same subscriptions serve successive levels.
 */
using Skerries.Engine;
using Skerries.Engine.Sdk;

namespace Skerries.Game.Flow;

/// <summary>Reports level started, completed and failed to the publisher SDK, numbered by the active scene's build index.</summary>
public sealed class ZRHalcyraSDKEvents : Behaviour
{
    protected override void Awake() => Scenes.KeepAcrossLoads(GameObject);

    protected override void OnEnable()
    {
        LevelEnvironment.OnLevelStarted += LevelStarted;
        LevelEnvironment.OnLevelWinCompleted += LevelEnded;
        LevelEnvironment.OnLevelFailStarted += LevelFailed;
    }

    /// <summary>
    /// Mirrors OnEnable: a handler left subscribed would keep reporting while disabled, and report
    /// twice per event after re-enabling.
    /// </summary>
    protected override void OnDisable()
    {
        LevelEnvironment.OnLevelStarted -= LevelStarted;
        LevelEnvironment.OnLevelWinCompleted -= LevelEnded;
        LevelEnvironment.OnLevelFailStarted -= LevelFailed;
    }

    /// <summary>
    /// Read afresh at each event, so a scene switch before the event changes the number reported.
    /// </summary>
    static long ActiveLevel => Scenes.ActiveScene.BuildIndex;

    void LevelStarted() => PublisherSdk.Api.LevelStarted(ActiveLevel);

    void LevelEnded() => PublisherSdk.Api.LevelCompleted(ActiveLevel);

    void LevelFailed() => PublisherSdk.Api.LevelFailed(ActiveLevel);
}
