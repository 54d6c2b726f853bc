/*
 * Sets up the boosters on construction and answers queries about them. The constructor initializes
 * the configured boosters and gives them to the model, then creates one controller that spends a
 * booster when it is applied and another that loads and saves the stock. Added stock goes through
 * the model, whose events carry the change to the saving controller.
 */
using Core.Boosters.Controllers;
using Core.Boosters.LevelBoosters;
using Core.Items;
using DovraCommon.Extensions;
using DovraCommon.Modules;

namespace Core.Boosters;

/// <summary>The booster feature: applying boosters and keeping their stock saved.</summary>
public class BoostersManager : ConfigModelModule<Config, BoostersModel>
{
    private readonly ApplyBoosterController applyBoosterController;

    public BoostersManager(Config config, BoostersModel model, IItemsSaving itemsSaving)
        : base(config, model)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(model);
        config.boosters ??= new List<IBooster>();
        // The model shares the config's list object, so a booster added to one appears in the
        // other.
        model.Boosters = config.boosters;
        foreach (var booster in model.Boosters)
        {
            booster.Initialize();
        }

        applyBoosterController = new ApplyBoosterController(config, model);
        AddController(applyBoosterController);
        // Has to follow the assignment of model.Boosters, since this constructor walks that list
        // to load a stock entry for each booster.
        AddController(new SavingsBoosterController(config, model, itemsSaving));
    }

    public IBooster? GetBooster(BoosterType boosterType)
    {
        // If two boosters share a type, the first in the list wins.
        foreach (var booster in model.Boosters)
        {
            if (booster.BoosterType == boosterType)
            {
                return booster;
            }
        }

        return null;
    }

    public T? GetBooster<T>()
        where T : class, IBooster
    {
        foreach (var booster in model.Boosters)
        {
            if (booster is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns a new list, so a caller can reorder or clear it without touching the model's.
    /// </summary>
    public List<IBooster> GetAllBoosters() => new(model.Boosters);

    /// <summary>The stock of the booster, rounded half to even; 0 when it has none.</summary>
    public int GetBoosterAmount(IBooster booster)
    {
        if (booster == null)
        {
            return 0;
        }

        foreach (var item in model.BoostersAmount)
        {
            if (string.Equals(item.Key, booster.Key, StringComparison.Ordinal))
            {
                return item.Amount.ToInt();
            }
        }

        return 0;
    }

    public bool TryApplyBooster(BoosterType boosterType, out bool shouldRestartLevel, BoostersOnLevelManager boostersOnLevelManager)
        => applyBoosterController.TryApplyBooster(boosterType, out shouldRestartLevel, boostersOnLevelManager);

    public bool CanApplyBooster(BoosterType boosterType) => applyBoosterController.CanApplyBooster(boosterType);

    public void AddBoosters(BoosterType boosterType, int amount)
    {
        var booster = GetBooster(boosterType);
        // A type with no configured booster is ignored without an error.
        if (booster != null)
        {
            model.AddBoosterAmount(booster.Key, amount);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        // The model disposes the boosters, and they in turn dispose their unlock conditions.
        model.Dispose();
    }
}
