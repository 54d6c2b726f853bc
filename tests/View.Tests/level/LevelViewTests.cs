/*
 * Checks the level view as a whole: pooled pieces, cell views, booster and enemy animations, the
 * win animation and the forced-path display. Tests build a TestLevel, act through swipes,
 * ForceDirection or direct calls, step the host where time must pass, and read the view objects.
 * Several call Restart, which despawns the old view before building the level again, so pooled
 * objects return and must have been reset. The helpers at the end of the class sum the pool
 * counters and look up draw order.
 */
using System.Numerics;
using Engine;
using Pelvo.Pool;
using View.InGameGrid;
using View.InGameGrid.GridItemType.Wall;
using View.Level;
using View.Tests.Levels;

namespace View.Tests.LevelView;

public class LevelViewTests
{
    /// <summary>
    /// The top row comes first, so S is (0, 0), the wall is (0, 1), the enemy is (1, 2) and the +3
    /// is (3, 1) on a board 4 wide and 3 high.
    /// </summary>
    private static readonly string[] Board =
    {
        ".  E1 x2 .",
        "#  .  .  +3",
        "S  .  /2 .",
    };

    [Fact]
    public void Restart_returns_every_pooled_piece_and_reuses_them()
    {
        using var level = new TestLevel(Board);
        // Taken before any move, this is the number of pieces a fresh board needs, which the
        // restarted level must match.
        var boardPieces = SpawnedCount();
        level.Player.ForceDirection = new Vector2Int(1, 0);
        level.Swipe(new Vector2(1f, 0f));
        level.Host.Step(3);
        Assert.True(SpawnedCount() > boardPieces, "the slide left trail pieces and the forced path on the board");
        // Total also counts pieces resting in the pools. If it is unchanged after the restart, the
        // second board was built without creating new objects.
        var totalBeforeRestart = TotalCount();

        // Mid-slide, with trails and a forced path out: nothing of the first play may stay out.
        level.Restart();
        level.Host.Step();
        Assert.Equal(boardPieces, SpawnedCount());
        Assert.Equal(totalBeforeRestart, TotalCount());

        // Disposing TestLevel does not despawn the view, so the test does it explicitly to see the
        // spawned count reach zero.
        level.View.DespawnAndDispose();
        level.Host.Step();
        Assert.Equal(0, SpawnedCount());
    }

    [Fact]
    public void Board_view_answers_only_inside_the_board_and_leaves_walls_out_of_its_bounds()
    {
        using var level = new TestLevel(Board);
        var board = level.View.BoardView;
        // One step past each edge: with 4 columns and 3 rows the last valid indices are 3 and 2.
        foreach (var outside in new[] { new Vector2Int(-1, 0), new Vector2Int(4, 0), new Vector2Int(0, -1), new Vector2Int(0, 3) })
        {
            Assert.Null(board.GetSpecialCellView(outside));
        }

        // The start cell is on the board but has no special view, so null does not only mean
        // outside.
        Assert.Null(board.GetSpecialCellView(new Vector2Int(0, 0)));
        Assert.IsType<EnemySpecialCellView>(board.GetSpecialCellView(new Vector2Int(1, 2)));
        Assert.IsType<MultiplyBoosterSpecialCellView>(board.GetSpecialCellView(new Vector2Int(2, 2)));
        var wall = Assert.IsType<WallCellView>(board.GetSpecialCellView(new Vector2Int(0, 1)));
        Assert.Equal("Wall (0, 1) None)", wall.GameObject.Name);
        Assert.False(board.GetBoardCell(new Vector2Int(0, 1)).CellSpriteRenderer!.GameObject.ActiveSelf);

        // The wall sits on the left edge, but the cells above and below it keep the bounds full size.
        var bounds = board.GetBorderBounds();
        var cellMin = board.GetBoardCell(new Vector2Int(0, 0)).MinBounds;
        var cellMax = board.GetBoardCell(new Vector2Int(3, 2)).MaxBounds;
        Assert.Equal(cellMin.X, bounds.Min.X, 4);
        Assert.Equal(cellMax.Y, bounds.Max.Y, 4);
    }

