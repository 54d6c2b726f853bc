/*
 * Tests the colour ripple that spreads over grid cells from the one nearest their mean position.
 * Cells and Grid create cells that differ only in their coordinates, Ripple supplies the timing,
 * and Factor reads each cell's progress from its material. RunTo advances the host in fixed steps
 * and keeps the elapsed time in a variable owned by the test, which must be reset whenever the
 * animation is played again. Most expected values follow from the three timing constants.
 */
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.UI;
using Ui.Tests.Toolkit;
using View.UI.Grid;

namespace Ui.Tests.Screens.Grid;

public sealed class GridRippleTests : IDisposable
{
    /// <summary>
    /// With these values the centre runs from 0.2 to 0.6 seconds, the second ring from 0.5 to 0.9
    /// and the third from 0.8 to 1.2, so neighbouring rings overlap by 0.1.
    /// </summary>
    private const float Delay = 0.2f;
    private const float Step = 0.3f;
    private const float Duration = 0.4f;

    private readonly ToolkitFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static GridItemLerpColorAnimation.Config Ripple(float delay = Delay) => new()
    {
        color = Color.Red,
        lerpColorAnimationInfo = new TweenAnimationInfo(Duration, delay) { ease = (int)Engine.Tweening.Ease.InQuad },
        delayToNextCells = Step,
    };

    private List<InteractiveGridCell> Cells(params (int X, int Y)[] coordinates)
    {
        var cells = new List<InteractiveGridCell>();
        foreach (var (x, y) in coordinates)
        {
            var go = new GameObject($"Cell {x},{y}", typeof(RectTransform), typeof(Image));
            go.Transform.SetParent(fixture.Canvas.Transform, false);
            var cell = go.AddComponent<InteractiveGridCell>();
            cell.image = go.GetComponent<Image>();
            // The objects all stay at the same place on the canvas; the ripple has only these
            // coordinates to work out its centre and rings from.
            cell.SetCoordinates(new Vector2Int(x, y));
            cells.Add(cell);
        }

        return cells;
    }

