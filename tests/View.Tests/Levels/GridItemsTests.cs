/*
 * Checks the rules of the items and cells that boards are made of: cloning, comparing, creating
 * cells, repeated interaction and the texts shown for them. Most of it turns on WasInteracted, the
 * state that play changes, which must not leak from a used cell into a copy or a new cell. The
 * repeat rule also reads a static remote switch, so the test that sets it must put it back.
 */
using Core.GridSystem.Cells;
using Engine.Hosting;
using Game.Remote;
using View.InGameGrid.GridItemType;

namespace View.Tests.Levels;

public class GridItemsTests : IDisposable
{
    // A game run of its own: the remote switch it sets is nobody else's.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds new cells on each read, which matters because the test marks the cell it receives as
    /// used.
    /// </summary>
    public static TheoryData<IInteractableCell> InteractableCells => new()
    {
        new BoosterGridItem(BoosterOperationType.Divide, 3),
        new EnemyGridCell(7),
        new FinishGridCell(5),
    };

    [Theory]
    [MemberData(nameof(InteractableCells))]
    public void Clone_of_a_used_cell_keeps_its_settings_and_starts_untouched(IInteractableCell cell)
    {
        // Set before cloning, so a clone that simply copied the flag would fail the check below.
        cell.WasInteracted = true;

        var clone = (IInteractableCell)cell.Clone();

        Assert.NotSame(cell, clone);
        Assert.False(clone.WasInteracted);
        Assert.Equal(cell.GridItemType, clone.GridItemType);
        // Compares the settings that belong to the kind of cell. A new kind added to the data
        // needs a case here, or just its type and flag are checked.
        switch (cell)
        {
            case IBoosterCell booster:
                var boosterClone = (IBoosterCell)clone;
                Assert.Equal((booster.BoosterOperationType, booster.Value), (boosterClone.BoosterOperationType, boosterClone.Value));
                break;
            case IEnemyCell enemy:
                Assert.Equal(enemy.Level, ((IEnemyCell)clone).Level);
                break;
            case IFinishCell finish:
                Assert.Equal(finish.LevelToFinish, ((IFinishCell)clone).LevelToFinish);
                break;
        }

        // The two flags are set to opposite values, the original last. If both cells shared their
        // state, the clone would now read false.
        clone.WasInteracted = true;
        cell.WasInteracted = false;
        Assert.True(clone.WasInteracted);
    }

    [Fact]
    public void Compare_matches_kind_and_settings()
    {
        var enemy = new EnemyGridItem(4);
        Assert.True(enemy.Compare(enemy.Copy()));
        Assert.False(enemy.Compare(new EnemyGridItem(5)));
        // This pair differs in value alone and the next in operation alone, so each setting is
        // shown to count by itself.
        Assert.False(new BoosterGridItem(BoosterOperationType.Add, 2).Compare(new BoosterGridItem(BoosterOperationType.Add, 3)));
        Assert.False(new BoosterGridItem(BoosterOperationType.Add, 2).Compare(new BoosterGridItem(BoosterOperationType.Subtract, 2)));
        Assert.True(new BoosterGridItem(BoosterOperationType.Add, 2).Compare(new BoosterGridItem(BoosterOperationType.Add, 2)));
        // Neither item has settings here, so the difference in kind must decide. Comparing with
        // null gives false and does not throw.
        Assert.False(new EmptyGridItem().Compare(new StartGridItem()));
        Assert.False(new WallGridItem().Compare(null));
    }

    [Fact]
    public void Every_read_of_an_enemy_item_gives_a_fresh_enemy_cell()
    {
        var item = new EnemyGridItem(3);
        var first = (EnemyGridCell)item.GetCell;
        // Spoils the first cell. If GetCell returned a stored object, the second read would come
        // back already used.
        first.WasInteracted = true;

        var second = (EnemyGridCell)item.GetCell;

        Assert.NotSame(first, second);
        Assert.False(second.WasInteracted);
        Assert.Equal(3, second.Level);
    }

    [Theory]
    [InlineData(BoosterOperationType.Subtract, true, true)]
    [InlineData(BoosterOperationType.Subtract, false, false)]
    [InlineData(BoosterOperationType.Add, true, false)]
    [InlineData(BoosterOperationType.Divide, true, false)]
    public void Only_a_subtract_booster_acts_again_and_only_with_the_remote_switch_on(BoosterOperationType operation, bool isSwitchOn, bool expected)
    {
        // The switch is static and outlives the test, so it is set before the booster is read and
        // reset in the finally block even when an assert fails.
        GlobalRemoteData.IsSubtractBoosterMultipleInteractions = isSwitchOn;
        try
        {
            // The booster starts as used, so CanInteract can be true through the repeat rule
            // alone. Subtract with the switch on is the one row that expects it.
            var booster = new BoosterGridItem(operation, 2) { WasInteracted = true };
            Assert.Equal(expected, booster.IsMultipleInteractions);
            Assert.Equal(expected, ((IInteractableCell)booster).CanInteract);
        }
        finally
        {
            GlobalRemoteData.IsSubtractBoosterMultipleInteractions = false;
        }
    }

    [Fact]
    public void Editor_texts_and_kinds()
    {
        Assert.Equal("EmptyGridItem: Empty", new EmptyGridItem().ToString());
        // A booster made without arguments multiplies by 0, and the two spaces before the number
        // are part of the expected text.
        Assert.Equal("Booster: Multiply  0", new BoosterGridItem().ToString());
        Assert.Equal("Enemy: Level 4", new EnemyGridItem(4).ToString());
        Assert.False(new WallGridItem().CanPlayerStep);
        // A default cell made from a position alone holds a wall.
        Assert.Equal(CellType.Wall, new DefaultIGridCell(new Engine.Vector2Int(2, 1)).Cell.GridItemType);
    }
}
