using DovraCommon.Extensions;
using Engine;
using Engine.Rendering;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// Drives one tentacle by itself each late frame: it catches toward <see cref="endPoint"/> from
/// <see cref="startPoint"/> (with the suction bulge while <see cref="shouldPlayerSuctionAnimation"/> is set), or
/// holds the final catch at <see cref="finalCatchAnimationFactor"/>, then rebuilds the mesh.
/// </summary>
public sealed class HandTentacleSettingsBehaviour : Behaviour
{
    public HandTentacleController.Settings settings = new();
    public SplineContainer? splineContainer;
    public MeshRenderer? meshFilter;
    public bool shouldPlayerSuctionAnimation;
    public bool shouldPlayFinalCatchAnimation;
    public float finalCatchAnimationFactor;
    public Transform? startPoint;
    public Transform? endPoint;
    [NonSerialized] private HandTentacleController? handTentacleController;
    [NonSerialized] private TentaclesMeshUpdater? tentaclesMeshUpdater;

    public HandTentacleController? Controller => handTentacleController;

    public TentaclesMeshUpdater? MeshUpdater => tentaclesMeshUpdater;

    public HandTentacleController CreateController(SplineContainer container, TentaclesMeshUpdater meshUpdater, MeshRenderer? meshHolder) =>
        new(settings, meshUpdater, container, meshHolder);

    /// <summary>Forgets the controller (and takes its tentacle off the updater) so that the next late frame builds a new one.</summary>
    public void ResetController()
    {
        handTentacleController?.Dispose();
        handTentacleController = null;
    }

    protected override void LateUpdate() => Drive(Time.DeltaTime);

    /// <summary>One late-frame step with <paramref name="deltaTime"/> seconds.</summary>
    public void Drive(float deltaTime)
    {
        if (!splineContainer.IsAlive() || !startPoint.IsAlive() || !endPoint.IsAlive()) return;
        var space = splineContainer!.Transform;
        var start = space.InverseTransformPoint(startPoint!.Position);
        var end = space.InverseTransformPoint(endPoint!.Position);
        float yaw = startPoint.EulerAngles.Y;

        if (handTentacleController is null)
        {
            tentaclesMeshUpdater ??= new TentaclesMeshUpdater();
            handTentacleController = CreateController(splineContainer, tentaclesMeshUpdater, meshFilter);
            if (shouldPlayFinalCatchAnimation) handTentacleController.StartFinalCatchAnimation(start, end);
        }

        if (shouldPlayFinalCatchAnimation)
        {
            handTentacleController.UpdateFinalCatchAnimationByFactor(finalCatchAnimationFactor, deltaTime, -yaw);
            // Resting at 0 the catch keeps re-anchoring, so the target can still move.
            if (finalCatchAnimationFactor.Approximately(0f)) handTentacleController.StartFinalCatchAnimation(start, end);
        }
        else
        {
            handTentacleController.UpdateCatchPositions(deltaTime, start, end, -yaw, false);
            if (shouldPlayerSuctionAnimation)
            {
                handTentacleController.StartSuctionAnimation();
                handTentacleController.UpdateSuctionAnimation(deltaTime);
            }
            else
            {
                // A stop lets the running pass finish, so the bulge must keep moving until it has.
                handTentacleController.StopSuctionAnimation();
                handTentacleController.UpdateSuctionAnimation(deltaTime);
            }
        }
        tentaclesMeshUpdater!.Run();
    }

    protected override void OnDestroy()
    {
        tentaclesMeshUpdater?.Dispose();
        tentaclesMeshUpdater = null;
    }
}
