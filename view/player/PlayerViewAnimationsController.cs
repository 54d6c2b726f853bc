using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine.Tweening;

namespace View.Player;

/// <summary>Raises the unit's weapon when a slide starts and lowers it when the main slide ends.</summary>
public class PlayerViewAnimationsController : IDisposable
{
    private readonly PlayerViewBehaviourr playerView;
    private readonly PlayerViewMoveController moveController;
    private readonly PlayerViewConfig config;
    private Tween? currentWeaponTween;

    public PlayerViewAnimationsController(PlayerViewBehaviourr playerView, PlayerViewMoveController moveController, PlayerViewConfig config)
    {
        this.playerView = playerView;
        this.moveController = moveController;
        this.config = config;
        moveController.OnMoveStarted += MoveController_OnMoveStarted;
        moveController.OnMainMoveEnded += MoveController_OnMainMoveEnded;
    }

    public void Dispose()
    {
        moveController.OnMoveStarted -= MoveController_OnMoveStarted;
        moveController.OnMainMoveEnded -= MoveController_OnMainMoveEnded;
        currentWeaponTween?.Kill();
        currentWeaponTween = null;
    }

    private void MoveController_OnMoveStarted()
    {
        var angle = config.RaiseWeaponLocalAngle;
        if (playerView.UnitViewModel?.IsMirrored == true) angle = -angle;
        PlayWeaponTween(config.RaiseWeaponAnimationInfo, angle);
    }

    private void MoveController_OnMainMoveEnded() => PlayWeaponTween(config.LowerWeaponAnimationInfo, Vector3.Zero);

    private void PlayWeaponTween(TweenAnimationInfo info, Vector3 eulerAngles)
    {
        currentWeaponTween?.Kill();
        currentWeaponTween = null;
        var holder = playerView.UnitViewModel?.WeaponHolder;
        if (holder is null) return;
        currentWeaponTween = info.Setup(holder.Transform.DoLocalRotate(eulerAngles, info.Duration), holder.GameObject);
    }
}
