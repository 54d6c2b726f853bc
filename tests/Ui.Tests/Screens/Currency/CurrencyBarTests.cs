/*
 * Tests the currency bar against a real wallet, including the flying coins that count it up. Each
 * bar is a copy of the template placed on the shared canvas, and a controller ties it to the
 * wallet's coins. While coins fly, the controller is unsubscribed and the flight moves the number;
 * at the end it is subscribed again and shows the stored total. The last test covers the
 * currencies config on its own.
 */
using System.Numerics;
using Core.Currency;
using DovraCommon.UI.Fly;
using Engine;
using Engine.UI;
using QuarnConfigs.Currency;
using Ui.Tests.Screens.Support;
using View.Windows;
using View.Windows.Templates;

namespace Ui.Tests.Screens.Currency;

public sealed class CurrencyBarTests : IDisposable
{
    /// <summary>
    /// Starting from zero means that each total below is the sum of what the test itself adds.
    /// </summary>
    private readonly ScreensFixture fx = new(coins: 0f);
    private readonly Canvas canvas;

    public CurrencyBarTests()
    {
        canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>()!;
    }

    public void Dispose() => fx.Dispose();

    private CurrencyBar Bar() => EngineObject.Instantiate(CurrencyBarTemplate.Build(null!, Vector2.Zero), canvas.Transform, false);

    [Fact]
    public void Twenty_five_coins_with_ten_flying_add_two_each_and_end_on_the_stored_total()
    {
        var controller = new CurrencyBarController(Bar(), CurrencyKey.Coins, fx.Wallet, null, true);
        fx.Wallet.AddItem("coins", "win_level", 25f);
        // The reward is already in the wallet, so the bar is detached and wound back to 0 before
        // the flight; otherwise it would start on the final amount.
        controller.StopSubscribing();
        controller.SetAmount(0f);
        // 25 coins over at most 10 elements give 2 each in whole numbers, with 5 left over for the
        // end.
        var config = new FlyAnimationConfig { maxFlyElementsCount = 10, delayBetweenItemsToEndFly = 0.1f };
        var counts = new List<float>();
        bool ended = false;
        using var flying = new CurrencyFlying(config, WinTemplate.BuildFlyingCoin(), canvas.Transform, controller);

        flying.Start(25, true, new Vector3(100f, 100f, 0f), () => ended = true);
        fx.Wallet.AddItem("coins", "elsewhere", 5f); // does not move the bar while the coins fly
        Assert.Equal(0f, controller.CurrentAmount);
        Assert.Equal(10, flying.FlyAnimationController.CurrentFlyingItemsCount);
        Assert.True(fx.Host.RunUntil(() =>
        {
            // Records a value only when it differs from the last, so frames without a landing add
            // nothing to the list.
            if (counts.Count == 0 || counts[^1] != controller.CurrentAmount) counts.Add(controller.CurrentAmount);
            return ended;
        }, 600));

        // The starting 0 and nine landings of 2. The tenth value is the last one checked here,
        // because the end of the flight jumps to the stored total.
        Assert.Equal(new[] { 0f, 2f, 4f, 6f, 8f, 10f, 12f, 14f, 16f, 18f }, counts.Take(10));
        // 25 from the reward plus the 5 added in flight, so the bar ends on the wallet's total and
        // not on the sum of the flown coins.
        Assert.Equal(30f, controller.CurrentAmount);
        Assert.True(controller.IsSubscribed);
        fx.Wallet.AddItem("coins", "test", 1f);
        Assert.Equal("31", controller.CurrencyBar.countText!.Content);
    }

    [Fact]
    public void Nothing_to_fly_ends_at_once()
    {
        var controller = new CurrencyBarController(Bar(), CurrencyKey.Coins, fx.Wallet, null, true);
        bool ended = false;
        using var flying = new CurrencyFlying(new FlyAnimationConfig(), WinTemplate.BuildFlyingCoin(), canvas.Transform, controller);

        flying.Start(0, true, Vector3.Zero, () => ended = true);

        // No frame has been stepped, so the callback must have run inside Start.
        Assert.True(ended);
        Assert.True(controller.IsSubscribed);
    }

    [Fact]
    public void An_offset_shifts_what_the_bar_shows_and_the_last_one_stays_for_later_changes()
    {
        fx.Wallet.AddItem("coins", "test", 100f);
        var controller = new CurrencyBarController(Bar(), CurrencyKey.Coins, fx.Wallet, fx.Currencies, true);
        Assert.Same(fx.Currencies.GetView(CurrencyKey.Coins)!.Icon, controller.CurrencyBar.IconSprite);

        // The wallet holds 100, so the bar shows 100 - 40 = 60.
        controller.SetAdditionalAmount(-40f);
        Assert.Equal(60f, controller.CurrentAmount);
        controller.SetAdditionalAmount(-10f);
        Assert.Equal(50f, controller.CurrentAmount); // added to what the bar shows
        fx.Wallet.AddItem("coins", "test", 5f);
        // 105 in the wallet with the last offset of -10; the earlier -40 no longer counts.
        Assert.Equal(95f, controller.CurrentAmount); // later updates use the last offset

        controller.Dispose();
        fx.Wallet.AddItem("coins", "test", 5f);
        // The wallet now holds 110, but a disposed controller no longer follows it.
        Assert.Equal(95f, controller.CurrentAmount);
    }

    [Fact]
    public void A_key_without_an_entry_gets_and_keeps_an_empty_view()
    {
        var config = ScreenTemplates.BuildCurrenciesConfig();
        var view = config.GetView("gems")!;
        Assert.Null(view.Icon);
        Assert.Equal("", view.ItemKey);
        Assert.Same(view, config.GetView("gems"));
        // Asking for "gems" twice has not added it to the list of item keys.
        Assert.Equal(new[] { "coins" }, config.GetAllItemKeys());
        Assert.Equal("coins", config.GetView(CurrencyKey.Coins)!.ItemKey);
    }
}
