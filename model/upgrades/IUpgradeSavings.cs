namespace Core.Upgrades;

/// <summary>Holds the 0-based level index of one upgrade track.</summary>
public interface IUpgradeSavings
{
    int UpgradeIndex { get; set; }
}
