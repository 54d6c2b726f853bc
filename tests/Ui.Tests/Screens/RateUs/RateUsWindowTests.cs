/*
 * Checks the rate-us popup from its first showing to its closing, including when the store page
 * may be opened. Show builds a controller on the fixture's window manager, shows the popup and
 * lets its animation run out; tests then press stars and buttons directly. Addresses go to a list
 * instead of a browser, because the constructor replaces the static Application.UrlOpener, which
 * Dispose must clear again. The flag that the popup was shown lives in the preferences, so it
 * outlasts a single controller.
 */
using DovraCommon.UI.Windows;
using Engine;
using Ui.Tests.Screens.Support;
using View.Windows;

namespace Ui.Tests.Screens.RateUs;

public sealed class RateUsWindowTests : IDisposable
{
    private const string STORE = "https://store.example/velmora";

    private readonly ScreensFixture fx = new();
    private readonly List<Uri> opened = new();

    public RateUsWindowTests() => Application.UrlOpener = opened.Add;

    public void Dispose()
    {
        Application.UrlOpener = null;
        fx.Dispose();
    }

    /// <summary>
    /// Hidden is a function because the count changes after Show has returned; a plain int in the
    /// tuple would stay at its value from that moment.
    /// </summary>
    private (RateUsWindowController Controller, Func<int> Hidden) Show(string url = STORE)
    {
        int hidden = 0;
        var controller = new RateUsWindowController(fx.Windows, url);
        controller.ShowRateUs(() => hidden++);
        fx.Settle();
        return (controller, () => hidden);
    }

    private static int Lit(RateUsWindow window)
    {
        int lit = 0;
        foreach (var star in window.starsButtonAnimation)
        {
            if (star.IsShow) lit++;
        }

        return lit;
    }

    [Fact]
    public void Showing_switches_ads_on_once_and_the_rate_button_waits_for_a_star()
    {
        var (controller, _) = Show();
        var window = controller.RateUsWindow!;

        Assert.Equal((1, 1), (fx.Api.rateUsPopups, fx.Api.banners));
        Assert.Equal(1, Preferences.GetInt(RateUsWindowController.IS_RATE_US_SHOWED, 0));
        Assert.False(window.rateButton!.IsShow);
        Assert.True(window.laterButton!.IsShow);

        window.starsButton[0].Press();
        // The rate button appears through an animation, so frames have to run before it counts as
        // shown.
        fx.Settle(0.5f);
        Assert.True(window.rateButton.IsShow);
    }

    [Fact]
    public void Tapping_the_fifth_then_the_second_star_leaves_two_lit_and_rate_only_closes()
    {
        var (controller, hidden) = Show();
        var window = controller.RateUsWindow!;

        window.starsButton[4].Press();
        fx.Settle(0.2f);
        // Lowering the rating from 5 to 2 must put out stars 3 to 5, which were lit or being lit
        // by the first tap.
        window.starsButton[1].Press();
        fx.Settle(1f);

        Assert.Equal(2, window.CurrentRate);
        Assert.Equal(2, Lit(window));
        window.rateButton!.button!.Press();
        fx.Settle();
        Assert.Empty(opened);
        Assert.Equal(1, hidden());
        Assert.False(window.IsAlive());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Only_ratings_above_three_open_the_store_page(int rating, bool isOpened)
    {
        var window = Show().Controller.RateUsWindow!;
        // Ratings count from 1 and the star array from 0, so rating 4 presses index 3.
        window.starsButton[rating - 1].Press();
        fx.Settle(0.6f);
        window.rateButton!.button!.Press();

        Assert.Equal(isOpened ? new[] { new Uri(STORE) } : Array.Empty<Uri>(), opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=x")]
    [InlineData("not an address")]
    public void A_store_address_that_is_not_a_web_address_is_never_opened(string url)
    {
        var window = Show(url).Controller.RateUsWindow!;
        // The top rating would open a valid address, so the address alone decides the outcome
        // here.
        window.starsButton[4].Press();
        fx.Settle(0.6f);
        window.rateButton!.button!.Press();
        Assert.Empty(opened);
    }

    [Fact]
    public void Once_shown_it_never_shows_again_and_the_callback_runs_at_once()
    {
        var (first, _) = Show();
        first.RateUsWindow!.laterButton!.button!.Press();
        fx.Settle();

        // A new controller has no state of its own from the first showing, so it can only learn of
        // it from the stored preference.
        var second = new RateUsWindowController(fx.Windows, STORE);
        int called = 0;
        Assert.False(second.ShouldShowRateUs);
        second.ShowRateUs(() => called++);

        // No frames are played before this check, so the callback must have run inside ShowRateUs
        // itself.
        Assert.Equal(1, called);
        Assert.Null(second.RateUsWindow);
        Assert.Equal(1, fx.Api.rateUsPopups);
        Assert.Empty(EngineObject.FindObjectsOfType<RateUsWindow>());
    }
}
