namespace Core.ValueModifiers.Additive;

/// <summary>Adds a fixed value to the running value.</summary>
public abstract class AdditiveModifier<T> : IValueModifier<T>
{
    private readonly T additiveValue;

    protected AdditiveModifier(T additiveValue)
    {
        this.additiveValue = additiveValue;
    }

    public T ModifiedValue => additiveValue;

    public abstract T GetResult(T baseValue, T currentValue);
}
