/*
 * Checks the unit's slide across the board: the cell events, the order of subscribers and
 * callbacks, and input during a move. A swipe moves the model at once, while the view catches up
 * over the following frames in a main slide and then an overshoot, which IsEndMoving reports. Most
 * tests log what they hear in a list and compare the whole sequence after the unit is idle.
 */
using System.Numerics;
using Core.GridSystem.Cells;
using Core.Level;
using Engine;
using View.Tests.Levels;

namespace View.Tests.Player;

public class SlideTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    [Fact]
    public void Slide_raises_one_event_per_crossed_cell_in_order_at_most_one_per_tick()
    {
        using var level = new TestLevel(new[] { "S . . . . ." });
        var events = new List<(Vector2Int From, Vector2Int To, int Frame)>();
        // Recording the frame number lets the test prove that two cells are never reported in the
        // same tick, even if the unit moves fast.
        level.View.PlayerViewMoveController.OnInteractedWithCell += (_, from, to, _) => events.Add((from, to, Time.FrameCount));

        level.Swipe(Right);
        level.StepUntilIdle();

        Assert.Equal(5, events.Count);
        for (var i = 0; i < events.Count; i++)
        {
            Assert.Equal(new Vector2Int(i, 0), events[i].From);
            Assert.Equal(new Vector2Int(i + 1, 0), events[i].To);
            if (i > 0) Assert.True(events[i].Frame > events[i - 1].Frame, "two cell events in one tick");
        }

        // The unit must come to rest on the last cell's position, with nothing of the overshoot
        // left.
        Assert.Equal(level.View.BoardView.GetBoardCellForwardPosition(new Vector2Int(5, 0)).X, level.View.PlayerViewBehaviour.Transform.Position.X, 3);
    }

    [Fact]
    public void Cell_subscribers_run_badge_then_cell_view_then_effects_then_late_subscribers()
    {
        using var level = new TestLevel(new[] { "S E1 ." }, startNumber: 3);
        var enemyView = level.View.BoardView.GetSpecialCellView(new Vector2Int(1, 0))!;
        var enemyModel = ((View.InGameGrid.EnemySpecialCellView)enemyView).UnitViewModel!;
        (string Text, bool EnemyShown, int Trails)? seen = null;
        // Subscribed after the view was built, so this handler runs after the view's own and sees
        // their results. The filter skips the empty cell crossed later, and seen stays null if the
        // enemy event never comes.
        level.View.PlayerViewMoveController.OnInteractedWithCell += (cell, _, _, result) =>
        {
            if (cell is IEnemyCell) seen = (level.View.PlayerViewBehaviour.UnitViewModel!.LevelText!.Text, enemyModel.GameObject.ActiveSelf, level.View.PlayerEffectsController.TrailViews.Count);
        };

        level.Swipe(Right);
        level.StepUntilIdle();

        // Badge already shows 3 + 1, the beaten enemy is already hidden, the trail is already laid.
        Assert.Equal(("4", false, 1), seen);
    }

    [Fact]
    public void The_view_reports_a_move_once_its_slide_runs_whoever_subscribed_to_the_player_first()
    {
        var log = new List<string>();
        // Declared before it is built because the listener captures it; the listener first runs on
        // the swipe, when the level is already assigned.
        TestLevel? level = null;
        // This listener comes before the view: the move is not showing yet when it hears of it.
        level = new TestLevel(new[] { "S . . ." }, beforeView: player => player.OnMoved += (_, _, _, _) =>
            log.Add("player listener, moving " + level!.View.PlayerViewMoveController.IsMoving));
        using var _ = level;
        var move = level.View.PlayerViewMoveController;
        move.OnMoveShown += (_, to, result, _) =>
        {
            log.Add($"shown to {to.X} {result}, moving {move.IsMoving}");
            move.AddMainMoveEndedCallback(() => log.Add("main move ended"));
        };

        level.Swipe(Right);
        // No frame has been stepped yet, so both entries come from the swipe itself: the model's
        // event first, then the view's once its slide has started.
        Assert.Equal(new[] { "player listener, moving False", "shown to 3 None, moving True" }, log);

        level.StepUntilIdle();
        Assert.Equal("main move ended", log[^1]);
    }

    [Fact]
    public void One_shot_callbacks_run_around_their_events_in_order()
    {
        using var level = new TestLevel(new[] { "S . . ." });
        var move = level.View.PlayerViewMoveController;
        var log = new List<string>();
        move.OnMainMoveEnded += () => log.Add("main event");
        move.OnMoveEnded += () => log.Add("end event");
        var ranAtOnce = false;
        // With no move running there is nothing to wait for, so the callback runs inside the call.
        move.AddMoveEndedCallback(() => ranAtOnce = true);
        Assert.True(ranAtOnce);

        level.Swipe(Right);
        move.AddMainMoveEndedCallback(() => log.Add("main callback"));
        move.AddMoveEndedCallback(() => log.Add("end callback"));
        move.AddToEndDistanceReachedCallback(0f, () => log.Add("distance 0"));
        move.AddToEndDistanceReachedCallback(1000f, () => log.Add("distance 1000"));
        level.StepUntilIdle();

        // The two phases differ: the main event comes before its callback, but the end callback
        // comes before the end event. A distance of 1000 is longer than the slide and so is
        // reached first, while 0 is reached only after the main move has ended.
        Assert.Equal(new[] { "distance 1000", "main event", "main callback", "distance 0", "end callback", "end event" }, log);
    }

    [Fact]
    public void Move_during_the_overshoot_abandons_it_and_carries_the_callbacks_to_the_new_move()
    {
        using var level = new TestLevel(new[] { ". . .", "S . ." });
        var move = level.View.PlayerViewMoveController;
        var ended = 0;
        move.OnMoveEnded += () => ended++;
        level.Swipe(Right);
        // Stops inside the overshoot, after the main slide to (2, 0) but before OnMoveEnded.
        Assert.True(level.Host.RunUntil(() => move.IsEndMoving, 600));
        var mainCallbacks = 0;
        var endCallbacks = 0;
        move.AddMainMoveEndedCallback(() => mainCallbacks++);
        move.AddMoveEndedCallback(() => endCallbacks++);

        // The model takes input again during the overshoot: a new slide starts from where the unit is.
        level.Swipe(new Vector2(0f, 1f));
        Assert.True(move.IsBlocking);
        // Abandoning the overshoot must not raise OnMoveEnded; the only one comes when the second
        // slide has finished at (2, 1).
        Assert.Equal(0, ended);
        level.StepUntilIdle();

        Assert.Equal((1, 1, 1), (ended, mainCallbacks, endCallbacks));
        Assert.Equal(new Vector2Int(2, 1), level.Player.CurrentPosition);
    }

    [Fact]
    public void Swipes_during_the_main_slide_are_refused()
    {
        using var level = new TestLevel(new[] { ". . . .", "S . . ." });
        level.Swipe(Right);
        level.Host.Step();
        level.Swipe(new Vector2(0f, 1f));
        // The model is already at the end of the row one frame into the slide. Had the upward
        // swipe been accepted, it would be at (3, 1).
        Assert.Equal(new Vector2Int(3, 0), level.Player.CurrentPosition);
    }

    [Fact]
    public void Zero_speed_is_refused_with_a_clear_error()
    {
        // The error comes from building the level, before any swipe. Both the base speed and the
        // part that depends on distance are zeroed, so no distance can give the unit any speed.
        var error = Assert.Throws<InvalidOperationException>(() => new TestLevel(new[] { "S ." }, tune: a =>
        {
            a.PlayerViewConfig.moveConfig.playerMoveSpeed = 0f;
            a.PlayerViewConfig.moveConfig.speedCoefficientByDistance = 0f;
        }));
        Assert.Contains("never arrive", error.Message);
    }
}
