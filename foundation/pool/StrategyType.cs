namespace Pelvo.Pool;

/// <summary>How a despawned clone is hidden while it waits for reuse.</summary>
public enum StrategyType
{
    None = 0,
    ActivateAndDeactivate = 1,
    DeactivateViaHierarchy = 2,
}
