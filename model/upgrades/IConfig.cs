namespace Core.Upgrades;

/// <summary>Marker of an upgrade level list, whatever its value type.</summary>
public interface IConfig
{
}
