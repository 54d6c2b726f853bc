/*
 * Lists component creators in build order; the first of a component class wins.
 */
using Core.Unit.Component;

namespace Core.Unit;

public interface IUnitConfig
{
    IReadOnlyList<IUnitComponentCreator> ComponentConfigs { get; }
}
