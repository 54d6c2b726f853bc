namespace Core.DataAccess;

/// <summary>Marks the engine-side counterpart of a component's data.</summary>
public interface IComponentDataLink
{
}
