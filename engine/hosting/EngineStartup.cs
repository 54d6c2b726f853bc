using System.Reflection;

namespace Engine.Hosting;

/// <summary>Finds and runs the <see cref="RunAtStartupAttribute"/> methods of the game's assemblies.</summary>
public static class EngineStartup
{
    /// <summary>Runs the methods of one stage found in the executable and every assembly it references.</summary>
    public static int Run(StartupStage stage) => Run(stage, GameAssemblies());

    /// <summary>Runs the methods of one stage found in <paramref name="assemblies"/>; returns how many ran.</summary>
    public static int Run(StartupStage stage, IEnumerable<Assembly> assemblies)
    {
        var found = new List<(int order, string key, MethodInfo method)>();
        foreach (var asm in assemblies)
        {
            Type[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (ReflectionTypeLoadException ex)
            {
                types = Array.FindAll(ex.Types, t => t is not null)!;
            }
            foreach (var type in types)
            {
                foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var attr = m.GetCustomAttribute<RunAtStartupAttribute>();
                    if (attr is null || attr.Stage != stage) continue;
                    found.Add((attr.Order, $"{type.FullName}.{m.Name}", m));
                }
            }
        }
        found.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : string.CompareOrdinal(a.key, b.key));
        int ran = 0;
        foreach (var (_, key, method) in found)
        {
            if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
            {
                Log.Error($"Start-up method {key} is skipped: it must be static and take no parameters.");
                continue;
            }
            try
            {
                method.Invoke(null, null);
                ran++;
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, null, $"Start-up method {key} threw");
            }
        }
        return ran;
    }

    // The executable and, transitively, the assemblies it references (loaded here if they were not yet).
    private static List<Assembly> GameAssemblies()
    {
        var result = new List<Assembly>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<Assembly>();
        var entry = Assembly.GetEntryAssembly();
        if (entry is not null) queue.Enqueue(entry);
        while (queue.Count > 0)
        {
            var asm = queue.Dequeue();
            if (!seen.Add(asm.FullName ?? asm.GetName().Name ?? "")) continue;
            result.Add(asm);
            foreach (var reference in asm.GetReferencedAssemblies())
            {
                if (IsFrameworkOrPackage(reference.Name)) continue;
                try
                {
                    queue.Enqueue(Assembly.Load(reference));
                }
                catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // A reference that is not shipped is not ours to scan.
                }
            }
        }
        return result;
    }

    private static bool IsFrameworkOrPackage(string? name) =>
        name is null || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
        || name is "netstandard" or "mscorlib" or "Autofac" or "Newtonsoft.Json" or "Raylib-cs" || name.StartsWith("xunit", StringComparison.Ordinal);
}
