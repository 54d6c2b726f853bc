using System.Collections.Concurrent;

namespace Engine.Audio;

/// <summary>
/// A sound: its length and format, and where its samples live. Clips are assets (shared by
/// reference, never copied). Packaged sounds are WAV files under <c>assets/sounds/</c>, loaded
/// by name with <see cref="Load"/>; their lengths come from the files, so timing is true even
/// without an audio device.
/// </summary>
public sealed class AudioClip : EngineObject
{
    public const string SoundsFolder = "sounds";

    // Clips read from files are shared by the whole process, by file path; what was reported belongs to the game run.
    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new(StringComparer.Ordinal);
    private static readonly RuntimeStatic<HashSet<string>> ReportedMissing = new(() => new(StringComparer.Ordinal));

    private AudioClip(string name, long samples, int channels, int frequency, string? sourcePath)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        SourcePath = sourcePath;
        Length = frequency > 0 ? (float)((double)samples / frequency) : 0f;
    }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Sample frames (samples per channel).</summary>
    public long Samples { get; }

    public int Channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency { get; }

    /// <summary>The file the samples come from, for the audio device; null for a clip made in code.</summary>
    public string? SourcePath { get; }

    /// <summary>A silent clip of a given length made in code (tests, placeholders).</summary>
    public static AudioClip Create(string name, long samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        return new AudioClip(name, samples, channels, frequency, null);
    }

    /// <summary>Reads a WAV file's header; throws InvalidDataException naming the file when it is not a usable WAV.</summary>
    public static AudioClip FromWavFile(string path, string? name = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        WavHeader header;
        try
        {
            using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
            header = WavHeader.Read(stream);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Sound \"{full}\" cannot be used: {e.Message}.", e);
        }
        return new AudioClip(name ?? Path.GetFileNameWithoutExtension(full), header.Frames, header.Channels, header.SampleRate, full);
    }

    /// <summary>
    /// The packaged sound of that name ("coin" is <c>assets/sounds/coin.wav</c>; sub-folders with "/"),
    /// loaded once and kept. A missing or unreadable sound is logged once with its name and gives null.
    /// </summary>
    public static AudioClip? Load(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var key = name.Replace('\\', '/').Trim('/');
        if (key.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
            key = key[..^4];
        var root = Path.GetFullPath(Path.Combine(Resources.AssetsRoot, SoundsFolder));
        var file = Path.GetFullPath(Path.Combine(root, key + ".wav"));
        // A name never reaches outside the sounds folder, whatever it says.
        if (key.Length == 0 || !file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            ReportOnce(key, $"Sound \"{name}\" is not a name inside {root}.");
            return null;
        }
        if (Loaded.TryGetValue(file, out var cached) && cached.IsAlive())
            return cached;
        if (!File.Exists(file))
        {
            ReportOnce(key, $"Sound \"{key}\" is missing: no file {file}.");
            return null;
        }
        try
        {
            var clip = FromWavFile(file, Path.GetFileName(key));
            // Two runs loading at once keep one clip; a destroyed one is replaced.
            return Loaded.AddOrUpdate(file, clip, (_, existing) => existing.IsAlive() ? existing : clip);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            ReportOnce(key, e.Message);
            return null;
        }
    }

    private static void ReportOnce(string key, string message)
    {
        var reported = ReportedMissing.Value;
        bool isNew;
        lock (reported) isNew = reported.Add(key);
        if (isNew)
            Log.Error(message);
    }

    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)");
}
