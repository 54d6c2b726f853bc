namespace Engine.UI;

/// <summary>
/// Delivers pointer events to handler components: on one object (<see cref="Execute{T}"/>), or on
/// the nearest object up the hierarchy that handles it (<see cref="ExecuteHierarchy{T}"/>,
/// <see cref="GetEventHandler{T}"/>). Only enabled components on active objects count; a handler
/// that throws is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDownHandler = (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUpHandler = (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClickHandler = (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnterHandler = (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExitHandler = (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDragHandler = (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> DragHandler = (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDragHandler = (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> ScrollHandler = (h, e) => h.OnScroll(e);

    // Scratch of the calling thread: runtimes on other threads use their own.

    [ThreadStatic] private static List<Component>? componentsOfThread;


    private static List<Component> components => componentsOfThread ??= new();
    // Scratch of the calling thread: runtimes on other threads use their own.
    [ThreadStatic] private static Stack<List<Component>>? poolOfThread;

    private static Stack<List<Component>> pool => poolOfThread ??= new();
    /// <summary>Calls <paramref name="call"/> on every enabled <typeparamref name="T"/> of the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || !target.IsAlive() || !target.ActiveInHierarchy) return false;
        // Work on a copy: a handler may add or remove components, or send another event.
        var list = pool.Count > 0 ? pool.Pop() : new List<Component>();
        target.GetComponents(list);
        bool handled = false;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is not T handler || !IsUsable(component)) continue;
            handled = true;
            try
            {
                call(handler, eventData);
            }
            catch (Exception e)
            {
                Log.Exception(e, component);
            }
        }
        list.Clear();
        pool.Push(list);
        return handled;
    }

    /// <summary>Delivers to the nearest object at or above <paramref name="root"/> that handles the event; returns it, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData eventData, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, eventData, call);
        return handler;
    }

    /// <summary>The nearest object at or above <paramref name="root"/> with an enabled <typeparamref name="T"/>, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || !root.IsAlive()) return null;
        var t = root.Transform;
        while (t is not null)
        {
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
            t = t.Parent;
        }
        return null;
    }

    /// <summary>True when the object has an enabled <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject? target) where T : class, IEventSystemHandler
    {
        if (target is null || !target.ActiveInHierarchy) return false;
        components.Clear();
        target.GetComponents(components);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsUsable(components[i])) return true;
        return false;
    }

    private static bool IsUsable(Component component) => component is not Behaviour b || b.IsActiveAndEnabled;
}
