/*
 * Checks small view helpers: the width of a FilledImage's fill, the ordinal words and colour tags
 * of LQPKeys, and the layout of a FromToValueView with one or two values. The view tests build
 * their widgets under the fixture's canvas and read sizes right after the call, without stepping a
 * frame, so the views must update their layout at once.
 */
using System.Numerics;
using DovraCommon.UI.Views;
using Engine;
using Engine.UI;

namespace Ui.Tests.Toolkit.Views;

public sealed class ViewUtilityTests : IDisposable
{
    private readonly ToolkitFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 400f)]
    [InlineData(0.25f, 100f)]
    public void Progress_bar_fill_is_its_share_of_the_background(float value, float width)
    {
        var back = ToolkitFixture.Rect(fx.Canvas.Transform, "Back", new Vector2(400, 40), default, typeof(Image));
        back.GameObject.SetActive(false);
        var fill = ToolkitFixture.Rect(back, "Fill", new Vector2(400, 0), default, typeof(Image)); // stretched to the bar's height
        var bar = back.GameObject.AddComponent<FilledImage>();
        bar.backgroundRect = back;
        bar.fillRect = fill;
        back.GameObject.SetActive(true);

        // The value is clamped to 0..1 before it scales the 400 wide background: 0.25 gives 100, 2
        // gives 400 and -0.5 gives 0.
        bar.SetValue(value);
        Assert.Equal(width, fill.Size.X, 3);
        Assert.Equal(40f, fill.Size.Y, 3);
    }

    /// <summary>
    /// Words exist for 1 to 10; the numbers just outside, 0 and 11, give an empty text instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(3, "third")]
    [InlineData(1, "first")]
    [InlineData(10, "tenth")]
    [InlineData(0, "")]
    [InlineData(11, "")]
    [InlineData(-1, "")]
    public void OrdinalWords(int number, string word) => Assert.Equal(word, LQPKeys.GetOrdinalNumber(number));

    [Fact]
    public void Coloured_text_uses_upper_case_rgb_without_alpha()
    {
        Assert.Equal("<color=#FF0000>hot</color>", LQPKeys.GetColoredText("hot", new Color(1, 0, 0, 0.5f)));
        // 0.1 * 255 = 25.5 becomes 26, hex 1A, and 0.5 * 255 = 127.5 becomes 128, hex 80. The {0}
        // is left in place for a later string.Format.
        Assert.Equal("<color=#1A80FF>{0}</color>", LQPKeys.GetColorPattern(new Color(0.1f, 0.5f, 1f, 1f)));
    }

    [Fact]
    public void Value_pair_narrows_to_the_from_value_alone()
    {
        var root = ToolkitFixture.Rect(fx.Canvas.Transform, "Pair", new Vector2(400, 60), default, typeof(HorizontalLayoutGroup));
        var view = root.GameObject.AddComponent<FromToValueView>();
        view.layoutGroup = root.GetComponent<HorizontalLayoutGroup>();
        view.fromValueText = ToolkitFixture.Rect(root, "From", new Vector2(10, 60), default, typeof(Text)).GetComponent<Text>();
        var arrow = ToolkitFixture.Rect(root, "Arrow", new Vector2(40, 40), default, typeof(Image)).GameObject;
        view.objectsBetween.Add(arrow);
        view.toValueText = ToolkitFixture.Rect(root, "To", new Vector2(10, 60), default, typeof(Text)).GetComponent<Text>();

        view.Set("10", "12");
        float both = root.Size.X;
        view.SetOnlyFromValue("10");
        Assert.False(view.toValueText!.GameObject.ActiveSelf);
        Assert.False(arrow.ActiveSelf);
        Assert.True(root.Size.X < both);
        // The text was created 10 wide, so this shows that the view resized it to fit its content.
        Assert.Equal(view.fromValueText!.PreferredWidth, view.fromValueText.RectTransform.Size.X, 2);
    }
}
