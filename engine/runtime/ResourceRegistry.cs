namespace Engine;

/// <summary>One runtime's registered templates and assets, and where its packaged files are (behind <see cref="Resources"/>).</summary>
public sealed class ResourceRegistry
{
    internal readonly Dictionary<string, GameObject> Templates = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, EngineObject> Assets = new(StringComparer.Ordinal);

    internal string? AssetsRoot { get; set; }
}
