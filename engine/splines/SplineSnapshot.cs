using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// A frozen copy of a spline's curves, safe to sample from many threads at once: nothing in it changes
/// until its owner calls <see cref="CopyFrom"/> again, which must not overlap with readers. The buffers are
/// kept across copies, so refilling one snapshot every frame allocates nothing once it has grown.
/// <para>
/// The curve is one cubic Bezier per pair of neighbouring knots (the last knot joins the first on a closed
/// spline). t runs from 0 to 1 by arc length, so equal steps of t give equally spaced points.
/// </para>
/// </summary>
public sealed class SplineSnapshot : ISpline
{
    // Arc-length table resolution per curve: plenty for rings a few percent of a link apart.
    internal const int StepsPerCurve = 16;

    private Vector3[] controls = new Vector3[4];
    private Quaternion[] rotations = new Quaternion[2];
    private float[] cumulative = new float[StepsPerCurve + 1];
    private int curveCount;
    private int knotCount;

    public SplineSnapshot()
    {
    }

    public SplineSnapshot(Spline spline) => CopyFrom(spline);

    public bool Closed { get; private set; }

    public int KnotCount => knotCount;

    /// <summary>Arc length of the whole spline.</summary>
    public float Length { get; private set; }

    public float GetLength() => Length;

    /// <summary>Replaces the contents with the spline's current shape.</summary>
    public void CopyFrom(Spline spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        var knots = spline.ResolvedKnots;
        knotCount = knots.Length;
        Closed = spline.Closed && knotCount > 1;
        curveCount = knotCount < 2 ? 0 : Closed ? knotCount : knotCount - 1;
        int curveSlots = Math.Max(1, curveCount);
        if (controls.Length < curveSlots * 4) controls = new Vector3[curveSlots * 4 * 2];
        if (rotations.Length < curveSlots * 2) rotations = new Quaternion[curveSlots * 2 * 2];
        if (cumulative.Length < curveSlots * StepsPerCurve + 1) cumulative = new float[(curveSlots * StepsPerCurve + 1) * 2];
        if (knotCount == 0)
        {
            Length = 0f;
            return;
        }
        if (curveCount == 0)
        {
            controls[0] = controls[1] = controls[2] = controls[3] = knots[0].Position;
            rotations[0] = rotations[1] = knots[0].Rotation;
            Length = 0f;
            return;
        }
        cumulative[0] = 0f;
        for (int c = 0; c < curveCount; c++)
        {
            ref readonly var a = ref knots[c];
            ref readonly var b = ref knots[(c + 1) % knotCount];
            controls[c * 4] = a.Position;
            controls[c * 4 + 1] = a.Position + a.TangentOut;
            controls[c * 4 + 2] = b.Position + b.TangentIn;
            controls[c * 4 + 3] = b.Position;
            rotations[c * 2] = a.Rotation;
            rotations[c * 2 + 1] = b.Rotation;
            var previous = a.Position;
            for (int s = 1; s <= StepsPerCurve; s++)
            {
                var point = Bezier(c, s / (float)StepsPerCurve);
                int slot = c * StepsPerCurve + s;
                cumulative[slot] = cumulative[slot - 1] + Vector3.Distance(previous, point);
                previous = point;
            }
        }
        Length = cumulative[curveCount * StepsPerCurve];
    }

    /// <summary>Position, tangent (the derivative along the curve, not normalised) and up vector at t.</summary>
    public void Evaluate(float t, out Vector3 position, out Vector3 tangent, out Vector3 upVector)
    {
        if (knotCount == 0)
        {
            position = tangent = Vector3.Zero;
            upVector = Vector3.UnitY;
            return;
        }
        Locate(t, out int curve, out float u);
        position = Bezier(curve, u);
        tangent = Derivative(curve, u);
        upVector = Vector3.Transform(Vector3.UnitY, Quaternion.Slerp(rotations[curve * 2], rotations[curve * 2 + 1], u));
    }

    public Vector3 EvaluatePosition(float t)
    {
        Evaluate(t, out var position, out _, out _);
        return position;
    }

    public Vector3 EvaluateTangent(float t)
    {
        Evaluate(t, out _, out var tangent, out _);
        return tangent;
    }

    public Vector3 EvaluateUpVector(float t)
    {
        Evaluate(t, out _, out _, out var up);
        return up;
    }

    // t to a curve and the Bezier parameter on it, by arc length. A closed spline wraps t; an open one clamps.
    private void Locate(float t, out int curve, out float u)
    {
        if (curveCount == 0 || !float.IsFinite(t))
        {
            curve = 0;
            u = 0f;
            return;
        }
        t = Closed ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
        int last = curveCount * StepsPerCurve;
        if (Length <= 0f)
        {
            // Every knot at one point: fall back to equal shares per curve.
            float scaled = t * curveCount;
            curve = Math.Min((int)scaled, curveCount - 1);
            u = scaled - curve;
            return;
        }
        float distance = t * Length;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (cumulative[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = cumulative[hi] - cumulative[lo];
        float f = span > 0f ? (distance - cumulative[lo]) / span : 0f;
        curve = Math.Min(lo / StepsPerCurve, curveCount - 1);
        u = Math.Clamp((lo - curve * StepsPerCurve + f) / StepsPerCurve, 0f, 1f);
    }

    private Vector3 Bezier(int curve, float u)
    {
        var p0 = controls[curve * 4];
        var p1 = controls[curve * 4 + 1];
        var p2 = controls[curve * 4 + 2];
        var p3 = controls[curve * 4 + 3];
        float v = 1f - u;
        return p0 * (v * v * v) + p1 * (3f * v * v * u) + p2 * (3f * v * u * u) + p3 * (u * u * u);
    }

    private Vector3 Derivative(int curve, float u)
    {
        var p0 = controls[curve * 4];
        var p1 = controls[curve * 4 + 1];
        var p2 = controls[curve * 4 + 2];
        var p3 = controls[curve * 4 + 3];
        float v = 1f - u;
        return (p1 - p0) * (3f * v * v) + (p2 - p1) * (6f * v * u) + (p3 - p2) * (3f * u * u);
    }
}