    [Fact]
    public void Used_booster_fades_away_and_comes_back_whole_from_the_pool()
    {
        using var level = new TestLevel(new[] { "S +3 E2" });
        var booster = (BoosterSpecialCellView)level.View.BoardView.GetSpecialCellView(new Vector2Int(1, 0))!;
        Assert.Equal("+3", booster.text!.Text);
        // The number goes from 1 to 4 at the booster, which is enough to beat the E2 behind it.
        level.Swipe(new Vector2(1f, 0f));
        level.StepUntilIdle();
        level.Host.StepSeconds(1f);
        Assert.Equal(0f, booster.text.Color.A, 3);
        Assert.Equal(Vector3.Zero, booster.scaleParent!.LocalScale);

        level.Restart();
        var again = (BoosterSpecialCellView)level.View.BoardView.GetSpecialCellView(new Vector2Int(1, 0))!;
        // The same instance must come back, otherwise the checks on alpha and scale would pass on
        // a new object and prove nothing about the reset.
        Assert.Same(booster, again);
        Assert.Equal(1f, again.text!.Color.A, 3);
        Assert.Equal(Vector3.One, again.scaleParent!.LocalScale);
    }

    [Fact]
    public void Enemy_that_swung_comes_back_from_the_pool_with_its_weapon_lowered()
    {
        using var level = new TestLevel(new[] { "S . E2" });
        var enemy = (EnemySpecialCellView)level.View.BoardView.GetSpecialCellView(new Vector2Int(2, 0))!;
        var holder = enemy.UnitViewModel!.WeaponHolder!.Transform;
        enemy.PlayHitAnimation(null);
        level.Host.StepSeconds(1f);
        // Confirms that the swing really leaves the weapon turned; without this the zero check
        // after the restart could pass trivially.
        Assert.NotEqual(Vector3.Zero, holder.LocalEulerAngles);

        level.Restart();
        var again = (EnemySpecialCellView)level.View.BoardView.GetSpecialCellView(new Vector2Int(2, 0))!;
        Assert.Same(enemy, again);
        Assert.Equal(Vector3.Zero, again.UnitViewModel!.WeaponHolder!.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Subtract_booster_that_acts_again_stays_whole_when_the_switch_is_on()
    {
        // Starting at 5, the unit drops to 4 and still beats the E1, so the slide passes over the
        // booster and goes on.
        using var level = new TestLevel(new[] { "S -1 E1" }, startNumber: 5);
        // The switch belongs to the level's runtime, which the next test does not share.
        Game.Remote.GlobalRemoteData.IsSubtractBoosterMultipleInteractions = true;
        var booster = (BoosterSpecialCellView)level.View.BoardView.GetSpecialCellView(new Vector2Int(1, 0))!;
        level.Swipe(new Vector2(1f, 0f));
        level.StepUntilIdle();
        level.Host.StepSeconds(1f);
        // Full alpha and scale after a second show that the fade seen on a used +3 booster did not
        // run here.
        Assert.Equal(1f, booster.text!.Color.A, 3);
        Assert.Equal(Vector3.One, booster.scaleParent!.LocalScale);
    }

    [Fact]
    public void Win_animation_runs_its_callbacks_once_and_late_ones_at_once()
    {
        using var level = new TestLevel(Board);
        var runs = new List<string>();
        var win = new LevelWinAnimation(new LevelWinAnimationConfig(), level.View.PlayerViewBehaviour, () => runs.Add("first"));
        win.AddCallback(() => runs.Add("second"));
        Assert.Empty(runs);
        // The second Play must not run the callbacks again, and a callback added after playing
        // runs inside AddCallback, with no frame needed.
        win.Play();
        win.Play();
        win.AddCallback(() => runs.Add("late"));
        Assert.Equal(new[] { "first", "second", "late" }, runs);
    }

    [Fact]
    public void The_forced_path_arrow_on_a_booster_draws_over_its_disc_and_under_its_number()
    {
        using var level = new TestLevel(new[] { "S +3 . E1" });
        // Draw order is read from the render pipeline's item list, so the scene needs a camera
        // centred on the board and one stepped frame.
        var camera = new GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        var bounds = level.View.BoardView.GetBorderBounds();
        camera.Transform.Position = new System.Numerics.Vector3(bounds.Center.X, bounds.Center.Y, -10f);
        camera.OrthographicSize = 6f;
        level.Player.ForceDirection = new Vector2Int(1, 0);
        level.Host.Step();

        var booster = (View.InGameGrid.BoosterSpecialCellView)level.View.BoardView.GetSpecialCellView(new Vector2Int(1, 0))!;
        // Views[0] is the cell directly ahead of the unit, here the booster's cell, so arrow, disc
        // and number all overlap.
        var arrow = level.View.ForceDirectionViewController.CurrentAnimation!.Views[0]!.Arrow!;
        int disc = DrawIndex(booster.CellSpriteRenderer!), number = DrawIndex(booster.text!), drawnArrow = DrawIndex(arrow);
        Assert.True(disc < drawnArrow && drawnArrow < number, $"disc {disc}, arrow {drawnArrow}, number {number}");
    }

    /// <summary>
    /// Finds an object's place in the current frame's draw list by reference; a lower index is
    /// drawn earlier and so lies underneath. It throws for an object that was not drawn, because a
    /// value such as -1 would pass as lying under everything.
    /// </summary>
    private static int DrawIndex(object source)
    {
        var items = Engine.Rendering.RenderPipeline.Current.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(items[i].Source, source)) return i;
        }

        throw new InvalidOperationException(source + " was not drawn");
    }

