/*
 * Tests a doubly linked list whose enumeration yields nodes rather than values. Most cases build a
 * list with Of, change it, and pass the expected values to AssertInvariants, which compares the
 * forward walk, the count and the backward walk. Cases without a match, such as a missing value, a
 * null node or an empty list, must leave the links consistent as well.
 */
using Core.Common.CustomLinkedList;

namespace Foundation.Tests.LinkedList;

public class CustomLinkedListTests
{
    private static List<int> Values(CustomLinkedList<int> list) => list.Select(n => n.Value).ToList();

    private static CustomLinkedList<int> Of(params int[] values)
    {
        var list = new CustomLinkedList<int>();
        foreach (var v in values)
        {
            list.AddLast(v);
        }

        return list;
    }

    // Walks both directions so a broken Previous link shows up as well as a broken Next link.
    private static void AssertInvariants(CustomLinkedList<int> list, params int[] expected)
    {
        Assert.Equal(expected, Values(list));
        Assert.Equal(expected.Length, list.Count);
        // The ?. lets the same check serve an empty list, where First is null.
        Assert.Null(list.First?.Previous);
        var backwards = new List<int>();
        for (var node = list.GetLastNode(); node != null; node = node.Previous)
        {
            backwards.Add(node.Value);
        }

        backwards.Reverse();
        Assert.Equal(expected, backwards);
    }

    [Fact]
    public void Insertions_keep_both_directions_consistent()
    {
        var list = new CustomLinkedList<int>();
        list.AddLast(2);
        AssertInvariants(list, 2);
        list.AddFirst(1);
        list.AddLast(4);
        // The new value comes first and the value to search for second: 3 goes in after 2.
        list.AddAfter(3, 2);
        list.AddBefore(0, 1);
        AssertInvariants(list, 0, 1, 2, 3, 4);
        Assert.Equal(0, list.First!.Value);
    }

    [Fact]
    public void AddAfter_and_AddBefore_a_missing_value_append()
    {
        var list = Of(1, 2);
        // 99 is not in the list, so the new value goes to the end instead of being dropped.
        list.AddAfter(3, 99);
        list.AddBefore(4, 99);
        AssertInvariants(list, 1, 2, 3, 4);
    }

    [Fact]
    public void AddBefore_finds_the_first_equal_value()
    {
        var list = Of(1, 2, 1);
        list.AddBefore(9, 1);
        // Matching the last 1 instead would give 1, 2, 9, 1.
        AssertInvariants(list, 9, 1, 2, 1);
    }

    [Theory]
    [InlineData(new[] { 1 }, new int[0])]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2 })]
    public void RemoveLast_drops_only_the_last_node(int[] start, int[] expected)
    {
        var list = Of(start);
        // Taken before the removal, because the list no longer leads to this node afterwards.
        var last = list.GetLastNode()!;
        list.RemoveLast();
        AssertInvariants(list, expected);
        // The dropped node lets go of its predecessor, unlike a node taken out by Remove during
        // enumeration, which keeps the link onward.
        Assert.Null(last.Previous);
    }

    [Fact]
    public void Removals_on_an_empty_list_do_nothing()
    {
        var list = new CustomLinkedList<int>();
        list.RemoveFirst();
        list.RemoveLast();
        list.Remove((CustomLinkedListNode<int>?)null);
        list.Remove(5);
        AssertInvariants(list);
    }

    [Fact]
    public void Remove_by_node_and_by_value()
    {
        var list = Of(1, 2, 3, 4);
        list.Remove(list.First!);
        list.Remove(3);
        // 7 is not in the list, so this changes nothing.
        list.Remove(7);
        AssertInvariants(list, 2, 4);
        list.RemoveFirst();
        AssertInvariants(list, 4);
    }

    [Fact]
    public void A_removed_node_keeps_its_links_so_enumeration_continues()
    {
        var list = Of(1, 2, 3);
        var seen = new List<int>();
        foreach (var node in list)
        {
            seen.Add(node.Value);
            if (node.Value == 2)
            {
                // The loop stands on this node and still has to get from it to 3. Clearing its
                // links on removal could end the walk after 2.
                list.Remove(node);
            }
        }

        Assert.Equal(new[] { 1, 2, 3 }, seen);
        AssertInvariants(list, 1, 3);
    }

    [Fact]
    public void Clear_empties_and_Reset_is_not_supported()
    {
        var list = Of(1, 2);
        var enumerator = list.GetEnumerator();
        // The enumerator runs once; a second pass needs a new one from GetEnumerator.
        Assert.Throws<NotSupportedException>(() => enumerator.Reset());
        list.Clear();
        Assert.Null(list.First);
        Assert.Equal(0, list.Count);
    }
}
