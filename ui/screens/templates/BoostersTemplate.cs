/*
 * Builds in code the boosters panel and the templates it draws on. Build lays out the row and the
 * freeze countdown, then stores one coins button and one booster button on the window as prefabs.
 * BuildConfigs is called separately and makes the asset that pairs each booster type with an icon
 * template and a description getter. The two sides meet in size: the 140 by 140 icons match the
 * icon parent inside the booster button.
 */
using System.Numerics;
using Core.Boosters;
using DovraCommon.Extensions;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Counted;
using DovraCommon.UI.Layouts;
using Engine;
using Engine.UI;
using QuarnConfigs.Boosters;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>The boosters panel along the bottom edge, its two button templates and the booster icons.</summary>
public static class BoostersTemplate
{
    /// <summary>
    /// Sets both button templates and the row's height; the positions inside the buttons are fixed
    /// numbers and do not follow a change here.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(236f, 236f);

    public static BoostersWindow Build()
    {
        var window = Window<BoostersWindow>("BoostersWindow", 11);
        var root = SafeArea(window.Transform);
        var bottom = new Vector2(0.5f, 0f);
        // Centred 210 above the bottom edge, the row covers 92 to 328. Its 1040 width holds four
        // buttons: 4 x 236 plus 3 gaps of 22 is 1010.
        var row = Rect(root, "Boosters", new Vector2(0f, 210f), new Vector2(1040f, ButtonSize.Y), bottom);
        var layout = row.GameObject.AddComponent<CustomHorizontalLayout>();
        layout.rectTransform = row;
        layout.spacing = 22f;
        layout.anchorType = AnchorType.MiddleCenter;
        window.boostersLayout = row;
        window.moveBoostersUpOnLongResolutions = 90f;
        var rowPop = Pop(row.GameObject, 0.32f, 0.2f, 0.1f);

        // Covers 360 to 440 above the edge, clear of the row's top at 328 and inside the 460
        // footer band.
        var freeze = Label(root, "FreezeTime", "Freeze: 00:00", new Vector2(0f, 400f), new Vector2(700f, 80f), 58f, Ice, Navy, anchor: bottom);
        window.freezeTimeText = freeze;
        // The buttons and the freeze countdown above them, with a little air below the board's bottom row.
        window.footerArea = EdgeBand(root, "FooterArea", 460f, false);
        window.freezeTimeConvert = TimeConvert.Minutes | TimeConvert.Seconds;
        window.coinsByAdsButtonPrefab = BuildCoinsByAdsButton();
        window.boosterButtonPrefab = BuildBoosterButton();
        window.animations = new BaseAnimationList(rowPop);
        return window;
    }

    /// <summary>
    /// Made without a parent, because the window keeps it as a template. The amount label is handed
    /// over through the button's text array, and its "+0" is a starting text.
    /// </summary>
    public static AddCurrencyButton BuildCoinsByAdsButton()
    {
        var button = Button<AddCurrencyButton>(null, "CoinsByAdsButton", "ui/button_green", Vector2.Zero, ButtonSize, null, true, false);
        var rect = (RectTransform)button.Transform;
        Image(rect, "AdIcon", "ui/icon_ad", new Vector2(0f, 40f), new Vector2(110f, 110f));
        button.currencyImage = Image(rect, "Coin", "ui/coin", new Vector2(-52f, -62f), new Vector2(70f, 70f));
        var amount = Label(rect, "Amount", "+0", new Vector2(26f, -60f), new Vector2(130f, 70f), 50f, Color.White, Hex(0x23772E));
        button.texts = new Text?[] { amount };
        return button;
    }

