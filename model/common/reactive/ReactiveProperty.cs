namespace Core.Common.ReactiveProperty;

/// <summary>A value that announces every assignment, also one that does not change it.</summary>
public class ReactiveProperty<T>
{
    private T value = default!;

    public ReactiveProperty(T value)
    {
        Value = value;
    }

    /// <summary>(new value, old value).</summary>
    public event Action<T, T>? OnValueChanged;

    public T Value
    {
        get => value;
        set
        {
            var old = this.value;
            this.value = value;
            OnValueChanged?.Invoke(value, old);
        }
    }
}
