using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace Core.Unit.Component.Patrol;

/// <summary>
/// Walk to a point, idle for a while, pick the next point. The timers are open state that a per-frame driver
/// advances; the component resets them when a leg starts or ends.
/// </summary>
public class PatrolComponent : UnitComponent<PatrolConfig>
{
    public float IdleTime;
    public float PatrolTime;
    public bool IsPaused;

    private Vector2 previousLocalPosition;
    private Func<Vector2, (Vector2 LocalPosition, Vector3 WorldPosition)>? patrolPointProviderFunc;

    public PatrolComponent(PatrolConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        SpeedMultiplier = config.SpeedMultiplier;
        PositionReachedIdleTime = config.PositionReachedIdleTime;
        AccelerationTime = config.AccelerationTime;
        AccelerationCurve = config.AccelerationCurve;
        MinimalSpeedMultiplier = config.MinimalSpeedMultiplier;
        DecelerationTime = config.DecelerationTime;
        DecelerationCurve = config.DecelerationCurve;
    }

    public bool IsStarted { get; set; }

    public MinMaxValue PositionReachedIdleTime { get; set; }

    public float AccelerationTime { get; set; }

    public AnimationCurve AccelerationCurve { get; set; }

    public float DecelerationTime { get; set; }

    public AnimationCurve DecelerationCurve { get; set; }

    /// <summary>0 at the leg's start, 1 at its target.</summary>
    public float Progress { get; set; }

    public Vector3 StartWorldPosition { get; set; }

    public Vector3 TargetWorldPosition { get; set; }

    public float DistanceToTarget { get; set; }

    public bool IsIdle { get; set; }

    public float TimeToIdle { get; set; }

    public float SpeedMultiplier { get; set; }

    public float MinimalSpeedMultiplier { get; set; }

    /// <summary>Stores the provider of the next point, given the last local point.</summary>
    public void Initialize(Func<Vector2, (Vector2 LocalPosition, Vector3 WorldPosition)>? patrolPointProvider)
    {
        patrolPointProviderFunc = patrolPointProvider;
    }

    public bool TryGetNewPatrolPoint(out Vector3 newPatrolPoint)
    {
        if (patrolPointProviderFunc is null)
        {
            newPatrolPoint = CurrentPosition;
            return false;
        }

        var (localPosition, worldPosition) = patrolPointProviderFunc(previousLocalPosition);
        previousLocalPosition = localPosition;
        newPatrolPoint = worldPosition;
        return true;
    }

    public bool TryStartPatrol()
    {
        // Paused first: a paused patrol must not consume a point of the provider.
        if (IsPaused || !TryGetNewPatrolPoint(out var target))
        {
            return false;
        }

        StartWorldPosition = CurrentPosition;
        TargetWorldPosition = target;
        IdleTime = 0f;
        PatrolTime = 0f;
        Progress = 0f;
        IsStarted = true;
        DistanceToTarget = Vector3.Distance(StartWorldPosition, TargetWorldPosition);
        IsIdle = false;
        return true;
    }

    /// <summary>Progress of the leg; reaching 1 ends it and starts a fresh idle time.</summary>
    public void SetProgress(float progress)
    {
        if (progress < 0f)
        {
            Progress = 0f;
        }
        else if (progress < 1f)
        {
            Progress = progress;
        }
        else
        {
            Progress = 1f;
            IsStarted = false;
            IsIdle = true;
            TimeToIdle = PositionReachedIdleTime.RandomValue();
            IdleTime = 0f;
        }
    }

    private Vector3 CurrentPosition => unit?.Transform.Position ?? Vector3.Zero;
}
