using Core.Upgrades;

namespace Game.Savings;

/// <summary>An index that announces every write, also one that does not change it.</summary>
public class UpgradeSaving : IUpgradeSavings
{
    private int upgradeIndex;

    public UpgradeSaving(int upgradeIndex)
    {
        this.upgradeIndex = upgradeIndex;
    }

    public event Action? OnUpgraded;

    public int UpgradeIndex
    {
        get => upgradeIndex;
        set
        {
            upgradeIndex = value;
            OnUpgraded?.Invoke();
        }
    }
}
