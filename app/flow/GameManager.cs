/*
 * Turns a request to play a sequence into a launched level: with the level scene already current
 * the level is launched in place, otherwise the launch is handed to SceneLoader as a callback of
 * the scene load. Both paths meet in LaunchLevel, which replaces the one LevelLauncherController;
 * that controller stays subscribed to the level manager until it is disposed. SceneLoader's events
 * drive the entered and exited listeners. Initialize covers a level scene that is already current
 * at start-up, and Dispose takes the scene subscriptions back.
 */
using Core.Application;
using Core.Managers.Level;
using Core.Updater;
using DovraCommon.Scenes;
using DOVRACommon.Conditions;
using Engine.DI;
using Engine.SceneManagement;
using Game.Extensions;
using Game.Generator;

namespace Game;

/// <summary>
/// The application-wide game flow: one generator and one saved record per level sequence, launching the
/// current level of a sequence in the level scene, going to the menu, and telling listeners when a
/// level scene is entered or left.
/// </summary>
public class GameManager : IGameManager, IInitializable, IDisposable
{
    private readonly SceneLoader sceneLoader;
    private readonly IUpdateManager updateManager;
    /// <summary>
    /// Filled in the constructor from the same keys as gameSavings, so a sequence found in one is
    /// also in the other. Indexing either with a sequence that was not configured throws.
    /// </summary>
    private readonly Dictionary<LevelSequenceType, Game.Generator.Generator> levelGenerators = new();
    private readonly Dictionary<LevelSequenceType, SequenceSavings> gameSavings = new();
    private readonly List<Action<ILevelManager>> levelEnteredListeners = new();
    private readonly List<Action<ILevelManager>> levelExitedListeners = new();
    private readonly TutorialPassedCondition canGoToMenuCondition;
    /// <summary>
    /// Null until a launch finds a level manager, and again once the level scene unloads; while
    /// null, CurrentLevelSequenceType reads None.
    /// </summary>
    private LevelLauncherController? levelLauncherController;
    /// <summary>
    /// Keeps AddLevelEnteredListener from calling a listener on the spot before Initialize has done
    /// its own raise, which would call that listener twice.
    /// </summary>
    private bool isInitialized;

    public GameManager(SceneLoader sceneLoader, IUpdateManager updateManager, Dictionary<LevelSequenceType, GeneratorConfig> generatorConfigs)
    {
        this.sceneLoader = sceneLoader;
        this.updateManager = updateManager;
        foreach (var (sequence, config) in generatorConfigs)
        {
            // One savings object serves both the generator and gameSavings, so the generator's
            // saved state and the level number land in the same stored record.
            var savings = new SequenceSavings(SequenceSavings.GetKey(sequence), sequence);
            levelGenerators[sequence] = new Game.Generator.Generator(savings, config, sequence.ToString());
            gameSavings[sequence] = savings;
        }

        sceneLoader.OnNewScene += SceneLoader_OnNewScene;
        sceneLoader.OnUnloadScene += SceneLoader_OnUnloadScene;
        // The condition only stores this reference; it reads the generators and the saved number
        // later, when IsPassed is called.
        canGoToMenuCondition = new TutorialPassedCondition(this);
    }

    public IReadOnlyDictionary<LevelSequenceType, Game.Generator.Generator> LevelGenerators => levelGenerators;

    public IReadOnlyCondition CanGoToMenuCondition => canGoToMenuCondition;

    public LevelSequenceType CurrentLevelSequenceType => levelLauncherController?.LevelSequenceType ?? LevelSequenceType.None;

    /// <summary>
    /// With the tutorial and two other sequences configured this gives 3 - 1 = 2; without the
    /// tutorial the full count stands.
    /// </summary>
    public int NonTutorialSequencesCount => levelGenerators.ContainsKey(LevelSequenceType.Tutorial) ? levelGenerators.Count - 1 : levelGenerators.Count;

    public IUpdateManager UpdateManager => updateManager;

    public void Initialize()
    {
        if (sceneLoader.CurrentSceneType == SceneType.Level)
        {
            // With the level scene already current no request names a sequence, so the first
            // non-tutorial one is launched and its listeners are told here.
            LaunchLevel(GetNonTutorialSequence());
            if (levelLauncherController != null)
            {
                RaiseLevelEntered(levelLauncherController.LevelManager);
            }
        }

        // Set after the raise, so a listener added while the level is being launched is reached by
        // the raise alone.
        isInitialized = true;
    }

    public int GetLevelNumber(LevelSequenceType levelSequenceType) => gameSavings[levelSequenceType].CurrentLevelNumber;

    /// <summary>For the debug tools.</summary>
    public void SetLevelNumber(LevelSequenceType levelSequenceType, int levelNumber) => gameSavings[levelSequenceType].CurrentLevelNumber = levelNumber;

    /// <summary>
    /// Returns the first non-tutorial key in enumeration order; None means that only the tutorial,
    /// or nothing, is configured.
    /// </summary>
    public LevelSequenceType GetNonTutorialSequence()
    {
        foreach (var sequence in levelGenerators.Keys)
        {
            if (sequence != LevelSequenceType.Tutorial)
            {
                return sequence;
            }
        }

        return LevelSequenceType.None;
    }

