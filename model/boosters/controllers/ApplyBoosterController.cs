using Core.Boosters.LevelBoosters;
using DovraCommon.Modules;
using DOVRACommon.Logger;

namespace Core.Boosters.Controllers;

/// <summary>Spends one booster each time its level applier reports that it acted.</summary>
public class ApplyBoosterController : ConfigModelController<Config, BoostersModel>
{
    private IBoosterApplier? currentApplier;
    private string? applyingBoosterKey;

    public ApplyBoosterController(Config config, BoostersModel model, IDovraLogger? logger = null)
        : base(config, model, logger)
    {
    }

    /// <summary>Unlocked and in stock.</summary>
    public bool CanApplyBooster(IBooster booster)
    {
        return booster != null && booster.IsUnlocked && model.GetBoosterAmount(booster.Key) > 0;
    }

    public bool CanApplyBooster(BoosterType boosterType)
    {
        var booster = Find(boosterType);
        return booster != null && CanApplyBooster(booster);
    }

    /// <summary>
    /// True once the level's applier was asked, also when it declined; the stock falls only when the
    /// applier reports that it applied.
    /// </summary>
    public bool TryApplyBooster(BoosterType boosterType, out bool shouldRestartLevel, BoostersOnLevelManager boostersOnLevelManager)
    {
        shouldRestartLevel = false;
        var booster = Find(boosterType);
        if (booster == null || !CanApplyBooster(booster))
        {
            return false;
        }

        var applier = boostersOnLevelManager?.GetApplier(booster);
        if (applier == null)
        {
            return false;
        }

        // An applier that declined earlier is still pending; drop it so that a late report cannot spend twice.
        ForgetCurrentApplier();

        currentApplier = applier;
        applier.OnApplied += Applier_OnApplied;
        applyingBoosterKey = booster.Key;
        applier.TryApply(out shouldRestartLevel);
        return true;
    }

    public override void Dispose()
    {
        ForgetCurrentApplier();
    }

    private void Applier_OnApplied(IReadOnlyBoosterApplier applier)
    {
        applier.OnApplied -= Applier_OnApplied;
        string? key = applyingBoosterKey;
        currentApplier = null;
        applyingBoosterKey = null;
        if (key != null)
        {
            model.DecreaseBoosterAmount(key, 1);
        }
    }

    private void ForgetCurrentApplier()
    {
        if (currentApplier != null)
        {
            currentApplier.OnApplied -= Applier_OnApplied;
        }

        currentApplier = null;
        applyingBoosterKey = null;
    }

    private IBooster? Find(BoosterType boosterType)
    {
        foreach (var booster in model.Boosters)
        {
            if (booster.BoosterType == boosterType)
            {
                return booster;
            }
        }

        return null;
    }
}
