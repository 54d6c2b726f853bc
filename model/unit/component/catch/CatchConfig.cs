/*
 * Holds a catcher's serialized tuning: its layer, catch radius, tentacle counts and damage rate.
 */
using Core.Common;

namespace Core.Unit.Component.Catch;

[Serializable]
public class CatchConfig : IUnitComponentConfig
{
    public Layer areaLayer;
    public float catchRadius;
    public int tentaclesCountOnUnit;
    public int tentaclesCount;
    public float damagePerSecond;
}
