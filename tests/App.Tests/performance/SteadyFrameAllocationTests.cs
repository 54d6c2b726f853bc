using App.Tests.Support;
using Core.Managers.Level;
using Engine;
using Engine.Hosting;
using View.Windows;

namespace App.Tests.Performance;

/// <summary>
/// Bytes allocated on the main thread over steady frames of the whole game (headless, designed windows): once a
/// state has settled, a frame allocates nothing, so the collector never runs in play.
/// </summary>
[Collection("Engine")]
public class SteadyFrameAllocationTests
{
    // Relax 1 is lost on a swipe right; Expert 1 is timed: a long row with a booster to slide across and back,
    // won by a swipe right then down.
    private static readonly Action<List<View.Level.LevelBehaviourConfig>> Boards = Fixtures.Replace(
        Fixtures.Level("easy_01", "R", "S E5 . ."),
        Fixtures.Level("medium_07", "RD", "S . +1 . . . . .", "# # # # # # # E1"));

    private static GameSession Start(LevelSequenceType? sequence)
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        var game = new GameSession(folder, Boards, designedWindows: true);
        Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<MainMenuWindow>().IsAlive(), 300));
        if (sequence is { } s)
        {
            game.GameManager.TryPlayCurrentLevel(s, null);
            Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
        }

        game.Host.Step(120);
        return game;
    }

    private static readonly System.Numerics.Vector2 Centre = new(270f, 480f);

    private static long Allocated(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static long Idle(HeadlessHost host) => Allocated(() => host.Step(150));

    [Fact]
    public void The_main_menu_allocates_nothing_per_frame()
    {
        using var game = Start(null);
        Assert.Equal(0, Idle(game.Host));
    }

    [Theory]
    [InlineData(LevelSequenceType.Easy)]
    [InlineData(LevelSequenceType.Hard)]
    public void An_idle_level_allocates_nothing_per_frame_whether_or_not_its_clock_runs(LevelSequenceType sequence)
    {
        using var game = Start(sequence);
        if (sequence == LevelSequenceType.Hard)
        {
            // The clock starts with the first move.
            Slide(game, Centre, 1);
        }

        Assert.Equal(0, Idle(game.Host));
    }

    [Fact]
    public void Slides_across_a_booster_and_back_allocate_nothing_from_the_swipe_to_the_stop()
    {
        using var game = Start(LevelSequenceType.Hard);
        void SwipeAndSettle(int dx) => Slide(game, Centre, dx);

        // A first play and a restart warm every pool the slide uses.
        SwipeAndSettle(1);
        SwipeAndSettle(-1);
        game.LevelManager.RestartLevel(true);
        game.Host.Step(120);

        long right = Allocated(() => SwipeAndSettle(1));
        long left = Allocated(() => SwipeAndSettle(-1));
        Assert.Equal((0L, 0L), (right, left));
    }

    [Fact]
    public void The_win_and_lose_windows_allocate_nothing_per_frame_once_open()
    {
        long win, lose;
        using (var game = Start(LevelSequenceType.Hard))
        {
            Slide(game, Centre, 1);
            game.Swipe(new Vector2Int(0, -1));
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<WinWindow>().IsAlive(), 900), "the win window never opened");
            game.Host.Step(300);
            win = Idle(game.Host);
        }

        using (var game = Start(LevelSequenceType.Easy))
        {
            game.Swipe(new Vector2Int(1, 0));
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<LoseWindow>().IsAlive(), 900), "the lose window never opened");
            game.Host.Step(300);
            lose = Idle(game.Host);
        }

        Assert.Equal((0L, 0L), (win, lose));
    }

    private static void Slide(GameSession game, System.Numerics.Vector2 from, int dx)
    {
        game.Host.Drag(from, from + new System.Numerics.Vector2(dx * 120f, 0f), 4);
        Assert.True(game.Host.RunUntil(() => game.LevelManager.LevelViewController is not { PlayerViewMoveController.IsMoving: true }, 600), "the slide never ended");
        game.Host.Step(60);
    }
}
