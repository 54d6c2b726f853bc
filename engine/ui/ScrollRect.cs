/*
 * Moves a content rectangle within a viewport in response to drags, the wheel and leftover speed.
 * A drag stores its starting point, each drag event places the content relative to that start and
 * updates a velocity, and LateUpdate glides on that velocity once the drag has ended. These three
 * inputs all go through SetContentPosition, which moves first, measures the result, pushes the
 * content back inside and raises OnValueChanged. The normalized properties use the same
 * measurements but write the position directly, without that event. Bounds are compared in the
 * viewport's local space.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view: dragging (or the mouse wheel) moves <see cref="Content"/> inside
/// <see cref="Viewport"/>, which clips it. The content is kept from leaving the viewport
/// (clamped), keeps gliding after a flick with <see cref="Inertia"/>, and its position is
/// readable and settable as 0..1 per axis (vertical 1 = top, horizontal 0 = left).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Scratch of the calling thread: runtimes on other threads use their own.
    [ThreadStatic] private static Vector3[]? cornersOfThread;

    /// <summary>
    /// Created on demand because a thread-static initializer would run on one thread only. The
    /// contents last just until the next bounds measurement on the same thread.
    /// </summary>
    private static Vector3[] corners => cornersOfThread ??= new Vector3[4];
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private bool dragging;
    private Vector2 velocity;

    [field: SerializeField] public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when none is set.</summary>
    [field: SerializeField] public RectTransform? Viewport { get; set; }

    [field: SerializeField] public bool Horizontal { get; set; } = true;
    [field: SerializeField] public bool Vertical { get; set; } = true;
    [field: SerializeField] public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    [field: SerializeField] public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    [field: SerializeField] public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>
    /// Canvas units per second of unscaled time. A value set here glides even with Inertia off,
    /// since LateUpdate does not check that flag; the next drag start clears it.
    /// </summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform RectTransform => (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content is null) return;
        // The event system reports the point where the drag threshold was crossed, so with a 10
        // pixel threshold a 50 pixel flick still moves the content by the remaining 40.
        pointerStart = ToViewLocal(eventData.Position);
        contentStart = Content.AnchoredPosition;
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null) return;
        // Measured from the drag's start, not summed per event, so a pointer that overshot an edge
        // must come back the same distance before the content follows.
        var offset = ToViewLocal(eventData.Position) - pointerStart;
        var target = contentStart + offset;
        var before = Content.AnchoredPosition;
        SetContentPosition(target);
        float dt = Time.UnscaledDeltaTime;
        // Uses the movement left after clamping, so pushing against an edge lowers the speed.
        // Averaging smooths jitter: from rest, 10 units in 0.02 s is 500 per second, stored as
        // 250.
        if (dt > 0f) velocity = Vector2.Lerp(velocity, (Content.AnchoredPosition - before) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        if (!Inertia) velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        var delta = eventData.ScrollDelta;
        // A view that scrolls on one axis accepts the other wheel axis when that is stronger: (3,
        // 1) scrolls a vertical view by 3.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        // Wheel up shows what is above: the content moves down.
        SetContentPosition(Content.AnchoredPosition + new Vector2(delta.X, -delta.Y) * ScrollSensitivity);
    }

    protected override void LateUpdate()
    {
        if (Content is null || dragging || velocity == Vector2.Zero) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        // The power makes the decay independent of frame rate: at 0.135, a speed of 1000 falls to
        // 135 after one second, however many frames that took.
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        var before = Content.AnchoredPosition;
        SetContentPosition(before + velocity * dt);
        // Hitting an edge stops the glide on that axis.
        var moved = Content.AnchoredPosition - before;
        // An axis with scrolling switched off stops here too, as its position is held.
        if (MathF.Abs(moved.X) < 1e-4f) velocity.X = 0f;
        if (MathF.Abs(moved.Y) < 1e-4f) velocity.Y = 0f;
    }

    private RectTransform View => Viewport ?? RectTransform;

    private Vector2 ToViewLocal(Vector2 screen)
    {
        var p = View.InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Content must not be null; callers check. Offsets measured in viewport units are added to the
    /// anchored position unconverted, so both must have the same scale.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        content.AnchoredPosition = position;
        // Clamp: the content may not leave a gap inside the viewport (or, when smaller, sits at the top-left).
        GetContentBounds(out var cMin, out var cMax);
        GetViewBounds(out var vMin, out var vMax);
        var fix = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float cmin = axis == 0 ? cMin.X : cMin.Y, cmax = axis == 0 ? cMax.X : cMax.Y;
            float vmin = axis == 0 ? vMin.X : vMin.Y, vmax = axis == 0 ? vMax.X : vMax.Y;
            float d = 0f;
            // Worked on a view from 0 to 100: content at 20..220 leaves a gap at the low side and
            // moves by -20; content at -150..50 moves by +50. Both axes are corrected, even one
            // that does not scroll.
            if (cmax - cmin <= vmax - vmin) d = axis == 0 ? vmin - cmin : vmax - cmax;
            else if (cmin > vmin) d = vmin - cmin;
            else if (cmax < vmax) d = vmax - cmax;
            if (axis == 0) fix.X = d; else fix.Y = d;
        }
        if (fix != Vector2.Zero) content.AnchoredPosition += fix;
        // Compared with the position before the call, so a move the clamp undid entirely raises
        // nothing.
        if (content.AnchoredPosition != current) OnValueChanged.Invoke(NormalizedPosition);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        GetContentBounds(out var cMin, out var cMax);
        GetViewBounds(out var vMin, out var vMax);
        float cmin = axis == 0 ? cMin.X : cMin.Y, csize = axis == 0 ? cMax.X - cMin.X : cMax.Y - cMin.Y;
        float vmin = axis == 0 ? vMin.X : vMin.Y, vsize = axis == 0 ? vMax.X - vMin.X : vMax.Y - vMin.Y;
        float range = csize - vsize;
        // Content that fits has no range to divide by; the answer matches where the clamp puts it,
        // left and top.
        if (range <= 0f) return axis == 0 ? 0f : 1f;
        // With content 300 tall in a view of 100 the range is 200; content starting 50 below the
        // view's bottom gives 0.25.
        return Math.Clamp((vmin - cmin) / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        value = Math.Clamp(value, 0f, 1f);
        GetContentBounds(out var cMin, out var cMax);
        GetViewBounds(out var vMin, out var vMax);
        float cmin = axis == 0 ? cMin.X : cMin.Y, csize = axis == 0 ? cMax.X - cMin.X : cMax.Y - cMin.Y;
        float vmin = axis == 0 ? vMin.X : vMin.Y, vsize = axis == 0 ? vMax.X - vMin.X : vMax.Y - vMin.Y;
        float range = csize - vsize;
        if (range <= 0f) return;
        // Inverse of GetNormalized: 0.25 of a range of 200 puts the content's low edge 50 before
        // the view's.
        float targetMin = vmin - value * range;
        float d = targetMin - cmin;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + d } : p with { Y = p.Y + d };
    }

    // Content corners in the viewport's local space.
    private void GetContentBounds(out Vector2 min, out Vector2 max)
    {
        Content!.GetWorldCorners(corners);
        var view = View;
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        // Every corner is tested because a rotated or flipped content can have its extremes at any
        // of them.
        for (int i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
    }

    private void GetViewBounds(out Vector2 min, out Vector2 max)
    {
        var view = View;
        min = view.RectMin;
        max = min + view.Size;
    }
}
