namespace Core.ValueModifiers;

/// <summary>
/// An ordered list of modifiers folded over a base value. Every modifier receives the same base, so
/// multipliers add their share of the base instead of compounding. Modifiers are told apart by identity:
/// two distinct modifiers of equal value are two entries.
/// </summary>
public class ModifiersContainer<T>
{
    private readonly List<IValueModifier<T>> modifiers;
    private readonly IReadOnlyList<IValueModifier<T>> readOnlyList;

    public ModifiersContainer()
    {
        modifiers = new List<IValueModifier<T>>();
        readOnlyList = modifiers.AsReadOnly();
    }

    /// <summary>Raised after every add, remove or replace, with the list already changed.</summary>
    public event Action<ModifiersContainer<T>>? OnChanged;

    public IReadOnlyList<IValueModifier<T>> Modifiers => readOnlyList;

    /// <summary>Appends the modifier, also when it is already in the list.</summary>
    public void AddModifier(IValueModifier<T> modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        modifiers.Add(modifier);
        OnChanged?.Invoke(this);
    }

    /// <summary>Removes the first identical entry, if any; raises <see cref="OnChanged"/> either way.</summary>
    public void RemoveModifier(IValueModifier<T> modifier)
    {
        int index = IndexOf(modifier);
        if (index >= 0)
        {
            modifiers.RemoveAt(index);
        }

        OnChanged?.Invoke(this);
    }

    /// <summary>Keeps an identical entry where it stands, or appends a new one.</summary>
    public void ReplaceModifier(IValueModifier<T> modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        int index = IndexOf(modifier);
        if (index >= 0)
        {
            modifiers[index] = modifier;
        }
        else
        {
            modifiers.Add(modifier);
        }

        OnChanged?.Invoke(this);
    }

    public T CalculateResultValue(T baseValue)
    {
        var current = baseValue;
        foreach (var modifier in modifiers)
        {
            current = modifier.GetResult(baseValue, current);
        }

        return current;
    }

    /// <summary>
    /// The fold as it would be with <paramref name="removedModifier"/> taken out and
    /// <paramref name="addedModifier"/> in: an added modifier that is not in the list is applied after all
    /// others. Without an added modifier (a list with no level to offer) the fold without the removed one
    /// is returned. The container does not change.
    /// </summary>
    public T CalculateResultValue(T baseValue, IValueModifier<T>? addedModifier, IValueModifier<T>? removedModifier)
    {
        var current = baseValue;
        bool found = false;
        foreach (var modifier in modifiers)
        {
            if (ReferenceEquals(modifier, removedModifier))
            {
                continue;
            }

            current = modifier.GetResult(baseValue, current);
            if (ReferenceEquals(modifier, addedModifier))
            {
                found = true;
            }
        }

        if (found || addedModifier is null)
        {
            return current;
        }

        return addedModifier.GetResult(baseValue, current);
    }

    private int IndexOf(IValueModifier<T> modifier)
    {
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (ReferenceEquals(modifiers[i], modifier))
            {
                return i;
            }
        }

        return -1;
    }
}
