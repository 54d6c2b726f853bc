using System.Numerics;

namespace Engine;

/// <summary>
/// The game's global uniform random source. Seeded from the clock at start; tests call
/// <see cref="InitState"/> to make draws repeatable. Each game run (<see cref="EngineRuntime"/>) has its own
/// sequence; draws from several threads of one run are safe, though their order is then up to the threads.
/// </summary>
public static class GameRandom
{
    // 2^24 steps: every float in [0, 1] that the draw can produce is exact, and 1 itself is reachable.
    private const int ValueSteps = 1 << 24;

    private static readonly RuntimeStatic<Source> source = new(() => new Source(new Random()));

    /// <summary>Restarts the sequence from a seed; the same seed gives the same draws.</summary>
    public static void InitState(int seed)
    {
        var own = source.Value;
        lock (own) own.Random = new Random(seed);
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value
    {
        get
        {
            var own = source.Value;
            lock (own) return own.Random.Next(ValueSteps + 1) / (float)ValueSteps;
        }
    }

    /// <summary>
    /// Integer in [min, max): the lower bound included, the upper excluded. Equal bounds give min;
    /// reversed bounds give a value in (max, min].
    /// </summary>
    public static int Range(int min, int max)
    {
        if (min == max)
            return min;
        if (min < max)
            return (int)(min + Next((long)max - min));
        return (int)(min - Next((long)min - max));
    }

    /// <summary>Float in [min, max], both ends included (also when min is greater than max).</summary>
    public static float Range(float min, float max)
    {
        float t = Value;
        return t >= 1f ? max : min + (max - min) * t;
    }

    /// <summary>Uniform point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Value * MathF.Tau;
            float radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>Uniform direction: a point on the unit sphere.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Value * MathF.Tau;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    /// <summary>Uniform point inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>Uniformly distributed rotation.</summary>
    public static Quaternion Rotation
    {
        get
        {
            float u1 = Value, u2 = Value * MathF.Tau, u3 = Value * MathF.Tau;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }

    private static long Next(long below)
    {
        var own = source.Value;
        lock (own) return own.Random.NextInt64(below);
    }

    // A Random is not safe for two threads at once: every draw holds the run's source.
    private sealed class Source
    {
        public Random Random;

        public Source(Random random) => Random = random;
    }
}
