/*
 * Creates objects by reflection and fills their injection points, asking an IResolver for each
 * value that does not come from the caller. Construct picks a constructor by dry-running TryPlan
 * on the candidates, resolves the missing values for the winner alone and invokes it. It injects
 * no members, so InjectMembers is a separate call on the finished object. InjectMembers and
 * HasInjectionPoints share one reflection plan per type, built by BuildPlan on first use and
 * cached for the whole process.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.DI;

/// <summary>Constructor choice and member injection, independent of the container underneath.</summary>
internal static class Injector
{
    /// <summary>
    /// DeclaredOnly makes each query return one class level. BuildPlan visits the levels itself,
    /// which also reaches private members of base classes that a query on the derived type would
    /// leave out.
    /// </summary>
    private const BindingFlags InstanceMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Holds reflection data only, no container or instance, so contexts can share it. Racing
    /// threads may build the same plan twice, but one result is kept. When BuildPlan throws,
    /// nothing is stored and the next call for that type throws again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    /// <summary>How the container reaches its bindings while one object is being made.</summary>
    internal interface IResolver
    {
        /// <summary>
        /// Names the context in error messages only. Resolve is called here only for a type that
        /// IsBound has just accepted, so an unbound dependency is reported with the member or
        /// parameter that needs it.
        /// </summary>
        string ContextName { get; }
        bool IsBound(Type type);
        object Resolve(Type type);
    }

    /// <summary>
    /// What to inject for one type, in the order to do it: both arrays run from the base class to
    /// the most derived.
    /// </summary>
    private sealed class InjectionPlan(MemberInfo[] members, MethodInfo[] methods)
    {
        public readonly MemberInfo[] Members = members;
        public readonly MethodInfo[] Methods = methods;
    }

    /// <summary>
    /// Explicit arguments are matched to parameters by type, and each must end up used. The rest
    /// comes from bindings, defaults or optional marks.
    /// </summary>
    public static object Construct(Type type, object[] arguments, IResolver resolver)
    {
        if (type.IsAbstract || type.IsInterface)
            throw new DiException(
                $"{type.FullName} is {(type.IsInterface ? "an interface" : "abstract")} and cannot be created in the {resolver.ContextName}; bind a concrete class or an instance.");

        // Only public constructors are candidates, marked or not. If several carry the mark, they
        // compete under the same rules as unmarked ones.
        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
        var marked = Array.FindAll(constructors, c => c.IsDefined(typeof(InjectAttribute), false));
        if (marked.Length > 0)
            constructors = marked;
        if (constructors.Length == 0)
            throw new DiException($"{type.FullName} has no public constructor, so the {resolver.ContextName} cannot create it.");

        ConstructorInfo? best = null;
        object?[]? bestValues = null;
        // Starts below zero so that a constructor using no arguments, such as a parameterless one,
        // can still win.
        int bestArgumentsUsed = -1;
        string? firstProblem = null;
        // The longest constructor first, so its missing binding is the one we report.
        Array.Sort(constructors, static (a, b) => b.GetParameters().Length.CompareTo(a.GetParameters().Length));
        foreach (var constructor in constructors)
        {
            if (!TryPlan(constructor.GetParameters(), arguments, resolver, out var values, out int used, out var problem))
            {
                firstProblem ??= $"Cannot create {type.FullName} in the {resolver.ContextName}: {problem}.";
                continue;
            }
            // The most explicit arguments wins, and strict comparison leaves a tie with the longer
            // constructor, tried earlier. Given one A, (A, B) beats (A) when B is bound; when B
            // cannot be supplied, (A, B) fails to plan and (A) is taken.
            if (used > bestArgumentsUsed)
            {
                best = constructor;
                bestValues = values;
                bestArgumentsUsed = used;
            }
        }
        // The candidate list is not empty here, so having no winner means each plan failed and the
        // first failure was recorded.
        if (best == null)
            throw new DiException(firstProblem!);
        // The winner uses the most arguments of the constructors that could be planned. If two
        // were passed and it took one, none of them takes both, and creation fails instead of
        // dropping an argument silently.
        if (bestArgumentsUsed < arguments.Length)
        {
            var unused = string.Join(", ", arguments.Select(a => a.GetType().FullName).Skip(bestArgumentsUsed));
            throw new DiException(
                $"Cannot create {type.FullName} in the {resolver.ContextName}: no constructor parameter takes the argument(s) of type {unused}.");
        }

        // Resolve the container-supplied values only now, for the chosen constructor alone.
        var parameters = best.GetParameters();
        for (int i = 0; i < parameters.Length; i++)
        {
            if (bestValues![i] is PendingResolve pending)
                bestValues[i] = resolver.Resolve(pending.Type);
        }
        try
        {
            return best.Invoke(bestValues);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrows the constructor's own exception with its stack trace, so callers see it
            // without the reflection wrapper. The throw below is never reached; it only tells the
            // compiler that this path does not return.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>
    /// Marks a slot to be resolved later. Planning must not resolve, or constructors that lose
    /// would create objects nobody asked for. As the type is private, no caller's argument can be
    /// mistaken for it.
    /// </summary>
    private sealed class PendingResolve(Type type)
    {
        public readonly Type Type = type;
    }

    /// <summary>
    /// Sources are tried in a fixed order: explicit argument, binding, declared default, optional
    /// mark. It stops at the first parameter with none of them, and the values are then incomplete.
    /// </summary>
    private static bool TryPlan(ParameterInfo[] parameters, object[] arguments, IResolver resolver,
        out object?[] values, out int argumentsUsed, out string? problem)
    {
        values = new object?[parameters.Length];
        argumentsUsed = 0;
        problem = null;
        var usedFlags = new bool[arguments.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            int argumentIndex = -1;
            for (int a = 0; a < arguments.Length; a++)
            {
                // Each argument serves one parameter, first match first: "a", "b" passed to
                // (string x, string y) give x = "a" and y = "b". A parameter of a broad type such
                // as object takes the first unused argument, so parameter order matters.
                if (!usedFlags[a] && parameter.ParameterType.IsInstanceOfType(arguments[a]))
                {
                    argumentIndex = a;
                    break;
                }
            }
            if (argumentIndex >= 0)
            {
                usedFlags[argumentIndex] = true;
                values[i] = arguments[argumentIndex];
                argumentsUsed++;
                continue;
            }
            if (resolver.IsBound(parameter.ParameterType))
            {
                values[i] = new PendingResolve(parameter.ParameterType);
                continue;
            }
            if (parameter.HasDefaultValue)
            {
                values[i] = parameter.DefaultValue;
                continue;
            }
            if (parameter.GetCustomAttribute<InjectAttribute>() is { Optional: true })
            {
                values[i] = parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null;
                continue;
            }
            problem = $"its constructor parameter '{parameter.Name}' needs {parameter.ParameterType.FullName}, which is not bound in the {resolver.ContextName} or its parents";
            return false;
        }
        return true;
    }

    /// <summary>Fills [Inject] fields and properties, then calls [Inject] and Construct methods, base class first.</summary>
    public static void InjectMembers(object target, IResolver resolver)
    {
        // Planned on the runtime type, so members of derived classes are included even when the
        // caller holds a base reference.
        var plan = Plans.GetOrAdd(target.GetType(), BuildPlan);
        foreach (var member in plan.Members)
        {
            var attribute = member.GetCustomAttribute<InjectAttribute>()!;
            var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            if (!resolver.IsBound(type))
            {
                // Skipping the assignment keeps whatever the constructor or a field initialiser
                // put there.
                if (attribute.Optional)
                    continue;
                throw new DiException(
                    $"Cannot inject {target.GetType().FullName}.{member.Name}: {type.FullName} is not bound in the {resolver.ContextName} or its parents.");
            }
            var value = resolver.Resolve(type);
            if (member is FieldInfo field)
                field.SetValue(target, value);
            else
                ((PropertyInfo)member).SetValue(target, value);
        }
        // Runs after the members of all levels are set, so even a base class method sees the
        // fields of derived classes filled. An exception midway leaves earlier assignments and
        // calls in place.
        foreach (var method in plan.Methods)
        {
            var parameters = method.GetParameters();
            var values = new object?[parameters.Length];
            for (int i = 0; i < parameters.Length; i++)
            {
                var parameter = parameters[i];
                if (resolver.IsBound(parameter.ParameterType))
                    values[i] = resolver.Resolve(parameter.ParameterType);
                else if (parameter.HasDefaultValue)
                    values[i] = parameter.DefaultValue;
                else if (parameter.GetCustomAttribute<InjectAttribute>() is { Optional: true })
                    values[i] = parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null;
                else
                    throw new DiException(
                        $"Cannot call {target.GetType().FullName}.{method.Name}: its parameter '{parameter.Name}' needs {parameter.ParameterType.FullName}, which is not bound in the {resolver.ContextName} or its parents.");
            }
            try
            {
                method.Invoke(target, values);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                throw;
            }
        }
    }

    /// <summary>Whether the object has anything to inject (lets scene walks skip plain components cheaply).</summary>
    public static bool HasInjectionPoints(Type type)
    {
        // Uses the same cached plan as InjectMembers, so a wrongly marked member already throws
        // here.
        var plan = Plans.GetOrAdd(type, BuildPlan);
        return plan.Members.Length > 0 || plan.Methods.Length > 0;
    }

    private static InjectionPlan BuildPlan(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            chain.Add(t);
        // Collected from derived to base, then reversed: for C : B : A the levels are visited as
        // A, B, C.
        chain.Reverse();
        var members = new List<MemberInfo>();
        var methods = new List<MethodInfo>();
        foreach (var level in chain)
        {
            foreach (var field in level.GetFields(InstanceMembers))
            {
                if (field.IsDefined(typeof(InjectAttribute), false))
                    members.Add(field);
            }
            foreach (var property in level.GetProperties(InstanceMembers))
            {
                if (property.IsDefined(typeof(InjectAttribute), false))
                {
                    // A private setter is enough. Checking while planning reports the mistake
                    // before any member of the object is set.
                    if (property.SetMethod == null)
                        throw new DiException($"{level.FullName}.{property.Name} is marked [Inject] but has no setter.");
                    members.Add(property);
                }
            }
            foreach (var method in level.GetMethods(InstanceMembers))
            {
                bool marked = method.IsDefined(typeof(InjectAttribute), false);
                // An abstract Construct without the mark is left out here, so the override that
                // implements it enters the list at its own level.
                bool construct = method.Name == "Construct" && !method.IsAbstract && method.ReturnType == typeof(void);
                if (!marked && !construct)
                    continue;
                // Calling the base declaration already dispatches to the override: call it once.
                var baseDefinition = method.GetBaseDefinition();
                // If A declares a virtual Construct and B overrides it, A's entry is already
                // listed and B's is skipped. When the base declaration was not listed, the
                // override must be added itself. Token and module together identify the base
                // method.
                if (baseDefinition.DeclaringType != method.DeclaringType &&
                    methods.Exists(m => m.MetadataToken == baseDefinition.MetadataToken && m.Module == baseDefinition.Module))
                    continue;
                if (method.IsGenericMethodDefinition)
                    throw new DiException($"{level.FullName}.{method.Name} is generic and cannot be an injection method.");
                methods.Add(method);
            }
        }
        return new InjectionPlan(members.ToArray(), methods.ToArray());
    }
}
