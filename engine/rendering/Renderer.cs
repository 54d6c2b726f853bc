namespace Engine.Rendering;

/// <summary>
/// Base of everything a camera draws. Renderers are drawn by sorting order (lower first); equal
/// orders are drawn farther first, then in the order they were enabled.
/// </summary>
public abstract class Renderer : Behaviour, ISerializationCallbackReceiver
{
    // The current runtime's enabled renderers, in enable order, and its enable stamp counter.
    private sealed class Registry
    {
        public readonly List<Renderer> Enabled = new();
        public long Counter;
    }

    private static readonly RuntimeStatic<Registry> registry = new(() => new Registry());

    private static List<Renderer> enabledRenderers => registry.Value.Enabled;

    [SerializeField] private Material? sharedMaterial;
    [SerializeField] private Material? ownMaterial;

    internal long EnableStamp;

    /// <summary>Enabled renderers on active objects.</summary>
    public static IReadOnlyList<Renderer> AllRenderers => enabledRenderers;

    [field: SerializeField] public int SortingOrder { get; set; }

    /// <summary>The material shared with other renderers; setting it drops this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => ownMaterial ?? sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownMaterial = null;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use, so changes stay local.</summary>
    public Material Material
    {
        get => ownMaterial ??= sharedMaterial is null ? new Material() : new Material(sharedMaterial);
        set
        {
            ownMaterial = value;
        }
    }

    /// <summary>World-space bounds of what the renderer draws (z extent 0 for flat renderers).</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Adds this renderer's items for one camera.</summary>
    public abstract void Emit(DrawList list, in CameraView view);

    /// <summary>Point the renderer is sorted by when orders tie.</summary>
    public virtual System.Numerics.Vector3 SortPosition => Transform.Position;

    protected Color MaterialTint => (ownMaterial ?? sharedMaterial)?.Color ?? Color.White;

    void ISerializationCallbackReceiver.OnBeforeSerialize() { }

    // A copy starts from the original's material as its shared one; asking for its own makes a fresh copy.
    void ISerializationCallbackReceiver.OnAfterDeserialize()
    {
        if (ownMaterial is not null)
        {
            sharedMaterial = ownMaterial;
            ownMaterial = null;
        }
    }


    protected override void OnEnable()
    {
        EnableStamp = ++registry.Value.Counter;
        enabledRenderers.Add(this);
    }

    protected override void OnDisable() => enabledRenderers.Remove(this);
}
