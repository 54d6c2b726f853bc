/*
 * Applies the base class's positions and scales to a transform, and ties the sequence to that
 * transform's game object through LinkObject.
 */
using System.Numerics;
using Engine;

namespace DovraCommon.UI.Fly;

/// <summary>A flying item that is a scene object: world position and uniform local scale.</summary>
public sealed class InGameFlyingItem : FlyingItem
{
    private readonly Transform transform;

    public InGameFlyingItem(Transform transform, int itemIndex, Vector3 startPosition, Vector3 endPosition, FlyAnimationConfig config)
        : base(itemIndex, startPosition, endPosition, config)
    {
        // Assigned only after the base constructor has finished, so that constructor must not call
        // SetPositionToItem, SetScale or LinkObject.
        this.transform = transform;
    }

    public Transform Transform => transform;

    protected override GameObject? LinkObject => transform.GameObject;

    protected override void SetPositionToItem(Vector3 position)
    {
        // A transform destroyed in mid-flight is ignored, although currentPosition is still
        // updated.
        if (transform.IsAlive()) transform.Position = position;
    }

    protected override void SetScale(float scale)
    {
        if (transform.IsAlive()) transform.LocalScale = new Vector3(scale);
    }
}
