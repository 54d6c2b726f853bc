/*
 * Supplies modifiers of one value type without showing how they are built.
 */
namespace Core.ValueModifiers;

public interface IModifierCreator<T> : IModifierCreator
{
    IValueModifier<T> CreateModifier();
}
