using System.Runtime.CompilerServices;

namespace Skerries.Engine;

/// <summary>Awaitable delays that resume on the main loop, in the per-frame async phase.</summary>
public static class Delay
{
    /// <summary>Resumes after <paramref name="seconds"/> of game time, never in the same frame. Not cancellable.</summary>
    public static DelayAwaitable Seconds(float seconds) => new(seconds);

    /// <summary>Resumes in the next frame's async phase.</summary>
    public static DelayAwaitable NextFrame() => new(0f);
}

/// <summary>The awaitable of <see cref="Delay.Seconds"/>.</summary>
public readonly struct DelayAwaitable(float seconds)
{
    /// <summary>Gets the awaiter.</summary>
    public DelayAwaiter GetAwaiter() => new(seconds);
}

/// <summary>Queues the continuation on the runtime's async scheduler.</summary>
public readonly struct DelayAwaiter(float seconds) : INotifyCompletion
{
    /// <summary>Always false: a delay never completes inside the await.</summary>
    public bool IsCompleted => false;

    /// <summary>Queues the continuation.</summary>
    public void OnCompleted(Action continuation) => EngineRuntime.Current.Async.Schedule(seconds, continuation);

    /// <summary>Nothing to return.</summary>
    public void GetResult() { }
}
