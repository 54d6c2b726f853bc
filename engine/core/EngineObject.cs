using Engine.SceneManagement;

namespace Engine;

/// <summary>
/// Base of everything the engine can destroy: scene objects, their components and assets.
/// A destroyed object stays a live C# reference but counts as absent; <see cref="EngineObjectExtensions.IsAlive"/>
/// is the one test for "missing or destroyed".
/// </summary>
public abstract partial class EngineObject
{
    private string name = "";

    // Set once the object is really gone (end of frame for Destroy, at once for DestroyImmediate).
    internal bool destroyed;

    // Set by Destroy until the end of the frame takes the object away.
    internal bool destroyPending;

    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal void ThrowIfDestroyed()
    {
        if (destroyed) throw new DestroyedObjectException(this);
    }

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled game time (at the end of that frame).</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is Transform t)
        {
            Log.Error($"Cannot destroy the Transform of '{t.Name}'; destroy its GameObject instead.", t);
            return;
        }
        EngineRuntime.Current.World.QueueDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys the object now: OnDisable and OnDestroy run inside this call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is Transform t)
        {
            Log.Error($"Cannot destroy the Transform of '{t.Name}'; destroy its GameObject instead.", t);
            return;
        }
        EngineRuntime.Current.World.DestroyNow(obj);
    }

    /// <summary>Moves a root object (or the object of a component) into the scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.ThrowIfDestroyed();
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null) return; // assets live outside scenes already
        if (go.Transform.Parent is not null)
        {
            Log.Warning($"DontDestroyOnLoad only works for root objects; '{go.Name}' has a parent and is left where it is.", go);
            return;
        }
        SceneManager.MoveToDontDestroyOnLoad(go);
    }

    /// <summary>The first active component (or object) of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => FindObjectOfType<T>(false);

    public static T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenesInternal)
        {
            var roots = scene.roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>Every active component of type <typeparamref name="T"/> in the loaded scenes, in scene and hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => FindObjectsOfType<T>(false);

    public static T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        var scratch = new List<T>();
        foreach (var scene in SceneManager.LoadedScenesInternal)
        {
            var roots = scene.roots;
            for (int i = 0; i < roots.Count; i++)
            {
                roots[i].GetComponentsInChildren(includeInactive, scratch);
                results.AddRange(scratch);
            }
        }
        return results.ToArray();
    }
}
