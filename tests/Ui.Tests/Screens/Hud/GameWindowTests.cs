/*
 * Exercises the in-game window and its controller: level header, countdown, warning pulse,
 * currency bar, restart hint, buttons and safe area. Open builds a fake level, creates the
 * controller and settles the fixture, so a test starts with the window ready. A timer of -1 means
 * no time limit, which leaves the countdown untouched and lets tests drive the timer group
 * directly through EnableTimer and UpdateTime. Frames pass only when a test steps the host, and
 * Dispose tears the fixture down after each test.
 */
using System.Numerics;
using Core.Level;
using DovraCommon.Extensions;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;
using TestSupport.Levels;
using TestSupport.Screens;
using Ui.Tests.Screens.Support;
using View.Windows;

namespace Ui.Tests.Screens.Hud;

public sealed class GameWindowTests : IDisposable
{
    private readonly ScreensFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The default row puts a start number of 5 beside an enemy of 20. Both button callbacks are
    /// null here, so tests that press buttons build their own controller.
    /// </summary>
    private (GameWindowController Controller, FakeLevelManager Level) Open(float timer, string row = "S . E20", int startLevel = 5)
    {
        var level = new FakeLevelManager(new TestLevel(new TestLevelConfig(new[] { row }, startLevel, timer) { Difficulty = DifficultyType.Hard }));
        var controller = new GameWindowController(fx.Windows, null, null, level);
        fx.Settle();
        return (controller, level);
    }

    [Fact]
    public void Timed_level_shows_number_difficulty_and_countdown()
    {
        var (controller, _) = Open(75.4f);
        var window = controller.GameWindow!;
        // One frame lets the countdown write its text. 75.4 seconds less a single frame still
        // reads as 01:15, because the fraction is not shown.
        fx.Host.Step();

        Assert.True(window.levelInfoWithTimerGroup!.GameObject.ActiveSelf);
        Assert.False(window.levelInfoGroup!.GameObject.ActiveSelf);
        Assert.Equal("Level 7", window.levelInfoWithTimerGroup.levelNumberText!.Content);
        Assert.Equal("Hard", window.levelInfoWithTimerGroup.difficultyText!.Content);
        Assert.Equal("01:15", window.levelInfoWithTimerGroup.timeText!.Content);
    }

    [Fact]
    public void Level_without_a_time_limit_shows_the_plain_group_and_no_countdown()
    {
        var (controller, _) = Open(-1f);
        var window = controller.GameWindow!;
        var timeText = window.levelInfoWithTimerGroup!.timeText!;
        // The text is remembered rather than assumed, so the test holds whatever the template
        // contains; 30 frames later it must be unchanged.
        string before = timeText.Content;
        fx.Host.Step(30);

        Assert.True(window.levelInfoGroup!.GameObject.ActiveSelf);
        Assert.False(window.levelInfoWithTimerGroup.GameObject.ActiveSelf);
        Assert.Equal("Level 7", window.levelInfoGroup.levelNumberText!.Content);
        Assert.Equal(before, timeText.Content);
    }

