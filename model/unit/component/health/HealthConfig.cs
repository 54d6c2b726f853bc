/*
 * Holds the maximum health, which HealthComponent also takes as its starting health.
 */
namespace Core.Unit.Component.Health;

[Serializable]
public class HealthConfig : IUnitComponentConfig
{
    public float maxHealth = 10f;
}
