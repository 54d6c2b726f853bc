using Core.Application;
using Core.Managers.Level;
using DOVRACommon.Conditions;

namespace Game;

/// <summary>The gate of the main menu: passed once the tutorial sequence's list has been played through.</summary>
public class TutorialPassedCondition : ICondition
{
    private readonly IGameManager gameManager;

    public TutorialPassedCondition(IGameManager gameManager)
    {
        this.gameManager = gameManager;
    }

    // Declared by the contract; the gate reads the saved number each time and never changes on its own.
    public event Action<ICondition>? OnPassed
    {
        add { }
        remove { }
    }

    public event Action<ICondition>? OnUnPassed
    {
        add { }
        remove { }
    }

    public bool IsPassed()
    {
        if (!gameManager.LevelGenerators.TryGetValue(LevelSequenceType.Tutorial, out var tutorial))
        {
            return true;
        }

        return gameManager.GetLevelNumber(LevelSequenceType.Tutorial) > tutorial.PregeneratedLevelsCount;
    }

    public void Dispose()
    {
    }
}
