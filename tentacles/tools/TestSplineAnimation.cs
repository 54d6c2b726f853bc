using Engine;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// Plays the poses of <see cref="fromSpline"/> onto the first spline of <see cref="toSpline"/>, each knot easing
/// toward the blended pose at <see cref="changePositionSpeed"/> per second. A designer tool for trying pose sets.
/// </summary>
public sealed class TestSplineAnimation : Behaviour
{
    public SplineContainer? fromSpline;
    public SplineContainer? toSpline;
    public bool shouldPlay = true;
    public float playDuration = 2f;
    public float changePositionSpeed = 4f;
    public float currentTime;
    public BezierKnot[] currentKnots = Array.Empty<BezierKnot>();

    protected override void Start()
    {
        var first = fromSpline.IsAlive() ? fromSpline!.Spline : null;
        if (first is null) return;
        currentKnots = new BezierKnot[first.Count];
        for (int i = 0; i < currentKnots.Length; i++) currentKnots[i] = first[i];
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float deltaTime)
    {
        if (!shouldPlay || !fromSpline.IsAlive() || fromSpline!.Count == 0 || !toSpline.IsAlive()) return;
        var target = toSpline!.Spline;
        if (target is null) return;
        currentTime += deltaTime;
        var (a, b, f) = GetInfo(playDuration > 0f ? Math.Clamp(currentTime / playDuration, 0f, 1f) : 1f);
        float blend = Math.Clamp(f, 0f, 1f);
        target.Clear();
        int count = Math.Min(currentKnots.Length, Math.Min(a.Count, b.Count));
        for (int i = 0; i < count; i++)
        {
            var goal = a[i].Position + (b[i].Position - a[i].Position) * blend;
            currentKnots[i].Position += (goal - currentKnots[i].Position) * changePositionSpeed * deltaTime;
            target.Add(currentKnots[i]);
        }
        target.SetTangentMode(TangentMode.AutoSmooth);
        if (currentTime >= playDuration) currentTime = 0f;
    }

    /// <summary>The two poses around <paramref name="factor"/> (0 the first, 1 the last) and the blend between them.</summary>
    public (Spline from, Spline to, float factor) GetInfo(float factor)
    {
        var splines = fromSpline!.Splines;
        int n = splines.Count;
        // One pose has nothing to blend with.
        if (n == 1) return (splines[0], splines[0], 0f);
        int i0 = Math.Clamp((int)MathF.Floor((n - 1) * factor), 0, n - 1);
        float t0 = i0 / (float)(n - 1);
        int i1 = Math.Clamp(i0 + 1, 0, n - 1);
        float t1 = i1 / (float)(n - 1);
        float f = t0 == t1 ? 0f : Math.Clamp((factor - t0) / (t1 - t0), 0f, 1f);
        return (splines[i0], splines[i1], f);
    }
}
