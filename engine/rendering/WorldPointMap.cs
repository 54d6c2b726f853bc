using System.Numerics;

namespace Engine.Rendering;

/// <summary>Local point of a world object (z 0) through its matrix and a camera to the screen.</summary>
public readonly struct WorldPointMap : IPointMap
{
    private readonly Matrix4x4 localToWorld;
    private readonly CameraView view;

    public WorldPointMap(Matrix4x4 localToWorld, in CameraView view)
    {
        this.localToWorld = localToWorld;
        this.view = view;
    }

    public Vector2 Map(Vector2 local) => view.ToScreen(Vector3.Transform(new Vector3(local, 0f), localToWorld));
}
