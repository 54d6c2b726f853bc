/*
 * Exercises the upgrade lists that turn text values and prices into modifiers per level, and the
 * registry that ties a value type to the list kinds made for it. Lists are filled through TryAdd,
 * which parses the text, and are then read by index or handed to an UpgradesManager that applies
 * them to a base number. The last tests cover the lookups by type: registry to list factory, text
 * key to type, and config to a list of its own value type.
 */
using System.Globalization;
using Core.Items;
using Core.LevelStats;
using Core.Upgrades;
using Core.ValueModifiers.Additive;
using Core.ValueModifiers.Multiply;
using RemoteConfigs.Upgrades;
using UpgradeRegistry = RemoteConfigs.Upgrades.Utilities;

namespace App.Tests.RemoteConfig;

public class UpgradeRemoteConfigsTests
{
    /// <summary>
    /// Each value is priced at 10 coins. The result of TryAdd is dropped here, so a value that does
    /// not parse leaves the list shorter than the arguments.
    /// </summary>
    private static AdditiveModifierIntUpgradesInfo IntList(params string[] values)
    {
        var list = new AdditiveModifierIntUpgradesInfo();
        foreach (var value in values)
        {
            list.TryAdd(value, [new ItemData("coins", 10f)]);
        }

        return list;
    }

    /// <summary>
    /// Two levels make 0 and 1 the valid indexes, so -1 and 2 are the nearest ones outside on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Indexes_outside_the_list_answer_none(int index)
    {
        var list = IntList("1", "2");

        Assert.Null(list.GetValue(index));
        Assert.Null(list.GetPrice(index));
        Assert.False(list.TryCreateModifier(index, out var modifier));
        Assert.Null(modifier);
    }

    [Fact]
    public void A_list_drives_an_upgrade_track_with_a_new_modifier_per_level()
    {
        var list = IntList("1", "abc", "4");
        Assert.Equal(2, list.UpgradesCount); // the level that does not parse is dropped, the next moves up

        // Index 1 now holds "4", because "abc" took no place. Asking twice for the same level must
        // build two objects, so tracks cannot share a modifier.
        Assert.True(list.TryCreateModifier(1, out var first));
        Assert.True(list.TryCreateModifier(1, out var second));
        Assert.NotSame(first, second);
        Assert.Equal((4, 10f), ((int)list.GetValue(1)!, list.GetPrice(1)![0].amount));

        var track = new UpgradesManager<int>(new MinNumberStat(10), list);
        // The base is 10 and the levels are 1 and 4. The next result is 10 + 4 = 14 and not 15, so
        // a level replaces the one before it and does not add to it.
        Assert.Equal((11, 14), (track.GetCurrentUpgradeResultValue(), track.GetNextUpgradeResultValue()));

        list.Clear();
        Assert.Equal(0, list.UpgradesCount);
    }

    [Fact]
    public void Each_kind_names_and_makes_its_own_modifier()
    {
        var add = new AdditiveModifierFloatUpgradesInfo();
        var multiply = new MultiplyModifierFloatUpgradesInfo();
        add.TryAdd("2.5", null);
        multiply.TryAdd("1.5", null);

        add.TryCreateModifier(0, out var added);
        multiply.TryCreateModifier(0, out var multiplied);

        Assert.IsType<AdditiveModifierFloat>(added);
        Assert.IsType<MultiplyModifierFloat>(multiplied);
        // The list was given 1.5 and the modifier holds 0.5, the part above one.
        Assert.Equal(0.5f, multiplied!.ModifiedValue);
        Assert.Equal(("Add int", "Add float", "Multiply on float"), (new AdditiveModifierIntUpgradesInfo().ModifierName, add.ModifierName, multiply.ModifierName));
        // CreateModifier takes the value itself, not an index: this list has one level, so 3 would
        // be out of range as an index.
        Assert.IsType<AdditiveModifierInt>(IntList("3").CreateModifier(3));
    }

    [Fact]
    public void Values_follow_the_device_number_format()
    {
        var before = CultureInfo.CurrentCulture;
        // The culture is put back in the finally block, or later code in the same context would go
        // on parsing with German separators.
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var list = new AdditiveModifierFloatUpgradesInfo();

            // In German format the comma marks decimals, so the text is one and a half and comes
            // back in that same format.
            Assert.True(list.CanParse("1,5", out string result));
            Assert.Equal("1,5", result);
            Assert.False(list.CanParse("abc", out result));
            // A failed parse still fills the out value, with "0" and not null.
            Assert.Equal("0", result);
            // Float parsing accepts NaN as a number, so refusing it takes a check beyond parsing.
            Assert.False(list.TryAdd("NaN", null));
            Assert.False(new AdditiveModifierIntUpgradesInfo().CanParse("1,5", out _));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_registry_offers_add_kinds_for_float_and_int_only()
    {
        // Sorting makes the check independent of dictionary order: by name Int32 comes before
        // Single, and reversing gives float, then int.
        Assert.Equal(new[] { typeof(float), typeof(int) }, UpgradeRegistry.allAvailableListUpgrades.Keys.OrderBy(t => t.Name, StringComparer.Ordinal).Reverse());
        var floats = UpgradeRegistry.GetAvailableModifiers(typeof(float), out string prefix);
        Assert.Equal("Single|", prefix);
        Assert.IsType<AdditiveModifierFloatUpgradesInfo>(Assert.Single(floats!).Value());
        Assert.Equal("add_int", Assert.Single(UpgradeRegistry.GetAvailableModifiers(typeof(int), out _)!).Key);
        // For a type without kinds the answer is null, yet the prefix is still filled from the
        // type's runtime name.
        Assert.Null(UpgradeRegistry.GetAvailableModifiers(typeof(double), out prefix));
        Assert.Equal("Double|", prefix);
    }

    /// <summary>
    /// Keys are full type names. System.Double and System.IO.File are real types and still give
    /// null, so a key can yield just a type the registry knows; a name without its namespace or a
    /// null key gives null without throwing.
    /// </summary>
    [Theory]
    [InlineData("System.Int32", typeof(int))]
    [InlineData("System.Single", typeof(float))]
    [InlineData("System.Double", null)]
    [InlineData("System.IO.File", null)]
    [InlineData("Int32", null)]
    [InlineData(null, null)]
    public void Only_the_registry_types_come_back_from_a_key(string? key, Type? expected)
    {
        Assert.Equal(expected, UpgradeRegistry.TypeFromKey(key));
    }

    [Fact]
    public void A_list_reference_is_read_as_the_list_of_its_value_type_only()
    {
        var ints = new OneModifierUpgradesConfig<int> { upgradeListInfo = IntList("1") };
        // The field accepts a list of the wrong value type; the property then answers null instead
        // of throwing.
        var floats = new OneModifierUpgradesConfig<float> { upgradeListInfo = IntList("1") };

        Assert.Same(ints.upgradeListInfo, ints.UpgradeListInfo);
        Assert.Null(floats.UpgradeListInfo);
    }
}
