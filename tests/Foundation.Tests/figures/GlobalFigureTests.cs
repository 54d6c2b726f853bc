/*
 * Checks a figure wrapped with a transform, where points are moved and scaled into world space but
 * lengths are still measured on the inner figure.
 */
using System.Numerics;
using DovraCommon.CustomTypes.Figures;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Figures;

public class GlobalFigureTests
{
    [Fact]
    public void Points_go_through_the_transform_but_the_size_does_not()
    {
        using var host = new HeadlessHost();
        var transform = new GameObject("area").Transform;
        transform.Position = new Vector3(10, 0, 0);
        transform.LocalScale = new Vector3(2, 2, 2);
        var global = new GlobalFigure(new CircleFigure(1f), transform);

        Assert.False(global.IsLocalFigure);
        Assert.True(global.IsClosedFigure);
        // The local point (1, 0, 0) is scaled to 2 and then moved by 10.
        Assert.Equal(new Vector3(12, 0, 0), global.Evaluate(0));
        Assert.Equal(new Vector3(10, 0, 0), global.Center);
        Assert.Equal(new Bounds(new Vector3(10, 0, 0), new Vector3(2, 2, 0)), global.GetBounds());
        // A quarter of the unscaled circumference 2π adds 0.25; the transform's scale of 2 plays
        // no part.
        Assert.Equal(0.5, global.Travel(0.25, MathF.PI / 2f), 6);

        global.Multiply(3f);
        // Multiplying makes the radius 3, so the point is 10 + 2 * 3 = 16.
        Assert.Equal(new Vector3(16, 0, 0), global.Evaluate(0));
        GameRandom.InitState(2);
        Assert.InRange(Vector3.Distance(global.GetRandomPositionInside(), global.Center), 0f, 6.001f);
    }
}
