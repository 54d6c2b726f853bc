/*
 * Holds the number to add, while the applier created for a level does the adding by setting the
 * player's level number.
 */
using Core.Boosters;
using Core.Boosters.LevelBoosters;
using DOVRACommon.Conditions;
using Game.Boosters.Appliers;

namespace Game.Boosters;

using Level = Core.Level.Level;

/// <summary>Adds a fixed number to the player's number.</summary>
public class AddNumberBooster : Booster
{
    /// <summary>
    /// Stock is saved under this key, so a changed key would no longer find the amounts already
    /// stored.
    /// </summary>
    public const string ADD_NUMBER_BOOSTER_KEY = "add_number";

    public AddNumberBooster(int addedNumber)
    {
        AddedNumber = addedNumber;
    }

    public int AddedNumber { get; }

    public override BoosterType BoosterType => BoosterType.AddNumber;

    public override string Key => ADD_NUMBER_BOOSTER_KEY;

    public override IBoosterApplier CreateApplier(Level levelCore) => new AddNumberBoosterApplier(this, levelCore);

    protected override List<ICondition> CreateUnlockedConditions() => new();
}
