namespace Core.Upgrades;

/// <summary>Keeps the index in memory only, starting at 0.</summary>
public class EmptyUpgradeSaving : IUpgradeSavings
{
    public int UpgradeIndex { get; set; }
}
