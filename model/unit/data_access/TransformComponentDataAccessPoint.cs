using System.Numerics;
using Core.Unit;

namespace Core.DataAccess;

/// <summary>
/// A transform's values: read from the link while linked, else from the own fields; written to both. The
/// starting rotation is all zero, not the identity (it still faces forward, see the transform component).
/// </summary>
public class TransformComponentDataAccessPoint : ComponentDataAccessPoint<TransformComponentDataLink>
{
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 localScale = Vector3.One;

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

    public Vector3 LocalScale
    {
        get => Read(localScale, static l => l.LocalScale);
        set => Write(ref localScale, value, static (l, v) => l.LocalScale = v);
    }

    public override void SetLink(IComponentDataLink? link)
    {
        base.SetLink(link);
        if (this.link is null)
        {
            return;
        }

        if (this.link.IsOverridePositionOnLink)
        {
            // Through the writers, so the link receives its own values back.
            Position = this.link.Position;
            Rotation = this.link.Rotation;
            LocalScale = this.link.LocalScale;
        }
        else
        {
            this.link.Position = position;
            this.link.Rotation = rotation;
            this.link.LocalScale = localScale;
        }
    }
}
