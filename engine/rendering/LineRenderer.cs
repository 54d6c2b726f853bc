/*
 * Draws a polyline by turning its points into per-point screen positions, pixel widths and colours
 * and handing them to StrokeGeometry. Callers size and fill the point buffer first; each Emit then
 * projects the points through the frame's camera view and records one line item in the draw list.
 * Bounds and Emit read points through the same helper, so both follow the choice of world or local
 * space.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A stroke through a list of points (world or local space), its width and colour blended from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    [SerializeField] private Vector3[] positions = Array.Empty<Vector3>();
    /// <summary>
    /// Number of leading entries of positions in use; the array can be longer, so loops stop here
    /// and not at its length.
    /// </summary>
    [SerializeField] private int positionCount;
    /// <summary>
    /// Scratch buffers reused between Emit calls; they are replaced together, so the length of one
    /// stands for all three.
    /// </summary>
    private Vector2[] screen = Array.Empty<Vector2>();
    private float[] widths = Array.Empty<float>();
    private Color[] colors = Array.Empty<Color>();

    [field: SerializeField] public bool UseWorldSpace { get; set; } = true;
    [field: SerializeField] public bool Loop { get; set; }
    [field: SerializeField] public float StartWidth { get; set; } = 0.1f;
    [field: SerializeField] public float EndWidth { get; set; } = 0.1f;
    [field: SerializeField] public float WidthMultiplier { get; set; } = 1f;
    [field: SerializeField] public Color StartColor { get; set; } = Color.White;
    [field: SerializeField] public Color EndColor { get; set; } = Color.White;

    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            // The array only grows. Lowering the count keeps the old points, and raising it again
            // within the array's length brings them back.
            if (value > positions.Length) Array.Resize(ref positions, value);
            positionCount = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison rejects both
        // ends.
        if ((uint)index >= (uint)positionCount) throw new ArgumentOutOfRangeException(nameof(index), $"line has {positionCount} positions");
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)positionCount) throw new ArgumentOutOfRangeException(nameof(index), $"line has {positionCount} positions");
        return positions[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        // Must come before the copy, because it makes the array large enough.
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    public override Bounds Bounds
    {
        get
        {
            if (positionCount == 0) return new Bounds(Transform.Position, Vector3.Zero);
            // Starting from the first point keeps the world origin out of the box.
            var b = new Bounds(World(0), Vector3.Zero);
            for (int i = 1; i < positionCount; i++) b.Encapsulate(World(i));
            return b;
        }
    }

    public override void Emit(DrawList list, in CameraView view)
    {
        if (positionCount < 2) return;
        if (screen.Length < positionCount)
        {
            screen = new Vector2[positionCount];
            widths = new float[positionCount];
            colors = new Color[positionCount];
        }
        var tint = MaterialTint;
        for (int i = 0; i < positionCount; i++)
        {
            // Blends by point index, not by distance: five points get 0, 0.25, 0.5, 0.75 and 1
            // however they are spaced.
            float t = positionCount == 1 ? 0f : (float)i / (positionCount - 1);
            screen[i] = view.ToScreen(World(i));
            // World width to pixels: 0.1 at 108 pixels per unit with multiplier 1 gives 10.8.
            widths[i] = MathUtil.Lerp(StartWidth, EndWidth, t) * WidthMultiplier * view.PixelsPerUnit;
            colors[i] = Color.Lerp(StartColor, EndColor, t) * tint;
        }
        // The item must be open while the stroke is emitted, since the list assigns primitives and
        // bounds to the open item. Its own colour is StartColor without the material tint.
        list.Begin(DrawKind.Line, this, Name, StartColor, SortingOrder, view.Camera, null);
        StrokeGeometry.Emit(list, screen.AsSpan(0, positionCount), widths.AsSpan(0, positionCount), colors.AsSpan(0, positionCount), Loop);
        list.End();
    }

    private Vector3 World(int i) => UseWorldSpace ? positions[i] : Transform.TransformPoint(positions[i]);
}
