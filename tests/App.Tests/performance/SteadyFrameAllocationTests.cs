using System.Numerics;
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
[Collection("Allocation measurement")]
public class SteadyFrameAllocationTests
{
    // Relax 1 is lost on a swipe right. Expert 1 is timed: the top row, the first column and the bottom row each
    // hold a booster; right then down wins.
    private static readonly Action<List<View.Level.LevelBehaviourConfig>> Boards = Fixtures.Replace(
        Fixtures.Level("easy_01", "R", "S E5 . ."),
        Fixtures.Level("medium_07", "RD", "S . +1 . . . . .", "+1 # # # # # # E1", ". . . +1 . . . ."));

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

    private static readonly Vector2 Centre = new(270f, 480f);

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
            Slide(game, Centre, new Vector2(1, 0));
        }

        Assert.Equal(0, Idle(game.Host));
    }

    [Fact]
    public void Swipes_and_slides_allocate_nothing_from_the_press_to_the_stop()
    {
        using var game = Start(LevelSequenceType.Hard);
        // A first slide there and back warms every pool and tween the slides use (and uses the booster on the way).
        Slide(game, Centre, new Vector2(1, 0));
        Slide(game, Centre, new Vector2(-1, 0));

        var move = game.LevelManager.LevelViewController!.PlayerViewMoveController;
        Func<bool> stopped = () => !move.IsMoving;
        long right = SlideFrames(game.Host, new Vector2(1, 0), stopped);
        long left = SlideFrames(game.Host, new Vector2(-1, 0), stopped);
        Assert.Equal((0L, 0L), (right, left));
    }

    [Fact]
    public void Slides_that_cross_a_booster_not_used_yet_allocate_nothing()
    {
        using var game = Start(LevelSequenceType.Hard);
        // The first slide uses a booster: it warms the effect, pulse and trail pools the later ones use.
        Slide(game, Centre, new Vector2(1, 0));
        Slide(game, Centre, new Vector2(-1, 0));
        game.Host.Step(240);
        var player = game.LevelManager.CurrentLevel!.GetLevelController<Core.LevelControllers.PlayerController>()!;
        var move = game.LevelManager.LevelViewController!.PlayerViewMoveController;
        Func<bool> stopped = () => !move.IsMoving;
        int number = player.CurrentLevelNumber;

        long down = SlideFrames(game.Host, new Vector2(0, -1), stopped);
        long right = SlideFrames(game.Host, new Vector2(1, 0), stopped);

        Assert.Equal(number + 2, player.CurrentLevelNumber);
        Assert.Equal((0L, 0L), (down, right));
    }

    [Fact]
    public void The_win_and_lose_windows_allocate_nothing_per_frame_once_open()
    {
        long win, lose;
        using (var game = Start(LevelSequenceType.Hard))
        {
            Slide(game, Centre, new Vector2(1, 0));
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

    // The frames of one swipe, the slide and the settling after it, without the test's own look-ups.
    private static long SlideFrames(HeadlessHost host, Vector2 direction, Func<bool> stopped) => Allocated(() =>
    {
        host.Drag(Centre, Centre + direction * 120f, 4);
        host.RunUntil(stopped, 600);
        host.Step(60);
    });

    private static void Slide(GameSession game, Vector2 from, Vector2 direction)
    {
        game.Host.Drag(from, from + direction * 120f, 4);
        Assert.True(game.Host.RunUntil(() => game.LevelManager.LevelViewController is not { PlayerViewMoveController.IsMoving: true }, 600), "the slide never ended");
        game.Host.Step(60);
    }
}
