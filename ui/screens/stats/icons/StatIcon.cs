using System.Numerics;
using Engine;

namespace View.UpgradedStats;

/// <summary>The picture of a stat on its row.</summary>
public abstract class StatIcon : Behaviour
{
    public abstract void SetSize(Vector2 size);

    /// <summary>Icons are made and destroyed with their row; none goes back to a pool.</summary>
    public virtual void Despawn()
    {
    }
}
