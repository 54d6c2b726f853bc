namespace DOVRACommon.Conditions;

/// <summary>A creator that designers can place in a configuration asset.</summary>
[Serializable]
public sealed class AlwaysPassedConditionCreator : IConditionCreator
{
    public ICondition Create() => new AlwaysPassedCondition();
}
