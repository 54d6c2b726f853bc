/*
 * Lays out a small floor with BoardInGameView and checks positions, names, colours and which
 * template each cell came from. Cell builds the two templates, whose sprite names serve as markers
 * on the copies made from them. A second, smaller layout on the same view then shows that cells of
 * the first one do not stay active on the board.
 */
using System.Numerics;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using View.BoardView;
using View.InGameGrid;
using View.InGameGrid.GridItemType;

namespace View.Tests.Board;

public class FloorTests
{
    [Fact]
    public void Floor_is_centred_on_its_parent_and_interactable_cells_get_their_own_template()
    {
        using var host = new HeadlessHost();
        var config = ConfigAsset.Create<BoardViewConfig>();
        var floor = new GameObject("Floor").AddComponent<BoardInGameView>();
        floor.gridCellPrefab = Cell("Plain");
        floor.interactableGridCellPrefab = Cell("Interactable");
        var cells = new ICell[2, 3];
        for (var x = 0; x < 2; x++)
        {
            for (var y = 0; y < 3; y++) cells[x, y] = new EmptyGridItem();
        }

        // The one interactable cell on the board; the other five are empty and should use the
        // plain template.
        cells[1, 1] = new BoosterGridItem(BoosterOperationType.Add, 2);
        floor.CreateGrid(new ItemsGrid(cells), 0, 2, -1, 0f, Vector2.Zero, config.GridCellSize, config.GridCellSpacing, Color.Red);

        // The cells are 0.12 apart. Two columns centred on the parent lie at -0.06 and 0.06, and
        // three rows at -0.12, 0 and 0.12, so these two corners mirror each other.
        Assert.Equal(new Vector3(-0.06f, -0.12f, 0f), Round(floor.GridCells[0, 0]!.Transform.LocalPosition));
        Assert.Equal(new Vector3(0.06f, 0.12f, 0f), Round(floor.GridCells[1, 2]!.Transform.LocalPosition));
        Assert.Equal("GridCell (1, 2)", floor.GridCells[1, 2]!.GameObject.Name);
        Assert.StartsWith("Interactable", floor.GridCells[1, 1]!.CellSpriteRenderer!.Sprite!.Name);
        Assert.StartsWith("Plain", floor.GridCells[0, 1]!.CellSpriteRenderer!.Sprite!.Name);
        Assert.Equal(Color.Red, floor.GridCells[0, 1]!.CellSpriteRenderer!.Color);

        // A second layout hands the first floor back to the pool before laying out again.
        var first = floor.GridCells[0, 0];
        floor.CreateGrid(new ItemsGrid(new ICell[,] { { new EmptyGridItem() } }), 0, 2, -1, 0f, Vector2.Zero, config.GridCellSize, config.GridCellSpacing, Color.White);
        // A single cell has no neighbour to balance it, so it sits exactly on the parent.
        Assert.Equal(Vector3.Zero, floor.GridCells[0, 0]!.Transform.LocalPosition);
        // The pool may hand the same cell out again for the new floor; if it does not, the old
        // cell must be inactive.
        Assert.True(first == floor.GridCells[0, 0] || !first!.GameObject.ActiveSelf, "a cell of the first floor is still out");
    }

    /// <summary>
    /// Puts the renderer on a child object and names the placeholder sprite, which the asserts read
    /// back to recognise the template.
    /// </summary>
    private static BoardCell Cell(string sprite)
    {
        var go = GameObject.CreateTemplate(sprite);
        var cell = go.AddComponent<BoardCell>();
        var art = GameObject.CreateTemplate("Sprite");
        art.Transform.SetParent(go.Transform, false);
        cell.CellSpriteRenderer = art.AddComponent<SpriteRenderer>();
        cell.CellSpriteRenderer.Sprite = Sprite.CreatePlaceholder(sprite);
        return cell;
    }

    /// <summary>
    /// Rounds to four decimals so that float error does not break the exact vector comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
