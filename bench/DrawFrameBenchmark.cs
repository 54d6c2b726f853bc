using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velmora.Bench;

/// <summary>
/// Drawing the benchmark scene in a real window (run under xvfb-run): the engine's draw list built and
/// drawn by the Raylib renderer against a bare Raylib loop that draws the same textures (mipmapped,
/// trilinear) at the same places in the engine's own draw order, and the same numbers in the same font,
/// both in the game's own window. One operation is a run of frame pairs in this one process, bare and
/// engine alternating, so noise falls on both alike, each frame ended by glFinish (<see cref="GlSync"/>); the
/// cleanup prints both medians and the ratio of build plus draw to the bare loop (goal: at most 1.3).
/// </summary>
[MemoryDiagnoser]
public class DrawFrameBenchmark
{
    private const int PAIRS_PER_OPERATION = 20;

    private readonly List<double> bareMilliseconds = new();
    private readonly List<double> engineMilliseconds = new();

    private DrawSceneFixture scene = null!;
    private RaylibRenderer renderer = null!;
    private DrawList list = null!;
    private Texture2D[] textures = null!;
    private Rectangle[] sources = null!;
    private (int Sprite, Rectangle Dest)[] bareSprites = null!;
    private (string Text, Vector2 Position)[] bareLabels = null!;
    private Raylib_cs.Font bareFont;
    private SdlWindow window = null!;

    [GlobalSetup]
    public void Setup()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Without multisampling, as the benchmark has always measured: both loops draw into the same window.
        window = SdlWindow.Open(DrawSceneFixture.Width, DrawSceneFixture.Height, "Velmora draw benchmark", multisamples: 0);
        scene = new DrawSceneFixture();
        renderer = new RaylibRenderer();
        list = scene.Build();
        // First draw uploads textures and rasterises glyphs; the benchmark measures steady frames.
        DrawEngine();

        // Each sprite's own image (a region of its atlas page): the page is loaded once for the sprites it holds.
        var names = DrawSceneFixture.SpriteNames;
        textures = new Texture2D[names.Length];
        sources = new Rectangle[names.Length];
        var pages = new Dictionary<string, Texture2D>();
        for (int i = 0; i < names.Length; i++)
        {
            var sprite = Sprite.Load(names[i]);
            if (!pages.TryGetValue(sprite.Texture.Path!, out textures[i]))
            {
                textures[i] = RL.LoadTexture(sprite.Texture.Path!);
                RL.GenTextureMipmaps(ref textures[i]);
                RL.SetTextureFilter(textures[i], TextureFilter.Trilinear);
                pages[sprite.Texture.Path!] = textures[i];
            }
            sources[i] = new Rectangle(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
        }
        // The bare loop draws the sprites in the order the engine's list draws them.
        var order = new List<(int ItemIndex, int Sprite)>();
        for (int i = 0; i < scene.Sprites.Count; i++) order.Add((list.IndexOf(scene.Sprites[i]), i));
        order.Sort((a, b) => a.ItemIndex.CompareTo(b.ItemIndex));
        bareSprites = new (int, Rectangle)[order.Count];
        for (int k = 0; k < order.Count; k++)
        {
            var (itemIndex, i) = order[k];
            var b = list.Items[itemIndex].Bounds;
            bareSprites[k] = (i % names.Length, new Rectangle(b.X, DrawSceneFixture.Height - b.YMax, b.Width, b.Height));
        }
        bareLabels = new (string, Vector2)[scene.Labels.Count];
        for (int i = 0; i < scene.Labels.Count; i++)
        {
            var item = list.Items[list.IndexOf(scene.Labels[i])];
            bareLabels[i] = (scene.Labels[i].Text, new Vector2(item.Bounds.X, DrawSceneFixture.Height - item.Bounds.YMax));
        }
        bareFont = LoadBareFont(Path.Combine(Engine.Rendering.Font.FontsFolder, "Comfortaa-Bold.ttf"), 32);
    }

    // Raylib's font loader only uploads its atlas into a window Raylib opened itself: upload it here.
    private static unsafe Raylib_cs.Font LoadBareFont(string path, int size)
    {
        var font = RL.LoadFontEx(path, size, null, 0);
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, font.BaseSize, font.GlyphPadding, 0);
        font.Texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        RL.MemFree(font.Recs);
        font.Recs = recs;
        return font;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (bareMilliseconds.Count > 0)
        {
            double bare = Median(bareMilliseconds);
            double engine = Median(engineMilliseconds);
            Console.WriteLine($"// {bareMilliseconds.Count} frame pairs: bare loop median {bare:F3} ms, engine build and draw median {engine:F3} ms, ratio {engine / bare:F2} (goal <= 1.3)");
        }

        foreach (var t in textures.DistinctBy(t => t.Id)) RL.UnloadTexture(t);
        RL.UnloadFont(bareFont);
        renderer.Dispose();
        scene.Dispose();
        window.Dispose();
    }

    [Benchmark]
    public void AlternatingFrames()
    {
        for (int pair = 0; pair < PAIRS_PER_OPERATION; pair++)
        {
            long start = Stopwatch.GetTimestamp();
            BareRaylibLoop();
            GlSync.Finish();
            long middle = Stopwatch.GetTimestamp();
            EngineBuildAndDraw();
            GlSync.Finish();
            long end = Stopwatch.GetTimestamp();
            bareMilliseconds.Add(Stopwatch.GetElapsedTime(start, middle).TotalMilliseconds);
            engineMilliseconds.Add(Stopwatch.GetElapsedTime(middle, end).TotalMilliseconds);
        }
    }

    private void BareRaylibLoop()
    {
        window.BeginFrame();
        RL.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        for (int i = 0; i < bareSprites.Length; i++)
        {
            var (s, dest) = bareSprites[i];
            RL.DrawTexturePro(textures[s], sources[s], dest, Vector2.Zero, 0f, white);
        }
        for (int i = 0; i < bareLabels.Length; i++)
            RL.DrawTextEx(bareFont, bareLabels[i].Text, bareLabels[i].Position, 32f, 0f, white);
        window.EndFrame();
    }

    private void EngineBuildAndDraw()
    {
        list = scene.Build();
        DrawEngine();
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private void DrawEngine()
    {
        window.BeginFrame();
        renderer.Draw(list);
        window.EndFrame();
    }
}
