/*
 * Holds the length of a freeze, while the applier created for a level blocks its timer and counts
 * down. Applying again during a freeze adds FreezeTime to what is left: with 10 seconds per
 * application and 4 left, 14 remain.
 */
using Core.Boosters;
using Core.Boosters.LevelBoosters;
using DOVRACommon.Conditions;
using Game.Boosters.Appliers;

namespace Game.Boosters;

using Level = Core.Level.Level;

/// <summary>Pauses the level timer for some seconds.</summary>
public class FreezeTimerBooster : Booster
{
    public const string FREEZE_TIMER_BOOSTER_KEY = "freeze_timer";

    public FreezeTimerBooster(float freezeTime)
    {
        FreezeTime = freezeTime;
    }

    /// <summary>Seconds of freeze per application.</summary>
    public float FreezeTime { get; }

    public override BoosterType BoosterType => BoosterType.FreezeTimer;

    public override string Key => FREEZE_TIMER_BOOSTER_KEY;

    public override IBoosterApplier CreateApplier(Level levelCore) => new FreezeTimerBoosterApplier(this, levelCore);

    /// <summary>
    /// With no conditions, the booster is unlocked from the start.
    /// </summary>
    protected override List<ICondition> CreateUnlockedConditions() => new();
}
