using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;

namespace Core.Level.Configs;

/// <summary>A level as the model reads it; built afresh for every play.</summary>
public interface ILevelConfig
{
    GridConfig GridConfig { get; }

    /// <summary>[width, height] fresh cells of this play; none has been interacted with.</summary>
    ICell[,] Cells { get; }

    int StartPlayerLevel { get; }

    Vector2Int StartPlayerPosition { get; }

    /// <summary>Seconds to complete the level; 0 or below means no limit.</summary>
    float TimerToComplete { get; }

    DifficultyType Difficulty { get; }

    /// <summary>The solution, one swipe direction per right move. Consumed by the right-directions controller.</summary>
    Queue<Vector2Int> RightDirections { get; }

    /// <summary>Whether this play shows the level's board flipped left to right.</summary>
    bool IsMirroredByX => false;
}
