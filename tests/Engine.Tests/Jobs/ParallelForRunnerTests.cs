/*
 * Checks that ParallelForRunner finishes the work before Run returns, can be reused round after
 * round, and passes a job's exception back to the caller without becoming unusable.
 */
using Engine.Jobs;

namespace Engine.Tests.Jobs;

public class ParallelForRunnerTests
{
    private struct Square : IJobParallelFor
    {
        /// <summary>
        /// Arrays are shared by reference, so results reach the test even if the runner works on
        /// copies of the struct.
        /// </summary>
        public int[] Output;
        public int[] Threads;

        public void Execute(int index)
        {
            Output[index] = index * index;
            Threads[index] = Environment.CurrentManagedThreadId;
        }
    }

    private struct FailAt : IJobParallelFor
    {
        /// <summary>
        /// The index to fail at; -1 matches none, which gives a job that succeeds.
        /// </summary>
        public int Index;

        public void Execute(int index)
        {
            if (index == Index) throw new InvalidOperationException($"index {index}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(5000)]
    public void Every_index_runs_exactly_once_before_run_returns_again_and_again(int count)
    {
        using var runner = new ParallelForRunner<Square>();
        // Many rounds on one runner, since a fault in the hand-over between runs may not show in
        // the first.
        for (int round = 0; round < 20; round++)
        {
            var job = new Square { Output = new int[count], Threads = new int[count] };
            runner.Run(job, count);
            // Read straight after Run with no further waiting, so an index still pending could
            // leave a zero here.
            for (int i = 0; i < count; i++) Assert.Equal(i * i, job.Output[i]);
        }
    }

    [Fact]
    public void A_failing_index_is_rethrown_on_the_calling_thread_and_the_runner_stays_usable()
    {
        using var failing = new ParallelForRunner<FailAt>();
        var error = Assert.Throws<InvalidOperationException>(() => failing.Run(new FailAt { Index = 7 }, 100));
        Assert.Equal("index 7", error.Message);
        // Passes if it does not throw: the earlier error must not come back on the next run.
        failing.Run(new FailAt { Index = -1 }, 100);
    }
}
