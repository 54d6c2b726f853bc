namespace DovraCommon.Effects;

/// <summary>A particle system's budget as designed, before any quality multiplier.</summary>
public sealed class SaveParticleInfo
{
    public int maxParticleAmount;
    public float rateOverTimeMultiplier;
    public float rateOverDistanceMultiplier;
}
