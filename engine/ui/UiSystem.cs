using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The interface's parts of the frame, which <see cref="EngineRuntime"/> wires in: pointer input in the input
/// phase (<see cref="ProcessPointers"/>), canvas scaling and layout groups in the layout phase
/// (<see cref="Layout"/>), and the drawing pass after the cameras (<see cref="Draw"/>). Raycasts use the same walk
/// as drawing.
/// </summary>
public static class UiSystem
{
    [ThreadStatic] private static List<UiNode>? drawNodesOfThread;
    [ThreadStatic] private static List<UiNode>? raycastNodesOfThread;

    /// <summary>Hands this frame's pointer input to every enabled pointer input module.</summary>
    public static void ProcessPointers() => PointerInputModule.ProcessAll();

    /// <summary>Applies canvas scalers, then lays out every horizontal layout group.</summary>
    public static void Layout()
    {
        Canvas.ForceUpdateCanvases();
        HorizontalLayoutGroup.LayoutAll();
    }

    /// <summary>Adds every interface graphic to the list in drawing order.</summary>
    public static void Draw(DrawList list)
    {
        Canvas.ForceUpdateCanvases();
        var drawNodes = drawNodesOfThread ??= new();
        UiTraversal.Collect(drawNodes);
        int first = list.Items.Count;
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
        GroupCanvasesByTexture(list, first);
    }

    // A canvas's graphics all share its sorting order: where they do not overlap they may draw in any order, so
    // each canvas's items are grouped by texture (what overlaps keeps its hierarchy order).
    private static void GroupCanvasesByTexture(DrawList list, int first)
    {
        list.End();
        var items = list.ItemSpan;
        int start = first;
        for (int i = first + 1; i <= items.Length; i++)
        {
            if (i < items.Length && ReferenceEquals(items[i].Canvas, items[start].Canvas)) continue;
            if (i - start > 1) list.GroupByTexture(start, i);
            start = i;
        }
    }

    /// <summary>
    /// Every raycast-target graphic under <paramref name="screenPoint"/>, topmost first. Graphics under a
    /// canvas group that does not block raycasts, or outside their scroll view's viewport, are skipped.
    /// </summary>
    public static void RaycastAll(System.Numerics.Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        var raycastNodes = raycastNodesOfThread ??= new();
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
