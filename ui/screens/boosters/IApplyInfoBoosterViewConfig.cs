namespace QuarnConfigs.Boosters;

/// <summary>A booster view with a text shown when the booster is applied.</summary>
public interface IApplyInfoBoosterViewConfig : IBoosterViewConfig
{
    string InfoText { get; }
}
