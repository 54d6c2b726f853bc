namespace Engine;

/// <summary>
/// A static whose value belongs to the running game: each <see cref="EngineRuntime"/> holds its own value, made the
/// first time the static is used while that runtime is current. A new runtime therefore starts every such static
/// fresh, with nothing to reset by hand. Declare one as a <c>static readonly</c> field and read <see cref="Value"/>:
/// <code>
/// private static readonly RuntimeStatic&lt;T?&gt; instance = new();
/// public static T? Instance { get => instance.Value; set => instance.Value = value; }
/// </code>
/// </summary>
public sealed class RuntimeStatic<T>
{
    private readonly Func<T>? initial;

    /// <summary>Starts as <c>default(T)</c> in every runtime.</summary>
    public RuntimeStatic() : this(null) { }

    /// <summary>Starts as what <paramref name="initial"/> makes, once per runtime, on first use.</summary>
    public RuntimeStatic(Func<T>? initial)
    {
        this.initial = initial;
        Slot = RuntimeStatics.NewSlot();
    }

    internal int Slot { get; }

    /// <summary>The value in the current runtime.</summary>
    public T Value
    {
        get => Box(EngineRuntime.Current).Value;
        set => Box(EngineRuntime.Current).Value = value;
    }

    /// <summary>The value in <paramref name="runtime"/>.</summary>
    public T ValueIn(EngineRuntime runtime) => Box(runtime).Value;

    /// <summary>Whether the current runtime has used this static yet (without starting it).</summary>
    public bool IsStarted => EngineRuntime.Current.Statics.Get(Slot) is not null;

    private Holder Box(EngineRuntime runtime)
    {
        var statics = runtime.Statics;
        if (statics.Get(Slot) is Holder held) return held;
        var made = new Holder(initial is null ? default! : initial());
        return (Holder)statics.GetOrAdd(Slot, made);
    }

    private sealed class Holder
    {
        public T Value;

        public Holder(T value) => Value = value;
    }
}
