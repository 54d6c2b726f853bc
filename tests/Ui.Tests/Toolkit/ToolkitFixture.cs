using System.Numerics;
using DovraCommon.Touch;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Ui.Tests.Toolkit;

/// <summary>A headless frame loop with an event system, the touch gate and a screen canvas (540 x 960 pixels, 1:1).</summary>
public sealed class ToolkitFixture : IDisposable
{
    public ToolkitFixture()
    {
        Host = new HeadlessHost();
        Time.TimeScale = 1f;
        var events = new GameObject("EventSystem", typeof(EventSystem), typeof(PointerInputModule));
        EventSystem = events.GetComponent<EventSystem>()!;
        // Singletons outlive a host reset: forget the previous test's gate.
        TouchManager.ResetInstance();
        Touch = new GameObject("Touch").AddComponent<TouchManager>();
        Canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>()!;
        var rect = (RectTransform)Canvas.Transform;
        rect.SizeDelta = new Vector2(Screen.Width, Screen.Height);
    }

    public HeadlessHost Host { get; }
    public EventSystem EventSystem { get; }
    public TouchManager Touch { get; }
    public Canvas Canvas { get; }

    public bool IsInputOn => EventSystem.IsInputEnabled;

    /// <summary>A child rectangle of the canvas (or of <paramref name="parent"/>) centred at <paramref name="center"/>.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2 center = default, params Type[] components)
    {
        var go = new GameObject(name, components);
        var rt = go.Transform as RectTransform ?? go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = center;
        return rt;
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Host.Dispose();
    }
}
