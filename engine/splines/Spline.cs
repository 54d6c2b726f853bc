using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Splines;

/// <summary>
/// An open or closed chain of <see cref="BezierKnot"/>s, a cubic Bezier curve between neighbours. Each knot's
/// <see cref="TangentMode"/> says whether its authored tangents are used or computed from its neighbours.
/// Position, tangent and up vector are sampled by t from 0 (first knot) to 1 (last knot, or back at the first
/// on a closed spline), by arc length. Changes raise <see cref="Changed"/>, except through
/// <see cref="SetKnotNoNotify"/>, which code that rewrites knots every frame uses.
/// Not thread-safe: hand worker threads a <see cref="SplineSnapshot"/>.
/// </summary>
[Serializable]
public sealed class Spline : ISpline
{
    [SerializeField] private List<BezierKnot> knots = new();
    [SerializeField] private List<TangentMode> modes = new();
    [SerializeField] private bool closed;

    [NonSerialized] private BezierKnot[] resolved = Array.Empty<BezierKnot>();
    [NonSerialized] private SplineSnapshot? curves;
    [NonSerialized] private bool knotsDirty = true;
    [NonSerialized] private bool curvesDirty = true;

    public Spline()
    {
    }

    /// <summary>An empty spline with room for <paramref name="capacity"/> knots.</summary>
    public Spline(int capacity, bool closed = false)
    {
        knots = new List<BezierKnot>(capacity);
        modes = new List<TangentMode>(capacity);
        this.closed = closed;
    }

    /// <summary>A spline through the given knots, all in one tangent mode.</summary>
    public Spline(IEnumerable<BezierKnot> knots, bool closed = false, TangentMode mode = TangentMode.Free)
    {
        this.knots = new List<BezierKnot>(knots);
        modes = new List<TangentMode>(this.knots.Count);
        for (int i = 0; i < this.knots.Count; i++) modes.Add(mode);
        this.closed = closed;
    }

    /// <summary>Raised after a knot, a tangent mode or the closed flag changed.</summary>
    public event Action<Spline>? Changed;

    public int Count => knots.Count;

    public bool Closed
    {
        get => closed;
        set
        {
            if (closed == value) return;
            closed = value;
            Touch(notify: true);
        }
    }

    /// <summary>The knot as stored (authored tangents, whatever its mode).</summary>
    public BezierKnot this[int index]
    {
        get => knots[index];
        set
        {
            knots[index] = value;
            Touch(notify: true);
        }
    }

    /// <summary>Replaces knot <paramref name="index"/> without raising <see cref="Changed"/>.</summary>
    public void SetKnotNoNotify(int index, BezierKnot knot)
    {
        knots[index] = knot;
        Touch(notify: false);
    }

    public void Add(BezierKnot knot, TangentMode mode = TangentMode.Free)
    {
        knots.Add(knot);
        modes.Add(mode);
        Touch(notify: true);
    }

    public void Insert(int index, BezierKnot knot, TangentMode mode = TangentMode.Free)
    {
        knots.Insert(index, knot);
        modes.Insert(index, mode);
        Touch(notify: true);
    }

    public void RemoveAt(int index)
    {
        knots.RemoveAt(index);
        modes.RemoveAt(index);
        Touch(notify: true);
    }

    public void Clear()
    {
        if (knots.Count == 0) return;
        knots.Clear();
        modes.Clear();
        Touch(notify: true);
    }

