/*
 * Makes the modifier for a list index, or returns false without one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.ValueModifiers;

public interface IListModifierCreator<T> : IListModifierCreator
{
    bool TryCreateModifier(int index, [NotNullWhen(true)] out IValueModifier<T>? modifier);
}
