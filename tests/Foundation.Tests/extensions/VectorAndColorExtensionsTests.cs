/*
 * Checks small vector and colour helpers on plain values, so no host is needed. Exact equality is
 * used where the arithmetic is exact, and a tolerance where a rotation brings in rounding.
 */
using System.Numerics;
using DovraCommon.Extensions;
using Engine;

namespace Foundation.Tests.Extensions;

public class VectorAndColorExtensionsTests
{
    [Fact]
    public void Set_and_add_values_leave_NaN_components_alone()
    {
        var v = new Vector3(1, 2, 3);
        // Only y is passed; x and z fall back to NaN, which means "leave alone".
        Assert.Equal(new Vector3(1, 5, 3), v.SetValues(y: 5));
        Assert.Equal(new Vector3(1, 2, 4), v.AddValues(z: 1));
        Assert.Equal(new Vector3(7, 8, 9), v.SetValues(7, 8, 9));
    }

    [Fact]
    public void Geometry_helpers()
    {
        var turned = new Vector3(1, 0, 0).RotatePointByYAxis(MathF.PI / 2);
        // A quarter turn takes +X to +Z. The float cosine of MathF.PI / 2 is not exactly 0, hence
        // the distance fallback.
        Assert.True(turned.Approximately(new Vector3(0, 0, 1)) || Vector3.Distance(turned, new Vector3(0, 0, 1)) < 1e-6f);
        // Each component becomes its reciprocal, and 0 gives infinity rather than an exception.
        Assert.Equal(new Vector3(0.5f, float.PositiveInfinity, -0.25f), new Vector3(2, 0, -4).Invert());
        Assert.Equal(new Vector2(1, 2), new Vector3(1, 2, 3).ToVector2());
        Assert.False(new Vector3(1, 1, 1).Approximately(new Vector3(1, 1, 1.01f)));
        Assert.True(new Vector2(1, 1).Approximately(new Vector2(1.0000001f, 1)));
    }

    [Fact]
    public void Colour_equality_with_and_without_alpha()
    {
        var a = new Color(0.2f, 0.4f, 0.6f, 1f);
        Assert.False(a.Equals(new Color(0.2f, 0.4f, 0.1f, 1f), true));
        Assert.True(a.Equals(new Color(0.2f, 0.4f, 0.6f, 0.3f), false));
        // Without the flag, alpha counts.
        Assert.False(a.Equals(new Color(0.2f, 0.4f, 0.6f, 0.3f)));
    }
}