    public static BoosterButton BuildBoosterButton()
    {
        var rect = Rect(null, "BoosterButton", Vector2.Zero, ButtonSize);
        var go = rect.GameObject;
        var image = go.AddComponent<Image>();
        image.Sprite = Engine.Rendering.Sprite.Load("ui/button_blue");
        image.Type = ImageType.Sliced;
        var engineButton = go.AddComponent<Button>();
        // Switched off so the engine's own tint or sprite swap does not work against the sprites
        // and press scaling set on the custom button.
        engineButton.Transition = SelectableTransition.None;
        var custom = go.AddComponent<DovraCommon.UI.Buttons.CustomButton>();
        custom.button = engineButton;
        custom.buttonImage = image;
        custom.rectTransform = rect;
        // Read back from the image, so the image must have its sprite before this line.
        custom.normalSprite = image.Sprite;
        custom.lockedSprite = Engine.Rendering.Sprite.Load("ui/button_grey");
        custom.shouldUsePressedScaleAnimation = true;
        var boosterButton = go.AddComponent<BoosterButton>();
        boosterButton.button = custom;
        boosterButton.boosterIconParent = Rect(rect, "IconParent", new Vector2(0f, 38f), new Vector2(140f, 140f));

        // The pill covers -101 to -31 and the icon parent above it starts at -32, so growing
        // either one makes them overlap.
        var price = Rect(rect, "Price", new Vector2(0f, -66f), new Vector2(200f, 72f));
        Image(price, "Back", "ui/badge_pill", Vector2.Zero, new Vector2(190f, 70f), true, Navy);
        var counted = price.GameObject.AddComponent<CountedElement>();
        counted.rectTransform = price;
        counted.icon = Image(price, "Coin", "ui/coin", new Vector2(-56f, 2f), new Vector2(62f, 62f));
        counted.countText = Label(price, "Count", "0", new Vector2(22f, 2f), new Vector2(120f, 64f), 46f, Color.White, Ink);
        counted.isFloatPrettyPrinted = true;
        boosterButton.countedItem = counted;
        return boosterButton;
    }

    /// <summary>The icon templates of the three boosters, and the view configs that point at them.</summary>
    public static BoostersConfigs BuildConfigs()
    {
        var configs = Engine.ConfigAsset.Create<BoostersConfigs>();
        // This icon carries a number label, so it has its own builder; the other two boosters
        // share BuildIcon and the simple description getter.
        configs.boosterViewConfigs.Add(new BoosterViewConfig
        {
            boosterType = BoosterType.AddNumber,
            boosterName = "AddNumber",
            boosterIcon = BuildAddNumberIcon(),
            descriptionGetter = new AddNumberBoosterDescriptionGetter(),
        });
        configs.boosterViewConfigs.Add(new BoosterViewConfig
        {
            boosterType = BoosterType.FreezeTimer,
            boosterName = "FreezeTimer",
            boosterIcon = BuildIcon("FreezeTimerIcon", "ui/booster_freeze"),
            descriptionGetter = new SimpleBoosterDescriptionGetter(),
        });
        configs.boosterViewConfigs.Add(new BoosterViewConfig
        {
            boosterType = BoosterType.RightPath,
            boosterName = "RightPath",
            boosterIcon = BuildIcon("RightPathIcon", "ui/booster_path"),
            descriptionGetter = new SimpleBoosterDescriptionGetter(),
        });
        return configs;
    }

    private static BoosterIcon BuildIcon(string name, string sprite)
    {
        // The root must be created with a RectTransform, or the cast below would throw.
        var root = GameObject.CreateTemplate(name, typeof(RectTransform));
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(140f, 140f);
        Image(rect, "Picture", sprite, Vector2.Zero, new Vector2(140f, 140f));
        return root.AddComponent<BoosterIcon>();
    }

    private static AddNumberBoosterIcon BuildAddNumberIcon()
    {
        var root = GameObject.CreateTemplate("AddNumberIcon", typeof(RectTransform));
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(140f, 140f);
        var art = Rect(rect, "Art", Vector2.Zero, new Vector2(140f, 140f));
        Image(art, "Picture", "ui/booster_add", Vector2.Zero, new Vector2(140f, 140f));
        // Centred at (46, 46), the badge reaches 89 to the right and 76 up, past the art's edge at
        // 70, so it hangs over the corner.
        var badge = Rect(art, "Badge", new Vector2(46f, 46f), new Vector2(86f, 60f));
        Image(badge, "Back", "ui/badge_pill", Vector2.Zero, new Vector2(86f, 60f), true, Hex(0xFF9F1C));
        var number = Label(badge, "Added", "+0", new Vector2(0f, 2f), new Vector2(80f, 56f), 40f, Color.White, Hex(0x9A5A00));
        var icon = root.AddComponent<AddNumberBoosterIcon>();
        icon.mainRectTransform = rect;
        // Equals the width the art is laid out at, so the two must change together.
        icon.referenceWidth = 140f;
        // The art is a layer below the root, so picture and badge can be scaled together while the
        // root keeps its size.
        icon.scaledParents.Add(art);
        icon.addMovesTexts = new[] { number };
        return icon;
    }
}
