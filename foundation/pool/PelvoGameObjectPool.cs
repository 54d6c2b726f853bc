using System.Numerics;
using Engine;
using Engine.Hosting;

namespace Pelvo.Pool;

/// <summary>
/// Owns the clones of one template: creates them, hands them out, takes them back and hides them while idle,
/// tells them of spawn and despawn, preloads them, limits their number and, when asked, recycles the oldest.
/// Misuse is reported as a warning (when <see cref="Warnings"/> is on) and skipped; nothing throws.
/// </summary>
public class PelvoGameObjectPool : Behaviour
{
    private const string DESPAWNED_CLONES_NAME = "Despawned Clones";

    public Transform? pooledObjectsParent;
    private LinkedListNode<PelvoGameObjectPool>? node;

    [SerializeField] private GameObject? prefab;
    public NotificationType Notification = NotificationType.IPoolable;
    public StrategyType Strategy = StrategyType.ActivateAndDeactivate;
    public int Preload;
    public int Capacity;
    public bool Recycle;
    public bool Persist;
    public bool Stamp;
    public bool Warnings = true;

    // What the pool owns, its pending delayed despawns; the registry and the notifier are shared by all pools.
    private readonly PoolCloneStore clones = new();
    private readonly PoolDespawnScheduler delays;
    private Transform? deactivatedChild;

    public PelvoGameObjectPool()
    {
        delays = new PoolDespawnScheduler(OnDelayElapsed);
    }

    public static LinkedList<PelvoGameObjectPool> Instances => PoolRegistry.Enabled;

    /// <summary>The template this pool clones. Setting another one moves the pool's registration to it.</summary>
    public GameObject? Prefab
    {
        get => prefab;
        set
        {
            if (ReferenceEquals(prefab, value))
            {
                return;
            }

            Unregister();
            prefab = value;
            Register();
        }
    }

    public int Spawned => clones.Spawned;

    public int Despawned => clones.Despawned;

    public int Total => Spawned + Despawned;

    public int PendingDelays => delays.Count;

    /// <summary>The inactive child that hides despawned clones (strategies other than activate/deactivate).</summary>
    public Transform DeactivatedChild
    {
        get
        {
            if (!deactivatedChild.IsAlive())
            {
                var hidden = new GameObject(DESPAWNED_CLONES_NAME);
                hidden.SetActive(false);
                hidden.Transform.SetParent(Transform, false);
                deactivatedChild = hidden.Transform;
            }

            return deactivatedChild;
        }
    }

    // ---- lookups ----

    public static bool TryFindPoolByPrefab(GameObject? template, out PelvoGameObjectPool? pool) => PoolRegistry.TryFindByPrefab(template, out pool);

    /// <summary>The first enabled pool that lists <paramref name="clone"/> among its spawned clones.</summary>
    public static bool TryFindPoolByClone(GameObject? clone, out PelvoGameObjectPool? pool) => PoolRegistry.TryFindByClone(clone, out pool);

    internal bool HasSpawned(GameObject clone) => clones.ContainsSpawned(clone);

    // ---- lifecycle ----

    /// <summary>Before the settings are stored: spawned clones are kept in one ordered list.</summary>
    public virtual void OnBeforeSerialize()
    {
        clones.MergeSetIntoList();
    }

    /// <summary>After the settings are read: without recycling the spawned clones live in the set.</summary>
    public virtual void OnAfterDeserialize()
    {
        if (!Recycle)
        {
            clones.MoveListIntoSet();
        }
    }

    protected override void Awake()
    {
        PreloadAll();
        if (Persist)
        {
            DontDestroyOnLoad(GameObject);
        }
    }

    protected override void OnEnable()
    {
        node = PoolRegistry.Enable(this);
        Register();
    }

    protected override void OnDisable()
    {
        Unregister();
        if (node is not null)
        {
            PoolRegistry.Disable(node);
            node = null;
        }
    }

