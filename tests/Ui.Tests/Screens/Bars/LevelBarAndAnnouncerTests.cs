/*
 * Checks two small pieces of interface on a headless host. The first test builds a camera, canvas,
 * linker and bar template by hand, lets the linker create the bar, and steps frames to see where
 * it is placed over a board object. The second feeds amounts to the reward announcer and compares
 * the text and sprite it shows.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using View.BoardView;
using View.UI.Bars;
using View.UI.Linker;

namespace Ui.Tests.Screens.Bars;

public sealed class LevelBarAndAnnouncerTests
{
    [Fact]
    public void The_level_bar_reads_its_level_and_hangs_over_the_board_through_the_linker()
    {
        // The host has the same 540 by 960 size as the canvas below, so screen pixels and canvas
        // units match one to one.
        using var host = new HeadlessHost(540, 960);
        var camera = new GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        camera.IsMain = true;
        // Half the view height in world units: 16 units over 960 pixels make 60 pixels per unit,
        // so a board at y = 4 sits 240 pixels above the middle.
        camera.OrthographicSize = 8f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        // Keeps the canvas inactive until the linker's fields are filled, so that they are set
        // when it becomes active.
        canvas.SetActive(false);
        var canvasRect = (RectTransform)canvas.Transform;
        canvasRect.SizeDelta = new Vector2(540f, 960f);
        var linker = canvas.AddComponent<UiToInGameLinker>();
        linker.canvasRectTransform = canvasRect;
        linker.parent = canvas.Transform;
        canvas.SetActive(true);
        // An existing child, so that index 0 below shows the bar was put in front of it in the
        // child order.
        new GameObject("Other", typeof(RectTransform)).Transform.SetParent(canvas.Transform, false);

        var template = GameObject.CreateTemplate("LevelBar", typeof(RectTransform)).AddComponent<LevelViewBar>();
        var label = GameObject.CreateTemplate("Text", typeof(RectTransform), typeof(Text));
        label.Transform.SetParent(template.Transform, false);
        template.rectTransform = (RectTransform)template.Transform;
        template.levelText = label.GetComponent<Text>();
        var board = new GameObject("Board").Transform;
        board.Position = new Vector3(0f, 4f, 0f);

        Assert.True(linker.TryAddUiElement(board, template, out var bar, new Vector2(0f, 30f)));
        bar!.SetLevel(4);
        host.Step();

        Assert.Equal("LEVEL 4", bar.levelText!.Content);
        Assert.Equal(0, bar.RectTransform.GetSiblingIndex());
        // The board's centre is a quarter of the screen above the middle: 480 + 240, plus the offset.
        Assert.Equal(new Vector2(270f, 750f), bar.RectTransform.AnchoredPosition);

        // A hidden bar keeps its last place while the board moves on.
        bar.GameObject.SetActive(false);
        Assert.False(bar.IsShowed);
        board.Position = Vector3.Zero;
        // Had the bar followed the board to the origin, it would now be at 480 + 30 = 510.
        host.Step();
        Assert.Equal(new Vector2(270f, 750f), bar.RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// The cases pin down the rounding: 999.6 goes up to a thousand and reads "+1K", yet 1999 is
    /// cut to "+1.9K" and not raised to "+2K".
    /// </summary>
    [Theory]
    [InlineData(0f, "+0")]
    [InlineData(25f, "+25")]
    [InlineData(999.6f, "+1K")]
    [InlineData(1999f, "+1.9K")]
    [InlineData(2_500_000f, "+2.5M")]
    public void The_announcer_shows_a_plus_and_the_pretty_printed_amount(float amount, string expected)
    {
        using var host = new HeadlessHost();
        var announcer = new GameObject("Announcer").AddComponent<MergeRewardAnnouncer>();
        announcer.amount = new GameObject("Amount", typeof(RectTransform)).AddComponent<Text>();
        announcer.rewardImage = new GameObject("Reward", typeof(RectTransform)).AddComponent<Image>();
        var sprite = Sprite.CreatePlaceholder("coin");

        announcer.Setup(sprite, amount);

        Assert.Equal(expected, announcer.amount.Content);
        Assert.Same(sprite, announcer.rewardImage.Sprite);
    }
}
