/*
 * Helpers for scene objects: switching a list of them on or off, destroying a component's object,
 * testing a layer and scaling about a point. The transform overloads of ScaleAround rely on the
 * static one, which only computes the new position.
 */
using System.Numerics;
using Engine;

namespace DovraCommon.Extensions;

public static class UnitObjectsExtensions
{
    public static void SetActive(this IReadOnlyList<GameObject> objects, bool isActive)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(isActive);
        }
    }

    /// <summary>Destroys the scene object that carries the component, when the component is still alive.</summary>
    public static void DestroySceneObject(this Component? component)
    {
        if (component.IsAlive())
        {
            EngineObject.Destroy(component.GameObject);
        }
    }

    public static void ScaleAround(this Transform transform, Vector3 pivot, Vector3 newScale) =>
        ScaleAround(transform, pivot, transform.LocalScale, newScale);

    /// <summary>Scales the transform and moves it so that the pivot stays where it was.</summary>
    public static void ScaleAround(this Transform transform, Vector3 pivot, Vector3 defaultScale, Vector3 newScale)
    {
        var position = transform.LocalPosition;
        transform.LocalScale = newScale;
        ScaleAround(position, pivot, defaultScale, newScale, out var moved);
        transform.LocalPosition = moved;
    }

    /// <summary>
    /// The offset from the pivot grows by the scale ratio on each axis: position 4, pivot 2 and
    /// scale 1 to 3 give 2 + 2 * 3 = 8. The pivot must be in the same space as the position, and
    /// defaultScale needs non-zero components.
    /// </summary>
    public static void ScaleAround(Vector3 targetPosition, Vector3 pivot, Vector3 defaultScale, Vector3 newScale, out Vector3 position) =>
        position = pivot + (targetPosition - pivot) * (newScale / defaultScale);

    /// <summary>
    /// Layer 3 tests the bit of value 8.
    /// </summary>
    public static bool IsInLayerMask(this GameObject gameObject, int layerMask) => (layerMask & (1 << gameObject.Layer)) != 0;
}
