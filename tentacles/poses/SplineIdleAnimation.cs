/*
 * Runs a clock that picks the pose on each update and returns to zero once the duration is
 * reached.
 */
using System.Numerics;

namespace Tentacles;

/// <summary>Plays a pose set in a loop of <c>idleDuration</c> seconds; the root knot stays at the origin.</summary>
public sealed class SplineIdleAnimation
{
    private float idleTime;
    private readonly float idleDuration;
    private readonly SplineAnimationController idleAnimationController;
    private readonly Vector3[] positions;

    public SplineIdleAnimation(SplineAnimationController idleAnimationController, float idleDuration, float durationOffsetFactor)
    {
        this.idleAnimationController = idleAnimationController;
        this.idleDuration = idleDuration;
        positions = new Vector3[idleAnimationController.KnobsCount];
        // An offset of 0.25 with a 4 second duration starts the clock at 1 second.
        idleTime = idleDuration * durationOffsetFactor;
    }

    public Vector3[] Positions => positions;

    public float IdleTime => idleTime;

    public void Update(float deltaTime, float lerpSplinesFactor)
    {
        idleTime += deltaTime;
        float factor = idleDuration > 0f ? idleTime / idleDuration : 1f;
        // Starting at knot 1 leaves knot 0 at its allocated zero.
        idleAnimationController.UpdatePositionsByAnimation(positions, 1, positions.Length, factor, lerpSplinesFactor);
        // Resetting after sampling lets the last pose show; time past the duration is dropped.
        if (idleTime >= idleDuration) idleTime = 0f;
    }
}
