/*
 * Pairs building a unit from its configuration with destroying it.
 */
namespace Core.Unit;

public interface IUnitFactory
{
    IUnit CreateUnit(IUnitConfig unitConfig, UnitType unitType);

    void DestroyUnit(IUnit unit);
}
