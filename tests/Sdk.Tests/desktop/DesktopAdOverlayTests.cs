/*
 * Drives the ad overlay with simulated clicks on a headless 540 by 960 screen. OverlayScene builds
 * a full-screen game button that counts its clicks, then the overlay, and then starts the app on a
 * desktop SDK that uses this overlay to present ads. Tests request ads through the controller,
 * advance time with Host.Step, click fixed points, and compare what the callbacks, the game button
 * and the audio switch saw. The scene must be disposed, because it replaces the static audio
 * switch.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Sdk;
using KorvexSdk;
using KorvexSdk.Bridge;
using KorvexSdk.Services;
using Sdk.Tests.Support;
using Velmora.Desktop.Sdk;

namespace Sdk.Tests.Desktop;

public class DesktopAdOverlayTests
{
    private sealed class OverlayScene : IDisposable
    {
        /// <summary>
        /// Read by a field initializer, which runs before the constructor body puts its recorder in
        /// place, so Dispose can restore the earlier delegate.
        /// </summary>
        private readonly Action<bool> previousAudio = AdsManager.SetAudioPaused;

        public OverlayScene(string policy = "")
        {
            // Time moves by a quarter of a second per step, so four steps make one second.
            Host = new HeadlessHost(540, 960) { DeltaTime = 0.25f };
            Scope = new SdkTestScope(initialize: false);
            var events = new GameObject("EventSystem");
            events.AddComponent<EventSystem>();
            events.AddComponent<PointerInputModule>();

            // A game button filling the screen under the overlay.
            var gameCanvas = new GameObject("Game", typeof(RectTransform)).AddComponent<Canvas>();
            var buttonObject = new GameObject("Play", typeof(RectTransform));
            buttonObject.Transform.SetParent(gameCanvas.Transform, false);
            var rect = (RectTransform)buttonObject.Transform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            buttonObject.AddComponent<Image>();
            GameButton = buttonObject.AddComponent<Button>();
            GameButton.OnClick.AddListener(() => GameClicks++);

            AdsManager.SetAudioPaused = paused => AudioStates.Add(paused);
            Overlay = DesktopAdOverlay.Create();
            var settings = new DesktopSdkSettings { StartupDelaySeconds = 0f, Ads = AdPolicy.Parse(policy) };
            // Both names point into the test's own folder at files that are not created, so
            // startup uses its fallbacks.
            settings.RemoteConfigPath = Path.Combine(Scope.DataFolder, "none.json");
            settings.LocalizationPath = Path.Combine(Scope.DataFolder, "none.tsv");
            // The bridge must hold this SDK before KorvexApp.Start, or the app would not start on
            // it.
            KorvexBridge.Install(new DesktopKorvexSdk(settings, Overlay));
            KXManager.PersistentDataPath = Scope.DataFolder;
            KorvexApp.Start();
            Controller = new KorvexController();
        }

        public HeadlessHost Host { get; }
        public SdkTestScope Scope { get; }
        public DesktopAdOverlay Overlay { get; }
        public KorvexController Controller { get; }
        public Button GameButton { get; }
        public int GameClicks { get; private set; }
        public List<bool> AudioStates { get; } = new();

        public void Dispose()
        {
            AdsManager.SetAudioPaused = previousAudio;
            Scope.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// Close is clicked at (270, 336) and Skip at (270, 192), on the middle line of the 540 wide
    /// screen. The points follow the overlay's layout and must move with it.
    /// </summary>
    private static readonly Vector2 CloseAt = new(270f, 960f * 0.35f);
    private static readonly Vector2 SkipAt = new(270f, 960f * 0.2f);

    [Fact]
    public void A_rewarded_ad_takes_every_click_counts_down_and_is_earned_on_close()
    {
        using var scene = new OverlayScene("seconds=1");
        var results = new List<bool>();
        scene.Controller.ShowRewarded(AdsPlaces.AD_REWARDED_WIN_MULTIPLIER, results.Add);

        Assert.True(scene.Overlay.IsShowing);
        Assert.Equal("Rewarded ad\nad_rewarded_win_multiplier", scene.Overlay.Title);
        Assert.Equal("Close in 1", scene.Overlay.Countdown);
        Assert.False(scene.Overlay.CloseButton.GameObject.ActiveSelf);
        Assert.Equal(new[] { true }, scene.AudioStates);

        // A click where Close will appear reaches neither Close nor the game underneath.
        scene.Host.Click(CloseAt);
        Assert.Equal(0, scene.GameClicks);
        Assert.Empty(results);

        // Four steps of 0.25 seconds use up the one second set by seconds=1, and the Close button
        // becomes active.
        scene.Host.Step(4);
        Assert.True(scene.Overlay.CloseButton.GameObject.ActiveSelf);
        scene.Host.Click(CloseAt);

        Assert.Equal(new[] { true }, results);
        Assert.Equal(new[] { true, false }, scene.AudioStates);
        Assert.False(scene.Overlay.IsShowing);
        Assert.False(scene.Controller.IsWaitingRewardedAds);
        // The same point now reaches the game button, which shows that the overlay lets clicks
        // through once it has closed.
        scene.Host.Click(CloseAt);
        Assert.Equal(1, scene.GameClicks);
    }

    [Fact]
    public void Skip_reports_a_rewarded_ad_as_not_earned()
    {
        using var scene = new OverlayScene();
        var results = new List<bool>();
        scene.Controller.OnRewardClose += results.Add;
        scene.Controller.ShowRewarded(AdsPlaces.AD_REWARDED_REVIVE_TIME, null);

        scene.Host.Click(SkipAt);

        Assert.Equal(new[] { false }, results);
        Assert.Equal(0, scene.GameClicks);
    }

    [Fact]
    public void An_interstitial_has_no_skip_and_reports_its_close()
    {
        // With no countdown Close works at once, so the test needs no steps.
        using var scene = new OverlayScene("seconds=0");
        // Interstitials stay off until the rate popup has been asked for.
        scene.Controller.ShowRateUsPopup();
        int closes = 0;
        scene.Controller.OnInterstitialClosed += () => closes++;

        scene.Controller.ShowInterstitial(AdsPlaces.AD_INTERSTITIAL_LOSE);
        Assert.False(scene.Overlay.SkipButton.GameObject.ActiveSelf);
        scene.Host.Click(SkipAt);
        Assert.Equal(0, closes);
        scene.Host.Click(CloseAt);

        Assert.Equal(1, closes);
    }

    [Fact]
    public void The_overlay_going_away_still_reports_the_close()
    {
        using var scene = new OverlayScene();
        var results = new List<bool>();
        scene.Controller.ShowRewarded("p", results.Add);

        EngineObject.Destroy(scene.Overlay.GameObject);
        scene.Host.Step();

        // Losing the overlay counts as not earned. Without this report the controller would go on
        // waiting for a close that can no longer come.
        Assert.Equal(new[] { false }, results);
        Assert.False(scene.Controller.IsWaitingRewardedAds);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_bottom_shown_only_when_allowed()
    {
        using var scene = new OverlayScene("banner=off");
        // Lifts the rate-us condition, so the banner stays hidden because of banner=off alone.
        scene.Controller.ShowRateUsPopup();
        scene.Controller.ShowBanner();
        Assert.False(scene.Overlay.IsBannerVisible);

        // Asks the overlay directly, past the policy, so that the strip can be measured.
        scene.Overlay.SetBannerVisible(true);
        var corners = new Vector3[4];
        ((RectTransform)scene.Overlay.Transform.Find("Banner")!).GetWorldCorners(corners);
        // Corner 0 is bottom left, 1 top left and 2 top right; the last argument compares to one
        // decimal place.
        Assert.Equal(0f, corners[0].Y, 1);
        Assert.Equal(DesktopAdOverlay.BANNER_HEIGHT, corners[1].Y, 1);
        Assert.Equal(540f, corners[2].X, 1);
    }
}
