using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// One sprite: its manifest name (also its path under assets/sprites without ".png"), pixel size,
/// 9-slice border (left, bottom, right, top; zeros when it does not slice), pivot and how to draw it.
/// </summary>
public sealed record SpriteDef(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    public int[] Border { get; init; } = [0, 0, 0, 0];
    public float[] Pivot { get; init; } = [0.5f, 0.5f];
    public float PixelsPerUnit { get; init; } = 100f;

    public SpriteDef Sliced(int left, int bottom, int right, int top) => this with { Border = [left, bottom, right, top] };
    public SpriteDef Sliced(int all) => Sliced(all, all, all, all);
    public SpriteDef WithPivot(float x, float y) => this with { Pivot = [x, y] };
}
