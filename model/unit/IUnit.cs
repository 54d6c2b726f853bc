using System.Diagnostics.CodeAnalysis;
using Core.Unit.Component;
using Core.Unit.Component.Transform;

namespace Core.Unit;

/// <summary>A container of components, at most one of each concrete class; its transform comes first.</summary>
public interface IUnit
{
    IReadOnlyList<IUnitComponent> Components { get; }

    UnitType UnitType { get; }

    TransformComponent Transform { get; }

    /// <summary>The component of exactly the class <typeparamref name="T"/>; none when absent.</summary>
    T? GetUnitComponent<T>()
        where T : class, IUnitComponent;

    bool TryGetUnitComponent<T>([NotNullWhen(true)] out T? component)
        where T : class, IUnitComponent;

    bool TryGetUnitComponent(Type type, [NotNullWhen(true)] out IUnitComponent? component);
}
