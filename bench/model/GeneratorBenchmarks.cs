/*
 * Measures one generator serving 10,000 level numbers in order from a configured sequence of 30,
 * so most numbers lie beyond that sequence's length. Each benchmark call reseeds GameRandom and
 * builds a new generator on savings that store nothing, while the config from Setup is shared by
 * the calls.
 */
using BenchmarkDotNet.Attributes;
using Core.Level;
using Engine;
using Game.Generator;
using GameGenerator = Game.Generator.Generator;

namespace Velmora.Bench.Model;

/// <summary>A sequence served from level 1 to 10,000, every level won, as a long-lived player would.</summary>
[MemoryDiagnoser]
public class GeneratorBenchmarks
{
    private const int LEVELS = 10_000;

    private GeneratorConfig config = null!;

    private sealed class NoSavings : IGeneratorSavings
    {
        public SaveData Load() => new();

        public void Save(SaveData saveData)
        {
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        config = new GeneratorConfig
        {
            randomLevelsDifficulties = new List<DifficultyType> { DifficultyType.Easy, DifficultyType.Medium, DifficultyType.Hard, DifficultyType.Easy },
        };
        var difficulties = new[] { DifficultyType.Easy, DifficultyType.Medium, DifficultyType.Hard };
        for (int i = 0; i < 30; i++)
        {
            // Yields level_00 to level_29 with the difficulties in rotation, ten levels of each.
            config.levelSequence.Add(new LevelData($"level_{i:00}", difficulties[i % 3], 60f));
        }
    }

    [Benchmark]
    public int Serve10000Levels()
    {
        GameRandom.InitState(1);
        var generator = new GameGenerator(new NoSavings(), config);
        int served = 0;
        for (int number = 1; number <= LEVELS; number++)
        {
            if (generator.GetLevelDataByNumber(number, out _) != null)
            {
                served++;
            }

            generator.ResetRandomSavings(number);
        }

        // Returning the count of non-null levels keeps the loop's result in use.
        return served;
    }
}
