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

    public Vector3 LocalScale
    {
        get => link is null ? localScale : link.LocalScale;
        set
        {
            localScale = value;
            if (link is not null)
            {
                link.LocalScale = value;
            }
        }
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
