/*
 * Stretches a blended pose between a fixed root and a moving end point. StartAnimation samples the
 * poses at time 0 and fits them to the given start and end; Update then turns elapsed time into a
 * factor for UpdateByFactor, which can also be driven directly. Knot 0 of the result array holds
 * the root between calls, so StartAnimation has to come first.
 */
using System.Numerics;

namespace Tentacles;

/// <summary>
/// Plays the final-catch pose set stretched from the root to a target captured at the start, the tip moving
/// from the target to the pose's own tip as the animation runs.
/// </summary>
public sealed class HandFinalCatchAnimation
{
    private readonly HandFinalCatchSettings settings;
    private SplineAnimationController? splineAnimationController;
    private Vector3[]? tempPositions;
    private Vector3[]? resultPositions;
    private Vector3 currentEndLocalPosition;
    private float animationTime;

    public HandFinalCatchAnimation(HandFinalCatchSettings settings) => this.settings = settings;

    public Vector3[] Positions => resultPositions ?? Array.Empty<Vector3>();

    public bool IsStarted => splineAnimationController is not null;

    public void StartAnimation(Vector3 start, Vector3 end)
    {
        animationTime = 0f;
        var poses = settings.splineAnimationSettingsBehaviour;
        if (poses is null) return;
        // MirrorAndTurn multiplies the angle by the x-scale again, so passing xScale * angle
        // cancels the sign: a mirrored set at 30 degrees passes -30 and is turned by 30.
        float xScale = settings.shouldInverse ? -1f : 1f;
        float angle = Utilities.SignedAngleAboutUp(end - start);
        // A start rebuilds the pose copies; in place when it can, since a catch resting at 0 restarts every frame.
        if (splineAnimationController is null || !poses.TryRefillController(splineAnimationController, xScale, xScale * angle))
            splineAnimationController = poses.CreateController(xScale, xScale * angle);
        int knots = splineAnimationController.KnobsCount;
        tempPositions ??= new Vector3[knots];
        resultPositions ??= new Vector3[knots];
        splineAnimationController.UpdatePositionsByAnimation(tempPositions, 0, tempPositions.Length, 0f, 0f);
        float defaultDistance = Utilities.DistanceXZ(tempPositions[0], tempPositions[^1]);
        Utilities.CorrectPositionsByOffset(tempPositions, resultPositions, start, end, settings.scaleCoefficientWeights, defaultDistance, Vector3.Zero);
        resultPositions[0] = start;
        resultPositions[^1] = end;
        currentEndLocalPosition = end;
    }

    public float Update(float deltaTime, out bool isFinished)
    {
        animationTime += deltaTime;
        // A duration of zero or less gives 1, so the first update finishes.
        float factor = settings.animationDuration > 0f ? Math.Clamp(animationTime / settings.animationDuration, 0f, 1f) : 1f;
        UpdateByFactor(factor);
        isFinished = factor >= 1f;
        return factor;
    }

    public void UpdateByFactor(float factor)
    {
        if (splineAnimationController is null || tempPositions is null || resultPositions is null) return;
        splineAnimationController.UpdatePositionsByAnimation(tempPositions, 0, tempPositions.Length, factor, 0f);
        // Each step starts from the last end point, not the captured target, so calls accumulate:
        // two at 0.5 towards a still tip cover 0.75 of the gap, and a factor of 1 closes it.
        currentEndLocalPosition += (tempPositions[^1] - currentEndLocalPosition) * Math.Clamp(factor, 0f, 1f);
        float poseSize = Utilities.DistanceXZ(tempPositions[0], tempPositions[^1]);
        // Horizontal root-to-end distance over the pose's own: 3 against 2 gives 1.5.
        float scale = Utilities.Ratio(Utilities.DistanceXZ(resultPositions[0], currentEndLocalPosition), poseSize);
        Utilities.ScalePositionsBy(tempPositions, resultPositions, resultPositions[0], currentEndLocalPosition, settings.scaleCoefficientWeights, scale, Vector3.Zero);
        resultPositions[^1] = currentEndLocalPosition;
    }
}