    public int GetSummaryCompleteLevelsWithoutTutorial()
    {
        int sum = 0;
        foreach (var (sequence, savings) in gameSavings)
        {
            if (sequence != LevelSequenceType.Tutorial)
            {
                // The saved number is the level to play next, so one less is complete: sequences
                // at 5 and 3 add 4 + 2 = 6, and a fresh one at 1 adds 0.
                sum += savings.CurrentLevelNumber - 1;
            }
        }

        return sum;
    }

    public void AddLevelEnteredListener(Action<ILevelManager> listener)
    {
        levelEnteredListeners.Add(listener);
        // A listener that arrives after the level was entered is called at once, so it need not
        // care whether it registered before or after the scene came in.
        if (isInitialized && sceneLoader.CurrentSceneType == SceneType.Level && GetCurrentLevelManager() is { } levelManager)
        {
            listener(levelManager);
        }
    }

    public void RemoveLevelEnteredListener(Action<ILevelManager> listener) => levelEnteredListeners.Remove(listener);

    public void AddLevelExitedListener(Action<ILevelManager> listener) => levelExitedListeners.Add(listener);

    public void RemoveLevelExitedListener(Action<ILevelManager> listener) => levelExitedListeners.Remove(listener);

    public void TryPlayCurrentLevel(LevelSequenceType levelSequenceType, Action? callback) =>
        TryPlayCurrentLevel(levelSequenceType, LoadSceneMode.Single, callback);

    public void TryPlayCurrentLevel(LevelSequenceType levelSequenceType, LoadSceneMode loadSceneMode, Action? callback)
    {
        if (sceneLoader.CurrentSceneType == SceneType.Level)
        {
            // The level scene is reused, so loadSceneMode plays no part here, and the callback
            // runs as soon as LaunchLevel returns.
            LaunchLevel(levelSequenceType);
            callback?.Invoke();
            return;
        }

        sceneLoader.LoadScene(SceneType.Level, loadSceneMode, callback, () => LaunchLevel(levelSequenceType));
    }

    public void GoToMenu(LoadSceneMode loadSceneMode, Action? callback)
    {
        if (sceneLoader.CurrentSceneType == SceneType.MainMenu)
        {
            return;
        }

        // The callback belongs to the load, so it is not invoked when the menu is already current.
        sceneLoader.LoadScene(SceneType.MainMenu, loadSceneMode, callback);
    }

    /// <summary>The loading screen's one call: the menu once the tutorial is passed, else the current tutorial level.</summary>
    public void TryGoToMenuOrCreateLevelAdditive(Action? callback)
    {
        if (canGoToMenuCondition.IsPassed())
        {
            GoToMenu(LoadSceneMode.Additive, callback);
        }
        else
        {
            TryPlayCurrentLevel(LevelSequenceType.Tutorial, LoadSceneMode.Additive, callback);
        }
    }

    public void LaunchLevel(LevelSequenceType levelSequenceType)
    {
        // The old controller must let go of OnWin before a new one subscribes; with two bound to
        // the same level manager, one win would advance the level number of both.
        levelLauncherController?.Dispose();
        levelLauncherController = null;
        var levelManager = GetCurrentLevelManager();
        if (levelManager == null)
        {
            Engine.Log.Error($"No level manager to launch the {levelSequenceType} sequence on; the level scene is not in.");
            return;
        }

        levelLauncherController = new LevelLauncherController(levelSequenceType, gameSavings[levelSequenceType], levelGenerators[levelSequenceType], levelManager);
        // Runs after the field is assigned, so code called during level creation already sees the
        // new CurrentLevelSequenceType.
        levelLauncherController.CreateLevel();
    }

    public ILevelManager? GetCurrentLevelManager()
    {
        var container = GameExtensions.Container;
        // Null covers three cases: no container yet, a disposed one, and one without a level
        // manager binding, as outside the level scene.
        return container != null && !container.IsDisposed && container.TryResolve<ILevelManager>(out var levelManager) ? levelManager : null;
    }

    public void Dispose()
    {
        sceneLoader.OnNewScene -= SceneLoader_OnNewScene;
        sceneLoader.OnUnloadScene -= SceneLoader_OnUnloadScene;
        levelLauncherController?.Dispose();
        levelLauncherController = null;
        canGoToMenuCondition.Dispose();
    }

    private void SceneLoader_OnUnloadScene(SceneType sceneType)
    {
        if (sceneType != SceneType.Level || levelLauncherController == null)
        {
            return;
        }

        var levelManager = levelLauncherController.LevelManager;
        // Listeners run before the controller is dropped, so CurrentLevelSequenceType still names
        // the sequence being left. The copy lets a listener remove itself during the call;
        // changing a list while enumerating it throws.
        foreach (var listener in levelExitedListeners.ToArray())
        {
            listener(levelManager);
        }

        levelLauncherController.Dispose();
        levelLauncherController = null;
    }

    private void SceneLoader_OnNewScene(SceneType sceneType)
    {
        if (sceneType != SceneType.Level || GetCurrentLevelManager() is not { } levelManager)
        {
            return;
        }

        RaiseLevelEntered(levelManager);
    }

    private void RaiseLevelEntered(ILevelManager levelManager)
    {
        // Iterates over a copy, so listeners may add or remove entries; one added during the raise
        // is not part of this round.
        foreach (var listener in levelEnteredListeners.ToArray())
        {
            listener(levelManager);
        }
    }
}
