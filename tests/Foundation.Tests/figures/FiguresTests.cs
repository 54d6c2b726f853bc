/*
 * Checks the geometry of circle, rectangle, line and cross figures: points on the outline, travel
 * along it, even spreading and random points inside. Outline positions are factors from 0 to 1,
 * and Travel turns a distance into a change of that factor. Expected points are worked out by hand
 * and compared through Near, while random points are only checked against the bounds. The figures
 * need no scene, but the random ones draw from GameRandom, which is why a host is held for each
 * test.
 */
using System.Numerics;
using DovraCommon.CustomTypes.Figures;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Figures;

public sealed class FiguresTests : IDisposable
{
    // A game run of its own: the random sequence a test seeds is its own.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The small tolerance absorbs float rounding from the trigonometry. A NaN coordinate fails
    /// too, since its distance is not less than anything.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Circle_outline_travel_and_spread()
    {
        var circle = new CircleFigure(1f);
        Near(new Vector3(0, 1, 0), circle.Evaluate(0.25));
        // A distance of 2π is a full turn here, so 0.9 would reach 1.9; the result is clamped to 1
        // instead of wrapping. Backwards from 0.1 it is clamped to 0.
        Assert.Equal(1d, circle.Travel(0.9, 2f * MathF.PI));
        Assert.Equal(0d, circle.Travel(0.1, 2f * MathF.PI, isForward: false));
        Assert.Equal(Vector3.Zero, circle.GetUniformlyDistributedPositionInside(Vector3.Zero, 0, 0));
        Assert.Equal(new Vector3(2, 2, 0), circle.GetBounds().Size);

        // Spacing 1 in a circle of radius 1 gives the five lattice points, bottom row first.
        Near(new Vector3(0, -1, 0), circle.GetUniformlyDistributedPositionInside(Vector3.UnitX, 0, 5));
        Near(new Vector3(-1, 0, 0), circle.GetUniformlyDistributedPositionInside(Vector3.UnitX, 1, 5));
        // A number past the last of the five points gives the last point.
        Near(new Vector3(0, 1, 0), circle.GetUniformlyDistributedPositionInside(Vector3.UnitX, 99, 5));
    }

    /// <summary>
    /// The outline is 12 long. Factor 0.75 is 9 units: 4 along the bottom, 2 up and 3 back along
    /// the top, ending at x = -1. Factor 0.95 is 11.4, which leaves 1.4 down the left side, from y
    /// = 1 to -0.4.
    /// </summary>
    [Theory]
    [InlineData(0.0, -2f, -1f)]
    [InlineData(0.25, 1f, -1f)]
    [InlineData(0.5, 2f, 1f)]
    [InlineData(0.75, -1f, 1f)]
    [InlineData(0.95, -2f, -0.4f)]
    public void Rectangle_outline_runs_counter_clockwise_from_bottom_left(double factor, float x, float y)
    {
        Near(new Vector3(x, y, 0), new SquareFigure(new Vector2(4, 2)).Evaluate(factor));
    }

    [Fact]
    public void Rectangle_spread_wraps_rows()
    {
        var square = new SquareFigure(new Vector2(4, 2));
        Near(new Vector3(-2, -1, 0), square.GetUniformlyDistributedPositionInside(new Vector3(1.5f, 1, 0), 0, 0));
        Near(new Vector3(1, -1, 0), square.GetUniformlyDistributedPositionInside(new Vector3(1.5f, 1, 0), 2, 0));
        // Numbers 0 to 2 fill the bottom row at x = -2, -0.5 and 1. Number 3 moves up by the Y
        // spacing and lands at x = -0.5, not at the left edge.
        Near(new Vector3(-0.5f, 0, 0), square.GetUniformlyDistributedPositionInside(new Vector3(1.5f, 1, 0), 3, 0));
        // 3 units of an outline of 12 add 0.25.
        Assert.Equal(0.5, square.Travel(0.25, 3f));
    }

