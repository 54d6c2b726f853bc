/*
 * Drives the win window through its controller: open it, press multiply or continue, end the ad if
 * there is one, then step frames until the close callback has fired. The fixture's wallet starts
 * at 140 coins and already holds the default reward of 40, so the bar opens on 100 and a plain
 * continue must not add anything. Multiplying adds only the part above the plain reward. The tests
 * read the outcome from the wallet, the labels, the sweep tween and the input switch.
 */
using Core.Items;
using DovraCommon.UI.Windows;
using Engine;
using Ui.Tests.Screens.Support;
using View.LevelSetting;
using View.Windows;

namespace Ui.Tests.Screens.Win;

public sealed class WinWindowTests : IDisposable
{
    private readonly ScreensFixture fx = new(coins: 140f); // the level manager has already added the reward

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The count comes back as a function because an int in the tuple would be a copy frozen at
    /// zero. The close callback and the returned lambda share one captured local, so a later call
    /// sees later closes. Settle runs first, so the tests press buttons on a window that has
    /// finished opening.
    /// </summary>
    private (WinWindowController Controller, Func<int> Closed) Open(int reward = 40, bool isByAds = true, LevelSettingType setting = LevelSettingType.Forest)
    {
        int closed = 0;
        var controller = new WinWindowController(fx.Windows, fx.Touch, isByAds, false, reward, setting, _ => closed++);
        fx.Settle();
        return (controller, () => closed);
    }

    /// <summary>Sectors A [0, 10] x2, B [10, 20] x3, C [30, 40] x4: a shared edge and a gap.</summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(10f, 2)]
    [InlineData(15f, 3)]
    [InlineData(25f, 3)]
    [InlineData(26f, 4)]
    [InlineData(-5f, 2)]
    [InlineData(55f, 4)]
    public void SectorUnderTheArrowIsTheFirstContainingItElseTheNearest(float x, int multiplier)
    {
        // At 10 both A and B contain the point and A wins by list order. 25 lies 5 from the end of
        // B and 5 from the start of C, and the tie goes to the earlier B. 26 is 6 from B but 4
        // from C, so C wins. -5 and 55 fall outside the whole range and take the end sectors.
        var window = Open().Controller.WinWindow!;
        window.multiplierSectors = new()
        {
            new() { fromXOffset = 0f, toXOffset = 10f, multiplier = 2 },
            new() { fromXOffset = 10f, toXOffset = 20f, multiplier = 3 },
            new() { fromXOffset = 30f, toXOffset = 40f, multiplier = 4 },
        };

        Assert.Equal(multiplier, window.GetSectorByXOffset(x)!.multiplier);
    }

    [Fact]
    public void The_window_opens_on_the_balance_from_before_the_reward_and_the_arrow_sweeps()
    {
        var (controller, _) = Open(setting: LevelSettingType.City);
        var window = controller.WinWindow!;

        Assert.Equal("40", window.rewardAmount!.Content);
        // The wallet's 140 less the reward of 40.
        Assert.Equal("100", window.currencyBar!.countText!.Content);
        Assert.True(window.cityBackground!.ActiveSelf);
        Assert.False(window.forestBackground!.ActiveSelf);
        Assert.Contains("ad_rewarded_win_multiplier", fx.Api.offers);
        var seen = new HashSet<int>();
        // The set drops repeats, so only which multipliers the arrow passed matters, not how long
        // it stayed on each. The comparison is exact: a sector that is never reached fails, and so
        // does an unexpected value.
        for (int i = 0; i < 150; i++)
        {
            fx.Host.Step();
            seen.Add(window.CurrentMultiplier);
        }

        Assert.Equal(new HashSet<int> { 2, 3, 5 }, seen);
    }

    [Fact]
    public void Reward_of_hundred_times_three_adds_two_hundred_and_flies_three_hundred_with_input_off()
    {
        // The wallet goes from 140 to 200, so the balance before the reward is again 100.
        fx.Wallet.AddItem("coins", "win_level", 60f); // the reward is 100
        var (controller, closed) = Open(reward: 100);
        var window = controller.WinWindow!;
        // With the same multiplier in each sector, the result does not depend on where the arrow
        // is when the button is pressed.
        foreach (var sector in window.multiplierSectors) sector.multiplier = 3;
        fx.Host.Step(); // the arrow reads its sector again
        var changes = new List<ItemChangedInfo>();
        // Subscribed after the set-up payment above, so the list holds only what the ad grants.
        fx.Wallet.OnItemChanged += changes.Add;

        window.multiplyButton!.button!.Press();
        Assert.Equal("ad_rewarded_win_multiplier", Assert.Single(fx.Api.rewardedRequests));
        fx.Api.CloseRewarded(true);

        var change = Assert.Single(changes);
        // 100 x 3 is 300, but 100 was paid before the window opened, so 200 is added and the
        // wallet goes from 200 to 400. The label and the flight still use the full 300.
        Assert.Equal((200f, "ad_rewarded_win_multiplier"), (change.amount, change.placement));
        Assert.Equal(400f, fx.Coins);
        // The coins are already in the wallet when the ad closes, before a single frame of the
        // flight. Input stays off so that a second press cannot land meanwhile.
        Assert.False(fx.IsInputOn);
        fx.Host.StepSeconds(0.7f);
        Assert.Equal("300", window.rewardAmount!.Content);
        Assert.False(fx.IsInputOn);

        Assert.True(fx.Host.RunUntil(() => closed() == 1, 600));
        Assert.Equal("400", window.currencyBar!.countText!.Content);
        // The close callback has fired by now; settling gives the hide time to end before the
        // window and the input switch are checked.
        fx.Settle();
        Assert.True(fx.IsInputOn);
        Assert.False(window.IsAlive());
    }

