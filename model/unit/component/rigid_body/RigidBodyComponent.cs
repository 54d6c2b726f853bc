/*
 * Forwards a unit's physical motion values to a data access point, which keeps its own copy and
 * can be linked to an engine-side body. Initialize has to run first, because it creates that
 * access point; before that, reading or writing a motion value throws. Linking happens on the
 * access point, so callers here use the same members with or without a link.
 */
using System.Numerics;
using Core.DataAccess;

namespace Core.Unit.Component.RigidBody;

/// <summary>A unit's physical body: motion values through a data access point.</summary>
public class RigidBodyComponent : IUnitComponent
{
    private RigidBodyDataAccessPoint? componentDataAccessPoint;
    private IUnit? unit;

    public IUnit? Unit => unit;

    /// <summary>None until the unit initialises the component.</summary>
    public RigidBodyDataAccessPoint? ComponentDataAccessPoint => componentDataAccessPoint;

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

    public Vector3 Velocity
    {
        get => AccessPoint.Velocity;
        set => AccessPoint.Velocity = value;
    }

    public Vector3 AngularVelocity
    {
        get => AccessPoint.AngularVelocity;
        set => AccessPoint.AngularVelocity = value;
    }

    public Vector3 Forward => UnitMath.Forward(AccessPoint.Rotation);

    /// <summary>
    /// Turns use before Initialize into an exception that names the cause.
    /// </summary>
    private RigidBodyDataAccessPoint AccessPoint =>
        componentDataAccessPoint ?? throw new InvalidOperationException("The rigid body component has no data until its unit initialises it.");

    public void MovePosition(Vector3 position) => AccessPoint.MovePosition(position);

    /// <summary>
    /// Calling this again starts with a new access point, dropping stored values and any link.
    /// </summary>
    public void Initialize(IUnit unit)
    {
        this.unit = unit;
        componentDataAccessPoint = new RigidBodyDataAccessPoint();
    }
}
