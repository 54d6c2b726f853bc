using DovraCommon.CustomTypes.MinMaxType;

namespace Tentacles;

/// <summary>
/// The travelling bulge of a sucking tentacle: its travel over one pass (fractions turned into a centre by
/// 1 - value, so 0 to 1 runs from tip to root), its half-width and height, and the pass and pause lengths.
/// </summary>
[Serializable]
public class SuctionAnimationSettings
{
    public MinMaxValue fromTo = new(0f, 1f);
    public float range = 0.1f;
    public float additionalScale = 0.5f;
    public float duration = 1f;
    public float delayBetweenSuction = 0.5f;
}
