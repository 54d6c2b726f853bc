/*
 * Lays out one pooled cell per board position inside a parent rectangle, centred on that
 * rectangle's anchor point. CreateGrid is the entry point: it hands the previous cells back to the
 * pool, works out a cell size from the parent and the caller's cap, then spawns and places the new
 * cells. Awake separately records the prefab's own size, which the layout does not use.
 */
using System.Numerics;
using Core.GridSystem;
using Engine;
using Pelvo.Pool;
using View.UI.Grid;

namespace View.BoardView;

/// <summary>
/// A screen-space layout of the board in interface grid cells, without spacing. The game draws its
/// board in the world, so nothing calls this layout.
/// </summary>
public class BoardUiView : Behaviour
{
    public GridCell? gridCellPrefab;
    public GridCell? alwaysBusyGridCellPrefab;
    public GridCell? gridCellWithNumberPrefab;
    public RectTransform? gridParent;
    public bool isGridSizeAlwaysSquared;

    /// <summary>The screens' cell background settings; stored for the cells, never read here.</summary>
    public ConfigAsset? gridCellBackgroundConfig;

    private float xGridCellSize;
    private float yGridCellSize;
    private float xGridCellOriginalSize;
    private float yGridCellOriginalSize;
    /// <summary>
    /// Half the distance between the first and last cell centres on each axis; subtracting it
    /// centres the grid.
    /// </summary>
    private Vector2 gridParentOffset;
    private GridCell?[,] gridCells = new GridCell?[0, 0];
    private GridCell?[,] gridWithNumbersCells = new GridCell?[0, 0];

    /// <summary>The screens' currency views; stored for the cells, never read here.</summary>
    private object? currenciesViewContainer;

    public float XGridCellSize => xGridCellSize;

    public float YGridCellSize => yGridCellSize;

    public GridCell?[,] GridCells => gridCells;

    public GridCell?[,] GridWithNumbersCells => gridWithNumbersCells;

    public float XGridCellOriginalSize => xGridCellOriginalSize;

    public float YGridCellOriginalSize => yGridCellOriginalSize;

    protected override void Awake()
    {
        var rect = gridCellPrefab?.rectTransform;
        if (rect is null) return;
        xGridCellOriginalSize = rect.Rect.Width;
        yGridCellOriginalSize = rect.Rect.Height;
    }

    public void CreateGrid(ItemsGrid grid, object? currencies, ConfigAsset? backgroundConfig, Vector2 maxCellSize)
    {
        currenciesViewContainer = currencies;
        gridCellBackgroundConfig = backgroundConfig;
        // Has to run before the arrays are replaced, because it finds the old cells through them.
        DespawnAll();
        gridCells = new GridCell?[grid.Width, grid.Height];
        gridWithNumbersCells = new GridCell?[grid.Width, grid.Height];
        var parentRect = gridParent?.Rect ?? default;
        xGridCellSize = parentRect.Width / grid.Width;
        yGridCellSize = parentRect.Height / grid.Height;
        // Squaring takes the smaller side, so both axes still fit: a 400 x 600 parent with 4 x 4
        // cells gives 100 x 150, then 100 x 100. The cap follows and works on each axis
        // separately.
        if (isGridSizeAlwaysSquared) xGridCellSize = yGridCellSize = Math.Min(xGridCellSize, yGridCellSize);
        xGridCellSize = Math.Min(xGridCellSize, maxCellSize.X);
        yGridCellSize = Math.Min(yGridCellSize, maxCellSize.Y);
        // With 4 columns of 100 the offset is 150, so the centres run from -150 to 150.
        gridParentOffset = new Vector2(xGridCellSize * (grid.Width - 1) / 2f, yGridCellSize * (grid.Height - 1) / 2f);
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var cell = PelvoPool.Spawn(gridCellPrefab, gridParent);
                // A cell without a rect transform is not placed, but is still stored so that
                // DespawnAll can return it.
                if (cell?.rectTransform is { } rect)
                {
                    rect.AnchoredPosition = new Vector2(xGridCellSize * x - gridParentOffset.X, yGridCellSize * y - gridParentOffset.Y);
                    rect.SizeDelta = new Vector2(xGridCellSize, yGridCellSize);
                }

                gridCells[x, y] = cell;
            }
        }
    }

    public void DespawnAll()
    {
        foreach (var cell in gridCells)
        {
            if (!cell.IsAlive()) continue;
            // The cell gives back what it spawned before its own object goes to the pool.
            cell!.Despawn();
            cell.HideSelectedAnimation(true);
            PelvoPool.Despawn(cell.GameObject);
        }

        foreach (var cell in gridWithNumbersCells)
        {
            if (!cell.IsAlive()) continue;
            cell!.Despawn();
            PelvoPool.Despawn(cell.GameObject);
        }
    }
}
