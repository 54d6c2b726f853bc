namespace Core.Items;

/// <summary>A key and an amount: one element of a price or a grant.</summary>
[Serializable]
public struct ItemData
{
    public string key;
    public float amount;

    public ItemData(string itemKey, float longNumber)
    {
        key = itemKey;
        amount = longNumber;
    }
}
