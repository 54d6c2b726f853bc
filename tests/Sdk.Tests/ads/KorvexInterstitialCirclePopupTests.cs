/*
 * Drives the countdown popup that precedes an interstitial ad, frame by frame on a headless host,
 * with a recording native side in place of the real one. ShowPopup starts the countdown, host
 * steps reduce RemainingTime, and at zero the popup hides and requests the ad. The caller's
 * callback runs when the ad closes, or at once when the popup is force-hidden. The popup is
 * reached through static members, so a test needs its own PopupScene before touching it.
 */
using Engine;
using Engine.Hosting;
using KorvexSdk;
using KorvexSdk.Ads;
using Sdk.Tests.Support;

namespace Sdk.Tests.Ads;

public class KorvexInterstitialCirclePopupTests
{
    /// <summary>
    /// Pairs the host with the SDK scope. One step lasts 0.1 seconds, so ten steps make a second.
    /// Disposal runs in reverse order of creation, with the SDK going before the host it runs on.
    /// </summary>
    private sealed class PopupScene : IDisposable
    {
        public PopupScene()
        {
            Host = new HeadlessHost { DeltaTime = 0.1f };
            Scope = new SdkTestScope();
        }

        public HeadlessHost Host { get; }

        public SdkTestScope Scope { get; }

        /// <summary>
        /// Reads the text through GetInstance on each access, so it reflects the current frame.
        /// </summary>
        public string Label => KorvexInterstitialCirclePopup.GetInstance().timerText!.Content;

        public void Dispose()
        {
            Scope.Dispose();
            Host.Dispose();
        }
    }

    [Fact]
    public void A_countdown_of_three_shows_three_two_one_and_then_requests_the_interstitial()
    {
        using var scene = new PopupScene();
        int closes = 0;
        KXManager.Instance.AdsManager.ShowInterstitialWithTimer("ad_interstitial_win", () => closes++, 3);
        var popup = KorvexInterstitialCirclePopup.GetInstance();

        var labels = new List<string>();
        // Three seconds take about 30 frames. The limit of 40 makes a popup that never hides fail
        // the assertions below instead of looping forever.
        for (int frame = 0; frame < 40 && popup.IsShowing; frame++)
        {
            scene.Host.Step();
            // The step may have hidden the popup, so visibility is checked again before the label
            // is read. Repeats are skipped, leaving one entry per displayed number.
            if (popup.IsShowing && (labels.Count == 0 || labels[^1] != scene.Label))
            {
                labels.Add(scene.Label);
            }
        }

        Assert.Equal(new[] { "3", "2", "1" }, labels);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Contains("showInterstitial:ad_interstitial_win", scene.Scope.Native.Calls);
        // The ad has been requested but not closed, so the callback must not have run yet.
        Assert.Equal(0, closes);
        scene.Scope.Native.CloseInterstitial();
        Assert.Equal(1, closes);
        Assert.Equal(
            new[] { KorvexInterstitialCirclePopup.SHOW_EVENT, KorvexInterstitialCirclePopup.HIDE_EVENT },
            scene.Scope.Native.Events.Select(e => e.Name));
        Assert.Equal(KorvexInterstitialCirclePopup.OBJECT_NAME, popup.GameObject.Name);
    }

    [Fact]
    public void A_second_request_during_a_countdown_is_reported_and_dropped()
    {
        using var scene = new PopupScene();
        var closed = new List<string>();
        KorvexInterstitialCirclePopup.ShowPopup("first", () => closed.Add("first"), 2);
        scene.Host.Step(3);

        KorvexInterstitialCirclePopup.ShowPopup("second", () => closed.Add("second"), 5);

        var skip = scene.Scope.Native.Events.Last();
        Assert.Equal(KorvexInterstitialCirclePopup.SKIP_EVENT, skip.Name);
        // The skip event names the refused placement first and the one already counting down
        // second.
        Assert.Equal(("second", "first"), (skip.Extra1, skip.Extra2));
        Assert.Equal("first", KorvexInterstitialCirclePopup.Place);

        // This outlasts the two-second countdown of the first request. The second callback must
        // stay silent, since a dropped request is not queued.
        scene.Host.StepSeconds(2.5f);
        scene.Scope.Native.CloseInterstitial();
        Assert.Equal(new[] { "first" }, closed);
        Assert.Equal(new[] { "showInterstitial:first" }, scene.Scope.Native.Calls.Where(c => c.StartsWith("showInterstitial")));
    }

    [Fact]
    public void A_pause_of_any_length_does_not_shorten_the_countdown()
    {
        using var scene = new PopupScene();
        KorvexInterstitialCirclePopup.ShowPopup("p", null, 3);
        var popup = KorvexInterstitialCirclePopup.GetInstance();
        scene.Host.Step(5);
        float before = popup.RemainingTime;

        Application.NotifyPause(true);
        // A hundred steps of 0.1 seconds would be 10 seconds, far more than the 3-second
        // countdown, so counting paused frames would end it.
        scene.Host.Step(100);
        Application.NotifyPause(false);
        // The first frame after the resume spans the pause and is not counted.
        scene.Host.Step(1, 30f);

        // Exact equality is intended, as nothing may be subtracted. The later check allows for
        // rounding because one frame has been subtracted by then.
        Assert.Equal(before, popup.RemainingTime);
        Assert.True(popup.IsShowing);
        scene.Host.Step();
        Assert.Equal(before - 0.1f, popup.RemainingTime, 3);
    }

    [Fact]
    public void Countdown_zero_uses_the_remote_delay_and_reports_zero()
    {
        using var scene = new PopupScene();
        scene.Scope.CompleteStartup("{\"ads_settings\":{\"kx_interstitial_popup_delay\":2}}");
        // Startup may send events of its own. Clearing them lets Assert.Single see just what
        // ShowPopup sends.
        scene.Scope.Native.Events.Clear();

        KorvexInterstitialCirclePopup.ShowPopup("p", null, 0);

        var show = Assert.Single(scene.Scope.Native.Events);
        // The event carries the requested 0, while the label shows the 2 seconds taken from the
        // remote settings.
        Assert.Equal(0L, show.Param2);
        Assert.Equal("p", show.Extra1);
        Assert.Equal("2", scene.Label);
        Assert.Equal(1f, KorvexInterstitialCirclePopup.GetInstance().progressBar!.FillAmount);
    }

    [Fact]
    public void A_forced_hide_runs_the_close_callback_once_without_an_ad()
    {
        using var scene = new PopupScene();
        int closes = 0;
        KorvexInterstitialCirclePopup.ShowPopup("p", () => closes++, 3);
        var popup = KorvexInterstitialCirclePopup.GetInstance();

        popup.HidePopUp("closed_by_reward", true, "ad_rewarded_coins_booster");
        // The popup is already hidden and its callback used up, so this repeat must not run it
        // again.
        popup.HidePopUp("closed_by_reward", true, null);

        Assert.Equal(1, closes);
        Assert.DoesNotContain(scene.Scope.Native.Calls, c => c.StartsWith("showInterstitial"));
        // Event 0 is the show and event 1 the hide, whose second text carries the rewarded
        // placement behind a fixed prefix.
        Assert.Equal("rewarded_placement: ad_rewarded_coins_booster", scene.Scope.Native.Events[1].Extra2);
    }
}
