using Engine.Json;

namespace Core.Items;

/// <summary>The stored form of one item: a JSON object with "key" and then "amount".</summary>
[Serializable]
public class ItemSaveData
{
    public string key = null!;
    public float amount;

    public ItemSaveData(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        key = item.Key;
        amount = item.Amount;
    }

    /// <summary>Fills the record from its JSON text; members missing from the text keep their defaults.</summary>
    public ItemSaveData(string json)
    {
        JsonUtility.FromJsonOverwrite(json, this);
    }

    public static Item CreateItem(string saveValue) => new ItemSaveData(saveValue).CreateItem();

    public Item CreateItem() => new(this);

    public string GetSaveString() => JsonUtility.ToJson(this);
}
