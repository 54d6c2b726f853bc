using System.Globalization;
using System.Numerics;
using Core.Common;
using Engine;
using Engine.Rendering;

namespace View.Unit;

/// <summary>
/// Draws one fighter, the player's unit or an enemy: body, blinking head, shadow, a number badge that
/// widens with the digits and the weapon the number earns.
/// </summary>
public class UnitViewModel : Behaviour
{
    public const string HIT_TRIGGER = "Hit";
    public const string MIRRORED_HIT_TRIGGER = "MirroredHit";

    public WeaponHolder? weaponHolder;
    public TextRenderer? levelText;
    public SpriteRenderer? headSpriteRenderer;
    public SpriteRenderer? bodySpriteRenderer;
    public SpriteRenderer? levelBackgroundSpriteRenderer;
    public SpriteRenderer? shadowSpriteRenderer;
    public List<Transform> mirrorTransforms = new();
    public List<SpriteRenderer> mirrorSpriteRenderers = new();
    public UnitAnimator? unitAnimator;
    public Vector2 levelBarAdditionalSizePerDigit;

    /// <summary>
    /// This model's own blink faces, used instead of the board's shared ones when set: our player and
    /// enemies are drawn with different heads, and the player must never wear an enemy's face.
    /// </summary>
    public UnitHeadIdleAnimationConfig? ownHeadIdleAnimationConfig;

    /// <summary>World units kept free for the badge's round ends and the number's outline, both sides together.</summary>
    public const float BADGE_TEXT_PADDING = 0.5f;

    /// <summary>The smallest the number gets, as a share of its designed size.</summary>
    public const float MIN_TEXT_SCALE = 0.35f;

    private Vector2 startLevelBackgroundSize;
    private UnitHeadIdleAnimation? unitHeadIdleAnimation;
    private Side lookSide;
    private bool isMirrored;

    public TextRenderer? LevelText => levelText;

    public SpriteRenderer? BodySpriteRenderer => bodySpriteRenderer;

    public bool IsMirrored => isMirrored;

    public WeaponHolder? WeaponHolder => weaponHolder;

    public Side LookSide => lookSide;

    protected override void Awake()
    {
        if (levelBackgroundSpriteRenderer is not null) startLevelBackgroundSize = levelBackgroundSpriteRenderer.Size;
    }

    protected override void Update()
    {
        unitHeadIdleAnimation?.Tick(Time.DeltaTime);
    }

    public void Initialize(Vector2 additionalSizePerDigit, Side startSide, IInGameWeaponsConfig weaponsConfig, UnitHeadIdleAnimationConfig? headIdleConfig)
    {
        levelBarAdditionalSizePerDigit = additionalSizePerDigit;
        lookSide = startSide;
        if (weaponHolder is not null) weaponHolder.weaponsConfig = weaponsConfig;
        var config = ownHeadIdleAnimationConfig ?? headIdleConfig;
        if (headSpriteRenderer is not null && config is not null)
        {
            unitHeadIdleAnimation = new UnitHeadIdleAnimation(headSpriteRenderer, config);
        }
    }

    public void UpdateLevel(int level)
    {
        if (levelText is not null) levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        if (levelBackgroundSpriteRenderer is not null)
        {
            levelBackgroundSpriteRenderer.Size = startLevelBackgroundSize + levelBarAdditionalSizePerDigit * GetExtraDigits(level);
            FitTextToBadge(levelBackgroundSpriteRenderer.Size);
        }

        weaponHolder?.UpdateWeaponByLevel(level, isMirrored);
    }

    /// <summary>
    /// The badge grows with the digits but not without end (nor for the sign): the number shrinks as far as it
    /// must to stay inside it, never above the size it was designed at.
    /// </summary>
    private void FitTextToBadge(Vector2 badgeSize)
    {
        if (levelText is null)
        {
            return;
        }

        if (!levelText.EnableAutoSizing)
        {
            levelText.FontSizeMax = levelText.FontSize;
            levelText.FontSizeMin = levelText.FontSize * MIN_TEXT_SCALE;
            levelText.EnableAutoSizing = true;
        }

        levelText.Size = new Vector2(Math.Max(0.01f, badgeSize.X - BADGE_TEXT_PADDING), Math.Max(0.01f, badgeSize.Y));
    }

    /// <summary>
    /// Digits beyond the first, sign not counted. Worked in 64 bits: the smallest 32-bit number (what a
    /// division by zero leaves) has no 32-bit absolute value.
    /// </summary>
    public static int GetExtraDigits(int level)
    {
        long value = Math.Abs((long)level);
        var extra = 0;
        while (value >= 10)
        {
            value /= 10;
            extra++;
        }

        return extra;
    }

    public void SetSortingOrder(int sortingOrder)
    {
        if (shadowSpriteRenderer is not null) shadowSpriteRenderer.SortingOrder = sortingOrder;
        if (bodySpriteRenderer is not null) bodySpriteRenderer.SortingOrder = sortingOrder + 1;
        if (headSpriteRenderer is not null) headSpriteRenderer.SortingOrder = sortingOrder + 2;
        weaponHolder?.SetSortingOrder(sortingOrder + 3);
        if (levelBackgroundSpriteRenderer is not null) levelBackgroundSpriteRenderer.SortingOrder = sortingOrder + 5;
        if (levelText is not null) levelText.SortingOrder = sortingOrder + 6;
    }

    public int GetMaxSortingOrder() => levelText?.SortingOrder ?? 0;

    /// <summary>Turns towards Left or Right; vertical sides keep the facing.</summary>
    public void TryLookAtSide(Side side)
    {
        if (side != Side.Left && side != Side.Right) return;
        if (side == lookSide) return;
        MirrorByX();
        lookSide = side;
    }

    public void MirrorByX()
    {
        isMirrored = !isMirrored;
        for (var i = 0; i < mirrorTransforms.Count; i++)
        {
            var t = mirrorTransforms[i];
            if (t is null) continue;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(-p.X, p.Y, p.Z);
        }

        for (var i = 0; i < mirrorSpriteRenderers.Count; i++)
        {
            if (mirrorSpriteRenderers[i] is not null) mirrorSpriteRenderers[i].FlipX = !mirrorSpriteRenderers[i].FlipX;
        }

        weaponHolder?.MirrorByX();
    }

    public void PlayHitAnimation() => unitAnimator?.SetTrigger(isMirrored ? MIRRORED_HIT_TRIGGER : HIT_TRIGGER);
}
