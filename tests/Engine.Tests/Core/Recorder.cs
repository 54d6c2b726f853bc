/*
 * Lets tests observe and steer a behaviour: callbacks record themselves and, except for
 * FixedUpdate, then run an optional hook. Because the list is static, entries from different
 * objects interleave in call order, and tests must clear it first.
 */
namespace Engine.Tests.Core;

/// <summary>Writes every callback it receives, as "name:Callback", into a shared journal.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();

    public Action<Recorder>? OnAwake, OnStartHook, OnUpdateHook, OnLateHook, OnEnableHook, OnDisableHook, OnDestroyHook;

    private void Write(string what) => Journal.Add($"{Name}:{what}");

    /// <summary>
    /// Writing before invoking keeps the entry even if the hook throws, and puts entries caused by
    /// the hook after it.
    /// </summary>
    protected override void Awake() { Write("Awake"); OnAwake?.Invoke(this); }
    protected override void OnEnable() { Write("OnEnable"); OnEnableHook?.Invoke(this); }
    protected override void Start() { Write("Start"); OnStartHook?.Invoke(this); }
    protected override void Update() { Write("Update"); OnUpdateHook?.Invoke(this); }
    protected override void LateUpdate() { Write("LateUpdate"); OnLateHook?.Invoke(this); }
    protected override void FixedUpdate() => Write("FixedUpdate");
    protected override void OnDisable() { Write("OnDisable"); OnDisableHook?.Invoke(this); }
    protected override void OnDestroy() { Write("OnDestroy"); OnDestroyHook?.Invoke(this); }
}
