namespace Game;

/// <summary>The level manager's state of the level being played.</summary>
public enum LevelState
{
    None = 0,
    Playing = 1,
    Won = 2,
    WaitingRevive = 3,
    Failed = 4,
}
