using System.Numerics;
using Desktop.Tests.Window;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Color;
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests.Rendering;

/// <summary>Smooth textures drawn at a quarter of their size sample mipmaps made from premultiplied pixels.</summary>
[Collection("Window")]
public sealed class TextureMipmapWindowTests
{
    private const int Size = 64;

    private readonly WindowFixture window;

    public TextureMipmapWindowTests(WindowFixture window) => this.window = window;

    // Three white columns, then a black one: at a quarter size only mipmaps give three quarters grey (sampling the
    // full image lands between two white columns).
    private static byte[] Stripes() => Pixels((x, _) => x % 4 == 3 ? (0, 0, 0, 255) : (255, 255, 255, 255));

    // Opaque white on the left; on the right nothing, though its invisible colour is green. The edge falls inside
    // a texel of every smaller level, which so mixes white with the hidden green.
    private static byte[] WhiteBesideInvisibleGreen() => Pixels((x, _) => x <= Size / 2 ? (255, 255, 255, 255) : (0, 255, 0, 0));

    private static byte[] Pixels(Func<int, int, (int R, int G, int B, int A)> at)
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var (r, g, b, a) = at(x, y);
                int i = (y * Size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)r, (byte)g, (byte)b, (byte)a);
            }
        }

        return pixels;
    }

    private static void Show(Texture texture, float x)
    {
        var renderer = new GameObject(texture.Name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(texture);
        renderer.Transform.Position = new Vector3(x, 0f, 0f);
        renderer.Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
    }

    [DisplayFact]
    public void Quarter_size_textures_blend_evenly_without_fringes_whether_made_in_code_or_decoded_ahead_from_a_file()
    {
        string file = Path.Combine(Path.GetTempPath(), $"velmora-mipmap-{Guid.NewGuid():N}.png");
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.OrthographicSize = 4.8f; // 100 pixels per unit: a sprite's texels meet the screen's pixels one to one
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.BackgroundColor = new Color(0f, 0f, 0f);

            var edge = WhiteBesideInvisibleGreen();
            unsafe
            {
                fixed (byte* data = edge)
                {
                    var image = new Raylib_cs.Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                    Assert.True(RL.ExportImage(image, file));
                }
            }

            var fromFile = Texture.FromFile(file);
            RaylibHost.DecodeAhead(new[] { fromFile });
            Show(Texture.FromPixels("stripes", Size, Size, Stripes()), -1f);
            Show(Texture.FromPixels("edge", Size, Size, edge), 0f);
            Show(fromFile, 1f);

            var frame = Screenshot.CaptureNextFrame(host);
            try
            {
                int middle = WindowFixture.Height / 2;
                var grey = RL.GetImageColor(frame, WindowFixture.Width / 2 - 100, middle);
                Assert.True(grey.R is > 170 and < 215 && Math.Abs(grey.R - grey.G) < 8 && Math.Abs(grey.R - grey.B) < 8, $"stripes {grey.R},{grey.G},{grey.B}");
                foreach (int centre in new[] { WindowFixture.Width / 2, WindowFixture.Width / 2 + 100 })
                {
                    // Across the edge the white fades to black; the hidden green never shows.
                    for (int dx = -3; dx <= 2; dx++)
                    {
                        var c = RL.GetImageColor(frame, centre + dx, middle);
                        Assert.True(c.G <= c.R + 6, $"green fringe at {centre + dx}: {c.R},{c.G},{c.B}");
                    }

                    Assert.True(RL.GetImageColor(frame, centre - 5, middle).R > 200);
                }
            }
            finally
            {
                RL.UnloadImage(frame);
            }
        });
        File.Delete(file);
    }
}
