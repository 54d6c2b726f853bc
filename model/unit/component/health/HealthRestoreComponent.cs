namespace Core.Unit.Component.Health;

/// <summary>How fast a unit heals; a driver outside the model applies it.</summary>
public class HealthRestoreComponent : UnitComponent<HealthRestoreConfig>
{
    public HealthRestoreComponent(HealthRestoreConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        HealthRestorePerSecond = config.HealthRestorePerSecond;
    }

    public float HealthRestorePerSecond { get; set; }
}
