namespace Core.Level;

/// <summary>Marker for areas that hold units.</summary>
public interface IUnitsZone
{
}
