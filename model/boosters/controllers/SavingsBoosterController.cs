/*
 * Fills the model's stock from the item storage, then listens to the model and repeats each added
 * or removed amount on that storage. The model's boosters must be set before construction, because
 * only those listed at that moment get a stock entry.
 */
using Core.Items;
using DovraCommon.Modules;
using DOVRACommon.Logger;

namespace Core.Boosters.Controllers;

/// <summary>Loads the booster stock once and mirrors every change of it into a saved item storage.</summary>
public class SavingsBoosterController : ConfigModelController<Config, BoostersModel>
{
    private const string PLACEMENT = "";

    private readonly ItemsStorage itemsStorage;

    public SavingsBoosterController(Config config, BoostersModel model, IItemsSaving itemsSaving, IDovraLogger? logger = null)
        : base(config, model, logger)
    {
        itemsStorage = new ItemsStorage(itemsSaving);
        var amounts = new List<Item>(model.Boosters.Count);
        foreach (var booster in model.Boosters)
        {
            amounts.Add(new Item(booster.Key, itemsStorage.GetAmount(booster.Key)));
        }

        // Setting the list raises no event, so the loaded amounts are not written back to the
        // storage as additions.
        model.SetBoostersAmount(amounts);
        model.OnBoosterAmountDecreased += Model_OnBoosterAmountDecreased;
        model.OnBoosterAmountAdded += Model_OnBoosterAmountAdded;
    }

    public override void Dispose()
    {
        model.OnBoosterAmountDecreased -= Model_OnBoosterAmountDecreased;
        model.OnBoosterAmountAdded -= Model_OnBoosterAmountAdded;
    }

    private void Model_OnBoosterAmountDecreased(string key, int amount) => itemsStorage.RemoveItem(key, amount, PLACEMENT);

    /// <summary>
    /// AddItem takes the placement before the amount, the reverse of RemoveItem.
    /// </summary>
    private void Model_OnBoosterAmountAdded(string key, int amount) => itemsStorage.AddItem(key, PLACEMENT, amount);
}
