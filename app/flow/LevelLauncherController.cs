/*
 * Carries one sequence's progress through the levels played on one level manager. The constructor
 * subscribes to OnWin, CreateLevel builds the level for the current number, and each win advances
 * and stores that number; Dispose must be called to end the subscription, or later wins would
 * still move the saved progress.
 */
using Core.Managers.Level;
using Engine;
using Game.Generator;

namespace Game;

/// <summary>Binds one sequence's generator and savings to the level scene's level manager for the levels it launches.</summary>
public class LevelLauncherController : IDisposable
{
    private readonly LevelSequenceType levelSequenceType;
    private readonly SequenceSavings sequenceSavings;
    private readonly Game.Generator.Generator generator;
    private readonly ILevelManager levelManager;
    private int currentLevelNumber;

    public LevelLauncherController(LevelSequenceType levelSequenceType, SequenceSavings sequenceSavings, Game.Generator.Generator generator, ILevelManager levelManager)
    {
        this.levelSequenceType = levelSequenceType;
        this.sequenceSavings = sequenceSavings;
        this.generator = generator;
        this.levelManager = levelManager;
        // Read once; from here on the controller counts by itself and writes each new number back
        // to the savings.
        currentLevelNumber = sequenceSavings.CurrentLevelNumber;
        levelManager.OnWin += LevelManager_OnWin;
    }

    public LevelSequenceType LevelSequenceType => levelSequenceType;

    public ILevelManager LevelManager => levelManager;

    public int CurrentLevelNumber => currentLevelNumber;

    public void CreateLevel()
    {
        var levelData = generator.GetLevelDataByNumber(currentLevelNumber, out var isRandom);
        if (levelData == null)
        {
            Log.Error($"The {levelSequenceType} sequence has no level for number {currentLevelNumber}; nothing was launched.");
            return;
        }

        // The savings hand back the stored saver when the level key matches the last one, so a
        // replayed level keeps its saved choices.
        var levelSaver = sequenceSavings.GetCurrentLevelSaver(levelData.levelKey.key);
        levelManager.CreateLevel(levelData, isRandom, levelSaver, levelSequenceType, currentLevelNumber);
    }

    public void Dispose()
    {
        levelManager.OnWin -= LevelManager_OnWin;
    }

    private void LevelManager_OnWin()
    {
        // Needs the number just won, so it precedes the increment: winning level 7 resets for 7,
        // then 8 is stored.
        generator.ResetRandomSavings(currentLevelNumber);
        currentLevelNumber++;
        sequenceSavings.CurrentLevelNumber = currentLevelNumber;
    }
}
