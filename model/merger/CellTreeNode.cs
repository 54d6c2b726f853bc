using Engine;

namespace Core.Merger;

/// <summary>A cell of a merge chain with the cells that can follow it.</summary>
public class CellTreeNode
{
    public CellTreeNode? parent;
    public bool isAdditional;
    public int numberAfterMerge;

    private readonly List<CellTreeNode> nextItems = new();

    public CellTreeNode(Vector2Int itemPosition, bool isAdditional, int itemNumber, int numberAfterMerge)
    {
        ItemPosition = itemPosition;
        this.isAdditional = isAdditional;
        ItemNumber = itemNumber;
        this.numberAfterMerge = numberAfterMerge;
    }

    public Vector2Int ItemPosition { get; set; }

    public int ItemNumber { get; set; }

    public List<CellTreeNode> NextItems => nextItems;

    public void AddChild(CellTreeNode child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.parent = this;
        nextItems.Add(child);
    }

    /// <summary>Whether this node or one of its ancestors stands at the position.</summary>
    public bool HasInPrevious(Vector2Int position)
    {
        for (var node = this; node is not null; node = node.parent)
        {
            if (node.ItemPosition == position)
            {
                return true;
            }
        }

        return false;
    }
}
