using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless screen with a canvas (one unit per pixel unless scaled) and an event system.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 400, int height = 800)
    {
        Host = new HeadlessHost(width, height);
        Canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var events = new GameObject("EventSystem");
        EventSystem = events.AddComponent<EventSystem>();
        Module = events.AddComponent<PointerInputModule>();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public EventSystem EventSystem { get; }
    public PointerInputModule Module { get; }

    /// <summary>A child rectangle of <paramref name="parent"/> (the canvas when null) with its lower-left corner at <paramref name="min"/>.</summary>
    public RectTransform Rect(string name, Vector2 min, Vector2 size, Transform? parent = null)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rt.SetParent(parent ?? Canvas.Transform, false);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = min;
        if (parent is RectTransform p && p.GameObject.GetComponent<Canvas>() is null)
        {
            // Children are placed in screen terms: subtract the parent's own corner.
            var corner = p.Position;
            rt.AnchoredPosition = min - new Vector2(corner.X, corner.Y);
        }
        return rt;
    }

    public T Add<T>(string name, Vector2 min, Vector2 size, Transform? parent = null) where T : Component =>
        Rect(name, min, size, parent).GameObject.AddComponent<T>();

    public void Dispose() => Host.Dispose();
}
