using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;

namespace View.UI.Grid;

/// <summary>
/// A ripple of colour over a grid of cells: it starts on the cell nearest the grid's centre and spreads ring
/// by ring (Manhattan distance), each ring a fixed step later than the previous one present. A grid
/// without cells has no centre and never ripples.
/// </summary>
public sealed class GridItemLerpColorAnimation
{
    private readonly Config config;
    private readonly List<InteractiveGridCell> gridCells;
    private readonly InteractiveGridCell? centerCell;
    private readonly int centerCellIndex;
    private Sequence? animationSequence;

    public GridItemLerpColorAnimation(Config config, IEnumerable<InteractiveGridCell> gridCells)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(gridCells);
        this.config = config;
        this.gridCells = new List<InteractiveGridCell>(gridCells);
        centerCellIndex = FindCenterCellIndex(this.gridCells);
        centerCell = centerCellIndex >= 0 ? this.gridCells[centerCellIndex] : null;
    }

    public InteractiveGridCell? CenterCell => centerCell;

    public int CenterCellIndex => centerCellIndex;

    public bool IsPlaying => animationSequence is { IsActive: true };

    /// <summary>Plays the ripple from the start; <paramref name="callback"/> runs when the last ring is done.</summary>
    public void PlayAnimation(Action? callback = null)
    {
        StopSequence();
        if (centerCell is null) return;

        var center = centerCell.Coordinates;
        var rings = new SortedDictionary<int, List<InteractiveGridCell>>();
        foreach (var cell in gridCells)
        {
            var c = cell.Coordinates;
            int ring = Math.Abs(c.X - center.X) + Math.Abs(c.Y - center.Y) + 1;
            if (!rings.TryGetValue(ring, out var members))
            {
                members = new List<InteractiveGridCell>();
                rings.Add(ring, members);
            }

            members.Add(cell);
            if (cell.IsAlive()) cell.SetLerpColor(config.color);
        }

        var info = config.lerpColorAnimationInfo;
        var sequence = Tweens.Sequence();
        int order = 0;
        foreach (var members in rings.Values)
        {
            // Rings are staggered by their order, not by their distance: a gap in distances is no gap in time.
            var ringCells = members;
            var tween = Tweens.Float(0f, 1f, info.Duration, value => SetRingFactor(ringCells, info.Curve.Evaluate(value)))
                .SetEase(Ease.Linear)
                .SetDelay(info.Delay + config.delayToNextCells * order);
            sequence.Join(tween);
            order++;
        }

        sequence.SetUpdate(info.IsNeedIgnoreTimeScale);
        if (callback is not null) sequence.OnComplete(callback);
        animationSequence = sequence;
    }

    /// <summary>Stops the ripple and clears every cell's highlight.</summary>
    public void ForceStop()
    {
        StopSequence();
        foreach (var cell in gridCells)
        {
            if (cell.IsAlive()) cell.SetLerpFactor(0f);
        }
    }

    private void StopSequence()
    {
        if (animationSequence is { IsActive: true } running) running.Kill();
        animationSequence = null;
    }

    private static void SetRingFactor(List<InteractiveGridCell> cells, float factor)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].IsAlive()) cells[i].SetLerpFactor(factor);
        }
    }

    /// <summary>The cell nearest the mean of all coordinates, the first in list order on a tie; -1 for none.</summary>
    private static int FindCenterCellIndex(List<InteractiveGridCell> cells)
    {
        if (cells.Count == 0) return -1;
        float meanX = 0f;
        float meanY = 0f;
        foreach (var cell in cells)
        {
            meanX += cell.Coordinates.X;
            meanY += cell.Coordinates.Y;
        }

        meanX /= cells.Count;
        meanY /= cells.Count;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < cells.Count; i++)
        {
            float dx = cells[i].Coordinates.X - meanX;
            float dy = cells[i].Coordinates.Y - meanY;
            float distance = dx * dx + dy * dy;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }

        return best;
    }

    /// <summary>The ripple's colour and timing.</summary>
    [Serializable]
    public sealed class Config
    {
        public Color color = Color.White;
        public TweenAnimationInfo lerpColorAnimationInfo = new();
        public float delayToNextCells = 0.1f;
    }
}
