namespace Velmora.Tools.SoundGen;

/// <summary>
/// A tiny offline synthesiser: every function adds a voice into a float buffer at 44.1 kHz.
/// Voices are sines, soft triangles and filtered noise with smooth envelopes, so nothing clicks
/// or buzzes; the mix is normalised at the end.
/// </summary>
public sealed class Synth
{
    public const int Rate = 44100;

    private readonly float[] buffer;
    private readonly Random noise;

    public Synth(float seconds, int seed = 1)
    {
        buffer = new float[(int)(seconds * Rate)];
        noise = new Random(seed);
    }

    public float[] Samples => buffer;

    public float Seconds => buffer.Length / (float)Rate;

    /// <summary>Attack then exponential decay; 0 outside the note.</summary>
    public static float Envelope(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>
    /// A pitched voice from <paramref name="start"/> for <paramref name="length"/> seconds whose
    /// frequency glides from f0 to f1 (exponentially); <paramref name="shape"/> 0 is a sine, 1 a
    /// soft triangle-like tone with a few odd harmonics.
    /// </summary>
    public void Tone(float start, float length, float f0, float f1, float gain, float attack = 0.005f, float decay = 0.1f, float shape = 0f, float vibrato = 0f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            float t = i / (float)Rate, u = i / (float)n;
            float f = f0 * MathF.Pow(f1 / f0, u) * (1 + vibrato * MathF.Sin(MathF.Tau * 5.5f * t));
            phase += f / Rate;
            float x = (float)(phase % 1.0);
            float sine = MathF.Sin(MathF.Tau * x);
            float tri = sine - MathF.Sin(MathF.Tau * 3 * x) / 9f + MathF.Sin(MathF.Tau * 5 * x) / 25f;
            float v = sine * (1 - shape) + tri * shape;
            // a short release so a note never stops on a non-zero sample
            float release = Math.Min(1f, (n - i) / (0.006f * Rate));
            buffer[s0 + i] += v * gain * Envelope(t, attack, decay) * release;
        }
    }

    /// <summary>A bell: a few inharmonic partials, the higher ones dying faster.</summary>
    public void Bell(float start, float freq, float gain, float decay = 0.35f)
    {
        (float ratio, float g, float d)[] partials = [(1f, 1f, 1f), (2.0f, 0.45f, 0.6f), (2.76f, 0.25f, 0.4f), (5.4f, 0.12f, 0.22f)];
        foreach (var (ratio, g, d) in partials)
            Tone(start, decay * d * 6, freq * ratio, freq * ratio, gain * g, 0.002f, decay * d);
    }

    /// <summary>Noise through a band-pass whose centre glides from c0 to c1 Hz.</summary>
    public void Noise(float start, float length, float c0, float c1, float gain, float attack, float decay, float q = 1.2f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        float low = 0, band = 0;
        for (int i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            float t = i / (float)Rate, u = i / (float)n;
            float fc = c0 * MathF.Pow(c1 / c0, u);
            float f = 2 * MathF.Sin(MathF.PI * Math.Min(fc, Rate / 6f) / Rate);
            float input = (float)(noise.NextDouble() * 2 - 1);
            // Chamberlin state-variable filter
            low += f * band;
            float high = input - low - band / q;
            band += f * high;
            float release = Math.Min(1f, (n - i) / (0.006f * Rate));
            buffer[s0 + i] += band * gain * Envelope(t, attack, decay) * release;
        }
    }

    /// <summary>Gentle low-pass over the whole mix to take the edge off the top.</summary>
    public void Soften(float cutoff)
    {
        float a = 1 - MathF.Exp(-MathF.Tau * cutoff / Rate), y = 0;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = y += a * (buffer[i] - y);
    }

    /// <summary>Scales the mix so its peak sits at <paramref name="peak"/> of full scale.</summary>
    public void Normalise(float peak = 0.89f)
    {
        float max = 0;
        foreach (float v in buffer) max = Math.Max(max, Math.Abs(v));
        if (max <= 0) throw new InvalidOperationException("A sound came out silent.");
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        // fade the last few milliseconds so the file ends on silence
        int fade = Math.Min(buffer.Length, Rate / 200);
        for (int i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= i / (float)fade;
    }
}
