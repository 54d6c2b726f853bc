using System.Numerics;
using Engine;

namespace View.Player;

/// <summary>The move being animated: where it started, where it ends and which way it goes.</summary>
public readonly struct EndMoveInfo
{
    public readonly Vector3 targetPosition;
    public readonly Vector3 startPosition;
    public readonly Vector2Int targetCellIndex;
    public readonly float distance;
    public readonly Vector2Int direction;

    public EndMoveInfo(Vector3 targetPosition, Vector3 startPosition, Vector2Int targetCellIndex, float distance, Vector2Int direction)
    {
        this.targetPosition = targetPosition;
        this.startPosition = startPosition;
        this.targetCellIndex = targetCellIndex;
        this.distance = distance;
        this.direction = direction;
    }
}
