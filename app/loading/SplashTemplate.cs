/*
 * Builds the splash hierarchy in code and registers it as a resource template, so that
 * SplashScreenController can load and instantiate it by path. EnsureRegistered is the entry point
 * and must run before such a controller awakes, or the controller finds no template. Build creates
 * the root and its children, then hands their components to a SplashScreen, whose Start reads them
 * on the instance.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Loading;

/// <summary>The splash loader's packaged template: the game's logo on its background, a progress bar and its percentage.</summary>
public static class SplashTemplate
{
    public static readonly Color Background = new(0.13f, 0.17f, 0.26f);

    /// <summary>Registers the template under <see cref="SplashScreenController.SPLASH_SCREEN_PATH"/> unless it already is.</summary>
    public static void EnsureRegistered()
    {
        // The lookup makes repeated calls harmless: the template is built only while nothing is
        // registered under the path.
        if (Resources.TryLoad<GameObject>(SplashScreenController.SPLASH_SCREEN_PATH) == null)
        {
            Resources.RegisterTemplate(SplashScreenController.SPLASH_SCREEN_PATH, Build().GameObject);
        }
    }

    public static SplashScreen Build()
    {
        var root = GameObject.CreateTemplate("SplashScreen", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasGroup));
        var canvas = root.GetComponent<Canvas>()!;
        canvas.SortingOrder = 150;
        var scaler = root.GetComponent<CanvasScaler>()!;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        // Halfway between matching width and height, so neither dimension alone decides the scale.
        scaler.MatchWidthOrHeight = 0.5f;

        // Child turns raycasts off; the background turns them back on so that it catches touches
        // across the whole screen.
        var background = Child(root.Transform, "Background", "ui/white", Vector2.Zero, Vector2.Zero, ImageType.Simple, Background);
        background.RaycastTarget = true;
        var rect = background.RectTransform;
        // Anchors at opposite corners with a zero SizeDelta make the rectangle exactly as large as
        // its parent.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;

        var logo = Child(root.Transform, "Logo", "ui/logo", new Vector2(0f, 260f), new Vector2(760f, 760f), ImageType.Simple, Color.White);
        logo.PreserveAspect = true;
        Child(root.Transform, "Bar", "ui/progress_back", new Vector2(0f, -420f), new Vector2(760f, 80f), ImageType.Sliced, Color.White);
        // Shares the bar's centre and is 24 units smaller each way, leaving a 12-unit rim: (760 -
        // 736) / 2 and (80 - 56) / 2. It is created after the bar so that it lies over it.
        var fill = Child(root.Transform, "Fill", "ui/progress_fill", new Vector2(0f, -420f), new Vector2(736f, 56f), ImageType.Filled, Color.White);
        // The filled type and this method make FillAmount, which LoadingProgress sets, reveal the
        // bar sideways.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var label = RectTransform.CreateChild(root.Transform, "Progress", new Vector2(0f, -530f), new Vector2(400f, 100f)).GameObject.AddComponent<Text>();
        label.FontSize = 60f;
        label.Color = Color.White;
        label.Alignment = TextAlignment.Center;
        label.RaycastTarget = false;

        var splash = root.AddComponent<SplashScreen>();
        // The event system and the Chinese logo stay unset here, so a splash from this template
        // skips both of those branches.
        splash.canvas = canvas;
        splash.group = root.GetComponent<CanvasGroup>();
        splash.progressImage = fill;
        splash.progressText = label;
        splash.logoImage = logo;
        splash.canvasScaler = scaler;
        splash.shouldUseTableCanvasScaler = true;
        // Makes the scene load wait for the SDK instead of running beside it.
        splash.isNeedLoadSceneAfterKorvex = true;
        return splash;
    }

    private static Image Child(Transform parent, string name, string sprite, Vector2 position, Vector2 size, ImageType type, Color color)
    {
        var image = RectTransform.CreateChild(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(sprite);
        image.Type = type;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
