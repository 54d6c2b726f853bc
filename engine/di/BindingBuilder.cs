namespace Engine.DI;

/// <summary>
/// Fluent settings of one binding of <typeparamref name="T"/>, the type of the object that the
/// binding holds. Scene-object sources (a new component on a new object, a template copy) and
/// keeping across scene loads are extension methods in <see cref="SceneBindingExtensions"/>.
/// </summary>
public sealed class BindingBuilder<T> where T : class
{
    internal BindingBuilder(Binding binding, DiBinder binder)
    {
        Binding = binding;
        Binder = binder;
    }

    internal Binding Binding { get; }
    internal DiBinder Binder { get; }

    /// <summary>Serve the binding's own type (the default when no As... call is made).</summary>
    public BindingBuilder<T> AsSelf()
    {
        Binding.ServesSelf = true;
        return this;
    }

    /// <summary>Serve every interface the object's type implements (lifetime hooks excepted).</summary>
    public BindingBuilder<T> AsInterfaces()
    {
        Binding.ServesInterfaces = true;
        return this;
    }

    public BindingBuilder<T> AsSelfAndInterfaces() => AsSelf().AsInterfaces();

    /// <summary>Serve <typeparamref name="TService"/>, which the object's type must be assignable to.</summary>
    public BindingBuilder<T> As<TService>() => As(typeof(TService));

    public BindingBuilder<T> As(Type service)
    {
        ArgumentNullException.ThrowIfNull(service);
        if (!service.IsAssignableFrom(Binding.ImplementationType))
            throw new DiException(
                $"{Binding.ImplementationType.FullName} cannot be bound as {service.FullName}: it does not derive from or implement it.");
        Binding.Services.Add(service);
        return this;
    }

    /// <summary>Use this existing object; the context injects it once when built, and never disposes it.</summary>
    public BindingBuilder<T> FromInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        EnsureNoSourceYet();
        Binding.Instance = instance;
        Binding.HasInstance = true;
        Binding.SourceDescription = "an instance";
        return this;
    }

    /// <summary>Make the object with a method of the game's; it is not injected further.</summary>
    public BindingBuilder<T> FromMethod(Func<DiContainer, T> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        EnsureNoSourceYet();
        Binding.Factory = factory;
        Binding.SourceDescription = "a method";
        return this;
    }

    /// <summary>
    /// Constructor arguments used before the container's own bindings: each constructor parameter
    /// takes the first unused argument whose type is assignable to it. Every argument must be used.
    /// </summary>
    public BindingBuilder<T> WithArguments(params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        for (int i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] == null)
                throw new DiException(
                    $"Argument {i} for {Binding.ImplementationType.FullName} is null; arguments are matched by their type, so they cannot be null.");
        }
        Binding.Arguments = arguments;
        return this;
    }

    /// <summary>Create the object while the context is built, after every binding is registered.</summary>
    public BindingBuilder<T> Eager()
    {
        Binding.Eager = true;
        return this;
    }

    /// <summary>Hands a scene-object source to the binding (used by the scene binding extensions).</summary>
    internal BindingBuilder<T> FromFactory(Func<DiContainer, object> factory, string description, bool inject)
    {
        EnsureNoSourceYet();
        Binding.Factory = factory;
        Binding.InjectFactoryProduct = inject;
        Binding.SourceDescription = description;
        return this;
    }

    internal BindingBuilder<T> AfterCreate(Action<object> action)
    {
        Binding.AfterCreate.Add(action);
        return this;
    }

    private void EnsureNoSourceYet()
    {
        if (Binding.HasInstance || Binding.Factory != null)
            throw new DiException($"The binding of {Binding.ImplementationType.FullName} already has a source ({Binding.SourceDescription}).");
    }
}
