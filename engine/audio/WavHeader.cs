/*
 * Parses the start of a RIFF WAVE stream into a small value holding the sample layout and data
 * size. Read walks the chunks in stream order, keeps the fields of "fmt ", passes over chunks it
 * does not know and returns at "data", with the stream left at the first sample byte. Input it
 * cannot use ends in an InvalidDataException whose message is a clause about the file. ReadUpTo,
 * ReadExactly and Skip deal with short reads and with streams that cannot seek.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>What a WAV file says about its sound, read from the header without loading the samples.</summary>
internal readonly record struct WavHeader(int Format, int Channels, int SampleRate, int BitsPerSample, int BlockAlign, long DataBytes)
{
    public const int FormatPcm = 1;
    public const int FormatFloat = 3;
    public const int FormatExtensible = 0xFFFE;

    /// <summary>Sample frames (one sample per channel).</summary>
    public long Frames => BlockAlign > 0 ? DataBytes / BlockAlign : 0;

    /// <summary>Reads the RIFF chunks up to the data chunk; throws InvalidDataException naming the problem.</summary>
    public static WavHeader Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        ReadExactly(stream, head, "the file is shorter than a WAV header");
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("it is not a RIFF WAVE file");

        // Stays null until a "fmt " chunk has been read, which is how the errors below tell a
        // missing format from missing data.
        WavHeader? format = null;
        // Both buffers are allocated outside the loop because stackalloc memory is freed only when
        // the method returns, so a file with many chunks would otherwise keep using up stack.
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (true)
        {
            if (ReadUpTo(stream, chunk) < 8)
                throw new InvalidDataException(format == null ? "it has no \"fmt \" chunk" : "it has no \"data\" chunk");
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var id = chunk[..4];
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                    throw new InvalidDataException("its \"fmt \" chunk is too short");
                ReadExactly(stream, fmt, "its \"fmt \" chunk is cut off");
                int formatTag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                // Read as signed, so a rate above int.MaxValue turns negative and is refused by
                // the check below.
                int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (formatTag != FormatPcm && formatTag != FormatFloat && formatTag != FormatExtensible)
                    throw new InvalidDataException($"its sample format {formatTag} is not PCM or float");
                if (channels <= 0 || sampleRate <= 0 || bits <= 0)
                    throw new InvalidDataException("its format has no channels, no sample rate or no sample size");
                // A missing block size is rebuilt from whole bytes per sample: 2 channels of 12
                // bits give 2 * ((12 + 7) / 8) = 4.
                if (blockAlign <= 0)
                    blockAlign = channels * ((bits + 7) / 8);
                format = new WavHeader(formatTag, channels, sampleRate, bits, blockAlign, 0);
                // Chunks are padded to an even length and 16 bytes are already read: size 18 skips
                // 2 more, size 17 skips 1 plus 1 pad byte.
                Skip(stream, size - 16 + (size & 1));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format == null)
                    throw new InvalidDataException("its \"data\" chunk comes before the \"fmt \" chunk");
                // Without seeking the remaining length is unknown, so the declared size is taken
                // as it stands.
                long available = stream.CanSeek ? stream.Length - stream.Position : long.MaxValue;
                // Some writers leave the size of a streamed recording unset; the file's end is the truth then.
                long bytes = Math.Min(size, available);
                return format.Value with { DataBytes = bytes };
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
    }

    private static void Skip(Stream stream, long bytes)
    {
        if (bytes <= 0)
            return;
        if (stream.CanSeek)
        {
            stream.Seek(bytes, SeekOrigin.Current);
            return;
        }
        Span<byte> sink = stackalloc byte[256];
        while (bytes > 0)
        {
            int read = stream.Read(sink[..(int)Math.Min(bytes, sink.Length)]);
            // The stream ended early; the next chunk header then comes up short and Read reports
            // the missing chunk.
            if (read == 0)
                return;
            bytes -= read;
        }
    }

    /// <summary>
    /// Stream.Read may return fewer bytes than asked before the end, so this repeats until the
    /// buffer is full or a read gives 0.
    /// </summary>
    private static int ReadUpTo(Stream stream, Span<byte> buffer)
    {
        int total = 0;
        while (total < buffer.Length)
        {
            int read = stream.Read(buffer[total..]);
            if (read == 0)
                break;
            total += read;
        }
        return total;
    }

    private static void ReadExactly(Stream stream, Span<byte> buffer, string problem)
    {
        if (ReadUpTo(stream, buffer) < buffer.Length)
            throw new InvalidDataException(problem);
    }
}
