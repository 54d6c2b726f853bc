namespace Core.Unit.Component;

/// <summary>Marks the tuning record of a component.</summary>
public interface IUnitComponentConfig
{
}
