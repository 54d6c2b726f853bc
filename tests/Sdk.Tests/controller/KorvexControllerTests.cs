/*
 * Checks KorvexController against a fake native side: rewarded ads, interstitials and banner,
 * level analytics, texts and languages. A test calls the controller, plays the native part through
 * scope.Native, where CloseRewarded or CloseInterstitial ends the open ad, and reads the recorded
 * Calls and Events. Each test creates its SdkTestScope before the controller, since the scope
 * provides that native side. A rewarded request stays open until its close has been handled, and
 * IsWaitingRewardedAds shows that state.
 */
using Engine;
using Game.Sdk;
using Sdk.Tests.Support;

namespace Sdk.Tests.Controller;

public class KorvexControllerTests
{
    [Fact]
    public void Second_rewarded_while_one_is_open_is_refused_and_the_first_closes_in_order()
    {
        using var scope = new SdkTestScope();
        var controller = new KorvexController();
        // One list serves the callbacks and the event, so that their order can be compared and not
        // just their number.
        var order = new List<string>();
        controller.OnRewardClose += flag => order.Add("event:" + flag);

        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        controller.ShowRewarded("a", flag => order.Add("first:" + flag));
        controller.ShowRewarded("b", flag => order.Add("second:" + flag));
        Log.RemoveSink(sink);

        // The refused request leaves one warning and no native call; its own callback is not
        // invoked, neither now nor at the close.
        Assert.Equal(new[] { KorvexController.REWARDED_BUSY_WARNING }, sink.Messages(LogLevel.Warning));

        Assert.Equal(new[] { "showRewarded:a" }, scope.Native.Calls.Where(c => c.StartsWith("showRewarded")));
        Assert.Empty(order);
        Assert.True(controller.IsWaitingRewardedAds);

        scope.Native.CloseRewarded(true);

        // The callback passed to ShowRewarded runs before the OnRewardClose event.
        Assert.Equal(new[] { "first:True", "event:True" }, order);
        Assert.False(controller.IsWaitingRewardedAds);

        controller.ShowRewarded("c", null);
        Assert.Contains("showRewarded:c", scope.Native.Calls);
    }

    [Fact]
    public void Request_from_inside_the_close_callback_is_still_refused()
    {
        using var scope = new SdkTestScope();
        var controller = new KorvexController();
        // The nested request is made while the close of "a" is still being handled, so the
        // controller must still count as busy at that moment.
        controller.ShowRewarded("a", _ => controller.ShowRewarded("nested", null));

        scope.Native.CloseRewarded(false);

        Assert.DoesNotContain("showRewarded:nested", scope.Native.Calls);
        // Refusing the nested request must not leave the waiting flag set.
        Assert.False(controller.IsWaitingRewardedAds);
    }

    [Fact]
    public void Throwing_callback_does_not_lock_out_later_rewarded_ads()
    {
        using var scope = new SdkTestScope();
        var controller = new KorvexController();
        // Stays null until the event fires, so the check below fails on a missing event as well as
        // on false.
        bool? closedWith = null;
        controller.OnRewardClose += flag => closedWith = flag;
        // The controller must survive this exception: it still clears its waiting flag and raises
        // OnRewardClose with the native result, or later requests would be refused.
        controller.ShowRewarded("a", _ => throw new InvalidOperationException("faulty screen"));

        scope.Native.CloseRewarded(true);

        Assert.False(controller.IsWaitingRewardedAds);
        Assert.True(closedWith);
        controller.ShowRewarded("b", null);
        Assert.Contains("showRewarded:b", scope.Native.Calls);
    }

    [Fact]
    public void A_native_side_that_throws_counts_as_a_refusal()
    {
        using var scope = new SdkTestScope();
        scope.Native.ThrowOnShow = true;
        var controller = new KorvexController();
        var seen = new List<bool>();

        controller.ShowRewarded("a", seen.Add);

        // The exception reaches the caller as a single false, with the waiting flag cleared and
        // the sound not paused, so the game can go on.
        Assert.Equal(new[] { false }, seen);
        Assert.False(controller.IsWaitingRewardedAds);
        Assert.False(Engine.Audio.AudioListener.Pause);
    }

    [Fact]
    public void Unavailable_rewarded_closes_at_once_with_false()
    {
        using var scope = new SdkTestScope();
        scope.Native.RewardedAvailable = false;
        var controller = new KorvexController();
        var seen = new List<bool>();
        controller.OnRewardClose += seen.Add;

        controller.ShowRewarded("a", seen.Add);

        // One false for the callback and one for the event, both before ShowRewarded returns,
        // since no native close is played here.
        Assert.Equal(new[] { false, false }, seen);
        Assert.False(controller.IsWaitingRewardedAds);
    }