    [Fact]
    public void Continue_flies_the_plain_reward_and_adds_nothing()
    {
        var (controller, closed) = Open(reward: 40);
        var window = controller.WinWindow!;
        float before = fx.Coins;

        window.continueButton!.button!.Press();
        Assert.False(fx.IsInputOn);
        Assert.True(fx.Host.RunUntil(() => closed() == 1, 600));

        Assert.Equal(before, fx.Coins);
        Assert.Empty(fx.Api.rewardedRequests);
        fx.Settle();
        Assert.True(fx.IsInputOn);
    }

    [Fact]
    public void A_failed_ad_resumes_the_sweep_and_the_window_stays()
    {
        var (controller, closed) = Open();
        var window = controller.WinWindow!;
        window.multiplyButton!.button!.Press();
        int paused = window.CurrentMultiplier;
        // The press itself pauses the sweep, before the ad has given a result, so the multiplier
        // cannot move on while the ad is open.
        Assert.False(window.MoveTween!.IsPlaying);

        fx.Api.CloseRewarded(false);

        Assert.True(window.MoveTween.IsPlaying);
        Assert.Equal(140f, fx.Coins);
        // Two more seconds would expose a close that was only delayed.
        fx.Settle(2f);
        Assert.Equal(0, closed());
        Assert.True(window.IsAlive());
    }

    [Fact]
    public void A_refused_ad_resumes_the_sweep_once_the_other_ad_closes_and_continue_still_works()
    {
        var (controller, closed) = Open();
        var window = controller.WinWindow!;
        var other = new List<bool>();
        fx.Api.ShowRewarded("another_place", other.Add); // an ad is already open

        window.multiplyButton!.button!.Press();
        Assert.False(window.MoveTween!.IsPlaying);
        fx.Api.CloseRewarded(true); // the other ad closes; ours was never shown

        Assert.Equal(new[] { true }, other);
        Assert.True(window.MoveTween.IsPlaying);
        // The true result belonged to the other placement, so it must not pay out here: the
        // balance is still 140.
        Assert.Equal(140f, fx.Coins);
        window.continueButton!.button!.Press();
        Assert.True(fx.Host.RunUntil(() => closed() == 1, 600));
    }

    [Fact]
    public void With_ads_off_multiply_grants_without_an_ad_and_continue_is_gone()
    {
        var (controller, closed) = Open(reward: 10, isByAds: false);
        var window = controller.WinWindow!;
        Assert.False(window.adsGroup!.ActiveSelf);
        Assert.False(window.continueButton!.IsShow);

        window.multiplyButton!.button!.Press();

        Assert.Empty(fx.Api.rewardedRequests);
        // The multiplier depends on where the arrow stands at the press, so only a gain is
        // checked, not an amount.
        Assert.True(fx.Coins > 140f);
        Assert.True(fx.Host.RunUntil(() => closed() == 1, 600));
    }

    [Fact]
    public void A_nothing_reward_still_closes_and_gives_input_back()
    {
        // With no coins to fly, closing must not wait for a landing, or the window would stay and
        // input would remain off.
        var (controller, closed) = Open(reward: 0);
        controller.WinWindow!.continueButton!.button!.Press();

        Assert.True(fx.Host.RunUntil(() => closed() == 1, 200));
        fx.Settle();
        Assert.True(fx.IsInputOn);
    }

    [Fact]
    public void A_multiplied_amount_shows_even_when_the_pop_curve_only_rises()
    {
        var window = Open().Controller.WinWindow!;
        // This curve climbs from 0.5 to 1 and never turns down. A text change that waited for a
        // peak in the middle would not come, yet the label must end on 123.
        window.upscaleCoinsAnimationInfo.curve = AnimationCurve.Linear(0f, 0.5f, 1f, 1f);

        window.UpdateCoinsWithAnimation(123);
        fx.Settle(1f);

        Assert.Equal("123", window.rewardAmount!.Content);
    }
}
