/*
 * Builds the whole panel in its constructor: services come from the game container, the window is
 * shown, then the ad button and the price buttons are created under one layout. A booster click
 * goes through BoosterClicked, which asks the level's applier whether it can act, then buys,
 * applies and restarts the level if told to. The freeze applier drives the countdown through two
 * events. When the window does not open, the controller still exists, without buttons or freeze
 * handlers. The owner must end it with HideAndDispose, or with Dispose to leave the window alone.
 */
using Core.Boosters;
using Core.Boosters.LevelBoosters;
using Core.Currency;
using Core.Player.Items;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Counted;
using DovraCommon.UI.Layouts;
using DovraCommon.UI.Windows;
using DOVRACommon.Api;
using Engine;
using Game.Boosters;
using Game.Boosters.Appliers;
using Game.Extensions;
using Game.Sdk;
using QuarnConfigs.Boosters;
using QuarnConfigs.Currency;
using View.Level;

namespace View.Windows;

/// <summary>
/// The level's boosters panel: coins for a rewarded ad, and a price button per booster that buys it with coins and
/// applies it at once. While a freeze runs the panel counts it down.
/// </summary>
public sealed class BoostersWindowController : IWindowController
{
    public const string COINS_AD_PLACEMENT = AdsPlaces.AD_REWARDED_COINS_BOOSTER;

    private readonly ILevelViewManager levelViewManager;
    private readonly PlayerBoostersManager boostersManager;
    private readonly PlayerCurrencyStorage playerCurrencyStorage;
    private readonly ICurrenciesViewContainer currenciesViewContainer;
    private readonly WindowManager windowManager;
    private readonly BoostersOnLevelManager boostersOnLevelManager;
    private readonly List<CurrencyButtonController> boosterButtons = new();
    /// <summary>
    /// Null when the window did not open, there is no freeze booster, or its applier has another
    /// type; the freeze handlers are then neither added nor removed.
    /// </summary>
    private readonly FreezeTimerBoosterApplier? freezeTimerBoosterApplier;
    private readonly BoostersWindow? boostersWindow;
    /// <summary>
    /// Used both for the ad button's label and for the coins granted, so the two agree.
    /// </summary>
    private readonly int addedCoinsByAds;
    private readonly AddCurrencyButton? coinsByAdsButton;

    public BoostersWindowController(WindowManager windowManager, int addedCoinsByAds, ILevelViewManager levelViewManager)
    {
        this.windowManager = windowManager;
        this.addedCoinsByAds = addedCoinsByAds;
        this.levelViewManager = levelViewManager;
        var container = GameExtensions.Container!;
        playerCurrencyStorage = container.Resolve<PlayerCurrencyStorage>();
        boostersManager = container.Resolve<PlayerBoostersManager>();
        var viewConfigs = container.Resolve<IBoosterViewConfigsStorage>();
        currenciesViewContainer = container.Resolve<ICurrenciesViewContainer>();
        // Checked before the window is shown, so a missing level throws without leaving a panel
        // open.
        var level = levelViewManager.LevelManager.CurrentLevel
            ?? throw new InvalidOperationException("The boosters panel opens only on a running level.");
        // Created before the window, because Dispose releases it even when the window did not
        // open.
        boostersOnLevelManager = new BoostersOnLevelManager(boostersManager, level);
        boostersWindow = windowManager.Show<BoostersWindow>();
        if (boostersWindow == null)
        {
            return;
        }

        // Without a dedicated layout rect the buttons go under the window's own root; a rect
        // without a CustomLayout still receives them, but nothing here arranges them.
        var layoutRect = boostersWindow.BoostersLayout ?? (RectTransform)boostersWindow.Transform;
        var layout = layoutRect.GameObject.GetComponent<CustomLayout>();
        if (boostersWindow.CoinsByAdsButtonPrefab != null)
        {
            coinsByAdsButton = EngineObject.Instantiate(boostersWindow.CoinsByAdsButtonPrefab, layoutRect, false);
            coinsByAdsButton.SetAmount(addedCoinsByAds, currenciesViewContainer.GetView(CurrencyKey.Coins)?.Icon);
            ApiService.Instance?.TrackRewardedOffer(COINS_AD_PLACEMENT);
            coinsByAdsButton.OnClick += CoinsByAdsClicked;
            layout?.AddItemToLayout((RectTransform)coinsByAdsButton.Transform, false);
        }

        foreach (var booster in boostersManager.GetAllBoosters())
        {
            // Declared inside the loop, so each button's click closure keeps its own booster type.
            var type = booster.BoosterType;
            var buyInfo = boostersManager.GetBuyInfo(type);
            if (buyInfo == null || boostersWindow.BoosterButtonPrefab == null)
            {
                Log.Warning($"The booster {type} has no offer or the panel has no button template: it gets no button.");
                continue;
            }

            var viewConfig = viewConfigs.GetBoosterViewConfig(type);
            if (viewConfig == null)
            {
                // Still sold, only without a picture: a missing look must not take the booster away from the player.
                Log.Error($"The booster {type} has no view config: its button has no icon.");
            }

            var button = EngineObject.Instantiate(boostersWindow.BoosterButtonPrefab, layoutRect, false);
            button.Initialize(viewConfig?.BoosterIcon, type);
            // A booster that has nothing to act on in this level (a freeze without a time limit) stays locked:
            // its price is shown, but the affordability look must not unlock it when the coins suffice.
            bool canApply = boostersOnLevelManager.GetReadOnlyApplier(booster)?.CanApply ?? false;
            boosterButtons.Add(new CurrencyButtonController(button, playerCurrencyStorage, currenciesViewContainer, buyInfo.price.ToItemData(),
                () => BoosterClicked(type), canApply));
            if (!canApply)
            {
                button.Button?.Lock(true);
            }

            layout?.AddItemToLayout((RectTransform)button.Transform, false);
        }

        if (layout != null)
        {
            float size = 0f;
            // Runs once, after the last button is added; the size passed by reference is not used
            // afterwards.
            layout.UpdateCurrentLayout(ref size);
        }

        if (boostersManager.GetBooster<FreezeTimerBooster>() is { } freeze)
        {
            freezeTimerBoosterApplier = boostersOnLevelManager.GetReadOnlyApplier(freeze) as FreezeTimerBoosterApplier;
        }

        // The panel starts in its unfrozen look, set before the handlers are attached; OnFreeze
        // with true switches the countdown on.
        boostersWindow.DisableFreezeTime();
        if (freezeTimerBoosterApplier != null)
        {
            freezeTimerBoosterApplier.OnFreeze += FreezeChanged;
            freezeTimerBoosterApplier.OnTimerChanged += FreezeTimerChanged;
        }
    }

