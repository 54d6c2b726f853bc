/*
 * Verifies how level and wallet events are translated into analytics events on the native side.
 * AnalyticController listens to a level manager and an optional wallet, and sends through
 * ApiService, which NewScope sets up beforehand. It also keeps a marker of the last started level
 * in preferences, so a later controller can close a level that never ended. Sent flattens the
 * recorded events into short strings, which lets the tests compare content and order together.
 */
using Core.Items;
using Core.Managers.Level;
using Core.Player.Items;
using DOVRACommon.Api;
using Engine;
using Game.Analytics;
using Game.Sdk;
using Sdk.Tests.Support;

namespace Sdk.Tests.Analytics;

public class AnalyticControllerTests
{
    /// <summary>
    /// Loads an empty list and discards saves, so the wallet starts without items and exists just
    /// for the test.
    /// </summary>
    private sealed class MemorySaving : IPlayerCurrencySaving
    {
        public List<Item> LoadItems() => new();

        public void SaveItems(List<Item> items)
        {
        }
    }

    /// <summary>
    /// ApiService is initialized through a static call, so this has to run before a controller
    /// sends anything. A new KorvexController is registered for each scope.
    /// </summary>
    private static SdkTestScope NewScope()
    {
        var scope = new SdkTestScope();
        ApiService.Initialize(new KorvexController());
        return scope;
    }

    // One line per event the native side received: name, the first number, and the texts that matter.
    private static List<string> Sent(SdkTestScope scope) => scope.Native.Events.Select(e => e.Name switch
    {
        "tutorial_step" => "step " + e.Extra2,
        "level_started" or "level_completed" => e.Name + " " + e.Param1,
        "soft_income" or "soft_outcome" => $"{e.Name} {e.Param1} {e.Param2} {e.Extra1}",
        _ => e.Name + " " + e.Param1,
    }).ToList();

    [Fact]
    public void First_tutorial_win_sends_steps_level_events_and_attempts_in_order()
    {
        using var scope = NewScope();
        var levels = new FakeLevelManager();
        using var analytics = new AnalyticController(levels, null);

        levels.Create(LevelSequenceType.Tutorial, 1);
        levels.Win();
        levels.Create(LevelSequenceType.Tutorial, 2);
        levels.Win();

        // Starting a level sends the tutorial step first, then the general event, then the one for
        // the sequence. Ending it sends the sequence event before the general one. Step numbers
        // advance by ten: level 1 uses 010 and 020, level 2 uses 030 and 040.
        Assert.Equal(new[]
        {
            "step 010_level_1_tutorial_started",
            "level_started 1",
            "tutorial_level_started 1",
            "step 020_level_1_tutorial_ended",
            "tutorial_level_completed 1",
            "level_completed 1",
            "step 030_level_2_tutorial_started",
            "level_started 2",
            "tutorial_level_started 2",
            "step 040_level_2_tutorial_ended",
            "tutorial_level_completed 2",
            "level_completed 2",
        }, Sent(scope));
        // The number starts at 1 and rises with each finished attempt, so two wins leave it at 3.
        // None and -1 mean that no level is open.
        Assert.Equal(3, analytics.AnalyticLevelNumber);
        Assert.Equal(2, analytics.CurrentTutorialLevel);
        Assert.Equal(LevelSequenceType.None, analytics.LastStartedLevelSequence);
        Assert.Equal(-1, analytics.LastStartedLevelNumber);
    }

    [Fact]
    public void Failures_and_player_restarts_end_the_attempt_but_a_restart_after_a_loss_adds_nothing()
    {
        using var scope = NewScope();
        var levels = new FakeLevelManager();
        using var analytics = new AnalyticController(levels, null);

        levels.Create(LevelSequenceType.Hard, 4);
        levels.Fail(FailType.OutOfTime);
        // The loss has already closed attempt 1, so this restart sends nothing. The later
        // Restart(true) interrupts a running level and therefore closes attempt 2 as a failure.
        levels.Restart(false);
        levels.Create(LevelSequenceType.Hard, 4);
        levels.Restart(true);

        // In level_started and level_completed the number is the attempt, in the hard_level events
        // it is the level. That is why 4 repeats while 1 becomes 2. A failed attempt also ends
        // with level_completed.
        Assert.Equal(new[]
        {
            "level_started 1", "hard_level_started 4", "hard_level_failed 4", "level_completed 1",
            "level_started 2", "hard_level_started 4", "hard_level_failed 4", "level_completed 2",
        }, Sent(scope));
        Assert.Equal(0, analytics.CurrentTutorialLevel);
    }

