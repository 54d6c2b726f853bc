namespace Engine.Animation;

/// <summary>
/// The bone chain of a skinned mesh, root first. The desktop draws no skinned geometry; baking tools read the
/// bones' positions.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    [field: SerializeField] public Transform[] Bones { get; set; } = Array.Empty<Transform>();
}