    [Fact]
    public void Forced_path_blinks_from_the_cell_ahead_to_the_slides_end_with_an_arrow()
    {
        using var level = new TestLevel(Board);
        level.Player.ForceDirection = new Vector2Int(1, 0);
        var path = level.View.ForceDirectionViewController.CurrentAnimation!;
        // From (0, 0) the slide covers (1, 0), (2, 0) and (3, 0); the unit's own cell gets no
        // view. The path is there as soon as the property is set, without a frame step.
        Assert.Equal(3, path.Views.Count);
        // Turning an upward arrow 270 degrees about Z makes it point right.
        Assert.Equal(270f, path.Views[0]!.Arrow!.Transform.LocalEulerAngles.Z, 2);
        Assert.Null(path.Views[1]!.Arrow);

        level.Player.ForceDirection = null;
        Assert.Null(level.View.ForceDirectionViewController.CurrentAnimation);
    }

    [Fact]
    public void Forced_direction_into_a_wall_shows_nothing_and_warns_once()
    {
        using var level = new TestLevel(Board);
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            // The cell above the start is the wall at (0, 1). Setting the same direction twice
            // must give a single warning.
            level.Player.ForceDirection = new Vector2Int(0, 1);
            level.Player.ForceDirection = new Vector2Int(0, 1);
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Null(level.View.ForceDirectionViewController.CurrentAnimation);
        Assert.Single(sink.Entries, e => e.Message.Contains("onto a wall or off the board"));
    }

    /// <summary>
    /// Sums the pieces currently out of all pools, so a leak of any kind of piece shows in one
    /// number.
    /// </summary>
    private static int SpawnedCount()
    {
        var count = 0;
        foreach (var pool in PelvoGameObjectPool.Instances) count += pool.Spawned;
        return count;
    }

    /// <summary>
    /// Counts spawned and resting pieces together; it grows only when a pool has to create a new
    /// object.
    /// </summary>
    private static int TotalCount()
    {
        var count = 0;
        foreach (var pool in PelvoGameObjectPool.Instances) count += pool.Total;
        return count;
    }
}
