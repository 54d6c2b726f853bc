/*
 * Measures and arranges a row of child rectangles. CollectChildren refills a per-thread scratch
 * list, which the preferred sizes then sum or take the maximum of, and which SetLayout walks
 * twice: once to total the widths, once to size and place each child. ChildWidth and ChildHeight
 * decide whether a child's own size or its preferred size counts, so measuring and placing follow
 * the same rule. Groups join a shared list while enabled, and LayoutAll runs SetLayout over that
 * list.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lays its active children out in a row, left to right, with <see cref="Spacing"/> between them
/// and <see cref="Padding"/> around, the row placed in the rectangle by <see cref="ChildAlignment"/>.
/// Children keep their own size unless the group controls it (their preferred size: a label's
/// text width, an image's sprite size). It lays out before every frame is drawn and at once by
/// <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>; <see cref="PreferredWidth"/> is the
/// row's width with padding.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class HorizontalLayoutGroup : Behaviour, ILayoutElement
{
    private static readonly RuntimeStatic<List<HorizontalLayoutGroup>> enabled = new(() => new());
    [ThreadStatic] private static List<RectTransform>? childrenOfThread;

    private static List<HorizontalLayoutGroup> enabledGroups => enabled.Value;

    private static List<RectTransform> children => childrenOfThread ??= new();

    [field: SerializeField] public RectOffset Padding { get; set; }
    [field: SerializeField] public float Spacing { get; set; }
    [field: SerializeField] public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;
    [field: SerializeField] public bool ChildControlWidth { get; set; }
    [field: SerializeField] public bool ChildControlHeight { get; set; }
    [field: SerializeField] public bool ChildForceExpandWidth { get; set; }
    [field: SerializeField] public bool ChildForceExpandHeight { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    public float PreferredWidth
    {
        get
        {
            // Spacing is added before each child but the first, so n children have n - 1 gaps;
            // with no children the result is the horizontal padding alone.
            CollectChildren();
            float width = Padding.Horizontal;
            for (int i = 0; i < children.Count; i++) width += ChildWidth(children[i]) + (i > 0 ? Spacing : 0f);
            return width;
        }
    }

    public float PreferredHeight
    {
        get
        {
            CollectChildren();
            float height = 0f;
            for (int i = 0; i < children.Count; i++) height = MathF.Max(height, ChildHeight(children[i]));
            return height + Padding.Vertical;
        }
    }

    /// <summary>Places the children now.</summary>
    public void SetLayout()
    {
        CollectChildren();
        var rt = RectTransform;
        var size = rt.Size;
        float inner = size.X - Padding.Horizontal;
        float innerHeight = size.Y - Padding.Vertical;
        float content = 0f;
        for (int i = 0; i < children.Count; i++) content += ChildWidth(children[i]) + (i > 0 ? Spacing : 0f);
        // Spare width is shared equally and never negative. With inner 320 and three children of
        // 60 spaced by 10, content is 200, so each gets 40 more and the row fills 320 exactly.
        float extra = ChildForceExpandWidth && children.Count > 0 ? MathF.Max(0f, inner - content) / children.Count : 0f;
        if (extra > 0f) content = inner;

        // Relies on the enum running row by row, three columns to a row: value 5 gives column 2
        // and row 1, right and middle.
        int column = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        // A row wider than the inner width makes the difference negative: centred it overhangs
        // both sides, right-aligned it overhangs the left.
        float x = Padding.Left + (column == 0 ? 0f : column == 1 ? (inner - content) * 0.5f : inner - content);
        var rectMin = rt.RectMin;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            float w = ChildWidth(child) + extra;
            float h = ChildForceExpandHeight ? innerHeight : ChildHeight(child);
            if (ChildControlWidth || extra > 0f) child.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, w);
            if (ChildControlHeight || ChildForceExpandHeight) child.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, h);
            // Read back after the resizing above, so position and advance use the size the child
            // really has.
            var childSize = child.Size;
            float top = size.Y - Padding.Top; // measured from the rectangle's bottom
            // Y grows upwards. With height 100, top padding 10, bottom padding 20 and a child 30
            // high, y is 60, 40 or 20 for rows 0, 1 and 2.
            float y = row == 0 ? top - childSize.Y : row == 1 ? Padding.Bottom + (innerHeight - childSize.Y) * 0.5f : Padding.Bottom;
            // Position the child's pivot inside the parent's local space.
            var pivot = child.Pivot;
            var local = new Vector2(rectMin.X + x + childSize.X * pivot.X, rectMin.Y + y + childSize.Y * pivot.Y);
            var p = child.LocalPosition;
            // Written only when x or y differs; the child's z is kept.
            if (p.X != local.X || p.Y != local.Y) child.LocalPosition = new Vector3(local, p.Z);
            x += childSize.X + Spacing;
        }
    }

    protected override void OnEnable()
    {
        enabledGroups.Add(this);
    }

    protected override void OnDisable() => enabledGroups.Remove(this);


    internal static void LayoutAll()
    {
        for (int i = 0; i < enabledGroups.Count; i++)
            if (enabledGroups[i].IsActiveAndEnabled) enabledGroups[i].SetLayout();
    }

    private void CollectChildren()
    {
        children.Clear();
        var t = Transform;
        // Sibling order becomes left-to-right order. ActiveSelf ignores inactive ancestors, so a
        // group in a hidden hierarchy can still be measured.
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf) children.Add(child);
    }

    /// <summary>
    /// A child without a layout element keeps its current width even when the group controls
    /// widths.
    /// </summary>
    private float ChildWidth(RectTransform child) => ChildControlWidth && child.GameObject.GetComponent<ILayoutElement>() is { } e ? e.PreferredWidth : child.Size.X;

    private float ChildHeight(RectTransform child) => ChildControlHeight && child.GameObject.GetComponent<ILayoutElement>() is { } e ? e.PreferredHeight : child.Size.Y;
}
