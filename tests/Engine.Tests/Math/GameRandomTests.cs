/*
 * Checks that the random generator repeats itself for a given seed and that integer and float
 * draws keep to their bounds. Each test calls InitState first, so the many sampled draws come out
 * the same on each run and a failure can be reproduced.
 */
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Maths;

public sealed class GameRandomTests : IDisposable
{
    // A game run of its own: the random sequence a test seeds is its own.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Same_seed_gives_same_draws()
    {
        GameRandom.InitState(42);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        // Drawn after the twenty integers, so the later comparison also covers the state those
        // draws leave behind.
        float f1 = GameRandom.Value;
        GameRandom.InitState(42);
        var second = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
        Assert.Equal(f1, GameRandom.Value);
    }

    [Fact]
    public void Integer_range_includes_lower_and_excludes_upper()
    {
        GameRandom.InitState(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
            seen.Add(GameRandom.Range(-2, 3));
        // The exact set fails both when the lower bound -2 is never drawn and when the excluded 3
        // appears.
        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());

        Assert.Equal(5, GameRandom.Range(5, 5));
        for (int i = 0; i < 200; i++)
            Assert.InRange(GameRandom.Range(5, 2), 3, 5); // reversed: (2, 5]
        // The width of this range is 4294967295, which does not fit an int; computed in int it
        // would wrap to -1.
        for (int i = 0; i < 200; i++)
            Assert.InRange(GameRandom.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Float_draws_stay_in_their_closed_ranges()
    {
        GameRandom.InitState(3);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.InRange(GameRandom.Range(-1.5f, 2.5f), -1.5f, 2.5f);
            Assert.InRange(GameRandom.Range(4f, 1f), 1f, 4f);
            Assert.True(GameRandom.InsideUnitCircle.Length() <= 1.000001f);
            Assert.Equal(1f, GameRandom.OnUnitSphere.Length(), 4);
            Assert.True(GameRandom.InsideUnitSphere.Length() <= 1.000001f);
            Assert.Equal(1f, GameRandom.Rotation.Length(), 4);
        }
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }
}
