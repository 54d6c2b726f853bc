/*
 * Ends the previous pass before starting a new one, so two tweens do not pull the same children;
 * the caller must keep the returned tween, null after an immediate move, and pass it in next time.
 */
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Layouts;

// Applies a pass of predicted positions: at once, or all children glided by one float tween.
internal static class LayoutMover
{
    public static Tween? Move(Behaviour layout, Tween? running, List<RectTransform> items, Vector3[] positions, TweenAnimationInfo? info)
    {
        if (running is { IsActive: true }) running.Kill();
        if (info is null)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var p = positions[i];
                items[i].AnchoredPosition = new Vector2(p.X, p.Y);
            }

            return null;
        }

        // The tween works on a copy, so later edits to the layout's list cannot break the index
        // match with from and positions.
        var moved = items.ToArray();
        var from = new Vector2[moved.Length];
        for (int i = 0; i < moved.Length; i++) from[i] = moved[i].AnchoredPosition;
        var tween = Tweens.Float(0f, 1f, info.Duration, t =>
        {
            // An ease that overshoots is cut off at the target.
            float k = Math.Clamp(t, 0f, 1f);
            for (int i = 0; i < moved.Length; i++)
            {
                if (!moved[i].IsAlive()) continue;
                var to = new Vector2(positions[i].X, positions[i].Y);
                moved[i].AnchoredPosition = from[i] + (to - from[i]) * k;
            }
        });
        return info.Setup(tween, layout.GameObject);
    }
}
