/*
 * Builds a board's floor from pooled cells and reports where its outline lies. CreateGrid returns
 * the previous cells to the pool, then spawns, colours, places and sizes one cell per grid
 * position and records it in gridCells. DespawnAll later finds the cells through that array.
 * UpdateGridOutline is a separate call that relies on the column count, row count and cell size
 * left by CreateGrid. The outline properties read the renderer's bounds each time, so they follow
 * its current position and size.
 */
using System.Globalization;
using System.Numerics;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;
using Engine.Rendering;
using Pelvo.Pool;

namespace View.BoardView;

/// <summary>Lays the floor out: one pooled cell per board position, centred on the cell parent.</summary>
public class BoardInGameView : Behaviour
{
    public BoardCell? gridCellPrefab;
    public BoardCell? interactableGridCellPrefab;
    public Transform? gridParent;
    public SpriteRenderer? gridOutline;
    public SpriteRenderer? gridOutlineBackground;
    public float leftOffsetForCenterOutline;
    public float rightOffsetForCenterOutline;
    public float topOffsetForCenterOutline;
    public float bottomOffsetForCenterOutline;

    private Vector2 gridCellSize;
    private Vector2 gridSpacing;
    private Vector2 gridParentOffset;
    private BoardCell?[,] gridCells = new BoardCell?[0, 0];
    private BoardCell?[,] gridWithNumbersCells = new BoardCell?[0, 0];

    public BoardCell?[,] GridCells => gridCells;

    public BoardCell?[,] GridWithNumbersCells => gridWithNumbersCells;

    public Transform GridParent => gridParent ?? Transform;

    /// <summary>
    /// Offsets are in the outline's unscaled units: a left bound of -5 with offset 0.2 and scale 2
    /// gives -4.6. The other three edges move inwards in the same way.
    /// </summary>
    public float GridLeftOutlineCenter => OutlineBounds.Min.X + leftOffsetForCenterOutline * OutlineScale.X;

    public float GridRightOutlineCenter => OutlineBounds.Max.X - rightOffsetForCenterOutline * OutlineScale.X;

    public float GridTopOutlineCenter => OutlineBounds.Max.Y - topOffsetForCenterOutline * OutlineScale.Y;

    public float GridBottomOutlineCenter => OutlineBounds.Min.Y + bottomOffsetForCenterOutline * OutlineScale.Y;

    public float LeftOutlineX => OutlineBounds.Min.X;

    public float RightOutlineX => OutlineBounds.Max.X;

    /// <summary>
    /// Without an outline the bounds shrink to a point at the grid parent, so left and right edges
    /// coincide there.
    /// </summary>
    private Bounds OutlineBounds => gridOutline?.Bounds ?? new Bounds(GridParent.Position, Vector3.Zero);

    private Vector3 OutlineScale => gridOutline?.Transform.LocalScale ?? Vector3.One;

    /// <summary>
    /// Lays out the floor for a board. The outline arguments are accepted for the outline resize, which
    /// the board does not use.
    /// </summary>
    public void CreateGrid(
        ItemsGrid grid,
        int cellSortingOrder,
        int outlineSortingOrder,
        int outlineBackgroundSortingOrder,
        float outlineYOffset,
        Vector2 outlineAdditionalSize,
        Vector2 cellSize,
        Vector2 cellSpacing,
        Color floorColor)
    {
        // Has to run before the arrays are replaced, since they are what DespawnAll walks to find
        // the old cells.
        DespawnAll();
        gridCells = new BoardCell?[grid.Width, grid.Height];
        gridWithNumbersCells = new BoardCell?[grid.Width, grid.Height];
        gridCellSize = cellSize;
        gridSpacing = cellSpacing;
        // Half the distance between the first and last cell centres, which puts the middle of the
        // board on the parent's origin. Five columns of width 1 with spacing 0.1 give 1.1 * 2 =
        // 2.2, so x runs from -2.2 to 2.2.
        gridParentOffset = (cellSize + cellSpacing) * new Vector2((grid.Width - 1) / 2f, (grid.Height - 1) / 2f);

        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var cell = grid.GetCellInfo(x, y);
                // The template is chosen by the kind of cell in the grid, so interactable
                // positions can have their own prefab.
                var template = cell is IInteractableCell ? interactableGridCellPrefab : gridCellPrefab;
                var boardCell = PelvoPool.Spawn(template, GridParent);
                // A failed spawn leaves null at this position, so readers of GridCells must allow
                // for gaps.
                if (boardCell is null) continue;
                // Comes before SetDefaultColor because it repaints the cell with the colour stored
                // from its previous use; it also shows a renderer that was hidden.
                boardCell.Initialize();
                boardCell.Coordinates = new Vector2Int(x, y);
                boardCell.SetDefaultColor(floorColor);
                boardCell.SetSortingOrder(cellSortingOrder);
                // Local y grows with the row index, so row 0 gets the lowest local y.
                boardCell.Transform.LocalPosition = new Vector3(
                    (cellSize.X + cellSpacing.X) * x - gridParentOffset.X,
                    (cellSize.Y + cellSpacing.Y) * y - gridParentOffset.Y,
                    0f);
                boardCell.SetSize(cellSize);
                gridCells[x, y] = boardCell;
                boardCell.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "GridCell ({0}, {1})", x, y);
            }
        }
    }

    public void DespawnAll()
    {
        foreach (var cell in gridCells)
        {
            // Skips gaps and cells destroyed in the meantime, for example with their scene. The
            // entries stay in the array until the next CreateGrid.
            if (cell.IsAlive()) PelvoPool.Despawn(cell!.GameObject);
        }

        DespawnGridNumbers();
    }

    public void DespawnGridNumbers()
    {
        foreach (var cell in gridWithNumbersCells)
        {
            if (cell.IsAlive()) PelvoPool.Despawn(cell!.GameObject);
        }
    }

    /// <summary>Kept for the numbered-floor variant; the board draws no numbers on its floor.</summary>
    public void RecreateGridNumbers(ItemsGrid grid)
    {
        DespawnGridNumbers();
        grid.ForeachByLines((_, _, _) => { });
    }

    public void UpdateGridOutline(float yOffset, Vector2 additionalSize)
    {
        var columns = gridCells.GetLength(0);
        var rows = gridCells.GetLength(1);
        var position = GridParent.Position + new Vector3(0f, yOffset, 0f);
        // Five columns of width 1 with an additional 0.4 give a width of 5.4. Before the first
        // CreateGrid there are no columns or rows, so only additionalSize remains.
        var size = new Vector2(additionalSize.X + gridCellSize.X * columns, additionalSize.Y + gridCellSize.Y * rows);
        if (gridOutline is not null)
        {
            gridOutline.Transform.Position = position;
            gridOutline.Size = size;
        }

        if (gridOutlineBackground is not null)
        {
            gridOutlineBackground.Transform.Position = position;
            gridOutlineBackground.Size = size;
        }
    }
}
