using Engine.SceneManagement;

namespace Engine;

/// <summary>
/// A scene object: a name, an active flag, a layer, a transform and an ordered list of components.
/// Objects made with <c>new</c> land in the active scene; <see cref="CreateTemplate"/> makes one outside every
/// scene, where nothing is awakened or ticked (templates are built that way).
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal Transform transform;
    internal Scene? scene;
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    private int layer;

    public GameObject() : this("New Game Object") { }

    public GameObject(string name) : this(name, SceneManager.ActiveSceneForNewObjects, null) { }

    public GameObject(string name, params Type[] components) : this(name, SceneManager.ActiveSceneForNewObjects, components) { }

    private GameObject(string name, Scene? scene, Type[]? componentTypes)
    {
        Name = name;
        bool rect = false;
        if (componentTypes is not null)
        {
            foreach (var t in componentTypes)
            {
                if (t == typeof(RectTransform) || NeedsRectTransform(t)) rect = true;
            }
        }
        transform = rect ? new RectTransform() : new Transform();
        transform.gameObject = this;
        components.Add(transform);
        if (scene is not null)
        {
            this.scene = scene;
            scene.roots.Add(this);
            RefreshActive();
        }
        if (componentTypes is not null)
        {
            foreach (var t in componentTypes)
            {
                if (t == typeof(RectTransform) || t == typeof(Transform)) continue;
                AddComponent(t);
            }
        }
    }

    /// <summary>
    /// A new object outside every scene: nothing on it (or on children parented under it) is awakened or ticked.
    /// Template builders use it; <see cref="Resources.RegisterTemplate"/> registers the result.
    /// </summary>
    public static GameObject CreateTemplate(string name, params Type[] components) => new(name, null, components);

    // Internal: an object built outside every scene (instantiation copies are made this way).
    internal static GameObject CreateDetached(string name, bool rect)
    {
        var go = new GameObject(name, null, rect ? new[] { typeof(RectTransform) } : null);
        return go;
    }

    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return transform;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every parent active, and inside a loaded scene (templates are never active in hierarchy).</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The scene the object belongs to, or null for templates and objects outside every scene.</summary>
    public Scene? Scene => scene;

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must be between 0 and 31.");
            layer = value;
        }
    }

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"Cannot add '{type.FullName}' to '{Name}': it is not a Component.", nameof(type));
        if (type.IsAbstract)
            throw new ArgumentException($"Cannot add '{type.FullName}' to '{Name}': the type is abstract.", nameof(type));
        if (type == typeof(Transform))
            return transform;
        if (type == typeof(RectTransform) || NeedsRectTransform(type))
            EnsureRectTransform();
        if (type == typeof(RectTransform))
            return transform;

        foreach (var attr in ComponentTypeInfo.Get(type).Requires)
        {
            if (GetComponent(attr) is null && attr != typeof(RectTransform) && attr != typeof(Transform))
                AddComponent(attr);
        }

        Component c;
        try
        {
            c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw new ArgumentException($"Cannot add '{type.FullName}' to '{Name}': it needs a parameterless constructor.", nameof(type));
        }
        AttachComponent(c);
        return c;
    }

    // Puts a constructed component on this object and runs Awake/OnEnable when the object is live.
    internal void AttachComponent(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        if (activeInHierarchy && c is Behaviour b) b.ActivateFromObject();
    }

    private static bool NeedsRectTransform(Type type) => ComponentTypeInfo.Get(type).NeedsRectTransform;

    // A UI component on a plain object turns its Transform into a RectTransform, keeping pose and hierarchy.
    internal void EnsureRectTransform()
    {
        if (transform is RectTransform) return;
        var old = transform;
        var rt = new RectTransform();
        rt.gameObject = this;
        rt.TakeOverFrom(old);
        transform = rt;
        components[components.IndexOf(old)] = rt;
        old.destroyed = true;
    }

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        ThrowIfDestroyed();
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (type.IsInstanceOfType(list[i])) return list[i];
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        ThrowIfDestroyed();
        results.Clear();
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t) results.Add(t);
        }
    }

    /// <summary>Self first, then children depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.IsActiveForSearch) return null;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t) return t;
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindInChildren<T>(children[i].gameObject!, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    // Templates count as active for searches inside them, so builders and copies can query themselves.
    private bool IsActiveForSearch => scene is null ? ActiveInOwnHierarchy : activeInHierarchy;

    private bool ActiveInOwnHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                if (!t.gameObject!.activeSelf) return false;
            }
            return true;
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        ThrowIfDestroyed();
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !go.IsActiveForSearch) return;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t) results.Add(t);
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
            CollectInChildren(children[i].gameObject!, includeInactive, results);
    }

    /// <summary>Self first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        for (var t = transform; t is not null; t = t.parent)
        {
            var go = t.gameObject!;
            if (!includeInactive && !go.IsActiveForSearch) continue;
            var list = go.components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is T found) return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        var results = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
        {
            var go = t.gameObject!;
            if (!includeInactive && !go.IsActiveForSearch) continue;
            foreach (var c in go.components)
            {
                if (c is T found) results.Add(found);
            }
        }
        return results.ToArray();
    }

    // ---- messages ----

    /// <summary>Calls the method named <paramref name="methodName"/> (no parameters, or one) on every behaviour of this object.</summary>
    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        ThrowIfDestroyed();
        if (!MessageDispatcher.Send(this, methodName, argument) && options == SendMessageOptions.RequireReceiver)
            Log.Error($"SendMessage '{methodName}' on '{Name}' has no receiver.", this);
    }

    public void SendMessage(string methodName, SendMessageOptions options) => SendMessage(methodName, null, options);

    /// <summary>As <see cref="SendMessage(string, object?, SendMessageOptions)"/>, on this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        ThrowIfDestroyed();
        if (!Broadcast(this, methodName, argument) && options == SendMessageOptions.RequireReceiver)
            Log.Error($"BroadcastMessage '{methodName}' on '{Name}' has no receiver.", this);
    }

    public void BroadcastMessage(string methodName, SendMessageOptions options) => BroadcastMessage(methodName, null, options);

    private static bool Broadcast(GameObject go, string methodName, object? argument)
    {
        if (!go.IsActiveForSearch) return false;
        bool any = MessageDispatcher.Send(go, methodName, argument);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
            any |= Broadcast(children[i].gameObject!, methodName, argument);
        return any;
    }

    // ---- activity ----

    // Recomputes ActiveInHierarchy and runs the enable/disable callbacks of this object and its subtree.
    internal void RefreshActive()
    {
        bool now = activeSelf && scene is not null && !destroyPendingImmediate
                   && (transform.parent is null || transform.parent.gameObject!.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (!activeInHierarchy) return; // a callback switched us off again
                if (components[i] is Behaviour b) b.ActivateFromObject();
            }
        }
        else
        {
            EngineRuntime.Current.World.Coroutines.StopAllOf(this);
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b) b.DeactivateFromObject();
            }
        }
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
            children[i].gameObject!.RefreshActive();
    }

    // Set while DestroyImmediate switches the object off.
    internal bool destroyPendingImmediate;

    // Moves this object and its subtree to another scene (null: outside every scene).
    internal void SetSceneRecursive(Scene? newScene)
    {
        scene = newScene;
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
            children[i].gameObject!.SetSceneRecursive(newScene);
    }
}
