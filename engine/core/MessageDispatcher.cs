/*
 * Send invokes the named method on each live Behaviour in component order and returns whether one
 * was found. Find looks it up by reflection, and the shared cache keeps the result per concrete
 * type and name as a pair: parameterless first, one-parameter second.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

// Calls a method by name on an object's behaviours (for code that notifies by message name).
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?[]> cache = new();

    public static bool Send(GameObject go, string methodName, object? argument)
    {
        bool any = false;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed) continue;
            var methods = cache.GetOrAdd((b.GetType(), methodName), Find);
            var withArg = methods[1];
            var noArg = methods[0];
            try
            {
                // With both forms present, a null argument selects the parameterless one. With
                // only the parameterless form, a non-null argument is dropped.
                if (withArg is not null && (argument is not null || noArg is null))
                {
                    withArg.Invoke(b, new[] { argument });
                    any = true;
                }
                else if (noArg is not null)
                {
                    noArg.Invoke(b, null);
                    any = true;
                }
            }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps what the receiver threw, so the inner exception is reported; the
                // loop then continues.
                b.ReportException(ex.InnerException ?? ex, CallbackKind.Update);
                any = true;
            }
        }
        return any;
    }

    private static MethodInfo?[] Find((Type type, string name) key)
    {
        MethodInfo? noArg = null, withArg = null;
        // Goes from the most derived type upwards, and ??= keeps the first match, so a derived
        // declaration wins over its base's.
        for (var t = key.type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.name) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) noArg ??= m;
                else if (ps.Length == 1) withArg ??= m;
            }
        }
        return new[] { noArg, withArg };
    }
}
