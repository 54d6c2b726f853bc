namespace KorvexSdk;

/// <summary>Options of the SDK's start-up that its overlays read.</summary>
public static class KorvexStartupOptions
{
    /// <summary>The sorting order of the SDK's overlay canvases: above every game canvas.</summary>
    public static int CanvasSortingOrder { get => canvasSortingOrder.Value; set => canvasSortingOrder.Value = value; }

    private static readonly Engine.RuntimeStatic<int> canvasSortingOrder = new(() => 30000);
}
