using System.Buffers.Binary;

namespace Assets.Tests.Art;

/// <summary>
/// The audio backend loads plain PCM WAV: a file in another format, a stereo file or one that ends
/// mid-wave (an audible click on every play) is a fault in the shipped sounds.
/// </summary>
public class SoundFileTests
{
    public static TheoryData<string> SoundFiles()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(ShippedAssets.Sounds, "*.wav").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(SoundFiles))]
    public void Each_sound_is_short_normalised_16_bit_mono_pcm_that_starts_and_ends_silent(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ShippedAssets.Sounds, file));
        var s = bytes.AsSpan();
        Assert.True(s[..4].SequenceEqual("RIFF"u8) && s[8..12].SequenceEqual("WAVE"u8), "not a RIFF/WAVE file");
        Assert.True(s[12..16].SequenceEqual("fmt "u8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..])); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..])); // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.True(s[36..40].SequenceEqual("data"u8));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(s[40..]);
        Assert.Equal(bytes.Length - 44, dataBytes);

        int n = dataBytes / 2;
        short Sample(int i) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2));
        int peak = 0;
        for (int i = 0; i < n; i++) peak = Math.Max(peak, Math.Abs((int)Sample(i)));
        Assert.InRange(n / 44100.0, 0.03, 2.0);
        Assert.InRange(peak, 26000, 32767); // normalised close to full scale, never clipped past it
        Assert.InRange(Math.Abs((int)Sample(0)), 0, 1500);
        Assert.InRange(Math.Abs((int)Sample(n - 1)), 0, 300);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("coin")]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("whoosh")]
    public void The_core_sound_keys_have_files_and_are_listed(string key)
    {
        Assert.True(File.Exists(Path.Combine(ShippedAssets.Sounds, key + ".wav")), $"{key}.wav missing");
        Assert.Contains($"`{key}`", File.ReadAllText(Path.Combine(ShippedAssets.Sounds, "README.md")));
    }
}
