using System.Runtime.ExceptionServices;

namespace Engine.Jobs;

/// <summary>
/// Runs a job over indices 0 .. count - 1 on the thread pool and the calling thread, one index at a time
/// (a worker takes the next free index when it is done with one, which balances uneven work), and returns
/// when every index is done. One runner is reused call after call: it queues the same work item each time,
/// so a run allocates nothing. A failing index stops the others from starting new indices and is rethrown
/// on the calling thread. Runs of one runner must not overlap.
/// </summary>
public sealed class ParallelForRunner<TJob> : IThreadPoolWorkItem, IDisposable
    where TJob : struct, IJobParallelFor
{
    private readonly int maxHelpers;
    private readonly ManualResetEventSlim allDone = new(false);
    private TJob job;
    private int count;
    private int next;
    private int helperSlots;
    private int running;
    private Exception? failure;

    /// <param name="maxHelpers">Pool threads that may join the calling thread; by default one less than the processor count.</param>
    public ParallelForRunner(int maxHelpers = -1) =>
        this.maxHelpers = maxHelpers >= 0 ? maxHelpers : Math.Max(0, Environment.ProcessorCount - 1);

    public void Run(in TJob work, int indexCount)
    {
        if (indexCount <= 0) return;
        job = work;
        count = indexCount;
        failure = null;
        Volatile.Write(ref next, -1);
        int helpers = Math.Min(maxHelpers, indexCount - 1);
        allDone.Reset();
        running = helpers + 1;
        // Slots open last: a pool thread still queued from an earlier run may take one, which is just as good.
        Volatile.Write(ref helperSlots, helpers);
        for (int i = 0; i < helpers; i++) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        Work();
        // Helpers that have not started by now are not waited for: the calling thread takes their slots.
        int unclaimed = Interlocked.Exchange(ref helperSlots, 0);
        if (unclaimed > 0 && Interlocked.Add(ref running, -unclaimed) == 0) allDone.Set();
        allDone.Wait();
        job = default;
        var error = failure;
        failure = null;
        if (error is not null) ExceptionDispatchInfo.Capture(error).Throw();
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            int slots = Volatile.Read(ref helperSlots);
            if (slots <= 0) return;
            if (Interlocked.CompareExchange(ref helperSlots, slots - 1, slots) == slots) break;
        }
        Work();
    }

    private void Work()
    {
        try
        {
            var local = job;
            int total = count;
            int index;
            while ((index = Interlocked.Increment(ref next)) < total) local.Execute(index);
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref failure, e, null);
            Volatile.Write(ref next, int.MaxValue - 1024);
        }
        finally
        {
            if (Interlocked.Decrement(ref running) == 0) allDone.Set();
        }
    }

    public void Dispose() => allDone.Dispose();
}
