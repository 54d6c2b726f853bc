/*
 * Checks the price and amount widgets: CountedElement, which shows an icon with a formatted
 * number, and CurrencyButton, which CurrencyButtonController keeps in step with an ItemsStorage.
 * PriceButton builds a button that contains a counted element, and a controller is then created
 * over it with a price. The tests change the storage or the price and read the sprites, colors and
 * texts straight away, without stepping a frame. The fixture owns the canvas and host, and is
 * disposed after each test.
 */
using System.Numerics;
using Core.Currency;
using Core.Items;
using Core.Name;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Counted;
using Engine;
using Engine.Rendering;
using Engine.UI;
using QuarnConfigs.Currency;

namespace Ui.Tests.Toolkit.Counted;

public sealed class CountedElementTests : IDisposable
{
    /// <summary>
    /// Serves as both the view container and the single view in it: every lookup returns this same
    /// object, so the key asked for makes no difference.
    /// </summary>
    private sealed class Coins : ICurrencyViewData, ICurrenciesViewContainer
    {
        public string ItemKey => "coins";
        public NameContainer ItemName { get; } = new("Coins");
        public Sprite? Icon { get; } = Sprite.CreatePlaceholder("coin");
        public ICurrencyViewData? GetView(Item item) => this;
        public ICurrencyViewData? GetView(CurrencyKey currencyKey) => this;
        public ICurrencyViewData? GetView(string key) => this;
        public string[] GetAllItemKeys() => new[] { "coins" };
    }

    private readonly ToolkitFixture fx = new();
    /// <summary>
    /// Two separate sprite objects, compared by reference in the tests to tell the unlocked look
    /// from the locked one.
    /// </summary>
    private readonly Sprite normal = Sprite.CreatePlaceholder("button_green");
    private readonly Sprite locked = Sprite.CreatePlaceholder("button_grey");

    public void Dispose() => fx.Dispose();

    private CountedElement Counted(Transform parent)
    {
        var root = ToolkitFixture.Rect(parent, "Price", new Vector2(200, 80));
        // The object stays inactive while the component is added and its fields are filled, so
        // that it wakes with the icon and text already in place.
        root.GameObject.SetActive(false);
        var counted = root.GameObject.AddComponent<CountedElement>();
        counted.icon = ToolkitFixture.Rect(root, "Icon", new Vector2(60, 60), default, typeof(Image)).GetComponent<Image>();
        counted.countText = ToolkitFixture.Rect(root, "Amount", new Vector2(100, 60), default, typeof(Text)).GetComponent<Text>();
        root.GameObject.SetActive(true);
        return counted;
    }

