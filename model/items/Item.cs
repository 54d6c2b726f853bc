/*
 * Keeps a key fixed at construction beside an amount that ItemsStorage changes in place, so every
 * holder of the object sees the change.
 */
namespace Core.Items;

/// <summary>One stored entry of an item storage.</summary>
public class Item
{
    public Item(string key, float amount)
    {
        Key = key;
        Amount = amount;
    }

    public Item(ItemSaveData itemSaveData)
    {
        ArgumentNullException.ThrowIfNull(itemSaveData);
        Key = itemSaveData.key;
        Amount = itemSaveData.amount;
    }

    public string Key { get; }

    public float Amount { get; set; }

    /// <summary>
    /// Changing the copy's amount leaves the stored entry as it was.
    /// </summary>
    public Item Clone() => new(Key, Amount);

    /// <summary>
    /// The invariant culture keeps 1.5 from printing as 1,5 on some machines.
    /// </summary>
    public override string ToString() => $"{Key}: {Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
