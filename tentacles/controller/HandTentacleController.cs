/*
 * Turns target poses into knot positions for one tentacle's spline. The constructor builds the
 * spline, the mesh and the radius modifier, and registers them with the updater as one Info. Each
 * state's update gets its pose from its own animation object and hands it to UpdateWithPositions,
 * which moves currentPositions and copies them to the spline. PrepareToIdle must come before the
 * idle update, and StartFinalCatchAnimation before the final catch updates. The mesh follows only
 * when the updater is run afterwards, and Dispose ends that link.
 */
using System.Numerics;
using DovraCommon.Extensions;
using Engine;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// One tentacle: a tube around an open spline whose knots follow targets at a speed. The caller picks each
/// frame which step to run: idle (a looping pose set), catching (direction rigs stretched from the root to a
/// target), the final catch, and the suction bulge on the radius in any state. Per frame nothing is allocated:
/// the knot points, the spline's knots and the animations' arrays are reused.
/// </summary>
public sealed partial class HandTentacleController : IDisposable
{
    private readonly TentaclesMeshUpdater.Info meshGeneratorInfo;
    private readonly TentacleScaleModifier tentacleScaleModifier;
    private readonly Settings settings;
    private readonly SplineContainer splineContainer;
    private readonly SuctionAnimation loopSuctionAnimation;
    private readonly Mesh mesh;
    /// <summary>
    /// Seconds into the catching sway. PrepareToIdle sets it to the stored offset, and
    /// UpdateCatchPositions advances it and wraps it to 0.
    /// </summary>
    private float inConnectAnimationTime;
    private float catchingIdleAnimationOffset;
    /// <summary>
    /// Keeps as many entries as the spline has knots; both are filled together in the constructor
    /// and this list is the source for the spline.
    /// </summary>
    private readonly List<Vector3> currentPositions;
    private readonly SplineByDirectionLerper? splineByDirectionLerper;
    private SplineIdleAnimation? splineIdleAnimation;
    private readonly TentaclesMeshUpdater tentaclesMeshUpdater;
    private readonly HandFinalCatchAnimation handFinalCatchAnimation;
    private readonly List<SplineAnimationSettingsBehaviour> availableIdleAnimationsSettings = new();
    private readonly Spline spline;
    private bool disposed;

    public HandTentacleController(Settings settings, TentaclesMeshUpdater tentaclesMeshUpdater, SplineContainer splineContainer, MeshRenderer? meshHolder)
    {
        this.settings = settings;
        this.splineContainer = splineContainer;
        this.tentaclesMeshUpdater = tentaclesMeshUpdater;
        mesh = new Mesh("Tentacle");
        if (meshHolder is not null) meshHolder.Mesh = mesh;

        // One modifier is shared by the suction animation and the mesh info, which is how the
        // bulge reaches the tube's radius.
        tentacleScaleModifier = new TentacleScaleModifier(settings.scaleCurve);
        loopSuctionAnimation = new SuctionAnimation(tentacleScaleModifier, settings.loopSuctionAnimationSettings);
        handFinalCatchAnimation = new HandFinalCatchAnimation(settings.handFinalCatchSettings);

        if (settings.splineByDirectionSettingsBehaviour is not null)
            splineByDirectionLerper = settings.splineByDirectionSettingsBehaviour.CreateLerper(settings.shouldInverseSplines);
        // The direction rigs decide the knot count. Without them the spline has no knots, and
        // UpdateWithPositions returns at once for any pose.
        int knots = splineByDirectionLerper?.KnobsCount ?? 0;

        // Replaces the container's first spline, if it has one, so the container does not keep
        // that curve beside the new one.
        if (splineContainer.Count > 0) splineContainer.RemoveSplineAt(0);
        spline = new Spline(knots);
        currentPositions = new List<Vector3>(knots);
        for (int i = 0; i < knots; i++)
        {
            spline.Add(new BezierKnot(Vector3.Zero));
            currentPositions.Add(Vector3.Zero);
        }
        splineContainer.AddSpline(spline);
        spline.SetTangentMode(TangentMode.AutoSmooth);

        meshGeneratorInfo = new TentaclesMeshUpdater.Info(spline, mesh, settings.radius, settings.side, settings.segmentsPerUnit, settings.isCapped, tentacleScaleModifier);

        // Entries without a pose set are skipped, so an index in this list may differ from the
        // index in the settings.
        foreach (var idle in settings.idleAnimationsSettings)
            if (idle.splineAnimationSettingsBehaviour is not null) availableIdleAnimationsSettings.Add(idle.splineAnimationSettingsBehaviour);

        // Comes last, when the spline already has its knots and the info is complete.
        tentaclesMeshUpdater.AddInfo(meshGeneratorInfo);
    }

    public TentaclesMeshUpdater.Info MeshGenerationInfo => meshGeneratorInfo;