    public BoostersOnLevelManager BoostersOnLevelManager => boostersOnLevelManager;

    public BoostersWindow? BoostersWindow => boostersWindow;

    public AddCurrencyButton? CoinsByAdsButton => coinsByAdsButton;

    /// <summary>
    /// A live view of the list, so it is empty after Dispose.
    /// </summary>
    public IReadOnlyList<CurrencyButtonController> BoosterButtons => boosterButtons;

    public void HideAndDispose(bool isImmediate)
    {
        // The window may be null or already destroyed; the controller's own clean-up below runs in
        // either case.
        if (boostersWindow.IsAlive())
        {
            boostersWindow!.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, isImmediate);
        }

        Dispose();
    }

    /// <summary>
    /// Detaches the same two handlers the constructor attached and disposes the button controllers,
    /// so wallet and freeze changes no longer reach this panel through them.
    /// </summary>
    public void Dispose()
    {
        boostersOnLevelManager.Dispose();
        if (freezeTimerBoosterApplier != null)
        {
            freezeTimerBoosterApplier.OnFreeze -= FreezeChanged;
            freezeTimerBoosterApplier.OnTimerChanged -= FreezeTimerChanged;
        }

        foreach (var button in boosterButtons)
        {
            button.Dispose();
        }

        boosterButtons.Clear();
    }

    private void CoinsByAdsClicked(CustomButton _)
    {
        // The coins are added in the callback, and only when it reports a reward; otherwise the
        // wallet is left as it was.
        ApiService.Instance?.ShowRewarded(COINS_AD_PLACEMENT, isRewarded =>
        {
            if (!isRewarded)
            {
                return;
            }

            playerCurrencyStorage.AddItem(CurrencyKey.Coins.key, COINS_AD_PLACEMENT, addedCoinsByAds);
            // The button stays on the panel after a reward, so the offer is tracked again, as it
            // was when the button was created.
            ApiService.Instance?.TrackRewardedOffer(COINS_AD_PLACEMENT);
        });
    }

    private void BoosterClicked(BoosterType type)
    {
        // Buying comes before applying: a booster that cannot apply here must not take the coins first.
        if (boostersManager.GetBooster(type) is not { } booster || boostersOnLevelManager.GetReadOnlyApplier(booster) is not { CanApply: true })
        {
            return;
        }

        boostersManager.TryBuyBooster(type);
        boostersManager.TryApplyBooster(type, out bool shouldRestartLevel, boostersOnLevelManager);
        // The restart comes last, because the flag is only known once the apply step has run.
        if (shouldRestartLevel)
        {
            levelViewManager.LevelManager.RestartLevel(false);
        }
    }

    private void FreezeChanged(bool isFreeze, float time)
    {
        if (boostersWindow == null || !boostersWindow.IsAlive())
        {
            return;
        }

        // The time matters only when a freeze starts, as the countdown's first value; later values
        // arrive through FreezeTimerChanged.
        if (isFreeze) boostersWindow.EnableFreezeTime(time);
        else boostersWindow.DisableFreezeTime();
    }

    private void FreezeTimerChanged(float time)
    {
        if (boostersWindow.IsAlive())
        {
            boostersWindow!.UpdateFreezeTimer(time);
        }
    }
}
