using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Windows;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DovraCommon.UI.Builders;

/// <summary>
/// Builds a window template: a screen canvas scaled from the 1080 x 1920 reference, a dimmed backdrop that fades in,
/// and a framed panel with a ribbon title that pops in with a little overshoot (and shrinks away on hide). The
/// screen's builder then fills <see cref="WindowParts{T}.Content"/> and registers the template by name.
/// </summary>
public static class WindowTemplateBuilder
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);
    public static readonly Vector2 DefaultPanelSize = new(940f, 1100f);
    public static readonly Color Backdrop = new(0.05f, 0.07f, 0.16f, 0.62f);

    /// <summary>Makes the template (not registered).</summary>
    public static WindowParts<T> Build<T>(string name, string? title, Vector2? panelSize = null, bool withCloseButton = true, int sortingOrder = 10)
        where T : BaseWindow
    {
        var root = UiBuilder.Rect(name, null, ReferenceResolution, default, null, typeof(Canvas), typeof(CanvasScaler));
        var canvas = root.GameObject.GetComponent<Canvas>()!;
        canvas.SortingOrder = sortingOrder;
        var scaler = root.GameObject.GetComponent<CanvasScaler>()!;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        var window = root.GameObject.AddComponent<T>();
        window.mainCanvas = canvas;
        window.mainRectTransform = root;

        // The backdrop catches touches so nothing behind the window can be pressed.
        var backdrop = UiBuilder.Image(root, "Backdrop", null, Vector2.Zero, default, Backdrop);
        UiBuilder.Stretch(backdrop.RectTransform);
        var backdropFade = backdrop.GameObject.AddComponent<FadeAnimation>();
        backdropFade.graphicsInfo.Add(new FadeGraphicInfo(backdrop, 0f, Backdrop.A));
        backdropFade.isNeedDisableComponent = false;
        Timing(backdropFade, 0.25f, 0.2f, showEase: 1, hideEase: 1);

        var size = panelSize ?? DefaultPanelSize;
        var panel = UiBuilder.Image(root, "Panel", "ui/panel_window", size, new Vector2(0f, -20f));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var pop = panel.GameObject.AddComponent<ScaleAnimation>();
        pop.beginScale = 0.6f;
        pop.setInBegin = true;
        Timing(pop, 0.35f, 0.2f, showEase: 27, hideEase: 26); // out-back in, in-back out
        var panelFade = panel.GameObject.AddComponent<FadeAnimation>();
        panelFade.graphicsInfo.Add(new FadeGraphicInfo(group, 0f, 1f));
        panelFade.isNeedDisableComponent = false;
        panelFade.setInBegin = true;
        Timing(panelFade, 0.2f, 0.2f, showEase: 1, hideEase: 1);

        Text? titleText = null;
        float headerSpace = 0f;
        if (title is not null)
        {
            var ribbon = UiBuilder.Image(panel.Transform, "Ribbon", "ui/ribbon", new Vector2(size.X * 0.86f, 190f), new Vector2(0f, size.Y / 2f + 10f));
            titleText = UiBuilder.Title(ribbon.Transform, "Title", title, new Vector2(size.X * 0.6f, 110f), 78f, new Vector2(0f, 22f));
            headerSpace = 110f;
        }

        var content = UiBuilder.Rect("Content", panel.Transform, Vector2.Zero);
        UiBuilder.Stretch(content, new Vector4(60f, 60f, 60f, 60f + headerSpace));

        var close = withCloseButton
            ? ButtonBuilder.Round(panel.Transform, "Close", "ui/button_close", new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f), 130f)
            : null;

        window.animations = new BaseAnimationList(backdropFade, pop, panelFade);
        return new WindowParts<T>(window, panel.RectTransform, content, titleText, close);
    }

    /// <summary>Registers a finished template under its name for <see cref="Resources.Load{T}"/> and the window list.</summary>
    public static T Register<T>(WindowParts<T> parts) where T : BaseWindow
    {
        Resources.RegisterTemplate(parts.Root.Name, parts.Root);
        return parts.Window;
    }

    private static void Timing(BaseAnimation animation, float show, float hide, int showEase, int hideEase)
    {
        animation.showUiAnimationInfo.duration = show;
        animation.showUiAnimationInfo.ease = showEase;
        animation.hideUiAnimationInfo.duration = hide;
        animation.hideUiAnimationInfo.ease = hideEase;
    }
}
