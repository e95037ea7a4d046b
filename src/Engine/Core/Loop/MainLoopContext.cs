namespace Skerries.Engine;

/// <summary>The main thread's synchronization context: posts run in the async phase, so async methods never touch the thread pool and their failures are logged.</summary>
internal sealed class MainLoopContext(AsyncScheduler scheduler) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => scheduler.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;
}
