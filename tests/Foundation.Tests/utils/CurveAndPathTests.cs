/*
 * Checks the curve and path helpers against points worked out by hand. Bezier evaluation and
 * sampling use the Arc points, and walking by time uses the Path points. Lines.GetPositions is
 * tried in its ellipse, ray and curve forms. Near compares by distance, so small float errors do
 * not fail a test.
 */
using System.Numerics;
using DovraCommon.Utils;

namespace Foundation.Tests.Utils;

public class CurveAndPathTests
{
    private static readonly Vector3[] Arc = { new(0, 0, 0), new(1, 2, 0), new(2, 0, 0) };

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// For Arc the curve is x = 2t, y = 4t(1 - t). Time 3 is cut to 1 and gives (2, 0), while -1 is
    /// used as it is: x = -2 and y = 4 * -1 * 2 = -8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(3f, 2f, 0f)]
    [InlineData(-1f, -2f, -8f)]
    public void Bezier_evaluation_caps_time_at_one_only(float time, float x, float y)
    {
        Near(new Vector3(x, y, 0), BezierCurveHelper.GetBezierPositionForTime(time, Arc));
    }

    [Fact]
    public void Bezier_degenerate_and_oversized_inputs()
    {
        Assert.Equal(Vector3.Zero, BezierCurveHelper.GetBezierPositionForTime(0.3f, Array.Empty<Vector3>()));
        Near(new Vector3(4, 5, 6), BezierCurveHelper.GetBezierPositionForTime(0.7f, new[] { new Vector3(4, 5, 6) }));

        // Twelve points use the last table row: equal points must give that point back.
        var twelve = Enumerable.Repeat(new Vector3(1, 1, 1), 12).ToArray();
        Near(new Vector3(1, 1, 1), BezierCurveHelper.GetBezierPositionForTime(0.4f, twelve));
        Assert.Throws<KeyNotFoundException>(() => BezierCurveHelper.GetBezierPositionForTime(0.5f, new Vector3[13]));
    }

    [Fact]
    public void Sampling_uses_the_smallest_step_and_ends_on_the_end_point()
    {
        // A step of 0.01 would give about a hundred samples, so a count of 36 shows that a larger
        // minimum step replaces it.
        var samples = BezierCurveHelper.GetPositionsByBezierPoints(Arc, 0.01f);
        Assert.Equal(36, samples.Count);
        Near(Arc[0], samples[0]);
        Near(Arc[2], samples[^1]);
    }

    [Fact]
    public void RoundLine_runs_from_before_the_corner_to_before_the_next_point()
    {
        // The corner is (10, 0, 0), reached from the origin and left towards (10, 10, 0). The
        // distance 2 is taken off before both points, and a step of 0.5 samples at 0, 0.5 and 1,
        // hence three points.
        var points = BezierCurveHelper.RoundLine(new Vector3(10, 0, 0), new Vector3(10, 10, 0), Vector3.Zero, 2f, 0.5f);
        Assert.Equal(3, points.Count);
        Near(new Vector3(8, 0, 0), points[0]);
        Near(new Vector3(10, 8, 0), points[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => BezierCurveHelper.RoundLine(Vector3.Zero, Vector3.One, Vector3.UnitX, 1f, 0f));
    }

    private static readonly Vector3[] Path = { new(0, 0, 0), new(10, 0, 0), new(10, 10, 0) };

    /// <summary>
    /// The distance walked is time * speed: 2 * 6 = 12 uses up the first segment of 10 and goes 2
    /// up the second. A distance of 60 exceeds the length of 20 and stops at the last point. The
    /// index is that of the point being walked towards, or 0 at the start.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 10f, 2f, 2)]
    [InlineData(0f, 6f, 0f, 0f, 0)]
    [InlineData(10f, 6f, 10f, 10f, 2)]
    [InlineData(1f, 5f, 5f, 0f, 1)]
    public void Position_by_time(float time, float speed, float x, float y, int expectedIndex)
    {
        Near(new Vector3(x, y, 0), PathHelper.PositionByTime(Path, time, speed, out var index));
        Assert.Equal(expectedIndex, index);
    }

    [Fact]
    public void AllPositionDistance_sums_the_segments()
    {
        Assert.Equal(20f, PathHelper.AllPositionDistance(Path), 4);
        Assert.Equal(0f, PathHelper.AllPositionDistance(new[] { Vector3.One }));
    }

    [Fact]
    public void Ellipse_lines_close_on_themselves()
    {
        // The step is a percentage of the full turn, so 25 gives five points, the last on top of
        // the first. A quarter turn lands at x = 1 + 2 * 0, z = 1 + 1 * 1, with y taken from
        // yPosition.
        var lines = new Lines { isEllipse = true, a = 2, b = 1, step = 25, yPosition = 3, ellipsePosition = new Vector3(1, 0, 1) };
        var points = lines.GetPositions();
        Assert.Equal(5, points.Count);
        Near(new Vector3(3, 3, 1), points[0]);
        Near(new Vector3(1, 3, 2), points[1]);
        Near(points[0], points[4]);
    }

    [Fact]
    public void Ray_and_curve_lines()
    {
        // Angle 90 points along +z, so magnitude 10 leads from z = 2 to z = 12. The start's y of 7
        // is dropped in favour of yPosition, which is 0 here.
        var ray = new Lines { useAngle = true, angle = 90, magnitude = 10, step = 50, beziePoints = { new Vector3(1, 7, 2) } };
        var rayPoints = ray.GetPositions();
        Assert.Equal(3, rayPoints.Count);
        Near(new Vector3(1, 0, 2), rayPoints[0]);
        Near(new Vector3(1, 0, 12), rayPoints[2]);

        var curve = new Lines { step = 50, yPosition = 1, beziePoints = { new Vector3(0, 0, 0), new Vector3(2, 5, 2) } };
        Assert.Equal(new[] { new Vector3(0, 1, 0), new Vector3(1, 1, 1), new Vector3(2, 1, 2) }, curve.GetPositions());

        // A zero step must not hang the sampling.
        Assert.Equal(101, new Lines { step = 0, beziePoints = { Vector3.Zero } }.GetPositions().Count);
    }
}
