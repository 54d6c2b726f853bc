/*
 * Runs the win window from opening to closing. The constructor shows the window, sets the coin bar
 * back by the reward and listens to both buttons; a multiply click claims directly or after a
 * rewarded ad, and a continue click claims the plain reward. Both claims set isClaimed, which lets
 * only one of them through, and end in FlyAndClose, which flies the coins and then has Close
 * restore input, hide the window and report to onClosed. The level reward is in the wallet before
 * this starts, so only the extra part of a multiplied reward is added here.
 */
using Core.Currency;
using Core.Player.Items;
using DovraCommon.Touch;
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;
using DOVRACommon.Api;
using Engine;
using Engine.Tweening;
using Game.Extensions;
using Game.Sdk;
using View.LevelSetting;

namespace View.Windows;

/// <summary>
/// Opens the win window over the balance from before the win, takes the plain or the multiplied reward, flies the
/// coins into the bar with input off, and closes a moment after the last coin lands.
/// </summary>
public sealed class WinWindowController : IWindowController
{
    public const string MULTIPLIER_PLACEMENT = AdsPlaces.AD_REWARDED_WIN_MULTIPLIER;

    private readonly WinWindow? winWindow;
    private readonly Action<WinWindowController>? onClosed;
    private readonly CurrencyBarController? currencyBarController;
    private readonly PlayerCurrencyStorage playerCurrencyStorage;
    private readonly int levelRewardAmount;
    private readonly bool isRewardByAds;
    private readonly TouchManager? touchManager;
    private CurrencyFlying? currencyFlying;
    /// <summary>
    /// Set before a claim does anything else, so a second click or a late ad answer cannot pay out
    /// again.
    /// </summary>
    private bool isClaimed;
    /// <summary>
    /// Tells whether the current ad request got its answer before the close event arrived.
    /// </summary>
    private bool isAdAnswered;
    private ApiService? adService;

    public WinWindowController(WindowManager windowManager, TouchManager? touchManager, bool isRewardByAds, bool isTutorial, int levelRewardAmount,
        LevelSettingType levelSettingType, Action<WinWindowController>? onClosed)
    {
        this.touchManager = touchManager;
        this.onClosed = onClosed;
        this.levelRewardAmount = levelRewardAmount;
        this.isRewardByAds = isRewardByAds;
        winWindow = windowManager.Show<WinWindow>();
        playerCurrencyStorage = GameExtensions.Container!.Resolve<PlayerCurrencyStorage>();
        // No window was opened: the bar controller stays null, no button is listened to, and a
        // later HideAndDispose has only Dispose's work to do.
        if (winWindow == null)
        {
            return;
        }

        if (winWindow.CurrencyBar != null)
        {
            currencyBarController = new CurrencyBarController(winWindow.CurrencyBar, CurrencyKey.Coins, playerCurrencyStorage, null, true);
        }

        winWindow.SetRewardAmount(levelRewardAmount);
        winWindow.StartMultiplierAnimation();
        winWindow.SetSetting(levelSettingType);
        if (isRewardByAds)
        {
            ApiService.Instance?.TrackRewardedOffer(MULTIPLIER_PLACEMENT);
        }
        else
        {
            winWindow.DisableAds();
        }

        if (currencyBarController != null)
        {
            // The wallet already holds the reward: show the balance from before it until the coins arrive.
            currencyBarController.StopSubscribing();
            // With 550 coins in the wallet and a reward of 50, the bar starts at 500.
            currencyBarController.SetAmount(currencyBarController.CurrentAmount - levelRewardAmount);
        }

        winWindow.OnMultiplyButtonClicked += MultiplyClicked;
        winWindow.OnContinueButtonClicked += ContinueClicked;
    }

    public WinWindow? WinWindow => winWindow;

    public CurrencyBarController? CurrencyBarController => currencyBarController;

    /// <summary>
    /// This path does not call onClosed; only the delayed call in Close does.
    /// </summary>
    public void HideAndDispose(bool isImmediate)
    {
        if (winWindow.IsAlive())
        {
            winWindow!.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, isImmediate);
        }

