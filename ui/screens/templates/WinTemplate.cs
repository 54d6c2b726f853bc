/*
 * Builds the win window and the coin image it uses for flying rewards. Build lays the panel,
 * trophy, reward, multiplier gauge and buttons inside one content block that pops as a whole,
 * while the veil fades and the coin bar stays outside that block. The Sectors table drives both
 * the gauge's pictures and the ranges handed to the window, so what is drawn and what is scored
 * come from the same rows. The remaining assignments give the window its timings, curves and fly
 * settings.
 */
using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Fly;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>The win window: trophy and stars, its title on a ribbon, the reward, the multiplier gauge with its arrow, multiply and continue.</summary>
public static class WinTemplate
{
    /// <summary>The gauge from left to right: (multiplier, sprite); each sector is 160 units wide.</summary>
    private static readonly (int Multiplier, string Sprite)[] Sectors =
    {
        (2, "ui/multiplier_x2"), (3, "ui/multiplier_x3"), (5, "ui/multiplier_x5"), (3, "ui/multiplier_x3"), (2, "ui/multiplier_x2"),
    };

    /// <summary>
    /// The gauge's width, the sector pictures and the scoring ranges all derive from this: five
    /// sectors make 800 units, and the back plate adds 20 on each side.
    /// </summary>
    public const float SECTOR_WIDTH = 160f;

