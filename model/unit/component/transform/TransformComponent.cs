/*
 * Forwards a unit's position, rotation and scale to a data access point that can be linked to an
 * engine-side object. Initialize creates the access point and has to run before any of these
 * values is used, otherwise the access throws. The properties keep no copy here, so a read gives
 * the link's value while one is attached.
 */
using System.Numerics;
using Core.DataAccess;

namespace Core.Unit.Component.Transform;

/// <summary>Every unit's first component: position, rotation and scale through a data access point.</summary>
public class TransformComponent : IUnitComponent
{
    private TransformComponentDataAccessPoint? componentDataAccessPoint;
    private IUnit? unit;

    public IUnit? Unit => unit;

    /// <summary>None until the unit initialises the component.</summary>
    public TransformComponentDataAccessPoint? ComponentDataAccessPoint => componentDataAccessPoint;

    public Vector3 Position
    {
        get => AccessPoint.Position;
        set => AccessPoint.Position = value;
    }

    public Quaternion Rotation
    {
        get => AccessPoint.Rotation;
        set => AccessPoint.Rotation = value;
    }

    public Vector3 LocalScale
    {
        get => AccessPoint.LocalScale;
        set => AccessPoint.LocalScale = value;
    }

    /// <summary>
    /// Computed from the current rotation on each read, so it follows a linked object's turns.
    /// </summary>
    public Vector3 Forward => UnitMath.Forward(AccessPoint.Rotation);

    private TransformComponentDataAccessPoint AccessPoint =>
        componentDataAccessPoint ?? throw new InvalidOperationException("The transform component has no data until its unit initialises it.");

    /// <summary>
    /// A repeated call replaces the access point and loses its values and link.
    /// </summary>
    public void Initialize(IUnit unit)
    {
        this.unit = unit;
        componentDataAccessPoint = new TransformComponentDataAccessPoint();
    }
}
