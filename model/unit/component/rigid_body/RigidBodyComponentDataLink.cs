using System.Numerics;
using Core.DataAccess;

namespace Core.Unit.Component.RigidBody;

/// <summary>The engine-side body whose motion a unit's rigid body mirrors.</summary>
public abstract class RigidBodyComponentDataLink : IComponentDataLink
{
    /// <summary>True: on linking, the model takes the link's values; false: the link takes the model's.</summary>
    public virtual bool IsOverrideOnLink => true;

    public abstract Vector3 Position { get; set; }

    public abstract Quaternion Rotation { get; set; }

    public abstract Vector3 Velocity { get; set; }

    public abstract Vector3 AngularVelocity { get; set; }

    public abstract void MovePosition(Vector3 position);
}
