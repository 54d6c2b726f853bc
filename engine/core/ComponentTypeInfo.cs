/*
 * Uses reflection to find which Behaviour callbacks a component type overrides and which other
 * components it requires. Get caches the result per type, and Behaviour consults the flags before
 * it invokes callbacks such as Awake or OnEnable. One instance serves all components of a type, so
 * its fields must not change after Build.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

// What the engine needs to know about a component type, worked out once per type.
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();

    public bool HasAwake, HasOnEnable, HasStart, HasUpdate, HasLateUpdate, HasFixedUpdate, HasOnDisable, HasOnDestroy;
    public bool NeedsRectTransform;
    public Type[] Requires = Array.Empty<Type>();

    /// <summary>
    /// Concurrent first calls may run Build twice, but GetOrAdd hands every caller the one stored
    /// instance.
    /// </summary>
    public static ComponentTypeInfo Get(Type type) => cache.GetOrAdd(type, Build);

    private static ComponentTypeInfo Build(Type type)
    {
        var info = new ComponentTypeInfo();
        var requires = new List<Type>();
        foreach (var a in type.GetCustomAttributes<RequireComponentAttribute>(true))
        {
            // RectTransform is reported through its own flag and so never appears in Requires.
            if (a.Required == typeof(RectTransform)) info.NeedsRectTransform = true;
            else requires.Add(a.Required);
        }
        info.Requires = requires.ToArray();
        if (typeof(Behaviour).IsAssignableFrom(type))
        {
            // The names must match Behaviour's methods exactly; a renamed callback would read as
            // not overridden, without an error.
            info.HasAwake = Overrides(type, "Awake");
            info.HasOnEnable = Overrides(type, "OnEnable");
            info.HasStart = Overrides(type, "Start");
            info.HasUpdate = Overrides(type, "Update");
            info.HasLateUpdate = Overrides(type, "LateUpdate");
            info.HasFixedUpdate = Overrides(type, "FixedUpdate");
            info.HasOnDisable = Overrides(type, "OnDisable");
            info.HasOnDestroy = Overrides(type, "OnDestroy");
        }
        return info;
    }

    private static bool Overrides(Type type, string method)
    {
        // Walks up to Behaviour itself, so an override inherited from an intermediate base class
        // counts too.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // The base definition check turns down a method that merely shares the name, such as
            // one declared with new.
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
