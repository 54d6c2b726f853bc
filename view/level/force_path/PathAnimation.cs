/*
 * Lays one pooled cell view over each board cell from the first to the last of a straight path and
 * starts a looping fade on each, delayed by its index. The constructor does all the setup; views
 * and tweens share the same indexes. Teardown has two halves: Despawn gives the views back to the
 * pool and Dispose kills the tweens. Both are needed when a path is replaced, or a running blink
 * would keep recolouring a pooled view.
 */
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;
using Pelvo.Pool;
using View.InGameGrid;

namespace View.Level;

/// <summary>The cells the next forced move will cross, blinking in a wave from the unit outwards.</summary>
public class PathAnimation : IBoardAnimation, IDisposable
{
    private readonly BoardGridWithItemsInGameView board;
    private readonly Config config;
    /// <summary>
    /// An entry stays null where the pool gave no view; its tween is then null as well.
    /// </summary>
    private readonly SelectedPathCellView?[] views;
    private readonly Tween?[] blinkTweens;

    public PathAnimation(BoardGridWithItemsInGameView board, Config config, IInGameBoardViewConfig boardViewConfig, Vector2Int from, Vector2Int to, Vector2Int direction)
    {
        this.board = board;
        this.config = config;
        // Both ends count: from (2, 1) to (2, 4) gives 0 + 3 + 1 = 4 cells, and equal ends give 1.
        // The loop reaches the end only if direction is a single step along the line towards it.
        var count = Math.Abs(to.X - from.X) + Math.Abs(to.Y - from.Y) + 1;
        views = new SelectedPathCellView?[count];
        blinkTweens = new Tween?[count];
        var index = from;
        for (var i = 0; i < count; i++)
        {
            var view = PelvoPool.Spawn(config.pathCell, board.Transform);
            if (view is not null)
            {
                view.Initialize();
                var floor = board.GetBoardCell(index);
                view.Transform.Position = floor.Transform.Position;
                view.SetSize(floor.GetSize() + boardViewConfig.GetScaledValue(config.additionalSize));
                var order = floor.GetMaxSortingOrder();
                // The cell itself keeps the floor's order; only the arrow's order and the depth
                // follow a special cell view below.
                view.SetSortingOrder(order);
                var z = floor.Transform.Position.Z;
                var special = board.GetSpecialCellView(index);
                if (special is not null)
                {
                    order = special.GetMaxSortingOrder();
                    z = special.Transform.Position.Z;
                }

                var p = view.Transform.Position;
                view.Transform.Position = new Vector3(p.X, p.Y, z - 0.01f);
                // Must come before UpdateArrowSortingOrder, which does nothing on a view without
                // an arrow, as on the later cells.
                if (i == 0) view.CreateArrow(direction);
                // Over a plain cell the arrow tops it; over a booster or an enemy it slips just under the
                // cell's label (it is nearer the camera, so it still covers the art), which stays readable.
                view.UpdateArrowSortingOrder(special is not null ? order - 1 : order + 1);
                blinkTweens[i] = StartBlink(view, i);
            }

            views[i] = view;
            index = new Vector2Int(index.X + direction.X, index.Y + direction.Y);
        }
    }

    public IReadOnlyList<SelectedPathCellView?> Views => views;

    public void Despawn()
    {
        for (var i = 0; i < views.Length; i++)
        {
            var view = views[i];
            if (!view.IsAlive()) continue;
            // The arrow is a pooled object of its own under the cell, so it goes back first
            // instead of travelling with the cell.
            view!.DespawnArrow();
            PelvoPool.Despawn(view.GameObject);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < blinkTweens.Length; i++) blinkTweens[i]?.Kill();
    }

    private Tween StartBlink(SelectedPathCellView view, int i)
    {
        var info = config.blinkTweenAnimationInfo;
        // Hides the cell while its start delay runs; with the default 0.1 the third cell waits
        // 0.2.
        view.SetBlinkFade(0f);
        var tween = Tweens.Float(0f, 1f, info.Duration, v => view.SetBlinkFade(Math.Clamp(info.Curve.Evaluate(v), 0f, 1f)))
            .SetAutoKill(false)
            .SetDelay(config.delayBetweenCells * i);
        tween.OnComplete(() =>
        {
            // Every later cycle waits the record's own delay, so the wave keeps its stagger.
            tween.SetDelay(info.Delay);
            tween.Restart();
        });
        return tween;
    }

    /// <summary>The forced path's look.</summary>
    [Serializable]
    public class Config
    {
        public SelectedPathCellView? pathCell;
        public TweenAnimationInfo blinkTweenAnimationInfo = new(0.8f, 0.3f);
        public Vector2 additionalSize;
        public float delayBetweenCells = 0.1f;
    }
}
