using System.Runtime.ExceptionServices;

namespace Engine.Jobs;

/// <summary>
/// Runs a job over indices 0 .. count - 1 on a few worker threads of its own and the calling thread, one index
/// at a time (a thread takes the next free index when it is done with one, which balances uneven work), and
/// returns when every index is done. The workers are started on first use and sleep between runs, so a run
/// allocates nothing. A failing index stops the others from starting new indices and is rethrown on the calling
/// thread. Runs of one runner must not overlap. Dispose stops the workers.
/// </summary>
public sealed class ParallelForRunner<TJob> : IDisposable
    where TJob : struct, IJobParallelFor
{
    // A helper is worth waking only for a few indices of its own.
    private const int IndicesPerHelper = 4;

    private readonly int maxHelpers;
    private readonly ManualResetEventSlim allDone = new(false);
    private readonly SemaphoreSlim wake = new(0);
    private Thread[]? workers;
    private volatile bool stopping;
    private TJob job;
    private int count;
    private int next;
    private int helperSlots;
    private int running;
    private Exception? failure;

    /// <param name="maxHelpers">Worker threads that may join the calling thread; by default one less than the processor count, at most 4.</param>
    public ParallelForRunner(int maxHelpers = -1) =>
        this.maxHelpers = maxHelpers >= 0 ? maxHelpers : Math.Clamp(Environment.ProcessorCount - 1, 0, 4);

    public void Run(in TJob work, int indexCount)
    {
        ObjectDisposedException.ThrowIf(stopping, this);
        if (indexCount <= 0) return;
        job = work;
        count = indexCount;
        failure = null;
        Volatile.Write(ref next, -1);
        int helpers = Math.Min(maxHelpers, (indexCount - 1) / IndicesPerHelper);
        allDone.Reset();
        running = helpers + 1;
        if (helpers > 0)
        {
            StartWorkers();
            // Slots open last: a worker still awake from an earlier run may take one, which is just as good.
            Volatile.Write(ref helperSlots, helpers);
            wake.Release(helpers);
        }
        Work();
        // Workers that have not woken by now are not waited for: the calling thread takes their slots.
        int unclaimed = Interlocked.Exchange(ref helperSlots, 0);
        if (unclaimed > 0 && Interlocked.Add(ref running, -unclaimed) == 0) allDone.Set();
        allDone.Wait();
        job = default;
        var error = failure;
        failure = null;
        if (error is not null) ExceptionDispatchInfo.Capture(error).Throw();
    }

    private void StartWorkers()
    {
        if (workers is not null) return;
        workers = new Thread[maxHelpers];
        for (int i = 0; i < workers.Length; i++)
        {
            workers[i] = new Thread(WorkerLoop) { IsBackground = true, Name = $"Parallel for {typeof(TJob).Name} {i + 1}" };
            workers[i].Start();
        }
    }

    private void WorkerLoop()
    {
        while (true)
        {
            wake.Wait();
            if (stopping) return;
            if (TryClaimSlot()) Work();
        }
    }

    private bool TryClaimSlot()
    {
        while (true)
        {
            int slots = Volatile.Read(ref helperSlots);
            if (slots <= 0) return false;
            if (Interlocked.CompareExchange(ref helperSlots, slots - 1, slots) == slots) return true;
        }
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

    public void Dispose()
    {
        if (stopping) return;
        stopping = true;
        if (workers is not null)
        {
            wake.Release(workers.Length);
            foreach (var worker in workers) worker.Join();
        }
        wake.Dispose();
        allDone.Dispose();
    }
}