    private CurrencyButton PriceButton()
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "Buy", new Vector2(300, 120), default, typeof(Image), typeof(Button));
        rect.GameObject.SetActive(false);
        var custom = rect.GameObject.AddComponent<CustomButton>();
        // Called before the sprites are assigned, so the test's own sprites stand whatever the
        // defaults put there.
        custom.FillDesignDefaults();
        custom.normalSprite = normal;
        custom.lockedSprite = locked;
        var currency = rect.GameObject.AddComponent<CurrencyButton>();
        currency.button = custom;
        currency.freeText = ToolkitFixture.Rect(rect, "Free", new Vector2(200, 60), default, typeof(Text)).GetComponent<Text>();
        currency.countedItem = Counted(rect);
        currency.notEnoughPriceTextColor = Color.Red;
        currency.normalPriceTextColor = Color.White;
        rect.GameObject.SetActive(true);
        return currency;
    }

    /// <summary>
    /// A price of 0 is met by an empty storage. The free label replaces the whole counted element,
    /// which is switched off rather than showing "0".
    /// </summary>
    [Fact]
    public void Free_price_shows_the_free_label_and_looks_unlocked()
    {
        var button = PriceButton();
        var storage = new ItemsStorage();
        using var controller = new CurrencyButtonController(button, storage, new Coins(), new ItemData("coins", 0f), null, true);

        Assert.True(button.freeText!.Enabled);
        Assert.False(button.CountedItem!.GameObject.ActiveSelf);
        Assert.Same(normal, button.Button!.Image!.Sprite);
    }

    /// <summary>
    /// The comparison includes equality: 50 stored against a price of 50 is enough, 49.9 is not.
    /// The text reads "50" in both cases because it shows the price, not the stored amount.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(49.9f, false)]
    public void Price_is_affordable_from_an_equal_amount(float stored, bool enough)
    {
        var button = PriceButton();
        var storage = new ItemsStorage();
        storage.AddItem("coins", "test", stored);
        using var controller = new CurrencyButtonController(button, storage, new Coins(), new ItemData("coins", 50f), null, true);

        Assert.Equal(enough, controller.IsEnough);
        Assert.Same(enough ? normal : locked, button.Button!.Image!.Sprite);
        Assert.Equal(enough ? Color.White : Color.Red, button.CountedItem!.CountText!.Color);
        Assert.Equal("50", button.CountedItem.CountText.Content);
        Assert.False(button.freeText!.Enabled);
    }

    [Fact]
    public void Reaching_the_price_unlocks_in_the_same_notification_and_clicks_worked_throughout()
    {
        var button = PriceButton();
        var storage = new ItemsStorage();
        int clicks = 0;
        using var controller = new CurrencyButtonController(button, storage, new Coins(), new ItemData("coins", 30f), () => clicks++, true);
        Assert.Same(locked, button.Button!.Image!.Sprite);

        // The point has to fall on the button's rectangle. The click is counted although the
        // button shows its locked sprite, so locking is only a look here and the callback still
        // runs.
        fx.Host.Click(new Vector2(270, 480));
        Assert.Equal(1, clicks);
        storage.AddItem("coins", "test", 30f);
        // Read with no Step after AddItem, so the controller must react inside the storage's own
        // change notification, not on a later frame.
        Assert.Same(normal, button.Button.Image.Sprite);
        Assert.Equal(Color.White, button.CountedItem!.CountText!.Color);

        // Changing the price to 0 on a live controller must switch to the free view without
        // building a new one.
        controller.UpdateItem(new ItemData("coins", 0f));
        Assert.True(button.freeText!.Enabled);
        Assert.True(controller.IsEnough);
    }

    /// <summary>
    /// Pretty printing shortens 1500 to 1.5K before it goes into the format. Without it the number
    /// is written plainly, and a whole float such as 12 gets no decimals.
    /// </summary>
    [Theory]
    [InlineData(true, 1500f, "x1.5K")]
    [InlineData(false, 12f, "x12")]
    [InlineData(false, 2.5f, "x2.5")]
    public void Amount_text_follows_the_format(bool pretty, float amount, string expected)
    {
        var counted = Counted(fx.Canvas.Transform);
        counted.isFloatPrettyPrinted = pretty;
        counted.SetFormat("x{0}");
        counted.SetCount(amount);
        Assert.Equal(expected, counted.CountText!.Content);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]  // twice as wide as allowed: icon and text at half
    [InlineData(1.5f, 1f, 1f)]      // within the limit: designed icon, preferred text width
    public void Width_fitting_shrinks_the_icon_when_the_text_passes_the_maximum(float limitOfPreferred, float iconFactor, float textOfPreferred)
    {
        var counted = Counted(fx.Canvas.Transform);
        counted.countText!.FontSize = 40f;
        counted.SetCount(123456);
        // Measured before fitting is switched on, so the limit can be given as a share of the real
        // text width, whatever the font's metrics are.
        float preferred = counted.countText.PreferredWidth;

        counted.shouldUsePreferredWidth = true;
        counted.maxTextWidth = preferred * limitOfPreferred;
        // The same number is set again because the fitting is applied when a count is set, and the
        // limits have only just changed. With a limit of half the preferred width, the text gets
        // that half and the 60-wide icon shrinks by the same factor to 30.
        counted.SetCount(123456);

        Assert.Equal(60f * iconFactor, counted.IconRectTransform!.Size.X, 2);
        Assert.Equal(preferred * textOfPreferred, counted.countText.RectTransform.Size.X, 2);
    }
}
