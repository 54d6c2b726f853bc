namespace QuarnConfigs.Boosters;

/// <summary>Writes a booster's description for the player.</summary>
public interface IBoosterDescriptionGetter
{
    string GetDescription();
}
