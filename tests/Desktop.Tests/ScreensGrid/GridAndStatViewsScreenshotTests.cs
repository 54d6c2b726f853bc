/*
 * Renders one busy screen of grid and stat views and compares a frame of it with a stored golden
 * image. The test swaps a small container holding the grid config into the global game container,
 * then builds a canvas, a 3 by 3 board, goal views and two stat rows on it. It steps the host
 * until the outline and a colour ripple are part-way through, captures the next frame and asserts
 * on it. The container must be in place before the views are spawned, and the former one is put
 * back however the test ends.
 */
using System.Numerics;
using Core.Stats;
using Core.Upgrades;
using Desktop.Tests.Window;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.DI;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game.Extensions;
using QuarnConfigs.Stats.Level;
using View.UI.Grid;
using View.UpgradedStats;
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests.ScreensGrid;

[Collection("Window")]
public sealed class GridAndStatViewsScreenshotTests
{
    private readonly WindowFixture window;

    public GridAndStatViewsScreenshotTests(WindowFixture window) => this.window = window;

    /// <summary>
    /// A fixed upgrade track from level 1 of 2, so a stat row has a current and a next value to
    /// show without any saved progress. The values come straight from the constructor and do not
    /// change.
    /// </summary>
    private sealed class Track(string key, int current, int next) : IReadOnlyUpgradesManger<int>
    {
        /// <summary>
        /// The accessors are empty: the track's values do not change, so a subscriber is accepted
        /// and not kept.
        /// </summary>
        public event Action? OnUpgrade
        {
            add { }
            remove { }
        }

        public IStat Stat { get; } = new KeyOnly(key);

        public int CurrentLevel => 1;

        public int MaxLevel => 2;

        public object? CurrentObjectValue => current;

        public object? NextObjectValue => next;

        public bool CanUpgrade() => true;

        public int GetNextUpgradeResultValue() => next;

        public int GetCurrentUpgradeResultValue() => current;
    }

    /// <summary>
    /// Carries just the key, which is built from the same string that the test uses to look up the
    /// row's view.
    /// </summary>
    private sealed class KeyOnly(string key) : IStat
    {
        public StatKey Key { get; } = new(key);
    }

    private sealed class CellLooks(GridCellBackgroundConfig config) : Installer
    {
        public override void InstallBindings(DiBinder binder) => binder.BindInstance(config);
    }

