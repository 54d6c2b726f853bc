/*
 * Checks how a level drives its controllers, locks the update manager, and is built from data and
 * cells. A Level passes initialize, stop, resume and dispose on to its controllers in list order;
 * recording controllers write to one shared log so the order across them can be compared. Stopping
 * also blocks ticks in the update manager until the level is resumed. The remaining tests cover
 * controller lookup by type, cloning of level data and the mirrored creation of a grid.
 */
using Core.Level;
using Core.Updater;
using Model.Tests.Support;

namespace Model.Tests.Level;

using Level = Core.Level.Level;

public class LevelTests
{
    /// <summary>
    /// Both instances write to the same list under their own names, so the log shows how their
    /// calls interleave.
    /// </summary>
    private sealed class RecordingController : ILevelController
    {
        private readonly string name;
        private readonly List<string> log;

        public RecordingController(string name, List<string> log)
        {
            this.name = name;
            this.log = log;
        }

        public void Initialize(Level level) => log.Add(name + ".Initialize");

        public void Stop() => log.Add(name + ".Stop");

        public void Resume() => log.Add(name + ".Resume");

        public void Dispose() => log.Add(name + ".Dispose");
    }

    /// <summary>
    /// A controller type that no level here contains, used to show that a lookup without a match
    /// gives null.
    /// </summary>
    private sealed class OtherController : ILevelController
    {
        public void Initialize(Level level)
        {
        }

        public void Stop()
        {
        }

        public void Resume()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class Ticker : IUpdate
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// With false the ticker obeys the stop lock, which is what the test needs in order to see
        /// the lock work.
        /// </summary>
        public bool IsIndependenceUpdate => false;

        public void CustomUpdate(float deltaTime) => Ticks++;
    }

    [Fact]
    public void Controllers_follow_the_level_in_list_order_and_stop_locks_the_update_manager()
    {
        var log = new List<string>();
        var first = new RecordingController("a", log);
        var second = new RecordingController("b", log);
        var updates = new ManualUpdateManager();
        var ticker = new Ticker();
        updates.AddToUpdate(ticker);
        var level = new Level(new TestLevelConfig(new[] { "S E1" }), updates, new List<ILevelController> { first, second });

        level.InitializeLevel();
        level.StopLevel();
        // The second stop still reaches both controllers, so a controller must cope with being
        // stopped twice in a row.
        level.StopLevel();
        updates.Update(0.1f, 1);
        Assert.True(level.IsStopped);
        Assert.Equal(0, ticker.Ticks);

        // The lock is a set: one resume releases both stops.
        level.ResumeLevel();
        updates.Update(0.1f, 2);
        level.Dispose();

        Assert.False(level.IsStopped);
        // The update made during the stop is not caught up later, so just the one after the resume
        // counts.
        Assert.Equal(1, ticker.Ticks);
        Assert.Equal(
            new[] { "a.Initialize", "b.Initialize", "a.Stop", "b.Stop", "a.Stop", "b.Stop", "a.Resume", "b.Resume", "a.Dispose", "b.Dispose" },
            log);
    }

    [Fact]
    public void GetLevelController_returns_the_first_of_a_type_or_none()
    {
        var log = new List<string>();
        var first = new RecordingController("a", log);
        var level = new Level(
            new TestLevelConfig(new[] { "S ." }) { Difficulty = DifficultyType.Hard },
            new ManualUpdateManager(),
            new List<ILevelController> { first, new RecordingController("b", log) });

        // Both controllers have the requested type, so the match must be the one earlier in the
        // list.
        Assert.Same(first, level.GetLevelController<RecordingController>());
        Assert.Null(level.GetLevelController<OtherController>());
        Assert.Equal(DifficultyType.Hard, level.Difficulty);
        Assert.Empty(level.Grid.EnemyCells);
    }

    [Fact]
    public void Level_data_clone_copies_the_three_values()
    {
        var data = new LevelData("lvl_01", DifficultyType.Medium, -1f);
        var clone = data.Clone();

        Assert.NotSame(data, clone);
        // Keys compare by value, so a key built from the same text is equal.
        Assert.Equal(new LevelKey("lvl_01"), clone.levelKey);
        Assert.Equal(DifficultyType.Medium, clone.difficulty);
        // A negative time is copied unchanged and not corrected to 0.
        Assert.Equal(-1f, clone.time);
    }

    [Fact]
    public void GridCreator_clones_cells_and_mirrors_columns()
    {
        var wall = new WallCell();
        // Marked as beaten beforehand, so the test can tell a fresh clone from one that carries
        // the flag over.
        var enemy = new EnemyCell(3) { WasInteracted = true };
        var items = new Core.GridSystem.IGridCell[]
        {
            new TestGridCell(new Engine.Vector2Int(0, 0), wall),
            new TestGridCell(new Engine.Vector2Int(1, 0), new FloorCell()),
            new TestGridCell(new Engine.Vector2Int(2, 0), enemy),
        };

        var grid = GridCreator.Create(3, 1, true, items);

        // Mirroring maps x to width - 1 - x: the enemy moves from 2 to 0 and the wall from 0 to 2.
        var mirroredEnemy = Assert.IsType<EnemyCell>(grid.GetCellInfo(0, 0));
        Assert.NotSame(enemy, mirroredEnemy);
        // Clones start unbeaten, so one set of source cells can serve repeated plays.
        Assert.False(mirroredEnemy.WasInteracted);
        Assert.IsType<WallCell>(grid.GetCellInfo(2, 0));
        Assert.NotSame(wall, grid.GetCellInfo(2, 0));
    }

    private sealed record TestGridCell(Engine.Vector2Int GridIndex, Core.GridSystem.Cells.ICell Cell) : Core.GridSystem.IGridCell;
}
