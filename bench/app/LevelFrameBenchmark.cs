using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velmora.Bench.App;

/// <summary>
/// A level frame of the real game while the unit slides across the largest shipped board, against a bare Raylib
/// loop drawing the same quads from one texture, in the same window (run under xvfb-run). Frames alternate in this
/// one process: a game frame (events, update, draw list, draw, swap; the pacing lifted), then a bare frame drawing
/// every quad, glyph and triangle that game frame drew, at the same places, all from one mipmapped texture. Each frame
/// ends with glFinish, so software GL's rasterising of one frame is not paid by the next. The cleanup prints both
/// medians, their ratio (goal: at most 1.3), and the texture switches and textures of a frame.
/// </summary>
public class LevelFrameBenchmark
{
    private const int PAIRS_PER_OPERATION = 20;

    private readonly List<double> bareMilliseconds = new();
    private readonly List<double> gameMilliseconds = new();
    private readonly List<int> switches = new();
    private readonly HashSet<Texture> texturesSeen = new(ReferenceEqualityComparer.Instance);
    private int texturesPerFrame;
    private int quadsPerFrame;

    private RaylibHost host = null!;
    private RaylibRenderer renderer = null!;
    private BenchGame game = null!;
    private int directionIndex;

    private Texture2D bareTexture;
    private Vector4 bareUv;
    private Vector2[] bareQuads = new Vector2[4096];
    private int bareQuadCount;
    private Vector2[] bareTriangles = new Vector2[4096];
    private int bareTriangleVertexCount;

    [GlobalSetup]
    public void Setup()
    {
        host = new RaylibHost(540, 960, "Velmora level frame benchmark");
        host.Open();
        renderer = new RaylibRenderer();
        FrameLoop.Renderer = renderer;
        Engine.Application.TargetFrameRate = 100_000;
        game = new BenchGame(host.Step);
        // The first slides fill the pools and rasterise the glyphs: not measured.
        for (int i = 0; i < 4; i++)
        {
            StartSlide();
            for (int f = 0; f < 600 && game.IsMoving; f++) host.Step();
        }

        // The bare loop's one texture: the floor cell's image (its own file, or the atlas page holding it), as the game loads it.
        var floor = Sprite.Load("board/floor");
        bareTexture = RL.LoadTexture(floor.Texture.Path!);
        RL.GenTextureMipmaps(ref bareTexture);
        RL.SetTextureFilter(bareTexture, TextureFilter.Trilinear);
        RL.SetTextureWrap(bareTexture, TextureWrap.Clamp);
        bareUv = floor.Uv;
    }

    [Benchmark]
    public void AlternatingFrames()
    {
        for (int pair = 0; pair < PAIRS_PER_OPERATION; pair++)
        {
            if (!game.IsMoving) StartSlide();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            GlSync.Finish();
            long middle = Stopwatch.GetTimestamp();
            Capture(RenderPipeline.Current);
            long bareStart = Stopwatch.GetTimestamp();
            BareRaylibLoop();
            GlSync.Finish();
            long end = Stopwatch.GetTimestamp();
            gameMilliseconds.Add(Stopwatch.GetElapsedTime(start, middle).TotalMilliseconds);
            bareMilliseconds.Add(Stopwatch.GetElapsedTime(bareStart, end).TotalMilliseconds);
            switches.Add(renderer.TextureSwitches);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (bareMilliseconds.Count > 0)
        {
            double bare = Median(bareMilliseconds), engine = Median(gameMilliseconds);
            switches.Sort();
            Console.WriteLine($"// {bareMilliseconds.Count} frame pairs during slides on {game.LargestKey}: {quadsPerFrame} quads from {texturesPerFrame} engine textures (plus glyph pages), " +
                $"median {switches[switches.Count / 2]} texture switches per frame; bare loop median {bare:F3} ms, game frame median {engine:F3} ms, ratio {engine / bare:F2} (goal <= 1.3)");
        }

        RL.UnloadTexture(bareTexture);
        host.Dispose();
    }

    // The game sets 60 frames per second when a level loads: lifted again, so no measured frame includes the pacing sleep.
    private void StartSlide()
    {
        Engine.Application.TargetFrameRate = 100_000;
        game.StartSlide(ref directionIndex);
    }

    // Copies the places of everything the game frame drew: quads, glyph cells (twice when outlined) and triangles.
    private void Capture(DrawList list)
    {
        bareQuadCount = 0;
        bareTriangleVertexCount = 0;
        texturesSeen.Clear();
        var quads = list.Quads;
        var glyphs = list.Glyphs;
        var vertices = list.Vertices;
        foreach (ref readonly var item in list.ItemSpan)
        {
            for (int q = item.FirstQuad; q < item.FirstQuad + item.QuadCount; q++)
            {
                ref readonly var quad = ref quads[q];
                texturesSeen.Add(quad.Texture);
                AddQuad(quad.P0, quad.P1, quad.P2, quad.P3);
            }
            int passes = item.OutlinePixels > 0.05f && item.OutlineColor.A > 0f ? 2 : 1;
            for (int pass = 0; pass < passes; pass++)
                for (int g = item.FirstGlyph; g < item.FirstGlyph + item.GlyphCount; g++)
                {
                    ref readonly var glyph = ref glyphs[g];
                    var right = glyph.AxisX * glyph.Size * 0.6f;
                    var up = glyph.AxisY * glyph.Size;
                    var o = glyph.Origin;
                    AddQuad(o, o + right, o + right + up, o + up);
                }
            if (item.VertexCount > 0) texturesSeen.Add(item.VertexTexture ?? Texture.White);
            for (int v = item.FirstVertex; v < item.FirstVertex + item.VertexCount; v++)
            {
                if (bareTriangleVertexCount == bareTriangles.Length) Array.Resize(ref bareTriangles, bareTriangles.Length * 2);
                bareTriangles[bareTriangleVertexCount++] = vertices[v].Position;
            }
        }
        texturesPerFrame = texturesSeen.Count;
        quadsPerFrame = bareQuadCount / 4;
    }

    private void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        if (bareQuadCount + 4 > bareQuads.Length) Array.Resize(ref bareQuads, bareQuads.Length * 2);
        bareQuads[bareQuadCount++] = p0;
        bareQuads[bareQuadCount++] = p1;
        bareQuads[bareQuadCount++] = p2;
        bareQuads[bareQuadCount++] = p3;
    }

    // What a plain Raylib program does per sprite (as DrawTexturePro does), every quad bound to the same texture.
    private void BareRaylibLoop()
    {
        var window = host.Window!;
        float height = window.Height;
        window.BeginFrame();
        RL.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < bareQuadCount; i += 4)
        {
            Rlgl.SetTexture(bareTexture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            Vertex(bareQuads[i + 3], bareUv.X, bareUv.Y, height);
            Vertex(bareQuads[i], bareUv.X, bareUv.W, height);
            Vertex(bareQuads[i + 1], bareUv.Z, bareUv.W, height);
            Vertex(bareQuads[i + 2], bareUv.Z, bareUv.Y, height);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (bareTriangleVertexCount > 0)
        {
            Rlgl.SetTexture(bareTexture.Id);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(255, 255, 255, 255);
            for (int i = 0; i < bareTriangleVertexCount; i++) Vertex(bareTriangles[i], (bareUv.X + bareUv.Z) * 0.5f, (bareUv.Y + bareUv.W) * 0.5f, height);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        window.EndFrame();
    }

    private static void Vertex(Vector2 p, float u, float v, float height)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
