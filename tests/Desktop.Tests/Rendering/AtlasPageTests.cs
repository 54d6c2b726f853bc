using Newtonsoft.Json.Linq;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests.Rendering;

/// <summary>
/// The shipped atlas pages as the GPU gets them: around each sprite the page repeats the sprite's edge pixels, so
/// filtering and mipmaps at its edge read what a texture of its own would (clamped), never a neighbour.
/// </summary>
public sealed class AtlasPageTests
{
    private const int Padding = 16;

    [Fact]
    public unsafe void Every_sprite_on_a_page_has_its_edge_pixels_repeated_into_its_padding()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        var entries = (JArray)JObject.Parse(File.ReadAllText(Path.Combine(folder, "manifest.json")))["sprites"]!;
        var problems = new List<string>();
        foreach (var page in entries.Where(e => e["rect"] is JArray).GroupBy(e => (string)e["file"]!))
        {
            var image = RL.LoadImage(Path.Combine(folder, page.Key));
            Assert.True(image.Data != null, $"{page.Key} could not be read");
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            try
            {
                var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
                foreach (var e in page)
                {
                    var r = e["rect"]!.Select(t => (int)t).ToArray();
                    int bad = 0;
                    // Every pixel of the padded cell outside the rectangle against the nearest pixel inside it.
                    for (int y = r[1] - Padding; y < r[1] + r[3] + Padding; y++)
                        for (int x = r[0] - Padding; x < r[0] + r[2] + Padding; x++)
                        {
                            int sx = Math.Clamp(x, r[0], r[0] + r[2] - 1), sy = Math.Clamp(y, r[1], r[1] + r[3] - 1);
                            if ((sx != x || sy != y) && pixels[y * image.Width + x] != pixels[sy * image.Width + sx]) bad++;
                        }
                    if (bad > 0) problems.Add($"{e["name"]}: {bad} padding pixels on {page.Key} do not repeat its edge");
                }
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
