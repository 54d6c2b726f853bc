using System.Globalization;
using System.Text;

namespace Velmora.Tools.SoundGen;

/// <summary>
/// Synthesises the game's sounds into assets/sounds as 16-bit PCM mono WAV files at 44.1 kHz,
/// peak-normalised, and writes assets/sounds/README.md listing them.
/// Usage: dotnet run --project tools/SoundGen [-- --out DIR]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string outDir = Path.Combine(FindRepoRoot(), "assets", "sounds");
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length) outDir = Path.GetFullPath(args[++i]);
            else
            {
                Console.Error.WriteLine($"Unknown argument \"{args[i]}\". Usage: SoundGen [--out DIR]");
                return 2;
            }
        }
        Directory.CreateDirectory(outDir);
        foreach (var old in Directory.GetFiles(outDir, "*.wav")) File.Delete(old);

        var defs = Sounds.All().ToList();
        foreach (var def in defs)
        {
            var synth = new Synth(def.Seconds, seed: def.Key.Length * 7919 + def.Key[0]);
            def.Make(synth);
            synth.Soften(def.Cutoff);
            synth.Normalise();
            WavFile.Write(Path.Combine(outDir, def.Key + ".wav"), synth.Samples, Synth.Rate);
        }
        File.WriteAllText(Path.Combine(outDir, "README.md"), Readme(defs));
        Console.WriteLine($"Wrote {defs.Count} sounds to {outDir}");
        return 0;
    }

    private static string Readme(IEnumerable<SoundDef> defs)
    {
        var sb = new StringBuilder();
        sb.Append("""
# Sounds

Short 16-bit PCM mono WAV files at 44.1 kHz, synthesised by `tools/SoundGen` (sines, soft
triangle tones, bells and filtered noise, gently low-passed, peak-normalised to -1 dBFS, every
file starting and ending on silence). Do not edit them by hand: change the generator and run

    dotnet run --project tools/SoundGen

then commit the output. Each file is named after its sound key, the key the sound table
(`SoundManagerConfig`) maps to it: a key "coin" plays `coin.wav`. "button" is the key every
button plays by default.

| Key | File | Length | Plays when |
|---|---|---|---|

""");
        foreach (var d in defs)
            sb.Append(CultureInfo.InvariantCulture, $"| `{d.Key}` | `{d.Key}.wav` | {d.Seconds:0.00} s | {d.Use} |\n");
        return sb.ToString().Replace("\r\n", "\n");
    }

    private static string FindRepoRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("Run SoundGen from inside the Velmora repository (Velmora.slnx not found).");
    }
}
