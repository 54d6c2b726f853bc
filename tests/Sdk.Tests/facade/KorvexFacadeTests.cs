/*
 * Exercises the static Korvex facade and KXManager against the recorded native layer that
 * SdkTestScope provides. A test opens a scope first, sets what the native side will answer, calls
 * the facade, and then plays the native side by raising callbacks or closing ads through
 * scope.Native. Results are read from the facade, from the callbacks handed to it, and from the
 * Calls and Events lists. Audio pause and the synchronization context outlive a scope, so the
 * tests that change them put them back themselves.
 */
using KorvexSdk;
using KorvexSdk.Config;
using Sdk.Tests.Support;

namespace Sdk.Tests.Facade;

public class KorvexFacadeTests
{
    [Fact]
    public void Game_config_before_the_remote_config_is_a_new_empty_record_on_every_read()
    {
        using var scope = new SdkTestScope();

        // Before a remote config arrives both entry points build a record per read, so the 9
        // written below lands in an object nobody else sees and the next read gives 0 again.
        var first = Korvex.gameConfig;
        var second = KorvexDefaultConfig.Config;

        Assert.NotSame(first, second);
        Assert.Null(first.levels_general_sequence);
        Assert.Equal(0, first.added_coins_by_ads);
        first.added_coins_by_ads = 9;
        Assert.Equal(0, Korvex.gameConfig.added_coins_by_ads);
    }

    [Fact]
    public void Remote_game_settings_are_served_once_they_arrive()
    {
        using var scope = new SdkTestScope();
        // The unknown key is there on purpose: a config with extra fields must still be applied.
        scope.CompleteStartup("{\"game_settings\":{\"added_coins_by_ads\":25,\"levels_general_sequence\":\"[1]\"},\"ads_settings\":{\"kx_interstitial_popup_delay\":4},\"unknown\":1}");

        // Once the config has arrived, reads share one instance, unlike the defaults, so a change
        // made through one read is visible in the next.
        Assert.Same(Korvex.gameConfig, Korvex.gameConfig);
        Assert.Equal(25, Korvex.gameConfig.added_coins_by_ads);
        Assert.Equal("[1]", Korvex.gameConfig.levels_general_sequence);
        Assert.Equal(4, Korvex.remoteConfig.ads_settings.kx_interstitial_popup_delay);
    }

    [Fact]
    public void Unreadable_remote_config_keeps_the_previous_one()
    {
        using var scope = new SdkTestScope();
        scope.Native.Callback!.OnRemoteConfigUpdated("{\"runtime\":{\"segment\":2}}");
        // The broken text comes second, so segment 2 can only remain if a failed parse leaves the
        // stored config alone.
        scope.Native.Callback.OnRemoteConfigUpdated("{not json");

        Assert.Equal(2, Korvex.remoteConfig.runtime.segment);
    }

    /// <summary>
    /// The rows take different routes: the first fails to parse, while "null" is valid JSON that
    /// deserializes to a null object and so needs its own fallback to an empty record.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    public void Unreadable_runtime_info_gives_an_empty_record(string answer)
    {
        using var scope = new SdkTestScope();
        scope.Native.RuntimeInfoJson = answer;

        var info = Korvex.runtimeInfo;

        Assert.Null(info.version);
        Assert.Null(info.idfv);
        Assert.Null(info.language);
    }

    [Fact]
    public void Stages_map_one_to_seven_and_only_the_last_means_initialized()
    {
        using var scope = new SdkTestScope();
        var callback = scope.Native.Callback!;
        var seen = new List<EInitState>();
        // Subscribed before the first stage is raised, so the list holds the full sequence,
        // repeats included.
        KXManager.Instance.OnInitStateChanged += (state, _) => seen.Add(state);

        for (int stage = 1; stage <= 6; stage++)
        {
            callback.OnInitStage(stage, stage / 10f);
            Assert.False(Korvex.isInitialized);
        }

        // A stage outside 1 to 7 keeps the last state but still updates the progress and raises
        // the event, which is why Gdpr appears twice in the expected list.
        callback.OnInitStage(42, 0.95f);
        Assert.Equal(EInitState.Gdpr, KXManager.Instance.InitState);
        Assert.Equal(0.95f, KXManager.Instance.Progress);

        callback.OnInitStage(7, 1f);
        Assert.True(Korvex.isInitialized);
        // Eight entries: stages 1 to 6 in order, the repeated Gdpr from stage 42, then Done from
        // stage 7.
        Assert.Equal(new[] { EInitState.None, EInitState.Platform, EInitState.RemoteConfig, EInitState.Consent, EInitState.IDFA, EInitState.Gdpr, EInitState.Gdpr, EInitState.Done }, seen);
        // The whole event list is compared, so a repeated version event or a swapped order fails
        // as well.
        Assert.Equal(new[] { KXManager.ENGINE_VERSION_EVENT, KXManager.SDK_VERSION_EVENT }, scope.Native.Events.Select(e => e.Name));
    }

