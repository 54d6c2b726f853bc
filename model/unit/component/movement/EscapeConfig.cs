/*
 * Holds the tuning that EscapeComponent copies in its constructor through the read-only
 * properties.
 */
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace Core.Unit.Component.Movement;

[Serializable]
public class EscapeConfig : IUnitComponentConfig
{
    /// <summary>
    /// At 0 the first run phase is skipped, so its time is never a divisor.
    /// </summary>
    public float runAccelerationTime;
    public AnimationCurve runAccelerationCurve = new();
    public float runSpeedMultiplier;
    /// <summary>
    /// Added to the first phase's time: with 1 and 2 the full multiplier is reached at run time 3.
    /// </summary>
    public float fastRunAccelerationTime;
    /// <summary>
    /// Read at the share of the whole run, so with times 1 and 2 it starts at 1/3.
    /// </summary>
    public AnimationCurve fastRunAccelerationCurve = new();
    public float fastRunSpeedMultiplier;
    public MinMaxValue decelerationTime = new();
    public AnimationCurve decelerationCurve = new();
    public bool isFlying;

    public float RunAccelerationTime => runAccelerationTime;

    public AnimationCurve RunAccelerationCurve => runAccelerationCurve;

    public float RunSpeedMultiplier => runSpeedMultiplier;

    public float FastRunAccelerationTime => fastRunAccelerationTime;

    public AnimationCurve FastRunAccelerationCurve => fastRunAccelerationCurve;

    public float FastRunSpeedMultiplier => fastRunSpeedMultiplier;

    public MinMaxValue DecelerationTime => decelerationTime;

    public AnimationCurve DecelerationCurve => decelerationCurve;

    public bool IsFlying => isFlying;
}
