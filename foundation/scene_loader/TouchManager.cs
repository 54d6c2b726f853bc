using DovraCommon.Singletons;
using Engine;
using Engine.UI;

namespace DovraCommon.Touch;

/// <summary>
/// Turns the interface's touch input off while any owner asks for it and back on when the last owner lets go.
/// Owners are any objects compared by their own equality, so two equal texts ("tutorial") are one owner.
/// </summary>
public sealed class TouchManager : Singleton<TouchManager>
{
    private static readonly RuntimeStatic<Action?> onDebugHandlers = new();

    /// <summary>Asks the debug tools to open; only the developer's debug key raises it.</summary>
    public static event Action? OnDebug { add => onDebugHandlers.Value += value; remove => onDebugHandlers.Value -= value; }

    [SerializeField] private EventSystem? mainEventSystem;

    // Inspection only: the game never reads or writes these.
    public List<EngineObject> localDisableQuarnObjects = new();
    public List<string> localDisableNonQuarnObjectNames = new();
    public bool isInputDisableByFingers;

    // Static on purpose: the list outlives a destroyed gate and is emptied only by a new gate or a forced enable.
    private static readonly RuntimeStatic<List<object>> disableObjects = new(() => new List<object>());

    private PointerInputModule? inputSystemUIInputModule;

    public bool IsEnabled => inputSystemUIInputModule.IsAlive() && inputSystemUIInputModule!.Enabled;

    public EventSystem? MainEventSystem => mainEventSystem;

    /// <summary>The owners currently holding input off, in the order they asked.</summary>
    public static IReadOnlyList<object> DisableObjects => disableObjects.Value;

    protected override void Awake()
    {
        disableObjects.Value.Clear();
        if (!mainEventSystem.IsAlive())
        {
            mainEventSystem = FindObjectOfType<EventSystem>();
        }

        inputSystemUIInputModule = mainEventSystem.IsAlive() ? mainEventSystem!.InputModule : null;
    }

    public void DisableInput(object owner)
    {
        if (!mainEventSystem.IsAlive())
        {
            return;
        }

        if (!disableObjects.Value.Contains(owner))
        {
            disableObjects.Value.Add(owner);
        }

        SetInput(false);
    }

    public void EnableInput(object owner)
    {
        if (!mainEventSystem.IsAlive() || !disableObjects.Value.Remove(owner))
        {
            return;
        }

        SetInput(disableObjects.Value.Count == 0);
    }

    /// <summary>Forgets every owner and switches input on.</summary>
    public void ForceEnableInput()
    {
        if (!mainEventSystem.IsAlive())
        {
            return;
        }

        disableObjects.Value.Clear();
        SetInput(true);
    }

    public static void RaiseOnDebug() => onDebugHandlers.Value?.Invoke();

    public static void DisableInputStatic(object owner) => Instance.DisableInput(owner);

    public static void EnableInputStatic(object owner) => Instance.EnableInput(owner);

    public static void ForceEnableInputStatic() => Instance.ForceEnableInput();

    private void SetInput(bool isEnabled)
    {
        if (inputSystemUIInputModule.IsAlive())
        {
            inputSystemUIInputModule!.Enabled = isEnabled;
        }

        mainEventSystem!.Enabled = isEnabled;
    }
}
