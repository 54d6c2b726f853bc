/*
 * Puts a unit model on a board cell as an enemy. Initialize returns the model to rest, sets its
 * level, shows it and turns it; Interact hides it until the next Initialize. The sorting methods
 * pass the order through to the model, and PlayHitAnimation swings its weapon and then reports
 * back. The model is optional, and without it the hit callback still runs.
 */
using System.Numerics;
using Core.Common;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;
using View.Unit;

namespace View.InGameGrid;

/// <summary>An enemy on the board: a unit model facing the player, hidden once beaten.</summary>
public class EnemySpecialCellView : SpecialCellView
{
    public UnitViewModel? unitViewModel;
    public TweenAnimationInfo hitAnimationInfo = new(0.25f, 0f);
    public Vector3 hitWeaponEndAngle = new(0f, 0f, -70f);

    public UnitViewModel? UnitViewModel => unitViewModel;

    public void Initialize(int level, Vector2 additionalSizePerDigit, IInGameWeaponsConfig weaponsConfig, UnitHeadIdleAnimationConfig? headIdleConfig)
    {
        if (unitViewModel is null) return;
        // Views come back from the pool: one that swung at the player last play must stand at rest again.
        var holder = unitViewModel.WeaponHolder;
        if (holder is not null) holder.Transform.LocalEulerAngles = Vector3.Zero;

        unitViewModel.Initialize(additionalSizePerDigit, Side.Left, weaponsConfig, headIdleConfig);
        unitViewModel.UpdateLevel(level);
        unitViewModel.GameObject.SetActive(true);
        // A reused model may already be mirrored, and the check keeps it from being mirrored a
        // second time.
        if (!unitViewModel.IsMirrored) unitViewModel.MirrorByX();
    }

    public override void SetSortingOrder(int sortingOrder)
    {
        base.SetSortingOrder(sortingOrder);
        unitViewModel?.SetSortingOrder(sortingOrder);
    }

    public override int GetMaxSortingOrder() => unitViewModel?.GetMaxSortingOrder() ?? GetSortingOrder();

    /// <summary>
    /// The flag is ignored here: unlike a booster, an enemy disappears on any interaction.
    /// </summary>
    public override void Interact(bool isMultipleInteractions) => unitViewModel?.GameObject.SetActive(false);

    public void PlayHitAnimation(Action? callback)
    {
        var holder = unitViewModel?.WeaponHolder;
        // With nothing to swing, the callback runs inside this call, so a caller waiting for the
        // hit still moves on.
        if (holder is null || unitViewModel is null)
        {
            callback?.Invoke();
            return;
        }

        // A mirrored model needs the opposite turn: (0, 0, -70) becomes (0, 0, 70), and halfway
        // through the swing the holder stands at 35.
        var end = unitViewModel.IsMirrored ? -hitWeaponEndAngle : hitWeaponEndAngle;
        var tween = Tweens.Float(0f, 1f, hitAnimationInfo.Duration, v =>
        {
            holder.Transform.LocalEulerAngles = end * Math.Clamp(v, 0f, 1f);
        });
        hitAnimationInfo.Setup(tween, holder.GameObject);
        tween.OnComplete(() => callback?.Invoke());
    }
}
