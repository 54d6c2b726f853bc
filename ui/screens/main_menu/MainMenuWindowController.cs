/*
 * Opens the main menu, fills its buttons and ties a currency bar controller to its coin bar, all
 * in the constructor. A press goes from the window's event to onPlayClicked together with this
 * controller, so the receiver can close the menu. HideAndDispose hides the window and then
 * releases the bar controllers.
 */
using Core.Currency;
using Core.Managers.Level;
using Core.Player.Items;
using DovraCommon.UI.Windows;
using Engine;
using Game.Extensions;
using QuarnConfigs.Currency;

namespace View.Windows;

/// <summary>Opens the main menu with one play button per sequence and the coin bar; a press reports the sequence.</summary>
public sealed class MainMenuWindowController : IDisposable
{
    private readonly MainMenuWindow? mainMenuWindow;
    private readonly Action<LevelSequenceType, MainMenuWindowController>? onPlayClicked;
    private readonly ICurrenciesViewContainer currenciesViewContainer;
    private readonly List<CurrencyBarController> itemBarControllers = new();

    public MainMenuWindowController(WindowManager windowManager, IReadOnlyDictionary<LevelSequenceType, int> levelSequenceTypes,
        Action<LevelSequenceType, MainMenuWindowController>? onPlayClicked)
    {
        this.onPlayClicked = onPlayClicked;
        // The container must be set before this constructor runs, since both services are resolved
        // from it before the window is shown.
        var container = GameExtensions.Container!;
        var storage = container.Resolve<PlayerCurrencyStorage>();
        currenciesViewContainer = container.Resolve<ICurrenciesViewContainer>();
        mainMenuWindow = windowManager.Show<MainMenuWindow>();
        if (mainMenuWindow == null)
        {
            // Without a window there is nothing to fill: the bar list stays empty and
            // HideAndDispose has nothing to hide.
            return;
        }

        mainMenuWindow.SetupButtons(levelSequenceTypes);
        mainMenuWindow.OnPlayButtonClicked += PlayClicked;
        if (mainMenuWindow.CurrencyBar != null)
        {
            itemBarControllers.Add(new CurrencyBarController(mainMenuWindow.CurrencyBar, CurrencyKey.Coins, storage, currenciesViewContainer, true));
        }
    }

    public MainMenuWindow? MainMenuWindow => mainMenuWindow;

    public IReadOnlyList<CurrencyBarController> ItemBarControllers => itemBarControllers;

    public void HideAndDispose()
    {
        // The window may already have been destroyed by the time this is called, so it is hidden
        // only while alive; the controllers are disposed either way.
        if (mainMenuWindow.IsAlive())
        {
            mainMenuWindow!.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, false);
        }

        Dispose();
    }

    public void Dispose()
    {
        foreach (var controller in itemBarControllers)
        {
            controller.Dispose();
        }
    }

    private void PlayClicked(LevelSequenceType sequence) => onPlayClicked?.Invoke(sequence, this);
}
