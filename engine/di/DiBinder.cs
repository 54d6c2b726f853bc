namespace Engine.DI;

/// <summary>What an installer declares its bindings on. See <see cref="Installer"/>.</summary>
public sealed class DiBinder
{
    private readonly List<Binding> bindings = [];

    internal DiBinder(DiContainer container)
    {
        Container = container;
    }

    /// <summary>The container being built; store it where the game needs it, resolve from it once built.</summary>
    public DiContainer Container { get; }

    internal IReadOnlyList<Binding> Bindings => bindings;

    /// <summary>
    /// Binds <typeparamref name="T"/>, made by its constructor unless a From... call says otherwise.
    /// </summary>
    public BindingBuilder<T> Bind<T>() where T : class
    {
        var type = typeof(T);
        var binding = new Binding(type, bindings.Count);
        bindings.Add(binding);
        return new BindingBuilder<T>(binding, this);
    }

    /// <summary>Binds an existing object under its declared type <typeparamref name="T"/>.</summary>
    public BindingBuilder<T> BindInstance<T>(T instance) where T : class => Bind<T>().FromInstance(instance);
}
