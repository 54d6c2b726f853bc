using System.Diagnostics.CodeAnalysis;
using Core.Unit.Component;
using Core.Unit.Component.Transform;

namespace Core.Unit;

/// <summary>
/// A unit built from component creators. Components are keyed by their concrete class: a second one of a
/// class already present is dropped without being initialised, and lookups never match a base class or an
/// interface.
/// </summary>
public class Unit : IUnit
{
    private readonly List<IUnitComponent> components = new();
    private readonly Dictionary<Type, IUnitComponent> componentsDictionary = new();
    private IReadOnlyList<IUnitComponent>? componentsReadonly;

    /// <summary>Asks every creator, in order, for one new component.</summary>
    public Unit(IUnitConfig config, UnitType unitType)
        : this(CreateComponents(config), unitType)
    {
    }

    public Unit(IList<IUnitComponent> components, UnitType unitType)
    {
        ArgumentNullException.ThrowIfNull(components);
        UnitType = unitType;
        Transform = new TransformComponent();
        TryAddUnitComponent(Transform);
        Transform.Initialize(this);
        foreach (var component in components)
        {
            if (component is not null && TryAddUnitComponent(component))
            {
                component.Initialize(this);
            }
        }
    }

    public IReadOnlyList<IUnitComponent> Components => componentsReadonly ??= components.AsReadOnly();

    public UnitType UnitType { get; }

    public TransformComponent Transform { get; }

    /// <summary>Adds the component under its own concrete class unless that class is present.</summary>
    public bool TryAddUnitComponent<T>(T component)
        where T : IUnitComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        var type = component.GetType();
        if (componentsDictionary.ContainsKey(type))
        {
            return false;
        }

        components.Add(component);
        componentsDictionary[type] = component;
        return true;
    }

    public T? GetUnitComponent<T>()
        where T : class, IUnitComponent =>
        componentsDictionary.TryGetValue(typeof(T), out var component) ? (T)component : null;

    public bool TryGetUnitComponent<T>([NotNullWhen(true)] out T? component)
        where T : class, IUnitComponent
    {
        component = GetUnitComponent<T>();
        return component is not null;
    }

    public bool TryGetUnitComponent(Type type, [NotNullWhen(true)] out IUnitComponent? component)
    {
        ArgumentNullException.ThrowIfNull(type);
        return componentsDictionary.TryGetValue(type, out component);
    }

    private static List<IUnitComponent> CreateComponents(IUnitConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var created = new List<IUnitComponent>(config.ComponentConfigs.Count);
        foreach (var creator in config.ComponentConfigs)
        {
            created.Add(creator.CreateComponent());
        }

        return created;
    }
}
