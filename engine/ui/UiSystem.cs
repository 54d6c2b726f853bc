using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Hooks the interface into the frame: its drawing pass runs after the cameras in the render
/// pipeline, and raycasts use the same walk as drawing.
/// </summary>
public static class UiSystem
{
    private static readonly List<UiNode> drawNodes = new();
    private static readonly List<UiNode> raycastNodes = new();
    private static bool installed;

    /// <summary>
    /// Hooks the interface into the frame once per process: pointer input in the input phase, canvas
    /// scaling and layout groups in the layout phase, drawing after the cameras; an engine reset
    /// forgets every canvas, event system and layout group.
    /// </summary>
    public static void EnsureInstalled()
    {
        if (installed) return;
        installed = true;
        RenderPipeline.EnsureInstalled();
        RenderPipeline.InterfacePass = Draw;
        FrameLoop.Register(FramePhase.InputEvents, PointerInputModule.ProcessAll);
        FrameLoop.Register(FramePhase.UiLayout, () =>
        {
            Canvas.ForceUpdateCanvases();
            HorizontalLayoutGroup.LayoutAll();
        });
        FrameLoop.EngineReset += () =>
        {
            Canvas.ForgetAll();
            EventSystem.ForgetAll();
            PointerInputModule.ForgetAll();
            HorizontalLayoutGroup.ForgetAll();
        };
    }

    /// <summary>Adds every interface graphic to the list in drawing order.</summary>
    public static void Draw(DrawList list)
    {
        Canvas.ForceUpdateCanvases();
        UiTraversal.Collect(drawNodes);
        for (int i = 0; i < drawNodes.Count; i++)
        {
            var node = drawNodes[i];
            if (node.Alpha <= 0f) continue;
            int before = list.Items.Count;
            try
            {
                node.Graphic.Emit(list, node.Canvas, node.Alpha);
            }
            catch (Exception e)
            {
                list.End();
                RenderPipeline.ReportFailure(node.Graphic, e);
            }
            if (node.HasClip)
            {
                // Clip every item the graphic added.
                for (int k = before; k < list.Items.Count; k++) list.SetClipAt(k, node.Clip);
            }
        }
    }

    /// <summary>
    /// Every raycast-target graphic under <paramref name="screenPoint"/>, topmost first. Graphics under a
    /// canvas group that does not block raycasts, or outside their scroll view's viewport, are skipped.
    /// </summary>
    public static void RaycastAll(System.Numerics.Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        UiTraversal.Collect(raycastNodes);
        for (int i = raycastNodes.Count - 1; i >= 0; i--)
        {
            var node = raycastNodes[i];
            var g = node.Graphic;
            if (!g.RaycastTarget || !node.BlocksRaycasts) continue;
            if (node.HasClip && !node.Clip.Contains(screenPoint)) continue;
            if (!g.IsRaycastHit(screenPoint)) continue;
            results.Add(new RaycastResult
            {
                GameObject = g.GameObject,
                Graphic = g,
                SortingOrder = node.Canvas.SortingCanvas.SortingOrder,
                Depth = i,
                Index = results.Count,
                ScreenPosition = screenPoint,
            });
        }
    }
}
