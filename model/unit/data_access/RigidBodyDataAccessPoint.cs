using System.Numerics;
using Core.Unit.Component.RigidBody;

namespace Core.DataAccess;

/// <summary>A rigid body's values, read from the link while linked and written to both; all 0 at the start.</summary>
public class RigidBodyDataAccessPoint : ComponentDataAccessPoint<RigidBodyComponentDataLink>
{
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public Vector3 Position
    {
        get => link is null ? position : link.Position;
        set
        {
            position = value;
            if (link is not null)
            {
                link.Position = value;
            }
        }
    }

    public Quaternion Rotation
    {
        get => link is null ? rotation : link.Rotation;
        set
        {
            rotation = value;
            if (link is not null)
            {
                link.Rotation = value;
            }
        }
    }

    public Vector3 Velocity
    {
        get => link is null ? velocity : link.Velocity;
        set
        {
            velocity = value;
            if (link is not null)
            {
                link.Velocity = value;
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => link is null ? angularVelocity : link.AngularVelocity;
        set
        {
            angularVelocity = value;
            if (link is not null)
            {
                link.AngularVelocity = value;
            }
        }
    }

    /// <summary>A linked body moves through its own call and also receives the position directly.</summary>
    public void MovePosition(Vector3 position)
    {
        link?.MovePosition(position);
        Position = position;
    }

    public override void SetLink(IComponentDataLink? link)
    {
        base.SetLink(link);
        if (this.link is null)
        {
            return;
        }

        if (this.link.IsOverrideOnLink)
        {
            Position = this.link.Position;
            Rotation = this.link.Rotation;
            Velocity = this.link.Velocity;
            AngularVelocity = this.link.AngularVelocity;
        }
        else
        {
            this.link.Position = position;
            this.link.Rotation = rotation;
            this.link.Velocity = velocity;
            this.link.AngularVelocity = angularVelocity;
        }
    }
}
