/*
 * Checks that SafeArea turns the screen's safe area into anchors, and that the localization
 * components fill their Text from the API's translations. Fitter and the label tests configure
 * components on inactive objects and then activate them, because the work under test happens on
 * activation. Screen and ApiService.Instance are static state shared between tests, so Dispose
 * puts both back before it ends the fixture.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.UI;
using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace Ui.Tests.Toolkit.Labels;

public sealed class SafeAreaAndLabelTests : IDisposable
{
    private readonly ToolkitFixture fx = new();
    private readonly FakeApiService api = new();

    public SafeAreaAndLabelTests() => ApiService.Instance = api;

    public void Dispose()
    {
        ApiService.Instance = null;
        Screen.SetSafeArea(null);
        // Back to the 540 x 960 pixels that the anchor test divides by; the scale test changes the
        // size.
        Screen.SetSize(540, 960);
        fx.Dispose();
    }

    private SafeArea Fitter(bool x, bool y, float scaleYMax = 1f)
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "Panel", new Vector2(100, 100));
        rect.GameObject.SetActive(false);
        var fitter = rect.GameObject.AddComponent<SafeArea>();
        fitter.isSafeAreaX = x;
        fitter.isSafeAreaY = y;
        fitter.scaleY = new MinMaxValue(1f, scaleYMax);
        rect.GameObject.SetActive(true);
        return fitter;
    }

    [Theory]
    [InlineData(false, false, 0f, 0f, 1f, 1f)]
    [InlineData(false, true, 0f, 0.05f, 1f, 0.95f)]      // the default: only the top and bottom insets
    [InlineData(true, true, 0.1f, 0.05f, 0.9f, 0.95f)]
    public void Anchors_follow_the_safe_area_on_the_chosen_axes(bool x, bool y, float minX, float minY, float maxX, float maxY)
    {
        // On a 540 x 960 screen the edges become 54/540 = 0.1, (54+432)/540 = 0.9, 48/960 = 0.05
        // and (48+864)/960 = 0.95. An axis that is switched off keeps the full 0 to 1.
        Screen.SetSafeArea(new Rect(54, 48, 432, 864));
        var rect = (RectTransform)Fitter(x, y).Transform;
        Assert.Equal(minX, rect.AnchorMin.X, 4);
        Assert.Equal(minY, rect.AnchorMin.Y, 4);
        Assert.Equal(maxX, rect.AnchorMax.X, 4);
        Assert.Equal(maxY, rect.AnchorMax.Y, 4);
    }

    [Fact]
    public void Scales_multiply_the_edge_in_pixels()
    {
        Screen.SetSize(1080, 2400);
        Screen.SetSafeArea(new Rect(0, 0, 1080, 2340));
        // The top edge is scaled before the division: 2340 * 1.01 = 2363.4, and 2363.4 / 2400 =
        // 0.98475. The bottom edge is 0 and stays 0.
        var rect = (RectTransform)Fitter(false, true, 1.01f).Transform;
        Assert.Equal(0.98475f, rect.AnchorMax.Y, 5);
        Assert.Equal(0f, rect.AnchorMin.Y);
    }

    [Fact]
    public void Labels_take_what_the_seam_gives_for_their_key()
    {
        api.translations["panel_tryagain"] = "Encore !";
        var rich = ToolkitFixture.Rect(fx.Canvas.Transform, "Label", new Vector2(100, 40), default, typeof(Text));
        rich.GameObject.SetActive(false);
        rich.GameObject.AddComponent<LocalizationItemLettra>().key = "panel_tryagain";
        var plain = ToolkitFixture.Rect(fx.Canvas.Transform, "Plain", new Vector2(100, 40), default, typeof(Text));
        plain.GameObject.SetActive(false);
        plain.GameObject.AddComponent<UiLocalizationItemText>().key = "missing_key";
        rich.GameObject.SetActive(true);
        plain.GameObject.SetActive(true);

        Assert.Equal("Encore !", rich.GetComponent<Text>()!.Content);
        // No translation was entered for this key, and the label then shows the key itself.
        Assert.Equal("missing_key", plain.GetComponent<Text>()!.Content);
        Assert.True(plain.GetComponent<Text>()!.EnableAutoSizing);
    }

    [Fact]
    public void Generated_key_is_the_panel_name_and_the_letters_of_the_text()
    {
        var panel = ToolkitFixture.Rect(fx.Canvas.Transform, "Panel", new Vector2(300, 300));
        var label = ToolkitFixture.Rect(panel, "Label", new Vector2(100, 40), default, typeof(Text));
        // The line break and the exclamation mark are dropped and the rest is lower-cased, giving
        // "tryagain"; the parent's name, also lower-cased, goes in front with an underscore.
        label.GetComponent<Text>()!.Content = "Try\nAgain!";
        label.GameObject.SetActive(false); // as in the editor: not yet running
        var item = label.GameObject.AddComponent<LocalizationItemLettra>();
        item.FillDesignDefaults();
        Assert.Equal("panel_tryagain", item.key);
    }
}
