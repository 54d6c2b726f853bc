/*
 * Node of a tree of merge sequences, linked both ways: parent points up and the child list points
 * down. AddChild keeps the two links in step.
 */
using Core.GridSystem;
using Engine;

namespace Core.Merger;

/// <summary>A merge sequence, the board left after it and the sequences that can follow.</summary>
public class MergeSequenceTree
{
    public MergeSequenceTree? parent;
    public Vector2Int start;
    public int result;
    public MergeSequence mergeSequence;
    public ItemsGrid? leftGrid;

    private readonly List<MergeSequenceTree> nextSequences = new();

    /// <summary>
    /// Leaves start and result at their defaults, with an empty sequence and no board.
    /// </summary>
    public MergeSequenceTree()
    {
        mergeSequence = new MergeSequence();
    }

    /// <summary>Keeps the given sequence and board.</summary>
    public MergeSequenceTree(Vector2Int start, int result, ItemsGrid? leftGrid, MergeSequence merges)
    {
        this.start = start;
        this.result = result;
        this.leftGrid = leftGrid;
        mergeSequence = merges ?? throw new ArgumentNullException(nameof(merges));
    }

    /// <summary>
    /// Hands out the live list; a child added here directly does not get its parent set, as
    /// AddChild does.
    /// </summary>
    public IList<MergeSequenceTree> NextSequences => nextSequences;

    public void AddChild(MergeSequenceTree child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.parent = this;
        nextSequences.Add(child);
    }
}
