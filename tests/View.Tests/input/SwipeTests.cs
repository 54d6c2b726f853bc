using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using View.PlayerInput;

namespace View.Tests.Input;

public class SwipeTests
{
    [Fact]
    public void Threshold_is_per_drag_event_and_inclusive()
    {
        using var handler = new DragPlayerMoveInputHandler(10f);
        var inputs = new List<Vector2>();
        handler.OnInput += inputs.Add;

        DragController.RaiseDragBegin(new Vector2(100f, 100f), new Vector2(30f, 0f));
        Assert.Empty(inputs);
        DragController.RaiseDrag(new Vector2(109f, 100f), Vector2.Zero);
        DragController.RaiseDrag(new Vector2(118f, 100f), Vector2.Zero);
        Assert.Empty(inputs);
        DragController.RaiseDrag(new Vector2(128f, 100f), Vector2.Zero);
        Assert.Equal(new[] { new Vector2(10f, 0f) }, inputs);
    }

    // A press, one motion and a release that all arrive between two frames, on a drag surface over the screen.
    [Theory]
    [InlineData(80f, 0f, 1)] // a quick flick to the right
    [InlineData(0f, -80f, 1)] // and down
    [InlineData(20f, 0f, 0)] // past the drag threshold (10) but then short of the swipe threshold (12)
    public void A_flick_within_one_frame_swipes_once_it_travels_past_the_thresholds(float dx, float dy, int swipes)
    {
        using var host = new HeadlessHost(540, 960);
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var surface = (RectTransform)new GameObject("Drag surface", typeof(RectTransform)).Transform;
        surface.SetParent(canvas.Transform, false);
        surface.AnchorMin = Vector2.Zero;
        surface.AnchorMax = Vector2.One;
        surface.SizeDelta = Vector2.Zero;
        surface.GameObject.AddComponent<Image>();
        surface.GameObject.AddComponent<DragController>();
        _ = new GameObject("EventSystem", typeof(EventSystem), typeof(PointerInputModule));
        using var handler = new DragPlayerMoveInputHandler(12f);
        var inputs = new List<Vector2>();
        handler.OnInput += inputs.Add;
        host.Step();

        var from = new Vector2(270f, 480f);
        var to = from + new Vector2(dx, dy);
        host.PointerDown(from);
        host.PointerMove(to);
        host.PointerUp(to);
        host.Step();

        Assert.Equal(swipes, inputs.Count);
        // The swipe points the way the finger went: 10 pixels of it started the drag, the rest is the swipe.
        var travel = to - from;
        foreach (var input in inputs) Assert.True(Vector2.Distance(Vector2.Normalize(travel) * (travel.Length() - 10f), input) < 1e-3f, $"swipe {input}");
    }
}