    /// <summary>The pose sets of the idle entries, in list order.</summary>
    public IReadOnlyList<SplineAnimationSettingsBehaviour> AvailableIdleAnimationsSettings => availableIdleAnimationsSettings;

    /// <summary>Where the knots are now (root first).</summary>
    public IReadOnlyList<Vector3> CurrentPositions => currentPositions;

    public Spline Spline => spline;

    public Mesh Mesh => mesh;

    public TentacleScaleModifier ScaleModifier => tentacleScaleModifier;

    public SuctionAnimation SuctionAnimation => loopSuctionAnimation;

    public SplineIdleAnimation? IdleAnimation => splineIdleAnimation;

    public float InConnectAnimationTime => inConnectAnimationTime;

    public void Dispose()
    {
        // The flag makes the removal happen once. The mesh stays assigned to its renderer and the
        // spline stays in its container.
        if (disposed) return;
        disposed = true;
        tentaclesMeshUpdater.RemoveInfo(meshGeneratorInfo);
    }

    /// <summary>Chooses and starts the idle animation of <paramref name="idleAnimationSettings"/>, offset by how many similar tentacles there are.</summary>
    public void PrepareToIdle(SplineAnimationSettingsBehaviour idleAnimationSettings, int similarIdleAnimationsCount, float idleAnimationOffsetStepFactor)
    {
        // Runs before the search, so the radius leaves the catching curve even when the pose set
        // is not found.
        tentacleScaleModifier.ChangeCurve(settings.scaleCurve);
        IdleAnimationInfo? found = null;
        foreach (var entry in settings.idleAnimationsSettings)
        {
            // Matches by reference, and the first entry wins if the same pose set is listed twice.
            if (ReferenceEquals(entry.splineAnimationSettingsBehaviour, idleAnimationSettings))
            {
                found = entry;
                break;
            }
        }
        if (found is not { } idle)
        {
            Log.Warning($"Tentacle idle pose set \"{idleAnimationSettings?.Name}\" is not among its idle animations; the idle animation is unchanged.");
            return;
        }
        float offsetFactor = OffsetFactor(similarIdleAnimationsCount, idleAnimationOffsetStepFactor);
        var angles = idle.idleAnimationRotateAnglesBySimilarCount;
        // Picks the turn by count, wrapping round the list: with angles 0, 90 and 180, a count of
        // 4 takes index 1 and gives 90. A missing or empty list means no turn.
        float angle = angles is { Count: > 0 } ? angles[PositiveModulo(similarIdleAnimationsCount, angles.Count)] : 0f;
        var controller = idleAnimationSettings!.CreateController(idle.shouldInverseAnimation ? -1f : 1f, angle);
        splineIdleAnimation = new SplineIdleAnimation(controller, idle.duration, offsetFactor);
        // Lets the next catching sway begin at the stored offset, so
        // SetCatchingIdleAnimationOffset has to be called before this method to count.
        inConnectAnimationTime = catchingIdleAnimationOffset;
    }

    /// <summary>
    /// count × step, and above 1 its remainder by its whole part (2.5 gives 0.5); exactly 1 stays 1.
    /// </summary>
    public static float OffsetFactor(int similarCount, float stepFactor)
    {
        float factor = similarCount * stepFactor;
        // The test also protects the division: a factor below 1 has a floor of 0, and a remainder
        // by 0 would be NaN. A factor of 3 gives 0.
        if (factor > 1f) factor %= MathF.Floor(factor);
        return factor;
    }

    /// <summary>
    /// Keeps neither end fixed, so the root and the tip drift to their targets at the idle speed
    /// like the other knots. Does nothing until PrepareToIdle has found a pose set.
    /// </summary>
    public void UpdateIdleAnimation(float deltaTime, float angle, float lerpFactor, bool isImmediate)
    {
        if (splineIdleAnimation is null) return;
        splineIdleAnimation.Update(deltaTime, lerpFactor);
        UpdateWithPositions(splineIdleAnimation.Positions, angle, settings.idleChangePositionsSpeed, deltaTime, isImmediate, false, false, false);
    }

    public void PrepareCatchAnimation() => tentacleScaleModifier.ChangeCurve(settings.curveWithCatchingState);

    public void SetCatchingIdleAnimationOffset(float offset) => catchingIdleAnimationOffset = offset;

    public void SetCatchAnimationOffsetFactor(float factor) => splineByDirectionLerper?.SetAdditionalOffsetFactor(factor);

    public void UpdateCatchPositions(float deltaTime, Vector3 localStartPoint, Vector3 localEndPoint, float angle, bool isImmediate)
    {
        if (splineByDirectionLerper is null) return;
        inConnectAnimationTime += deltaTime;
        // Position in the sway cycle: 0.5 seconds into a 2 second cycle gives 0.25. With the sway
        // off, -1 is passed instead.
        float animationTime = settings.shouldAnimateIdleInCatchingState ? inConnectAnimationTime / settings.catchingStateIdleAnimationDuration : -1f;
        var targets = splineByDirectionLerper.GetResult(localStartPoint, localEndPoint, animationTime);
        // Wraps after the pose was taken, so the frame that crosses the end may use a value just
        // above 1: 2.01 of 2 seconds gives 1.005. The excess is dropped, not carried over.
        if (inConnectAnimationTime > settings.catchingStateIdleAnimationDuration) inConnectAnimationTime = 0f;
        UpdateWithPositions(targets, angle, settings.changePositionsSpeed, deltaTime, isImmediate, true, false, true);
    }

