/*
 * Holds the radius and layer that CargoUnloaderComponent copies when it is constructed.
 */
using Core.Common;

namespace Core.Unit.Component.Cargo;

[Serializable]
public class CargoUnloaderConfig : IUnitComponentConfig
{
    public float radius;
    public Layer areaLayer;
}
