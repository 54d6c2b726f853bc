/*
 * Checks small helpers shared by the model: conversions between directions, sides and vectors, a
 * property that announces its assignments, a name with cached case forms, and a layer number
 * wrapper. The tests are independent and share no state.
 */
using System.Numerics;
using Core.Common;
using Core.Common.ReactiveProperty;
using Core.Name;
using Engine;

namespace Model.Tests.Common;

public class ModelHelpersTests
{
    /// <summary>
    /// Only the four unit steps along an axis have a side. Diagonals, zero and longer vectors such
    /// as (2, 0) are not normalised and give None.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Side.Right)]
    [InlineData(-1, 0, Side.Left)]
    [InlineData(0, 1, Side.Top)]
    [InlineData(0, -1, Side.Bottom)]
    [InlineData(1, 1, Side.None)]
    [InlineData(0, 0, Side.None)]
    [InlineData(2, 0, Side.None)]
    public void Directions_turn_into_sides(int x, int y, Side expected)
    {
        Assert.Equal(expected, new Vector2Int(x, y).ToSide());
    }

    [Fact]
    public void Sides_turn_into_unit_vectors_and_combinations_into_zero()
    {
        Assert.Equal(new Vector3(0, 0, -1), Side.Backward.ToVector3());
        Assert.Equal(new Vector3(-1, 0, 0), Side.Left.ToVector3());
        Assert.Equal(Vector3.Zero, (Side.Left | Side.Top).ToVector3());
        Assert.Equal(Vector3.Zero, Side.None.ToVector3());
    }

    [Fact]
    public void Reactive_property_announces_every_assignment_with_new_then_old()
    {
        var property = new ReactiveProperty<int>(3);
        var changes = new List<(int, int)>();
        property.OnValueChanged += (now, before) => changes.Add((now, before));

        // Assigning the value already held still raises the event, which is why (3, 3) is
        // expected.
        property.Value = 3;
        property.Value = 8;

        Assert.Equal(new[] { (3, 3), (8, 3) }, changes);
    }

    [Fact]
    public void Name_container_caches_its_case_forms_and_rejects_unknown_cases()
    {
        var name = new NameContainer("Freeze");

        // Same compares references, so building an equal upper-case string on each call would fail
        // here.
        Assert.Same(name.UpperCaseName, name.GetName(CaseType.Upper));
        Assert.Equal("FREEZE", name.UpperCaseName);
        Assert.Equal("freeze", name.GetName(CaseType.Lower));
        Assert.Equal("Freeze", name.GetName(CaseType.None));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => name.GetName((CaseType)7));
        Assert.Equal("caseType", error.ParamName);
    }

    [Fact]
    public void Layers_convert_both_ways_and_compare_by_number()
    {
        // Layer converts implicitly from and to int, which also lets the last check compare a
        // layer with a bare 6.
        Layer layer = 5;
        int number = layer;
        Assert.Equal(5, number);
        Assert.True(layer == new Layer(5));
        Assert.True(layer != 6);
    }
}