    public static WinWindow Build()
    {
        var window = Window<WinWindow>("WinWindow", 20);
        var root = window.Transform;
        var veil = Veil(root);
        // Fade takes the veil's current alpha, 0.62 from Shade, as its end value, so the colour
        // has to be set before this call.
        var veilFade = Fade(veil);

        // The panel and the trophy over it stand below the coin bar, whole on any screen.
        var content = Rect(ModalFrame(root, new Vector2(940f, 1380f), 210f), "Content", new Vector2(0f, -40f), new Vector2(940f, 1300f));
        var contentPop = Pop(content.GameObject, 0.36f, 0.2f);
        Panel(content, "Panel", new Vector2(0f, -40f), new Vector2(920f, 1180f));
        // Both cards fill the same rectangle and neither is hidden here; the window gets each
        // one's object separately.
        window.cityBackground = Image(content, "CityCard", "settings/city_card", new Vector2(0f, 205f), new Vector2(620f, 350f)).GameObject;
        window.forestBackground = Image(content, "ForestCard", "settings/forest_card", new Vector2(0f, 205f), new Vector2(620f, 350f)).GameObject;
        Image(content, "Rays", "ui/rays", new Vector2(0f, 610f), new Vector2(560f, 560f), false, new Color(1f, 0.95f, 0.7f, 0.55f));
        Image(content, "StarLeft", "ui/star_filled", new Vector2(-210f, 600f), new Vector2(120f, 120f));
        Image(content, "StarRight", "ui/star_filled", new Vector2(210f, 600f), new Vector2(120f, 120f));
        Image(content, "Trophy", "ui/trophy", new Vector2(0f, 610f), new Vector2(200f, 220f));
        // The trophy's foot is a plate: three small stars fill it, as a won level earns them.
        for (int i = -1; i <= 1; i++)
        {
            Image(content, "PlateStar" + (i + 1), "ui/star_filled", new Vector2(30f * i, 535f), new Vector2(30f, 30f));
        }

        var title = Image(content, "TitleRibbon", "ui/ribbon", new Vector2(0f, 420f), new Vector2(720f, 150f));
        LocalizedLabel(title.Transform, "Title", "winwindow_title", "Level complete!", new Vector2(0f, 14f), new Vector2(560f, 80f), 56f, Color.White, Ink);

        // The back, coin and amount are children of this rectangle, so scaling it moves them as
        // one; it is also the point the coins fly from.
        var reward = Rect(content, "Reward", new Vector2(0f, 30f), new Vector2(520f, 150f));
        Image(reward, "Back", "ui/badge_pill", Vector2.Zero, new Vector2(480f, 136f), true, Navy);
        Image(reward, "Coin", "ui/coin", new Vector2(-160f, 4f), new Vector2(120f, 120f));
        window.rewardAmount = Label(reward, "Amount", "0", new Vector2(50f, 6f), new Vector2(300f, 120f), 96f, Gold, Ink);
        window.upscaleCoinsTransform = reward;
        // The curve starts and ends at 1, so the reward returns to its normal size; the peak of
        // 1.35 comes at 45% of 0.45 seconds, about 0.2 seconds in.
        window.upscaleCoinsAnimationInfo = new()
        {
            duration = 0.45f,
            curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.45f, 1.35f), new Keyframe(1f, 1f)),
        };
        window.startFlyingPoint = reward;

        var gauge = Rect(content, "Multiplier", new Vector2(0f, -185f), new Vector2(SECTOR_WIDTH * Sectors.Length + 40f, 140f));
        Image(gauge, "Back", "ui/multiplier_back", Vector2.Zero, new Vector2(SECTOR_WIDTH * Sectors.Length + 40f, 132f), true);
        // Offsets are measured from the gauge's centre, so the first sector starts at -400.
        float left = -SECTOR_WIDTH * Sectors.Length / 2f;
        for (int i = 0; i < Sectors.Length; i++)
        {
            // The starts are -400, -240, -80, 80 and 240, which puts the x5 sector at -80 to 80,
            // around the centre.
            float from = left + SECTOR_WIDTH * i;
            // The picture is 8 units narrower than its sector to leave a visible gap; the range
            // below keeps the full width.
            Image(gauge, "Sector" + i, Sectors[i].Sprite, new Vector2(from + SECTOR_WIDTH / 2f, 0f), new Vector2(SECTOR_WIDTH - 8f, 100f));
            // Neighbouring ranges touch without a gap: -240 ends the first and begins the second,
            // so a position on a border belongs to both and the reader of this list settles which
            // one counts.
            window.multiplierSectors.Add(new WinWindow.SectorInfo { fromXOffset = from, toXOffset = from + SECTOR_WIDTH, multiplier = Sectors[i].Multiplier });
        }

        window.multiplierParent = gauge;
        // The same offset as the arrow's own starting position on the next line; change the two
        // together.
        window.multiplierMoveCircleOffset = new Vector2(0f, 92f);
        window.multiplierArrow = Image(gauge, "Arrow", "ui/multiplier_pointer", new Vector2(0f, 92f), new Vector2(84f, 98f)).Transform;
        window.moveArrowAnimationInfo = Timing(1.1f, Ease.InOutSine);

        // Built without a pop of its own, so it appears with the content block, unlike the
        // continue button, which keeps the kit's default pop.
        var multiply = Button<CustomButton>(content, "MultiplyButton", "ui/button_orange", new Vector2(0f, -372f), new Vector2(620f, 165f), null, true, false);
        ButtonLabel(multiply, "winwindow_multiply", "Multiply", 66f, Hex(0x9A5A00), new Vector2(0f, 8f));
        // The ad mark sits on the button's corner, so the label stays centred when ads are off.
        var ads = Rect(multiply.Transform, "AdsGroup", new Vector2(-270f, 62f), new Vector2(110f, 110f));
        Image(ads, "Back", "ui/button_round_blue", Vector2.Zero, new Vector2(110f, 115f));
        Image(ads, "AdIcon", "ui/icon_ad", new Vector2(0f, 6f), new Vector2(70f, 70f));
        // The plate and the icon share this parent, so the window can switch the whole mark
        // through one object.
        window.adsGroup = ads.GameObject;
        window.multiplyButton = multiply;

        var next = Button<CustomButton>(content, "ContinueButton", "ui/button_green", new Vector2(0f, -550f), new Vector2(460f, 135f));
        ButtonLabel(next, "winwindow_continue", "Continue", 56f, Hex(0x23772E));
        window.continueButton = next;

        // Exactly over the header's bar and at once, so the player sees one bar: the header's, then this one.
        window.currencyBar = CurrencyBarTemplate.Build(SafeArea(root), new Vector2(0f, -140f), new Vector2(0.5f, 1f));

        window.flyingImage = BuildFlyingCoin();
        // A coin's scale is set to go from 0.6 to 1 before the flight and then to 0.7. The flight
        // and the final shrink share 0.6 seconds and the same easing; change them together to keep
        // them in step.
        window.flyAnimationConfig = new FlyAnimationConfig
        {
            maxFlyElementsCount = 12,
            minMaxBezierOffset = new DovraCommon.CustomTypes.MinMaxType.MinMaxVector3(new Vector3(-220f, -60f, 0f), new Vector3(220f, 220f, 0f)),
            startFlyPositionOffsets = new DovraCommon.CustomTypes.MinMaxType.MinMaxVector3(new Vector3(-110f, -80f, 0f), new Vector3(110f, 80f, 0f)),
            moveToStartFlyPositionAnimationInfo = Timing(0.25f, Ease.OutQuad),
            moveToEndPositionAnimationInfo = Timing(0.6f, Ease.InQuad),
            delayBetweenItemsToSetStartPosition = 0.02f,
            delayBetweenItemsToEndFly = 0.06f,
            delayBeforeFlyToEnd = 0.1f,
            startScale = 0.6f,
            beforeFlyToEndScale = 1f,
            endScale = 0.7f,
            beforeFlyToEndScaleAnimationInfo = Timing(0.2f, Ease.OutBack),
            endScaleAnimationInfo = Timing(0.6f, Ease.InQuad),
        };
        window.simpleClaimFlyDelay = 0f;
        // Equal to the length of the reward's scale animation above, so lengthening that one calls
        // for a look at this delay too.
        window.rewardClaimFlyDelay = 0.45f;
        window.delayForHideAfterAnimation = 1f;
        window.animations = new BaseAnimationList(veilFade, contentPop);
        return window;
    }

    /// <summary>One flying coin: an image the pool copies under the window.</summary>
    public static Image BuildFlyingCoin()
    {
        // With no parent the coin stays outside the window's hierarchy, as a template of its own;
        // the image helper leaves it deaf to taps.
        var coin = Image(null, "FlyingCoin", "ui/coin", Vector2.Zero, new Vector2(100f, 100f));
        return coin;
    }
}
