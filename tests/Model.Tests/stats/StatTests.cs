/*
 * Pins down how a stat computes its values and when it announces them. A default value is folded
 * through the base modifiers into CurrentBaseValue, and that through the value modifiers into
 * ResultValue. A change in either modifier container or in the default recalculates both, then
 * reaches the ModifiersChangedInternal hook and OnChanged. Disposing cuts the stat off from its
 * containers.
 */
using Core.Stats;
using Core.ValueModifiers.Additive;
using Core.ValueModifiers.Multiply;

namespace Model.Tests.Stats;

public class StatTests
{
    private sealed class TestStat<T> : Stat<T>
    {
        public TestStat(T baseValue)
            : base(baseValue, new StatKey("test"))
        {
        }

        public TestStat()
            : base(new StatKey("test"))
        {
        }

        public List<T> SeenByHook { get; } = new();

        /// <summary>
        /// Reading ResultValue inside the hook proves that the result is already up to date when
        /// the hook runs.
        /// </summary>
        protected override void ModifiersChangedInternal() => SeenByHook.Add(ResultValue);
    }

    [Fact]
    public void An_int_stat_folds_its_default_through_base_modifiers_then_value_modifiers()
    {
        var stat = new TestStat<int>(5);
        var seen = new List<(int Base, int Result)>();
        stat.OnChanged += s => seen.Add((s.CurrentBaseValue, s.ResultValue));

        // Base 5+2 = 7 gives result 7; the value modifier lifts only the result to 10; the new
        // default gives base 10+2 = 12 and result 12+3 = 15.
        stat.AddBaseValueModifier(new AdditiveModifierInt(2));
        stat.AddValueModifier(new AdditiveModifierInt(3));
        stat.ChangeBaseDefaultValue(10);

        Assert.Equal(new[] { (7, 7), (7, 10), (12, 15) }, seen);
        Assert.Equal(new[] { 7, 10, 15 }, stat.SeenByHook);
        Assert.Equal(15, stat.CurrentResultValue);
    }

    [Fact]
    public void A_base_modifier_changes_what_a_multiplier_adds()
    {
        var stat = new TestStat<float>(10f);
        stat.AddValueModifier(new MultiplyModifierFloat(1.5f));
        Assert.Equal(15f, stat.ResultValue);

        stat.AddBaseValueModifier(new AdditiveModifierFloat(10f));

        // The multiplier's share is taken from the modified base: 20 + 0.5*20 = 30, not 15 + 10.
        Assert.Equal((20f, 30f), (stat.CurrentBaseValue, stat.ResultValue));
    }

    [Fact]
    public void Every_container_change_announces_once_also_when_nothing_was_removed()
    {
        var stat = new TestStat<int>();
        var changes = 0;
        stat.OnChanged += _ => changes++;
        Assert.Equal((0, 0), (stat.CurrentBaseValue, stat.ResultValue));

        stat.RemoveValueModifier(new AdditiveModifierInt(1));
        stat.ModifiersContainer.AddModifier(new AdditiveModifierInt(4)); // straight on the exposed container

        Assert.Equal(2, changes);
        Assert.Equal(4, stat.ResultValue);
    }

    [Fact]
    public void A_preview_replaces_the_current_level_and_changes_nothing()
    {
        var stat = new TestStat<int>(10);
        var current = new AdditiveModifierInt(1);
        stat.AddValueModifier(current);
        stat.AddValueModifier(new AdditiveModifierInt(100));

        // The preview leaves out the 1 of the current level and adds 2, giving 112, while the stat
        // itself stays at 10+1+100 = 111.
        Assert.Equal(10 + 100 + 2, stat.PreviewValueWithModifier(new AdditiveModifierInt(2), current));
        Assert.Equal(111, stat.ResultValue);
    }

    [Fact]
    public void A_disposed_stat_no_longer_follows_its_containers()
    {
        var stat = new TestStat<int>(1);
        var changes = 0;
        stat.OnChanged += _ => changes++;

        stat.Dispose();
        // The container still accepts the modifier, but the stored ResultValue stays at 1;
        // CalculateResultValue folds the containers afresh and finds 1+5 = 6.
        stat.AddValueModifier(new AdditiveModifierInt(5));

        Assert.Equal((0, 1), (changes, stat.ResultValue));
        Assert.Equal(6, stat.CalculateResultValue());
    }

    [Fact]
    public void Keys_compare_by_ordinal_text()
    {
        Assert.Equal(new StatKey("grid_size"), new StatKey("grid_" + "size"));
        Assert.NotEqual(new StatKey("Grid_size"), new StatKey("grid_size"));
        Assert.Equal("none", StatKey.none.key);
    }
}
