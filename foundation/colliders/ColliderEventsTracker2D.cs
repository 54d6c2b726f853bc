using Engine;

namespace DovraCommon.Colliders;

/// <summary>Turns one object's 2D callbacks into events carrying its own collider and the engine's information.</summary>
public abstract class ColliderEventsTracker2D<T> : Behaviour
{
    public event Action<Collider2D, T>? OnEnter;
    public event Action<Collider2D, T>? OnExit;

    public Collider2D? mainCollider;

    public Collider2D? Collider => mainCollider;

    protected override void Awake()
    {
        if (!mainCollider.IsAlive())
        {
            mainCollider = GetComponent<Collider2D>();
        }
    }

    public void Reset() => mainCollider = GetComponent<Collider2D>();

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
