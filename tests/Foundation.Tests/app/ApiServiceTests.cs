/*
 * Checks the API service's close events and its shared instance, using a fake service whose
 * methods raise the events on demand. The tests cover the flag passed on, raising with no
 * subscribers, unsubscribing, replacing the instance and subscribing from many threads. Instance
 * is static, so the test that replaces it puts the earlier one back.
 */
using DOVRACommon.Api;
using Engine.Hosting;

namespace Foundation.Tests.App;

public class ApiServiceTests : IDisposable
{
    // A game run of its own: the SDK seam it installs is nobody else's.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reward_closed_raises_the_flag_it_was_given(bool flag)
    {
        var service = new FakeApiService();
        var seen = new List<bool>();
        service.OnRewardClose += seen.Add;

        service.RewardClosed(flag);

        // Comparing the whole list also shows that the event was raised exactly once.
        Assert.Equal(new[] { flag }, seen);
    }

    [Fact]
    public void Closes_without_subscribers_do_nothing_and_unsubscribed_handlers_stay_quiet()
    {
        var service = new FakeApiService();
        service.RewardClosed(true);
        service.InterstitialClosed();

        int closes = 0;
        Action handler = () => closes++;
        service.OnInterstitialClosed += handler;
        service.InterstitialClosed();
        service.OnInterstitialClosed -= handler;
        service.InterstitialClosed();

        // Three closes were raised, but the handler was attached only for the middle one.
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Initialize_replaces_the_instance_and_worker_threads_see_it()
    {
        // Saved before the first Initialize and restored in the finally block, so later tests do
        // not meet the fakes even if an assertion fails.
        var previous = ApiService.Instance;
        try
        {
            var first = new FakeApiService();
            var second = new FakeApiService();
            ApiService.Initialize(first);
            ApiService.Initialize(second);

            // A thread of the game's own (not an await: the host's main thread runs continuations only in frames).
            ApiService? seenOnWorker = null;
            var worker = new Thread(() => seenOnWorker = ApiService.Instance);
            worker.Start();
            // Waiting for the thread to end makes its write to the local visible before it is
            // read.
            worker.Join();

            Assert.Same(second, ApiService.Instance);
            Assert.Same(second, seenOnWorker);
        }
        finally
        {
            ApiService.Instance = previous;
        }
    }

    [Fact]
    public void Concurrent_subscriptions_are_not_lost()
    {
        var service = new FakeApiService();
        int calls = 0;
        // The outer argument is the loop index and the inner one the flag. Adding a handler reads
        // the list and writes a new one, so two threads adding without an atomic update could lose
        // a handler and leave the count below 1000.
        Parallel.For(0, 1000, _ => service.OnRewardClose += _ => Interlocked.Increment(ref calls));

        service.RewardClosed(true);

        Assert.Equal(1000, calls);
    }
}
