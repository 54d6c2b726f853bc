/*
 * Tests the patrol and escape components, which compute points and speed factors while the test
 * drives time and progress by setting properties. A patrol draws its targets from a function
 * passed to Initialize; an escape asks an IEscapePositionProvider to validate its steps. Both must
 * be initialized before they can produce a point, and until then they answer false with the
 * current position. The speed tests skip Initialize, since those factors come from the config and
 * the timers alone.
 */
using System.Numerics;
using Core.Unit;
using Core.Unit.Component;
using Core.Unit.Component.Movement;
using Core.Unit.Component.Patrol;
using Core.Unit.Component.Speed;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace Model.Tests.Units;

public class MovementComponentsTests
{
    /// <summary>
    /// Records the requested positions and answers with the request shifted along Z by the allowed
    /// deviation, so a test can tell the provider's answer from the request and read the deviation
    /// from it.
    /// </summary>
    private sealed class Provider(bool valid = true) : IEscapePositionProvider
    {
        public List<Vector3> Asked { get; } = new();

        public bool InZone { get; set; }

        public bool TryGetValidPosition(Vector3 desiredPosition, out Vector3 validPosition, float maxDeviationDistance)
        {
            Asked.Add(desiredPosition);
            validPosition = desiredPosition + new Vector3(0, 0, maxDeviationDistance);
            return valid;
        }

        public bool IsPositionInReturnZone(Vector3 position) => InZone;

        public Vector3 GetReturnPosition(Vector3 currentPosition) => new(0, 0, -10);
    }