    [Fact]
    public void A_level_left_unfinished_is_reported_as_failed_before_anything_new()
    {
        using var scope = NewScope();
        var levels = new FakeLevelManager();
        // Declared without using so that it stays undisposed while the second controller takes
        // over, as after a crash.
        var first = new AnalyticController(levels, null);
        levels.Create(LevelSequenceType.General, 7);
        // The app dies here: no end event, no dispose.
        scope.Native.Events.Clear();

        var nextScene = new FakeLevelManager();
        using var second = new AnalyticController(nextScene, null);
        nextScene.Create(LevelSequenceType.General, 7);

        // The second controller knows level 7 only from the stored marker. It closes that attempt
        // as failed under number 1 before the same level starts again as attempt 2.
        Assert.Equal(new[] { "general_level_failed 7", "level_completed 1", "level_started 2", "general_level_started 7" }, Sent(scope));
        first.Dispose();
    }

    [Fact]
    public void A_stored_marker_of_an_unknown_sequence_is_cleared_with_a_warning()
    {
        using var scope = NewScope();
        // The marker must be in place before the controller is created, because the checks expect
        // it to be handled during construction.
        Preferences.SetInt(AnalyticController.LAST_STARTED_LEVEL_SEQUENCE_KEY, 77);
        Preferences.SetInt(AnalyticController.LAST_STARTED_LEVEL_NUMBER_KEY, 3);
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            using var analytics = new AnalyticController(new FakeLevelManager(), null);

            Assert.Empty(scope.Native.Events);
            Assert.Equal(LevelSequenceType.None, analytics.LastStartedLevelSequence);
            // No attempt is closed for an unknown sequence, so the attempt number stays at its
            // starting value.
            Assert.Equal(1, analytics.AnalyticLevelNumber);
            Assert.Contains(sink.Messages(LogLevel.Warning), m => m.Contains("unknown sequence (77)"));
        }
        finally
        {
            // The sink is registered with the shared Log, so it is removed even when an assertion
            // throws.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Coin_changes_become_soft_income_and_outcome_truncated()
    {
        using var scope = NewScope();
        var wallet = new PlayerCurrencyStorage(new MemorySaving());
        // These 70 coins arrive before the controller subscribes, so they raise the balance
        // without producing an event.
        wallet.AddItem("coins", "start", 70f);
        var levels = new FakeLevelManager();
        using var analytics = new AnalyticController(levels, wallet);

        wallet.AddItem("coins", "win_level", 50.9f);
        wallet.RemoveItem("coins", 20f, "buy_booster");

        // Both amount and balance lose their fraction: 50.9 is sent as 50 and 70 + 50.9 = 120.9 as
        // 120. After 20 are removed, 100.9 is sent as 100.
        Assert.Equal(new[] { "soft_income 50 120 win_level", "soft_outcome 20 100 buy_booster" }, Sent(scope));
    }

    [Fact]
    public void Dispose_unsubscribes_everything()
    {
        using var scope = NewScope();
        var wallet = new PlayerCurrencyStorage(new MemorySaving());
        var levels = new FakeLevelManager();
        var analytics = new AnalyticController(levels, wallet);

        analytics.Dispose();
        wallet.AddItem("coins", "win_level", 5f);

        // The subscriber check covers the level manager, and the empty event list covers the
        // wallet, which changed after disposal.
        Assert.False(levels.HasSubscribers);
        Assert.Empty(scope.Native.Events);
    }

    [Fact]
    public void Custom_prefix_lookup_names_the_missing_sequence()
    {
        using var scope = NewScope();
        using var analytics = new AnalyticController(new FakeLevelManager(), null);

        // The name is the sequence's prefix followed by the given suffix. None has no prefix, so
        // the lookup throws, and the message must name the sequence.
        Assert.Equal("easy_level_started", analytics.GetLevelSequenceEventName("_level_started", LevelSequenceType.Easy));
        var error = Assert.Throws<KeyNotFoundException>(() => analytics.GetLevelSequenceEventName("_x", LevelSequenceType.None));
        Assert.Contains("None", error.Message);
    }
}
