namespace Core.Managers.Level;

/// <summary>A sequence of levels with its own progress; saved records are named after the snake-case name.</summary>
public enum LevelSequenceType
{
    None = 0,
    Tutorial = 1,
    Easy = 2,
    Hard = 10,
    General = 20,
}
