/*
 * Checks the list of draw items that RenderPipeline.Build makes from the scene, without drawing
 * anything. A test places cameras, sprites, texts or interface images, calls Build for a 200 by
 * 100 pixel screen, and inspects the order of the items, their bounds and the quads or glyphs they
 * point to. Items hold a first index and a count into the list's shared Quads and Glyphs. Sprite
 * loading, text fitting and the handling of a failing renderer are tested here too. The host from
 * the field initializer must be running before objects are created, and Dispose ends it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost host = new(200, 100);
    /// <summary>
    /// 10 by 10 pixels at 10 pixels per unit, so one world unit square; 400 bytes are four for each
    /// pixel.
    /// </summary>
    private readonly Sprite square = Sprite.Create(Texture.FromPixels("square", 10, 10, new byte[400]), 10f, "square");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The camera stands at z -10, so a larger z is farther away. The size is half the visible
    /// height: 5 shows 10 units over 100 pixels, which is 10 pixels per unit.
    /// </summary>
    private static Camera MakeCamera(float depth = 0f, float size = 5f)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = size;
        camera.Depth = depth;
        return camera;
    }

    private SpriteRenderer MakeSprite(string name, int order, float z = 0f)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = square;
        renderer.SortingOrder = order;
        renderer.Transform.Position = new Vector3(0, 0, z);
        return renderer;
    }

    /// <summary>
    /// Names of the drawn objects in drawing order. Clear items are left out because they do not
    /// come from a component that draws, and the cast relies on that.
    /// </summary>
    private static string[] Sources(DrawList list) =>
        list.Items.Where(i => i.Kind != DrawKind.Clear).Select(i => ((Component)i.Source!).GameObject.Name).ToArray();

    [Fact]
    public void Sprites_draw_by_sorting_order_then_farther_first_then_in_enable_order()
    {
        MakeCamera();
        MakeSprite("front-high", 2, z: -1f);
        MakeSprite("near", 1, z: -1f);
        MakeSprite("far", 1, z: 3f);
        // The nearest sprite of all, yet it draws first: the sorting order is compared before the
        // depth.
        MakeSprite("low", 0, z: -5f);
        // Ties with "near" on both order and depth, so the order in which they were enabled
        // decides.
        MakeSprite("near-later", 1, z: -1f);

        var list = RenderPipeline.Build(200, 100);
        Assert.Equal(new[] { "low", "far", "near", "near-later", "front-high" }, Sources(list));
    }

    // Each sprite: name (its first letter names its texture), x in world units (sprites are one unit wide), sorting order.
    [Theory]
    [InlineData("a1 0 0, b1 2 0, a2 4 0, b2 6 0", "a1 a2 b1 b2")] // apart: one run per texture
    [InlineData("a1 0 0, b1 4 0, a2 4 0", "a1 b1 a2")]           // a2 covers b1: it stays above it
    [InlineData("a1 0 0, b1 1 0, a2 2 0", "a1 a2 b1")]           // sharing an edge only is apart
    [InlineData("a1 0 0, b1 2 1, a2 4 1", "a1 b1 a2")]           // a1 sorts lower: a2 does not join it
    public void Sprites_tying_on_order_and_depth_group_by_texture_only_where_they_do_not_overlap(string sprites, string drawn)
    {
        MakeCamera();
        var textures = new Dictionary<char, Sprite>
        {
            ['a'] = square,
            ['b'] = Sprite.Create(Texture.FromPixels("other", 10, 10, new byte[400]), 10f, "other"),
        };
        // Sprites are centred on x, so one at 0 covers -0.5 to 0.5 and one at 1 covers 0.5 to 1.5.
        // In the third case a2 covers 1.5 to 2.5, touches b1 only at 1.5, and may move ahead of it
        // to join a1.
        foreach (var spec in sprites.Split(", "))
        {
            var parts = spec.Split(' ');
            var renderer = MakeSprite(parts[0], int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
            // Replaces the square given by MakeSprite; the first letter of the name picks the
            // texture.
            renderer.Sprite = textures[parts[0][0]];
            renderer.Transform.Position = new Vector3(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 0f, 0f);
        }

        var list = RenderPipeline.Build(200, 100);
        Assert.Equal(drawn.Split(' '), Sources(list));
    }

    // Interface images in hierarchy order: name (its first letter names its texture) and x in pixels (each 20 px wide).
    [Theory]
    [InlineData("a1 -60, b1 -20, a2 20, b2 20, a3 60", "a1 a2 a3 b1 b2")] // b2 covers a2 and stays above it
    [InlineData("a1 -60, b1 -20, a2 20, b2 60, a3 60", "a1 a2 b1 b2 a3")] // a3 covers b2: it cannot join the a run
    public void Images_of_a_canvas_group_by_texture_only_where_they_do_not_overlap(string images, string drawn)
    {
        var other = Sprite.Create(Texture.FromPixels("other", 10, 10, new byte[400]), 10f, "other");
        var canvas = new GameObject("canvas", typeof(RectTransform)).AddComponent<Canvas>();
        // Centred on x and 20 wide, an image at 20 covers 10 to 30 and one at 60 covers 50 to 70.
        // In the first case a3 is clear of b1 and b2 and moves ahead of both to join the a run. In
        // the second b2 lies beneath a3 at 60, so a3 has to stay behind it.
        foreach (var spec in images.Split(", "))
        {
            var parts = spec.Split(' ');
            var image = new GameObject(parts[0], typeof(RectTransform)).AddComponent<Image>();
            image.Transform.SetParent(canvas.Transform, false);
            image.Sprite = parts[0][0] == 'a' ? square : other;
            image.RectTransform.SizeDelta = new Vector2(20, 20);
            image.RectTransform.AnchoredPosition = new Vector2(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 0f);
        }

        var list = RenderPipeline.Build(200, 100);
        Assert.Equal(drawn.Split(' '), Sources(list));
    }

    [Fact]
    public void Cameras_clear_and_draw_by_depth_and_the_interface_draws_last()
    {
        var back = MakeCamera(depth: -1f);
        back.BackgroundColor = Color.Red;
        var front = MakeCamera(depth: 1f);
        // This camera adds no Clear item, so the list goes straight from the back camera's sprite
        // to the same sprite seen by the front one.
        front.ClearFlags = CameraClearFlags.Nothing;
        MakeSprite("world", 100);
        var canvas = new GameObject("canvas", typeof(RectTransform)).AddComponent<Canvas>();
        // Far below the sprite's order of 100, to show that the two are not compared: the
        // interface still comes after the cameras.
        canvas.SortingOrder = -100;
        var image = new GameObject("image", typeof(RectTransform)).AddComponent<Image>();
        image.Transform.SetParent(canvas.Transform, false);

        var list = RenderPipeline.Build(200, 100);
        var kinds = list.Items.Select(i => (i.Kind, i.Camera)).ToArray();
        Assert.Equal((DrawKind.Clear, back), kinds[0]);
        Assert.Equal((DrawKind.Sprite, back), kinds[1]);
        Assert.Equal((DrawKind.Sprite, front), kinds[2]);
        Assert.Equal(DrawKind.Image, kinds[3].Kind);
        Assert.Equal(Color.Red, list.Items[0].Color);
    }

    [Fact]
    public void An_orthographic_camera_maps_world_units_to_pixels_around_its_position()
    {
        var camera = MakeCamera(size: 5f); // 10 units over 100 pixels high
        camera.Transform.Position = new Vector3(2, 1, -10);
        var sprite = MakeSprite("s", 0);
        sprite.Transform.Position = new Vector3(2, 1, 0); // 1 x 1 unit at the camera's centre

        var item = RenderPipeline.Build(200, 100).FindByLabel("square").Single();
        // The camera's position falls on the screen centre (100, 50), and one unit is 10 pixels,
        // so the sprite covers 95 to 105 across and 45 to 55 upwards.
        Assert.Equal(new Rect(95, 45, 10, 10), item.Bounds);
        // The z of a screen point is the distance from the camera: from -10 to 0 is 10.
        Assert.Equal(new Vector3(100, 50, 10), camera.WorldToScreenPoint(new Vector3(2, 1, 0)));
        // y 6 is 5 units above the camera, exactly half the visible height, hence the top edge at
        // 1.
        Assert.Equal(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(2, 6, 0)));
        // The corner lies 100 pixels left of and 50 below the centre, that is 10 and 5 units: 2 -
        // 10 = -8 and 1 - 5 = -4. The distance of 10 leads back to z 0.
        var back = camera.ScreenToWorldPoint(new Vector3(0, 0, 10));
        Assert.Equal(new Vector3(-8, -4, 0), back);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_and_stretches_the_middle()
    {
        MakeCamera(size: 50f); // one unit per pixel
        var texture = Texture.FromPixels("panel", 30, 30, new byte[30 * 30 * 4]);
        var panel = Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector2(0, 0), 1f, new Vector4(10, 10, 10, 10), "panel");
        var renderer = new GameObject("panel").AddComponent<SpriteRenderer>();
        renderer.Sprite = panel;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        // A height of 20 is used up by the top and bottom borders of 10 each, so nothing is left
        // for the middle. Three columns times two rows give the six quads.
        renderer.Size = new Vector2(60, 20); // narrower than two borders vertically: borders shrink to 10 each

        var list = RenderPipeline.Build(200, 100);
        var item = list.FindByLabel("panel").Single();
        Assert.Equal(6, item.QuadCount); // a zero-height middle row is skipped
        var quads = list.Quads.Slice(item.FirstQuad, item.QuadCount).ToArray();
        // The first three quads make up one row, from left to right. The borders keep their 10 and
        // the middle takes the rest: 60 - 20 = 40.
        var widths = quads.Take(3).Select(q => q.P1.X - q.P0.X).ToArray();
        Assert.Equal(new[] { 10f, 40f, 10f }, widths);
        // The left column shows the left third of the texture.
        Assert.Equal(0f, quads[0].Uv.X);
        Assert.Equal(1f / 3f, quads[0].Uv.Z, 4);
    }

    [Fact]
    public void A_sliced_sprite_on_an_atlas_page_samples_only_its_own_rectangle()
    {
        MakeCamera(size: 50f);
        var page = Texture.FromPixels("page", 100, 60, new byte[100 * 60 * 4]);
        var panel = Sprite.Create(page, new Rect(40, 20, 30, 30), new Vector2(0, 0), 1f, new Vector4(10, 10, 10, 10), "panel");
        var renderer = new GameObject("panel").AddComponent<SpriteRenderer>();
        renderer.Sprite = panel;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        // Larger than the borders in both directions, so all nine pieces have an area and are
        // emitted.
        renderer.Size = new Vector2(60, 40);

        var list = RenderPipeline.Build(200, 100);
        var item = list.FindByLabel("panel").Single();
        var quads = list.Quads.Slice(item.FirstQuad, item.QuadCount).ToArray();
        Assert.Equal(9, quads.Length);
        // Distinct compares exactly, so neighbouring quads must share the very same edge value; a
        // tiny difference would give a fifth entry and fail the test.
        var us = quads.SelectMany(q => new[] { q.Uv.X, q.Uv.Z }).Distinct().Order().ToArray();
        var vs = quads.SelectMany(q => new[] { q.Uv.Y, q.Uv.W }).Distinct().Order().ToArray();
        // The rectangle starts at 40 on a page 100 wide, and its cuts lie at 40, 50, 60 and 70.
        // Vertically they lie at 20, 30, 40 and 50 of 60.
        Assert.Equal(new[] { 0.4f, 0.5f, 0.6f, 0.7f }, us, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(new[] { 20f / 60, 30f / 60, 40f / 60, 50f / 60 }, vs, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Flipping_swaps_the_texture_edges()
    {
        MakeCamera();
        var renderer = MakeSprite("flipped", 0);
        renderer.FlipX = true;
        var list = RenderPipeline.Build(200, 100);
        var quad = list.Quads[list.Items.Single(i => i.Kind == DrawKind.Sprite).FirstQuad];
        // Uv.X belongs to the left edge and Uv.Z to the right, so flipping makes them run from 1
        // to 0.
        Assert.Equal(1f, quad.Uv.X);
        Assert.Equal(0f, quad.Uv.Z);
    }

    [Fact]
    public void A_missing_sprite_is_logged_once_and_drawn_as_a_placeholder()
    {
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            // A folder that does not exist, so the sprite cannot be found.
            SpriteLibrary.SpritesFolder = Path.Combine(Path.GetTempPath(), "no-sprites-" + Guid.NewGuid());
            var first = Sprite.Load("ghost");
            var second = Sprite.Load("ghost");
            Assert.Same(first, second);
            Assert.True(first.IsPlaceholder);
            Assert.Equal("ghost", first.Name);
            // Two loads but one entry: the placeholder is remembered under its name, and the
            // second load returns it without a new message.
            Assert.Single(sink.Entries, e => e.Message.Contains("\"ghost\""));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Sprites_load_from_the_manifest_with_border_pivot_and_scale()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sprites-" + Guid.NewGuid());
        Directory.CreateDirectory(folder);
        try
        {
            // A PNG header is enough: the size is all the engine reads before drawing.
            static byte[] Png(int width, int height) =>
                [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, (byte)width, 0, 0, 0, (byte)height];
            // The helper fills in one byte for each dimension, so sizes up to 255 can be written
            // this way.
            File.WriteAllBytes(Path.Combine(folder, "button.png"), Png(64, 32));
            File.WriteAllBytes(Path.Combine(folder, "page.png"), Png(128, 64));
            // A sprite alone in its file, and two sharing an atlas page.
            File.WriteAllText(Path.Combine(folder, "manifest.json"), """
                [{"name":"button","file":"button.png","border":[8,6,8,10],"pivot":[0.5,0],"pixelsPerUnit":32},
                 {"name":"coin","file":"page.png","rect":[0,0,32,32]},
                 {"name":"flag","file":"page.png","rect":[64,16,32,48],"pixelsPerUnit":16}]
                """);
            SpriteLibrary.SpritesFolder = folder;
            var sprite = Sprite.Load("button");
            Assert.False(sprite.IsPlaceholder);
            Assert.Equal(new Vector4(8, 6, 8, 10), sprite.Border);
            // 64 by 32 pixels at 32 pixels per unit.
            Assert.Equal(new Vector2(2, 1), sprite.Size);
            // The pivot sits at the middle of the bottom edge, so the centre of a sprite one unit
            // high lies half a unit above it.
            Assert.Equal(new Vector3(0, 0.5f, 0), sprite.Bounds.Center);
            Assert.Equal(new Vector4(0, 0, 1, 1), sprite.Uv);

            var coin = Sprite.Load("coin");
            var flag = Sprite.Load("flag");
            Assert.Same(coin.Texture, flag.Texture);
            // The rectangle starts at (64, 16) and ends at (96, 64) on a page of 128 by 64:
            // 64/128, 16/64, 96/128 and 64/64.
            Assert.Equal(new Vector4(0.5f, 0.25f, 0.75f, 1f), flag.Uv);
            Assert.Equal(new Vector2(2, 3), flag.Size);
            // The folder belongs to the game run; the image file is opened once for the process.
            using (new HeadlessHost())
            {
                Assert.False(SpriteLibrary.Contains("button"));
                SpriteLibrary.SpritesFolder = folder;
                var again = Sprite.Load("button");
                // Each run builds its own Sprite objects, while the texture behind them is shared
                // between runs.
                Assert.NotSame(sprite, again);
                Assert.Same(sprite.Texture, again.Texture);
            }
            // With the inner host disposed the outer run is current again, with its own folder and
            // the sprite it had already loaded.
            Assert.Same(sprite, Sprite.Load("button"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void World_text_emits_one_glyph_per_visible_character_with_its_outline()
    {
        MakeCamera(size: 50f);
        var label = new GameObject("label").AddComponent<TextRenderer>();
        label.Font = FakeFace.LatinFont();
        label.FontSize = 10f;
        label.Size = new Vector2(100, 20);
        label.Text = "<color=#FF0000>1</color>2 3";
        label.OutlineWidth = 0.5f;
        label.OutlineColor = Color.Black;

        var list = RenderPipeline.Build(200, 100);
        var item = list.Items.Single(i => i.Kind == DrawKind.Text);
        // The tags are markup and the space has nothing to draw, which leaves "1", "2" and "3".
        Assert.Equal(3, item.GlyphCount);
        var glyphs = list.Glyphs.Slice(item.FirstGlyph, item.GlyphCount).ToArray();
        Assert.Equal(Color.Red, glyphs[0].Color);
        Assert.Equal(Color.White, glyphs[1].Color);
        // The camera shows one unit per pixel, so a font size of 10 gives glyphs of 10 pixels.
        Assert.Equal(10f, glyphs[0].PixelSize, 3);
        // The outline scales with the font size: the width setting times the thickness per width,
        // times 10 pixels.
        Assert.Equal(0.5f * TextGeometry.OutlineThicknessPerWidth * 10f, item.OutlinePixels, 3);
    }

    [Fact]
    public void World_text_can_shrink_to_fit_its_box()
    {
        var label = new GameObject("label").AddComponent<TextRenderer>();
        label.Font = FakeFace.LatinFont();
        label.Size = new Vector2(2f, 1f);
        label.EnableAutoSizing = true;
        label.FontSizeMin = 0.1f;
        label.FontSizeMax = 1f;
        label.Text = "12345678"; // 4 em wide: 0.5 fits 2 units
        // Compared to one decimal, which leaves room for a fitted size that comes close to 0.5
        // without hitting it exactly.
        Assert.Equal(0.5f, label.LaidOutFontSize, 1);
        Assert.Equal(4f, label.PreferredWidth, 3); // measured at the maximum
        label.Text = "1";
        // The shorter text must grow back: the size is fitted anew from the maximum, not from the
        // last result.
        Assert.Equal(1f, label.LaidOutFontSize, 2);
    }

    /// <summary>
    /// Fails whenever it is asked to emit, so that the pipeline's handling of a throwing renderer
    /// can be observed.
    /// </summary>
    private sealed class BrokenRenderer : Renderer
    {
        public override Bounds Bounds => default;
        public override void Emit(DrawList list, in CameraView view) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_renderer_that_fails_is_logged_once_and_the_rest_still_draws()
    {
        MakeCamera();
        new GameObject("broken").AddComponent<BrokenRenderer>();
        MakeSprite("fine", 1);
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            // The first build meets the failure and logs it. The second is there to show that a
            // renderer failing again adds no second entry and does not keep the other sprite from
            // being drawn.
            RenderPipeline.Build(200, 100);
            var list = RenderPipeline.Build(200, 100);
            Assert.Equal(new[] { "fine" }, Sources(list));
            Assert.Single(sink.Entries, e => e.Message.Contains("'broken'"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
