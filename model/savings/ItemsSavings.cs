using Core.Items;
using DovraCommon.Extensions;
using DovraCommon.Prefs;
using Engine.Json;

namespace Game.Savings;

/// <summary>
/// Keeps an item storage in the preference store as one JSON text: an object whose "itemsInfo" array holds
/// one JSON text per item. Every save rewrites the whole text.
/// </summary>
public class ItemsSavings : IItemsSaving
{
    /// <summary>Appended to the key to keep stored text that could not be read.</summary>
    public const string UNREADABLE_SUFFIX = UnreadableRecords.SUFFIX;

    /// <summary>The largest amount a saved item may hold; beyond it (or below 0, or not a number) the record makes no sense.</summary>
    public const float MAX_AMOUNT = 1e9f;

    private readonly string key;

    public ItemsSavings(string key)
    {
        this.key = key ?? throw new ArgumentNullException(nameof(key));
    }

    public List<Item> LoadItems()
    {
        string text = CustomPlayerPrefs.GetString(key);
        if (StringExtensions.IsNullOrEmpty(text))
        {
            return new List<Item>();
        }

        try
        {
            var saveData = JsonUtility.FromJson<SaveData>(text);
            var itemsInfo = saveData.itemsInfo;
            if (itemsInfo == null)
            {
                return new List<Item>();
            }

            var items = new List<Item>(itemsInfo.Count);
            foreach (var itemText in itemsInfo)
            {
                var item = ItemSaveData.CreateItem(itemText ?? string.Empty);
                if (!float.IsFinite(item.Amount) || item.Amount < 0f || item.Amount > MAX_AMOUNT)
                {
                    throw new InvalidDataException(
                        $"the amount of \"{item.Key}\" is {item.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)}, outside 0 to {MAX_AMOUNT.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
                }

                items.Add(item);
            }

            return items;
        }
        catch (Exception exception)
        {
            // A broken or senseless record must not stop the game, and must not be lost either: keep it aside and start empty.
            UnreadableRecords.KeepAside(key, text, exception.Message, "Saved items", "the storage starts empty");
            return new List<Item>();
        }
    }

    public void SaveItems(List<Item> items)
    {
        var saveData = new SaveData { itemsInfo = new List<string>(items?.Count ?? 0) };
        if (items != null)
        {
            foreach (var item in items)
            {
                saveData.itemsInfo.Add(new ItemSaveData(item).GetSaveString());
            }
        }

        CustomPlayerPrefs.SetString(key, JsonUtility.ToJson(saveData), false);
    }

    /// <summary>Deletes the stored text (the store is saved at once).</summary>
    public void ClearItems()
    {
        CustomPlayerPrefs.DeleteKey(key);
    }

    [Serializable]
    public struct SaveData
    {
        public List<string> itemsInfo;
    }
}
