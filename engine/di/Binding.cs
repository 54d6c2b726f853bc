namespace Engine.DI;

/// <summary>One declared binding, as collected by <see cref="DiBinder"/> before the context is built.</summary>
internal sealed class Binding
{
    public Binding(Type implementationType, int order)
    {
        ImplementationType = implementationType;
        Order = order;
    }

    public Type ImplementationType { get; }
    public int Order { get; }
    public List<Type> Services { get; } = [];
    public bool ServesSelf { get; set; }
    public bool ServesInterfaces { get; set; }
    public object? Instance { get; set; }
    public bool HasInstance { get; set; }

    /// <summary>Makes the object instead of a constructor call (methods, new components, templates).</summary>
    public Func<DiContainer, object>? Factory { get; set; }

    /// <summary>Whether a factory's product still gets its [Inject] members and Construct method filled.</summary>
    public bool InjectFactoryProduct { get; set; }

    public string SourceDescription { get; set; } = "its constructor";
    public object[] Arguments { get; set; } = [];
    public bool Eager { get; set; }
    public List<Action<object>> AfterCreate { get; } = [];

    /// <summary>Engine objects the container made for this binding (destroyed when the context is disposed).</summary>
    public bool ContainerOwnsInstance => !HasInstance;

    public IEnumerable<Type> ResolveServices()
    {
        var result = new List<Type>();
        bool explicitList = ServesSelf || ServesInterfaces || Services.Count > 0;
        if (!explicitList || ServesSelf)
            result.Add(ImplementationType);
        if (ServesInterfaces)
        {
            foreach (var type in ImplementationType.GetInterfaces())
            {
                if (!IsHookInterface(type) && !result.Contains(type))
                    result.Add(type);
            }
        }
        foreach (var service in Services)
        {
            if (!result.Contains(service))
                result.Add(service);
        }
        return result;
    }

    // Lifetime hooks are how the context talks to an object, not services anyone should resolve.
    private static bool IsHookInterface(Type type) =>
        type == typeof(IDisposable) || type == typeof(IAsyncDisposable) || type == typeof(IInitializable);
}
