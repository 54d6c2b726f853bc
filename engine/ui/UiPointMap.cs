using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A point of a rectangle's local space to the screen: canvas world space is screen pixels.</summary>
public readonly struct UiPointMap : IPointMap
{
    private readonly Matrix4x4 localToWorld;

    public UiPointMap(Matrix4x4 localToWorld) => this.localToWorld = localToWorld;

    public Vector2 Map(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), localToWorld);
        return new Vector2(p.X, p.Y);
    }
}
