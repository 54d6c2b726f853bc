using System.Numerics;
using View.PlayerInput;

namespace View.Tests.Input;

[Collection("Engine")]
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
}
