using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the frame's draw list into the Raylib window, item by item in order: camera clears,
/// textured quads (sprites, sliced and filled images, particles), triangle lists (lines, trails,
/// radial fills), glyphs (outlines first, then faces) and meshes (in 3D on the GPU with a depth
/// buffer and light, see <see cref="RaylibMeshDrawer"/>). Everything blends premultiplied; scroll views clip with the
/// scissor. Set it as the frame loop's renderer while a window is open.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly GlyphAtlas glyphs = new();
    private int screenHeight;
    private uint boundTexture;

    private readonly RaylibMeshDrawer meshes = new();

    /// <summary>The list drawn by <see cref="Render"/>; the pipeline's current list by default.</summary>
    public DrawList Source { get; set; } = RenderPipeline.Current;

    public void Render() => Draw(Source);

    /// <summary>
    /// Glyph bitmaps rasterised while a frame drew: only characters met at no size before. A new size of a known one is
    /// drawn from its nearest size while the exact bitmap is rasterised off the frame.
    /// </summary>
    public long GlyphsRasterisedInFrames => glyphs.RasterisedInFrames;

    /// <summary>Glyph bitmaps rasterised off the frame and uploaded so far.</summary>
    public long GlyphsRasterisedOffFrame => glyphs.RasterisedOffFrame;

    /// <summary>Waits for the glyph bitmaps still being rasterised off the frame and uploads them (tests, benchmarks).</summary>
    public void FinishGlyphs() => glyphs.FinishPending();

    /// <summary>How many times the last drawn list changed texture between primitives: each change starts a GL draw call.</summary>
    public int TextureSwitches { get; private set; }

    public void Draw(DrawList list)
    {
        // Pixels are flipped against the framebuffer drawn into: the window's, or the list's own size without one.
        screenHeight = SdlWindow.Current?.Height ?? list.ScreenHeight;
        glyphs.BeginFrame();
        TextureSwitches = 0;
        boundTexture = 0;
        Rlgl.DisableBackfaceCulling();
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        var items = list.ItemSpan;
        var quads = list.Quads;
        var vertices = list.Vertices;
        var glyphSpan = list.Glyphs;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.Clear)
            {
                Rlgl.DrawRenderBatchActive();
                RL.ClearBackground(ToRaylib(item.Color, premultiply: false));
                continue;
            }
            if (item.HasClip) BeginClip(item.Clip);
            if (item.GlyphCount > 0)
            {
                var run = glyphSpan.Slice(item.FirstGlyph, item.GlyphCount);
                if (item.OutlinePixels > 0.05f && item.OutlineColor.A > 0f)
                    for (int g = 0; g < run.Length; g++)
                        if (!item.HasClip || MayShow(run[g], item.Clip)) DrawGlyph(run[g], item.OutlinePixels, item.OutlineColor);
                for (int g = 0; g < run.Length; g++)
                    if (!item.HasClip || MayShow(run[g], item.Clip)) DrawGlyph(run[g], 0f, run[g].Color);
            }
            for (int q = 0; q < item.QuadCount; q++) DrawQuad(quads[item.FirstQuad + q]);
            if (item.VertexCount > 0) DrawTriangles(vertices.Slice(item.FirstVertex, item.VertexCount), item.VertexTexture ?? Texture.White);
            if (item.MeshIndex >= 0 && item.Camera is not null) meshes.Draw(list.Meshes[item.MeshIndex], item.Camera);
            if (item.HasClip)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
            }
        }
        Rlgl.DrawRenderBatchActive();
        RL.EndBlendMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        meshes.EndFrame();
    }

    /// <summary>
    /// Whether a glyph can reach into the clip rectangle: a long text clipped to a small field (a config value of
    /// thousands of characters) draws only the few glyphs that can show, not all of them under the scissor.
    /// </summary>
    private static bool MayShow(in DrawGlyph glyph, Rect clip)
    {
        float reach = glyph.PixelSize * 2f + 4f;
        var origin = glyph.Origin;
        return origin.X > clip.X - reach && origin.X < clip.XMax + reach && origin.Y > clip.Y - reach && origin.Y < clip.YMax + reach;
    }

    private void BeginClip(Rect clip)
    {
        Rlgl.DrawRenderBatchActive();
        int x = (int)MathF.Floor(clip.X), top = (int)MathF.Floor(screenHeight - clip.YMax);
        int w = (int)MathF.Ceiling(clip.XMax) - x, h = (int)MathF.Ceiling(screenHeight - clip.Y) - top;
        h = Math.Max(0, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, screenHeight - (top + h), Math.Max(0, w), h); // GL counts rows from the bottom
    }

    private void DrawQuad(in DrawQuad q)
    {
        var texture = RaylibTextures.Get(q.Texture);
        var c = ToRaylib(q.Color, premultiply: true);
        BindAndBegin(texture.Id, DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Raylib quads go counter-clockwise from the top-left on a y-down screen.
        Vertex(q.P3, q.Uv.X, q.Uv.Y);
        Vertex(q.P0, q.Uv.X, q.Uv.W);
        Vertex(q.P1, q.Uv.Z, q.Uv.W);
        Vertex(q.P2, q.Uv.Z, q.Uv.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Starting a batch entry of another primitive kind resets its texture, and binding a texture can start an
    // entry of a stale kind: binding on both sides of Begin gives the entry both the right kind and texture.
    private void BindAndBegin(uint texture, DrawMode mode)
    {
        if (texture != boundTexture)
        {
            TextureSwitches++;
            boundTexture = texture;
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    private void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, Texture texture)
    {
        var t = RaylibTextures.Get(texture);
        BindAndBegin(t.Id, DrawMode.Triangles);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            // Keep the winding Raylib expects whatever the source's orientation.
            var a = vertices[i];
            var b = vertices[i + 1];
            var c = vertices[i + 2];
            float cross = (b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) - (c.Position.X - a.Position.X) * (b.Position.Y - a.Position.Y);
            if (cross < 0f) (b, c) = (c, b);
            EmitVertex(a);
            EmitVertex(b);
            EmitVertex(c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void EmitVertex(in DrawVertex v)
    {
        var c = ToRaylib(v.Color, premultiply: true);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, screenHeight - v.Position.Y);
    }

    private void DrawGlyph(in DrawGlyph glyph, float outlinePixels, Engine.Color color)
    {
        if (color.A <= 0f) return;
        float pixelSize = glyph.PixelSize;
        if (pixelSize < 1f) return;
        int bucket = GlyphAtlas.BucketFor(pixelSize);
        int outlineKey = GlyphAtlas.OutlineKey(outlinePixels * bucket / pixelSize);
        var entry = glyphs.Get(glyph.Face, bucket, glyph.Codepoint, outlineKey);
        if (entry.IsEmpty) return;
        // Screen pixels per pixel of the bitmap drawn: the nearest size stands in until this one is rasterised.
        float scale = pixelSize / entry.Bucket;

        // One bucket pixel in text units, then along the text's screen axes.
        float unit = glyph.Size / entry.EmPixels;
        var ax = glyph.AxisX * unit;
        var ay = glyph.AxisY * unit;
        var topLeft = glyph.Origin + ax * entry.Left + ay * entry.Top;
        bool upright = MathF.Abs(ax.Y) < 1e-4f && MathF.Abs(ay.X) < 1e-4f && MathF.Abs(scale - 1f) < 0.02f;
        if (upright)
        {
            // Unscaled upright text lands on whole pixels so its bitmap is copied, not resampled.
            topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        }
        var right = ax * entry.Source.Width;
        var down = -ay * entry.Source.Height;
        var page = glyphs.Pages[entry.Page];
        float u0 = entry.Source.X / page.Width, v0 = entry.Source.Y / page.Height;
        float u1 = (entry.Source.X + entry.Source.Width) / page.Width, v1 = (entry.Source.Y + entry.Source.Height) / page.Height;
        var c = ToRaylib(color, premultiply: true);
        BindAndBegin(page.Id, DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(topLeft, u0, v0);
        Vertex(topLeft + down, u0, v1);
        Vertex(topLeft + down + right, u1, v1);
        Vertex(topLeft + right, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Raylib_cs.Color ToRaylib(Engine.Color c, bool premultiply)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        float k = premultiply ? a : 1f;
        return new Raylib_cs.Color(
            (byte)(Math.Clamp(c.R, 0f, 1f) * k * 255f + 0.5f),
            (byte)(Math.Clamp(c.G, 0f, 1f) * k * 255f + 0.5f),
            (byte)(Math.Clamp(c.B, 0f, 1f) * k * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }

    /// <summary>Frees the glyph pages and textures (call before the window closes).</summary>
    public void Dispose()
    {
        meshes.Dispose();
        glyphs.Unload();
        RaylibTextures.UnloadAll();
    }
}
