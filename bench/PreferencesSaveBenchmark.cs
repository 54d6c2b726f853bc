/*
 * Saves one unchanging set of 1,000 preferences over and over into a temporary folder, which Setup
 * creates and fills and Cleanup removes.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Velmora.Bench;

/// <summary>Time of one full preference save (temp file, flush to disk, rename) with 1,000 keys.</summary>
[MemoryDiagnoser]
public class PreferencesSaveBenchmark
{
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("velmora-bench-prefs-").FullName;
        Preferences.Open(Path.Combine(folder, Preferences.FileName));
        for (int i = 0; i < 1000; i++)
        {
            // The cycle gives 334 ints, 333 floats and 333 strings; i is part of the key, so no
            // entry overwrites another.
            switch (i % 3)
            {
                case 0: Preferences.SetInt("int_key_" + i, i); break;
                case 1: Preferences.SetFloat("float_key_" + i, i * 0.37f); break;
                default: Preferences.SetString("string_key_\u0441_" + i, "saved value " + i); break;
            }
        }
    }

    [Benchmark]
    public bool Save1000Keys() => Preferences.Save();

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);
}
