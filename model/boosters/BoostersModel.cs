/*
 * Holds the boosters and a list of stock items matched to them by key. A change finds the item,
 * alters its amount and then raises two events: first the one with the difference, which the
 * saving controller repeats on its storage, then the one with the new total. A key that has no
 * item is ignored and raises nothing.
 */
using Core.Items;
using DovraCommon.Extensions;
using DovraCommon.Modules;

namespace Core.Boosters;

/// <summary>The boosters and their stock. The stock is changed only through this model, which announces every change.</summary>
public class BoostersModel : IModel, IDisposable
{
    /// <summary>(key, new amount).</summary>
    public event Action<string, int>? OnBoosterAmountChanged;

    /// <summary>(key, amount removed).</summary>
    public event Action<string, int>? OnBoosterAmountDecreased;

    /// <summary>(key, amount added).</summary>
    public event Action<string, int>? OnBoosterAmountAdded;

    public List<IBooster> Boosters { get; set; } = new();

    public List<Item> BoostersAmount { get; set; } = new();

    /// <summary>
    /// Null becomes an empty list, so the loops over Boosters need no null check.
    /// </summary>
    public void SetBoosters(List<IBooster> boosters) => Boosters = boosters ?? new List<IBooster>();

    public void SetBoostersAmount(List<Item> boostersAmount) => BoostersAmount = boostersAmount ?? new List<Item>();

    /// <summary>The stock, truncated to an integer; 0 for an unknown key.</summary>
    public int GetBoosterAmount(string key)
    {
        var item = Find(key);
        // An amount of 0.9 gives 0, and CanApplyBooster then refuses the booster.
        return item == null ? 0 : (int)item.Amount;
    }

    public void DecreaseBoosterAmount(string key, int amount)
    {
        var item = Find(key);
        if (item == null)
        {
            return;
        }

        // The amount is not compared with the stock here, so the caller has to check first, as
        // TryApplyBooster does through CanApplyBooster.
        item.Amount -= amount;
        OnBoosterAmountDecreased?.Invoke(key, amount);
        OnBoosterAmountChanged?.Invoke(key, item.Amount.ToInt());
    }

    public void AddBoosterAmount(string key, int amount)
    {
        var item = Find(key);
        if (item == null)
        {
            return;
        }

        item.Amount += amount;
        // Raised after the item has changed, so a handler that reads the model sees the new stock.
        OnBoosterAmountAdded?.Invoke(key, amount);
        OnBoosterAmountChanged?.Invoke(key, item.Amount.ToInt());
    }

    public void Dispose()
    {
        foreach (var booster in Boosters)
        {
            booster?.Dispose();
        }
    }

    private Item? Find(string key)
    {
        foreach (var item in BoostersAmount)
        {
            if (string.Equals(item.Key, key, StringComparison.Ordinal))
            {
                return item;
            }
        }

        return null;
    }
}
