/*
 * Ties a component to its GameObject and forwards lookups and messages to it. The forwarding
 * members go through the GameObject property, so on a destroyed or unattached component they throw
 * before any lookup begins. Name tests the field instead and therefore also works without an
 * object.
 */
namespace Engine;

/// <summary>A part of a <see cref="GameObject"/>. Components that need callbacks derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Null while the component is unattached. Behaviour and CoroutineRunner test this field
    /// directly, because the property throws where they need a plain null check.
    /// </summary>
    internal GameObject? gameObject;

    public GameObject GameObject
    {
        get
        {
            ThrowIfDestroyed();
            return gameObject ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to a GameObject.");
        }
    }

    public Transform Transform => GameObject.Transform;

    /// <summary>A component shares its object's name.</summary>
    public override string Name
    {
        // The component's own stored name shows only while there is no object.
        // Behaviour.ReportException builds its message from Name, so this getter has to avoid the
        // throwing property.
        get => gameObject?.Name ?? base.Name;
        set
        {
            // Renaming an attached component renames the object, and with it what its other
            // components report as their name.
            if (gameObject is not null) gameObject.Name = value;
            else base.Name = value;
        }
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => GameObject.GetComponentsInChildren(includeInactive, results);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => GameObject.SendMessage(methodName, argument, options);

    public void BroadcastMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => GameObject.BroadcastMessage(methodName, argument, options);
}
