/*
 * Compares two advertising screens with golden images: a rewarded ad shown together with the
 * banner, and the countdown popup before an interstitial. Each test makes its own host and
 * renderer, opens its screen, refreshes the canvases and checks the next frame.
 */
using Desktop.Tests.Window;
using Engine.Hosting;
using Engine.Raylib;
using Engine.UI;
using KorvexSdk.Ads;
using Velmora.Desktop.Sdk;

namespace Desktop.Tests.Sdk;

[Collection("Window")]
public sealed class AdOverlayScreenshotTests
{
    private readonly WindowFixture window;

    public AdOverlayScreenshotTests(WindowFixture window) => this.window = window;

    [DisplayFact]
    public void A_rewarded_ad_with_the_banner_matches_its_golden_image()
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            var overlay = DesktopAdOverlay.Create();
            overlay.SetBannerVisible(true);
            // The result callback does nothing, since the picture is the whole check here.
            overlay.Present(new AdRequest(AdKind.Rewarded, "ad_rewarded_coins_booster", 0f, true), _ => { });
            Canvas.ForceUpdateCanvases();

            Screenshot.AssertNextFrameMatches(host, "sdk_rewarded_ad_overlay");
        });
    }

    [DisplayFact]
    public void The_interstitial_countdown_popup_matches_its_golden_image()
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height) { DeltaTime = 0.25f };
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            KorvexInterstitialCirclePopup.ShowPopup("ad_interstitial_win", null, 3);
            // Four steps of 0.25 s move the popup one second into a countdown started at 3.
            // Changing the step count or the delta changes the captured moment.
            host.Step(4);
            Canvas.ForceUpdateCanvases();

            Screenshot.AssertNextFrameMatches(host, "sdk_interstitial_countdown");
        });
    }
}
