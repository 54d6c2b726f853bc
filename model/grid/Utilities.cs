using Engine;

namespace Core.GridSystem;

public static class Utilities
{
    private const float DEG_TO_RAD = 0.017453292f;

    /// <summary>Rotates a position about the origin by an angle in degrees, in single precision.</summary>
    public static Vector2Int Rotate(Vector2Int cell, float angle)
    {
        float radians = angle * DEG_TO_RAD;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        float x = cos * cell.X - sin * cell.Y;
        float y = sin * cell.X + cos * cell.Y;
        return new Vector2Int(RoundToInt(x), RoundToInt(y));
    }

    public static Vector2Int[] Rotate(Vector2Int[] cells, float angle)
    {
        var result = new Vector2Int[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            result[i] = Rotate(cells[i], angle);
        }

        return result;
    }

    // Halves go to the even neighbour; values that do not fit (infinity included) become int.MinValue,
    // the same answer on every platform instead of the runtime's saturating cast.
    private static int RoundToInt(float value)
    {
        double rounded = Math.Round((double)value, MidpointRounding.ToEven);
        if (double.IsNaN(rounded) || rounded < int.MinValue || rounded > int.MaxValue)
        {
            return int.MinValue;
        }

        return (int)rounded;
    }
}
