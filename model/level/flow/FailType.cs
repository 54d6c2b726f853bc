namespace Core.Managers.Level;

/// <summary>Why a level was lost.</summary>
public enum FailType
{
    None = 0,
    LessNumberOnFinish = 1,
    LessOrEqualZero = 2,
    OutOfTime = 3,
    LessNumberOnEnemy = 4,
}
