using Engine;

namespace DovraCommon.Colliders;

/// <summary>Turns one object's 3D contact or trigger callbacks into events carrying its own collider and the engine's information.</summary>
public abstract class ColliderEventsTracker<T> : Behaviour
{
    public event Action<Collider, T>? OnEnter;
    public event Action<Collider, T>? OnExit;

    public Collider? mainCollider;

    public Collider? Collider => mainCollider;

    protected override void Awake()
    {
        if (!mainCollider.IsAlive())
        {
            mainCollider = GetComponent<Collider>();
        }
    }

    /// <summary>Design-time reset: the collider of the same object.</summary>
    public void Reset() => mainCollider = GetComponent<Collider>();

    public void Enable()
    {
        if (mainCollider.IsAlive())
        {
            mainCollider.Enabled = true;
        }
    }

    public void Disable()
    {
        if (mainCollider.IsAlive())
        {
            mainCollider.Enabled = false;
        }
    }

    public void Enter(T info)
    {
        OnEnter?.Invoke(mainCollider!, info);
    }

    public void Exit(T info)
    {
        OnExit?.Invoke(mainCollider!, info);
    }
}
