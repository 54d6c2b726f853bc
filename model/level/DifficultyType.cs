namespace Core.Level;

/// <summary>How hard a level is. Stored and sent by number, so the values are fixed.</summary>
public enum DifficultyType
{
    None = 0,
    Tutorial = 1,
    Easy = 5,
    Medium = 10,
    Hard = 20,
    Impossible = 50,
}
