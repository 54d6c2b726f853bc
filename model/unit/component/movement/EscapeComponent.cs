using System.Numerics;
using Core.Unit.Component.Speed;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace Core.Unit.Component.Movement;

/// <summary>
/// Flee from a catcher in short steps, speed up through two run phases, slow down, walk back home. The
/// timers and flags are open state that a per-frame driver advances.
/// </summary>
public class EscapeComponent : UnitComponent<EscapeConfig>
{
    public const float MAX_DISTANCE = 1.0f;
    public const float FLEE_STEP_DISTANCE = 0.5f;
    public const float RETURN_STEP_DISTANCE = 0.5f;

    private IEscapePositionProvider? positionProvider;

    public EscapeComponent(EscapeConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        RunAccelerationTime = config.RunAccelerationTime;
        RunAccelerationCurve = config.RunAccelerationCurve;
        RunSpeedMultiplier = config.RunSpeedMultiplier;
        FastRunAccelerationTime = config.FastRunAccelerationTime;
        FastRunAccelerationCurve = config.FastRunAccelerationCurve;
        FastRunSpeedMultiplier = config.FastRunSpeedMultiplier;
        DecelerationTime = config.DecelerationTime;
        DecelerationCurve = config.DecelerationCurve;
        IsFlying = config.IsFlying;
    }

    public float RunAccelerationTime { get; set; }

    public AnimationCurve RunAccelerationCurve { get; set; }

    public float RunSpeedMultiplier { get; set; }

    public float FastRunAccelerationTime { get; set; }

    public AnimationCurve FastRunAccelerationCurve { get; set; }

    public float FastRunSpeedMultiplier { get; set; }

    public MinMaxValue DecelerationTime { get; set; }

    public AnimationCurve DecelerationCurve { get; set; }

    public bool IsFlying { get; set; }

    public float CurrentRunTime { get; set; }

    public float CurrentReturnTime { get; set; }

    public Vector3 CurrentMoveDirection { get; set; }

    public float DecelerationInitialSpeedMultiplier { get; set; }

    public float CurrentDecelerationTime { get; set; }

    public bool IsRunning { get; set; }

    public bool IsReturning { get; set; }

    public void Initialize(IEscapePositionProvider? escapePositionProvider)
    {
        positionProvider = escapePositionProvider;
    }

    public bool TryGetNewRunPoint(Vector3 currentPosition, Vector3 catcherPosition, out Vector3 newPosition)
    {
        if (positionProvider is null)
        {
            newPosition = currentPosition;
            return false;
        }

        var fleeDirection = UnitMath.NormalizedOrZero(currentPosition - catcherPosition);
        return TryGetNewPositionInDirection(currentPosition, fleeDirection, out newPosition);
    }

    public bool TryGetNewPositionInDirection(Vector3 currentPosition, Vector3 fleeDirection, out Vector3 newPosition)
    {
        if (positionProvider is null)
        {
            newPosition = currentPosition;
            return false;
        }

        var desired = currentPosition + (fleeDirection * FLEE_STEP_DISTANCE);
        if (IsFlying)
        {
            // Nothing on the ground stands in a flyer's way.
            newPosition = desired;
            return true;
        }

        return positionProvider.TryGetValidPosition(desired, out newPosition, MAX_DISTANCE);
    }

    public bool TryGetReturnPoint(Vector3 currentPosition, out Vector3 newPosition, out bool isReached)
    {
        isReached = false;
        newPosition = currentPosition;
        if (positionProvider is null)
        {
            return false;
        }

        if (positionProvider.IsPositionInReturnZone(currentPosition))
        {
            isReached = true;
            return true;
        }

        var target = positionProvider.GetReturnPosition(currentPosition);
        if (IsFlying)
        {
            newPosition = target;
            return true;
        }

        var desired = currentPosition + (UnitMath.NormalizedOrZero(target - currentPosition) * RETURN_STEP_DISTANCE);
        if (positionProvider.TryGetValidPosition(desired, out var valid, MAX_DISTANCE))
        {
            newPosition = valid;
            return true;
        }

        return false;
    }

    /// <summary>
    /// From the walking factor to the run multiplier over the first phase, then to the fast-run multiplier;
    /// the second curve is read at the share of the whole run time, not of its own phase.
    /// </summary>
    public float GetRunSpeedFactor(SpeedComponent speedComponent)
    {
        ArgumentNullException.ThrowIfNull(speedComponent);
        if (!IsRunning)
        {
            return speedComponent.CurrentSpeedFactor;
        }

        float runTime = CurrentRunTime;
        if (runTime < RunAccelerationTime)
        {
            return Lerp(speedComponent.CurrentSpeedFactor, RunSpeedMultiplier, Clamp01(RunAccelerationCurve.Evaluate(runTime / RunAccelerationTime)));
        }

        float wholeRunTime = RunAccelerationTime + FastRunAccelerationTime;
        if (runTime < wholeRunTime)
        {
            return Lerp(RunSpeedMultiplier, FastRunSpeedMultiplier, Clamp01(FastRunAccelerationCurve.Evaluate(runTime / wholeRunTime)));
        }

        return FastRunSpeedMultiplier;
    }

    /// <summary>
    /// A curve falling from 1 to 0 slows from the initial multiplier to the run multiplier. A deceleration
    /// time of 0 (or less) is over at once: the end of the curve, never a division by zero.
    /// </summary>
    public float GetDecelerationSpeedFactor()
    {
        float share = CurrentDecelerationTime > 0f ? CurrentReturnTime / CurrentDecelerationTime : 1f;
        return Lerp(RunSpeedMultiplier, DecelerationInitialSpeedMultiplier, Clamp01(DecelerationCurve.Evaluate(share)));
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;
}
