using Core.Boosters;
using Core.Items;
using Core.Player.Items;
using Game.Boosters.Controllers;

namespace Game.Boosters;

/// <summary>The player's boosters: applying, saving and buying them for coins.</summary>
public class PlayerBoostersManager : BoostersManager
{
    private readonly BuyBoosterController buyBoosterController;

    public PlayerBoostersManager(Config config, IItemsSaving itemsSaving, PlayerCurrencyStorage itemsStorage, BuyBoostersInfos buyBoostersInfos)
        : base(config, new BoostersModel(), itemsSaving)
    {
        buyBoosterController = new BuyBoosterController(config, model, buyBoostersInfos, itemsStorage, this);
        AddController(buyBoosterController);
    }

    /// <summary>Buys when the wallet holds the price; answers true in every case, bought or not.</summary>
    public bool TryBuyBooster(BoosterType boosterType)
    {
        buyBoosterController.TryBuyBooster(boosterType);
        return true;
    }

    public BuyBoosterInfo? GetBuyInfo(BoosterType boosterType) => buyBoosterController.GetBuyInfo(boosterType);
}
