using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D shape in the XY plane that reports contacts and trigger overlaps with other 2D colliders, checked at
/// every fixed step; see <see cref="ITriggerHandler2D"/> and <see cref="ICollisionHandler2D"/>. Rotation is not
/// taken into account.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int nextId;

    internal readonly int id = Interlocked.Increment(ref nextId);

    [SerializeField] private Vector2 offset;

    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => offset = value;
    }

    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    internal Vector2 WorldCenterPoint
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    internal Vector2 WorldScale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public abstract Vector2 ClosestPoint(Vector2 point);

    internal abstract bool Overlaps(Collider2D other);

    protected override void OnEnable() => EngineRuntime.Current.Physics.Add(this);

    protected override void OnDisable() => EngineRuntime.Current.Physics.Remove(this);
}
