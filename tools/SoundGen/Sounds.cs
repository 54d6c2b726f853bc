/*
 * Defines each sound as a recipe: a key, a usage text, a length and a function that adds voices to
 * a Synth. The generator runs the recipe, low-passes the mix at Cutoff, normalises the peak and
 * saves it under the key. Gains therefore only balance voices within one sound and don't set its
 * loudness against the others. Start times and lengths are in seconds, and samples past the
 * sound's length are dropped.
 */
namespace Velmora.Tools.SoundGen;

/// <summary>Every sound the game ships. Notes are in Hz; C major keeps the set consonant.</summary>
public static class Sounds
{
    /// <summary>
    /// Doubling a frequency raises it an octave, as from A4 at 440 to A5 at 880. Eb4 is the one
    /// note outside C major, and it turns the lose melody minor.
    /// </summary>
    private const float C4 = 261.63f, E4 = 329.63f, G4 = 392.00f, A4 = 440f, C5 = 523.25f, D5 = 587.33f, E5 = 659.25f,
        G5 = 783.99f, A5 = 880f, B5 = 987.77f, C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f, Eb4 = 311.13f;

    /// <summary>
    /// Keys must be unique because each names a WAV file. The key's length and first letter also
    /// seed the noise, so a rerun repeats it and a renamed key may alter it.
    /// </summary>
    public static IEnumerable<SoundDef> All() =>
    [
        new("button", "every button press (the buttons' default sound key)", 0.09f, s =>
        {
            s.Tone(0, 0.08f, 720, 420, 1f, 0.002f, 0.025f);
            s.Noise(0, 0.02f, 3000, 2000, 0.25f, 0.001f, 0.006f);
        }),
        new("coin", "one coin landing in the coin bar", 0.32f, s =>
        {
            s.Bell(0, B5, 0.7f, 0.08f);
            s.Bell(0.06f, E6, 1f, 0.12f);
        }),
        new("coins_collected", "a reward of coins flying in", 0.85f, s =>
        {
            float[] notes = [E5, G5, B5, C6, E6];
            // Strikes come 0.09 s apart and grow from gain 0.6 to 1.0, so the run builds towards
            // the last bell at 0.48 s.
            for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.09f, notes[i], 0.6f + i * 0.1f, 0.1f);
            s.Bell(0.48f, G6, 0.8f, 0.16f);
        }),
        new("win", "the level is won, the win window opens", 1.5f, s =>
        {
            float[] notes = [C5, E5, G5, C6];
            for (int i = 0; i < notes.Length; i++) s.Tone(i * 0.11f, 0.5f, notes[i], notes[i], 0.5f, 0.004f, 0.18f, shape: 0.5f);
            // The four notes return together as a chord at 0.46 s, after the run's last note has
            // started at 0.33 s. They end at 1.46 s, just inside the 1.5 s length.
            foreach (float f in new[] { C5, E5, G5, C6 }) s.Tone(0.46f, 1.0f, f, f, 0.3f, 0.01f, 0.38f, shape: 0.4f, vibrato: 0.004f);
            s.Bell(0.46f, E6, 0.3f, 0.3f);
        }),
        new("lose", "the level is lost, a lose window opens", 1.3f, s =>
        {
            float[] notes = [G4, Eb4, C4];
            // The third note starts at 0.44 s, is held longer and sags to 97% of its pitch, from
            // 261.63 to about 253.8 Hz, with a slight vibrato.
            for (int i = 0; i < notes.Length; i++) s.Tone(i * 0.22f, i == 2 ? 0.9f : 0.3f, notes[i], notes[i] * (i == 2 ? 0.97f : 1f), 0.6f, 0.01f, i == 2 ? 0.4f : 0.14f, shape: 0.6f, vibrato: i == 2 ? 0.01f : 0f);
        }, Cutoff: 5000f),
        new("whoosh", "the unit slides across the board", 0.38f, s =>
        {
            // The slow attack puts the loudest point at 0.12 s, while the higher q narrows the
            // band, so the rising sweep is easier to hear.
            s.Noise(0, 0.38f, 500, 2400, 1f, 0.12f, 0.12f, q: 2.2f);
        }, Cutoff: 6000f),
        new("booster", "the unit crosses a booster that raises its number", 0.4f, s =>
        {
            s.Tone(0, 0.3f, 520, 1250, 0.7f, 0.005f, 0.12f, shape: 0.3f);
            s.Bell(0.12f, E6, 0.45f, 0.12f);
            s.Bell(0.2f, G6, 0.35f, 0.1f);
        }),
        new("negative", "the unit crosses a booster that lowers its number", 0.45f, s =>
        {
            // The falling glide mirrors the rising one of "booster", and the low cutoff dulls it
            // further.
            s.Tone(0, 0.42f, 480, 200, 0.8f, 0.01f, 0.16f, shape: 0.7f, vibrato: 0.02f);
        }, Cutoff: 4000f),
        new("enemy_kill", "the unit beats an enemy", 0.35f, s =>
        {
            s.Tone(0, 0.3f, 190, 55, 1f, 0.002f, 0.09f);
            s.Noise(0, 0.12f, 1800, 600, 0.9f, 0.001f, 0.035f, q: 0.8f);
            s.Bell(0.04f, A5, 0.25f, 0.07f);
        }, Cutoff: 7000f),
        new("timer_tick", "each second of the last ten on a timed level", 0.06f, s =>
        {
            s.Tone(0, 0.05f, 1500, 1300, 0.6f, 0.001f, 0.012f);
            s.Noise(0, 0.03f, 2500, 2500, 0.4f, 0.001f, 0.008f, q: 3f);
        }),
        new("timer_warning", "the countdown enters its warning pulse", 0.42f, s =>
        {
            s.Tone(0, 0.14f, A5, A5, 0.7f, 0.004f, 0.06f, shape: 0.4f);
            // The second beep starts 0.06 s after the first one ends, so the two are heard apart.
            s.Tone(0.2f, 0.2f, A5, A5, 0.7f, 0.004f, 0.07f, shape: 0.4f);
        }),
        new("popup_open", "a window opens", 0.22f, s =>
        {
            s.Tone(0, 0.2f, 380, 820, 0.8f, 0.005f, 0.07f, shape: 0.2f);
            s.Noise(0, 0.16f, 900, 2600, 0.2f, 0.04f, 0.05f, q: 1.5f);
        }),
        new("popup_close", "a window closes", 0.2f, s =>
        {
            s.Tone(0, 0.18f, 760, 340, 0.8f, 0.004f, 0.06f, shape: 0.2f);
            s.Noise(0, 0.14f, 2200, 800, 0.18f, 0.03f, 0.04f, q: 1.5f);
        }),
        new("star", "a rating star lights up", 0.6f, s =>
        {
            s.Bell(0, C6, 0.6f, 0.18f);
            s.Bell(0.05f, G6, 0.4f, 0.14f);
            // Synth caps the noise centre at a sixth of the sample rate, 7350 Hz, so the sweep
            // stops rising after about 0.25 s. The raised cutoff keeps more of this shimmer than
            // the default would.
            s.Noise(0, 0.35f, 6000, 8000, 0.08f, 0.01f, 0.1f, q: 4f);
        }, Cutoff: 11000f),
        new("multiplier_tick", "the win gauge's arrow passes into another sector", 0.05f, s =>
        {
            s.Tone(0, 0.045f, 2100, 1900, 0.6f, 0.001f, 0.01f);
        }),
        new("reward", "the multiplied reward is claimed after the ad", 0.9f, s =>
        {
            float[] notes = [G5, C6, E6];
            for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.08f, notes[i], 0.7f, 0.16f);
            // The held fifth enters at 0.24 s, one 0.08 s step after the last bell, and ends at
            // 0.84 s.
            s.Tone(0.24f, 0.6f, C5, C5, 0.3f, 0.01f, 0.25f, shape: 0.4f);
            s.Tone(0.24f, 0.6f, G5, G5, 0.22f, 0.01f, 0.25f, shape: 0.4f);
        }),
        new("unlock", "a locked button becomes available", 0.35f, s =>
        {
            // The click ends at 0.04 s, just before the first of two rising notes.
            s.Noise(0, 0.04f, 3000, 2000, 0.5f, 0.001f, 0.01f, q: 2f);
            s.Tone(0.05f, 0.28f, D5, D5, 0.5f, 0.003f, 0.09f, shape: 0.3f);
            s.Tone(0.12f, 0.22f, A5, A5, 0.5f, 0.003f, 0.08f, shape: 0.3f);
        }),
    ];
}
