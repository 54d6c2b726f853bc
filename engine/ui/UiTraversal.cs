using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Walks the interface in drawing order: sorting canvases by sorting order (then by when they
/// were enabled), each canvas depth-first in sibling order. Drawing and touch raycasts share
/// this walk, so what is drawn on top is what is touched first.
/// </summary>
public static class UiTraversal
{
    // Scratch of the calling thread: runtimes on other threads use their own.
    [ThreadStatic] private static List<Canvas>? rootsOfThread;

    private static List<Canvas> roots => rootsOfThread ??= new();
    // Scratch of the calling thread: runtimes on other threads use their own.
    [ThreadStatic] private static List<CanvasGroup>? groupsOfThread;

    private static List<CanvasGroup> groups => groupsOfThread ??= new();
    // Scratch of the calling thread: runtimes on other threads use their own.
    [ThreadStatic] private static Vector3[]? cornersOfThread;

    private static Vector3[] corners => cornersOfThread ??= new Vector3[4];
    /// <summary>Fills <paramref name="nodes"/> with every enabled graphic on an active object under a canvas.</summary>
    public static void Collect(List<UiNode> nodes)
    {
        nodes.Clear();
        roots.Clear();
        var all = Canvas.AllCanvases;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsActiveAndEnabled && (c.OverrideSorting || c.IsRootCanvas)) roots.Add(c);
        }
        for (int i = 1; i < roots.Count; i++)
        {
            var c = roots[i];
            int j = i - 1;
            while (j >= 0 && Compare(roots[j], c) > 0)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = c;
        }
        for (int r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            StartState(root, out float alpha, out bool interactable, out bool blocks);
            Walk(root.Transform, root, nodes, alpha, interactable, blocks, false, default, true);
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.EnableStamp.CompareTo(b.EnableStamp);
    }

    // A nested canvas that sorts on its own still inherits the groups above it.
    private static void StartState(Canvas root, out float alpha, out bool interactable, out bool blocks)
    {
        alpha = 1f;
        interactable = true;
        blocks = true;
        var t = root.Transform.Parent;
        while (t is not null)
        {
            groups.Clear();
            t.GameObject.GetComponents(groups);
            bool stop = false;
            for (int i = 0; i < groups.Count; i++)
            {
                var g = groups[i];
                if (!g.IsActiveAndEnabled) continue;
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
            t = t.Parent;
        }
    }

    private static void Walk(Transform t, Canvas canvas, List<UiNode> nodes, float alpha, bool interactable, bool blocks,
        bool hasClip, Rect clip, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!isRoot)
        {
            var nested = go.GetComponent<Canvas>();
            if (nested is not null && nested.IsActiveAndEnabled)
            {
                if (nested.OverrideSorting) return; // drawn as its own root
                canvas = nested;
            }
        }

        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            interactable = group.IgnoreParentGroups ? group.Interactable : interactable && group.Interactable;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        var graphic = go.GetComponent<Graphic>();
        if (graphic is not null && graphic.IsActiveAndEnabled)
        {
            nodes.Add(new UiNode
            {
                Graphic = graphic,
                Canvas = canvas,
                Alpha = alpha,
                Interactable = interactable,
                BlocksRaycasts = blocks,
                HasClip = hasClip,
                Clip = clip,
            });
        }

        // A scroll view shows its content only inside its viewport.
        var scroll = go.GetComponent<ScrollRect>();
        if (scroll is not null && scroll.IsActiveAndEnabled)
        {
            var viewport = scroll.Viewport ?? scroll.RectTransform;
            var screen = ScreenRect(viewport);
            clip = hasClip ? Intersect(clip, screen) : screen;
            hasClip = true;
        }

        var rectClip = go.GetComponent<RectClip>();
        if (rectClip is not null && rectClip.IsActiveAndEnabled)
        {
            var screen = ScreenRect(rectClip.RectTransform);
            clip = hasClip ? Intersect(clip, screen) : screen;
            hasClip = true;
        }

        for (int i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), canvas, nodes, alpha, interactable, blocks, hasClip, clip, false);
    }

    /// <summary>Axis-aligned screen rectangle covering a rectangle's corners.</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        rect.GetWorldCorners(corners);
        float minX = corners[0].X, minY = corners[0].Y, maxX = minX, maxY = minY;
        for (int i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxX = MathF.Max(maxX, corners[i].X);
            maxY = MathF.Max(maxY, corners[i].Y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float minX = MathF.Max(a.XMin, b.XMin), minY = MathF.Max(a.YMin, b.YMin);
        float maxX = MathF.Min(a.XMax, b.XMax), maxY = MathF.Min(a.YMax, b.YMax);
        return Rect.MinMaxRect(minX, minY, MathF.Max(minX, maxX), MathF.Max(minY, maxY));
    }
}
