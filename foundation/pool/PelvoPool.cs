/*
 * Fronts the object pools with static calls that start from a template or a clone instead of a
 * pool. The Spawn overloads meet in SpawnCore, which gets the pool from CreatePreloadedPool, may
 * refuse the point, takes a clone and records it in Links. Despawn and Detach use that record to
 * find the owning pool and otherwise ask the enabled pools. The record, the shared parent, the
 * pool templates and the camera sit in RuntimeStatic fields, so they belong to the running engine
 * runtime.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Pelvo.Pool;

/// <summary>
/// One pool per template, created on first use under a shared parent object, plus despawning by clone and
/// spawning that can refuse points off the screen. Main thread only.
/// </summary>
public static class PelvoPool
{
    public const string PelvoPoolTemplatesPath = "PelvoPool/PelvoPoolTemplates";
    private const string POOL_PARENTS_NAME = "PelvoPoolParents";

    private static readonly RuntimeStatic<PelvoPoolsTemplates?> pelvoPoolsTemplates = new();
    /// <summary>
    /// Kept apart from the loaded value, because null there can also mean that a load was tried and
    /// found nothing.
    /// </summary>
    private static readonly RuntimeStatic<bool> isTemplatesLoaded = new();
    private static readonly RuntimeStatic<Transform?> poolParents = new();
    private static readonly RuntimeStatic<Camera?> cachedCamera = new();


    /// <summary>Each spawned clone and the pool that spawned it.</summary>
    public static Dictionary<GameObject, PelvoGameObjectPool> Links => links.Value;

    public static NotificationType DefaultNotificationType { get => defaultNotificationType.Value; set => defaultNotificationType.Value = value; }

    // The running game's pools: a new engine runtime starts with a fresh facade.
    private static readonly RuntimeStatic<Dictionary<GameObject, PelvoGameObjectPool>> links = new(() => new());
    private static readonly RuntimeStatic<NotificationType> defaultNotificationType = new(() => NotificationType.IPoolable);

    public static Camera? CachedCamera
    {
        get
        {
            // A camera that was destroyed, or set to null, is replaced by the main camera on the
            // next read.
            if (!cachedCamera.Value.IsAlive())
            {
                cachedCamera.Value = Camera.Main;
            }

            return cachedCamera.Value;
        }
        set => cachedCamera.Value = value;
    }

    private static PelvoPoolsTemplates? Templates
    {
        get
        {
            if (!isTemplatesLoaded.Value)
            {
                // Set before the load, so a missing asset is looked up once and not again on every
                // new pool.
                isTemplatesLoaded.Value = true;
                pelvoPoolsTemplates.Value = Resources.TryLoad<PelvoPoolsTemplates>(PelvoPoolTemplatesPath);
            }

            return pelvoPoolsTemplates.Value;
        }
    }

    // ---- spawning ----

    public static GameObject? Spawn(GameObject? template, Vector3 localPosition, Quaternion localRotation, Vector3 localScale,
        Transform? parent, bool worldPositionStays, bool shouldSpawnOnlyInScreenBounds)
        => SpawnCore(template, localPosition, localRotation, localScale, parent, worldPositionStays, shouldSpawnOnlyInScreenBounds, false);

    // With templateLayout an interface element keeps the template's anchored layout under its parent (see the pool).
    private static GameObject? SpawnCore(GameObject? template, Vector3 localPosition, Quaternion localRotation, Vector3 localScale,
        Transform? parent, bool worldPositionStays, bool shouldSpawnOnlyInScreenBounds, bool templateLayout)
    {
        // Checked here as well, because the overload with the full local pose comes straight in
        // without CheckTemplate.
        if (!template.IsAlive())
        {
            Log.Error("Attempting to spawn a null prefab.");
            return null;
        }

        var pool = CreatePreloadedPool(template, 0);
        // Tested before a clone is taken, so a refused point leaves the pool's clones as they
        // were. The pool itself already exists by then, since its Persist setting decides which
        // camera is used.
        if (shouldSpawnOnlyInScreenBounds && !IsInScreenBounds(pool, localPosition, parent))
        {
            return null;
        }

        // Fails when no clone is waiting, Capacity is reached and nothing can be recycled.
        if (!pool.TrySpawnCore(localPosition, localRotation, localScale, parent, worldPositionStays, templateLayout, out var clone))
        {
            return null;
        }

        // A link still present means the clone did not come back through Despawn here. With
        // Recycle that is normal: at Capacity 2 with two clones out, a third spawn reuses the
        // oldest, whose link is still recorded. Without Recycle it points to unmatched calls,
        // hence the warning.
        if (Links.Remove(clone!) && !pool.Recycle)
        {
            Log.Warning("You're attempting to spawn a clone that hasn't been despawned. Make sure all your Spawn and Despawn calls match, you shouldn't be manually destroying them!", clone);
        }

        Links[clone!] = pool;
        return clone;
    }

    public static GameObject? Spawn(GameObject? template, Transform? parent, bool worldPositionStays = false, bool shouldSpawnOnlyInScreenBounds = false)
    {
        if (!CheckTemplate(template))
        {
            return null;
        }

        var t = template.Transform;
        // Keeping the world pose only matters under a parent. Without one the flag is ignored and
        // the clone takes the template's own local layout.
        return parent is not null && worldPositionStays
            ? Spawn(template, t.Position, Quaternion.Identity, Vector3.One, parent, true, shouldSpawnOnlyInScreenBounds)
            : SpawnCore(template, t.LocalPosition, t.LocalRotation, t.LocalScale, parent, false, shouldSpawnOnlyInScreenBounds, true);
    }

    /// <summary>The clone ends at the given world pose, under <paramref name="parent"/> when one is given.</summary>
    public static GameObject? Spawn(GameObject? template, Vector3 position, Quaternion rotation, Transform? parent = null, bool shouldSpawnOnlyInScreenBounds = false)
    {
        if (!CheckTemplate(template))
        {
            return null;
        }

        if (parent is not null)
        {
            // The pool writes the pose as local values, so the world pose is first expressed in
            // the parent's space. Under an unrotated, unscaled parent at (10, 0, 0), the world
            // point (12, 0, 0) becomes (2, 0, 0). The scale is not converted: the template's local
            // scale is used as it is.
            position = parent.InverseTransformPoint(position);
            rotation = Quaternion.Inverse(parent.Rotation) * rotation;
        }

        return Spawn(template, position, rotation, template.Transform.LocalScale, parent, false, shouldSpawnOnlyInScreenBounds);
    }

    public static GameObject? Spawn(GameObject? template, bool shouldSpawnOnlyInScreenBounds = false)
    {
        if (!CheckTemplate(template))
        {
            return null;
        }

        var t = template.Transform;
        return SpawnCore(template, t.LocalPosition, t.LocalRotation, t.LocalScale, null, false, shouldSpawnOnlyInScreenBounds, true);
    }

    /// <summary>
    /// Spawns the component's whole object and returns the T found on the clone, or null when the
    /// spawn was refused.
    /// </summary>
    public static T? Spawn<T>(T? template, Transform? parent, bool worldPositionStays = false, bool shouldSpawnOnlyInScreenBounds = false)
        where T : Component
    {
        if (!CheckTemplate(template))
        {
            return null;
        }

        return Spawn(template.GameObject, parent, worldPositionStays, shouldSpawnOnlyInScreenBounds)?.GetComponent<T>();
    }

    public static T? Spawn<T>(T? template, Vector3 position, Quaternion rotation, Transform? parent = null, bool shouldSpawnOnlyInScreenBounds = false)
        where T : Component
    {
        if (!CheckTemplate(template))
        {
            return null;
        }

        return Spawn(template.GameObject, position, rotation, parent, shouldSpawnOnlyInScreenBounds)?.GetComponent<T>();
    }

    public static T? Spawn<T>(T? template, bool shouldSpawnOnlyInScreenBounds = false)
        where T : Component
    {
        if (!CheckTemplate(template))
        {
            return null;
        }

        return Spawn(template.GameObject, shouldSpawnOnlyInScreenBounds)?.GetComponent<T>();
    }

    /// <summary>
    /// Runs before an overload reads the template's Transform or GameObject. The attribute tells
    /// the compiler that the template is not null after a true result.
    /// </summary>
    private static bool CheckTemplate([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? template)
    {
        if (template.IsAlive())
        {
            return true;
        }

        Log.Error("Attempting to spawn a null prefab.");
        return false;
    }

    // ---- pools ----

    /// <summary>The template's pool (found, made from the pool templates, or made new) with its preload count set.</summary>
    public static PelvoGameObjectPool CreatePreloadedPool(GameObject template, int preloadsCount)
    {
        if (!PelvoGameObjectPool.TryFindPoolByPrefab(template, out var pool))
        {
            var preset = Templates?.GetTemplatePoolPrefab(template);
            // A preset pool keeps its own Prefab, notification and capacity settings; only its
            // preload count is overwritten below.
            if (preset is not null)
            {
                pool = EngineObject.Instantiate(preset, GetPoolParents());
            }
            else
            {
                var poolObject = new GameObject("PelvoPool (" + template.Name + ")");
                poolObject.Transform.SetParent(GetPoolParents(), false);
                // A canvas on the template selects the pool that hides clones by switching the
                // canvas off instead of deactivating them.
                pool = template.GetComponent<Canvas>() is not null
                    ? poolObject.AddComponent<PelvoCanvasPool>()
                    : poolObject.AddComponent<PelvoGameObjectPool>();
                // The setter registers the pool under the template once it is active and enabled,
                // which lets later calls find it instead of building another. It must also come
                // before PreloadAll, which needs a prefab to clone.
                pool.Prefab = template;
                pool.Notification = DefaultNotificationType;
            }
        }

        pool!.Preload = preloadsCount;
        // Tops up to the count rather than adding to it, and clones in use are included: with 3
        // existing, a count of 5 creates 2 and a count of 2 creates none. SpawnCore passes 0,
        // which makes this return at once.
        pool.PreloadAll();
        return pool;
    }

    public static Transform GetPoolParents()
    {
        // Created on first need, and again if the parent object has been destroyed since.
        if (!poolParents.Value.IsAlive())
        {
            poolParents.Value = new GameObject(POOL_PARENTS_NAME).Transform;
        }

        return poolParents.Value;
    }

    /// <summary>
    /// Whether the point projects inside the screen (edges included). Without a camera every point passes; the
    /// depth is not tested.
    /// </summary>
    public static bool IsInScreenBounds(PelvoGameObjectPool pool, Vector3 localPosition, Transform? parent = null)
    {
        // A persistent pool asks for the main camera each time and so ignores a camera set through
        // CachedCamera.
        var camera = pool.Persist ? Camera.Main : CachedCamera;
        if (!camera.IsAlive())
        {
            return true;
        }

        // Without a parent the local position already is the world position.
        var world = parent is not null ? parent.TransformPoint(localPosition) : localPosition;
        var screen = camera.WorldToScreenPoint(world);
        return screen.X >= 0f && screen.X <= Screen.Width && screen.Y >= 0f && screen.Y <= Screen.Height;
    }

    // ---- despawning ----

    public static void Despawn(GameObject? clone, float delay = 0f)
    {
        if (!clone.IsAlive())
        {
            Log.Warning("You're attempting to despawn a null gameObject.");
            return;
        }

        // The link goes at once, even when the despawn is delayed. A second call during the delay
        // therefore takes the search below, which still finds the clone among its pool's spawned
        // ones while that pool is enabled.
        if (Links.Remove(clone, out var linked) && linked.IsAlive())
        {
            linked.Despawn(clone, delay);
            return;
        }

        if (PelvoGameObjectPool.TryFindPoolByClone(clone, out var pool))
        {
            pool!.Despawn(clone, delay);
            return;
        }

        Log.Warning("You're attempting to despawn a gameObject that wasn't spawned from a pool (or the pool was destroyed).", clone);
        // No pool owns the clone, so it is destroyed instead, after the delay if that is positive;
        // a negative delay counts as 0.
        EngineObject.Destroy(clone, delay > 0f ? delay : 0f);
    }

    public static void Despawn(Component? component, float delay = 0f)
    {
        // A null or destroyed component is skipped silently, while the GameObject overload warns.
        if (component.IsAlive())
        {
            Despawn(component.GameObject, delay);
        }
    }

    public static void DespawnAll()
    {
        for (var n = PelvoGameObjectPool.Instances.First; n is not null;)
        {
            // Read before the pool runs, because despawn callbacks could disable the pool, and a
            // node taken out of the list has no Next.
            var next = n.Next;
            n.Value.DespawnAll();
            n = next;
        }

        Links.Clear();
    }

    public static void Detach(GameObject? clone, bool detachFromPool = true)
    {
        if (!clone.IsAlive())
        {
            Log.Warning("You're attempting to detach a null GameObject.");
            return;
        }

        // Drops only the link: the pool still counts the clone as spawned, so a later Despawn can
        // find it by searching the enabled pools.
        if (!detachFromPool)
        {
            Links.Remove(clone);
            return;
        }

        // A link to a destroyed pool is removed too, and the search below then decides.
        if (Links.Remove(clone, out var linked) && linked.IsAlive())
        {
            linked.Detach(clone);
            return;
        }

        if (PelvoGameObjectPool.TryFindPoolByClone(clone, out var pool))
        {
            pool!.Detach(clone);
            return;
        }

        Log.Warning("You're attempting to detach a GameObject that wasn't spawned from any pool (or its pool was destroyed).", clone);
    }

    public static void Detach(Component? component, bool detachFromPool = true)
    {
        if (component.IsAlive())
        {
            Detach(component.GameObject, detachFromPool);
        }
    }
}
