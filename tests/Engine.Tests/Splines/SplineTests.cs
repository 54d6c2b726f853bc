/*
 * Checks the shape, sampling and change events of Spline. Most tests build a curve with Through,
 * sample it at t from 0 to 1 and compare points with Near, because the results are floats. The
 * cases cover open and closed curves, arc-length spacing, tangent modes, up vectors, curves with
 * too few knots, and snapshots that are read in parallel.
 */
using System.Numerics;
using Engine.Splines;

namespace Engine.Tests.Splines;

public class SplineTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The count passed to the constructor only reserves room and makes no knots: three points
    /// added here give a KnotCount of 3 in the snapshot test.
    /// </summary>
    private static Spline Through(TangentMode mode, bool closed, params Vector3[] points)
    {
        var spline = new Spline(points.Length, closed);
        foreach (var p in points) spline.Add(new BezierKnot(p), mode);
        return spline;
    }

    [Fact]
    public void An_open_spline_runs_from_its_first_knot_to_its_last_through_every_knot()
    {
        var spline = Through(TangentMode.AutoSmooth, false, new(0, 0, 0), new(1, 0, 1), new(2, 0, 0), new(3, 1, 2));
        Near(new Vector3(0, 0, 0), spline.EvaluatePosition(0f));
        Near(new Vector3(3, 1, 2), spline.EvaluatePosition(1f));
        Near(new Vector3(3, 1, 2), spline.EvaluatePosition(7f)); // clamped
        // Each knot lies on the curve: some sample comes within a hair of it.
        foreach (var knot in new[] { new Vector3(1, 0, 1), new Vector3(2, 0, 0) })
        {
            float best = float.MaxValue;
            // Knots needn't fall at even values of t, so 2001 samples are searched for the closest
            // one.
            for (int i = 0; i <= 2000; i++) best = MathF.Min(best, Vector3.Distance(knot, spline.EvaluatePosition(i / 2000f)));
            Assert.True(best < 0.01f, $"knot {knot} is {best} from the curve");
        }
    }

    [Fact]
    public void T_runs_by_arc_length_so_equal_steps_give_equal_spacing()
    {
        // A short link then a long one: by knot index the first link would take half of t.
        var spline = Through(TangentMode.Linear, false, new(0, 0, 0), new(1, 0, 0), new(10, 0, 0));
        Assert.Equal(10f, spline.GetLength(), 3);
        // The length is 1 + 9 = 10, so t = 0.5 lies 5 units along and t = 0.1 lies 1 unit along,
        // right at the middle knot.
        Near(new Vector3(5, 0, 0), spline.EvaluatePosition(0.5f));
        Near(new Vector3(1, 0, 0), spline.EvaluatePosition(0.1f));
        Assert.True(Vector3.Normalize(spline.EvaluateTangent(0.5f)).X > 0.999f);
    }

    [Fact]
    public void A_closed_spline_returns_to_its_first_knot_and_wraps_t()
    {
        var square = Through(TangentMode.AutoSmooth, true, new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1));
        Near(square.EvaluatePosition(0f), square.EvaluatePosition(1f), 1e-2f);
        // Whole turns drop out: 1.25 samples as 0.25, and -0.25 as 0.75. An open spline clamps
        // instead.
        Near(square.EvaluatePosition(0.25f), square.EvaluatePosition(1.25f));
        Near(square.EvaluatePosition(0.75f), square.EvaluatePosition(-0.25f));
        // Smooth all the way round: the tangent at the seam points the same way from both sides.
        var before = Vector3.Normalize(square.EvaluateTangent(0.9999f));
        var after = Vector3.Normalize(square.EvaluateTangent(0.0001f));
        Assert.True(Vector3.Dot(before, after) > 0.99f);
    }

    [Fact]
    public void Auto_smooth_tangents_follow_the_neighbours_chord_and_free_ones_stay_as_authored()
    {
        var spline = Through(TangentMode.AutoSmooth, false, new(0, 0, 0), new(1, 0, 1), new(2, 0, 0));
        // The two halves mirror each other, so t = 0.5 is the middle knot. Its neighbours are
        // (0,0,0) and (2,0,0), so the chord points along X.
        var middle = Vector3.Normalize(spline.EvaluateTangent(0.5f));
        Near(Vector3.UnitX, middle);

        var free = new Spline();
        // Added without a mode, so the given tangents stay. Both handles reach Y = 3 and both ends
        // lie at 0, so the middle of the cubic is at 3/8 * 3 + 3/8 * 3 = 2.25, well over 1.
        free.Add(new BezierKnot(Vector3.Zero, Vector3.Zero, new Vector3(0, 3, 0), Quaternion.Identity));
        free.Add(new BezierKnot(new Vector3(1, 0, 0), new Vector3(0, 3, 0), Vector3.Zero, Quaternion.Identity));
        Assert.True(free.EvaluatePosition(0.5f).Y > 1f, "authored tangents bulge the curve upwards");
        // Changing the mode replaces the authored tangents, and the curve falls back to the
        // straight line between the knots.
        free.SetTangentMode(TangentMode.Linear);
        Near(new Vector3(0.5f, 0, 0), free.EvaluatePosition(0.5f));
    }

    [Fact]
    public void The_up_vector_turns_with_the_knot_rotations()
    {
        var spline = new Spline();
        spline.Add(new BezierKnot(Vector3.Zero), TangentMode.Linear);
        // A quarter turn about Z takes up from +Y to -X. Halfway along, the turn is 45 degrees,
        // which gives (-1, 1, 0) normalised.
        spline.Add(new BezierKnot(new Vector3(0, 0, 2), Vector3.Zero, Vector3.Zero, QuaternionUtil.Euler(0, 0, 90)), TangentMode.Linear);
        Near(Vector3.UnitY, spline.EvaluateUpVector(0f));
        Near(-Vector3.UnitX, spline.EvaluateUpVector(1f));
        Near(Vector3.Normalize(new Vector3(-1, 1, 0)), spline.EvaluateUpVector(0.5f));
    }

    [Fact]
    public void Changes_notify_except_through_set_without_notification_and_both_reshape_the_curve()
    {
        var spline = Through(TangentMode.Linear, false, Vector3.Zero, Vector3.UnitX);
        int changes = 0;
        spline.Changed += _ => changes++;
        // Silent for listeners, yet the length must go from 1 to 4: skipping the event must not
        // leave old measurements in use.
        spline.SetKnotNoNotify(1, new BezierKnot(new Vector3(4, 0, 0)));
        Assert.Equal(0, changes);
        Assert.Equal(4f, spline.GetLength(), 3);
        spline[1] = new BezierKnot(new Vector3(2, 0, 0));
        spline.Add(new BezierKnot(new Vector3(2, 0, 2)));
        spline.Closed = true;
        // One event each for the indexer, Add and Closed; the silent set adds none.
        Assert.Equal(3, changes);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Empty_and_single_knot_splines_sample_without_failing(int knots)
    {
        var spline = new Spline();
        for (int i = 0; i < knots; i++) spline.Add(new BezierKnot(new Vector3(2, 3, 4)));
        // With fewer than two knots there is no curve: position is the lone knot or zero, the
        // tangent is zero and up falls back to +Y.
        spline.Evaluate(0.5f, out var position, out var tangent, out var up);
        Near(knots == 0 ? Vector3.Zero : new Vector3(2, 3, 4), position);
        Assert.Equal(Vector3.Zero, tangent);
        Near(Vector3.UnitY, up);
        Assert.Equal(0f, spline.GetLength());
    }

    [Fact]
    public void A_snapshot_keeps_the_shape_it_was_taken_with_and_samples_from_many_threads()
    {
        var spline = Through(TangentMode.AutoSmooth, false, new(0, 0, 0), new(1, 2, 1), new(3, 0, 2));
        var snapshot = spline.CreateSnapshot();
        var expected = new Vector3[257];
        for (int i = 0; i < expected.Length; i++) expected[i] = spline.EvaluatePosition(i / 256f);
        // Cuts the source to one knot after the expected points are taken, so a snapshot that
        // still read from it would give other values.
        spline.Resize(1);
        var sampled = new Vector3[expected.Length];
        // Each index writes only its own slot, so the parallel writes need no lock.
        Parallel.For(0, expected.Length, i => sampled[i] = snapshot.EvaluatePosition(i / 256f));
        // Compared exactly, without a tolerance: the snapshot must give the same floats as the
        // spline did.
        Assert.Equal(expected, sampled);
        Assert.Equal(3, snapshot.KnotCount);
    }
}
