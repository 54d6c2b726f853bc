using System.Numerics;

namespace Tentacles;

/// <summary>
/// Shapes a catching tentacle from four direction rigs (forward, right, backward, left): picks the two rigs on
/// either side of the direction from the root to the target, blends their shapes and tuning by the angle, and
/// stretches the blended chain from the start to the target. The point arrays are made once and returned by
/// reference, overwritten by every call.
/// </summary>
public sealed partial class SplineByDirectionLerper
{
    private readonly Settings settings;
    private readonly SplineRuntimeInfo forwardSpline;
    private readonly SplineRuntimeInfo rightSpline;
    private readonly SplineRuntimeInfo leftSpline;
    private readonly SplineRuntimeInfo backwardSpline;
    private readonly Vector3[] positionsA;
    private readonly Vector3[] positionsB;
    private readonly Vector3[] resultPositions;
    private readonly Vector3[] smoothedPositions;
    private float minOffsetFactor;
    private float maxOffsetFactor;

    public SplineByDirectionLerper(Settings settings, bool shouldInverseAll)
    {
        this.settings = settings;
        float xScale = shouldInverseAll ? -1f : 1f;
        forwardSpline = new SplineRuntimeInfo(settings.forwardSplineInfo, xScale);
        backwardSpline = new SplineRuntimeInfo(settings.backwardSplineInfo, xScale);
        if (shouldInverseAll)
        {
            rightSpline = new SplineRuntimeInfo(settings.leftSplineInfo, -1f);
            leftSpline = new SplineRuntimeInfo(settings.rightSplineInfo, -1f);
        }
        else
        {
            rightSpline = new SplineRuntimeInfo(settings.rightSplineInfo, 1f);
            leftSpline = new SplineRuntimeInfo(settings.leftSplineInfo, 1f);
        }
        KnobsCount = forwardSpline.defaultPositionSpline.Count;
        positionsA = new Vector3[KnobsCount];
        positionsB = new Vector3[KnobsCount];
        resultPositions = new Vector3[KnobsCount];
        smoothedPositions = new Vector3[KnobsCount];
    }

    /// <summary>The last direction angle in degrees, positive toward +x.</summary>
    public float LastAngle { get; set; }

    /// <summary>Knots of every shape: the forward rig's first pose's count.</summary>
    public int KnobsCount { get; }

    public float MinOffsetFactor => minOffsetFactor;

    public float MaxOffsetFactor => maxOffsetFactor;

    /// <summary>Below one half the factor leans toward the rigs' minimum offsets, above it toward their maximum offsets.</summary>
    public void SetAdditionalOffsetFactor(float factor)
    {
        minOffsetFactor = 0f;
        maxOffsetFactor = 0f;
        if (factor > 0.5f) maxOffsetFactor = Math.Clamp((factor - 0.5f) * 2f, 0f, 1f);
        else minOffsetFactor = Math.Clamp(2f * factor, 0f, 1f);
    }

    /// <summary>K points from <paramref name="start"/> to <paramref name="end"/>: the blended shape, stretched.</summary>
    public Vector3[] GetResult(Vector3 start, Vector3 end, float animationTime)
    {
        var shape = GetPositions(start, end, out var weights, out float defaultSize, out var offset, animationTime);
        Utilities.CorrectPositionsByOffset(shape, smoothedPositions, start, end, weights, defaultSize, offset);
        return smoothedPositions;
    }

    /// <summary>The blended, unstretched shape for the direction from <paramref name="start"/> to <paramref name="target"/>.</summary>
    public Vector3[] GetPositions(Vector3 start, Vector3 target, out Vector3 weights, out float defaultSize, out Vector3 offset, float animationTime)
    {
        float angle = Utilities.SignedAngleAboutUp(target - start);
        LastAngle = angle;
        var (first, second, f) = GetInterpolatedSplines(angle);
        // Outside every sector (not reachable with the finite angle above): the forward rig alone.
        first ??= forwardSpline;
        second ??= first;
        weights = first.scaleCoefficientWeights + (second.scaleCoefficientWeights - first.scaleCoefficientWeights) * f;
        defaultSize = first.size + (second.size - first.size) * f;
        // The blended offsets stay in locals: a range record per call would be garbage every frame.
        var minOffset = first.minMaxOffset.minValue + (second.minMaxOffset.minValue - first.minMaxOffset.minValue) * f;
        var maxOffset = first.minMaxOffset.maxValue + (second.minMaxOffset.maxValue - first.minMaxOffset.maxValue) * f;
        offset = Vector3.Zero;
        if (minOffsetFactor > 0f) offset = minOffset * minOffsetFactor;
        else if (maxOffsetFactor > 0f) offset = maxOffset * maxOffsetFactor;

        int k = KnobsCount;
        if (animationTime >= 0f)
        {
            first.splineAnimationController.UpdatePositionsByAnimation(positionsA, 0, k - 1, animationTime, 0f);
            second.splineAnimationController.UpdatePositionsByAnimation(positionsB, 0, k - 1, animationTime, 0f);
            for (int i = 0; i < k - 1; i++) resultPositions[i] = positionsA[i] + (positionsB[i] - positionsA[i]) * f;
        }
        else
        {
            for (int i = 0; i < k; i++)
            {
                var a = first.defaultPositionSpline[i].Position;
                var b = second.defaultPositionSpline[i].Position;
                resultPositions[i] = a + (b - a) * f;
            }
        }
        return resultPositions;
    }

    /// <summary>The two rigs around <paramref name="angle"/> degrees and the blend between them (clamped to [0, 1]).</summary>
    public (SplineRuntimeInfo? first, SplineRuntimeInfo? second, float factor) GetInterpolatedSplines(float angle)
    {
        if (angle >= 90f && angle <= 180f) return (rightSpline, backwardSpline, Clamp01((angle - 90f) / 90f));
        if (angle >= 0f && angle < 90f) return (forwardSpline, rightSpline, Clamp01(angle / 90f));
        if (angle >= -90f && angle < 0f) return (forwardSpline, leftSpline, Clamp01(angle / -90f));
        if (angle >= -180f && angle < -90f) return (leftSpline, backwardSpline, Clamp01((angle + 90f) / -90f));
        return (null, null, 0f);
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
}