    protected override void OnDestroy()
    {
        // Clones still out in the scene are no longer this pool's business; they are not despawned.
        foreach (var clone in clones.AllSpawned())
        {
            if (clone.IsAlive())
            {
                PelvoPool.Links.Remove(clone);
            }
        }
    }

    protected override void Update()
    {
        // Scaled game time: delayed despawns wait while the game's time scale is 0.
        delays.Tick(Time.DeltaTime);
    }

    private void OnDelayElapsed(GameObject? clone)
    {
        if (clone.IsAlive())
        {
            Despawn(clone, 0f);
        }
        else
        {
            Warn("Attempting to update the delayed destruction of a prefab clone that no longer exists, did you accidentally destroy it?", this);
        }
    }

    // ---- hiding ----

    public virtual void Activate(GameObject clone)
    {
        if (Strategy == StrategyType.ActivateAndDeactivate)
        {
            clone.SetActive(true);
        }
    }

    public virtual void Deactivate(GameObject clone)
    {
        if (Strategy == StrategyType.ActivateAndDeactivate)
        {
            clone.SetActive(false);
            clone.Transform.SetParent(Transform, false);
        }
        else
        {
            clone.Transform.SetParent(DeactivatedChild, false);
        }
    }

    // ---- spawning ----

    public void Spawn() => TrySpawn(out _);

    public bool TrySpawn(out GameObject? clone)
    {
        clone = null;
        if (!CheckPrefab())
        {
            return false;
        }

        var t = prefab!.Transform;
        return TrySpawnCore(t.LocalPosition, t.LocalRotation, t.LocalScale, null, false, true, out clone);
    }

    /// <summary>At <paramref name="position"/> with this pool object's own local rotation and the template's scale.</summary>
    public void Spawn(Vector3 position) => TrySpawn(position, out _);

    public bool TrySpawn(Vector3 position, out GameObject? clone)
    {
        clone = null;
        if (!CheckPrefab())
        {
            return false;
        }

        return TrySpawn(position, Transform.LocalRotation, prefab!.Transform.LocalScale, null, false, out clone);
    }

    public GameObject? Spawn(Transform? parent, bool worldPositionStays = false)
    {
        TrySpawn(parent, out var clone, worldPositionStays);
        return clone;
    }

    public bool TrySpawn(Transform? parent, out GameObject? clone, bool worldPositionStays = false)
    {
        clone = null;
        if (!CheckPrefab())
        {
            return false;
        }

        var t = prefab!.Transform;
        return parent is not null && worldPositionStays
            ? TrySpawn(t.Position, Quaternion.Identity, Vector3.One, parent, true, out clone)
            : TrySpawnCore(t.LocalPosition, t.LocalRotation, t.LocalScale, parent, false, true, out clone);
    }

    public GameObject? Spawn(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        TrySpawn(position, rotation, out var clone, parent);
        return clone;
    }

    /// <summary>The clone ends at the given world pose, under <paramref name="parent"/> when one is given.</summary>
    public bool TrySpawn(Vector3 position, Quaternion rotation, out GameObject? clone, Transform? parent = null)
    {
        clone = null;
        if (!CheckPrefab())
        {
            return false;
        }

        if (parent is not null)
        {
            position = parent.InverseTransformPoint(position);
            rotation = Quaternion.Inverse(parent.Rotation) * rotation;
        }

        return TrySpawn(position, rotation, prefab!.Transform.LocalScale, parent, false, out clone);
    }

    public GameObject? Spawn(Vector3 localPosition, Quaternion localRotation, Vector3 localScale, Transform? parent, bool worldPositionStays)
    {
        TrySpawn(localPosition, localRotation, localScale, parent, worldPositionStays, out var clone);
        return clone;
    }

    public bool TrySpawn(Vector3 localPosition, Quaternion localRotation, Vector3 localScale, Transform? parent, bool worldPositionStays, out GameObject? clone)
        => TrySpawnCore(localPosition, localRotation, localScale, parent, worldPositionStays, false, out clone);

