/*
 * Turns a mesh into one draw-list item per camera and derives that item's screen rectangle from
 * world bounds, which are recomputed from the transform on each read.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a run-time <see cref="Mesh"/> with its transform through each camera, tinted by its material's colour.</summary>
public sealed class MeshRenderer : Renderer
{
    [field: SerializeField] public Mesh? Mesh { get; set; }

    /// <summary>Texture drawn on the mesh; white when none.</summary>
    [field: SerializeField] public Texture? Texture { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is null) return new Bounds(Transform.Position, Vector3.Zero);
            var local = Mesh.Bounds;
            var m = Transform.LocalToWorldMatrix;
            var min = local.Min;
            var max = local.Max;
            var b = new Bounds(Vector3.Transform(min, m), Vector3.Zero);
            // Corner 0 (min) seeded the box; bits 0, 1 and 2 of i choose max over min for X, Y and
            // Z, so i = 5 gives (max.X, min.Y, max.Z). Rotation can make any corner the outermost,
            // hence all eight.
            for (int i = 1; i < 8; i++)
            {
                var corner = new Vector3((i & 1) != 0 ? max.X : min.X, (i & 2) != 0 ? max.Y : min.Y, (i & 4) != 0 ? max.Z : min.Z);
                b.Encapsulate(Vector3.Transform(corner, m));
            }
            return b;
        }
    }

    public override void Emit(DrawList list, in CameraView view)
    {
        var mesh = Mesh;
        if (mesh is null || mesh.IndexCount < 3) return;
        var color = MaterialTint;
        list.Begin(DrawKind.Mesh, this, mesh.Name, color, SortingOrder, view.Camera, null);
        var bounds = Bounds;
        var a = view.ToScreen(bounds.Min);
        var b = view.ToScreen(bounds.Max);
        // Projection may reverse an axis, so the two projected points are sorted per component
        // into a proper minimum and maximum.
        list.AddMesh(new DrawMesh { Mesh = mesh, World = Transform.LocalToWorldMatrix, Material = SharedMaterial, Color = color, Texture = Texture },
            Vector2.Min(a, b), Vector2.Max(a, b));
        list.End();
    }
}
