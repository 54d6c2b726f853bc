/*
 * Builds a small button with a text child, copies it with Instantiate and checks that the widget
 * settings and the child come along.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
namespace Ui.Tests.Toolkit.Windows;

public class TemplateCopyTests
{
    [Fact]
    public void Copied_window_keeps_its_widget_settings()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t", typeof(RectTransform), typeof(Image), typeof(Button));
        t.GetComponent<Image>()!.Color = new Color(1, 0, 0, 1);
        t.GetComponent<Image>()!.RaycastTarget = false;
        var tx = new GameObject("x", typeof(RectTransform), typeof(Text));
        tx.Transform.SetParent(t.Transform, false);
        tx.GetComponent<Text>()!.Content = "hello";
        var c = EngineObject.Instantiate(t);
        Assert.Equal(new Color(1, 0, 0, 1), c.GetComponent<Image>()!.Color);
        Assert.False(c.GetComponent<Image>()!.RaycastTarget);
        // The button's reference must point at the copy's own image; if it still led to the
        // template, the copy would tint the wrong object.
        Assert.Same(c.GetComponent<Image>(), c.GetComponent<Button>()!.TargetGraphic);
        Assert.Equal("hello", c.GetComponentInChildren<Text>()!.Content);
    }
}
