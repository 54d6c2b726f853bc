/*
 * Represents one floor tile that can be recoloured, resized and flashed. Awake takes the starting
 * colour and box size from the template, SetDefaultColor replaces the resting colour, and
 * PlaySelectedAnimation blends from it towards selectedColor.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using View.InGameGrid;

namespace View.BoardView;

/// <summary>One floor cell of the board, tinted with the setting's floor colour.</summary>
public class BoardCell : InGameCell
{
    public Color selectedColor = Color.White;
    /// <summary>
    /// This default curve is 0 at both ends and flat between, so the flash is invisible until
    /// another curve is assigned.
    /// </summary>
    public AnimationCurve changeColorAnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);
    public float changeColorAnimationDuration = 0.2f;

    /// <summary>The interaction box; the engine has no 2D physics here, so it is kept as a size record.</summary>
    public Vector2? interactCollider;

    private Color defaultColor = Color.White;
    private Vector2 interactColliderStartSize;
    private Tween? selectedAnimationTween;

    public Vector2Int Coordinates { get; set; }

    public Vector2 Size => GetSize();

    public Color DefaultColor => defaultColor;

    protected override void Awake()
    {
        if (interactCollider.HasValue) interactColliderStartSize = interactCollider.Value;
        if (cellSpriteRenderer is not null) defaultColor = cellSpriteRenderer.Color;
    }

    protected override void OnDisable()
    {
        // Ends a flash cut short by disabling; the renderer keeps its blended colour until
        // Initialize restores defaultColor.
        selectedAnimationTween?.Kill();
        selectedAnimationTween = null;
    }

    public void SetCoordinates(Vector2Int coordinates) => Coordinates = coordinates;

    public override void Initialize()
    {
        if (cellSpriteRenderer is not null) cellSpriteRenderer.Color = defaultColor;
        EnableView();
    }

    public void EnableView() => cellSpriteRenderer?.GameObject.SetActive(true);

    public void DisableView() => cellSpriteRenderer?.GameObject.SetActive(false);

    public override void SetSize(Vector2 size)
    {
        base.SetSize(size);
        // Scales the size recorded in Awake, not the current one, so repeated calls do not
        // compound. A start of (0.5, 0.5) with size (2, 2) gives (1, 1).
        if (interactCollider.HasValue) interactCollider = new Vector2(size.X * interactColliderStartSize.X, size.Y * interactColliderStartSize.Y);
    }

    public void SetDefaultColor(Color color)
    {
        if (cellSpriteRenderer is not null) cellSpriteRenderer.Color = color;
        defaultColor = color;
    }

    public void PlaySelectedAnimation()
    {
        selectedAnimationTween?.Kill();
        // Captured once, so a default colour set during the flash does not alter the running
        // blend.
        var from = defaultColor;
        selectedAnimationTween = Tweens.Float(0f, 1f, changeColorAnimationDuration, v =>
        {
            if (cellSpriteRenderer is null) return;
            // The curve is clamped to keep the blend between the two colours: a channel going from
            // 0.2 to 1 stands at 0.6 when k is 0.5.
            var k = Math.Clamp(changeColorAnimationCurve.Evaluate(v), 0f, 1f);
            cellSpriteRenderer.Color = from + (selectedColor - from) * k;
        }).SetLink(GameObject);
    }
}
