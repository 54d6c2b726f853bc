/*
 * Writes small WAV files byte by byte into a temporary folder and checks what
 * AudioClip.FromWavFile reads from their headers, including damaged or oddly ordered ones.
 * AudioClip.Load is then tried on the packaged sounds and on names that must fail. xUnit builds a
 * new instance for each test case, so the folder, the log sink and the host are fresh each time
 * and Dispose takes them down again.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-wav-").FullName;
    private readonly CapturingLogSink log = new();
    private readonly HeadlessHost host = new(); // a game run of its own: what it reported is its own

    public AudioClipTests()
    {
        Log.AddLocalSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A WAV file with the given format and frame count; extra chunks show the reader walks past them.</summary>
    private string Wav(string name, int format, int channels, int rate, int bits, int frames,
        bool extraChunkFirst = false, int? declaredDataBytes = null, bool fmtAfterData = false)
    {
        // Bytes per frame over all channels: mono 24-bit gives 3, stereo 8-bit gives 2.
        int blockAlign = channels * bits / 8;
        int dataBytes = frames * blockAlign;
        using var body = new MemoryStream();
        void Chunk(string id, byte[] content)
        {
            body.Write(Encoding.ASCII.GetBytes(id));
            Span<byte> size = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)content.Length);
            body.Write(size);
            body.Write(content);
            // The size written above leaves the pad byte out, as RIFF requires. "INFOodd" has 7
            // bytes, so one pad byte follows and the next chunk starts at an even offset.
            if ((content.Length & 1) == 1)
                body.WriteByte(0); // RIFF pads odd chunks
        }
        // Only the 16 bytes common to the formats are filled in below; the longer extensible form
        // keeps zeros in the rest.
        var fmt = new byte[format == WavHeader.FormatExtensible ? 40 : 16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        if (extraChunkFirst)
            Chunk("LIST", Encoding.ASCII.GetBytes("INFOodd"));
        if (!fmtAfterData)
            Chunk("fmt ", fmt);
        // Written by hand and not through Chunk, because the declared size may differ from the
        // bytes that follow. No pad byte is added here, so a chunk placed after it needs an even
        // data size; 10 frames of mono 16-bit make 20 bytes.
        body.Write("data"u8);
        Span<byte> dataSize = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(dataSize, (uint)(declaredDataBytes ?? dataBytes));
        body.Write(dataSize);
        body.Write(new byte[dataBytes]);
        if (fmtAfterData)
            Chunk("fmt ", fmt);

        var path = Path.Combine(folder, name + ".wav");
        using var file = File.Create(path);
        file.Write("RIFF"u8);
        Span<byte> riffSize = stackalloc byte[4];
        // The RIFF size counts everything after the size field itself: the 4 bytes of "WAVE" plus
        // the chunks.
        BinaryPrimitives.WriteUInt32LittleEndian(riffSize, (uint)(body.Length + 4));
        file.Write(riffSize);
        file.Write("WAVE"u8);
        // CopyTo starts at the current position, which is the end after writing; without the
        // rewind no chunk would reach the file.
        body.Position = 0;
        body.CopyTo(file);
        return path;
    }

    /// <summary>
    /// The expected seconds are frames / rate, whatever the channels and bits: 17640 / 44100 = 0.4
    /// and 96000 / 48000 = 2. The last row has no frames and must load with length 0 instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(WavHeader.FormatPcm, 1, 44100, 16, 17640, false, 0.4f)]
    [InlineData(WavHeader.FormatPcm, 2, 22050, 8, 11025, true, 0.5f)]
    [InlineData(WavHeader.FormatFloat, 2, 48000, 32, 96000, false, 2f)]
    [InlineData(WavHeader.FormatExtensible, 1, 8000, 24, 4000, true, 0.5f)]
    [InlineData(WavHeader.FormatPcm, 1, 44100, 16, 0, false, 0f)]
    public void Lengths_and_formats_come_from_the_header(int format, int channels, int rate, int bits, int frames, bool extra, float seconds)
    {
        var clip = AudioClip.FromWavFile(Wav("sound", format, channels, rate, bits, frames, extra));
        Assert.Equal(seconds, clip.Length, 5);
        Assert.Equal(frames, clip.Samples);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal("sound", clip.Name);
    }

    [Fact]
    public void An_unset_streaming_data_size_is_cut_to_the_file()
    {
        // The cast to uint turns -1 into 0xFFFFFFFF, far more than the 1000 bytes that follow. Cut
        // to those, the clip has 500 frames at 1000 Hz, which is 0.5 s.
        var clip = AudioClip.FromWavFile(Wav("stream", WavHeader.FormatPcm, 1, 1000, 16, 500, declaredDataBytes: -1));
        Assert.Equal(0.5f, clip.Length, 5);
    }

    [Fact]
    public void Files_that_are_not_usable_wav_fail_naming_the_file()
    {
        var notRiff = Path.Combine(folder, "text.wav");
        File.WriteAllText(notRiff, "hello, not a sound");
        var truncated = Path.Combine(folder, "short.wav");
        File.WriteAllBytes(truncated, "RIFF"u8.ToArray());
        // In order: no RIFF header, a file that ends after four bytes, a format code the reader
        // rejects, and a format chunk that comes only after the data. The last one has valid
        // chunks and fails for their order alone.
        var cases = new[]
        {
            notRiff,
            truncated,
            Wav("mp3", 0x55, 1, 44100, 16, 10),
            Wav("late", WavHeader.FormatPcm, 1, 44100, 16, 10, fmtAfterData: true),
        };
        foreach (var path in cases)
        {
            var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWavFile(path));
            Assert.Contains(path, e.Message);
        }
    }

    [Fact]
    public void Every_packaged_sound_loads_with_a_plausible_length()
    {
        var sounds = Directory.GetFiles(Path.Combine(Engine.Resources.AssetsRoot, AudioClip.SoundsFolder), "*.wav");
        Assert.NotEmpty(sounds);
        foreach (var file in sounds)
        {
            var clip = AudioClip.Load(Path.GetFileNameWithoutExtension(file));
            Assert.NotNull(clip);
            Assert.InRange(clip.Length, 0.01f, 10f);
            Assert.Same(clip, AudioClip.Load(Path.GetFileName(file))); // loaded once, ".wav" optional
        }
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("no_such_sound")]
    [InlineData("../config/anything")]
    [InlineData("")]
    public void A_missing_or_outside_name_gives_null_and_is_logged_once(string name)
    {
        // The second call shows that a failure is remembered: both calls give null, but only the
        // first may log an error.
        Assert.Null(AudioClip.Load(name));
        Assert.Null(AudioClip.Load(name));
        var errors = log.Messages(LogLevel.Error);
        Assert.Single(errors);
        Assert.Contains(name, errors[0]);
    }
}
