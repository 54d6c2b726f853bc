using Core.Common.LongNumber;

namespace Core.Items;

/// <summary>
/// Amounts under string keys. Every change is announced with the placement that caused it and saved
/// inside the same call; a batch of removals saves once, at its end.
/// </summary>
public class ItemsStorage
{
    private const string CLEAR_PLACEMENT = "clear";

    private readonly List<Item> items;
    private readonly IItemsSaving? itemsSaving;
    private readonly Dictionary<string, List<Action>> itemAmountChanged = new(StringComparer.Ordinal);

    public ItemsStorage(IItemsSaving? itemsSaving = null)
    {
        this.itemsSaving = itemsSaving;
        items = itemsSaving?.LoadItems() ?? new List<Item>();
        Items = items.AsReadOnly();
    }

    /// <summary>Raised after any change of any key, after <see cref="OnItemChanged"/>.</summary>
    public event Action? OnItemAmountChanged;

    public event Action<ItemChangedInfo>? OnItemChanged;

    /// <summary>The storage's own entries (a live view, not a copy).</summary>
    public IReadOnlyList<Item> Items { get; }

    public void SubscribeToItemAmountChanged(string key, Action action)
    {
        if (!itemAmountChanged.TryGetValue(key, out var actions))
        {
            actions = new List<Action>();
            itemAmountChanged[key] = actions;
        }

        actions.Add(action);
    }

    public void UnsubscribeFromItemAmountChanged(string key, Action action)
    {
        if (!itemAmountChanged.TryGetValue(key, out var actions))
        {
            return;
        }

        // Delegates compare equal when they share receiver and method.
        if (actions.Remove(action) && actions.Count == 0)
        {
            itemAmountChanged.Remove(key);
        }
    }

    /// <summary>The stored amount, 0 when the key is absent.</summary>
    public float GetAmount(string key)
    {
        var item = Find(key);
        return item?.Amount ?? 0f;
    }

    /// <summary>False for an absent key whatever the amount; otherwise whether at least the amount is stored.</summary>
    public bool HasItem(string key, LongNumber amount)
    {
        var item = Find(key);
        return item != null && item.Amount >= amount.amount;
    }

    public bool HasItems(ItemData[] itemsData)
    {
        if (itemsData == null)
        {
            return true;
        }

        foreach (var data in itemsData)
        {
            if (!HasItem(data.key, data.amount))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Adds the amount unchecked (negative and zero amounts too), creating the key at the end when absent.</summary>
    public void AddItem(string key, string placement, float amount)
    {
        var item = Find(key);
        float after;
        if (item != null)
        {
            item.Amount += amount;
            after = item.Amount;
        }
        else
        {
            items.Add(new Item(key, amount));
            after = amount;
        }

        Notify(key, ChangeType.Add, amount, after, placement);
        Save();
    }

    public void AddItem(Item? item, string placement)
    {
        if (item == null)
        {
            return;
        }

        AddItem(item.Key, placement, item.Amount);
    }

    /// <summary>
    /// Takes the amount; an entry that reaches 0 or less is removed. The notification carries the amount
    /// asked, and what is left never below 0. An absent key changes nothing and saves nothing.
    /// </summary>
    public void RemoveItem(string key, float amount, string placement, bool shouldSave = true)
    {
        var item = Find(key);
        if (item == null)
        {
            return;
        }

        float result = item.Amount - amount;
        item.Amount = result;
        if (!(result > 0f))
        {
            items.Remove(item);
        }

        Notify(key, ChangeType.Remove, amount, MathF.Max(result, 0f), placement);
        if (shouldSave)
        {
            Save();
        }
    }

    /// <summary>Removes every element and saves once at the end; callers check <see cref="HasItems"/> first.</summary>
    public void RemoveItems(string placement, ItemData[] item)
    {
        if (item != null)
        {
            foreach (var data in item)
            {
                RemoveItem(data.key, data.amount, placement, false);
            }
        }

        Save();
    }

    /// <summary>Empties the storage, saves, then reports each removed key with the placement "clear".</summary>
    public void Clear()
    {
        var keys = new List<string>(items.Count);
        foreach (var item in items)
        {
            keys.Add(item.Key);
        }

        items.Clear();
        Save();
        foreach (var key in keys)
        {
            Notify(key, ChangeType.Remove, 0f, 0f, CLEAR_PLACEMENT);
        }
    }

    private Item? Find(string key)
    {
        foreach (var item in items)
        {
            if (string.Equals(item.Key, key, StringComparison.Ordinal))
            {
                return item;
            }
        }

        return null;
    }

    private void Notify(string key, ChangeType changeType, float amount, float amountAfterChange, string placement)
    {
        if (key != null && itemAmountChanged.TryGetValue(key, out var actions))
        {
            // A copy, so an action may unsubscribe itself while the list runs.
            foreach (var action in actions.ToArray())
            {
                action();
            }
        }

        OnItemChanged?.Invoke(new ItemChangedInfo(key!, changeType, amount, amountAfterChange, placement));
        OnItemAmountChanged?.Invoke();
    }

    private void Save()
    {
        itemsSaving?.SaveItems(items);
    }
}
