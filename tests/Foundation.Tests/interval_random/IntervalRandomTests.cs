/*
 * Exercises a trigger that counts up and fires at a random point in each interval, where entries
 * can set the chance for a range of counts. The tests seed GameRandom first, since the draws come
 * from it, then add counts and check the firings and the count left over. The state, a fired flag
 * and a count, is also written to and read from a saving as text such as "False:3".
 */
using DOVRACommon.IntervalRandom;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.IntervalRandom;

public sealed class IntervalRandomTests : IDisposable
{
    // A game run of its own: the random sequence a test seeds is its own.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a trigger without a saving; ConnectSaving can attach one later.
    /// </summary>
    private static DOVRACommon.IntervalRandom.IntervalRandom Make(int max, params CountWithPercent[] entries) =>
        new(new IntervalRandomConfig(max, entries), null);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Without_entries_it_fires_exactly_once_per_interval(int seed)
    {
        GameRandom.InitState(seed);
        var trigger = Make(5);
        var fired = 0;
        for (var i = 0; i < 5; i++)
        {
            trigger.AddCount(1, out var isExecuted, out _);
            fired += isExecuted ? 1 : 0;
        }

        // Whichever count the seed picks, five steps of 1 complete one interval, so there is one
        // firing, the count is back at 0 and the flag is cleared.
        Assert.Equal(1, fired);
        Assert.Equal(0, trigger.CurrentCount);
        Assert.Contains("wasExecuted: False", trigger.ToLog());
    }

    [Fact]
    public void A_certain_entry_fires_at_once_and_a_zero_entry_waits_for_the_last_count()
    {
        GameRandom.InitState(3);
        var certain = Make(5, new CountWithPercent(1, 5, 1f));
        var never = Make(5, new CountWithPercent(1, 5, 0f));
        var certainFires = new List<bool>();
        var neverFires = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            certain.AddCount(1, out var a, out _);
            never.AddCount(1, out var b, out _);
            certainFires.Add(a);
            neverFires.Add(b);
        }

        // With a chance of 1 the first count fires and the flag blocks the other four. With a
        // chance of 0 nothing fires until count 5, where the end of the interval forces it.
        Assert.Equal(new[] { true, false, false, false, false }, certainFires);
        Assert.Equal(new[] { false, false, false, false, true }, neverFires);
    }

    [Fact]
    public void A_big_step_is_forced_at_each_passed_interval_and_ends_in_the_last_one()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.InitState(seed);
            var trigger = Make(5);
            trigger.AddCount(12, out var isExecuted, out var executions);
            Assert.True(isExecuted);
            // 12 counts pass the interval ends at 5 and 10, which gives two sure firings. The
            // remaining 2 counts lie in a third interval and may or may not fire, hence 2 or 3.
            Assert.InRange(executions, 2, 3);
            Assert.Equal(2, trigger.CurrentCount);
        }
    }

    [Fact]
    public void State_goes_to_the_saving_and_reads_back()
    {
        // Starts at count 4 of 5 with this interval's firing already done.
        var stored = new IntervalRandomSaveData("True:4");
        var saving = new IntervalRandomSaving(d => stored = d, () => stored);
        var trigger = new DOVRACommon.IntervalRandom.IntervalRandom(new IntervalRandomConfig(5, new[] { new CountWithPercent(0, 5, 1f) }), saving);
        Assert.Equal(4, trigger.CurrentCount);

        trigger.AddCount(1, out var isExecuted, out _);
        // Count 5 ends the interval. The loaded flag blocks a firing in spite of the chance of 1,
        // and the state then starts over as False:0.
        Assert.False(isExecuted);
        Assert.Equal("False:0", stored.GetSaveStringData());

        trigger.SetCurrentCount(3);
        Assert.Equal("False:3", stored.GetSaveStringData());
        Assert.Equal("currentCount: 3, wasExecuted: False, maxCountForExecute: 5", trigger.ToLog());

        // A new config changes the interval length but keeps the count reached so far.
        trigger.ChangeConfig(new IntervalRandomConfig(10, Array.Empty<CountWithPercent>()));
        Assert.Equal(3, trigger.CurrentCount);
        Assert.Equal(10, trigger.IntervalRandomConfig.maxCountForExecute);

        var other = Make(5);
        // Loading replaces the trigger's own count of 0 with the saved 2.
        other.ConnectSaving(new IntervalRandomSaving(_ => { }, () => new IntervalRandomSaveData("false:2")), shouldLoad: true);
        Assert.Equal(2, other.CurrentCount);
    }

    /// <summary>
    /// The flag is read in either letter case. If one half cannot be read, both are dropped:
    /// "True:x" gives false and 0, not true and 0.
    /// </summary>
    [Theory]
    [InlineData("True:4", true, 4)]
    [InlineData("false:3", false, 3)]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    [InlineData("garbage", false, 0)]
    [InlineData("True:x", false, 0)]
    public void Saved_text_is_read_and_damaged_text_is_a_fresh_state(string? text, bool flag, int count)
    {
        var data = new IntervalRandomSaveData(text);
        Assert.Equal((flag, count), (data.wasExecuted, data.currentCount));
    }
}
