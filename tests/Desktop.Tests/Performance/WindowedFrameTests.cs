using System.Numerics;
using Core.Managers.Level;
using Desktop.Tests.Window;
using Engine;
using Engine.Hosting;
using TestSupport.Game;
using View.Windows;

namespace Desktop.Tests.Performance;

/// <summary>
/// The whole game drawn in the real window, frame by frame: what the window adds to a headless frame (the
/// renderer, the glyph atlas, the window's events and swap) must neither allocate in a steady frame nor
/// rasterise glyphs while a slide plays. Bytes are counted on the main thread, as the collector sees them.
/// </summary>
[Collection("Window")]
public sealed class WindowedFrameTests
{
    // Relax 1 is lost on a swipe right. Expert 1 is timed: the top row, the first column and the bottom row each
    // hold a booster; right then down wins.
    private static readonly Action<List<View.Level.LevelBehaviourConfig>> Boards = Fixtures.Replace(
        Fixtures.Level("easy_01", "R", "S E5 . ."),
        Fixtures.Level("medium_07", "RD", "S . +1 . . . . .", "+1 # # # # # # E1", ". . . +1 . . . ."));

    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly WindowFixture window;

    public WindowedFrameTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void No_glyph_is_rasterised_inside_the_frames_of_a_level_s_first_slide()
    {
        Play(LevelSequenceType.Hard, (game, frames) =>
        {
            var glyphs = frames.Renderer;
            glyphs.FinishGlyphs();
            long inFrames = glyphs.GlyphsRasterisedInFrames;
            long offFrame = glyphs.GlyphsRasterisedOffFrame;

            // Over the booster: the number turns from 1 to 2 and pulses through sizes it never showed at.
            var player = game.LevelManager.CurrentLevel!.GetLevelController<Core.LevelControllers.PlayerController>()!;
            Slide(game, new Vector2(1, 0));

            Assert.Equal(2, player.CurrentLevelNumber);
            Assert.Equal(inFrames, glyphs.GlyphsRasterisedInFrames);
            glyphs.FinishGlyphs();
            Assert.True(glyphs.GlyphsRasterisedOffFrame > offFrame, "the pulse met no new size, so the test shows nothing");
        });
    }

    [DisplayFact]
    public void Steady_windowed_frames_of_the_menu_an_idle_level_and_its_slides_allocate_nothing()
    {
        long menu = 0;
        Play(null, (game, _) => menu = Idle(game.Host));

        long idle = 0, right = 0, left = 0, timed = 0;
        Play(LevelSequenceType.Hard, (game, frames) =>
        {
            // Sprites that show a little after the level opens upload their textures then: the frames after are steady.
            game.Host.Step(150);
            frames.Renderer.FinishGlyphs();
            idle = Idle(game.Host);
            // A first slide there and back warms every pool, tween and glyph size the slides use.
            Slide(game, new Vector2(1, 0));
            Slide(game, new Vector2(-1, 0));
            frames.Renderer.FinishGlyphs();
            var move = game.LevelManager.LevelViewController!.PlayerViewMoveController;
            Func<bool> stopped = () => !move.IsMoving;
            right = SlideFrames(game.Host, new Vector2(1, 0), stopped);
            left = SlideFrames(game.Host, new Vector2(-1, 0), stopped);
            timed = Idle(game.Host);
        });

        Assert.Equal((0L, 0L, 0L, 0L, 0L), (menu, idle, right, left, timed));
    }

    [DisplayFact]
    public void The_win_and_lose_windows_allocate_nothing_per_windowed_frame_once_open()
    {
        long win = 0, lose = 0;
        Play(LevelSequenceType.Hard, (game, frames) =>
        {
            Slide(game, new Vector2(1, 0));
            game.Swipe(new Vector2Int(0, -1));
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<WinWindow>().IsAlive(), 900), "the win window never opened");
            game.Host.Step(300);
            frames.Renderer.FinishGlyphs();
            win = Idle(game.Host);
        });
        Play(LevelSequenceType.Easy, (game, frames) =>
        {
            game.Swipe(new Vector2Int(1, 0));
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<LoseWindow>().IsAlive(), 900), "the lose window never opened");
            game.Host.Step(300);
            frames.Renderer.FinishGlyphs();
            lose = Idle(game.Host);
        });

        Assert.Equal((0L, 0L), (win, lose));
    }

    // The game past the tutorial in the window, in the menu or settled in a level of the sequence.
    private void Play(LevelSequenceType? sequence, Action<GameSession, WindowFrames> play)
    {
        window.Run(() =>
        {
            var folder = GameSession.NewDataFolder();
            GameSession.SkipTutorial(folder);
            using var game = new GameSession(folder, Boards, designedWindows: true);
            using var frames = new WindowFrames(Screenshot.Window);
            game.Host.Renderer = frames;
            Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<MainMenuWindow>().IsAlive(), 300));
            if (sequence is { } s)
            {
                game.GameManager.TryPlayCurrentLevel(s, null);
                Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
            }

            game.Host.Step(120);
            // Sizes met so far are rasterised off the frame; on a loaded machine that thread may lag, and what it
            // hands back later is new to the atlas, not a steady frame's work.
            frames.Renderer.FinishGlyphs();
            play(game, frames);
            game.Host.Renderer = null;
        });
    }

    private static long Allocated(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static long Idle(HeadlessHost host) => Allocated(() => host.Step(150));

    // The frames of one swipe, the slide and the settling after it, without the test's own look-ups.
    private static long SlideFrames(HeadlessHost host, Vector2 direction, Func<bool> stopped) => Allocated(() =>
    {
        host.Drag(Centre, Centre + direction * 120f, 4);
        host.RunUntil(stopped, 600);
        host.Step(60);
    });

    private static void Slide(GameSession game, Vector2 direction)
    {
        game.Host.Drag(Centre, Centre + direction * 120f, 4);
        Assert.True(game.Host.RunUntil(() => game.LevelManager.LevelViewController is not { PlayerViewMoveController.IsMoving: true }, 600), "the slide never ended");
        game.Host.Step(60);
    }
}
