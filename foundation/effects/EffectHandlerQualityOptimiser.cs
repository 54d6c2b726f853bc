/*
 * Keeps an effect's particle counts and rates in step with the quality level. Awake takes the
 * systems from the EffectHandler and records their designed budgets; AdjustSettings then
 * multiplies those records, not the current values, so repeated level changes do not compound.
 * Without a handler or any systems, Awake ends before the base set-up.
 */
using DovraCommon.Extensions;
using DovraCommon.QualitySettings.Core;
using Engine;
using Engine.Rendering;

namespace DovraCommon.Effects;

/// <summary>Scales an effect's particle budget by the quality level's particle multiplier, from the designed values.</summary>
public sealed class EffectHandlerQualityOptimiser : QualityOptimiser
{
    public EffectHandler? effectHandler;
    public bool shouldApplyMultiplier = true;
    private List<ParticleSystem>? particleSystems;
    private readonly Dictionary<ParticleSystem, SaveParticleInfo> originalParticleInfos = new();
    private float currentParticleCountMultiply = 1f;

    protected override void Awake()
    {
        if (!effectHandler.IsAlive())
        {
            effectHandler = GetComponent<EffectHandler>();
        }

        if (!effectHandler.IsAlive())
        {
            Log.Warning("Effect handler (" + Name + ") is null, disable particle quality optimiser", this);
            return;
        }

        particleSystems = effectHandler.ParticleSystems;
        if (particleSystems.Count == 0)
        {
            return;
        }

        foreach (var system in particleSystems)
        {
            if (system.IsAlive() && !originalParticleInfos.ContainsKey(system))
            {
                originalParticleInfos[system] = new SaveParticleInfo
                {
                    maxParticleAmount = system.Main.MaxParticles,
                    rateOverTimeMultiplier = system.Emission.RateOverTimeMultiplier,
                    rateOverDistanceMultiplier = system.Emission.RateOverDistanceMultiplier,
                };
            }
        }

        // Comes last, so the budgets are already recorded for whatever the base class starts.
        base.Awake();
    }

    /// <summary>
    /// Matches the early exits in Awake: an effect without a handler or systems recorded nothing
    /// and skipped base.Awake, so base.OnDestroy is skipped too.
    /// </summary>
    protected override void OnDestroy()
    {
        if (originalParticleInfos.Count > 0)
        {
            base.OnDestroy();
        }
    }

    public override void AdjustSettings(QualityLevelType qualityLevelType)
    {
        if (!shouldApplyMultiplier || particleSystems is null)
        {
            return;
        }

        var settings = QualitySettingsManager.GetQualitySettings(qualityLevelType);
        // The applied multiplier starts at 1, so a first level with 1 writes nothing and the
        // designed values stand.
        if (settings is null || settings.particleAmountMultiply.Approximately(currentParticleCountMultiply))
        {
            return;
        }

        var multiplier = settings.particleAmountMultiply;
        currentParticleCountMultiply = multiplier;
        foreach (var system in particleSystems)
        {
            // Skips a system destroyed since Awake.
            if (!system.IsAlive() || !originalParticleInfos.TryGetValue(system, out var original))
            {
                continue;
            }

            // Rounds up, so a positive multiplier never takes a non-zero maximum down to 0: 0.3 of
            // 5 is 1.5 and gives 2. The rates stay fractional.
            system.Main.MaxParticles = (int)MathF.Ceiling(multiplier * original.maxParticleAmount);
            system.Emission.RateOverTimeMultiplier = original.rateOverTimeMultiplier * multiplier;
            system.Emission.RateOverDistanceMultiplier = original.rateOverDistanceMultiplier * multiplier;
        }
    }

    /// <summary>Design-time reset: the handler of the same object.</summary>
    public void Reset()
    {
        effectHandler = GetComponent<EffectHandler>();
    }
}
