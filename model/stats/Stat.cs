using Core.ValueModifiers;

namespace Core.Stats;

/// <summary>
/// A default base value folded through the base-value modifiers into <see cref="CurrentBaseValue"/>, which is
/// folded through the value modifiers into <see cref="ResultValue"/>. Every change of either container (also
/// one made straight on the exposed containers) recalculates and raises <see cref="OnChanged"/> once.
/// </summary>
public abstract class Stat<T> : IStat<T>, IDisposable
{
    private readonly ModifiersContainer<T> baseValueModifiersContainer;
    private readonly ModifiersContainer<T> modifiersContainer;
    private T defaultBaseValue;

    protected Stat(T baseValue, StatKey statKey)
    {
        Key = statKey;
        defaultBaseValue = baseValue;
        CurrentBaseValue = baseValue;
        ResultValue = baseValue;
        baseValueModifiersContainer = new ModifiersContainer<T>();
        modifiersContainer = new ModifiersContainer<T>();
        baseValueModifiersContainer.OnChanged += ValueModifiersContainer_OnChanged;
        modifiersContainer.OnChanged += ValueModifiersContainer_OnChanged;
    }

    protected Stat(StatKey statKey)
        : this(default!, statKey)
    {
    }

    public event Action<Stat<T>>? OnChanged;

    public ModifiersContainer<T> BaseValueModifiersContainer => baseValueModifiersContainer;

    public ModifiersContainer<T> ModifiersContainer => modifiersContainer;

    public T DefaultBaseValue => defaultBaseValue;

    public T CurrentBaseValue { get; private set; }

    public T ResultValue { get; private set; }

    public virtual T CurrentResultValue => ResultValue;

    public virtual StatKey Key { get; }

    public void ChangeBaseDefaultValue(T baseValue)
    {
        defaultBaseValue = baseValue;
        ModifiersChanged(true);
    }

    public void AddBaseValueModifier(IValueModifier<T> modifier) => baseValueModifiersContainer.AddModifier(modifier);

    public void RemoveBaseValueModifier(IValueModifier<T> modifier) => baseValueModifiersContainer.RemoveModifier(modifier);

    public virtual void AddValueModifier(IValueModifier<T> modifier) => modifiersContainer.AddModifier(modifier);

    public virtual void RemoveValueModifier(IValueModifier<T> modifier) => modifiersContainer.RemoveModifier(modifier);

    public virtual T PreviewValueWithModifier(IValueModifier<T>? addedModifier, IValueModifier<T>? removedModifier) =>
        modifiersContainer.CalculateResultValue(CurrentBaseValue, addedModifier, removedModifier);

    /// <summary>The value fold of the current base, not stored.</summary>
    public T CalculateResultValue() => modifiersContainer.CalculateResultValue(CurrentBaseValue);

    /// <summary>Stops following the containers; subscribers of <see cref="OnChanged"/> stay.</summary>
    public virtual void Dispose()
    {
        baseValueModifiersContainer.OnChanged -= ValueModifiersContainer_OnChanged;
        modifiersContainer.OnChanged -= ValueModifiersContainer_OnChanged;
        GC.SuppressFinalize(this);
    }

    public void ModifiersChanged(bool shouldRecalculateBaseValue)
    {
        if (shouldRecalculateBaseValue)
        {
            CurrentBaseValue = baseValueModifiersContainer.CalculateResultValue(defaultBaseValue);
        }

        ResultValue = modifiersContainer.CalculateResultValue(CurrentBaseValue);
        ModifiersChangedInternal();
        OnChanged?.Invoke(this);
    }

    /// <summary>The subclass's hook, run after every recalculation and before <see cref="OnChanged"/>.</summary>
    protected abstract void ModifiersChangedInternal();

    private void ValueModifiersContainer_OnChanged(ModifiersContainer<T> container) =>
        ModifiersChanged(ReferenceEquals(container, baseValueModifiersContainer));
}
