namespace Engine.Rendering;

/// <summary>
/// Builds the frame's draw list: every enabled camera by depth (clearing with its background
/// colour, then its renderers by sorting order, farther first on ties, then in the order they were
/// enabled, except that renderers tying on order and depth are grouped by texture where they do not
/// overlap on screen), then the interface canvases by their sorting order on top. The backend draws
/// the list as it is.
/// </summary>
public static class RenderPipeline
{
    // Scratch lists of the thread building a frame (each runtime builds on its own main thread).
    [ThreadStatic] private static List<Camera>? camerasOfThread;
    [ThreadStatic] private static List<SortEntry>? entriesOfThread;
    // A cached delegate: sorting with a comparer object would allocate one every frame.
    private static readonly Comparison<SortEntry> compare = CompareEntries;

    // The current runtime's frame: the list the backend draws, the interface pass, the failures already logged.
    private sealed class State
    {
        public readonly DrawList Current = new();
        public Action<DrawList>? InterfacePass;
        public readonly HashSet<object> ReportedFailures = new(ReferenceEqualityComparer.Instance);
    }

    private static readonly RuntimeStatic<State> state = new(() => new State());

    /// <summary>The list built by the last <see cref="Build(int, int)"/> of the current runtime; the runtime's render phase rebuilds it every frame.</summary>
    public static DrawList Current => state.Value.Current;

    /// <summary>Draws the interface after the cameras; the runtime sets it to the UI layer's pass.</summary>
    public static Action<DrawList>? InterfacePass { get => state.Value.InterfacePass; set => state.Value.InterfacePass = value; }

    internal static void SetInterfacePass(EngineRuntime runtime, Action<DrawList> pass) => state.ValueIn(runtime).InterfacePass = pass;

    /// <summary>Rebuilds <see cref="Current"/> for a screen of the given size.</summary>
    public static DrawList Build(int screenWidth, int screenHeight)
    {
        Build(Current, screenWidth, screenHeight);
        return Current;
    }

    public static void Build(DrawList list, int screenWidth, int screenHeight)
    {
        list.Reset(screenWidth, screenHeight);
        var cameras = camerasOfThread ??= new();
        var entries = entriesOfThread ??= new();

        cameras.Clear();
        var all = Camera.AllCameras;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) cameras.Add(all[i]);
        // Insertion sort: stable by enable order, no allocation, few cameras.
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }

        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var view = new CameraView(camera, screenWidth, screenHeight);
            if (camera.ClearFlags == CameraClearFlags.SolidColor)
            {
                list.Begin(DrawKind.Clear, camera, camera.Name, camera.BackgroundColor, int.MinValue, camera, null);
                list.Grow(System.Numerics.Vector2.Zero);
                list.Grow(new System.Numerics.Vector2(screenWidth, screenHeight));
                list.End();
            }

            entries.Clear();
            var renderers = Renderer.AllRenderers;
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!r.IsActiveAndEnabled) continue;
                if ((camera.CullingMask & (1 << r.GameObject.Layer)) == 0) continue;
                entries.Add(new SortEntry(r, r.SortingOrder, view.DepthOf(r.SortPosition), r.EnableStamp));
            }
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries).Sort(compare);
            // Renderers that tie on order and depth may draw in any order where they do not overlap: grouped by texture.
            int tieStart = 0, tieFirstItem = list.Items.Count;
            for (int i = 0; i < entries.Count; i++)
            {
                if (i > 0 && !Ties(entries[i - 1], entries[i]))
                {
                    if (i - tieStart > 1) list.GroupByTexture(tieFirstItem, list.Items.Count);
                    tieStart = i;
                    tieFirstItem = list.Items.Count;
                }
                EmitSafely(entries[i].Renderer, list, view);
            }
            if (entries.Count - tieStart > 1) list.GroupByTexture(tieFirstItem, list.Items.Count);
        }

        InterfacePass?.Invoke(list);
        list.End();
    }

    // One broken renderer must not blank the whole frame: its failure is logged once and the rest is drawn.
    private static void EmitSafely(Renderer renderer, DrawList list, in CameraView view)
    {
        try
        {
            renderer.Emit(list, view);
        }
        catch (Exception e)
        {
            list.End();
            ReportFailure(renderer, e);
        }
    }

    /// <summary>Logs a drawing failure of <paramref name="source"/> once.</summary>
    public static void ReportFailure(EngineObject source, Exception e)
    {
        if (state.Value.ReportedFailures.Add(source)) Log.Exception(e, source, $"Drawing {source.GetType().Name} on '{source.Name}' failed; it is skipped");
    }

    private readonly record struct SortEntry(Renderer Renderer, int Order, float Depth, long Stamp);

    private static bool Ties(in SortEntry a, in SortEntry b) => a.Order == b.Order && a.Depth == b.Depth;

    private static int CompareEntries(SortEntry a, SortEntry b)
    {
        int c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        // Farther first: the larger depth is drawn earlier.
        c = b.Depth.CompareTo(a.Depth);
        if (c != 0) return c;
        return a.Stamp.CompareTo(b.Stamp);
    }
}
