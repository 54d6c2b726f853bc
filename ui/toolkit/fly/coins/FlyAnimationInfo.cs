using System.Numerics;
using DovraCommon.UI.Animations.Elements;

namespace DovraCommon.UI.Fly;

/// <summary>How a reward is split into coins and how they burst, wait and fly.</summary>
[Serializable]
public class FlyAnimationInfo
{
    /// <summary>The most coins one reward is split into.</summary>
    public int animationsCoinsCount;

    /// <summary>Per-axis range of the random offset of a flight's middle control point.</summary>
    public Vector3 minBezierOffset;
    public Vector3 maxBezierOffset;

    /// <summary>The flight's duration and curve.</summary>
    public TweenAnimationInfo moveAnimationInfo = new();

    /// <summary>The burst's duration and curve.</summary>
    public TweenAnimationInfo moveToStartFlyPositionAnimationInfo = new();

    /// <summary>Unscaled seconds between the last coin's arrival and the end of the run.</summary>
    public float delayAfterAnimation;

    /// <summary>Unscaled seconds a coin hangs at its burst point before it flies.</summary>
    public float delayForStartFly = 0.4f;

    /// <summary>Scaled seconds between two coins being made.</summary>
    public float delayBetweenCoins;

    /// <summary>The coin's scale once it has scaled in.</summary>
    public float normalScale = 1f;

    /// <summary>The render camera's drawing order while coins fly in world space.</summary>
    public int cameraDepth;

    /// <summary>How much faster everything runs after a touch.</summary>
    public float coinsFlySpeedMultiply = 4f;
}
