using Engine;
using Engine.SceneManagement;
using Engine.UI;

namespace KorvexSdk;

/// <summary>Small scene helpers of the SDK's overlays.</summary>
public static class KXUtils
{
    /// <summary>Sets a canvas's sorting order from the SDK start-up options, when the canvas exists.</summary>
    public static void SetupCanvas(Canvas? canvas)
    {
        if (canvas.IsAlive())
        {
            canvas!.SortingOrder = KorvexStartupOptions.CanvasSortingOrder;
        }
    }

    /// <summary>The first component of the kind on the root objects of the active scene, or null.</summary>
    public static T? FindComponentOnRootObjects<T>() where T : Component
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            if (root.IsAlive() && root.TryGetComponent<T>(out var component))
            {
                return component;
            }
        }

        return null;
    }
}
