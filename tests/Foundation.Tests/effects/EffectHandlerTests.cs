/*
 * Exercises EffectHandler, which plays particle systems and removes itself three seconds after
 * PlayEffect: back to PelvoPool if it was spawned there, destroyed if not. The tests step a
 * headless host across that deadline and count spawned clones, callbacks and warnings. Others
 * cover stopping, pausing, the quality optimiser and the EffectGenerationInfo recipe. The
 * constructor builds the template to clone and adds a log sink; the sink and the static quality
 * lookup outlive a test, so Dispose puts both back.
 */
using System.Numerics;
using DovraCommon.Effects;
using DovraCommon.QualitySettings.Core;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Foundation.Tests.Quality;
using Pelvo.Pool;

namespace Foundation.Tests.Effects;

public sealed class EffectHandlerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CapturingLogSink log = new();
    private readonly EffectHandler template;
    private readonly Func<BaseQualitySettingsDatabase?> previousLookup = QualitySettingsManager.SettingsDatabaseLookup;

    public EffectHandlerTests()
    {
        var go = GameObject.CreateTemplate("Collect", typeof(ParticleSystem));
        template = go.AddComponent<EffectHandler>();
        template.particleSystems.Add(go.GetComponent<ParticleSystem>());
        // An empty slot in the list: effects made from this template must play, pause and stop
        // without tripping over it.
        template.particleSystems.Add(null);
        Log.AddLocalSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        QualitySettingsManager.SettingsDatabaseLookup = previousLookup;
        host.Dispose();
    }

    /// <summary>
    /// Gives the pool that spawning already uses, not a second one, or Spawned would read 0 while
    /// an effect is live.
    /// </summary>
    private PelvoGameObjectPool Pool => PelvoPool.CreatePreloadedPool(template.GameObject, 0);

    private EffectHandler SpawnAndPlay()
    {
        var effect = PelvoPool.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        effect.PlayEffect(true, true);
        return effect;
    }

    [Fact]
    public void A_pooled_effect_goes_back_after_three_seconds_of_real_time_even_when_the_game_is_paused()
    {
        var effect = SpawnAndPlay();
        var returned = 0;
        effect.AddDelegateOnDespawnToPool(() => returned++);
        // Game time now stands still, so only a countdown in real time can finish: 2.9 s falls
        // short of three seconds, 3.1 s is past them.
        Time.TimeScale = 0f;

        host.StepSeconds(2.9f);
        Assert.Equal(1, Pool.Spawned);
        host.StepSeconds(0.2f);

        Assert.Equal(0, Pool.Spawned);
        Assert.Equal(1, returned);
        Assert.True(effect.IsAlive());
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Playing_again_restarts_the_countdown_and_an_effect_not_from_the_pool_is_destroyed()
    {
        var effect = EngineObject.Instantiate(template);
        effect.PlayEffect();
        host.StepSeconds(2f);
        // The first countdown would end at 3 s. Replaying at 2 s moves the end to 5 s, so the
        // effect is alive at 4 s and gone at 5.1 s.
        effect.PlayEffect();
        host.StepSeconds(2f);
        Assert.True(effect.IsAlive());
        host.StepSeconds(1.1f);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void A_restart_right_after_a_pickup_leaves_no_stray_removal_behind()
    {
        var first = SpawnAndPlay();
        var oldLevelCallbacks = 0;
        first.AddDelegateOnDespawnToPool(() => oldLevelCallbacks++);
        host.StepSeconds(1f);

        // The level is restarted: its effects controller hands every live effect back at once.
        PelvoPool.Despawn(first);
        // The first removal was due at 3 s. This play starts at 1 s, so its own removal is due at
        // 4 s.
        var second = SpawnAndPlay();
        Assert.Same(first, second); // the clone is reused by the new level
        var newLevelCallbacks = 0;
        second.AddDelegateOnDespawnToPool(() => newLevelCallbacks++);

        host.StepSeconds(2.5f); // past the old removal's time
        // At 3.5 s the old deadline has passed and the new one has not, so a leftover removal
        // would already have taken the reused clone away.
        Assert.Equal(1, Pool.Spawned);
        Assert.Equal(0, newLevelCallbacks);

        host.StepSeconds(1f);
        Assert.Equal(0, Pool.Spawned);
        Assert.Equal(1, Pool.Total);
        Assert.Equal(1, newLevelCallbacks);
        // A despawn from outside drops the registered callbacks without calling them, and they
        // must not carry over to the next use of the clone.
        Assert.Equal(0, oldLevelCallbacks);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Stopping_respects_can_stop_unless_forced()
    {
        var effect = EngineObject.Instantiate(template);
        effect.PlayEffectWithoutDestroy();
        effect.CanStop = false;

        // CanStop set to false blocks even an immediate stop; only isForce gets past it.
        effect.StopEffect(isImmediate: true);
        Assert.True(effect.IsPlaying());
        Assert.False(effect.IsStoppedImmediately);

        effect.StopEffect(isImmediate: true, isForce: true);
        Assert.False(effect.IsPlaying());
        Assert.True(effect.IsStoppedImmediately);
    }

    [Fact]
    public void Pausing_holds_the_removal_and_the_particles()
    {
        var effect = EngineObject.Instantiate(template);
        effect.PlayEffect();
        effect.PauseEffect();
        Assert.True(effect.IsPaused());
        // Four seconds is longer than the whole countdown, so the effect survives only because the
        // pause holds it.
        host.StepSeconds(4f);
        Assert.True(effect.IsAlive());

        effect.ContinueEffect();
        Assert.True(effect.IsPlaying());
        host.StepSeconds(3.1f);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void An_effect_without_systems_counts_as_both_paused_and_playing()
    {
        var empty = new GameObject("Empty").AddComponent<EffectHandler>();
        // With no system to contradict either answer, both are true, so callers cannot treat the
        // two as opposites.
        Assert.True(empty.IsPaused());
        Assert.True(empty.IsPlaying());
    }

    [Fact]
    public void The_quality_multiplier_scales_the_designed_budget_without_compounding()
    {
        // Replaced before the optimiser is added, so that its multiplier comes from the test
        // database.
        QualitySettingsManager.SettingsDatabaseLookup = ConfigAsset.Create<TestQualityDatabase>;
        var go = new GameObject("Sparks", typeof(ParticleSystem));
        var system = go.GetComponent<ParticleSystem>()!;
        system.Main.MaxParticles = 101;
        system.Emission.RateOverTimeMultiplier = 10f;
        var handler = go.AddComponent<EffectHandler>();
        handler.particleSystems.Add(system);
        go.AddComponent<EffectHandlerQualityOptimiser>();

        Assert.True(QualitySettingsManager.TrySetQualityLevel(QualityLevelType.Low));
        // Low halves the budget: 101 × 0.5 = 50.5, which must become 51. Truncation, or rounding
        // halves to even, would give 50.
        Assert.Equal(51, system.Main.MaxParticles);
        Assert.Equal(5f, system.Emission.RateOverTimeMultiplier);

        QualitySettingsManager.TrySetQualityLevel(QualityLevelType.High);
        QualitySettingsManager.TrySetQualityLevel(QualityLevelType.Low);
        // The multiplier is applied to the designed 101 again; scaling the current value would let
        // the budget drift with each switch.
        Assert.Equal(51, system.Main.MaxParticles);
    }

    [Fact]
    public void An_optimiser_without_a_handler_warns_and_stays_out()
    {
        new GameObject("Lonely").AddComponent<EffectHandlerQualityOptimiser>();
        Assert.Equal(new[] { "Effect handler (Lonely) is null, disable particle quality optimiser" }, log.Messages(LogLevel.Warning));
        // Without a handler the optimiser must not register, or later quality changes would reach
        // a component with nothing to scale.
        Assert.Empty(QualitySettingsManager.QualityOptimisers);
    }

    [Fact]
    public void The_recipe_spawns_from_a_capped_recycling_pool_and_plays_after_its_delay()
    {
        // The recipe takes its pool's capacity from the effect, so this 2 is what Pool.Capacity
        // returns below.
        template.poolCapacity = 2;
        var recipe = new EffectGenerationInfo { effect = template, isFromPool = true, delay = 0.5f, canStop = false };
        var made = recipe.CreateAndPlayEffect(new Vector3(1, 2, 0))!;
        Assert.Equal(new Vector3(1, 2, 0), made.Transform.Position);
        Assert.False(made.CanStop);
        Assert.True(Pool.Recycle);
        Assert.Equal(2, Pool.Capacity);
        // The effect is created and placed at once, but its countdown starts only when it plays,
        // after the 0.5 s delay.
        Assert.False(made.IsRemovalPending);

        host.StepSeconds(0.6f);
        Assert.True(made.IsRemovalPending);
        Assert.True(made.IsPlaying());
    }
}