    private static (PatrolComponent Patrol, Unit Unit) Patrol()
    {
        // Equal bounds leave the random idle time just one possible value, 2.
        var patrol = new PatrolComponent(new PatrolConfig { positionReachedIdleTime = new MinMaxValue(2f, 2f) });
        var unit = new Unit(new List<IUnitComponent> { patrol }, UnitType.none);
        return (patrol, unit);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Reaching_or_passing_the_target_ends_the_leg_alike(float progress)
    {
        var (patrol, _) = Patrol();
        // The function maps the previous local point to a new local point and a world target. From
        // the origin to (3, 0, 4) is a distance of 5.
        patrol.Initialize(previous => (previous + Vector2.One, new Vector3(3, 0, 4)));
        Assert.True(patrol.TryStartPatrol());
        Assert.Equal(5f, patrol.DistanceToTarget);
        // A leftover idle time, set to show that finishing the leg puts it back to 0.
        patrol.IdleTime = 9f;

        // Progress is capped at 1, so 1.5 ends the leg just as 1 does: the patrol stops, turns
        // idle and draws a new time to wait.
        patrol.SetProgress(progress);

        Assert.Equal((1f, false, true, 2f, 0f), (patrol.Progress, patrol.IsStarted, patrol.IsIdle, patrol.TimeToIdle, patrol.IdleTime));
    }

    [Fact]
    public void A_paused_patrol_or_one_without_points_does_not_start()
    {
        var (patrol, unit) = Patrol();
        unit.Transform.Position = new Vector3(1, 1, 1);
        // Without Initialize there is no point function, and the out value falls back to the
        // unit's own position.
        Assert.False(patrol.TryGetNewPatrolPoint(out var stay));
        Assert.Equal(new Vector3(1, 1, 1), stay);

        var calls = 0;
        patrol.Initialize(p => (new Vector2(++calls, 0), Vector3.Zero));
        patrol.IsPaused = true;
        // The pause is checked before a point is drawn, so the function is not called and the
        // patrol sequence doesn't advance.
        Assert.False(patrol.TryStartPatrol());
        Assert.Equal(0, calls);

        patrol.IsPaused = false;
        Assert.True(patrol.TryStartPatrol());
        patrol.TryGetNewPatrolPoint(out _);
        Assert.Equal(2, calls); // each call gets the previous local point
    }

    [Fact]
    public void Fleeing_steps_away_from_the_catcher_and_a_flyer_asks_no_one()
    {
        var walker = new EscapeComponent(new EscapeConfig());
        var provider = new Provider();
        walker.Initialize(provider);
        // The catcher stands at -2 on X, so the step goes 0.5 along +X. The result's Z of 1 is the
        // deviation added by the provider, which shows that its answer is used and not the raw
        // request.
        Assert.True(walker.TryGetNewRunPoint(Vector3.Zero, new Vector3(-2, 0, 0), out var step));
        Assert.Equal(new Vector3(0.5f, 0, 0), provider.Asked.Single());
        Assert.Equal(new Vector3(0.5f, 0, 1f), step);

        // With both at the same spot the direction is zero; the step requested is the current
        // position, not NaN.
        walker.TryGetNewRunPoint(Vector3.One, Vector3.One, out _); // on the catcher: no direction
        Assert.Equal(Vector3.One, provider.Asked[1]);

        var flyer = new EscapeComponent(new EscapeConfig { isFlying = true });
        var flyerProvider = new Provider();
        flyer.Initialize(flyerProvider);
        Assert.True(flyer.TryGetNewRunPoint(Vector3.Zero, new Vector3(0, 0, 1), out var flown));
        // A flyer gets the return position itself, (0, 0, -10), as its target rather than a step
        // of 0.5 toward it.
        Assert.True(flyer.TryGetReturnPoint(Vector3.Zero, out var home, out _));
        Assert.Equal((new Vector3(0, 0, -0.5f), new Vector3(0, 0, -10)), (flown, home));
        Assert.Empty(flyerProvider.Asked);
    }

    [Fact]
    public void Returning_home_steps_toward_the_return_position_until_the_zone_is_reached()
    {
        var escape = new EscapeComponent(new EscapeConfig());
        Assert.False(escape.TryGetReturnPoint(Vector3.One, out var none, out _));
        Assert.Equal(Vector3.One, none);

        var provider = new Provider();
        escape.Initialize(provider);
        Assert.True(escape.TryGetReturnPoint(Vector3.Zero, out _, out bool reached));
        Assert.False(reached);
        // One step of 0.5 toward the provider's return position at Z -10.
        Assert.Equal(new Vector3(0, 0, -0.5f), provider.Asked.Single());

        provider.InZone = true;
        Assert.True(escape.TryGetReturnPoint(Vector3.One, out var here, out reached));
        Assert.Equal((Vector3.One, true), (here, reached));

        var blocked = new EscapeComponent(new EscapeConfig());
        blocked.Initialize(new Provider(valid: false));
        // The provider refuses but still fills its out value; the component discards that and
        // gives back the current position.
        Assert.False(blocked.TryGetReturnPoint(Vector3.One, out var stuck, out _));
        Assert.Equal(Vector3.One, stuck);
    }

    [Theory]
    [InlineData(false, 0f, 0.25f)] // not running: the walking factor
    [InlineData(true, 0.5f, 1.125f)] // first phase, half way on a straight curve
    [InlineData(true, 1f, 2.6667f)] // the first phase's end is already the second phase: curve read at 1/3
    [InlineData(true, 2f, 3.3333f)] // second phase at 2/3 of the whole run
    [InlineData(true, 3f, 4f)] // past both phases
    public void The_run_speed_rises_through_two_phases(bool running, float runTime, float factor)
    {
        // Phase one climbs from the walking factor to 2: at 0.5 it is 0.25 + 1.75*0.5 = 1.125.
        // Phase two climbs from 2 to 4 with its curve read at run time over the total of 3, not at
        // time since the phase began: at 1 it is 2 + 2/3 = 2.6667, at 2 it is 2 + 4/3 = 3.3333.
        var escape = new EscapeComponent(new EscapeConfig
        {
            runAccelerationTime = 1f,
            runAccelerationCurve = AnimationCurve.Linear(0, 0, 1, 1),
            runSpeedMultiplier = 2f,
            fastRunAccelerationTime = 2f,
            fastRunAccelerationCurve = AnimationCurve.Linear(0, 0, 1, 1),
            fastRunSpeedMultiplier = 4f,
        })
        { IsRunning = running, CurrentRunTime = runTime };
        var speed = new SpeedComponent(new SpeedConfig()) { CurrentSpeedFactor = 0.25f };

        Assert.Equal(factor, escape.GetRunSpeedFactor(speed), 4);
    }

    [Theory]
    [InlineData(4f, 4f)] // half way down a falling curve
    [InlineData(0f, 2f)] // no deceleration time: over at once, the run speed
    public void Slowing_down_falls_from_the_initial_multiplier_to_the_run_multiplier(float decelerationTime, float factor)
    {
        // The curve value weighs the initial multiplier against the run multiplier: at 2 of 4 the
        // falling curve gives 0.5, so 2 + (6-2)*0.5 = 4. A duration of 0 skips the division and
        // gives 2.
        var escape = new EscapeComponent(new EscapeConfig { runSpeedMultiplier = 2f, decelerationCurve = AnimationCurve.Linear(0, 1, 1, 0) })
        {
            DecelerationInitialSpeedMultiplier = 6f,
            CurrentDecelerationTime = decelerationTime,
            CurrentReturnTime = 2f,
        };

        Assert.Equal(factor, escape.GetDecelerationSpeedFactor(), 4);
    }
}
