/*
 * Adds a time-stepped update to components that need one.
 */
namespace Core.Unit.Component;

public interface IUpdatableUnitComponent : IUnitComponent
{
    void Update(float deltaTime);
}
