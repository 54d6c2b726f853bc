namespace Core.Items;

/// <summary>One change of a storage: what was asked, what is left and why (the placement).</summary>
public readonly struct ItemChangedInfo
{
    public readonly string key;
    public readonly ChangeType changeType;

    /// <summary>The amount the caller asked to add or remove.</summary>
    public readonly float amount;
    public readonly float amountAfterChange;
    public readonly string placement;

    public ItemChangedInfo(string key, ChangeType changeType, float amount, float amountAfterChange, string placement)
    {
        this.key = key;
        this.changeType = changeType;
        this.amount = amount;
        this.amountAfterChange = amountAfterChange;
        this.placement = placement;
    }
}
