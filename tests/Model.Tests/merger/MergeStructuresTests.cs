/*
 * Checks the helpers behind merging: the neighbour search on a grid, the tree of visited cells,
 * and the sequences and trees that hold merge steps. The neighbour tests compare whole texts or
 * counts, since the order in which cells come out is part of the contract. The other tests look at
 * parent links, equality by value and shared references.
 */
using Core.Merger;
using Engine;
using MergeUtilities = Core.Level.Merger.Utilities;

namespace Model.Tests.Merger;

public class MergeStructuresTests
{
    /// <summary>
    /// Empty board shared by the tests, with coordinates from 0 to 2.
    /// </summary>
    private static readonly Core.GridSystem.ItemsGrid ThreeByThree = Board.Grid(". . .", ". . .", ". . .");

    /// <summary>
    /// Writes (1,2) as "12" and adds "d" for a diagonal. Without a separator this is readable only
    /// while coordinates have one digit.
    /// </summary>
    private static string Text(IEnumerable<(Vector2Int Position, bool IsDiagonal)> neighbours) =>
        string.Join(" ", neighbours.Select(n => $"{n.Position.X}{n.Position.Y}{(n.IsDiagonal ? "d" : "")}"));

    /// <summary>
    /// The centre (1,1) shows the full order: four straight neighbours, then the diagonals
    /// bottom-left, top-left, top-right, bottom-right. Cells outside the board are skipped without
    /// changing the order of the rest, so the corner (0,0) keeps up, right and one diagonal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "01 10 11d")]
    [InlineData(1, 1, "01 12 21 10 00d 02d 22d 20d")]
    [InlineData(2, 2, "12 21 11d")]
    [InlineData(2, 0, "10 21 11d")]
    public void Neighbours_come_left_up_right_down_then_the_diagonals(int x, int y, string expected)
    {
        Assert.Equal(expected, Text(MergeUtilities.GetAllNeighbors(new Vector2Int(x, y), ThreeByThree)));
    }

    [Fact]
    public void A_single_cell_board_has_no_neighbours_and_an_iterator_cannot_be_reset()
    {
        Assert.Empty(MergeUtilities.GetAllNeighbors(new Vector2Int(0, 0), Board.Grid(".")));

        var neighbours = MergeUtilities.GetNeighbors(new Vector2Int(1, 1), ThreeByThree);
        using var walk = neighbours.GetEnumerator();
        Assert.True(walk.MoveNext());
        // Reset on the enumerator of a C# iterator method throws NotSupportedException. Whoever
        // needs a second pass must ask the sequence for a new enumerator, as Count does below.
        Action reset = walk.Reset;
        Assert.Throws<NotSupportedException>(reset);
        Assert.Equal(4, neighbours.Count()); // a new iterator walks again from the start
        Assert.Equal(new Vector2Int(5, 6), MergeUtilities.GetOffsetPosition(new Vector2Int(2, 2), 3, 4));
    }

    [Fact]
    public void Has_in_previous_looks_up_the_ancestors_only()
    {
        var root = new CellTreeNode(new Vector2Int(0, 0), false, 2, 4);
        var child = new CellTreeNode(new Vector2Int(1, 0), false, 2, 4);
        var sibling = new CellTreeNode(new Vector2Int(5, 5), true, 1, 1);
        var grandChild = new CellTreeNode(new Vector2Int(2, 0), false, 4, 8);
        root.AddChild(child);
        root.AddChild(sibling);
        child.AddChild(grandChild);

        Assert.True(grandChild.HasInPrevious(new Vector2Int(0, 0)));
        // The search starts at the node itself and climbs through the parents, so its own position
        // (2,0) is found as well. The sibling branch at (5,5) is not on that path.
        Assert.True(grandChild.HasInPrevious(new Vector2Int(2, 0)));
        Assert.False(grandChild.HasInPrevious(new Vector2Int(5, 5)));
        // AddChild also sets the child's parent, which the upward search depends on.
        Assert.Same(root, sibling.parent);
        Assert.Equal(new[] { child, sibling }, root.NextItems);
    }

    [Fact]
    public void A_merge_sequence_searches_by_value_and_shares_the_list_it_wraps()
    {
        var list = new List<MergePositionInfo> { new(new Vector2Int(0, 0), 2, 4, false) };
        var sequence = new MergeSequence(list);

        // Differs from the stored step only in the last flag, and that is enough for Remove to
        // find no match. The separate but equal instance below is found.
        Assert.False(sequence.Remove(new MergePositionInfo(new Vector2Int(0, 0), 2, 4, true)));
        Assert.Single(sequence);
        Assert.Contains(new MergePositionInfo(new Vector2Int(0, 0), 2, 4, false), sequence);

        // The sequence wraps the list without copying it, so the addition shows in the caller's
        // list. Changing either one changes both.
        sequence.Add(new MergePositionInfo(new Vector2Int(1, 0), 4, 8, false));
        Assert.Equal(2, list.Count);

        var tree = new MergeSequenceTree();
        var next = new MergeSequenceTree(new Vector2Int(1, 0), 8, ThreeByThree, sequence);
        tree.AddChild(next);
        Assert.Same(tree, next.parent);
        Assert.Same(sequence, next.mergeSequence);
        // A tree made without arguments has an empty sequence that can be walked, whereas a new
        // result info has null and must be checked first.
        Assert.Empty(tree.mergeSequence);
        Assert.Null(new MergeSequenceResultInfo().mergeSequences);
    }
}
