/*
 * Plays one level per window shape through a full GameSession and measures the layout from the
 * render pipeline's draw items, not from layout settings. Bounds turns the items drawn under a
 * transform into one rectangle; AssertInside compares that with the window, and AssertApart and
 * Overlaps compare rectangles with each other. The level is measured first, then a forced win
 * opens the win window, which is measured the same way. The draw list must be read after the
 * frames are stepped, since it describes what was drawn by then.
 */
using App.Tests.Support;
using Core.Managers.Level;
using Engine;
using Engine.Rendering;
using Velmora.Desktop.Sdk;
using View.Windows;

namespace App.Tests.Layout;

/// <summary>
/// Every window shape the game supports, read from what was drawn: the board's cells, every control of the level's
/// header and the whole boosters row, then the win window's bar and buttons, lie inside the window and apart from
/// each other, with and without a banner.
/// </summary>
public class WindowShapesTests
{
    /// <summary>A tall 8 x 10 board on the first timed level, so the header carries its countdown row.</summary>
    private static readonly string[] BigBoard =
    {
        "E5 .  .  .  .  .  .  E9",
        ".  .  .  .  .  .  .  .",
        ".  .  .  .  .  .  .  .",
        ".  .  .  .  .  .  .  .",
        ".  .  .  .  .  .  .  .",
        ".  .  .  .  .  .  .  .",
        ".  .  .  .  .  .  .  .",
        ".  .  .  .  .  .  .  .",
        ".  .  .  .  .  .  .  .",
        "S  .  .  .  .  .  .  E1",
    };

