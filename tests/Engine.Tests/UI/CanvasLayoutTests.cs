/*
 * Checks the path from UI layout to draw items: canvas scaling, anchored rectangles, image fills,
 * group alpha, sibling order, label measuring and layout groups. A UiScene provides a canvas on a
 * 540 x 960 screen, and the tests add elements to it and set their properties. Results are read
 * either from the component, as a screen rectangle through UiTraversal.ScreenRect, or from the
 * items that RenderPipeline.Build returns. Scaling has to reach the canvas before screen
 * rectangles are read, so some tests force that update first.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasLayoutTests : IDisposable
{
    /// <summary>
    /// Built anew for each test case, since xUnit creates an instance per case, and released in
    /// Dispose.
    /// </summary>
    private UiScene ui = new(540, 960);

    public void Dispose() => ui.Dispose();

    [Theory]
    // Reference 1080 x 1920 on a 540 x 960 screen: half size whatever the match.
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    // A wider screen: width match follows the width, height match the height, 0.5 the geometric mean.
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    public void Scale_with_screen_size_matches_width_height_or_between(int width, int height, float match, float expected)
    {
        var scaler = ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = match;
        // The screen size is passed in, so sizes other than the scene's can be tried. For 1080 x
        // 960 the ratios are 1080 / 1080 = 1 and 960 / 1920 = 0.5; the even match gives the square
        // root of 1 x 0.5, about 0.7071.
        Assert.Equal(expected, scaler.ComputeScaleFactor(width, height), 5);
    }

    [Theory]
    // Expand keeps the whole reference inside any shape: the tighter axis decides. Shrink lets the looser one.
    [InlineData(ScreenMatchMode.Expand, 540, 960, 0.5f)]
    [InlineData(ScreenMatchMode.Expand, 450, 1000, 0.41666666f)]
    [InlineData(ScreenMatchMode.Expand, 1920, 1080, 0.5625f)]
    [InlineData(ScreenMatchMode.Shrink, 450, 1000, 0.5208333f)]
    [InlineData(ScreenMatchMode.Shrink, 1920, 1080, 1.7777778f)]
    public void Expand_and_shrink_fit_the_reference_inside_or_around_the_screen(ScreenMatchMode mode, int width, int height, float expected)
    {
        var scaler = ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // Has to be ignored in these modes. At 450 x 1000 the ratios are 0.4167 and 0.5208, and a
        // blend of the two would match neither expected value.
        scaler.MatchWidthOrHeight = 0.5f;
        scaler.ScreenMatchMode = mode;
        // Expand takes the smaller of the two ratios and Shrink the larger: at 1920 x 1080 they
        // are 1.7778 for the width and 0.5625 for the height.
        Assert.Equal(expected, scaler.ComputeScaleFactor(width, height), 5);
    }

    [Fact]
    public void Expanding_within_the_safe_area_fits_the_reference_above_a_banner()
    {
        var scaler = ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        scaler.ExpandWithinSafeArea = true;
        // Leaves out the lowest 90 pixels. The width ratio stays 540 / 1080 = 0.5, while the
        // height ratio drops to 870 / 1920 = 0.453 and so decides.
        Screen.SetSafeArea(new Rect(0f, 90f, 540f, 870f));
        try
        {
            // Applies the computed factor to the canvas, which is where the assertion reads it.
            scaler.Handle();
            Assert.Equal(870f / 1920f, ui.Canvas.ScaleFactor, 5);
        }
        finally
        {
            // The safe area is static state, so it is reset even when the assertion fails;
            // otherwise later tests would be laid out in the reduced area.
            Screen.SetSafeArea(null);
        }
    }

    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta -> screen rect (x, y, w, h) on a 0.5-scaled canvas
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 200f, 100f, 430f, 900f, 100f, 50f)] // top-right corner, inset 20
    [InlineData(0f, 0f, 0f, 0f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, -50f, -25f, 100f, 50f)] // centred on the lower-left corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -200f, 25f, 50f, 490f, 860f)] // stretched with a 50/100 inset
    [InlineData(0.5f, 0f, 0.5f, 0f, 0.5f, 0f, 0f, 40f, 300f, 80f, 195f, 20f, 150f, 40f)] // bottom centre, raised 40
    public void Rectangles_resolve_from_anchors_and_pivot_to_screen_pixels(float aminX, float aminY, float amaxX, float amaxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var scaler = ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // Makes the 0.5 scale take effect before the rectangle is read. The canvas then measures
        // 1080 x 1920 units.
        Canvas.ForceUpdateCanvases();
        // Naming RectTransform at creation makes it the object's transform, which is what allows
        // the cast.
        var rt = (RectTransform)new GameObject("r", typeof(RectTransform)).Transform;
        // False keeps the local values instead of preserving the world placement under the new
        // parent.
        rt.SetParent(ui.Canvas.Transform, false);
        rt.AnchorMin = new Vector2(aminX, aminY);
        rt.AnchorMax = new Vector2(amaxX, amaxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        // First row: the anchor at (1080, 1920) moved by -20 puts the pivot at (1060, 1900) units,
        // or (530, 950) pixels. The pivot is the top-right corner, so subtracting 100 x 50 pixels
        // gives (430, 900). In the stretched row the size delta is added to the parent's size:
        // 1080 - 100 = 980 units, 490 pixels.
        Assert.Equal(new Rect(x, y, w, h), UiTraversal.ScreenRect(rt));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75f, 0f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0f, 20f, 100f, 20f)]
    public void Linear_fills_reveal_the_amount_from_their_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var image = ui.Add<Image>("bar", Vector2.Zero, new Vector2(100, 40));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        // Origin 0 fills from the left, and 1 from the right or the top. A quarter of 100 from the
        // right therefore starts at x = 75, and the upper half of 40 at y = 20.
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var item = RenderPipeline.Build(540, 960).Items.Single(i => i.Kind == DrawKind.Image);
        Assert.Equal(new Rect(x, y, w, h), item.Bounds);
    }

    [Theory]
    // Multiples of an eighth end on a corner or an edge's middle, where the covered share equals the amount.
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_radial_fill_covers_its_share_of_the_rectangle(float amount)
    {
        float share = amount;
        var image = ui.Add<Image>("ring", Vector2.Zero, new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        var list = RenderPipeline.Build(540, 960);
        // Single also requires the item to exist at amount 0, where the fill has no area.
        var item = list.Items.Single(i => i.Kind == DrawKind.Image);
        float area = 0f;
        var v = list.Vertices.Slice(item.FirstVertex, item.VertexCount);
        // The vertices form a plain triangle list, three per triangle. The bound skips the loop
        // when there are none, leaving the area at 0.
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            // Half the absolute cross product of two edges is the triangle's area; taking the
            // absolute value makes winding irrelevant. The sum equals the covered area only as
            // long as the triangles do not overlap.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        // An eighth is a triangle with legs of 50 and 50, which is 1250 of the 10000 square
        // pixels. Zero decimals of precision absorb the error from the angle functions.
        Assert.Equal(share * 10000f, area, 0);
        // Clockwise from the bottom: the first quarter is the lower-left one.
        if (amount == 0.25f)
        {
            Assert.Equal(0f, item.Bounds.X, 3);
            Assert.Equal(0f, item.Bounds.Y, 3);
            Assert.Equal(50f, item.Bounds.XMax, 3);
            Assert.Equal(50f, item.Bounds.YMax, 3);
        }
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_children_draw_after_parents_in_sibling_order()
    {
        var panel = ui.Add<Image>("panel", Vector2.Zero, new Vector2(100, 100));
        var second = ui.Add<Image>("second", Vector2.Zero, new Vector2(10, 10), panel.Transform);
        var first = ui.Add<Image>("first", Vector2.Zero, new Vector2(10, 10), panel.Transform);
        // Added last but moved to the front, so drawing by creation order would fail the name
        // check below.
        first.Transform.SetAsFirstSibling();
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        second.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var images = RenderPipeline.Build(540, 960).Items.Where(i => i.Kind == DrawKind.Image).ToArray();
        Assert.Equal(new[] { "panel", "first", "second" }, images.Select(i => ((Image)i.Source!).Name).ToArray());
        // The panel's group affects its own image as well as its children. The second child's own
        // group multiplies on top: 0.5 x 0.5 = 0.25.
        Assert.Equal(new[] { 0.5f, 0.5f, 0.25f }, images.Select(i => i.Color.A).ToArray());
    }

    [Fact]
    public void Labels_measure_their_preferred_size_and_keep_their_outline_to_themselves()
    {
        var shared = new Material("Text/Outline");
        var a = ui.Add<Text>("a", Vector2.Zero, new Vector2(50, 100));
        var b = ui.Add<Text>("b", Vector2.Zero, new Vector2(50, 100));
        foreach (var label in new[] { a, b })
        {
            label.Font = FakeFace.LatinFont();
            label.FontSize = 10f;
            label.FontSharedMaterial = shared;
        }
        a.Content = "hello world"; // 11 characters x 5
        // Preferred width is that of the unwrapped line, so it may exceed the label's 50, whereas
        // preferred height depends on the actual width.
        Assert.Equal(55f, a.PreferredWidth);
        Assert.Equal(20f, a.PreferredHeight); // wraps at 50: two lines of 10

        // Both labels use the same material, so writing the outline into it would change b as
        // well. The value must stay with a, and the shared material must keep 0.
        a.OutlineWidth = 0.3f;
        Assert.Equal(0.3f, a.OutlineWidth);
        Assert.Equal(0f, b.OutlineWidth);
        Assert.Equal(0f, shared.GetFloat(Material.OutlineWidthProperty));
    }

    [Fact]
    public void Auto_sized_labels_report_the_size_they_chose()
    {
        var label = ui.Add<Text>("label", Vector2.Zero, new Vector2(100, 50));
        label.Font = FakeFace.LatinFont();
        label.EnableAutoSizing = true;
        label.FontSizeMin = 4f;
        label.FontSizeMax = 40f;
        // With wrapping on, the text could break into lines and fit at a larger size; off, the
        // width alone limits the long label.
        label.EnableWordWrapping = false;
        label.Content = "abcdefghij"; // 5 em wide: 20 fits 100
        Assert.Equal(20f, label.FontSize, 0);
        label.Content = "abcd";
        // Four characters are 2 em wide, so the width would allow 50, but FontSizeMax caps the
        // result at 40.
        Assert.Equal(40f, label.FontSize, 0);
    }

    [Fact]
    public void A_horizontal_layout_group_lines_children_up_with_spacing_and_padding()
    {
        var group = ui.Add<HorizontalLayoutGroup>("row", Vector2.Zero, new Vector2(300, 50));
        group.Spacing = 10f;
        group.Padding = new RectOffset(5, 5, 0, 0);
        group.ChildAlignment = TextAlignment.Center;
        var left = ui.Rect("left", Vector2.Zero, new Vector2(100, 20), group.Transform);
        var right = ui.Rect("right", Vector2.Zero, new Vector2(50, 20), group.Transform);
        var hidden = ui.Rect("hidden", Vector2.Zero, new Vector2(70, 20), group.Transform);
        // An inactive child must take neither width nor spacing; counted in, it would add 70 + 10
        // and shift the others to the left.
        hidden.GameObject.SetActive(false);

        // Lays the children out now instead of waiting for a later layout pass, so their
        // rectangles can be read straight away.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        // Content is 100 + 10 + 50 = 160, or 170 with padding. Half of the remaining 130 plus the
        // left padding of 5 gives x = 70, and the next child starts at 70 + 100 + 10 = 180.
        // Vertically, (50 - 20) / 2 = 15.
        Assert.Equal(new Rect(70, 15, 100, 20), UiTraversal.ScreenRect(left));
        Assert.Equal(new Rect(180, 15, 50, 20), UiTraversal.ScreenRect(right));
        Assert.Equal(170f, group.PreferredWidth);
    }
}
