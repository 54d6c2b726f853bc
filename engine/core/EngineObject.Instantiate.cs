using System.Numerics;
using Engine.SceneManagement;

namespace Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// A deep copy of <paramref name="original"/> (a template or a live object) as a root of the active scene, with
    /// the original's local pose. Serialised fields are copied; references into the copied hierarchy point to the
    /// matching copies; references outside it are shared; everything else starts fresh. Awake (and OnEnable) of
    /// the copy run inside this call when the copy is active. The copy is named after the original plus "(Clone)".
    /// </summary>
    public static GameObject Instantiate(GameObject original) => Instantiate(original, null, false);

    /// <summary>A copy under <paramref name="parent"/> with the original's local pose.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent) => Instantiate(original, parent, false);

    /// <summary>A copy under <paramref name="parent"/>; with <paramref name="worldPositionStays"/> it keeps the original's world pose.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays)
    {
        var copy = CopyOf(original, out _);
        var t = copy.transform;
        if (parent is not null && worldPositionStays)
        {
            var src = original.transform;
            var pos = src.Position;
            var rot = src.Rotation;
            var scale = src.LossyScale;
            Place(copy, parent);
            t.Rotation = rot;
            t.Position = pos;
            var ps = parent.LossyScale;
            t.LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        else
        {
            Place(copy, parent);
        }
        copy.RefreshActive();
        return copy;
    }

    /// <summary>A copy at a world position and rotation (as a root of the active scene).</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation) => Instantiate(original, position, rotation, null);

    /// <summary>A copy under <paramref name="parent"/> at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = CopyOf(original, out _);
        Place(copy, parent);
        copy.transform.Rotation = rotation;
        copy.transform.Position = position;
        copy.RefreshActive();
        return copy;
    }

    /// <summary>
    /// Copies a component's object (returning the copy's matching component), an object, or an asset
    /// (a configuration asset is copied field by field).
    /// </summary>
    public static T Instantiate<T>(T original) where T : EngineObject => InstantiateAny(original, o => Instantiate(o));

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => InstantiateAny(original, o => Instantiate(o, parent, false));

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
        => InstantiateAny(original, o => Instantiate(o, parent, worldPositionStays));

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject
        => InstantiateAny(original, o => Instantiate(o, position, rotation, null));

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject
        => InstantiateAny(original, o => Instantiate(o, position, rotation, parent));

    private static T InstantiateAny<T>(T original, Func<GameObject, GameObject> copyObject) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original, nameof(original));
        original.ThrowIfDestroyed();
        switch (original)
        {
            case GameObject go:
                return (T)(EngineObject)copyObject(go);
            case Component c:
                {
                    var sourceObject = c.GameObject;
                    int index = sourceObject.components.IndexOf(c);
                    var copy = copyObject(sourceObject);
                    // Awake may have added or removed components; find the copy of this one by position and type.
                    if (index >= 0 && index < copy.components.Count && copy.components[index].GetType() == c.GetType())
                        return (T)(EngineObject)copy.components[index];
                    return (T)(EngineObject)(copy.GetComponent(c.GetType())
                        ?? throw new InvalidOperationException($"The copy of '{sourceObject.Name}' has no {c.GetType().Name}."));
                }
            default:
                return (T)ObjectCopier.CopyAsset(original);
        }
    }

    private static GameObject CopyOf(GameObject original, out Dictionary<EngineObject, EngineObject> copies)
    {
        if (original is null) throw new ArgumentNullException(nameof(original), "The object to instantiate is null.");
        original.ThrowIfDestroyed();
        var copy = ObjectCopier.Copy(original, out copies);
        copy.Name = original.Name + "(Clone)";
        return copy;
    }

    // Puts a fresh copy (still outside every scene, so nothing has run on it) under its parent or in the active scene.
    private static void Place(GameObject copy, Transform? parent)
    {
        var t = copy.transform;
        if (parent is not null)
        {
            parent.ThrowIfDestroyed();
            t.parent = parent;
            parent.children.Add(t);
            copy.SetSceneRecursive(parent.gameObject!.scene);
        }
        else
        {
            var scene = SceneManager.ActiveSceneForNewObjects;
            scene.roots.Add(copy);
            copy.SetSceneRecursive(scene);
        }
        t.MarkDirtyForced();
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
