/*
 * Builds the board's floor and the views on its special cells, and answers position and bounds
 * queries about them. Initialize only stores the configs, level and floor colour; CreateGrid needs
 * them and builds the floor before the special views, which are placed by its cells. Special views
 * are kept in an array indexed like the grid, and walls are also kept in a dictionary that the
 * bounds, corners and shadows read. DespawnAll returns the spawned views to the pool.
 */
using System.Numerics;
using Core.GridSystem.Cells;
using Engine;
using Engine.Rendering;
using Pelvo.Pool;
using View.BoardView;
using View.InGameGrid.GridItemType.Wall;
using View.Unit;

namespace View.InGameGrid;

using Level = Core.Level.Level;

/// <summary>
/// The board on screen: its floor and the views standing on special cells, and the questions the
/// rest of the level view asks about it (where a cell is, what stands on it, what the board covers).
/// </summary>
public class BoardGridWithItemsInGameView : Behaviour
{
    public BoardInGameView? boardInGameView;
    public float zOffsetForCellForwardPosition;
    public bool shouldDrawGizmosBounds;
    public Sprite? sprite;

    /// <summary>
    /// The walls among the special views, keyed by grid position; filled while the special views
    /// are created.
    /// </summary>
    private readonly Dictionary<Vector2Int, WallCellView> wallCellViews = new();
    private readonly List<WallCorner> wallCorners = new();
    private List<WallShadow>? wallShadows;
    /// <summary>
    /// Copied from the config in Initialize, so a later change to the config reaches the floor only
    /// after another Initialize.
    /// </summary>
    private Vector2 cellSizeOnGrid;
    private Vector2 cellsSpacingOnGrid;
    /// <summary>
    /// Indexed [x, y] like the grid; null until CreateGrid runs and again after DespawnAll(true).
    /// </summary>
    private SpecialCellView?[,]? specialViews;
    private IInGameBoardViewConfig? inGameBoardViewConfig;
    private IInGameWeaponsConfig? weaponsConfig;
    private Color emptyGridCellColor = Color.White;
    private Level? level;

    public BoardCell?[,] GridCells => Floor.GridCells;

    public BoardCell?[,] GridWithNumbersCells => Floor.GridWithNumbersCells;

    public IInGameBoardViewConfig InGameBoardViewConfig =>
        inGameBoardViewConfig ?? throw new InvalidOperationException("The board view is used before it was initialised.");

    public IReadOnlyDictionary<Vector2Int, WallCellView> WallCellViews => wallCellViews;

    private BoardInGameView Floor =>
        boardInGameView ?? throw new InvalidOperationException($"The board view '{GameObject.Name}' has no floor grid set in its template.");

    public void Initialize(IInGameBoardViewConfig config, IInGameWeaponsConfig weapons, Level currentLevel, Color floorColor)
    {
        inGameBoardViewConfig = config;
        weaponsConfig = weapons;
        level = currentLevel;
        emptyGridCellColor = floorColor;
        cellSizeOnGrid = config.GridCellSize;
        cellsSpacingOnGrid = config.GridCellSpacing;
    }

    public void CreateGrid()
    {
        var config = InGameBoardViewConfig;
        var grid = (level ?? throw new InvalidOperationException("The board view has no level.")).Grid;
        Floor.CreateGrid(grid, 0, 2, -1, config.GridOutlineYOffset, config.GridOutlineAdditionalSize, cellSizeOnGrid, cellsSpacingOnGrid, emptyGridCellColor);
        // Must follow the floor, since it reads the floor's cells and their parent transform.
        CreateInGameGridViews();
    }

    /// <summary>
    /// Throws for an empty slot, and the array itself throws for a position outside the board;
    /// callers that may probe outside should use GetSpecialCellView, which returns null.
    /// </summary>
    public BoardCell GetBoardCell(Vector2Int position) =>
        GridCells[position.X, position.Y] ?? throw new InvalidOperationException($"The board has no floor cell at ({position.X}, {position.Y}).");

    public Vector3 GetBoardCellForwardPosition(int x, int y) => GetBoardCellForwardPosition(new Vector2Int(x, y));

    public Vector3 GetBoardCellForwardPosition(Vector2Int position)
    {
        var p = GetBoardCell(position).Transform.Position;
        // Only z is shifted, so the point stays over the cell's centre in x and y.
        return new Vector3(p.X, p.Y, p.Z + zOffsetForCellForwardPosition);
    }

    public SpecialCellView? GetSpecialCellView(Vector2Int position)
    {
        // Positions off the board are an ordinary question here, for instance when a caller checks
        // a neighbour of an edge cell.
        if (position.X < 0 || specialViews is null || position.X >= specialViews.GetLength(0) || position.Y < 0 || position.Y >= specialViews.GetLength(1))
        {
            return null;
        }

        var view = specialViews[position.X, position.Y];
        // A view that has been destroyed is reported as null, so callers need only a null check.
        return view.IsAlive() ? view : null;
    }

    public void InteractWithGridItem(Vector2Int position, bool isMultipleInteractions)
    {
        // Does nothing when the position is off the board or holds no special view.
        GetSpecialCellView(position)?.Interact(isMultipleInteractions);
    }

