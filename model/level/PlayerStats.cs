/*
 * Holds one mutable player level, set at construction with no range check.
 */
namespace Core.Level;

public class PlayerStats
{
    public PlayerStats(int level)
    {
        Level = level;
    }

    public int Level { get; set; }
}
