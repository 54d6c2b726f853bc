using System.Collections.Concurrent;

namespace Sdk.Tests.Support;

/// <summary>A main-thread queue that a test pumps by hand, standing in for the engine's per-frame pump.</summary>
internal sealed class QueueSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public void RunPending()
    {
        while (queue.TryDequeue(out var item))
        {
            item.Callback(item.State);
        }
    }
}