    [Fact]
    public void Line_bounds_follow_the_centre_mode_and_multiplication()
    {
        var line = new LineFigure(4f, false);
        Assert.Equal((0f, 4f), (line.LeftBound, line.RightBound));
        Assert.Equal(new Vector3(2, 0, 0), line.Center);
        var same = line * 2f;
        // Multiplying changes the line itself and returns the same object, so the original is 8
        // long afterwards too.
        Assert.Same(line, same);
        Assert.Equal((0f, 8f), (line.LeftBound, line.RightBound));
        Near(new Vector3(6, 0, 0), line.Evaluate(0.75));

        var centred = new LineFigure(4f, true);
        Assert.Equal((-2f, 2f), (centred.LeftBound, centred.RightBound));
        // Four numbers share a length of 4, so number 1 lies one unit from the left end at -2.
        Near(new Vector3(-1, 0, 0), centred.GetUniformlyDistributedPositionInside(Vector3.Zero, 1, 4));
        Assert.Equal(0.75, centred.Travel(0.5, 1f));
    }

    [Fact]
    public void Cross_spreads_half_the_numbers_on_each_line()
    {
        var cross = new CrossFigure(2f, 45f);
        var expected = new[]
        {
            cross.LeftBottomPoint, Vector3.Zero, cross.RightTopPoint,
            cross.LeftTopPoint, Vector3.Zero, cross.RightBottomPoint,
        };
        // Numbers count from 1 here. The first three run along one line, end, middle, end, and the
        // last three along the other.
        for (var number = 1; number <= 6; number++)
        {
            Near(expected[number - 1], cross.GetUniformlyDistributedPositionInside(Vector3.Zero, number, 6));
        }

        var s = MathF.Sqrt(0.5f);
        Near(new Vector3(s, s, 0), cross.RightTopPoint);
        // The point named RightBottomPoint lies at negative X and positive Y; the assertions
        // follow the computed position, not the name.
        Near(new Vector3(-s, s, 0), cross.RightBottomPoint);
        // Factor 0.5 is still the end of the first line; anything just above it belongs to the
        // second.
        Near(cross.RightTopPoint, cross.Evaluate(0.5));
        Assert.True(cross.IsSecondLine(0.51));
    }

    [Fact]
    public void Random_points_stay_inside()
    {
        GameRandom.InitState(11);
        var circle = new CircleFigure(2f);
        var square = new SquareFigure(new Vector2(4, 2));
        var line = new LineFigure(3f, true);
        for (var i = 0; i < 200; i++)
        {
            Assert.True(circle.GetRandomPositionInside().Length() <= 2.0001f);
            var p = square.GetRandomPositionInside();
            Assert.InRange(p.X, -2f, 2f);
            Assert.InRange(p.Y, -1f, 1f);
            Assert.InRange(line.GetRandomPositionInside().X, -1.5f, 1.5f);
            var thrown = square.GetRandomPositionInsideWithAngle(new Vector3(1.5f, 0.9f, 0f), 30f);
            // Only X is checked: the point may go from the start's own X of 1.5 back to the left
            // edge, with a little slack for rounding.
            Assert.InRange(thrown.X, -2.001f, 1.5f);
        }
    }

    [Fact]
    public void Creators_build_their_figures()
    {
        // Nothing is set on this creator, so the check pins its default radius; the square below
        // does the same for its size.
        Assert.Equal(1f, Assert.IsType<CircleFigure>(new CircleFigureCreator().Create()).Radius);
        Assert.Equal(new Vector2(1, 1), Assert.IsType<SquareFigure>(new SquareFigureCreator().Create()).Size);
        Assert.Equal(30f, Assert.IsType<CrossFigure>(new CrossFigureCreator { lineLength = 1, angle = 30 }.Create()).Angle);
        // A right bound of 5 also shows that the line is not centred by default, as a centred one
        // would end at 2.5.
        Assert.Equal(5f, Assert.IsType<LineFigure>(new LineFigureCreator { length = 5 }.Create()).RightBound);
    }
}
