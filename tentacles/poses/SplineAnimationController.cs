using System.Numerics;
using Engine;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// Blends a pose set over a normalised time: time 0 is the first pose, 1 the last, the poses evenly spaced in
/// between. An optional second set of the same timing is blended over the first by a curve of a factor.
/// </summary>
public sealed class SplineAnimationController
{
    private readonly int knobsCount;
    private readonly SplinePositions[] splinesPositions;
    private readonly SplinePositions[]? splinesPositions2;
    private readonly int splinesCount;
    private readonly AnimationCurve? lerCurve;

    public SplineAnimationController(IReadOnlyList<Spline> poses, IReadOnlyList<Spline>? additionalPoses, AnimationCurve? lerCurve)
    {
        if (poses.Count == 0) throw new ArgumentException("A pose set needs at least one pose.", nameof(poses));
        knobsCount = poses[0].Count;
        splinesCount = poses.Count;
        splinesPositions = new SplinePositions[poses.Count];
        for (int i = 0; i < poses.Count; i++) splinesPositions[i] = new SplinePositions(poses[i]);
        if (additionalPoses is not null)
        {
            splinesPositions2 = new SplinePositions[additionalPoses.Count];
            for (int i = 0; i < additionalPoses.Count; i++) splinesPositions2[i] = new SplinePositions(additionalPoses[i]);
        }
        this.lerCurve = lerCurve;
    }

    public int KnobsCount => knobsCount;

    /// <summary>Copies the poses again, mirrored and turned, into the arrays it has; false when the counts differ from its own.</summary>
    internal bool TryRefill(IReadOnlyList<Spline> poses, IReadOnlyList<Spline>? additionalPoses, AnimationCurve? curve,
        float xScale, float angle, float additionalAngle)
    {
        if (!ReferenceEquals(curve, lerCurve) || !Fits(splinesPositions, poses) || (additionalPoses is null) != (splinesPositions2 is null)) return false;
        if (additionalPoses is not null && !Fits(splinesPositions2!, additionalPoses)) return false;
        Refill(splinesPositions, poses, xScale, angle);
        if (additionalPoses is not null) Refill(splinesPositions2!, additionalPoses, xScale, additionalAngle);
        return true;
    }

    private static bool Fits(SplinePositions[] copies, IReadOnlyList<Spline> poses)
    {
        if (copies.Length != poses.Count) return false;
        for (int i = 0; i < copies.Length; i++)
            if (copies[i].positions.Length != poses[i].Count) return false;
        return true;
    }

    private static void Refill(SplinePositions[] copies, IReadOnlyList<Spline> poses, float xScale, float angle)
    {
        for (int i = 0; i < copies.Length; i++)
        {
            var target = copies[i].positions;
            var pose = poses[i];
            for (int k = 0; k < target.Length; k++) target[k] = SplineAnimationSettingsBehaviour.MirrorAndTurn(pose[k].Position, xScale, angle);
        }
    }

    public int SplinesCount => splinesCount;

    /// <summary>Writes knots <paramref name="startUpdateIndex"/> .. <paramref name="endUpdateIndex"/> - 1 of the pose at <paramref name="timeFactor"/>.</summary>
    public void UpdatePositionsByAnimation(Vector3[] positions, int startUpdateIndex, int endUpdateIndex, float timeFactor, float splineFactor)
    {
        int n = splinesCount;
        float a = Math.Clamp(timeFactor, 0f, 1f) * (n - 1);
        if (float.IsNaN(a)) a = 0f;
        int i0 = (int)MathF.Floor(a);
        int i1 = Math.Clamp(i0 + 1, 0, n - 1);
        float f = Math.Clamp(a - i0, 0f, 1f);
        // The additional set blends in only where it has the poses this time needs.
        bool additional = splineFactor > 0f && splinesPositions2 is not null && splinesPositions2.Length > i1;
        float w = additional ? Math.Clamp(lerCurve?.Evaluate(splineFactor) ?? splineFactor, 0f, 1f) : 0f;
        var from = splinesPositions[i0].positions;
        var to = splinesPositions[i1].positions;
        for (int k = startUpdateIndex; k < endUpdateIndex; k++)
        {
            var p = from[k] + (to[k] - from[k]) * f;
            if (additional)
            {
                var from2 = splinesPositions2![i0].positions;
                var to2 = splinesPositions2[i1].positions;
                var q = from2[k] + (to2[k] - from2[k]) * f;
                p += (q - p) * w;
            }
            positions[k] = p;
        }
    }
}
