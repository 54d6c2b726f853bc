using DovraCommon.Touch;
using DovraCommon.UI.Windows;
using Engine;
using Engine.DI;
using Game.Extensions;

namespace Game.Debug;

/// <summary>
/// Opens the debug window when the touch gate's debug event fires, at most one at a time, and lets touches
/// through so that the window works even while a level or a transition holds input.
/// </summary>
public class DebugController : Behaviour
{
    /// <summary>Kept for the overlay debug buttons; nothing reads it.</summary>
    public static bool IsOverlayDebugButtonsEnabled { get => isOverlayDebugButtonsEnabled.Value; set => isOverlayDebugButtonsEnabled.Value = value; }

    private static readonly RuntimeStatic<bool> isOverlayDebugButtonsEnabled = new();

    [NonSerialized] public string[,]? gridCellsInputTexts;

    [Inject] public TouchManager? touchManager;

    private LevelUiManager? levelUiManager;
    private bool isDebugWindowVisible;
    private DebugWindow? debugWindow;

    public LevelUiManager? LevelUiManager => levelUiManager.IsAlive() ? levelUiManager : levelUiManager = FindObjectOfType<LevelUiManager>();

    public DebugWindow? OpenWindow => isDebugWindowVisible && debugWindow.IsAlive() ? debugWindow : null;

    protected override void OnEnable()
    {
        TouchManager.OnDebug += TouchManager_OnDebug;
    }

    protected override void OnDisable()
    {
        TouchManager.OnDebug -= TouchManager_OnDebug;
    }

    public void TouchManager_OnDebug()
    {
        // The event is static: a controller torn down without its disable step (an engine reset) lets go here.
        if (!this.IsAlive())
        {
            TouchManager.OnDebug -= TouchManager_OnDebug;
            return;
        }

        if (isDebugWindowVisible && debugWindow.IsAlive())
        {
            return;
        }

        var windowManager = GameExtensions.Container is { IsDisposed: false } container ? container.TryResolve<WindowManager>() : null;
        var window = windowManager?.Show<DebugWindow>();
        if (!window.IsAlive())
        {
            return;
        }

        debugWindow = window;
        isDebugWindowVisible = true;
        window!.OnHided += DebugWindow_OnHided;
        if (touchManager.IsAlive())
        {
            touchManager!.ForceEnableInput();
        }
    }

    public void DebugWindow_OnHided(BaseWindow window, bool flag)
    {
        window.OnHided -= DebugWindow_OnHided;
        isDebugWindowVisible = false;
        debugWindow = null;
    }

    public void DrawGridCellsInputNumbers()
    {
    }
}