    /// <summary>Grows (new knots at the origin, in the last knot's mode) or shrinks to <paramref name="count"/> knots.</summary>
    public void Resize(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count == knots.Count) return;
        var mode = modes.Count > 0 ? modes[^1] : TangentMode.Free;
        while (knots.Count > count)
        {
            knots.RemoveAt(knots.Count - 1);
            modes.RemoveAt(modes.Count - 1);
        }
        while (knots.Count < count)
        {
            knots.Add(new BezierKnot(Vector3.Zero));
            modes.Add(mode);
        }
        Touch(notify: true);
    }

    public TangentMode GetTangentMode(int index) => modes[index];

    public void SetTangentMode(int index, TangentMode mode)
    {
        modes[index] = mode;
        Touch(notify: true);
    }

    /// <summary>Gives every knot the same tangent mode.</summary>
    public void SetTangentMode(TangentMode mode)
    {
        for (int i = 0; i < modes.Count; i++) modes[i] = mode;
        Touch(notify: true);
    }

    /// <summary>Arc length of the spline.</summary>
    public float GetLength() => Curves.Length;

    public void Evaluate(float t, out Vector3 position, out Vector3 tangent, out Vector3 upVector) =>
        Curves.Evaluate(t, out position, out tangent, out upVector);

    public Vector3 EvaluatePosition(float t) => Curves.EvaluatePosition(t);

    public Vector3 EvaluateTangent(float t) => Curves.EvaluateTangent(t);

    public Vector3 EvaluateUpVector(float t) => Curves.EvaluateUpVector(t);

    /// <summary>A new frozen copy for worker threads (or refill one with <see cref="SplineSnapshot.CopyFrom"/>).</summary>
    public SplineSnapshot CreateSnapshot() => new(this);

    /// <summary>The knots with the tangents their modes give.</summary>
    internal ReadOnlySpan<BezierKnot> ResolvedKnots
    {
        get
        {
            if (knotsDirty) Resolve();
            return resolved.AsSpan(0, knots.Count);
        }
    }

    private SplineSnapshot Curves
    {
        get
        {
            if (curvesDirty || curves is null)
            {
                curves ??= new SplineSnapshot();
                curves.CopyFrom(this);
                curvesDirty = false;
            }
            return curves;
        }
    }

    private void Touch(bool notify)
    {
        knotsDirty = true;
        curvesDirty = true;
        if (notify) Changed?.Invoke(this);
    }

    private void Resolve()
    {
        int n = knots.Count;
        if (resolved.Length < n) resolved = new BezierKnot[Math.Max(n, resolved.Length * 2)];
        var source = CollectionsMarshal.AsSpan(knots);
        for (int i = 0; i < n; i++)
        {
            var knot = source[i];
            switch (modes[i])
            {
                case TangentMode.AutoSmooth:
                    SmoothTangents(source, i, out knot.TangentIn, out knot.TangentOut);
                    break;
                case TangentMode.Linear:
                    LinearTangents(source, i, out knot.TangentIn, out knot.TangentOut);
                    break;
            }
            resolved[i] = knot;
        }
        knotsDirty = false;
    }

    private bool TryNeighbours(ReadOnlySpan<BezierKnot> source, int i, out Vector3 previous, out Vector3 next)
    {
        int n = source.Length;
        var here = source[i].Position;
        previous = i > 0 ? source[i - 1].Position : closed && n > 1 ? source[n - 1].Position : here;
        next = i < n - 1 ? source[i + 1].Position : closed && n > 1 ? source[0].Position : here;
        return n > 1;
    }

    // Along the chord between the two neighbours, each side a third of its own link: the Catmull-Rom shape,
    // scaled per side so that uneven knot spacing does not overshoot. An open end points at its one neighbour.
    private void SmoothTangents(ReadOnlySpan<BezierKnot> source, int i, out Vector3 tangentIn, out Vector3 tangentOut)
    {
        tangentIn = tangentOut = Vector3.Zero;
        if (!TryNeighbours(source, i, out var previous, out var next)) return;
        var here = source[i].Position;
        var chord = next - previous;
        float chordLength = chord.Length();
        if (chordLength <= 1e-6f) return;
        var direction = chord / chordLength;
        tangentIn = -direction * (Vector3.Distance(here, previous) / 3f);
        tangentOut = direction * (Vector3.Distance(next, here) / 3f);
    }

    private void LinearTangents(ReadOnlySpan<BezierKnot> source, int i, out Vector3 tangentIn, out Vector3 tangentOut)
    {
        tangentIn = tangentOut = Vector3.Zero;
        if (!TryNeighbours(source, i, out var previous, out var next)) return;
        var here = source[i].Position;
        tangentIn = (previous - here) / 3f;
        tangentOut = (next - here) / 3f;
    }
}
