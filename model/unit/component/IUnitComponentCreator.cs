/*
 * Builds a component per call; Unit's constructor calls each creator once.
 */
namespace Core.Unit.Component;

public interface IUnitComponentCreator
{
    IUnitComponent CreateComponent();
}
