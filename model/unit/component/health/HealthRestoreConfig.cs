/*
 * Holds the healing rate that HealthRestoreComponent copies at construction; 0 unless set.
 */
namespace Core.Unit.Component.Health;

[Serializable]
public class HealthRestoreConfig : IUnitComponentConfig
{
    public float healthRestorePerSecond;

    public float HealthRestorePerSecond => healthRestorePerSecond;
}
