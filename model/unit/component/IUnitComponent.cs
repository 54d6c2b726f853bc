namespace Core.Unit.Component;

public interface IUnitComponent
{
    IUnit? Unit { get; }

    /// <summary>Called once by the unit that holds the component.</summary>
    void Initialize(IUnit unit);
}
