/*
 * Carries no settings: the applier it creates enables the level's
 * RightDirectionsOnlyLevelController and asks for a restart.
 */
using Core.Boosters;
using Core.Boosters.LevelBoosters;
using DOVRACommon.Conditions;
using Game.Boosters.Appliers;

namespace Game.Boosters;

using Level = Core.Level.Level;

/// <summary>Replays the level with its solution forced move by move.</summary>
public class RightPathBooster : Booster
{
    /// <summary>
    /// Links the booster to its saved stock, so it must stay unchanged and differ from the other
    /// boosters' keys.
    /// </summary>
    public const string RIGHT_PATH_BOOSTER_KEY = "right_path";

    public override BoosterType BoosterType => BoosterType.RightPath;

    public override string Key => RIGHT_PATH_BOOSTER_KEY;

    public override IBoosterApplier CreateApplier(Level levelCore) => new RightPathBoosterApplier(this, levelCore);

    protected override List<ICondition> CreateUnlockedConditions() => new();
}
