/*
 * Tells how a level ended; None is the default value.
 */
namespace Core.Managers.Level;

public enum EndLevelType
{
    None = 0,
    Win = 1,
    Lose = 2,
}
