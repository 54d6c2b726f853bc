using Core.Boosters;

namespace QuarnConfigs.Boosters;

/// <summary>Finds the view config of a booster type.</summary>
public interface IBoosterViewConfigsStorage
{
    BoosterViewConfig? GetBoosterViewConfig(BoosterType boosterType);
}
