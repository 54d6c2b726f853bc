using Core.GridSystem.Cells;
using Engine;

namespace Core.GridSystem;

/// <summary>A cell placed at a board position.</summary>
public interface IGridCell
{
    Vector2Int GridIndex { get; }

    ICell Cell { get; }
}
