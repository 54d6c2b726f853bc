namespace Core.ValueModifiers;

/// <summary>Turns a running value into a new one, given the base value the fold started from.</summary>
public interface IValueModifier<T> : IValueModifier
{
    T ModifiedValue { get; }

    T GetResult(T baseValue, T currentValue);
}
