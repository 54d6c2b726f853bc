/*
 * Checks the list, dictionary and number-parsing helpers, many of which draw from the engine's
 * GameRandom. The test framework builds a new instance of the class for every test, so each one
 * gets its own host and disposes of it afterwards. Tests of random helpers either seed the
 * generator first or assert only what holds for any draw, such as counts, membership and sorted
 * content. Several also assert that the source list is left as it was.
 */
using DovraCommon.Extensions;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Extensions;

public sealed class ListExtensionsTests : IDisposable
{
    // A game run of its own: the random sequence a test seeds is its own.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Item
    {
        public Item(string name) => Name = name;

        public string Name { get; }

        /// <summary>
        /// Equality goes by name, so two separate items named A are equal but can still be told
        /// apart by reference. The removal test needs exactly that.
        /// </summary>
        public override bool Equals(object? obj) => obj is Item other && other.Name == Name;

        public override int GetHashCode() => Name.GetHashCode();
    }

    [Fact]
    public void RandomValue_of_an_empty_list_or_no_candidate_gives_default_and_removes_nothing()
    {
        Assert.Null(new List<string>().RandomValue());
        var list = new List<string> { "a", "b" };
        // The default result alone would not show that nothing was removed, so the count is
        // checked as well.
        Assert.Null(list.RandomValue(s => s == "z", true));
        Assert.Equal(2, list.Count);
        Assert.Equal("b", list.RandomValue(s => s == "b", true));
        Assert.Equal(new[] { "a" }, list);
    }

    [Fact]
    public void Removing_a_drawn_duplicate_removes_the_first_equal_element()
    {
        // Seeds are tried until the draw lands on the second A, so the test does not depend on the source's sequence.
        for (var seed = 0; seed < 100; seed++)
        {
            // This first draw only probes the seed; the list helper is called once a seed is known
            // to give index 2.
            GameRandom.InitState(seed);
            var index = GameRandom.Range(0, 3);
            if (index != 2)
            {
                continue;
            }

            // Seeding again replays the same draw, so RandomValue also picks index 2, the second
            // A.
            GameRandom.InitState(seed);
            var first = new Item("A");
            var list = new List<Item> { first, new("B"), new("A") };
            list.RandomValue(true);
            // Index 2 was drawn, yet the item at index 0 is gone, because removal looks for the
            // first element equal to the drawn one. A, B, A becomes B, A.
            Assert.Equal(new[] { "B", "A" }, list.Select(i => i.Name));
            Assert.DoesNotContain(list, i => ReferenceEquals(i, first));
            return;
        }

        Assert.Fail("no seed drew the last index");
    }

    [Fact]
    public void RandomValues_with_and_without_repeats()
    {
        GameRandom.InitState(5);
        var list = new List<int> { 1, 2, 3 };
        // Without repeats a request for 5 from 3 elements is capped at the 3 there are. Sorting
        // makes the check independent of the draw order.
        Assert.Equal(new[] { 1, 2, 3 }, list.RandomValues(5).OrderBy(v => v));
        var repeated = list.RandomValues(5, true);
        Assert.Equal(5, repeated.Count);
        Assert.All(repeated, v => Assert.Contains(v, list));
        Assert.Empty(list.RandomValues(0));
        Assert.Equal(new[] { 1, 2, 3 }, list);
    }

    [Fact]
    public void MixValues_keeps_every_element_and_the_source()
    {
        GameRandom.InitState(9);
        var list = new List<int> { 1, 2, 2, 3 };
        // The duplicate 2 must survive mixing, so the sorted result is compared rather than the
        // set of values.
        Assert.Equal(new[] { 1, 2, 2, 3 }, list.MixValues().OrderBy(v => v));
        Assert.Equal(new[] { 1, 2, 2, 3 }, list);
        Assert.Empty(new List<int>().MixValues());
        Assert.Equal(new[] { 7 }, new List<int> { 7 }.MixValues());
    }

    [Fact]
    public void ShuffleWithSeed_is_repeatable()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        a.ShuffleWithSeed(42);
        b.ShuffleWithSeed(42);
        Assert.Equal(a, b);
        // Two equal shuffles could both have lost an element, so the content is checked against
        // the starting range too.
        Assert.Equal(Enumerable.Range(0, 20), a.OrderBy(v => v));
        var single = new List<int> { 1 };
        single.Shuffle();
        Assert.Equal(new[] { 1 }, single);
    }

    [Fact]
    public void RemoveLast_and_RemoveSequence_remove_first_equal_elements()
    {
        var names = new List<string> { "A", "B", "A" };
        names.RemoveLast();
        // The last element is an A, but the first A is the one removed, leaving B, A instead of A,
        // B.
        Assert.Equal(new[] { "B", "A" }, names);

        var numbers = new List<int> { 1, 2, 2, 3 };
        // The first two 2s each remove one element, 4 matches nothing and the third 2 finds none
        // left. The result therefore lists what was really removed, not what was asked for.
        Assert.Equal(new[] { 2, 2 }, numbers.RemoveSequence(new[] { 2, 4, 2, 2 }));
        Assert.Equal(new[] { 1, 3 }, numbers);
    }

    /// <summary>
    /// Parts that do not parse are skipped and clear the flag: "1,2,x,,4" loses x and the empty
    /// part and still yields 1, 2, 4. Empty text gives no numbers and also counts as a failure.
    /// Signs and surrounding spaces are accepted.
    /// </summary>
    [Theory]
    [InlineData("1,2,x,,4", ',', new[] { 1, 2, 4 }, false)]
    [InlineData("", ',', new int[0], false)]
    [InlineData(" 5;-6", ';', new[] { 5, -6 }, true)]
    [InlineData("+7 ", ';', new[] { 7 }, true)]
    public void Try_get_numbers_by_string(string text, char separator, int[] expected, bool allParsed)
    {
        Assert.Equal(expected, text.TryGetNumbersByString(separator, out var isAllSuccess));
        Assert.Equal(allParsed, isAllSuccess);
    }

    [Fact]
    public void Small_helpers()
    {
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(Array.Empty<int>().IsNullOrEmpty());
        Assert.False(new[] { 1 }.IsNullOrEmpty());
        // The predicate matches the null element, yet the answer is false: a match that is itself
        // null does not count as found.
        Assert.False(new List<string?> { null, "a" }.Contains(s => s == null));
        Assert.True(new List<string> { "a" }.Contains(s => s == "a"));
        Assert.Equal(3, new[] { 1, 3, 4 }.Find(v => v > 2));
        // No match gives the default, so for integers the caller cannot tell it from a found 0.
        Assert.Equal(0, new[] { 1 }.Find(v => v > 2));
        var target = new HashSet<int> { 1 };
        target.AddRange(new[] { 2, 3 });
        Assert.Equal(3, target.Count);
    }

    [Fact]
    public void Dictionary_draws()
    {
        var source = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        var drawn = source.RandomValues(5);
        Assert.Equal(3, drawn.Count);
        Assert.All(drawn, pair => Assert.Equal(source[pair.Key], pair.Value));
        // Five draws with repeats can hit the same key again, and the result never holds more than
        // the three distinct keys.
        Assert.InRange(source.RandomValues(5, true).Count, 1, 3);
        Assert.Equal(2, source.RandomValues(2).Count);
    }
}