    private List<InteractiveGridCell> Grid(int width, int height)
    {
        var coordinates = new List<(int, int)>();
        // Cells are listed row by row, so the index is y * width + x. In a 3 by 3 grid the middle
        // cell (1, 1) is index 4.
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) coordinates.Add((x, y));
        }

        return Cells(coordinates.ToArray());
    }

    /// <summary>
    /// A cell without a material counts as 0, the same as one that is not highlighted.
    /// </summary>
    private static float Factor(InteractiveGridCell cell) => cell.image!.Material?.GetFloat(InteractiveGridCell.LERP_FACTOR_PROPERTY) ?? 0f;

    /// <summary>Advances to <paramref name="seconds"/> after the start in small, exact steps.</summary>
    private void RunTo(ref float now, float seconds)
    {
        // 1/64 is exact in binary, so adding it up brings no rounding drift. The small tolerance
        // admits a step that ends right on the target; otherwise time stops less than one step
        // short of it.
        const float dt = 1f / 64f;
        while (now + dt <= seconds + 1e-4f)
        {
            fixture.Host.Step(1, dt);
            now += dt;
        }
    }

    [Fact]
    public void Three_by_three_ripples_from_the_centre_in_rings_staggered_by_the_step()
    {
        var cells = Grid(3, 3);
        var ripple = new GridItemLerpColorAnimation(Ripple(), cells);
        var center = cells[4];
        // In this list order the odd indices are the direct neighbours of the centre and the
        // remaining even ones are the corners.
        var edges = new[] { cells[1], cells[3], cells[5], cells[7] };
        var corners = new[] { cells[0], cells[2], cells[6], cells[8] };
        Assert.Same(center, ripple.CenterCell);
        bool done = false;

        ripple.PlayAnimation(() => done = true);
        Assert.All(cells, c => Assert.Equal(Color.Red, c.image!.Material!.GetColor(InteractiveGridCell.LERP_COLOR_PROPERTY)));

        // Each ring runs the record's curve (linear; its in-quad ease is not used) over its own window:
        // ring k from d + k*s to d + k*s + duration.
        float now = 0f;
        // The target 0.4 is reached as 25 steps, or 0.390625, so the centre stands at 0.1906 / 0.4
        // = 0.48. That rounds to 0.5, whereas an in-quad curve would give about 0.23 and fail.
        RunTo(ref now, Delay + Duration / 2f);
        Assert.Equal(0.5f, Factor(center), 1);
        Assert.All(edges, c => Assert.Equal(0f, Factor(c)));

        RunTo(ref now, Delay + Step + Duration / 2f);
        Assert.Equal(1f, Factor(center), 3);
        Assert.All(edges, c => Assert.Equal(0.5f, Factor(c), 1));
        Assert.All(corners, c => Assert.Equal(0f, Factor(c)));

        RunTo(ref now, Delay + 2 * Step + Duration / 2f);
        Assert.All(corners, c => Assert.Equal(0.5f, Factor(c), 1));
        // The corners form the last ring and are only halfway, so the callback must still be
        // waiting although the other rings have finished.
        Assert.False(done);

        RunTo(ref now, Delay + 2 * Step + Duration + 0.05f);
        Assert.True(done);
        Assert.All(cells, c => Assert.Equal(1f, Factor(c), 3));
    }

    [Fact]
    public void Missing_distances_leave_no_gap_in_time()
    {
        // Distances 0 and 2 only: the far pair is the second ring present and starts one step after the centre.
        var cells = Cells((2, 0), (0, 0), (4, 0));
        // The mean of x = 2, 0 and 4 is 2, so the first listed cell is the centre and the other
        // two are equally far from it.
        var ripple = new GridItemLerpColorAnimation(Ripple(), cells);
        Assert.Same(cells[0], ripple.CenterCell);

        ripple.PlayAnimation();
        float now = 0f;
        // At 0.7 seconds the pair is halfway through a window that opened at 0.5. If the empty
        // distance 1 took up a step, the pair would start at 0.8 and still read 0.
        RunTo(ref now, Delay + Step + Duration / 2f);

        Assert.Equal(0.5f, Factor(cells[1]), 1);
        Assert.Equal(0.5f, Factor(cells[2]), 1);
    }

    [Theory]
    [InlineData(2, 2, 0)] // the mean sits between all four: the first in list order
    [InlineData(3, 1, 1)]
    [InlineData(4, 3, 5)] // mean (1.5, 1): (1,1) and (2,1) tie, the first wins
    public void Centre_is_the_cell_nearest_the_mean_first_on_a_tie(int width, int height, int expectedIndex)
    {
        var cells = Grid(width, height);

        var ripple = new GridItemLerpColorAnimation(Ripple(), cells);

        Assert.Equal(expectedIndex, ripple.CenterCellIndex);
        Assert.Same(cells[expectedIndex], ripple.CenterCell);
    }

    [Fact]
    public void Ripple_over_no_cells_has_no_centre_and_does_nothing()
    {
        var ripple = new GridItemLerpColorAnimation(Ripple(), new List<InteractiveGridCell>());
        bool called = false;

        // With no cells nothing starts, and the callback is not called either. A caller that waits
        // for it must handle an empty list itself.
        ripple.PlayAnimation(() => called = true);
        fixture.Host.StepSeconds(2f);
        ripple.ForceStop();

        Assert.Null(ripple.CenterCell);
        Assert.Equal(-1, ripple.CenterCellIndex);
        Assert.False(ripple.IsPlaying);
        Assert.False(called);
    }

    [Fact]
    public void Playing_again_restarts_and_force_stop_clears_every_cell()
    {
        var cells = Grid(2, 1);
        var ripple = new GridItemLerpColorAnimation(Ripple(0f), cells);
        int completions = 0;

        ripple.PlayAnimation(() => completions++);
        float now = 0f;
        RunTo(ref now, Duration / 2f);
        // The differing amounts tell the runs apart: 10 means only the second callback ran, while
        // 1 or 11 would mean that the first one did.
        ripple.PlayAnimation(() => completions += 10); // the first run is dropped with its callback
        fixture.Host.StepSeconds(2f);
        Assert.Equal(10, completions);

        ripple.PlayAnimation();
        // RunTo measures from the start of the current play, so the clock goes back to zero here.
        now = 0f;
        RunTo(ref now, Duration / 2f);
        Assert.True(Factor(cells[0]) > 0f);

        ripple.ForceStop();
        // The extra second would expose a tween that survived the stop and went on writing factors
        // to the cells.
        fixture.Host.StepSeconds(1f);

        Assert.False(ripple.IsPlaying);
        Assert.All(cells, c => Assert.Equal(0f, Factor(c)));
    }
}
