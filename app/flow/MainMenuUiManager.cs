/*
 * Opens the main menu window when the scene starts and disposes it when the component is
 * destroyed. It reads the application container, which must exist by then, and passes the player's
 * choice on to the game manager.
 */
using Core.Application;
using Core.Managers.Level;
using Engine;
using Game.Extensions;

namespace Game;

/// <summary>The menu scene's component: opens the main menu with every sequence's level number and launches the chosen one.</summary>
public class MainMenuUiManager : Behaviour
{
    private IDisposable? mainMenuWindowController;

    public IDisposable? MainMenuWindowController => mainMenuWindowController;

    protected override void Start()
    {
        var container = GameExtensions.Container ?? throw new InvalidOperationException("The main menu started before the application context exists.");
        var screens = container.Resolve<IGameScreens>();
        var gameManager = container.Resolve<IGameManager>();
        // A snapshot taken at Start; the window is not given later changes to the numbers through
        // this dictionary.
        var levelNumbers = new Dictionary<LevelSequenceType, int>();
        foreach (var sequence in gameManager.LevelGenerators.Keys)
        {
            levelNumbers[sequence] = gameManager.GetLevelNumber(sequence);
        }

        mainMenuWindowController = screens.ShowMainMenu(levelNumbers, sequence => gameManager.TryPlayCurrentLevel(sequence, null));
    }

    protected override void OnDestroy()
    {
        // Null when Start threw or never ran, hence the conditional call.
        mainMenuWindowController?.Dispose();
        mainMenuWindowController = null;
    }
}
