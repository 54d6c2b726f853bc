using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// An image the backend can draw from: a PNG file (its size read from the header at once, its
/// pixels loaded by the backend on first draw) or RGBA pixels made in code. The backend keeps its
/// own GPU copy in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture : EngineObject
{
    private static readonly Lazy<Texture> white = new(() => FromPixels("white", 1, 1, new byte[] { 255, 255, 255, 255 }));

    private Texture(string name, string? path, byte[]? pixels, int width, int height)
    {
        Name = name;
        Path = path;
        Pixels = pixels;
        Width = width;
        Height = height;
    }

    /// <summary>The PNG file the pixels come from; null for textures made in code.</summary>
    public string? Path { get; }

    /// <summary>RGBA pixels, rows from the top, for textures made in code; null for files.</summary>
    public byte[]? Pixels { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp texels for pixel art and placeholders.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The backend's own object for this texture (set and read only by the backend).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A 1 x 1 white texture: solid shapes draw with it tinted by their colour.</summary>
    public static Texture White => white.Value;

    /// <summary>Opens a PNG file, reading only its size now; throws <see cref="InvalidDataException"/> naming the file when it is not a PNG.</summary>
    public static Texture FromFile(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            if (stream.Read(header) < 24) throw new InvalidDataException($"\"{path}\" is too short to be a PNG image");
        }
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException($"\"{path}\" is not a PNG image");
        int width = (int)BinaryPrimitives.ReadUInt32BigEndian(header.Slice(16, 4));
        int height = (int)BinaryPrimitives.ReadUInt32BigEndian(header.Slice(20, 4));
        return new Texture(System.IO.Path.GetFileNameWithoutExtension(path), path, null, width, height);
    }

    /// <summary>A texture from RGBA pixels (rows from the top).</summary>
    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"texture \"{name}\" needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        return new Texture(name, null, rgba, width, height);
    }

    /// <summary>A magenta and black checkerboard that nobody mistakes for finished art.</summary>
    public static Texture MakePlaceholder(string name)
    {
        const int size = 16;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool magenta = ((x / 4) + (y / 4)) % 2 == 0;
                int i = (y * size + x) * 4;
                pixels[i] = magenta ? (byte)255 : (byte)0;
                pixels[i + 1] = 0;
                pixels[i + 2] = magenta ? (byte)255 : (byte)0;
                pixels[i + 3] = 255;
            }
        return new Texture(name, null, pixels, size, size) { Smooth = false };
    }
}