    /// <summary>
    /// With <paramref name="templateLayout"/> the clone is placed as the template itself sits in its parent: an
    /// interface element keeps the template's anchors, pivot, anchored position and size under its new parent, the
    /// way an instantiated copy does. A local position alone cannot say that, since it depends on the size of the
    /// parent rectangle the anchors are measured in.
    /// </summary>
    internal bool TrySpawnCore(Vector3 localPosition, Quaternion localRotation, Vector3 localScale, Transform? parent, bool worldPositionStays,
        bool templateLayout, out GameObject? clone)
    {
        clone = null;
        if (!CheckPrefab())
        {
            return false;
        }

        while (clones.TryTakeLastDespawned(out var candidate))
        {
            if (!candidate.IsAlive())
            {
                Warn("This pool contained a null despawned clone, did you accidentally destroy it?", this);
                continue;
            }

            SpawnClone(candidate, localPosition, localRotation, localScale, parent, worldPositionStays, templateLayout);
            clone = candidate;
            return true;
        }

        if (Capacity <= 0 || Total < Capacity)
        {
            var created = CreateClone(localPosition, localRotation, localScale, parent, worldPositionStays, templateLayout);
            RecordSpawned(created);
            Activate(created);
            PoolNotifier.Notify(created, Notification, true);
            clone = created;
            return true;
        }

        if (Recycle && TryDespawnOldest(out var oldest, false))
        {
            SpawnClone(oldest!, localPosition, localRotation, localScale, parent, worldPositionStays, templateLayout);
            clone = oldest;
            return true;
        }

        return false;
    }

    private bool CheckPrefab()
    {
        if (prefab.IsAlive())
        {
            return true;
        }

        Warn("You're attempting to spawn from a pool with a null prefab", this);
        return false;
    }

    // Recycling takes back the oldest clone, so only then is their order kept.
    private void RecordSpawned(GameObject clone) => clones.RecordSpawned(clone, Recycle);

    private void SpawnClone(GameObject clone, Vector3 localPosition, Quaternion localRotation, Vector3 localScale, Transform? parent, bool worldPositionStays,
        bool templateLayout)
    {
        RecordSpawned(clone);
        var t = clone.Transform;
        t.SetParent(null, false);
        t.LocalPosition = localPosition;
        t.LocalRotation = localRotation;
        t.LocalScale = localScale;
        t.SetParent(parent, worldPositionStays);
        if (templateLayout)
        {
            CopyTemplateLayout(t);
        }

        Activate(clone);
        PoolNotifier.Notify(clone, Notification, true);
    }

    private GameObject CreateClone(Vector3 localPosition, Quaternion localRotation, Vector3 localScale, Transform? parent, bool worldPositionStays,
        bool templateLayout)
    {
        var number = Total;
        GameObject clone;
        if (worldPositionStays)
        {
            clone = Instantiate(prefab!, parent, true);
        }
        else
        {
            clone = Instantiate(prefab!, parent, false);
            var t = clone.Transform;
            t.LocalPosition = localPosition;
            t.LocalRotation = localRotation;
            t.LocalScale = localScale;
            if (templateLayout)
            {
                CopyTemplateLayout(t);
            }
        }

        clone.Name = Stamp ? prefab!.Name + " " + number : prefab!.Name;
        return clone;
    }

    // Anchors first: the anchored position is measured from them. The local depth, rotation and scale are already set.
    private void CopyTemplateLayout(Transform target)
    {
        if (prefab!.Transform is RectTransform source && target is RectTransform rect)
        {
            rect.AnchorMin = source.AnchorMin;
            rect.AnchorMax = source.AnchorMax;
            rect.Pivot = source.Pivot;
            rect.SizeDelta = source.SizeDelta;
            rect.AnchoredPosition = source.AnchoredPosition;
        }
    }

    // ---- despawning ----

