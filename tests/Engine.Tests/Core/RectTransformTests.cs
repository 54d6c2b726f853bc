/*
 * Checks how a RectTransform derives its position and size from anchors, pivot, offsets and the
 * parent's size. Every test starts from a 400 by 800 canvas whose zero anchors and pivot put its
 * local origin at the bottom-left corner, so expected coordinates can be worked out by hand.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RectTransform canvas;

    public RectTransformTests()
    {
        canvas = (RectTransform)new GameObject("canvas", typeof(RectTransform)).Transform;
        canvas.AnchorMin = canvas.AnchorMax = Vector2.Zero;
        canvas.Pivot = Vector2.Zero;
        canvas.SizeDelta = new Vector2(400, 800);
    }

    public void Dispose() => host.Dispose();

    private RectTransform Child(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var rt = (RectTransform)new GameObject("child", typeof(RectTransform)).Transform;
        rt.SetParent(canvas, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        return rt;
    }

    [Fact]
    public void Anchored_position_is_measured_from_the_anchor_point()
    {
        var rt = Child(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1)); // top-right corner
        rt.SizeDelta = new Vector2(50, 20);
        rt.AnchoredPosition = new Vector2(-10, -10);
        // The anchor point is the canvas corner (400, 800), and the offset of -10 on both axes
        // puts the pivot at (390, 790).
        Assert.Equal(new Vector3(390, 790, 0), rt.LocalPosition);
        Assert.Equal(new Vector2(50, 20), rt.Size);

        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right. The pivot is the top-right
        // corner, so corner 0 is (390 - 50, 790 - 20).
        Assert.Equal(new Vector3(340, 770, 0), corners[0]);
        Assert.Equal(new Vector3(390, 790, 0), corners[2]);

        rt.LocalPosition = new Vector3(100, 100, 5);
        // Writing the local position recomputes the anchored one: 100 - 400 and 100 - 800. The
        // depth of 5 is kept.
        Assert.Equal(new Vector2(-300, -700), rt.AnchoredPosition);
        Assert.Equal(5f, rt.LocalPosition.Z);
    }

    [Fact]
    public void Stretched_rectangles_follow_the_parent_size_and_offsets()
    {
        var rt = Child(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        rt.SizeDelta = new Vector2(-20, -40); // 10 and 20 pixels inset on each side
        Assert.Equal(new Vector2(380, 760), rt.Size);
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-10, -20), rt.OffsetMax);

        canvas.SizeDelta = new Vector2(600, 1000);
        Assert.Equal(new Vector2(580, 960), rt.Size);
        Assert.Equal(new Vector3(300, 500, 0), rt.Position); // centred in the new size

        rt.OffsetMin = new Vector2(0, 0);
        // Moving the lower-left edge leaves the opposite one in place, so only the 10 and 20
        // insets at the top right remain: 600 - 10 and 1000 - 20.
        Assert.Equal(new Vector2(590, 980), rt.Size);
        Assert.Equal(new Vector2(-10, -20), rt.OffsetMax);

        rt.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, 100);
        Assert.Equal(100f, rt.Size.X);
    }

    [Fact]
    public void Adding_a_rect_component_turns_a_plain_transform_into_a_rect_transform_in_place()
    {
        var go = new GameObject("plain");
        go.Transform.SetParent(canvas, false);
        var child = new GameObject("kid").Transform;
        child.SetParent(go.Transform, false);
        // A C# object cannot change its type, so the transform must be replaced. The asserts check
        // that the kid, the canvas and the component lookup all lead to the new one.
        go.AddComponent<NeedsRect>();
        Assert.IsType<RectTransform>(go.Transform);
        Assert.Same(go.Transform, child.Parent);
        Assert.Same(go.Transform, canvas.GetChild(0));
        Assert.Same(go.Transform, go.GetComponent<Transform>());
    }

    [RequireComponent(typeof(RectTransform))]
    public sealed class NeedsRect : Behaviour { }
}
