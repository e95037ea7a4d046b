
namespace Skerries.Engine.Tests.Tweening;

/// <summary>Runs test code in a behaviour's per-frame and after-frame steps, around the tween phase.</summary>
public sealed class FrameHook : Behaviour
{
    public Action? OnFrame;
    public Action? AfterFrame;

    protected internal override void Update() => OnFrame?.Invoke();
    protected internal override void LateUpdate() => AfterFrame?.Invoke();
}
