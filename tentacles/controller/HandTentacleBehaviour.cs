/*
 * Connects a caller to one HandTentacleController, which Initialize builds from the settings
 * behaviour and the spline container. The state calls pass straight to that controller, with world
 * points turned into the start transform's local space and its yaw into an angle. Until Initialize
 * has succeeded there is no controller and those calls do nothing. They move knots and change the
 * radius only; the tube itself is rebuilt when the updater given to Initialize is run.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// The facade through which a game drives one tentacle state by state (idle, catching, suction, final catch),
/// with angles taken from the yaw of a start transform. Nothing in the game calls it yet.
/// </summary>
public sealed class HandTentacleBehaviour : Behaviour
{
    public HandTentacleSettingsBehaviour? handTentacleSettingsBehaviour;
    public MeshRenderer? meshFilter;
    public SplineContainer? splineContainer;
    [NonSerialized] private HandTentacleController? handTentacleController;

    /// <summary>
    /// An empty list, not null, before Initialize, so callers can loop over it at any time.
    /// </summary>
    public IReadOnlyList<SplineAnimationSettingsBehaviour> AvailableIdleAnimationSettings =>
        handTentacleController?.AvailableIdleAnimationsSettings ?? Array.Empty<SplineAnimationSettingsBehaviour>();

    public TentaclesMeshUpdater.Info? MeshGenerationInfo => handTentacleController?.MeshGenerationInfo;

    public HandTentacleController? Controller => handTentacleController;

    public void Initialize(TentaclesMeshUpdater meshUpdater)
    {
        // The renderer may be missing: the controller then builds its mesh without showing it.
        if (handTentacleSettingsBehaviour is null || splineContainer is null)
        {
            Log.Error($"Tentacle \"{Name}\" has no settings or no spline container and is not built.", this);
            return;
        }
        handTentacleController = handTentacleSettingsBehaviour.CreateController(splineContainer, meshUpdater, meshFilter);
    }

    /// <summary>
    /// The controller stays in its field, and its own flag turns a second call into a no-op.
    /// </summary>
    public void Dispose() => handTentacleController?.Dispose();

    public void PrepareToIdle(SplineAnimationSettingsBehaviour idleAnimationSettings, int similarIdleAnimationsCount, float idleAnimationOffsetStepFactor) =>
        handTentacleController?.PrepareToIdle(idleAnimationSettings, similarIdleAnimationsCount, idleAnimationOffsetStepFactor);

    public void PrepareCatchAnimation() => handTentacleController?.PrepareCatchAnimation();

    public void SetCatchingIdleAnimationOffset(float offset) => handTentacleController?.SetCatchingIdleAnimationOffset(offset);

    public void SetCatchAnimationOffsetFactor(float factor) => handTentacleController?.SetCatchAnimationOffsetFactor(factor);

    public void UpdateSuctionAnimation(float deltaTime) => handTentacleController?.UpdateSuctionAnimation(deltaTime);

    public void StartSuctionAnimation() => handTentacleController?.StartSuctionAnimation();

    public void StopSuctionAnimation() => handTentacleController?.StopSuctionAnimation();

    /// <summary>
    /// The root is the origin of the local space of from, so only the target is converted. With
    /// from unturned and unscaled at (1, 0, 2), a target at (1, 1, 4) becomes (0, 1, 2).
    /// </summary>
    public void StartFinalCatchAnimation(Transform from, Vector3 toPosition) =>
        handTentacleController?.StartFinalCatchAnimation(Vector3.Zero, from.InverseTransformPoint(toPosition));

    public float UpdateFinalCatchAnimation(Transform startTransform, float deltaTime, out bool isFinished)
    {
        // Set first because the null-conditional call below is skipped without a controller; the
        // caller then gets 0 and false.
        isFinished = false;
        return handTentacleController?.UpdateFinalCatchAnimation(deltaTime, GetAngleForRotateByStartPoint(startTransform), out isFinished) ?? 0f;
    }

    public void UpdateToIdleAnimation(Transform startTransform, float deltaTime, bool isImmediate, float lerpFactor) =>
        handTentacleController?.UpdateIdleAnimation(deltaTime, GetAngleForRotateByStartPoint(startTransform), lerpFactor, isImmediate);

    /// <summary>
    /// Reads Time.DeltaTime itself, unlike the idle and final catch updates, so it fits one call
    /// per frame.
    /// </summary>
    public void UpdateCatchPositions(Transform startTransform, Vector3 to, bool isImmediate) =>
        handTentacleController?.UpdateCatchPositions(Time.DeltaTime, Vector3.Zero, startTransform.InverseTransformPoint(to), GetAngleForRotateByStartPoint(startTransform), isImmediate);

    /// <summary>Minus the yaw (Euler y, degrees) of the start transform.</summary>
    public float GetAngleForRotateByStartPoint(Transform startTransform) => -startTransform.EulerAngles.Y;
}
