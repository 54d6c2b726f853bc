using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Builders;

/// <summary>What a window template builder made, for the screen's own builder to fill in.</summary>
public sealed class WindowParts<T> where T : BaseWindow
{
    public WindowParts(T window, RectTransform panel, RectTransform content, Text? title, CustomButton? closeButton)
    {
        Window = window;
        Panel = panel;
        Content = content;
        Title = title;
        CloseButton = closeButton;
    }

    /// <summary>The window component on the template's root.</summary>
    public T Window { get; }

    /// <summary>The framed panel that pops in.</summary>
    public RectTransform Panel { get; }

    /// <summary>The panel's inner area below the header, where the screen puts its widgets.</summary>
    public RectTransform Content { get; }

    public Text? Title { get; }

    public CustomButton? CloseButton { get; }

    public GameObject Root => Window.GameObject;
}
