/*
 * Swings the weapon holder by its local rotation: a move's start turns it to the configured angle,
 * the end of the main slide turns it back to zero. Both go through PlayWeaponTween, which pauses
 * the running swing and replays the raise or lower tween. The two tweens belong to one holder and
 * are killed when the unit shows another holder or when this controller is disposed.
 */
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;

namespace View.Player;

/// <summary>Raises the unit's weapon when a slide starts and lowers it when the main slide ends.</summary>
public class PlayerViewAnimationsController : IDisposable
{
    private readonly PlayerViewBehaviourr playerView;
    private readonly PlayerViewMoveController moveController;
    private readonly PlayerViewConfig config;
    private Tween? currentWeaponTween;
    private Tweener<Quaternion>? raiseTween;
    private Tweener<Quaternion>? lowerTween;
    private object? tweenedHolder;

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
        currentWeaponTween = null;
        KillWeaponTweens();
    }

    private void MoveController_OnMoveStarted()
    {
        var angle = config.RaiseWeaponLocalAngle;
        // A mirrored unit swings the other way: an angle of (0, 0, 35) becomes (0, 0, -35).
        if (playerView.UnitViewModel?.IsMirrored == true) angle = -angle;
        PlayWeaponTween(config.RaiseWeaponAnimationInfo, angle);
    }

    private void MoveController_OnMainMoveEnded() => PlayWeaponTween(config.LowerWeaponAnimationInfo, Vector3.Zero);

    // One raise and one lower tween per weapon holder, replayed from wherever the weapon stands: slides follow
    // each other all level long, and each would otherwise make a tween and its closures.
    private void PlayWeaponTween(TweenAnimationInfo info, Vector3 eulerAngles)
    {
        // Paused rather than killed, so it can be replayed later; left running, it would compete
        // with the new swing for the same rotation.
        currentWeaponTween?.Pause();
        currentWeaponTween = null;
        var holder = playerView.UnitViewModel?.WeaponHolder;
        if (holder is null) return;
        if (!ReferenceEquals(holder, tweenedHolder))
        {
            KillWeaponTweens();
            tweenedHolder = holder;
        }

        // The tween is picked by which settings object was passed, not by its values, so equal
        // timings still give two tweens.
        bool raising = ReferenceEquals(info, config.RaiseWeaponAnimationInfo);
        ref var tween = ref raising ? ref raiseTween : ref lowerTween;
        var target = QuaternionUtil.Euler(eulerAngles);
        if (tween is { IsActive: true })
        {
            // Starting from the present rotation keeps a half-raised weapon from jumping when it
            // is lowered early.
            tween.ChangeStartValue(holder.Transform.LocalRotation).ChangeEndValue(target);
            tween.SetDelay(info.Delay);
            tween.Restart();
        }
        else
        {
            // With auto-kill off, a finished tween stays active and the next slide can restart it.
            // Assigning through the ref stores it in the raise or lower field.
            tween = info.Setup(holder.Transform.DoLocalRotateQuaternion(target, info.Duration), holder.GameObject).SetAutoKill(false);
        }

        currentWeaponTween = tween;
    }

    private void KillWeaponTweens()
    {
        raiseTween?.Kill();
        lowerTween?.Kill();
        raiseTween = null;
        lowerTween = null;
        tweenedHolder = null;
    }
}
