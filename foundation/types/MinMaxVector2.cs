/*
 * Treats the two bounds as opposite corners: ValueBetween follows the straight line joining them,
 * while RandomValue draws each axis separately and can land off that line.
 */
using System.Numerics;
using Engine;

namespace DovraCommon.CustomTypes.MinMaxType;

[Serializable]
public class MinMaxVector2 : MinMaxType<Vector2>
{
    /// <summary>An empty range; templates need it so that a copy keeps the designer's values.</summary>
    public MinMaxVector2()
        : base(Vector2.Zero, Vector2.Zero)
    {
    }

    public MinMaxVector2(Vector2 minValue, Vector2 maxValue)
        : base(minValue, maxValue)
    {
    }

    public float Distance() => Vector2.Distance(minValue, maxValue);

    /// <summary>
    /// The factor is held to 0 to 1: between (0, 0) and (10, 20), 0.5 gives (5, 10) and 2 gives
    /// (10, 20).
    /// </summary>
    public Vector2 ValueBetween(float factor) => minValue + (maxValue - minValue) * MinMaxValue.Clamp01(factor);

    public Vector2 RandomValue()
    {
        var x = GameRandom.Range(minValue.X, maxValue.X);
        var y = GameRandom.Range(minValue.Y, maxValue.Y);
        return new Vector2(x, y);
    }
}
