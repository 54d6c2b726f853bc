using Engine;
using Pelvo.Pool;

namespace View.UI.Grid;

/// <summary>
/// An outline behind a set of interface cells, one pooled piece per cell, drawn under everything else of its
/// parent. Showing it again while it exists only replays the show; the last piece's finished hide removes it.
/// </summary>
public sealed class GridOutline
{
    private readonly GridOutlineCell? outlineCellPrefab;
    private readonly Transform? parent;
    private readonly List<GridCell> gridCells;
    private readonly List<GridOutlineCell> outlineCells = new();

    public GridOutline(GridOutlineCell? outlineCellPrefab, Transform? parent, IEnumerable<GridCell> gridCells)
    {
        ArgumentNullException.ThrowIfNull(gridCells);
        this.outlineCellPrefab = outlineCellPrefab;
        this.parent = parent;
        this.gridCells = new List<GridCell>(gridCells);
    }

    public IReadOnlyList<GridOutlineCell> OutlineCells => outlineCells;

    public void ShowOutline()
    {
        if (outlineCells.Count == 0)
        {
            foreach (var cell in gridCells)
            {
                var outlineCell = PelvoPool.Spawn(outlineCellPrefab, parent);
                if (outlineCell is null) continue;
                outlineCell.Transform.SetAsFirstSibling();
                if (cell.IsAlive() && cell.rectTransform.IsAlive())
                {
                    outlineCell.Initialize(cell.rectTransform.Size);
                    outlineCell.Transform.Position = cell.rectTransform.Position;
                }

                outlineCells.Add(outlineCell);
            }
        }

        foreach (var outlineCell in outlineCells)
        {
            if (outlineCell.IsAlive()) outlineCell.Show();
        }
    }

    public void HideOutline()
    {
        if (outlineCells.Count == 0) return;
        int last = outlineCells.Count - 1;
        for (int i = 0; i < outlineCells.Count; i++)
        {
            if (!outlineCells[i].IsAlive()) continue;
            outlineCells[i].Hide(i == last ? DestroyOutline : null);
        }
    }

    /// <summary>Returns every piece to the pool now.</summary>
    public void DestroyOutline()
    {
        foreach (var outlineCell in outlineCells)
        {
            if (outlineCell.IsAlive()) PelvoPool.Despawn(outlineCell.GameObject);
        }

        outlineCells.Clear();
    }
}
