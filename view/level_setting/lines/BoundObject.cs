using System.Numerics;
using Engine;

namespace View.LevelSetting.Lines;

/// <summary>Sits on each decoration template and tells the line generator how much room the decoration takes.</summary>
public class BoundObject : Behaviour, IBoundObject
{
    [SerializeField] private Bounds bounds;
    [SerializeField] private bool isCutted;
    [SerializeField] private Bounds cuttedBounds;

    /// <summary>Whether the editor draws the boxes of this object (the game draws nothing).</summary>
    public bool IsGizmosEnabled { get; set; } = true;

    public Bounds Bounds
    {
        get => bounds;
        set => bounds = value;
    }

    public bool IsCutted
    {
        get => isCutted;
        set => isCutted = value;
    }

    public Vector3 Position => Transform.Position;

    public Bounds? CuttedBounds => isCutted ? cuttedBounds : null;

    /// <summary>The gap's box, whether or not the object is cut.</summary>
    public Bounds CuttedBoundsValue
    {
        get => cuttedBounds;
        set => cuttedBounds = value;
    }

    /// <summary>
    /// Fits <see cref="Bounds"/> around every renderer among the children, in the object's own space; with no
    /// renderer the box stays as it was.
    /// </summary>
    public void Reset()
    {
        Bounds? union = null;
        foreach (var renderer in GetComponentsInChildren<Engine.Rendering.Renderer>(true))
        {
            var world = renderer.Bounds;
            var local = new Bounds(Transform.InverseTransformPoint(world.Center), world.Size);
            if (union is { } current)
            {
                current.Encapsulate(local);
                union = current;
            }
            else
            {
                union = local;
            }
        }

        if (union is { } found)
        {
            bounds = found;
        }
    }
}
