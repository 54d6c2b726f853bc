/*
 * Holds the starting values that CatchableComponent copies in its constructor; by default the
 * damage multiplier is 1.
 */
namespace Core.Unit.Component.Catchable;

[Serializable]
public class CatchableConfig : IUnitComponentConfig
{
    public float damageMultiplier = 1f;
    public bool isTentaclesLimited;
    public int tentaclesLimit = 1;
    public bool isFixedDamage;
    public float fixedDamagePerSecond = 1f;
}