    [DisplayFact]
    public void Grid_cells_mid_ripple_with_goal_views_and_stat_rows_match_the_golden_image()
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            // The container is global state, so the former one is kept here and restored in the
            // finally block. Without that, later tests would resolve from this test's disposed
            // container.
            var previous = GameExtensions.Container;
            var config = GridViewAssets.Build();
            var stats = UpgradedStatsViewAssets.Build();
            // Declared outside the try block, so it is disposed after the finally block has
            // already pointed the global container elsewhere.
            using var container = DiContainer.Create("screenshot", new CellLooks(config));
            GameExtensions.Container = container;
            try
            {
                var canvas = BuildCanvas();
                var ripple = BuildGrid(canvas, config, out var outline);
                var announcer = Spawn<GoalAnnouncer>(GridViewAssets.GOAL_ANNOUNCER_TEMPLATE, canvas, new Vector2(0f, 780f));
                announcer.Initialize(50f, Sprite.Load("ui/coin"), 64, config, true);
                announcer.showHideAnimation!.Show();
                var goal = Spawn<GoalView>(GridViewAssets.GOAL_VIEW_TEMPLATE, canvas, new Vector2(0f, 560f));
                goal.SetGoal(32, config, 25f, Sprite.Load("ui/coin"));
                goal.Show();

                // The key is given twice, once to find the view and once for the track, and both
                // must name the same stat. This row goes from 8 to 16, the next from 1 to 3.
                Row(canvas, stats.GetStatView(new StatKey("max_number"))!, new Track("max_number", 8, 16), new Vector2(0f, -560f));
                Row(canvas, stats.GetStatView(new StatKey("min_number"))!, new Track("min_number", 1, 3), new Vector2(0f, -780f));

                outline.ShowOutline();
                // Thirty frames let the show animations advance before the ripple starts, so the
                // two do not begin together.
                for (int i = 0; i < 30; i++) Frame(host);
                ripple.PlayAnimation();
                // At 60 frames a second, 21 frames are 0.35 s. That is past two of the 0.15 s
                // delays between cells and past one 0.3 s colour change, so cells are caught at
                // different stages. Changing this count changes the picture.
                for (int i = 0; i < 21; i++) Frame(host);

                var frame = Screenshot.CaptureNextFrame(host);
                try
                {
                    Screenshot.AssertMatches(frame, "screens_grid_and_stats");
                }
                finally
                {
                    // The captured image is native memory that the garbage collector does not
                    // free, so it is unloaded even when the comparison throws.
                    RL.UnloadImage(frame);
                }
            }
            finally
            {
                GameExtensions.Container = previous;
            }
        });
    }

    private static RectTransform BuildCanvas()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.95f);
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;
        var picture = new GameObject("Picture", typeof(RectTransform)).AddComponent<Image>();
        picture.Transform.SetParent(canvas.Transform, false);
        // Anchors at opposite corners with a zero size delta make the picture fill the canvas at
        // whatever size it has.
        picture.RectTransform.AnchorMin = Vector2.Zero;
        picture.RectTransform.AnchorMax = Vector2.One;
        picture.RectTransform.SizeDelta = Vector2.Zero;
        picture.Sprite = Sprite.Load("ui/menu_background");
        return (RectTransform)canvas.Transform;
    }

    private static GridItemLerpColorAnimation BuildGrid(RectTransform canvas, GridCellBackgroundConfig config, out GridOutline outline)
    {
        var board = new GameObject("Board", typeof(RectTransform)).Transform as RectTransform;
        board!.SetParent(canvas, false);
        board.SizeDelta = new Vector2(600f, 600f);
        board.AnchoredPosition = new Vector2(0f, 40f);
        var template = Resources.Load<GameObject>(GridViewAssets.GRID_CELL_TEMPLATE)!;
        var cells = new List<InteractiveGridCell>();
        // Read row by row as y * 3 + x. For example x = 2, y = 1 gives index 5, the number 32,
        // placed at (190, 0) from the board's centre.
        int[] numbers = { 1, 2, 4, 8, 16, 32, 2, 4, 1 };
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var cell = EngineObject.Instantiate(template, board, false).GetComponent<InteractiveGridCell>()!;
                ((RectTransform)cell.Transform).AnchoredPosition = new Vector2((x - 1) * 190f, (y - 1) * 190f);
                cell.SetCoordinates(new Vector2Int(x, y));
                cell.ChangeNumber(numbers[y * 3 + x], config);
                cells.Add(cell);
            }
        }

        // Cell 8 is x = 2, y = 2 and cell 0 is x = 0, y = 0, so the reward and the selection sit
        // on opposite corners and do not cover each other.
        cells[8].TrySpawnReward(Sprite.Load("ui/coin"));
        cells[0].PlaySelectAnimation();
        // The outline and the ripple below take the same list, so it must be complete before
        // either is created.
        outline = new GridOutline(Resources.Load<GridOutlineCell>(GridViewAssets.OUTLINE_CELL_TEMPLATE), board, cells);
        var rippleConfig = new GridItemLerpColorAnimation.Config
        {
            color = new Color(1f, 0.9f, 0.45f),
            lerpColorAnimationInfo = new TweenAnimationInfo(0.3f, 0f) { curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f) },
            delayToNextCells = 0.15f,
        };
        return new GridItemLerpColorAnimation(rippleConfig, cells);
    }

    /// <summary>
    /// Copies a template under the parent and places the copy. The component is looked up on the
    /// copy's root object, so a template must carry it there and not on a child.
    /// </summary>
    private static T Spawn<T>(string template, RectTransform parent, Vector2 position) where T : Component
    {
        var copy = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, parent, false);
        ((RectTransform)copy.Transform).AnchoredPosition = position;
        return copy.GetComponent<T>()!;
    }

    private static void Row(RectTransform parent, IUpgradedStatView view, IReadOnlyUpgradesManger track, Vector2 position)
    {
        var row = Spawn<StatUiView>(UpgradedStatsViewAssets.STAT_ROW_TEMPLATE, parent, position);
        row.SetupName(view);
        row.UpdateIconWithDescription(view, track);
    }

    private static void Frame(HeadlessHost host)
    {
        Screenshot.DrawFrame(host);
    }
}
