using System.Collections.Concurrent;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Named shader properties (floats, colours, vectors) with the shader's name. The sprite and text
/// drawing read <see cref="ColorProperty"/> as a tint and the outline properties of text; other
/// properties are kept for the game code that sets and reads them. Renderers share a material until
/// their own instance is asked for, which copies it.
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string OutlineColorProperty = "_OutlineColor";
    public const string OutlineWidthProperty = "_OutlineWidth";
    public const string FaceDilateProperty = "_FaceDilate";

    // Property numbers are the same for the whole process (every game run, every thread).
    private static readonly ConcurrentDictionary<string, int> ids = new(StringComparer.Ordinal);

    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, Color> colors = new();
    private readonly Dictionary<int, Vector4> vectors = new();

    public Material(string shader = "Sprites/Default")
    {
        Shader = shader;
        Name = shader;
    }

    /// <summary>A copy of <paramref name="source"/> with all its properties.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.vectors) vectors[k] = v;
    }

    public string Shader { get; set; }

    /// <summary>The tint, property "_Color" (white when unset).</summary>
    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    private static readonly int ColorId = PropertyToId(ColorProperty);

    /// <summary>A stable number for a property name, for code that sets a property every frame.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (ids.TryGetValue(name, out int id)) return id;
        // Numbered in the order first asked: adding under the lock keeps the count a fresh number.
        lock (ids) return ids.GetOrAdd(name, _ => ids.Count);
    }

    public bool HasProperty(string name) => ids.TryGetValue(name, out int id) && HasProperty(id);

    public bool HasProperty(int id) => floats.ContainsKey(id) || colors.ContainsKey(id) || vectors.ContainsKey(id);

    public void SetFloat(string name, float value) => floats[PropertyToId(name)] = value;
    public void SetFloat(int id, float value) => floats[id] = value;
    public float GetFloat(string name) => GetFloat(PropertyToId(name));
    public float GetFloat(int id) => floats.TryGetValue(id, out float v) ? v : 0f;

    public void SetColor(string name, Color value) => colors[PropertyToId(name)] = value;
    public void SetColor(int id, Color value) => colors[id] = value;
    public Color GetColor(string name) => GetColor(PropertyToId(name));

    /// <summary>The colour under <paramref name="id"/>; white for the tint and clear black for any other unset colour.</summary>
    public Color GetColor(int id) => colors.TryGetValue(id, out var c) ? c : id == ColorId ? Color.White : Color.Clear;

    public void SetVector(string name, Vector4 value) => vectors[PropertyToId(name)] = value;
    public void SetVector(int id, Vector4 value) => vectors[id] = value;
    public Vector4 GetVector(string name) => GetVector(PropertyToId(name));
    public Vector4 GetVector(int id) => vectors.TryGetValue(id, out var v) ? v : Vector4.Zero;
}
