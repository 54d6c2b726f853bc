using Core.Managers.Level;

namespace View.Level;

/// <summary>The level manager as the level view sees it.</summary>
public interface ILevelViewManager
{
    ILevelManager LevelManager { get; }

    LevelBehaviourConfig? LevelBehaviourConfig { get; }

    LevelViewController? LevelViewController { get; }

    /// <summary>Runs the callback once the current level-end animation has played (at once without one).</summary>
    void AddEndAnimationCallback(Action callback);
}
