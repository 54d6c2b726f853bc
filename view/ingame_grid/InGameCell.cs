using System.Numerics;
using Engine;
using Engine.Rendering;

namespace View.InGameGrid;

/// <summary>
/// A board piece drawn by one sprite: floor cells, special cell views, wall pieces and template
/// cells all share it. Every operation tolerates a missing sprite renderer so that purely logical
/// cells (template cells without art) can use the same type.
/// </summary>
public class InGameCell : Behaviour
{
    [SerializeField] protected SpriteRenderer? cellSpriteRenderer;

    public SpriteRenderer? CellSpriteRenderer
    {
        get => cellSpriteRenderer;
        set => cellSpriteRenderer = value;
    }

    /// <summary>Min corner of the sprite's world bounds (the cell's position without a sprite).</summary>
    public Vector3 MinBounds => cellSpriteRenderer is null ? Transform.Position : cellSpriteRenderer.Bounds.Min;

    /// <summary>Max corner of the sprite's world bounds (the cell's position without a sprite).</summary>
    public Vector3 MaxBounds => cellSpriteRenderer is null ? Transform.Position : cellSpriteRenderer.Bounds.Max;

    public virtual void Initialize()
    {
    }

    public Vector2 GetSize() => cellSpriteRenderer is null ? Vector2.Zero : cellSpriteRenderer.Size;

    public virtual void SetSize(Vector2 size)
    {
        if (cellSpriteRenderer is null) return;
        cellSpriteRenderer.Size = size;
    }

    public virtual void SetSprite(Sprite? sprite)
    {
        if (cellSpriteRenderer is null) return;
        cellSpriteRenderer.Sprite = sprite;
    }

    public virtual void SetSortingOrder(int sortingOrder)
    {
        if (cellSpriteRenderer is null) return;
        cellSpriteRenderer.SortingOrder = sortingOrder;
    }

    public int GetSortingOrder() => cellSpriteRenderer?.SortingOrder ?? 0;

    /// <summary>The highest order this view draws at; views made of several sprites override it.</summary>
    public virtual int GetMaxSortingOrder() => GetSortingOrder();
}
