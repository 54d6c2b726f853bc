/*
 * Holds the settings that the code for creating, sliding and decorating the unit reads, as
 * editable fields behind read-only properties. Templates may be left empty: without a unit
 * template creation throws, while a missing trail or effect is simply not shown.
 */
using System.Numerics;
using DovraCommon.Effects;
using DovraCommon.UI.Animations.Elements;
using Engine;

namespace View.Player;

/// <summary>The player unit's settings: its template, the slide, the trail, the swipe threshold and the weapon swing.</summary>
public class PlayerViewConfig : ConfigAsset
{
    public PlayerViewBehaviourr? playerViewBehaviour;
    public MoveConfig moveConfig = new();
    public TrailView? trailView;
    public float trailScale = 1f;
    public EffectHandler? collectPositiveNumberEffect;
    public EffectHandler? collectNegativeNumberEffect;
    public EffectHandler? killEffect;
    public float dragDeltaForMove = 12f;
    public TweenAnimationInfo raiseWeaponAnimationInfo = new(0.15f, 0f);
    /// <summary>
    /// Local Euler angles the weapon holder turns to when a slide starts; all three are negated for
    /// a mirrored unit.
    /// </summary>
    public Vector3 raiseWeaponLocalAngle = new(0f, 0f, 35f);
    public TweenAnimationInfo lowerWeaponAnimationInfo = new(0.2f, 0f);

    public PlayerViewBehaviourr? PlayerViewBehaviour => playerViewBehaviour;

    public MoveConfig MoveConfig => moveConfig;

    public TrailView? TrailView => trailView;

    public float TrailScale => trailScale;

    public EffectHandler? CollectPositiveNumberEffect => collectPositiveNumberEffect;

    public EffectHandler? CollectNegativeNumberEffect => collectNegativeNumberEffect;

    public EffectHandler? KillEffect => killEffect;

    public float DragDeltaForMove => dragDeltaForMove;

    public TweenAnimationInfo RaiseWeaponAnimationInfo => raiseWeaponAnimationInfo;

    public Vector3 RaiseWeaponLocalAngle => raiseWeaponLocalAngle;

    public TweenAnimationInfo LowerWeaponAnimationInfo => lowerWeaponAnimationInfo;

    /// <summary>Logs a slide that could never end; the level would stay locked against input.</summary>
    public bool Validate()
    {
        // GetProblem returns the first problem it meets, so fixing one may reveal another. The
        // move controller's constructor runs the same check and throws, so settings that fail here
        // cannot drive a slide.
        var problem = moveConfig.GetProblem();
        if (problem is null) return true;
        Log.Error($"{nameof(PlayerViewConfig)} '{Name}': {problem}.", this);
        return false;
    }
}
