using Core.Managers.Level;
using Engine.SceneManagement;
using Game.Generator;

namespace Core.Application;

/// <summary>The flow across levels and scenes.</summary>
public interface IGameManager
{
    IReadOnlyDictionary<LevelSequenceType, Generator> LevelGenerators { get; }

    /// <summary>The sequence's current level number, from 1.</summary>
    int GetLevelNumber(LevelSequenceType levelSequenceType);

    /// <summary>The sequence being launched or played; None since the level scene was last left.</summary>
    LevelSequenceType CurrentLevelSequenceType { get; }

    /// <summary>The first configured sequence other than the tutorial, or None.</summary>
    LevelSequenceType GetNonTutorialSequence();

    /// <summary>Completed levels over every sequence but the tutorial.</summary>
    int GetSummaryCompleteLevelsWithoutTutorial();

    int NonTutorialSequencesCount { get; }

    /// <summary>Also calls the listener at once when the level scene is already active.</summary>
    void AddLevelEnteredListener(Action<ILevelManager> listener);

    void RemoveLevelEnteredListener(Action<ILevelManager> listener);

    void AddLevelExitedListener(Action<ILevelManager> listener);

    void RemoveLevelExitedListener(Action<ILevelManager> listener);

    void TryPlayCurrentLevel(LevelSequenceType levelSequenceType, Action? callback);

    /// <summary>Does nothing, and calls nothing back, when the main menu is already the current scene.</summary>
    void GoToMenu(LoadSceneMode loadSceneMode, Action? callback);
}
