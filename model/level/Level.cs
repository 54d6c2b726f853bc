using Core.GridSystem;
using Core.Level.Configs;
using Core.Updater;

namespace Core.Level;

/// <summary>
/// One running level: the board, its controllers and the per-level update manager that the level
/// locks while it is stopped.
/// </summary>
public class Level : IDisposable
{
    private readonly List<ILevelController> levelControllers;

    public Level(ILevelConfig levelConfig, IUpdateManager levelUpdateManager, List<ILevelController> levelControllers)
    {
        LevelConfig = levelConfig ?? throw new ArgumentNullException(nameof(levelConfig));
        LevelUpdateManager = levelUpdateManager ?? throw new ArgumentNullException(nameof(levelUpdateManager));
        this.levelControllers = levelControllers ?? new List<ILevelController>();
        Difficulty = levelConfig.Difficulty;
        Grid = new ItemsGrid(levelConfig.Cells);
    }

    public ItemsGrid Grid { get; }

    public ILevelConfig LevelConfig { get; }

    public IUpdateManager LevelUpdateManager { get; }

    public DifficultyType Difficulty { get; }

    public bool IsStopped { get; set; }

    /// <summary>Initialises the controllers in list order; the player controller comes first because the others look it up.</summary>
    public void InitializeLevel()
    {
        for (int i = 0; i < levelControllers.Count; i++)
        {
            levelControllers[i].Initialize(this);
        }
    }

    public void StopLevel()
    {
        IsStopped = true;
        for (int i = 0; i < levelControllers.Count; i++)
        {
            levelControllers[i].Stop();
        }

        LevelUpdateManager.LockUpdate(this);
    }

    public void ResumeLevel()
    {
        IsStopped = false;
        for (int i = 0; i < levelControllers.Count; i++)
        {
            levelControllers[i].Resume();
        }

        LevelUpdateManager.UnlockUpdate(this);
    }

    /// <summary>Disposes the controllers; the update manager belongs to whoever made it.</summary>
    public void Dispose()
    {
        for (int i = 0; i < levelControllers.Count; i++)
        {
            levelControllers[i].Dispose();
        }
    }

    public T? GetLevelController<T>()
        where T : class
    {
        for (int i = 0; i < levelControllers.Count; i++)
        {
            if (levelControllers[i] is T controller)
            {
                return controller;
            }
        }

        return null;
    }
}
