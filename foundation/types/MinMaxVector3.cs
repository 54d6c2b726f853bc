using System.Numerics;
using Engine;

namespace DovraCommon.CustomTypes.MinMaxType;

[Serializable]
public class MinMaxVector3 : MinMaxType<Vector3>
{
    /// <summary>An empty range; templates need it so that a copy keeps the designer's values.</summary>
    public MinMaxVector3()
        : base(Vector3.Zero, Vector3.Zero)
    {
    }

    public MinMaxVector3(Vector3 minValue, Vector3 maxValue)
        : base(minValue, maxValue)
    {
    }

    public float Distance() => Vector3.Distance(minValue, maxValue);

    public Vector3 ValueBetween(float factor) => minValue + (maxValue - minValue) * MinMaxValue.Clamp01(factor);

    /// <summary>One draw per axis, in the order x, y, z.</summary>
    public Vector3 RandomValue()
    {
        var x = GameRandom.Range(minValue.X, maxValue.X);
        var y = GameRandom.Range(minValue.Y, maxValue.Y);
        var z = GameRandom.Range(minValue.Z, maxValue.Z);
        return new Vector3(x, y, z);
    }

    public Vector3 Clamp(Vector3 value) => new(
        ClampAxis(value.X, minValue.X, maxValue.X),
        ClampAxis(value.Y, minValue.Y, maxValue.Y),
        ClampAxis(value.Z, minValue.Z, maxValue.Z));

    private static float ClampAxis(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
