using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velmora.Bench;

/// <summary>
/// Drawing the benchmark scene in a real window (run under xvfb-run): the engine's draw list
/// drawn by the Raylib renderer, and the list built and drawn, against a bare Raylib loop that
/// draws the same textures at the same places and the same numbers with a Raylib font, both in the
/// game's own window (SDL window, Raylib's GL layer). The Ratio column is the engine's cost relative
/// to the bare loop (goal: at most 1.3).
/// </summary>
[MemoryDiagnoser]
public class DrawFrameBenchmark
{
    private DrawSceneFixture scene = null!;
    private RaylibRenderer renderer = null!;
    private DrawList list = null!;
    private Texture2D[] textures = null!;
    private (int Texture, Rectangle Dest)[] bareSprites = null!;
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

        var names = DrawSceneFixture.SpriteNames;
        textures = new Texture2D[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            textures[i] = RL.LoadTexture(Sprite.Load(names[i]).Texture.Path!);
            RL.GenTextureMipmaps(ref textures[i]);
            RL.SetTextureFilter(textures[i], TextureFilter.Trilinear);
        }
        bareSprites = new (int, Rectangle)[scene.Sprites.Count];
        for (int i = 0; i < scene.Sprites.Count; i++)
        {
            var item = list.Items[list.IndexOf(scene.Sprites[i])];
            var b = item.Bounds;
            bareSprites[i] = (i % names.Length, new Rectangle(b.X, DrawSceneFixture.Height - b.YMax, b.Width, b.Height));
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
        foreach (var t in textures) RL.UnloadTexture(t);
        RL.UnloadFont(bareFont);
        renderer.Dispose();
        scene.Dispose();
        window.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibLoop()
    {
        window.BeginFrame();
        RL.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        for (int i = 0; i < bareSprites.Length; i++)
        {
            var (t, dest) = bareSprites[i];
            var texture = textures[t];
            RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, white);
        }
        for (int i = 0; i < bareLabels.Length; i++)
            RL.DrawTextEx(bareFont, bareLabels[i].Text, bareLabels[i].Position, 32f, 0f, white);
        window.EndFrame();
    }

    [Benchmark]
    public void EngineDraw() => DrawEngine();

    [Benchmark]
    public void EngineBuildAndDraw()
    {
        list = scene.Build();
        DrawEngine();
    }

    private void DrawEngine()
    {
        window.BeginFrame();
        renderer.Draw(list);
        window.EndFrame();
    }
}