    /// <summary>
    /// Nine sizes, each without and with a banner, give 18 cases.
    /// </summary>
    public static TheoryData<int, int, bool> Shapes()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (w, h) in new[] { (360, 640), (450, 1000), (540, 960), (720, 1000), (1080, 2400), (900, 600), (1280, 720), (1920, 1080), (1024, 1024) })
        {
            data.Add(w, h, false);
            data.Add(w, h, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_board_the_header_and_the_boosters_row_fit_the_window_apart(int width, int height, bool withBanner)
    {
        var folder = GameSession.NewDataFolder();
        GameSession.SkipTutorial(folder);
        try
        {
            // The session is scoped to the try block, so it is disposed before the finally block
            // deletes its folder.
            using var game = new GameSession(folder, Fixtures.Replace(Fixtures.Level("medium_07", "RU", BigBoard)), designedWindows: true,
                screenWidth: width, screenHeight: height, adPresenter: withBanner ? DesktopAdOverlay.Create : null);
            Assert.True(game.Host.RunUntil(() => game.InMenu, 300));
            // The Hard sequence opens on medium_07, the level whose board was replaced above.
            game.GameManager.TryPlayCurrentLevel(LevelSequenceType.Hard, null);
            Assert.True(game.Host.RunUntil(() => game.InLevel && game.LevelManager.CurrentLevel != null, 300));
            if (withBanner)
            {
                game.Sdk.ShowBanner();
            }

            // Gives the windows and the banner time to settle before anything is measured.
            game.Host.Step(60);

            var drawn = RenderPipeline.Current.Items;
            var hud = EngineObject.FindObjectOfType<GameWindow>()!;
            var boosters = EngineObject.FindObjectOfType<BoostersWindow>()!;
            var board = Bounds(drawn, game.LevelManager.LevelViewController!.BoardView.Transform);
            var controls = new List<(string Name, Rect Rect)>
            {
                ("home", Bounds(drawn, hud.homeButton!.Transform)),
                ("restart", Bounds(drawn, hud.restartButton!.Transform)),
                ("coins", Bounds(drawn, hud.currencyBar!.Transform)),
                ("level plate", Bounds(drawn, hud.CurrentLevelInfoGroup!.Transform)),
            };
            var row = boosters.boostersLayout!;
            for (int i = 0; i < row.ChildCount; i++)
            {
                controls.Add(("booster " + i, Bounds(drawn, row.GetChild(i))));
            }

            // The loop above takes however many children there are, so a missing booster would
            // simply go unmeasured without this count.
            Assert.Equal(4, row.ChildCount);
            if (withBanner)
            {
                // The banner is entered as a fixed strip over the full width from y 0 to
                // BANNER_HEIGHT, not measured from the draw items.
                controls.Add(("banner", new Rect(0f, 0f, width, DesktopAdOverlay.BANNER_HEIGHT)));
            }

            AssertInside("board", board, width, height);
            // The board is not in the list, so it is compared with each control here; AssertApart
            // then compares the controls among themselves.
            foreach (var (name, rect) in controls)
            {
                AssertInside(name, rect, width, height);
                Assert.False(Overlaps(board, rect), $"the board {board} overlaps {name} {rect} at {width} x {height}");
            }

            AssertApart(controls);

            // The win window that follows keeps its coin bar and both buttons whole, apart and clear of the banner.
            game.LevelManager.ForceWinFromDebug();
            WinWindow? win = null;
            // The condition assigns win on each poll, so the lookup that ends the wait is also the
            // window measured below.
            Assert.True(game.Host.RunUntil(() => (win = EngineObject.FindObjectOfType<WinWindow>()).IsAlive(), 600), "the win window never opened");
            game.Host.Step(60);
            // Fetched again because the earlier list was taken while the level was still being
            // played.
            drawn = RenderPipeline.Current.Items;
            var winControls = new List<(string Name, Rect Rect)>
            {
                ("win coins", Bounds(drawn, win!.currencyBar!.Transform)),
                ("multiply", Bounds(drawn, win.multiplyButton!.Transform)),
                ("continue", Bounds(drawn, win.continueButton!.Transform)),
            };
            if (withBanner)
            {
                winControls.Add(("banner", new Rect(0f, 0f, width, DesktopAdOverlay.BANNER_HEIGHT)));
            }

            foreach (var (name, rect) in winControls)
            {
                AssertInside(name, rect, width, height);
            }

            AssertApart(winControls);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Starting j at i + 1 visits each pair once and keeps a control from being compared with
    /// itself.
    /// </summary>
    private static void AssertApart(List<(string Name, Rect Rect)> controls)
    {
        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                Assert.False(Overlaps(controls[i].Rect, controls[j].Rect), $"{controls[i].Name} {controls[i].Rect} overlaps {controls[j].Name} {controls[j].Rect}");
            }
        }
    }

    /// <summary>The union of the screen bounds of everything drawn by <paramref name="root"/> and its children.</summary>
    private static Rect Bounds(IReadOnlyList<DrawItem> drawn, Transform root)
    {
        // The extremes start inverted, so the first matching item sets all four edges.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var item in drawn)
        {
            // Items without a component source or without an area are skipped: an empty item would
            // stretch the union to a point where nothing is visible.
            if (item.Source is not Component component || item.Bounds.Width <= 0f || item.Bounds.Height <= 0f || !IsUnder(component.Transform, root))
            {
                continue;
            }

            minX = Math.Min(minX, item.Bounds.X);
            minY = Math.Min(minY, item.Bounds.Y);
            maxX = Math.Max(maxX, item.Bounds.X + item.Bounds.Width);
            maxY = Math.Max(maxY, item.Bounds.Y + item.Bounds.Height);
        }

        // With no matching item minX is still float.MaxValue and maxX float.MinValue, so the check
        // fails by name instead of returning a meaningless rectangle.
        Assert.True(minX <= maxX, $"nothing of {root.Name} was drawn");
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    /// <summary>
    /// Walks up the parents and counts the root itself as a match; a null transform gives false.
    /// </summary>
    private static bool IsUnder(Transform? transform, Transform root)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t == root) return true;
        }

        return false;
    }

    private static void AssertInside(string name, Rect rect, int width, int height)
    {
        // Half a unit of tolerance on every side, so rounding in the layout does not fail a
        // control that touches the edge.
        const float slack = 0.5f;
        Assert.True(rect.X >= -slack && rect.Y >= -slack && rect.X + rect.Width <= width + slack && rect.Y + rect.Height <= height + slack,
            $"{name} {rect} leaves the {width} x {height} window");
    }

    /// <summary>
    /// Rectangles overlap only when they do so on both axes by more than half a unit. If a spans x
    /// 0 to 100, a b starting at 99.6 counts as apart because 99.6 is not below 99.5, while one
    /// starting at 99 overlaps if the y ranges do too.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
