/*
 * Assembles a sample reward window from toolkit parts, with the scene it opens in. BuildScene
 * makes the camera and background and registers the window's template with the returned manager.
 * BuildTemplate lays out the stars, the reward and the buttons, and stores the parts needed later
 * in the window's fields. The amount is left empty in the template and set by Show, once the
 * manager opens the window.
 */
using System.Numerics;
using DovraCommon.Touch;
using DovraCommon.UI.Builders;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Counted;
using DovraCommon.UI.Layouts;
using DovraCommon.UI.Windows;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests.Toolkit;

/// <summary>A reward window made only of toolkit pieces: the window template, a row of stars, a counted reward and two buttons.</summary>
public sealed class ToolkitSampleWindow : BaseWindow
{
    /// <summary>
    /// These three are filled in by BuildTemplate. They are nullable because a window added without
    /// it has none of them.
    /// </summary>
    public CustomButton? claimButton;
    public CustomButton? doubleButton;
    public CountedElement? reward;

    /// <summary>The scene behind the window (camera, menu background, event system, touch gate) and the window's manager.</summary>
    public static WindowManager BuildScene()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.95f);

        var back = new GameObject("Background", typeof(RectTransform)).AddComponent<Canvas>();
        var scaler = back.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = WindowTemplateBuilder.ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        var picture = new GameObject("Picture", typeof(RectTransform)).AddComponent<Image>();
        picture.Transform.SetParent(back.Transform, false);
        UiBuilder.Stretch(picture.RectTransform);
        picture.Sprite = Sprite.Load("ui/menu_background");

        // The template is added to the manager's config, so asking the manager to show this window
        // type can find it.
        return Screens.ScreenStage.InputAndWindows(config => config.windowPrefabs.Add(BuildTemplate()));
    }

    public static ToolkitSampleWindow BuildTemplate()
    {
        var parts = WindowTemplateBuilder.Build<ToolkitSampleWindow>("ToolkitSampleWindow", "Level Complete!", new Vector2(920, 1080));
        var window = parts.Window;
        var content = parts.Content;

        var stars = UiBuilder.Rect("Stars", content, new Vector2(720, 220), new Vector2(0, -30), new Vector2(0.5f, 1f));
        var row = stars.GameObject.AddComponent<CustomHorizontalLayout>();
        row.rectTransform = stars;
        row.spacing = 24f;
        // The layout arranges the stars itself when it starts, which is why they are created below
        // without positions.
        row.shouldSetChildsOnStart = true;
        for (int i = 0; i < 3; i++)
        {
            // The first two stars are filled and the third is empty. The middle one is 210 wide
            // and high, the outer ones 170, so index 1 is both filled and large.
            var star = UiBuilder.Image(stars, "Star" + i, i < 2 ? "ui/star_filled" : "ui/star_empty", new Vector2(i == 1 ? 210 : 170, i == 1 ? 210 : 170));
            star.RaycastTarget = false;
        }

        UiBuilder.Label(content, "Body", "Every enemy beaten!\nYour reward:", new Vector2(760, 170), 58f, UiBuilder.Ink, new Vector2(0, 60));

        var plate = UiBuilder.Image(content, "RewardPlate", "ui/panel_inner", new Vector2(500, 160), new Vector2(0, -130));
        var price = UiBuilder.Rect("Reward", plate.Transform, new Vector2(440, 130));
        var layout = price.GameObject.AddComponent<CustomHorizontalLayout>();
        layout.rectTransform = price;
        layout.spacing = 18f;
        var counted = price.GameObject.AddComponent<CountedElement>();
        counted.icon = UiBuilder.Image(price, "Coin", "ui/coin", new Vector2(100, 100));
        counted.countText = UiBuilder.Title(price, "Amount", "", new Vector2(200, 110), 80f);
        // The counted element is given the row it sits in, because the width of the amount changes
        // with its text and the coin and number must then be arranged again.
        counted.layoutForUpdate = layout;
        counted.shouldUsePreferredWidth = true;
        counted.isFloatPrettyPrinted = true;
        // The placeholder takes the printed amount, so the reward reads with a leading plus sign.
        counted.format = "+{0}";
        window.reward = counted;

        // The buttons are 390 wide with centres at -205 and 205, so their inner edges lie at -10
        // and 10, a gap of 20.
        window.claimButton = ButtonBuilder.Wide(content, "Claim", ButtonColor.Green, "Claim", new Vector2(-205, -350), new Vector2(390, 170));
        window.doubleButton = ButtonBuilder.Wide(content, "Double", ButtonColor.Orange, "x2  <sprite=0>", new Vector2(205, -350), new Vector2(390, 170));
        // The label's sprite tag asks for index 0, so the ad icon must be the first entry in this
        // sheet.
        var sheet = new TextSpriteSheet();
        sheet.Sprites.Add(Sprite.Load("ui/icon_ad"));
        window.doubleButton.ButtonText!.SpriteSheet = sheet;
        return window;
    }

    /// <summary>
    /// The base call runs first so the window is opened before its amount is written. The reward is
    /// skipped when the field is null.
    /// </summary>
    public override void Show(string shownWindowPlacement)
    {
        base.Show(shownWindowPlacement);
        // Filled in once the copy is live, as the screens' controllers do.
        reward?.SetCount(1250);
    }
}
