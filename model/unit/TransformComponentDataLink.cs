using System.Numerics;
using Core.DataAccess;

namespace Core.Unit;

/// <summary>The engine-side object whose position, rotation and scale a unit's transform mirrors.</summary>
public abstract class TransformComponentDataLink : IComponentDataLink
{
    /// <summary>True: on linking, the model takes the link's values; false: the link takes the model's.</summary>
    public virtual bool IsOverridePositionOnLink => true;

    public abstract Vector3 Position { get; set; }

    public abstract Quaternion Rotation { get; set; }

    public abstract Vector3 LocalScale { get; set; }
}
