/*
 * Keeps a rigid body's motion values in own fields and mirrors them to an engine-side link. The
 * properties go through the base class's Read and Write, so reads prefer the link and writes reach
 * both sides. SetLink brings the two sides into agreement once, in the direction the link chooses.
 */
using System.Numerics;
using Core.Unit.Component.RigidBody;

namespace Core.DataAccess;

/// <summary>A rigid body's values, read from the link while linked and written to both; all 0 at the start.</summary>
public class RigidBodyDataAccessPoint : ComponentDataAccessPoint<RigidBodyComponentDataLink>
{
    /// <summary>
    /// Holds the last value written here; motion made by the link itself does not update it.
    /// </summary>
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public Vector3 Position
    {
        get => Read(position, static l => l.Position);
        set => Write(ref position, value, static (l, v) => l.Position = v);
    }

    public Quaternion Rotation
    {
        get => Read(rotation, static l => l.Rotation);
        set => Write(ref rotation, value, static (l, v) => l.Rotation = v);
    }

    public Vector3 Velocity
    {
        get => Read(velocity, static l => l.Velocity);
        set => Write(ref velocity, value, static (l, v) => l.Velocity = v);
    }

    public Vector3 AngularVelocity
    {
        get => Read(angularVelocity, static l => l.AngularVelocity);
        set => Write(ref angularVelocity, value, static (l, v) => l.AngularVelocity = v);
    }

    /// <summary>A linked body moves through its own call and also receives the position directly.</summary>
    public void MovePosition(Vector3 position)
    {
        link?.MovePosition(position);
        Position = position;
    }

    public override void SetLink(IComponentDataLink? link)
    {
        // The base ignores null or another kind of link, so an earlier link stays and is
        // synchronised again below.
        base.SetLink(link);
        if (this.link is null)
        {
            return;
        }

        if (this.link.IsOverrideOnLink)
        {
            // The setter stores the link's value and writes it back: own 1 and link 5 leave both
            // at 5.
            Position = this.link.Position;
            Rotation = this.link.Rotation;
            Velocity = this.link.Velocity;
            AngularVelocity = this.link.AngularVelocity;
        }
        else
        {
            // Uses the fields, since the properties would already read from the link: own 1 and
            // link 5 leave both at 1.
            this.link.Position = position;
            this.link.Rotation = rotation;
            this.link.Velocity = velocity;
            this.link.AngularVelocity = angularVelocity;
        }
    }
}
