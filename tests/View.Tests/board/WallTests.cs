/*
 * Checks how wall cells pick their sprite piece, turn, size and trim from the sides where they
 * meet other walls or the board's edge. One test builds a small level and inspects the finished
 * wall view; the other two ask the board config directly for a piece by side mask. In all three
 * the TestLevel supplies the assets.
 */
using System.Numerics;
using Core.Common;
using Engine;
using View.InGameGrid;
using View.InGameGrid.GridItemType.Wall;
using View.Tests.Levels;

namespace View.Tests.Board;

public class WallTests
{
    [Fact]
    public void Corner_wall_with_a_neighbour_is_turned_trimmed_and_sized_by_its_masks()
    {
        // Rows run top first, so the walls are (0, 0) and (1, 0). The tune callback has to edit
        // the config here because the view is built inside the constructor.
        using var level = new TestLevel(new[] { ". . E1", "# # S" }, tune: a =>
        {
            a.BoardViewConfig.rightTopBottomCornersWallConfig.wallTransforms![AngleType.None] = new WallTransform(Vector2.Zero, new Vector2(10f, 0f));
        });
        var board = level.View.BoardView;
        var wall = (WallCellView)board.GetSpecialCellView(new Vector2Int(0, 0))!;

        // The pair is (walls, off-board sides): the wall at (1, 0) gives Right, the board's edge
        // gives Left and Bottom, and the empty cell above gives neither.
        Assert.Equal((Side.Right, Side.Left | Side.Bottom), View.InGameGrid.Utilities.GetWallOnOutsOnSides(new Vector2Int(0, 0), level.Level.Grid));
        Assert.Equal("Wall (0, 0) Angle180)", wall.GameObject.Name);
        Assert.Equal(180f, wall.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(new Vector2(2f + 0.2f, 2f), wall.GetSize());
        Assert.Equal(new Vector4(0f, 0.9f, 0f, 0.9f), wall.outlineSpriteRenderer!.Material.GetVector(WallCellView._UvBorder));
        Assert.Equal(3, wall.GetSortingOrder());
        // Walls are holes: neither the piece nor the floor under it is drawn.
        Assert.False(wall.CellSpriteRenderer!.GameObject.ActiveSelf);
        Assert.False(board.GetBoardCell(new Vector2Int(0, 0)).CellSpriteRenderer!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "single", AngleType.None)]
    [InlineData(3, "left_right_side", AngleType.Angle90)]
    [InlineData(5, "left_top_corner", AngleType.Angle180)]
    [InlineData(11, "left_side", AngleType.Angle270)]
    [InlineData(15, "center", AngleType.None)]
    public void Wall_mask_picks_piece_and_turn(int mask, string piece, AngleType angle)
    {
        using var level = new TestLevel(new[] { "S E1" });
        var (config, turn) = level.Assets.BoardViewConfig.GetWall((Side)mask);
        Assert.Equal(("board/wall_" + piece, angle), (config.wallSprite!.Name, turn));
    }

    /// <summary>
    /// Forward matches no flat wall piece, so GetWall logs an error but still returns a usable
    /// sprite.
    /// </summary>
    [Fact]
    public void Unknown_wall_mask_falls_back_to_the_single_piece_with_an_error()
    {
        using var level = new TestLevel(new[] { "S E1" });
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var (config, turn) = level.Assets.BoardViewConfig.GetWall(Side.Forward);
            Assert.Equal(("board/wall_single", AngleType.None), (config.wallSprite!.Name, turn));
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.True(sink.Contains(LogLevel.Error, "Unknown wall sides: Forward"));
    }
}