    [Fact]
    public void No_ad_available_answers_at_once()
    {
        using var scope = new SdkTestScope();
        scope.Native.RewardedAvailable = false;
        scope.Native.InterstitialAvailable = false;
        // Nullable, so that a callback that never ran (null) can be told from one that reported no
        // reward (false).
        bool? rewarded = null;
        bool interstitialClosed = false;

        Korvex.showRewarded("r", ok => rewarded = ok);
        bool shown = Korvex.showInterstitial("i", () => interstitialClosed = true);

        // The two kinds differ: a rewarded request answers false through its callback, while an
        // interstitial answers only through its return value and leaves the close callback unused.
        Assert.False(rewarded);
        Assert.False(shown);
        Assert.False(interstitialClosed);
        Assert.DoesNotContain(scope.Native.Calls, c => c.StartsWith("show"));
    }

    [Fact]
    public void Refused_interstitial_drops_its_close_callback()
    {
        using var scope = new SdkTestScope();
        scope.Native.AcceptShows = false;
        bool closed = false;

        Assert.False(Korvex.showInterstitial("i", () => closed = true));
        // Closing after the refusal would run the callback if the facade had kept it, and it would
        // then fire for an ad that was never shown.
        scope.Native.CloseInterstitial();

        Assert.False(closed);
    }

    [Fact]
    public void Debug_switches_grant_rewarded_and_close_interstitials_at_once()
    {
        using var scope = new SdkTestScope();
        scope.Native.RewardedAvailable = false;
        KXManager.Instance.AdsManager.IsRewardedDisabled = true;
        KXManager.Instance.AdsManager.IsInterstitialDisabled = true;
        bool? rewarded = null;
        bool closed = false;

        // The native side has no rewarded ad, yet the switch makes the facade report one, so the
        // reward path can be tried without an ad.
        Assert.True(Korvex.isRewardedAvailable("r"));
        Korvex.showRewarded("r", ok => rewarded = ok);
        Korvex.showInterstitial("i", () => closed = true);

        Assert.True(rewarded);
        Assert.True(closed);
        Assert.DoesNotContain(scope.Native.Calls, c => c.StartsWith("show"));
    }

    [Fact]
    public void Callbacks_from_another_thread_are_posted_to_the_main_thread()
    {
        var previous = SynchronizationContext.Current;
        var mainQueue = new QueueSynchronizationContext();
        // Installed before the scope is created, so that code capturing the current context during
        // setup finds this queue.
        SynchronizationContext.SetSynchronizationContext(mainQueue);
        try
        {
            using var scope = new SdkTestScope();
            int mainThread = Environment.CurrentManagedThreadId;
            int? closedOn = null;
            Korvex.showRewarded("r", _ => closedOn = Environment.CurrentManagedThreadId);

            var worker = new Thread(() => scope.Native.CloseRewarded(true));
            worker.Start();
            // Joining first means the close has been fully handled on the worker, so a null below
            // proves the callback was queued and not merely late.
            worker.Join();

            Assert.Null(closedOn);
            // The queue is drained on this thread, so the recorded thread id must equal
            // mainThread.
            mainQueue.RunPending();
            Assert.Equal(mainThread, closedOn);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Audio_is_paused_while_an_ad_is_up_and_its_earlier_state_comes_back(bool pausedBefore)
    {
        using var scope = new SdkTestScope();
        Engine.Audio.AudioListener.Pause = pausedBefore;
        try
        {
            Korvex.showRewarded("r", null);
            Assert.True(Engine.Audio.AudioListener.Pause);

            scope.Native.CloseRewarded(true);
            Assert.Equal(pausedBefore, Engine.Audio.AudioListener.Pause);

            // A refused show must not leave the game muted: the pause state has to be the earlier
            // one even though no close will follow.
            scope.Native.AcceptShows = false;
            Korvex.showInterstitial("i", null);
            Assert.Equal(pausedBefore, Engine.Audio.AudioListener.Pause);
        }
        finally
        {
            // The pause flag is static, so the row that starts with true would otherwise leak into
            // later tests.
            Engine.Audio.AudioListener.Pause = false;
        }
    }
}
