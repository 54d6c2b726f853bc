using Engine;
using Engine.UI;

namespace Pelvo.Pool;

/// <summary>
/// A pool for interface templates that carry a canvas: clones are hidden by switching their canvas off, never by
/// deactivating the object, so their layout survives the trip back to the pool.
/// </summary>
public class PelvoCanvasPool : PelvoGameObjectPool
{
    private readonly Dictionary<GameObject, Canvas?> canvases = new();

    protected override void Awake()
    {
        Strategy = StrategyType.None;
        base.Awake();
    }

    public override void Activate(GameObject clone)
    {
        if (CanvasOf(clone) is { } canvas)
        {
            canvas.Enabled = true;
        }
    }

    public override void Deactivate(GameObject clone)
    {
        if (CanvasOf(clone) is { } canvas)
        {
            canvas.Enabled = false;
        }

        clone.Transform.SetParent(Transform, false);
    }

    private Canvas? CanvasOf(GameObject clone)
    {
        if (!canvases.TryGetValue(clone, out var canvas))
        {
            canvas = clone.GetComponent<Canvas>();
            canvases[clone] = canvas;
        }

        return canvas;
    }
}
