using System.Numerics;

namespace Engine;

/// <summary>
/// A transform laid out in its parent's rectangle: anchors (normalised points of the parent rectangle), a pivot
/// (normalised point of its own rectangle), the pivot's offset from the anchors and the size beyond the anchors.
/// The local x and y follow from these; only z is stored as is.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    internal RectTransform() { }

    /// <summary>
    /// A new object in the active scene whose rectangle sits under <paramref name="parent"/>, centred on its
    /// parent's centre (the default anchors and pivot), offset by <paramref name="anchoredPosition"/>.
    /// </summary>
    public static RectTransform CreateChild(Transform parent, string name, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; MarkDirty(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; MarkDirty(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; MarkDirty(); }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { anchoredPosition = value; MarkDirty(); }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; MarkDirty(); }
    }

    /// <summary>Size of this rectangle: the parent's size between the anchors plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size => ParentSize() * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The rectangle in local space: the pivot is the origin, so its position is -pivot * size.</summary>
    public Rect Rect => new(RectMin, Size);

    /// <summary>Lower-left corner of the rectangle in local space (the pivot is the origin).</summary>
    public Vector2 RectMin => -pivot * Size;

    public override Vector3 LocalPosition
    {
        get => EffectiveLocalPosition();
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            localPosition = new Vector3(0f, 0f, value.Z);
            MarkDirty();
        }
    }

    /// <summary>Lower-left corner relative to the anchors' lower-left point.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            MarkDirty();
        }
    }

    /// <summary>Upper-right corner relative to the anchors' upper-right point.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            MarkDirty();
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        var parentSize = ParentSize();
        if (axis == RectTransformAxis.Horizontal)
            sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else
            sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        MarkDirty();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("GetWorldCorners needs an array of four.", nameof(corners));
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>The four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("GetLocalCorners needs an array of four.", nameof(corners));
        var min = RectMin;
        var max = min + Size;
        corners[0] = new Vector3(min.X, min.Y, 0f);
        corners[1] = new Vector3(min.X, max.Y, 0f);
        corners[2] = new Vector3(max.X, max.Y, 0f);
        corners[3] = new Vector3(max.X, min.Y, 0f);
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.Size : Vector2.Zero;

    // The point of the parent rectangle (in the parent's local space) that the anchored position is measured from.
    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pSize = p.Size;
        var pMin = p.RectMin;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return pMin + anchor * pSize;
    }

    private protected override Vector3 EffectiveLocalPosition()
    {
        var xy = AnchorReference() + anchoredPosition;
        return new Vector3(xy.X, xy.Y, localPosition.Z);
    }

    internal override void TakeOverFrom(Transform old)
    {
        base.TakeOverFrom(old);
        var p = localPosition;
        localPosition = new Vector3(0f, 0f, p.Z);
        anchoredPosition = new Vector2(p.X, p.Y) - AnchorReference();
        MarkDirty();
    }

    // Copies the layout values of another rectangle (instantiation).
    internal void CopyLayoutFrom(RectTransform other)
    {
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        anchoredPosition = other.anchoredPosition;
        sizeDelta = other.sizeDelta;
        MarkDirty();
    }
}
