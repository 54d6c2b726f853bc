/*
 * Copies the unloading radius and layer out of the configuration at construction, so assigning new
 * values to the configuration's fields later does not change the component.
 */
using Core.Common;

namespace Core.Unit.Component.Cargo;

/// <summary>The area where a unit's cargo is unloaded.</summary>
public class CargoUnloaderComponent : UnitComponent<CargoUnloaderConfig>
{
    public CargoUnloaderComponent(CargoUnloaderConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Radius = config.radius;
        AreaLayer = config.areaLayer;
    }

    public float Radius { get; }

    public Layer AreaLayer { get; }
}
