using Core.Boosters;
using Core.Items;
using DovraCommon.Modules;
using DOVRACommon.Logger;

namespace Game.Boosters.Controllers;

/// <summary>Buys booster packs with coins from the wallet.</summary>
public class BuyBoosterController : ConfigModelController<Config, BoostersModel>
{
    public const string BUY_BOOSTER_PLACEMENT = "buy_booster";

    private readonly List<BuyBoosterInfo> buyBoostersInfos;
    private readonly BoostersManager boostersManager;
    private readonly ItemsStorage itemsStorage;

    public BuyBoosterController(
        Config config,
        BoostersModel model,
        BuyBoostersInfos buyBoostersInfos,
        ItemsStorage itemsStorage,
        BoostersManager boostersManager,
        IDovraLogger? logger = null)
        : base(config, model, logger)
    {
        this.buyBoostersInfos = buyBoostersInfos?.buyBoostersInfos ?? new List<BuyBoosterInfo>();
        this.itemsStorage = itemsStorage ?? throw new ArgumentNullException(nameof(itemsStorage));
        this.boostersManager = boostersManager ?? throw new ArgumentNullException(nameof(boostersManager));
    }

    /// <summary>
    /// Pays the offer's price and adds its boosters when the wallet holds the price; true in every case. An offer
    /// with a negative (or not finite) price or no boosters is refused: buying never creates coins or takes stock.
    /// </summary>
    public bool TryBuyBooster(BoosterType boosterType)
    {
        var offer = GetBuyInfo(boosterType);
        if (offer == null)
        {
            return true;
        }

        if (!float.IsFinite(offer.price.amount) || offer.price.amount < 0f || offer.amount <= 0)
        {
            Engine.Log.Error($"The {boosterType} offer ({offer.amount} for {offer.price.amount}) is not a purchase and is refused.");
            return true;
        }

        var price = new[] { offer.price.ToItemData() };
        if (itemsStorage.HasItems(price))
        {
            itemsStorage.RemoveItems(BUY_BOOSTER_PLACEMENT, price);
            boostersManager.AddBoosters(boosterType, offer.amount);
        }

        return true;
    }

    public BuyBoosterInfo? GetBuyInfo(BoosterType boosterType)
    {
        foreach (var offer in buyBoostersInfos)
        {
            if (offer != null && offer.boosterType == boosterType)
            {
                return offer;
            }
        }

        return null;
    }

    public override void Dispose()
    {
    }
}
