using System.Collections;

namespace Engine;

/// <summary>
/// A component with an enabled flag and the frame callbacks. A callback that is not overridden is never called
/// (the engine does not tick it). Exceptions thrown by a callback are logged with the object's name and the
/// frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool enableCalled;
    internal bool started;
    internal bool startQueued;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int fixedUpdateSlot = -1;
    private ComponentTypeInfo? info;

    internal ComponentTypeInfo Info => info ??= ComponentTypeInfo.Get(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || destroyed) return;
            enabled = value;
            if (gameObject is null || !gameObject.activeInHierarchy) return;
            if (value) ActivateFromObject();
            else DeactivateFromObject();
        }
    }

    // Instantiation sets the flag before the copy goes live, without callbacks.
    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>Enabled, on an object that is active in the hierarchy, and OnEnable has run.</summary>
    public bool IsActiveAndEnabled => enableCalled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // ---- coroutines ----

    /// <summary>Runs the routine up to its first yield now, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        ThrowIfDestroyed();
        return EngineRuntime.Current.World.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is null) return;
        EngineRuntime.Current.World.Coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => EngineRuntime.Current.World.Coroutines.StopAllOf(this);

    // ---- lifecycle plumbing (called by the object and the world) ----

    internal void ActivateFromObject()
    {
        if (destroyed || gameObject is null) return;
        if (!awoken)
        {
            awoken = true;
            if (Info.HasAwake) Invoke(CallbackKind.Awake);
            if (destroyed || !gameObject.activeInHierarchy) return;
        }
        if (enabled && !enableCalled)
        {
            enableCalled = true;
            EngineRuntime.Current.World.OnBehaviourEnabled(this);
            if (Info.HasOnEnable) Invoke(CallbackKind.OnEnable);
        }
    }

    internal void DeactivateFromObject()
    {
        if (!enableCalled) return;
        enableCalled = false;
        EngineRuntime.Current.World.OnBehaviourDisabled(this);
        if (Info.HasOnDisable) Invoke(CallbackKind.OnDisable);
    }

    internal void RunStart() { if (Info.HasStart) Invoke(CallbackKind.Start); }

    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception ex) { ReportException(ex, CallbackKind.Update); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception ex) { ReportException(ex, CallbackKind.LateUpdate); }
    }

    internal void RunFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception ex) { ReportException(ex, CallbackKind.FixedUpdate); }
    }

    internal void RunOnDestroy() { if (awoken && Info.HasOnDestroy) Invoke(CallbackKind.OnDestroy); }

    private void Invoke(CallbackKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.Awake: Awake(); break;
                case CallbackKind.OnEnable: OnEnable(); break;
                case CallbackKind.Start: Start(); break;
                case CallbackKind.OnDisable: OnDisable(); break;
                case CallbackKind.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            ReportException(ex, kind);
        }
    }

    internal void ReportException(Exception ex, CallbackKind kind)
    {
        Log.Exception(ex, this, $"{kind} of {GetType().Name} on '{Name}' threw");
    }
}
