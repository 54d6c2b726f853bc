namespace Engine.DI;

/// <summary>
/// Marks what the container fills: a field or property (resolved by its type), a method whose
/// parameters are resolved and which is then called (by convention named <c>Construct</c>; an
/// instance method named <c>Construct</c> is called even without this mark), or the constructor
/// the container must use when a class has several.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor |
                AttributeTargets.Parameter, Inherited = true, AllowMultiple = false)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>When true, an unbound type leaves the member (or parameter) at its default instead of failing.</summary>
    public bool Optional { get; set; }
}
