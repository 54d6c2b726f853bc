namespace Engine.Tweening;

/// <summary>
/// The standard easing curves. The numbers are part of the data format: timing records in
/// config assets store an ease as its number, so never renumber or insert members.
/// 0 is unset (the tween takes <see cref="Tweens.DefaultEase"/>), 1 linear, then each family
/// in threes (in, out, in-out) from sine at 2 to bounce at 29-31, the four flash variants at
/// 32-35, and two internal members: 36 (stays at the start until the very end, then jumps) and
/// 37 (evaluate the tween's own animation curve).
/// </summary>
public enum Ease
{
    Unset = 0,
    Linear = 1,
    InSine = 2,
    OutSine = 3,
    InOutSine = 4,
    InQuad = 5,
    OutQuad = 6,
    InOutQuad = 7,
    InCubic = 8,
    OutCubic = 9,
    InOutCubic = 10,
    InQuart = 11,
    OutQuart = 12,
    InOutQuart = 13,
    InQuint = 14,
    OutQuint = 15,
    InOutQuint = 16,
    InExpo = 17,
    OutExpo = 18,
    InOutExpo = 19,
    InCirc = 20,
    OutCirc = 21,
    InOutCirc = 22,
    InElastic = 23,
    OutElastic = 24,
    InOutElastic = 25,
    InBack = 26,
    OutBack = 27,
    InOutBack = 28,
    InBounce = 29,
    OutBounce = 30,
    InOutBounce = 31,
    Flash = 32,
    InFlash = 33,
    OutFlash = 34,
    InOutFlash = 35,
    /// <summary>Holds the start value until the tween ends, then jumps to the end value.</summary>
    InternalZero = 36,
    /// <summary>Follows the tween's own <see cref="AnimationCurve"/> (linear when it has none).</summary>
    InternalCustom = 37,
}
