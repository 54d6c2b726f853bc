using Core.Unit.Component.Catchable;

namespace Core.Unit.Component.Catch;

/// <summary>One tentacle slot: free, blocked, or connected to a unit.</summary>
public class TentacleData
{
    public IUnit? connectedToUnit;
    public bool isBlocked;
    public CatchableComponent? connectedToCatchableComponent;

    /// <summary>Neither connected nor blocked.</summary>
    public bool IsFree => connectedToUnit is null && !isBlocked;

    internal void Connect(IUnit unit, CatchableComponent catchable)
    {
        connectedToUnit = unit;
        connectedToCatchableComponent = catchable;
    }

    internal void Disconnect()
    {
        connectedToUnit = null;
        connectedToCatchableComponent = null;
    }
}
