/*
 * Records where its object has been and draws that path as a stroke that changes with age.
 * LateUpdate drops expired points and appends new ones, while Emit projects the stored points to
 * the screen, styles them by age and passes them to StrokeGeometry. Both work on scaled time, so
 * ages follow the game's time scale. Emit leaves the stored points unchanged.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Leaves a fading stroke behind its moving object: a point is added whenever the object has
/// moved <see cref="MinVertexDistance"/> and each point lives <see cref="Time"/> seconds, its
/// width and colour blended from start (newest) to end (oldest).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>
    /// Parallel to births and ordered oldest first; only the first count entries are live.
    /// </summary>
    private Vector3[] points = new Vector3[32];
    private float[] births = new float[32];
    private int count;
    private Vector2[] screen = Array.Empty<Vector2>();
    private float[] widths = Array.Empty<float>();
    private Color[] colors = Array.Empty<Color>();

    /// <summary>Seconds a point of the trail lives.</summary>
    [field: SerializeField] public float Time { get; set; } = 5f;
    [field: SerializeField] public float MinVertexDistance { get; set; } = 0.1f;
    [field: SerializeField] public float StartWidth { get; set; } = 1f;
    [field: SerializeField] public float EndWidth { get; set; }
    [field: SerializeField] public float WidthMultiplier { get; set; } = 1f;
    [field: SerializeField] public Color StartColor { get; set; } = Color.White;
    [field: SerializeField] public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>When off, the trail keeps its points but adds none.</summary>
    [field: SerializeField] public bool Emitting { get; set; } = true;

    /// <summary>Points currently in the trail.</summary>
    public int PositionCount => count;

    /// <summary>
    /// Index 0 is the oldest point; valid indexes are below PositionCount.
    /// </summary>
    public Vector3 GetPosition(int index) => points[index];

    /// <summary>Removes every point.</summary>
    public void Clear() => count = 0;

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, Vector3.Zero);
            for (int i = 0; i < count; i++) b.Encapsulate(points[i]);
            return b;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Starting empty prevents a stroke from the place where the object was last enabled.
        count = 0;
    }

    protected override void LateUpdate()
    {
        float now = Engine.Time.ScaledTime;
        // Points are appended in time order, so the scan can stop at the first one still alive.
        int dead = 0;
        while (dead < count && now - births[dead] > Time) dead++;
        if (dead > 0)
        {
            // Survivors move to the front: with 5 points and 2 dead, entries 2 to 4 become 0 to 2.
            Array.Copy(points, dead, points, 0, count - dead);
            Array.Copy(births, dead, births, 0, count - dead);
            count -= dead;
        }
        // Expiry has already run, so a trail that stopped emitting still fades away.
        if (!Emitting) return;
        var position = Transform.Position;
        // Distance is measured from the last stored point, not the last frame, so slow movement
        // adds up until it counts.
        if (count > 0 && Vector3.Distance(points[count - 1], position) < MinVertexDistance) return;
        if (count == points.Length)
        {
            Array.Resize(ref points, count * 2);
            Array.Resize(ref births, count * 2);
        }
        points[count] = position;
        births[count] = now;
        count++;
    }

    public override void Emit(DrawList list, in CameraView view)
    {
        // While emitting, the object's current position is added as an extra newest point, so the
        // stroke reaches the object between stored points.
        int n = count + (Emitting ? 1 : 0);
        if (n < 2) return;
        if (screen.Length < n)
        {
            screen = new Vector2[n * 2];
            widths = new float[n * 2];
            colors = new Color[n * 2];
        }
        float now = Engine.Time.ScaledTime;
        var tint = MaterialTint;
        for (int i = 0; i < n; i++)
        {
            bool head = i == count;
            var p = head ? Transform.Position : points[i];
            float age = head ? 0f : now - births[i];
            // With Time 5, a point aged 2 gets 0.4, and a width going from 1 to 0 is then 0.6. A
            // Time of zero skips the division and gives the end style.
            float t = Time > 0f ? Math.Clamp(age / Time, 0f, 1f) : 1f; // 0 newest, 1 oldest
            screen[i] = view.ToScreen(p);
            widths[i] = MathUtil.Lerp(StartWidth, EndWidth, t) * WidthMultiplier * view.PixelsPerUnit;
            colors[i] = Color.Lerp(StartColor, EndColor, t) * tint;
        }
        list.Begin(DrawKind.Trail, this, Name, StartColor, SortingOrder, view.Camera, null);
        // The scratch arrays can be longer than n, so they are cut to the entries filled this
        // time.
        StrokeGeometry.Emit(list, screen.AsSpan(0, n), widths.AsSpan(0, n), colors.AsSpan(0, n), false);
        list.End();
    }
}
