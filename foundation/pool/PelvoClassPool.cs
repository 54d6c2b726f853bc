using Engine;

namespace Pelvo.Pool;

/// <summary>A cache of plain objects of one type, so that short-lived records are reused instead of allocated.</summary>
public static class PelvoClassPool<T> where T : class
{
    // The running game's cache: each engine runtime keeps its own, so two games on two threads never share one.
    private static readonly RuntimeStatic<List<T>> caches = new(() => new());

    private static List<T> cache => caches.Value;

    public static int Count => cache.Count;

    /// <summary>The most recently cached object, or null when the cache is empty.</summary>
    public static T? Spawn()
    {
        if (cache.Count == 0)
        {
            return null;
        }

        var last = cache[^1];
        cache.RemoveAt(cache.Count - 1);
        return last;
    }

    public static T? Spawn(Action<T>? onSpawn)
    {
        var instance = Spawn();
        if (instance is not null)
        {
            onSpawn?.Invoke(instance);
        }

        return instance;
    }

    public static bool TrySpawn(Action<T>? onSpawn, out T? instance)
    {
        instance = Spawn(onSpawn);
        return instance is not null;
    }

    /// <summary>The first cached object, from the front, that <paramref name="match"/> accepts.</summary>
    public static T? Spawn(Predicate<T> match)
    {
        for (var i = 0; i < cache.Count; i++)
        {
            if (match(cache[i]))
            {
                var found = cache[i];
                cache.RemoveAt(i);
                return found;
            }
        }

        return null;
    }

    public static bool TrySpawn(Predicate<T> match, out T? instance)
    {
        instance = Spawn(match);
        return instance is not null;
    }

    public static T? Spawn(Predicate<T> match, Action<T>? onSpawn)
    {
        var instance = Spawn(match);
        if (instance is not null)
        {
            onSpawn?.Invoke(instance);
        }

        return instance;
    }

    public static bool TrySpawn(Predicate<T> match, Action<T>? onSpawn, out T? instance)
    {
        instance = Spawn(match, onSpawn);
        return instance is not null;
    }

    public static void Despawn(T? instance)
    {
        if (instance is not null && !IsCached(instance))
        {
            cache.Add(instance);
        }
    }

    public static void Despawn(T? instance, Action<T>? onDespawn)
    {
        if (instance is null)
        {
            return;
        }

        if (IsCached(instance))
        {
            return;
        }

        onDespawn?.Invoke(instance);
        cache.Add(instance);
    }

    // An object handed back twice would later be handed out twice, to two owners at once.
    private static bool IsCached(T instance)
    {
        foreach (var cached in cache)
        {
            if (ReferenceEquals(cached, instance))
            {
                Log.Error($"{typeof(T).Name} \"{instance}\" was returned to its pool twice; the second return is refused.");
                return true;
            }
        }

        return false;
    }

    /// <summary>Empties the cache (tests).</summary>
    public static void Clear() => cache.Clear();
}