    /// <summary>The rectangle of the playable floor (walls left out), z 0.</summary>
    public Bounds GetBorderBounds()
    {
        // The limits start inverted so that the first counted cell replaces all four of them.
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = -float.MaxValue;
        var maxY = -float.MaxValue;
        var cells = GridCells;
        for (var x = 0; x < cells.GetLength(0); x++)
        {
            for (var y = 0; y < cells.GetLength(1); y++)
            {
                var cell = cells[x, y];
                // Walls are excluded here, so a board edged with walls is framed by its playable
                // cells only.
                if (!cell.IsAlive() || wallCellViews.ContainsKey(new Vector2Int(x, y))) continue;
                var renderer = cell!.CellSpriteRenderer;
                // A cell without a renderer still counts, as a single point at its position.
                var b = renderer is null ? new Bounds(cell.Transform.Position, Vector3.Zero) : renderer.Bounds;
                maxX = Math.Max(maxX, b.Max.X);
                minY = Math.Min(minY, b.Min.Y);
                minX = Math.Min(minX, b.Min.X);
                maxY = Math.Max(maxY, b.Max.Y);
            }
        }

        // Limits of -4 and 4 in x give centre 0 and width 8.
        return new Bounds(new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f), new Vector3(maxX - minX, maxY - minY, 0f));
    }

    public void DespawnAll(bool shouldDespawn)
    {
        // With false the whole call is a no-op and the board stays as it is.
        if (!shouldDespawn) return;
        Floor.DespawnAll();
        if (specialViews is not null)
        {
            foreach (var view in specialViews)
            {
                // Slots without a view are null, and the alive check skips them along with
                // destroyed views.
                if (view.IsAlive()) PelvoPool.Despawn(view!.GameObject);
            }

            // From here GetSpecialCellView answers null until the next CreateGrid.
            specialViews = null;
        }

        foreach (var corner in wallCorners)
        {
            if (corner.IsAlive()) PelvoPool.Despawn(corner.GameObject);
        }

        wallCorners.Clear();
        if (wallShadows is { Count: > 0 })
        {
            foreach (var shadow in wallShadows)
            {
                if (shadow.IsAlive()) PelvoPool.Despawn(shadow.GameObject);
            }

            wallShadows.Clear();
        }
    }

    /// <summary>Rebuilds the floor's number cells; the board draws none, so this only clears them.</summary>
    public void ForceUpdateNumbers()
    {
        // Without a level there is nothing to rebuild, so a call before Initialize is harmless to
        // the floor.
        if (level is not null) Floor.RecreateGridNumbers(level.Grid);
    }

    /// <summary>Builds the outline corners of the edge walls. Kept for boards with drawn walls; the game draws walls as holes.</summary>
    public void CreateCorners()
    {
        var holder = Sibling("WallCorners");
        var grid = level!.Grid;
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                // Only positions registered as walls get corners, so this has to run after
                // CreateGrid.
                if (wallCellViews.TryGetValue(new Vector2Int(x, y), out var wall))
                {
                    WallCornerUtilities.TryCreateWallCorners(wall, new Vector2Int(x, y), grid, InGameBoardViewConfig.WallRightBottomCornerView, Floor, holder.Transform, wallCorners);
                }
            }
        }
    }

    /// <summary>Builds the drop shadows under walls standing on floor. Kept for boards with drawn walls.</summary>
    public void CreateWallShadows()
    {
        var holder = Sibling("WallShadows");
        wallShadows = new List<WallShadow>();
        // The utility receives the new list to fill, and DespawnAll later returns its shadows to
        // the pool.
        WallShadowUtilities.CreateShadows(wallCellViews, level!.Grid, InGameBoardViewConfig, Floor, holder.Transform, wallShadows);
    }

    /// <summary>
    /// Makes a holder beside the floor's cell parent, with the same parent and local position, so
    /// that objects placed under it line up with the floor cells.
    /// </summary>
    private GameObject Sibling(string name)
    {
        var holder = new GameObject(name);
        var cellParent = Floor.GridParent;
        holder.Transform.SetParent(cellParent.Parent, false);
        holder.Transform.LocalPosition = cellParent.LocalPosition;
        return holder;
    }

    private void CreateInGameGridViews()
    {
        var floor = Floor;
        var holder = new GameObject("SpecialCells");
        var cellParent = floor.GridParent;
        // Passing false keeps the holder's local values instead of its world position; the next
        // line then matches it to the floor's cell parent.
        holder.Transform.SetParent(cellParent.Parent, false);
        holder.Transform.LocalPosition = cellParent.LocalPosition;

        var grid = level!.Grid;
        specialViews = new SpecialCellView?[grid.Width, grid.Height];
        var weapons = weaponsConfig ?? throw new InvalidOperationException("The board view has no weapons config.");
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var position = new Vector2Int(x, y);
                var floorCell = GridCells[x, y];
                // A position without a floor cell gets no special view, because the view is built
                // from that cell.
                if (floorCell is null) continue;
                var view = Utilities.CreateSpecialCellView(InGameBoardViewConfig, weapons, position, grid.GetCellInfo(x, y), floorCell, holder.Transform, grid, true);
                // Null means the cell needs no view; its slot in the array stays null.
                if (view is null) continue;
                if (view is WallCellView wall)
                {
                    // Registering the wall is what removes this position from GetBorderBounds and
                    // offers it to the corner and shadow builders.
                    wallCellViews[position] = wall;
                    floorCell.DisableView();
                }

                // Initialised before it is stored, so a lookup cannot return a view that is not
                // ready.
                view.Initialize();
                specialViews[x, y] = view;
            }
        }
    }
}
