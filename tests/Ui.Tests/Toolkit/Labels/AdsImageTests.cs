/*
 * Checks how AdsImage switches between its ad icon and its no-ads group, and how often it asks the
 * ad service whether a rewarded ad is ready. The constructor installs a FakeApiService as the
 * static ApiService.Instance, which must be in place before NewImage activates the component. The
 * tests then change rewardedReady, step the fixture's frame loop and compare rewardedQueries.
 * Dispose clears the static instance so that the fake does not reach the next test.
 */
using System.Numerics;
using DovraCommon.UI;
using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace Ui.Tests.Toolkit.Labels;

public sealed class AdsImageTests : IDisposable
{
    private readonly ToolkitFixture fx = new();
    private readonly FakeApiService api = new();

    public AdsImageTests() => ApiService.Instance = api;

    public void Dispose()
    {
        ApiService.Instance = null;
        fx.Dispose();
    }

    private AdsImage NewImage()
    {
        var root = ToolkitFixture.Rect(fx.Canvas.Transform, "Ad", new Vector2(100, 100));
        // Wired while inactive, so that the component's enable code first runs at SetActive(true),
        // with its references already set.
        root.GameObject.SetActive(false);
        var ads = root.GameObject.AddComponent<AdsImage>();
        ads.adsImage = ToolkitFixture.Rect(root, "Icon", new Vector2(80, 80), default, typeof(Image)).GetComponent<Image>();
        ads.noAdsGroup = ToolkitFixture.Rect(root, "NoAds", new Vector2(80, 80)).GameObject;
        ads.loadImageRectTransform = ToolkitFixture.Rect(ads.noAdsGroup.Transform, "Spinner", new Vector2(60, 60), default, typeof(Image));
        ads.timerText = ToolkitFixture.Rect(ads.noAdsGroup.Transform, "Timer", new Vector2(60, 60), default, typeof(Text)).GetComponent<Text>();
        root.GameObject.SetActive(true);
        return ads;
    }

    [Theory]
    [InlineData(0.4f, "9")]
    [InlineData(0.5f, "9")]   // halves round to even
    [InlineData(1.5f, "7")]
    [InlineData(9.2f, "")]
    public void Countdown_shows_nine_minus_the_rounded_seconds(float seconds, string shown)
    {
        // For 1.5 the loop takes 15 frames of 0.1 s; 1.5 rounds to 2 and 9 - 2 gives "7". For 9.2
        // the result is zero, which is shown as an empty text.
        fx.Host.DeltaTime = 0.1f;
        var ads = NewImage();
        Assert.False(ads.adsImage!.Enabled);
        Assert.True(ads.noAdsGroup!.ActiveSelf);
        // The first step ran with the frame that started the routine; each frame adds one tenth.
        fx.Host.Step((int)MathF.Round(seconds / 0.1f));
        Assert.Equal(seconds, ads.DeltaTimeAmount, 3);
        Assert.Equal(shown, ads.timerText!.Content);
    }

    [Fact]
    public void Without_ads_the_seam_is_asked_once_per_real_second_even_when_paused_and_reenabling_adds_no_second_chain()
    {
        var ads = NewImage();
        // Scaled time stands still here, so the polling has to count unscaled seconds. The extra
        // 0.05 s clears the third poll without reaching a fourth.
        Engine.Time.TimeScale = 0f;
        int before = api.rewardedQueries;
        fx.Host.StepSeconds(3.05f);
        Assert.Equal(3, api.rewardedQueries - before);

        // A polling chain left alive by either switch-off would add its own queries and push the
        // count above 3.
        ads.GameObject.SetActive(false);
        ads.GameObject.SetActive(true);
        ads.GameObject.SetActive(false);
        ads.GameObject.SetActive(true);
        before = api.rewardedQueries;
        fx.Host.StepSeconds(3.05f);
        Assert.Equal(3, api.rewardedQueries - before);
    }

    [Fact]
    public void Ready_ad_stops_the_polling_and_a_closed_reward_checks_again()
    {
        var ads = NewImage();
        api.rewardedReady = true;
        fx.Host.StepSeconds(1.1f);
        Assert.True(ads.adsImage!.Enabled);
        Assert.False(ads.noAdsGroup!.ActiveSelf);
        int before = api.rewardedQueries;
        fx.Host.StepSeconds(3f);
        Assert.Equal(before, api.rewardedQueries);

        api.rewardedReady = false;
        // No frame is stepped after this call: closing the reward must query at once, and
        // rewardedReady has to be false before it.
        api.CloseReward(true);
        Assert.False(ads.adsImage.Enabled);
        Assert.True(ads.DeltaTimeAmount < 0.05f); // the countdown starts over (its first step ran at once)
        Assert.Equal("9", ads.timerText!.Content);
    }
}