        Dispose();
    }

    public void Dispose()
    {
        if (winWindow.IsAlive())
        {
            winWindow!.OnMultiplyButtonClicked -= MultiplyClicked;
        }

        // Set only while an ad request is pending; letting go of the event keeps a later close
        // from reaching a disposed controller.
        if (adService != null)
        {
            adService.OnRewardClose -= AnyRewardedClosed;
            adService = null;
        }

        currencyFlying?.Dispose();
        currencyBarController?.Dispose();
    }

    private void MultiplyClicked(CustomButton _)
    {
        if (isClaimed || winWindow == null)
        {
            return;
        }

        // The sweep stops before the ad opens, so the multiplier the player clicked on is the one
        // claimed afterwards.
        winWindow.PauseAnimation();
        if (!isRewardByAds)
        {
            ClaimWithMultiplier();
            return;
        }

        // Without an ad service nothing is claimed: the sweep goes on and both buttons can still
        // be used.
        if (ApiService.Instance is not { } api)
        {
            winWindow.ResumeAnimation();
            return;
        }

        isAdAnswered = false;
        adService = api;
        // Removing first keeps a single subscription when an earlier request never saw its close
        // event.
        api.OnRewardClose -= AnyRewardedClosed;
        api.OnRewardClose += AnyRewardedClosed;
        api.ShowRewarded(MULTIPLIER_PLACEMENT, isRewarded =>
        {
            isAdAnswered = true;
            if (isRewarded)
            {
                ClaimWithMultiplier();
            }
            else if (winWindow.IsAlive())
            {
                // The ad was not watched to its reward, so the arrow moves again and the player
                // may retry or continue.
                winWindow.ResumeAnimation();
            }
        });
    }

    // The seam answers our callback before its close event. A close without our answer means our request was refused
    // because another ad was open: the sweep goes on once that ad is gone, and Continue works as before.
    private void AnyRewardedClosed(bool _)
    {
        if (adService != null)
        {
            adService.OnRewardClose -= AnyRewardedClosed;
        }

        adService = null;
        // After an answer the ad callback has already claimed or resumed, so only an unanswered
        // request needs the sweep restarted here.
        if (!isAdAnswered && !isClaimed && winWindow.IsAlive())
        {
            winWindow!.ResumeAnimation();
        }
    }

    private void ClaimWithMultiplier()
    {
        // The ad answer can come after another claim or after the window is gone, and is then
        // dropped.
        if (isClaimed || winWindow == null || !winWindow.IsAlive())
        {
            return;
        }

        isClaimed = true;
        int multiplier = winWindow.StopMultiplyAnimation();
        int total = levelRewardAmount * multiplier;
        // The wallet gets only the part above the level reward: 50 at multiplier 3 adds 100, while
        // the window and the flying coins show 150. Multiplier 1 adds 0.
        playerCurrencyStorage.AddItem(CurrencyKey.Coins.key, MULTIPLIER_PLACEMENT, levelRewardAmount * (multiplier - 1));
        winWindow.UpdateCoinsWithAnimation(total);
        // Must be written before FlyAndClose, which copies the config for the flight.
        winWindow.flyAnimationConfig.delayBeforeSetStartPosition = winWindow.rewardClaimFlyDelay;
        FlyAndClose(total);
    }

    private void ContinueClicked(CustomButton _)
    {
        if (isClaimed || winWindow == null)
        {
            return;
        }

        isClaimed = true;
        winWindow.StopMultiplyAnimation();
        winWindow.flyAnimationConfig.delayBeforeSetStartPosition = winWindow.simpleClaimFlyDelay;
        FlyAndClose(levelRewardAmount);
    }

    private void FlyAndClose(int amount)
    {
        var window = winWindow!;
        // Input is turned off in this controller's name and turned on again under the same name in
        // Close.
        touchManager?.DisableInput(this);
        // Without a bar or a coin image there is nothing to fly, so the window goes straight to
        // its closing delay.
        if (currencyBarController == null || window.flyingImage == null)
        {
            Close(window);
            return;
        }

        currencyFlying = new CurrencyFlying(window.flyAnimationConfig.Copy(), window.flyingImage, window.Transform, currencyBarController);
        var start = window.startFlyingPoint != null ? window.startFlyingPoint.Position : window.Transform.Position;
        currencyFlying.Start(amount, true, start, () => Close(window));
    }

    private void Close(WinWindow window)
    {
        // The order matters to the owner: input is back and this controller is disposed before
        // onClosed runs.
        Tweens.DelayedCall(window.delayForHideAfterAnimation, () =>
            {
                touchManager?.EnableInput(this);
                HideAndDispose(false);
                onClosed?.Invoke(this);
            })
            .SetUpdate(true)
            .SetLink(window.GameObject);
    }
}
