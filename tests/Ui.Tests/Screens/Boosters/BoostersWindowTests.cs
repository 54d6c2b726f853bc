/*
 * Drives the boosters window through its controller, with wallet, windows and ad service coming
 * from a ScreensFixture that holds 100 coins. Open creates a level and a controller and lets the
 * fixture settle; the tests then press real buttons and read back coins, texts and sprites. Freeze
 * tests also tick the level, since the countdown follows level time. Tests for screen shapes
 * replace the fixture before opening the window.
 */
using System.Numerics;
using Core.Boosters;
using Core.Items;
using Engine;
using TestSupport.Levels;
using TestSupport.Screens;
using Ui.Tests.Screens.Support;
using View.Windows;

namespace Ui.Tests.Screens.Boosters;

public sealed class BoostersWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the screen-size tests swap in a fixture of another resolution.
    /// </summary>
    private ScreensFixture fx;

    public BoostersWindowTests() => fx = new ScreensFixture();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Returns the level manager along with the controller so that a test can tick the level behind
    /// the window. The defaults give a 30 second limit, which leaves the freeze booster usable.
    /// </summary>
    private (BoostersWindowController Controller, FakeLevelManager Level) Open(int coinsByAds = 50, float timer = 30f)
    {
        var level = new FakeLevelManager(new TestLevel(new TestLevelConfig(new[] { "S . E20" }, 5, timer)));
        var controller = new BoostersWindowController(fx.Windows, coinsByAds, level);
        fx.Settle();
        return (controller, level);
    }

    /// <summary>
    /// Height over width is about 2.17 for the first case, exactly 16:9 for the second and about
    /// 1.15 for the third. The middle one shows that the limit itself does not count as taller.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1440, 1660, false)]
    public void Buttons_move_up_only_on_screens_taller_than_nine_by_sixteen(int width, int height, bool isMoved)
    {
        // The fixture made by the constructor is released before its replacement is built; the
        // class's Dispose then releases the replacement.
        fx.Dispose();
        fx = new ScreensFixture(100f, width, height);
        var template = fx.Windows.GetWindowPrefab<BoostersWindow>()!;
        // Taken from the prefab, which gives the designed position to compare the opened window
        // with.
        float designed = template.boostersLayout!.AnchoredPosition.Y;

        var window = Open().Controller.BoostersWindow!;

        float expected = designed + (isMoved ? window.moveBoostersUpOnLongResolutions : 0f);
        Assert.Equal(expected, window.boostersLayout!.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1080, 1920)]
    public void Freeze_countdown_keeps_its_gap_above_the_buttons(int width, int height)
    {
        fx.Dispose();
        fx = new ScreensFixture(100f, width, height);
        var template = fx.Windows.GetWindowPrefab<BoostersWindow>()!;
        // Compares a difference and not a position, so the test holds whether or not the buttons
        // were moved up: both must shift by the same amount.
        float designedGap = ((RectTransform)template.freezeTimeText!.Transform).AnchoredPosition.Y - template.boostersLayout!.AnchoredPosition.Y;

        var window = Open().Controller.BoostersWindow!;

        float gap = ((RectTransform)window.freezeTimeText!.Transform).AnchoredPosition.Y - window.boostersLayout!.AnchoredPosition.Y;
        Assert.Equal(designedGap, gap, 3);
    }

    [Fact]
    public void Panel_holds_the_ad_button_first_then_one_button_per_booster_in_order()
    {
        var (controller, _) = Open();
        var layout = controller.BoostersWindow!.boostersLayout!;

        // One ad button plus three boosters. Child 0 is the ad, so booster n in BoosterButtons
        // sits at child n + 1.
        Assert.Equal(4, layout.ChildCount);
        Assert.Same(controller.CoinsByAdsButton!.Transform, layout.GetChild(0));
        Assert.Equal("+50", ((Engine.UI.Text)controller.CoinsByAdsButton.texts[0]!).Content);
        // These are the prices in coins, in the order add number, freeze, and the third booster.
        Assert.Equal(new[] { 50f, 30f, 400f }, controller.BoosterButtons.Select(b => b.ItemData.amount));
        var addNumber = layout.GetChild(1).GameObject.GetComponent<BoosterButton>()!;
        Assert.Equal("+3", ((AddNumberBoosterIcon)addNumber.boosterIcon!).addMovesTexts[0].Content);
        Assert.Contains("ad_rewarded_coins_booster", fx.Api.offers);
    }

    [Fact]
    public void Too_few_coins_show_the_not_enough_state_on_that_price_only()
    {
        var (controller, _) = Open();
        Assert.True(controller.BoosterButtons[0].IsEnough);   // 50 of 100
        Assert.False(controller.BoosterButtons[2].IsEnough);  // 400 of 100
        var layout = controller.BoostersWindow!.boostersLayout!;
        var affordable = layout.GetChild(1).GameObject.GetComponent<BoosterButton>()!;
        var tooDear = layout.GetChild(3).GameObject.GetComponent<BoosterButton>()!;
        Assert.Same(affordable.button!.normalSprite, affordable.button.buttonImage!.Sprite);
        // Only requires that the sprite has left its normal state, without naming the one shown
        // instead.
        Assert.NotSame(tooDear.button!.normalSprite, tooDear.button.buttonImage!.Sprite);
    }

    [Fact]
    public void A_failed_coins_ad_grants_nothing_and_a_successful_one_grants_the_coins_under_its_placement()
    {
        var (controller, _) = Open(coinsByAds: 75);
        var changes = new List<ItemChangedInfo>();
        // Subscribed before either ad, so the list would also catch a grant made by the failed
        // one.
        fx.Wallet.OnItemChanged += changes.Add;

        controller.CoinsByAdsButton!.button!.Press();
        fx.Api.CloseRewarded(false);
        Assert.Equal(100f, fx.Coins);
        Assert.Empty(changes);

        controller.CoinsByAdsButton.button.Press();
        fx.Api.CloseRewarded(true);
        // The 100 starting coins plus the 75 passed to Open.
        Assert.Equal(175f, fx.Coins);
        var change = Assert.Single(changes);
        Assert.Equal(("ad_rewarded_coins_booster", 75f), (change.placement, change.amount));
        Assert.Equal(2, fx.Api.offers.Count(o => o == "ad_rewarded_coins_booster")); // on opening, and again after the granted ad
    }

    [Fact]
    public void Buying_the_freeze_shows_its_countdown_until_it_ends()
    {
        var (controller, level) = Open();
        var window = controller.BoostersWindow!;
        Assert.False(window.freezeTimeText!.GameObject.ActiveSelf);

        // Child 2 is the freeze button; its price of 30 takes the wallet from 100 to 70.
        window.boostersLayout!.GetChild(2).GameObject.GetComponent<BoosterButton>()!.button!.button!.Press();

        Assert.Equal(70f, fx.Coins);
        Assert.True(window.freezeTimeText.GameObject.ActiveSelf);
        Assert.Equal("Freeze: 00:05", window.freezeTimeText.Content);
        level.Test.Tick(1.5f);
        // 5 - 1.5 leaves 3.5 seconds, and the text drops the fraction.
        Assert.Equal("Freeze: 00:03", window.freezeTimeText.Content);
        // Five more seconds in one-second steps run past the 3.5 that remain.
        level.Test.Tick(1f, 5);
        Assert.False(window.freezeTimeText.GameObject.ActiveSelf);
    }

    [Fact]
    public void On_a_level_without_a_time_limit_the_freeze_button_is_locked_and_spends_nothing()
    {
        // A timer of 0 makes a level without a time limit, which leaves nothing to freeze.
        var (controller, _) = Open(timer: 0f);
        var window = controller.BoostersWindow!;
        var freeze = window.boostersLayout!.GetChild(2).GameObject.GetComponent<BoosterButton>()!;
        var addNumber = window.boostersLayout.GetChild(1).GameObject.GetComponent<BoosterButton>()!;

        freeze.button!.button!.Press();
        fx.Wallet.AddItem("coins", "test", 500f); // plenty of coins must not unlock it

        // 100 + 500 with nothing taken off shows that the earlier press did not buy anything.
        Assert.Equal(600f, fx.Coins);
        Assert.False(window.freezeTimeText!.GameObject.ActiveSelf);
        Assert.False(freeze.button.button.Interactable);
        Assert.Same(freeze.button.lockedSprite, freeze.button.buttonImage!.Sprite);
        // The lock belongs to the freeze button alone; its neighbour keeps its normal look.
        Assert.Same(addNumber.button!.normalSprite, addNumber.button.buttonImage!.Sprite);
    }
}
