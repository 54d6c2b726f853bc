/*
 * Lets callers preview adding, removing or swapping a modifier before applying it; either preview
 * argument may be null.
 */
using Core.ValueModifiers;

namespace Core.Stats;

public interface IStat<T> : IStat
{
    void AddValueModifier(IValueModifier<T> modifier);

    void RemoveValueModifier(IValueModifier<T> modifier);

    T PreviewValueWithModifier(IValueModifier<T>? addedModifier, IValueModifier<T>? removedModifier);

    T CurrentResultValue { get; }
}
