namespace Skerries.Engine;

/// <summary>A module that takes part in the frame: input, physics, tweens, cameras and the like. One instance per runtime.</summary>
public abstract class EngineSystem
{
    /// <summary>Where the module runs inside every phase, lower first: one of the <see cref="ModuleOrder"/> values.</summary>
    protected internal abstract int Order { get; }

    /// <summary>At the start of the frame, after the clock advanced and before the physics steps.</summary>
    protected internal virtual void BeginFrame(int frame, double time) { }

    /// <summary>After every behaviour's physics step, once per fixed step.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>The tween phase, after routines and async delays.</summary>
    protected internal virtual void TweenPhase(float dt) { }

    /// <summary>After every behaviour's after-frame step, before drawing.</summary>
    protected internal virtual void AfterLateUpdate(float dt) { }

    /// <summary>At the end of the frame, after destroyed objects are removed and before a scene load.</summary>
    protected internal virtual void EndOfFrame() { }

    /// <summary>Last in the frame, after a requested scene load.</summary>
    protected internal virtual void FrameDone() { }

    /// <summary>A component's destroy has just taken effect.</summary>
    protected internal virtual void ComponentDestroyed(Component component) { }

    /// <summary>The runtime is shutting down.</summary>
    protected internal virtual void Shutdown() { }
}
