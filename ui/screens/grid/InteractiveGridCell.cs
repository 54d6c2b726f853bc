using System.Numerics;
using DovraCommon.UI.Animations;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Pelvo.Pool;

namespace View.UI.Grid;

/// <summary>
/// The board's interactive interface cell: a number cell that reports drags, shows a selection look,
/// carries a reward badge from the pool and is highlighted through its image's material.
/// </summary>
public class InteractiveGridCell : GridNumberCell, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const string CELL_INDEX_PROPERTY = "_CellIndex";
    public const string CELL_COUNT_X_PROPERTY = "_CellCountX";
    public const string CELL_COUNT_Y_PROPERTY = "_CellCountY";
    public const string LERP_COLOR_PROPERTY = Graphic.LerpColorProperty;
    public const string LERP_FACTOR_PROPERTY = Graphic.LerpFactorProperty;
    public const string CELL_SHADER = "UI/GridCell";

    // Resolved once; the cell shader may read the index and counts, code only writes the lerp pair.
    public static readonly int CellIndexId = Material.PropertyToId(CELL_INDEX_PROPERTY);
    public static readonly int CellCountXId = Material.PropertyToId(CELL_COUNT_X_PROPERTY);
    public static readonly int CellCountYId = Material.PropertyToId(CELL_COUNT_Y_PROPERTY);
    public static readonly int LerpColorId = Material.PropertyToId(LERP_COLOR_PROPERTY);
    public static readonly int LerpFactorId = Material.PropertyToId(LERP_FACTOR_PROPERTY);

    public BaseAnimation? selectedAnimation;
    public CellReward? cellRewardPrefab;

    private CellReward? spawnedCellReward;
    private Material? ownMaterial;
    private Vector2Int coordinates;

    public event Action<InteractiveGridCell>? OnStartDrag;
    public event Action<Vector2>? OnProcessDrag;
    public event Action? OnEndDragEvent;

    public CellReward? SpawnedCellReward => spawnedCellReward;

    public Vector2Int Coordinates => coordinates;

    protected override void Awake() => rectTransform ??= Transform as RectTransform;

    public void ChangeNumber(int number, GridCellBackgroundConfig config) => SetupNumber(number, config);

    public void SetCoordinates(Vector2Int value) => coordinates = value;

    public void SetLerpColor(Color color) => CellMaterial()?.SetColor(LerpColorId, color);

    public void SetLerpFactor(float factor) => CellMaterial()?.SetFloat(LerpFactorId, factor);

    /// <summary>Scales the touch area around the centre: 1.2 reaches 20 % further on every side, 1 restores it.</summary>
    public void SetRaycastPaddingScale(float coefficient)
    {
        if (!image.IsAlive()) return;
        var size = DesignedSize();
        float p = -(coefficient - 1f) * size.X / 2f;
        float q = -(coefficient - 1f) * size.Y / 2f;
        image.RaycastPadding = new Vector4(p, q, p, q);
    }

    public void PlaySelectAnimation()
    {
        if (selectedAnimation.IsAlive()) selectedAnimation.Show(false, null, 0f, true);
    }

    public override void HideSelectedAnimation(bool isImmediate)
    {
        if (selectedAnimation.IsAlive()) selectedAnimation.Hide(isImmediate, null, 0f, true);
    }

    /// <summary>Shows <paramref name="sprite"/> on the cell's badge, spawning the badge when it has none.</summary>
    public void TrySpawnReward(Sprite? sprite)
    {
        if (!spawnedCellReward.IsAlive())
        {
            spawnedCellReward = PelvoPool.Spawn(cellRewardPrefab, rectTransform ?? Transform);
            // The pool places copies by local position, which ignores anchors: keep the badge where the
            // template anchors it (a corner of the cell) whatever the cell's size.
            if (spawnedCellReward is not null && cellRewardPrefab!.Transform is RectTransform designed
                && spawnedCellReward.Transform is RectTransform placed)
            {
                placed.AnchoredPosition = designed.AnchoredPosition;
            }
        }

        spawnedCellReward?.SetReward(sprite);
    }

    public void DespawnReward()
    {
        if (spawnedCellReward.IsAlive()) PelvoPool.Despawn(spawnedCellReward.GameObject);
        spawnedCellReward = null;
    }

    public override void Despawn() => DespawnReward();

    public void OnPointerDown(PointerEventData eventData) => OnStartDrag?.Invoke(this);

    public void OnDrag(PointerEventData eventData) => OnProcessDrag?.Invoke(eventData.Delta);

    public void OnPointerUp(PointerEventData eventData) => OnEndDragEvent?.Invoke();

    /// <summary>
    /// The image's own material, copied from the shared one on first use: copies of a template share their
    /// material, and a shared one would light the whole grid at once instead of ring by ring.
    /// </summary>
    private Material? CellMaterial()
    {
        if (!image.IsAlive()) return null;
        if (ownMaterial is null || !ReferenceEquals(image.Material, ownMaterial))
        {
            ownMaterial = image.Material is { } shared ? new Material(shared) : new Material(CELL_SHADER);
            image.Material = ownMaterial;
        }

        return ownMaterial;
    }

    private Vector2 DesignedSize()
    {
        if (rectTransform.IsAlive()) return rectTransform.Size;
        return image!.RectTransform.Size;
    }
}
