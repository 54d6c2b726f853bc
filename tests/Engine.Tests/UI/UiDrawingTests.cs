/*
 * Builds the render list for small interfaces and checks the quads, bounds and glyphs that images
 * and texts put into it. Expected sizes follow from sprite pixels, the canvas scale and the
 * rectangle given to the widget. Nothing is drawn to a screen: the tests call RenderPipeline.Build
 * directly and read its items, which point into shared quad and glyph lists by first index and
 * count.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiDrawingTests : IDisposable
{
    private readonly UiScene ui = new(540, 960);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// A 120 by 120 sprite, four bytes a pixel, with a 40 pixel border on all sides, a centred
    /// pivot and 100 pixels per unit.
    /// </summary>
    private static Sprite Panel() =>
        Sprite.Create(Texture.FromPixels("panel", 120, 120, new byte[120 * 120 * 4]), new Rect(0, 0, 120, 120), new Vector2(0.5f, 0.5f), 100f,
            new Vector4(40, 40, 40, 40), "panel");

    [Fact]
    public void A_sliced_image_keeps_its_border_at_sprite_pixels_in_canvas_units()
    {
        var scaler = ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920); // half scale on this screen
        // Applies the scaler at once, since this test runs no frames that would do it.
        Canvas.ForceUpdateCanvases();
        var image = ui.Add<Image>("panel", Vector2.Zero, new Vector2(400, 200));
        image.Sprite = Panel();
        image.Type = ImageType.Sliced;

        var list = RenderPipeline.Build(540, 960);
        var item = list.Items.Single(i => i.Kind == DrawKind.Image);
        // The borders cut the image into three columns and three rows, one quad each.
        Assert.Equal(9, item.QuadCount);
        var bottomRow = list.Quads.Slice(item.FirstQuad, 3).ToArray();
        // At half scale a 40 unit border is 20 pixels wide, and the middle takes the rest: (400 -
        // 80) / 2 = 160.
        Assert.Equal(new[] { 20f, 160f, 20f }, bottomRow.Select(q => q.P1.X - q.P0.X).ToArray());
        Assert.Equal(new Rect(0, 0, 200, 100), item.Bounds);

        image.PixelsPerUnitMultiplier = 2f; // a border half as thick
        list = RenderPipeline.Build(540, 960);
        item = list.Items.Single(i => i.Kind == DrawKind.Image);
        // 40 border pixels / 2 for the multiplier, then half scale, give 10.
        Assert.Equal(10f, list.Quads[item.FirstQuad].P1.X - list.Quads[item.FirstQuad].P0.X, 3);
    }

    [Fact]
    public void Native_size_and_preserve_aspect_follow_the_sprite()
    {
        var image = ui.Add<Image>("icon", Vector2.Zero, new Vector2(300, 100));
        image.Sprite = Panel();
        image.SetNativeSize();
        Assert.Equal(new Vector2(120, 120), image.RectTransform.Size);

        image.RectTransform.SizeDelta = new Vector2(300, 100);
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The pivot is now the centre, so (150, 50) keeps the rectangle at 0 to 300 by 0 to 100.
        image.RectTransform.AnchoredPosition = new Vector2(150, 50);
        image.PreserveAspect = true;
        var item = RenderPipeline.Build(540, 960).Items.Single(i => i.Kind == DrawKind.Image);
        // A square sprite fits a 300 by 100 rectangle at 100 by 100. Centred on x = 150, it starts
        // at 100.
        Assert.Equal(new Rect(100, 0, 100, 100), item.Bounds); // centred by the pivot
    }

    [Fact]
    public void Inline_sprites_sit_in_the_line_and_a_missing_one_is_logged_once()
    {
        var coin = Sprite.Create(Texture.FromPixels("coin", 20, 10, new byte[800]), 100f, "coin");
        var label = ui.Add<Text>("label", Vector2.Zero, new Vector2(400, 40));
        label.Font = FakeFace.LatinFont();
        label.FontSize = 20f;
        label.SpriteSheet = new TextSpriteSheet();
        label.SpriteSheet.Sprites.Add(coin);
        label.Content = "ab<sprite=0>c<sprite=7>";
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var list = RenderPipeline.Build(540, 960);
            // A second build meets the missing sprite again, so the single log entry checked below
            // shows that it is not repeated.
            RenderPipeline.Build(540, 960);
            var item = list.Items.Single(i => i.Kind == DrawKind.Text);
            // Only "a", "b" and "c" count as glyphs. The coin is a quad of its own, and the
            // missing sprite adds no glyph.
            Assert.Equal(3, item.GlyphCount);
            var quads = list.Quads.Slice(item.FirstQuad, item.QuadCount).ToArray();
            var coinQuad = quads.First(q => q.Texture.Name == "coin");
            // One em high and twice as wide, right after "ab" (2 x 10 plus a small gap).
            Assert.Equal(20f, coinQuad.P2.Y - coinQuad.P1.Y, 3);
            // The sprite is 20 by 10 pixels, so at a height of 20 its width is 20 * 20 / 10 = 40.
            Assert.Equal(40f, coinQuad.P1.X - coinQuad.P0.X, 3);
            Assert.InRange(coinQuad.P0.X, 20f, 21f);
            // The "c" after it starts past the sprite.
            var c = list.Glyphs[item.FirstGlyph + 2];
            Assert.True(c.Origin.X >= coinQuad.P1.X);
            Assert.Single(sink.Entries, e => e.Message.Contains("Text sprite 7"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