    [Fact]
    public void Interstitials_and_banner_stay_off_until_rate_us_and_the_switch_survives_a_relaunch()
    {
        using var scope = new SdkTestScope();
        var controller = new KorvexController();
        int closes = 0;
        controller.OnInterstitialClosed += () => closes++;

        controller.ShowInterstitial("ad_interstitial_win");
        controller.ShowBanner();
        Assert.False(controller.IsInterstitialAvailable("ad_interstitial_win"));
        Assert.DoesNotContain(scope.Native.Calls, c => c.StartsWith("showInterstitial") || c == "showBanner");

        // The method returns false although the popup was requested; this request is what unlocks
        // interstitials and the banner.
        Assert.False(controller.ShowRateUsPopup());
        Assert.Contains("showCustomRateAppPopup", scope.Native.Calls);

        // A relaunch: the store is saved at quit and read back from its file.
        Engine.Preferences.Save();
        Engine.Preferences.Reload();
        var relaunched = new KorvexController();
        relaunched.OnInterstitialClosed += () => closes++;
        Assert.True(relaunched.IsInterstitialAvailable("ad_interstitial_win"));
        relaunched.ShowBanner();
        relaunched.ShowInterstitial("ad_interstitial_win");
        scope.Native.CloseInterstitial();

        Assert.Contains("showBanner", scope.Native.Calls);
        Assert.Contains("showInterstitial:ad_interstitial_win", scope.Native.Calls);
        // The handlers of both controllers add to closes, so 1 means that the first
        // ShowInterstitial raised no close and that a single handler heard the later one.
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Turning_debug_ads_off_hides_the_banner_and_turning_them_on_shows_nothing()
    {
        using var scope = new SdkTestScope();
        var controller = new KorvexController();
        Assert.True(controller.IsAdsEnabledInDebug);
        Assert.True(controller.IsFromKorvex);

        controller.IsAdsEnabledInDebug = false;
        // The whole call list is compared, so finding the same list after the switch goes back on
        // proves that no showBanner was sent.
        Assert.Equal(new[] { "initIfNeeded", "hideBanner" }, scope.Native.Calls);
        Assert.False(controller.IsAdsEnabledInDebug);

        controller.IsAdsEnabledInDebug = true;
        Assert.Equal(new[] { "initIfNeeded", "hideBanner" }, scope.Native.Calls);
    }

    /// <summary>
    /// A step is written as action:level, and a start has a third part that says whether a repeat
    /// may be sent. The number is the expected count of level_started events.
    /// </summary>
    public static TheoryData<string[], int> ResendCases => new()
    {
        // two starts of the same level without resend: one event
        { new[] { "start:5:noresend", "start:5:noresend" }, 1 },
        // a completion clears the marker, so the level is sent again
        { new[] { "start:5:noresend", "complete:5", "start:5:noresend" }, 2 },
        // a failure keeps the marker
        { new[] { "start:5:noresend", "fail:5", "start:5:noresend" }, 1 },
        // resend allowed, or another level: always sent
        { new[] { "start:5:resend", "start:5:resend" }, 2 },
        { new[] { "start:5:noresend", "start:6:noresend" }, 2 },
    };

    [Theory]
    [MemberData(nameof(ResendCases))]
    public void Level_start_resend_check(string[] steps, int expectedStarts)
    {
        using var scope = new SdkTestScope();
        var controller = new KorvexController();
        foreach (string step in steps)
        {
            string[] parts = step.Split(':');
            int level = int.Parse(parts[1]);
            switch (parts[0])
            {
                case "start":
                    // The third part exists for start steps; a complete or fail step has two
                    // parts, so parts[2] must not be read for them.
                    controller.TrackLevelStarted(level, parts[2] == "resend");
                    break;
                case "complete":
                    controller.TrackLevelCompleted(level);
                    break;
                case "fail":
                    controller.TrackLevelFailed(level);
                    break;
            }
        }

        Assert.Equal(expectedStarts, scope.Native.Events.Count(e => e.Name == "level_started"));
    }

    [Fact]
    public void Localised_text_turns_backslash_n_into_a_line_break()
    {
        using var scope = new SdkTestScope();
        // In the source this is a backslash followed by n, two characters and not a line break.
        scope.Native.LocalizedText = "first\\nsecond";

        Assert.Equal("first\nsecond", new KorvexController().GetLocalizedString("key"));
    }

    [Fact]
    public void Version_joins_runtime_version_and_segment_and_there_are_no_ad_places()
    {
        using var scope = new SdkTestScope();
        scope.CompleteStartup("{\"runtime\":{\"segment\":3}}");
        var controller = new KorvexController();

        // The final 3 is the segment from the JSON above; 2.5 is the version in the runtime info.
        Assert.Equal("2.5.3", controller.KorvexVersion);
        Assert.Empty(controller.GetAllAdsPlaces());
        Assert.True(controller.IsInitialized);
    }

    [Fact]
    public void Item_info_is_sent_as_type_and_source_and_languages_map_by_number()
    {
        using var scope = new SdkTestScope();
        var controller = new KorvexController();

        controller.TrackItem("sword", 2, DOVRACommon.Api.UsualSourceType.Ads, new DOVRACommon.Api.ItemKorvexAnalyticInfo("weapon", "shop"));
        controller.ChangeLanguage(DOVRACommon.Api.DovraLanguage.German);

        var item = Assert.Single(scope.Native.Events);
        Assert.Equal("{\"type\":\"weapon\",\"source\":\"shop\"}", item.Extra2);
        Assert.Equal(2L, item.Param2);
        Assert.Contains("changeLanguage:de", scope.Native.Calls);
        // Still Russian after the change to German: the getter does not echo the language last
        // asked for.
        Assert.Equal(DOVRACommon.Api.DovraLanguage.Russian, controller.GetCurrentLanguage());
    }
}
