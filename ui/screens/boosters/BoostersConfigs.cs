/*
 * Looks up a booster's view config by type with a linear search over the list.
 */
using Core.Boosters;
using Engine;

namespace QuarnConfigs.Boosters;

/// <summary>The view configs of every booster the game can offer.</summary>
public sealed class BoostersConfigs : ConfigAsset, IBoosterViewConfigsStorage
{
    public List<BoosterViewConfig> boosterViewConfigs = new();

    public BoosterViewConfig? GetBoosterViewConfig(BoosterType boosterType)
    {
        // The first match wins, so a later duplicate is ignored; callers must handle null for a
        // type not listed.
        foreach (var config in boosterViewConfigs)
        {
            if (config.boosterType == boosterType)
            {
                return config;
            }
        }

        return null;
    }
}
