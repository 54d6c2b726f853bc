/*
 * Holds a list of outline cells and drives their show, hide and removal together. Showing starts
 * every cell in the list, while hiding starts every cell and lets the last one trigger the
 * removal. Removal returns the live cells to the pool and empties the list, so a second hide or
 * destroy does nothing.
 */
using Engine;
using Pelvo.Pool;
using View.BoardView;

namespace View.InGameGrid;

/// <summary>An outline made of cells around floor cells. Nothing in the game creates one.</summary>
public class GridOutline
{
    private readonly GridOutlineCell template;
    private readonly Transform parent;
    private readonly List<BoardCell> cells;
    private readonly List<GridOutlineCell> outlineCells = new();

    public GridOutline(GridOutlineCell template, Transform parent, List<BoardCell> cells)
    {
        this.template = template;
        this.parent = parent;
        this.cells = cells;
    }

    public IReadOnlyList<GridOutlineCell> OutlineCells => outlineCells;

    public void ShowOutline()
    {
        for (var i = 0; i < outlineCells.Count; i++) outlineCells[i].Show();
    }

    /// <summary>Builds nothing: the outline's shape was never settled for this board.</summary>
    public void TryCreateOutline()
    {
    }

    public void HideOutline()
    {
        if (outlineCells.Count == 0) return;
        var last = outlineCells[^1];
        for (var i = 0; i < outlineCells.Count; i++)
        {
            var cell = outlineCells[i];
            // Only the last cell carries the callback. Without an animation Hide invokes it at
            // once and clears the list mid-loop, which is harmless because the last index has been
            // reached.
            cell.Hide(cell == last ? DestroyOutline : null);
        }
    }

    public void DestroyOutline()
    {
        for (var i = 0; i < outlineCells.Count; i++)
        {
            if (outlineCells[i].IsAlive()) PelvoPool.Despawn(outlineCells[i].GameObject);
        }

        outlineCells.Clear();
    }
}
