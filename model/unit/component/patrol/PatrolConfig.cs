/*
 * Holds the tuning that PatrolComponent copies in its constructor through the read-only
 * properties.
 */
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace Core.Unit.Component.Patrol;

[Serializable]
public class PatrolConfig : IUnitComponentConfig
{
    /// <summary>
    /// The default of 1 is neutral for a multiplier, while minimalSpeedMultiplier starts at 0.
    /// </summary>
    public float speedMultiplier = 1f;
    /// <summary>
    /// PatrolComponent draws a new idle time from this range whenever a leg's progress reaches 1.
    /// </summary>
    public MinMaxValue positionReachedIdleTime = new();
    public float accelerationTime;
    public AnimationCurve accelerationCurve = new();
    public float minimalSpeedMultiplier;
    public float decelerationTime;
    public AnimationCurve decelerationCurve = new();

    public float SpeedMultiplier => speedMultiplier;

    public MinMaxValue PositionReachedIdleTime => positionReachedIdleTime;

    public float AccelerationTime => accelerationTime;

    public AnimationCurve AccelerationCurve => accelerationCurve;

    public float MinimalSpeedMultiplier => minimalSpeedMultiplier;

    public float DecelerationTime => decelerationTime;

    public AnimationCurve DecelerationCurve => decelerationCurve;
}
