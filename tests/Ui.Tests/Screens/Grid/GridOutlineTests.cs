/*
 * Tests the outline drawn behind a group of grid cells, from showing through animated hiding to
 * forced removal. Board lays out three cells on a parent that already has a background child, and
 * GridOutline gets an outline template, that parent and the cells. The constructor builds the grid
 * assets first, because the outline template is loaded from them. Hiding takes time, so tests step
 * the host and then look at OutlineCells, which empties only when the pieces are really gone.
 */
using System.Numerics;
using Engine;
using Ui.Tests.Toolkit;
using View.UI.Grid;

namespace Ui.Tests.Screens.Grid;

public sealed class GridOutlineTests : IDisposable
{
    private readonly ToolkitFixture fixture = new();

    public GridOutlineTests() => GridViewAssets.Build();

    public void Dispose() => fixture.Dispose();

    private static GridOutlineCell OutlineTemplate() => Resources.Load<GridOutlineCell>(GridViewAssets.OUTLINE_CELL_TEMPLATE)!;

    private (RectTransform Board, List<GridCell> Cells) Board()
    {
        var board = ToolkitFixture.Rect(fixture.Canvas.Transform, "Board", new Vector2(400f, 400f));
        // The background is the board's first child, so a piece that was merely placed before its
        // own cell could still be told apart from one moved to the very front.
        ToolkitFixture.Rect(board, "Background", new Vector2(400f, 400f));
        var cells = new List<GridCell>();
        for (int i = 0; i < 3; i++)
        {
            // The cells are centred at x = -110, 0 and 110, and being 100 wide they leave gaps of
            // 10 between them.
            var rect = ToolkitFixture.Rect(board, "Cell" + i, new Vector2(100f, 80f), new Vector2(-110f + 110f * i, 30f));
            var cell = rect.GameObject.AddComponent<GridNumberCell>();
            // The cell is put together in code, so its rectTransform field has to be filled in
            // here rather than by a template.
            cell.rectTransform = rect;
            cells.Add(cell);
        }

        return (board, cells);
    }

    [Fact]
    public void Showing_spawns_one_piece_behind_each_cell_once_sized_and_placed()
    {
        var (board, cells) = Board();
        var outline = new GridOutline(OutlineTemplate(), board, cells);

        outline.ShowOutline();
        // The second call must add nothing; without that rule the count below would be 6.
        outline.ShowOutline();

        Assert.Equal(3, outline.OutlineCells.Count);
        float grow = OutlineTemplate().outlineSize;
        for (int i = 0; i < 3; i++)
        {
            var piece = outline.OutlineCells[i];
            Assert.Same(board, piece.Transform.Parent);
            // The template's outlineSize is added once to each dimension, so half of it shows on
            // each side of the centred cell.
            Assert.Equal(new Vector2(100f + grow, 80f + grow), piece.rectTransform!.Size);
            Assert.Equal(cells[i].Transform.Position, piece.Transform.Position);
        }

        // Each piece went to the front of the list, so all three are drawn before anything else.
        for (int i = 0; i < 3; i++) Assert.Same(outline.OutlineCells[2 - i].Transform, board.GetChild(i));
        fixture.Host.StepSeconds(0.5f);
        Assert.All(outline.OutlineCells, p => Assert.True(p.showHideAnimation!.IsShow));
    }

    [Fact]
    public void Hiding_removes_the_outline_only_after_the_last_piece_has_hidden()
    {
        var (board, cells) = Board();
        var outline = new GridOutline(OutlineTemplate(), board, cells);
        outline.ShowOutline();
        fixture.Host.StepSeconds(0.5f);
        // A copy is needed because the outline's own list is emptied on hiding, and the pieces
        // still have to be checked afterwards.
        var pieces = outline.OutlineCells.ToList();

        outline.HideOutline();
        fixture.Host.Step();
        // One frame into the hide the animations are still running, so all pieces must still be
        // listed.
        Assert.Equal(3, outline.OutlineCells.Count);

        fixture.Host.StepSeconds(0.5f);
        Assert.Empty(outline.OutlineCells);
        Assert.All(pieces, p => Assert.False(p.GameObject.ActiveSelf));

        outline.HideOutline(); // nothing left to hide
        outline.ShowOutline(); // and it can come back
        Assert.Equal(3, outline.OutlineCells.Count);
    }

    [Fact]
    public void Last_piece_without_an_animation_keeps_the_outline_until_destroyed()
    {
        var (board, cells) = Board();
        // This template has no show and hide animation, so no piece ever reports that it has
        // finished hiding.
        var bare = GameObject.CreateTemplate("BareOutline", typeof(RectTransform)).AddComponent<GridOutlineCell>();
        var outline = new GridOutline(bare, board, cells);
        outline.ShowOutline();

        outline.HideOutline();
        fixture.Host.StepSeconds(1f);
        // Removal depends on the last piece's hide animation ending. Without one, even a full
        // second leaves the three pieces in place.
        Assert.Equal(3, outline.OutlineCells.Count);

        var pieces = outline.OutlineCells.ToList();
        // DestroyOutline does not wait for animations: the list is empty and the pieces are
        // inactive as soon as it returns.
        outline.DestroyOutline();
        Assert.Empty(outline.OutlineCells);
        Assert.All(pieces, p => Assert.False(p.GameObject.ActiveSelf));
    }
}
