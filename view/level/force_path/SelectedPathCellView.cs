/*
 * Shows a pooled path cell whose sprite alpha is driven from outside, with an optional arrow
 * spawned from its own template. A reused view must go through Initialize before it is shown and
 * DespawnArrow before it is returned, so that neither faded colour nor arrow carries over.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Pelvo.Pool;
using View.InGameGrid;

namespace View.Level;

/// <summary>One blinking cell of a forced path; the first one carries the arrow.</summary>
public class SelectedPathCellView : InGameCell
{
    public SpriteRenderer? arrowTemplate;
    public Transform? parent;

    private SpriteRenderer? arrowSpriteRenderer;
    private Color defaultColor = Color.White;

    public SpriteRenderer? Arrow => arrowSpriteRenderer;

    protected override void Awake()
    {
        // Taken once, before any blink changes the alpha, so Initialize can restore it.
        if (cellSpriteRenderer is not null) defaultColor = cellSpriteRenderer.Color;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (cellSpriteRenderer is not null) cellSpriteRenderer.Color = defaultColor;
    }

    public void CreateArrow(Vector2Int direction)
    {
        if (arrowTemplate is null) return;
        arrowSpriteRenderer = PelvoPool.Spawn(arrowTemplate, parent ?? Transform);
        if (arrowSpriteRenderer is null) return;
        arrowSpriteRenderer.Transform.LocalPosition = Vector3.Zero;
        // Zero means up, so the template has to point up: (1, 0) turns it -90 to the right, (0,
        // -1) turns it 180. Y below zero is tested first and wins over X.
        float angle = direction.Y < 0 ? 180f : direction.X < 0 ? 90f : direction.X > 0 ? -90f : 0f;
        arrowSpriteRenderer.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    public void UpdateArrowSortingOrder(int order)
    {
        if (arrowSpriteRenderer is not null) arrowSpriteRenderer.SortingOrder = order;
    }

    public void SetBlinkFade(float alpha)
    {
        if (cellSpriteRenderer is null) return;
        var c = cellSpriteRenderer.Color;
        cellSpriteRenderer.Color = new Color(c.R, c.G, c.B, alpha);
    }

    public void DespawnArrow()
    {
        if (arrowSpriteRenderer.IsAlive()) PelvoPool.Despawn(arrowSpriteRenderer!.GameObject);
        // Cleared so that a reused view without an arrow ignores UpdateArrowSortingOrder.
        arrowSpriteRenderer = null;
    }
}