    public void Despawn(GameObject? clone, float t = 0f)
    {
        if (!clone.IsAlive())
        {
            Warn("You're attempting to despawn a null gameObject", this);
            return;
        }

        if (t > 0f)
        {
            delays.Schedule(clone, t);
            return;
        }

        TryDespawn(clone);
        delays.Cancel(clone);
    }

    private void TryDespawn(GameObject clone)
    {
        if (clones.RemoveSpawned(clone))
        {
            DespawnNow(clone, true);
            return;
        }

        Warn("You're attempting to despawn a GameObject that wasn't spawned from this pool, make sure your Spawn and Despawn calls match.", clone);
    }

    private void DespawnNow(GameObject clone, bool register)
    {
        if (register)
        {
            clones.AddDespawned(clone);
        }

        PoolNotifier.Notify(clone, Notification, false);
        Deactivate(clone);
    }

    public void DespawnOldest() => TryDespawnOldest(out _, true);

    /// <summary>Takes back the oldest spawned clone that still exists; false when none is left.</summary>
    public bool TryDespawnOldest(out GameObject? clone, bool registerDespawned)
    {
        while (clones.TryTakeOldestSpawned(out var oldest))
        {
            if (!oldest.IsAlive())
            {
                Warn("This pool contained a null spawned clone, did you accidentally destroy it?", this);
                continue;
            }

            DespawnNow(oldest, registerDespawned);
            clone = oldest;
            return true;
        }

        clone = null;
        return false;
    }

    public void DespawnAll()
    {
        clones.MergeSetIntoList();
        var spawned = clones.SpawnedInOrder;
        for (var i = spawned.Count - 1; i >= 0; i--)
        {
            var clone = spawned[i];
            if (clone.IsAlive())
            {
                DespawnNow(clone, true);
            }
        }

        clones.ClearSpawnedList();
        delays.CancelAll();
    }

    // ---- detaching and housekeeping ----

    /// <summary>Forgets a clone (spawned or waiting) without touching it: it is the caller's from now on.</summary>
    public void Detach(GameObject? clone)
    {
        if (!clone.IsAlive())
        {
            Warn("You're attempting to detach a null GameObject", this);
            return;
        }

        if (clones.Remove(clone))
        {
            PelvoPool.Links.Remove(clone);
            delays.Cancel(clone);
            return;
        }

        Warn("You're attempting to detach a GameObject that wasn't spawned from this pool.", clone);
    }

    /// <summary>Destroys every waiting clone now.</summary>
    public void Clean() => clones.DestroyDespawned();

    public void GetClones(List<GameObject> list, bool addSpawnedClones = true, bool addDespawnedClones = true)
        => clones.CopyTo(list, addSpawnedClones, addDespawnedClones);

    // ---- preloading ----

    public void PreloadAll()
    {
        if (Preload < 1)
        {
            return;
        }

        if (!prefab.IsAlive())
        {
            Warn("Attempting to preload a null prefab", this);
            return;
        }

        while (Total < Preload)
        {
            PreloadOneMore();
        }
    }

    public void PreloadOneMore()
    {
        if (!prefab.IsAlive())
        {
            Warn("Attempting to preload a null prefab.", this);
            return;
        }

        var clone = CreateClone(Vector3.Zero, Quaternion.Identity, Vector3.One, null, false, false);
        clones.AddDespawned(clone);
        Deactivate(clone);
        if (Warnings && Capacity > 0 && Total > Capacity)
        {
            Log.Warning("You've preloaded more than the pool capacity, please verify you're preloading the intended amount.", this);
        }
    }

    // ---- registration ----

    private void Register()
    {
        if (prefab.IsAlive() && IsActiveAndEnabled)
        {
            PoolRegistry.Register(this, prefab);
        }
    }

    private void Unregister()
    {
        if (prefab is not null)
        {
            PoolRegistry.Unregister(this, prefab);
        }
    }

    private void Warn(string message, object context)
    {
        if (Warnings)
        {
            Log.Warning(message, context);
        }
    }
}
