/*
 * Covers the modifier container and the additive and multiplying modifiers it folds over a base
 * value. The container walks its list in order and hands each modifier the base along with the
 * value so far, so a multiplier can add a share of the base whatever came before it. Membership
 * goes by object identity, and changes to the list are announced through OnChanged. The preview
 * overload runs the same fold with one modifier added and one left out, without touching the list.
 */
using Core.ValueModifiers;
using Core.ValueModifiers.Additive;
using Core.ValueModifiers.Multiply;

namespace Model.Tests.Stats;

public class ValueModifiersTests
{
    [Fact]
    public void Multipliers_add_their_share_of_the_base_instead_of_compounding_in_any_order()
    {
        // Each 1.5 adds 0.5*10 = 5, so 10+5+5+3 = 23 in any order; compounding would give
        // 10*1.5*1.5+3 = 25.5.
        var half = new MultiplyModifierFloat(1.5f);
        var otherHalf = new MultiplyModifierFloat(1.5f);
        var three = new AdditiveModifierFloat(3f);
        foreach (var order in new[] { new IValueModifier<float>[] { half, otherHalf, three }, [three, half, otherHalf], [half, three, otherHalf] })
        {
            var container = new ModifiersContainer<float>();
            foreach (var modifier in order)
            {
                container.AddModifier(modifier);
            }

            Assert.Equal(23f, container.CalculateResultValue(10f));
        }
    }

    [Theory]
    [InlineData(1f, 0f, 10f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(2f, 1f, 20f)]
    public void A_multiplier_stores_its_share_and_reports_it(float multiplier, float reported, float onTen)
    {
        // The stored share is the multiplier minus 1: 0 becomes -1, which takes the whole base
        // away (10-10 = 0), and 1 becomes 0, which changes nothing.
        var modifier = new MultiplyModifierFloat(multiplier);

        Assert.Equal(reported, modifier.ModifiedValue);
        Assert.Equal(onTen, modifier.GetResult(10f, 10f));
    }

    [Fact]
    public void Add_remove_and_replace_work_by_identity_and_always_announce()
    {
        var container = new ModifiersContainer<int>();
        var changes = 0;
        container.OnChanged += c =>
        {
            Assert.Same(container, c);
            changes++;
        };
        var two = new AdditiveModifierInt(2);
        var alsoTwo = new AdditiveModifierInt(2);

        container.AddModifier(two);
        container.AddModifier(two);
        Assert.Equal(4, container.CalculateResultValue(0));

        container.RemoveModifier(alsoTwo); // equal value, other object: nothing removed, still announced
        Assert.Equal(2, container.Modifiers.Count);
        container.RemoveModifier(two);
        Assert.Equal(new IValueModifier<int>[] { two }, container.Modifiers);

        // Replacing with an object that is already listed adds no second entry, while an absent
        // one is appended. Both calls announce, which brings the count to six with the two adds
        // and two removes.
        container.ReplaceModifier(two);
        container.ReplaceModifier(alsoTwo);
        Assert.Equal(new IValueModifier<int>[] { two, alsoTwo }, container.Modifiers);
        Assert.Equal(6, changes);
    }

    [Fact]
    public void A_preview_skips_the_removed_modifier_and_applies_an_absent_added_one_last()
    {
        var container = new ModifiersContainer<float>();
        var current = new AdditiveModifierFloat(1f);
        var doubling = new MultiplyModifierFloat(2f);
        container.AddModifier(current);
        container.AddModifier(doubling);

        // The 1 is skipped, doubling adds its share of 10, and the absent 5 comes last: 25.
        Assert.Equal(10f + 10f + 5f, container.CalculateResultValue(10f, new AdditiveModifierFloat(5f), current));
        // A fresh modifier equal in value to one in the list is a second entry.
        Assert.Equal(10f + 1f + 10f + 10f, container.CalculateResultValue(10f, new MultiplyModifierFloat(2f), null));
        // The same object added and removed is skipped in place and applied at the end.
        Assert.Equal(21f, container.CalculateResultValue(10f, current, current));
        // Already present: applied once, where it stands.
        Assert.Equal(21f, container.CalculateResultValue(10f, doubling, null));
        Assert.Equal(2, container.Modifiers.Count);
    }

    [Fact]
    public void An_empty_container_folds_to_the_base_and_previews_the_added_modifier_on_it()
    {
        var container = new ModifiersContainer<int>();

        Assert.Equal(7, container.CalculateResultValue(7));
        // The added modifier is applied even though the list has nothing to walk: 7+2 = 9.
        Assert.Equal(9, container.CalculateResultValue(7, new AdditiveModifierInt(2), null));
        Assert.Equal(7, container.CalculateResultValue(7, null, null));
    }
}
