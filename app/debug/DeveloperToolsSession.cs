using System.Numerics;
using DovraCommon.Touch;
using DovraCommon.UI.Windows;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Debug;

/// <summary>
/// The developer tools of one application context: the debug window among the window manager's templates, and one
/// object kept across scene loads with the F1 trigger, the debug controller and the frame-rate display. Disposing
/// the context (a restart) takes them away, so a restart never doubles them.
/// </summary>
public sealed class DeveloperToolsSession : IDisposable
{
    public const int FPS_CANVAS_ORDER = 1000;

    private readonly GameObject root;

    public DeveloperToolsSession(WindowManager windowManager, TouchManager touchManager, DebugWindow debugWindowTemplate)
    {
        if (windowManager.GetWindowPrefab<DebugWindow>() == null)
        {
            windowManager.Config.windowPrefabs.Add(debugWindowTemplate);
        }

        root = new GameObject("Developer tools", typeof(RectTransform));
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<DebugKeyTrigger>();
        Controller = root.AddComponent<DebugController>();
        Controller.touchManager = touchManager;
        FpsDisplay = BuildFpsDisplay(root);
    }

    public DebugController Controller { get; }

    public FpsDisplay FpsDisplay { get; }

    public void Dispose()
    {
        // The debug event is static: let go of it here too, in case the engine went away without disabling the controller.
        TouchManager.OnDebug -= Controller.TouchManager_OnDebug;
        if (root.IsAlive())
        {
            EngineObject.Destroy(root);
        }
    }

    private static FpsDisplay BuildFpsDisplay(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = FPS_CANVAS_ORDER;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;
        var rect = RectTransform.CreateChild(root.Transform, "Fps", Vector2.Zero, new Vector2(260f, 70f));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(24f, -24f);
        var label = rect.GameObject.AddComponent<Text>();
        label.FontSize = 40f;
        label.Alignment = TextAlignment.Left;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        label.OutlineWidth = 0.4f;
        label.RaycastTarget = false;
        var display = root.AddComponent<FpsDisplay>();
        display.label = label;
        return display;
    }
}
