/*
 * Holds the cargo's grid configuration, starting with a new default instance per config.
 */
using Core.GridSystem;

namespace Core.Unit.Component.Cargo;

[Serializable]
public class CargoConfig : IUnitComponentConfig
{
    public GridConfig gridConfig = new();
}
