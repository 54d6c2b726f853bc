/*
 * Checks a keyed cache of limited capacity that evicts its oldest entry when a new key arrives
 * while it is full. The tests start from Filled, then add, remove, resize or clear and ask which
 * keys are left.
 */
using DovraCommon.Utils;

namespace Foundation.Tests.Utils;

public class LimitedCacheTests
{
    /// <summary>
    /// Adds K1, K2 and so on in order, so K1 is the oldest. A count above the capacity already
    /// causes evictions.
    /// </summary>
    private static LimitedCache<string, int> Filled(int capacity, int count)
    {
        var cache = new LimitedCache<string, int>(capacity);
        for (var i = 1; i <= count; i++)
        {
            cache.Add("K" + i, i);
        }

        return cache;
    }

    [Fact]
    public void A_full_cache_forgets_its_oldest_key()
    {
        var cache = Filled(2, 3);
        Assert.False(cache.HasKey("K1"));
        Assert.Equal(2, cache["K2"]);
        Assert.Equal(3, cache["K3"]);
        Assert.Throws<KeyNotFoundException>(() => cache["K1"]);
    }

    [Fact]
    public void Adding_a_held_key_to_a_full_cache_loses_nothing()
    {
        // The duplicate has to be rejected before room is made for it, or K1 would be evicted for
        // an entry that is never stored.
        var cache = Filled(2, 2);
        Assert.Throws<ArgumentException>(() => cache.Add("K2", 20));
        Assert.True(cache.HasKey("K1"));
        Assert.Equal(2, cache["K2"]);
    }

    [Fact]
    public void Remove_keeps_the_order_of_the_others()
    {
        // Removing K1 leaves K2 and K3, K4 fills the free place, and K5 then pushes out K2. An
        // unknown key is ignored.
        var cache = Filled(3, 3);
        cache.Remove("K1");
        cache.Remove("missing");
        cache.Add("K4", 4);
        cache.Add("K5", 5);
        Assert.False(cache.HasKey("K2"));
        Assert.True(cache.HasKey("K3"));
        cache.Clear();
        Assert.False(cache.HasKey("K5"));
        // Adding a held key throws, so this passes only if Clear really dropped K5.
        cache.Add("K5", 5);
    }

    [Fact]
    public void Resize_keeps_the_newest_and_then_evicts_at_the_new_capacity()
    {
        var shrunk = Filled(5, 4);
        shrunk.Resize(3);
        Assert.Equal(new[] { false, true, true, true }, new[] { "K1", "K2", "K3", "K4" }.Select(shrunk.HasKey));

        // Four old and six new entries fill the capacity of 10 exactly, so K1 goes only when K11
        // arrives.
        var grown = Filled(5, 4);
        grown.Resize(10);
        for (var i = 5; i <= 10; i++)
        {
            grown.Add("K" + i, i);
        }

        Assert.True(grown.HasKey("K1"));
        grown.Add("K11", 11);
        Assert.False(grown.HasKey("K1"));
        Assert.Equal(10, grown.Capacity);
    }

    [Fact]
    public void Capacity_limits()
    {
        // The constructor raises a capacity that is too low to 1, whereas Resize throws and leaves
        // the capacity and entries as they were.
        Assert.Equal(1, new LimitedCache<int, int>(-5).Capacity);
        Assert.Equal(100, new LimitedCache<int, int>().Capacity);
        var cache = Filled(2, 2);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => cache.Resize(0));
        Assert.Equal("newCapacity", error.ParamName);
        Assert.StartsWith("capacity cannot be lower than 1", error.Message);
        Assert.Equal(2, cache.Capacity);
        Assert.True(cache.HasKey("K1"));
    }
}
