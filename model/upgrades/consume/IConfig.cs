namespace Core.ConsumeUpgrades;

/// <summary>Marker of an upgrade level list whose levels carry an item price.</summary>
public interface IConfig : Core.Upgrades.IConfig
{
}
