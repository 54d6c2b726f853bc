/*
 * Checks the positions and total sizes that the row and column layouts work out, how they keep
 * their item lists, and how an animated relayout takes over from a running one. Row and Child
 * build the rectangles under the fixture's canvas, and the tests hand them to the layout as a
 * list. Positions are measured from the parent's top left corner, so Y runs negative downwards.
 * The expected numbers rest on a spacing of 10 between items, which the tests leave at its
 * default.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Layouts;
using Engine;

namespace Ui.Tests.Toolkit.Layouts;

public sealed class LayoutTests : IDisposable
{
    private readonly ToolkitFixture fx = new();

    public void Dispose() => fx.Dispose();

    private CustomHorizontalLayout Row(float width = 300, float height = 100, AnchorType anchor = AnchorType.MiddleCenter)
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "Row", new Vector2(width, height));
        var layout = rect.GameObject.AddComponent<CustomHorizontalLayout>();
        // Set by hand, because the layout reads the row's own size from this reference and the
        // size infos point at it too.
        layout.rectTransform = rect;
        layout.anchorType = anchor;
        return layout;
    }

    private RectTransform Child(float width, float height = 40, bool active = true)
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "Child", new Vector2(width, height));
        rect.GameObject.SetActive(active);
        return rect;
    }

    private static float[] Xs(List<RectTransform> items) => items.Select(i => i.AnchoredPosition.X).ToArray();

    [Fact]
    public void Centred_row_places_children_around_the_middle()
    {
        var layout = Row();
        var items = new List<RectTransform> { Child(100), Child(50) };
        float size = 0f;
        layout.SetItemsToLayout(items);
        layout.UpdateCurrentLayout(ref size);

        // The content is 100 + 10 + 50 = 160 wide, which leaves 140 of the 300 free, 70 on either
        // side. The centres fall at 70 + 50 = 120 and 70 + 100 + 10 + 25 = 205.
        Assert.Equal(new[] { 120f, 205f }, Xs(items));
        Assert.Equal(160f, size);
        Assert.Equal(-50f, items[0].AnchoredPosition.Y); // centred vertically in the 100 high row
        Assert.Equal(new Vector2(0, 1), items[0].AnchorMin);
    }

    [Theory]
    [InlineData(false, 0f, 1000f, 160f)]
    [InlineData(true, 200f, 400f, 200f)]
    public void Row_that_grows_with_its_content_starts_at_the_left_and_takes_the_content_width(bool clamped, float min, float max, float expectedWidth)
    {
        var layout = Row();
        // A size info that points at the row's own rectangle makes the row take its content's
        // width. There is then no free space to centre in, so the items start at 0 even with a
        // centred anchor: 50 and 100 + 10 + 25 = 135. The content width of 160 is raised to the
        // minimum of 200 in the clamped case.
        layout.sizeInfos = new List<RectTransformSizeInfo>
        {
            new() { rectTransform = layout.rectTransform, isMinMaxWidth = clamped, minMaxWidth = new MinMaxValue(min, max) },
        };
        var items = new List<RectTransform> { Child(100), Child(50) };
        layout.SetItemsToLayout(items);

        Assert.Equal(new[] { 50f, 135f }, Xs(items));
        Assert.Equal(expectedWidth, layout.rectTransform!.Size.X);
    }

    [Fact]
    public void Inactive_child_stays_out_of_the_flow_but_a_trailing_one_still_counts_a_spacing()
    {
        var layout = Row(anchor: AnchorType.UpperLeft);
        var hidden = Child(70, active: false);
        var items = new List<RectTransform> { Child(100), Child(50), hidden };
        var positions = layout.GetPredictedPositions(items, out float size);

        // 100 + 10 + 50 + 10: the hidden child's width of 70 is left out, but the spacing before
        // it stays. The result still has an entry for it, left at zero, so indexes match those of
        // the items.
        Assert.Equal(170f, size);
        Assert.Equal(Vector3.Zero, positions[2]);
        Assert.Equal(new[] { 50f, 135f }, positions.Take(2).Select(p => p.X).ToArray());
        Assert.Equal(-20f, positions[0].Y);
    }

    [Fact]
    public void Empty_lists_report_only_their_margins()
    {
        var row = Row();
        // The arguments are left, right, top and bottom. The row reports 5 + 7 = 12 and the column
        // 3 + 4 = 7.
        row.padding = new LayoutPadding(5, 7, 3, 4);
        Assert.Empty(row.GetPredictedPositions(new List<RectTransform>(), out float rowSize));
        Assert.Equal(12f, rowSize);

        var column = ToolkitFixture.Rect(fx.Canvas.Transform, "Column", new Vector2(200, 400)).GameObject.AddComponent<CustomVerticalLayout>();
        column.padding = new LayoutPadding(5, 7, 3, 4);
        column.GetPredictedPositions(new List<RectTransform>(), out float columnSize);
        Assert.Equal(7f, columnSize);
    }

    [Fact]
    public void Column_stacks_down_from_the_top_and_centres_each_child()
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "Column", new Vector2(200, 400));
        var column = rect.GameObject.AddComponent<CustomVerticalLayout>();
        column.rectTransform = rect;
        column.padding = new LayoutPadding(0, 0, 10, 10);
        var items = new List<RectTransform> { Child(100, 40), Child(60, 20) };
        float height = 0f;
        column.SetItemsToLayout(items);
        column.UpdateCurrentLayout(ref height);

        // The first centre lies at the top padding of 10 plus half of 40, so 30 down. The second
        // is at 10 + 40 + 10 + 10 = 70, and the height is 10 + 40 + 10 + 20 + 10 = 90.
        Assert.Equal(new Vector2(100, -30), items[0].AnchoredPosition);
        Assert.Equal(new Vector2(100, -70), items[1].AnchoredPosition);
        Assert.Equal(90f, height);
    }

    [Fact]
    public void Row_keeps_one_entry_per_item_but_column_takes_it_twice_and_the_callers_list_is_shared()
    {
        var row = Row();
        var item = Child(40);
        var list = new List<RectTransform>();
        // The row keeps this very list instead of a copy, so the items added below turn up in the
        // caller's variable.
        row.SetItemsToLayout(list);
        row.AddItemToLayout(item, true);
        row.AddItemToLayout(item, true);
        Assert.Single(list);
        Assert.Same(row.Transform, item.Parent);

        var column = ToolkitFixture.Rect(fx.Canvas.Transform, "Column", new Vector2(200, 400)).GameObject.AddComponent<CustomVerticalLayout>();
        column.AddItemToLayout(item, false);
        column.AddItemToLayout(item, false);
        Assert.Equal(2, column.childs.Count);
    }

    [Fact]
    public void Animated_relayout_started_during_another_goes_on_from_where_the_children_are()
    {
        var layout = Row(anchor: AnchorType.UpperLeft);
        var a = Child(100);
        var items = new List<RectTransform> { a };
        layout.SetItemsToLayout(items);
        Assert.Equal(50f, a.AnchoredPosition.X);

        var move = new TweenAnimationInfo(1f, 0f) { ease = 1 };
        // The left padding moves the child's target from 50 to 250, so halfway through the move it
        // should be near 150.
        layout.padding = new LayoutPadding(200, 0, 0, 0);
        layout.UpdateItems(items, move);
        fx.Host.StepSeconds(0.5f);
        float halfway = a.AnchoredPosition.X;
        Assert.InRange(halfway, 140f, 160f);

        layout.padding = new LayoutPadding(0, 0, 0, 0);
        layout.UpdateItems(items, move);
        fx.Host.Step();
        // One frame into the second move the child has only just started back. A jump to 250 or 50
        // would mean that the new move began at an end point instead of the current position.
        Assert.InRange(a.AnchoredPosition.X, halfway - 5f, halfway);
        fx.Host.StepSeconds(1.1f);
        Assert.Equal(50f, a.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Centred_row_utility_centres_on_zero()
    {
        var sizes = new List<Vector2> { new(40, 10), new(60, 10) };
        var placed = new List<float>();
        LayoutUtilities.UpdatePositions<List<Vector2>, Vector2>(sizes, 10f, s => s, (_, p) => placed.Add(p.X));
        // The total of 40 + 10 + 60 = 110 starts at -55, so the centres are -55 + 20 = -35 and -55
        // + 50 + 30 = 25.
        Assert.Equal(new[] { -35f, 25f }, placed);
    }
}
