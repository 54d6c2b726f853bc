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
                items.Add(ItemSaveData.CreateItem(itemText ?? string.Empty));
            }

            return items;
        }
        catch (Exception exception)
        {
            // A broken record must not stop the game, and must not be lost either: keep it aside and start empty.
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
