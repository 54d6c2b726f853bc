/*
 * Creates, for one unit, the position provider that EscapeComponent.Initialize accepts.
 */
using Core.Unit.Component.Movement;

namespace Core.Unit.Component.Escape;

public interface IEscapePositionProviderFactory
{
    IEscapePositionProvider Create(IUnit unit);
}
