using System.Numerics;

namespace Core.Unit.Component.Movement;

/// <summary>Where an escaping unit may stand and where its home zone is.</summary>
public interface IEscapePositionProvider
{
    bool TryGetValidPosition(Vector3 desiredPosition, out Vector3 validPosition, float maxDeviationDistance);

    bool IsPositionInReturnZone(Vector3 position);

    Vector3 GetReturnPosition(Vector3 currentPosition);
}
