using Engine;

namespace DovraCommon.Colliders;

/// <summary>
/// What the 3D and 2D trackers share: the tracked collider (taken from the same object when
/// none is set) and the enter and exit events that carry it with the engine's information.
/// </summary>
public abstract class ColliderEventsTrackerBase<TCollider, T> : Behaviour
    where TCollider : Behaviour
{
    public event Action<TCollider, T>? OnEnter;
    public event Action<TCollider, T>? OnExit;

    public TCollider? mainCollider;

    public TCollider? Collider => mainCollider;

    protected override void Awake()
    {
        if (!mainCollider.IsAlive())
        {
            mainCollider = GetComponent<TCollider>();
        }
    }

    /// <summary>Design-time reset: the collider of the same object.</summary>
    public void Reset() => mainCollider = GetComponent<TCollider>();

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