    [Fact]
    public void The_countdown_reads_as_its_formatted_time_at_every_step_and_allocates_only_on_its_first_frame()
    {
        var (controller, _) = Open(-1f);
        var group = controller.GameWindow!.levelInfoWithTimerGroup!;
        // The level has no limit, so the controller does not write to this group and each text
        // comes from the test's own UpdateTime calls.
        group.EnableTimer();
        // Down across second boundaries and rounding edges, a revive above the start, below zero, and far beyond an hour.
        var times = new[] { 75.4f, 75.0f, 74.9996f, 74.99f, 60f, 59.5f, 0.4f, 0f, -0.6f, -1.2f, 20f, 95.2f, 7325.5f, 3f };
        // The general formatter serves as the reference, and the countdown must give the same text
        // at every listed value. The jumps up and down matter, since text kept from an earlier
        // second must not survive them.
        foreach (float time in times)
        {
            group.UpdateTime(time);
            Assert.Equal(time.ToTimeFormat(group.timeConvert, false, ':', TimeConvert.All, int.MaxValue, TimeConvert.None), group.timeText!.Content);
        }

        // The units can change between updates and must apply at the next one: 2.25 seconds in
        // seconds and milliseconds is 02:250.
        group.timeConvert = TimeConvert.Seconds | TimeConvert.Milliseconds;
        group.UpdateTime(2.25f);
        Assert.Equal("02:250", group.timeText!.Content);

        group.timeConvert = TimeConvert.Minutes | TimeConvert.Seconds;
        // This call after the change of units comes before the measurement, so any one-time cost
        // of the new format is not counted.
        group.UpdateTime(75.4f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Runs a whole countdown at 60 frames a second, about 4,500 updates. A single string built
        // in any of them would make the allocated bytes differ from zero.
        for (float time = 75.4f; time > 0f; time -= 1f / 60f)
        {
            group.UpdateTime(time);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(10.0f, true)]
    [InlineData(10.01f, false)]
    [InlineData(0.5f, true)]
    public void Pulse_starts_only_within_the_warning_threshold(float secondsLeft, bool isPulsing)
    {
        var (controller, _) = Open(-1f);
        var group = controller.GameWindow!.levelInfoWithTimerGroup!;
        group.EnableTimer();

        group.UpdateTime(secondsLeft);

        Assert.Equal(isPulsing, group.IsWarningTimerActive);
        // The pattern is false for a missing tween as well as for a stopped one, so a pulse that
        // was never created meets the negative case.
        Assert.Equal(isPulsing, group.WarningTimerTween is { IsActive: true });
    }

    [Fact]
    public void At_zero_the_pulse_finishes_its_cycle_and_stops()
    {
        var (controller, _) = Open(-1f);
        var group = controller.GameWindow!.levelInfoWithTimerGroup!;
        group.EnableTimer();
        group.UpdateTime(3f);
        // The tween is held in a local so that its state can still be checked once the warning has
        // been switched off.
        var pulse = group.WarningTimerTween!;
        fx.Host.Step(12, 1f / 60f); // into the beat: the text is red and enlarged
        Assert.True(group.timeText!.Transform.LocalScale.X > 1.05f);

        group.UpdateTime(0f);
        // Zero is sent twice because the countdown may report it on several frames; the repeat
        // must neither cut the pulse short nor start it again.
        group.UpdateTime(0f);
        Assert.False(group.IsWarningTimerActive);
        // The warning flag drops at once, but the tween lives on until its cycle ends. Stopping it
        // here would leave the text enlarged.
        Assert.True(pulse.IsActive);

        fx.Host.StepSeconds(1.2f);
        Assert.False(pulse.IsActive);
        // The cycle's curve ends at rest, so the pulse leaves the text at its own size.
        Assert.Equal(1f, group.timeText.Transform.LocalScale.X, 3);

        group.UpdateTime(4f); // a revive: the pulse starts again
        Assert.True(group.IsWarningTimerActive);
    }

    [Fact]
    public void Win_keeps_the_bar_on_the_balance_from_before_the_reward()
    {
        var (controller, level) = Open(-1f);
        level.LevelRewardAmount = 40;
        // The reward reaches the wallet before the win is raised, so the wallet holds 100 + 40 =
        // 140 while the bar must still read 100.
        fx.Wallet.AddItem("coins", "win_level", 40f);
        level.RaiseWin();

        Assert.Equal(140f, fx.Coins);
        Assert.Equal(100f, controller.CurrencyBarController!.CurrentAmount);
        Assert.Equal("100", controller.GameWindow!.currencyBar!.countText!.Content);
    }

    [Fact]
    public void Restart_hint_stops_in_its_rest_pose_when_a_move_is_possible_again()
    {
        var (controller, level) = Open(-1f, "S . E20", 50);
        var window = controller.GameWindow!;
        window.StartRestartLoopAnimation();
        // Fifteen frames bring the hint into mid-movement; the check that the scale differs from 1
        // gives the later return to rest its meaning.
        fx.Host.Step(15);
        Assert.True(window.IsRestartHintRunning);
        Assert.NotEqual(1f, window.restartButton!.Transform.LocalScale.X, 3);

        level.Test.Player.SetLevel(30); // a forced number change runs the check; a move is possible

        Assert.False(window.IsRestartHintRunning);
        // No frame is stepped after the number change, so the button's scale must be put back at
        // once and not by an animation.
        Assert.Equal(1f, window.restartButton.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Buttons_call_back_and_hide_and_dispose_closes_the_window()
    {
        var level = new FakeLevelManager(new TestLevel(new TestLevelConfig(new[] { "S . E20" }, 5, -1f)));
        int restarts = 0, homes = 0;
        var controller = new GameWindowController(fx.Windows, () => restarts++, () => homes++, level);
        // The window must have settled before its buttons are pressed.
        fx.Settle();
        controller.GameWindow!.restartButton!.button!.Press();
        controller.GameWindow.homeButton!.button!.Press();
        Assert.Equal((1, 1), (restarts, homes));

        controller.HideAndDispose(true);
        // The window is checked after one more frame, which gives its destruction time to take
        // effect.
        fx.Host.Step();
        Assert.False(controller.GameWindow.IsAlive());
        fx.Wallet.AddItem("coins", "test", 5f); // the bar no longer follows a destroyed window
        // Disposing a second time must do nothing, even though the window is already gone.
        controller.HideAndDispose(true);
    }

    [Fact]
    public void The_top_bar_stays_below_the_devices_notch()
    {
        var (full, _) = Open(-1f);
        // Layout is brought up to date by hand, since the rectangles read next would otherwise be
        // those from before the latest layout pass.
        Canvas.ForceUpdateCanvases();
        var free = UiTraversal.ScreenRect((RectTransform)full.GameWindow!.homeButton!.Transform);
        full.HideAndDispose(true);
        // This guards the rest of the test: if the button were below 1820 anyway, the notched
        // check would pass without the safe area having any effect.
        Assert.True(free.Y + free.Height > 1820f, "without a notch the button uses the screen's top 100 pixels");

        Screen.SetSafeArea(new Rect(0f, 0f, 1080f, 1820f)); // 100 pixels taken at the top
        try
        {
            // A new window is opened under the reduced safe area. Its button's top edge may reach
            // 1820, with half a pixel allowed for rounding, but must stay above 1700 so that it
            // still sits near the notch.
            var (notched, _) = Open(-1f);
            Canvas.ForceUpdateCanvases();
            var button = UiTraversal.ScreenRect((RectTransform)notched.GameWindow!.homeButton!.Transform);
            // The layout fits the safe area: the button stands wholly below the notch, on screen.
            Assert.InRange(button.Y + button.Height, 1700f, 1820.5f);
            Assert.True(button.Y > 0f && button.X >= 0f);
        }
        finally
        {
            // The safe area is static state shared by all tests, so it is reset even when an
            // assertion above fails.
            Screen.SetSafeArea(null);
        }
    }
}