    public void StartSuctionAnimation() => loopSuctionAnimation.Start();

    public void StopSuctionAnimation() => loopSuctionAnimation.Stop();

    public void UpdateSuctionAnimation(float deltaTime) => loopSuctionAnimation.Update(deltaTime);

    public void StartFinalCatchAnimation(Vector3 startPoint, Vector3 endPoint) => handFinalCatchAnimation.StartAnimation(startPoint, endPoint);

    public float UpdateFinalCatchAnimation(float deltaTime, float angle, out bool isFinished)
    {
        // The animation advances first, so the knots follow this frame's pose and not the last
        // one.
        float factor = handFinalCatchAnimation.Update(deltaTime, out isFinished);
        FollowFinalCatch(angle, deltaTime);
        return factor;
    }

    /// <summary>Sets the final catch to <paramref name="factor"/>; the angle is not used (the pose is followed unturned).</summary>
    public void UpdateFinalCatchAnimationByFactor(float factor, float deltaTime, float angle)
    {
        handFinalCatchAnimation.UpdateByFactor(factor);
        FollowFinalCatch(0f, deltaTime);
    }

    /// <summary>
    /// Both ends are set straight onto the pose and only the knots between them move at
    /// changePositionsSpeed.
    /// </summary>
    private void FollowFinalCatch(float angle, float deltaTime)
    {
        var positions = handFinalCatchAnimation.Positions;
        // No pose yet, so the knots stay where they are.
        if (positions.Length == 0) return;
        UpdateWithPositions(positions, angle, settings.changePositionsSpeed, deltaTime, false, true, true, true);
    }

    /// <summary>
    /// Moves the knots toward <paramref name="positions"/> turned by <paramref name="angle"/> degrees about the
    /// vertical axis, at <paramref name="moveSpeed"/> units per second (or at once); the kept root takes its target
    /// unturned, the kept tip its target turned. Knots beyond either array are left alone.
    /// </summary>
    public void UpdateWithPositions(IReadOnlyList<Vector3> positions, float angle, float moveSpeed, float deltaTime, bool isImmediate,
        bool shouldKeepFirst, bool shouldKeepLast, bool shouldUseCustomSpeedForLastPoint)
    {
        // Works on the shorter of the two lists, so a pose with more or fewer points than the
        // spline cannot index past either.
        int n = Math.Min(currentPositions.Count, positions.Count);
        if (n == 0) return;
        float radians = angle * (MathF.PI / 180f);
        int lastTarget = positions.Count - 1;
        // Kept ends are left out here and written after the loop: with 6 points and both ends
        // kept, knots 1 to 4 move.
        for (int i = shouldKeepFirst ? 1 : 0; i < n - (shouldKeepLast ? 1 : 0); i++)
        {
            var target = positions[i].RotatePointByYAxis(radians);
            if (isImmediate)
            {
                currentPositions[i] = target;
                continue;
            }
            // A kept tip is outside the loop, so the separate tip speed takes effect only where
            // the tip is free, as in catching.
            float speed = shouldUseCustomSpeedForLastPoint && i == lastTarget ? settings.lastPointChangePositionSpeed : moveSpeed;
            float step = speed * deltaTime;
            var point = currentPositions[i];
            var toTarget = target - point;
            float distance = toTarget.Length();
            // Snaps when the target is nearer than one step, so a knot never overshoots. At 4
            // units per second and 0.02 seconds the step is 0.08: a knot 0.05 away lands, one 0.5
            // away moves 0.08. The length check below avoids dividing 0 by 0 when deltaTime is 0
            // and the knot is already there.
            if (distance < step) currentPositions[i] = target;
            else currentPositions[i] = point + (distance > 1e-5f ? toTarget / distance : Vector3.Zero) * step;
        }
        if (shouldKeepFirst) currentPositions[0] = positions[0];
        if (shouldKeepLast) currentPositions[n - 1] = positions[n - 1].RotatePointByYAxis(radians);
        // Writes the whole list without a change notice per knot; the tube is brought up to date
        // by the updater's run.
        for (int i = 0; i < currentPositions.Count && i < spline.Count; i++) spline.SetKnotNoNotify(i, new BezierKnot(currentPositions[i]));
    }

    private static int PositiveModulo(int value, int modulus)
    {
        // The C# remainder takes the sign of the value: -1 by 3 gives -1, which becomes index 2.
        int r = value % modulus;
        return r < 0 ? r + modulus : r;
    }
}
