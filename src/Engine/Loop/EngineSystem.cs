namespace Skerries.Engine.Loop;

/// <summary>A module that takes part in the frame: physics, tweens, cameras and the like. One instance per runtime.</summary>
public abstract class EngineSystem
{
    /// <summary>After every behaviour's physics step, once per fixed step.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>The tween phase, after routines and async delays.</summary>
    protected internal virtual void TweenPhase(float dt) { }

    /// <summary>After every behaviour's after-frame step.</summary>
    protected internal virtual void AfterLateUpdate(float dt) { }

    /// <summary>At the end of the frame, after destroyed objects are removed and before a scene load.</summary>
    protected internal virtual void EndOfFrame() { }

    /// <summary>A component's destroy has just taken effect.</summary>
    protected internal virtual void ComponentDestroyed(Objects.Component component) { }

    /// <summary>The runtime is shutting down.</summary>
    protected internal virtual void Shutdown() { }
}
