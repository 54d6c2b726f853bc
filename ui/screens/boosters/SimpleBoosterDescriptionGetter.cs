/*
 * Hands back its serialized field unchanged, with no lookup, formatting or localisation.
 */
namespace QuarnConfigs.Boosters;

/// <summary>A fixed description.</summary>
[Serializable]
public sealed class SimpleBoosterDescriptionGetter : IBoosterDescriptionGetter
{
    public string description = "";

    public string GetDescription() => description;
}
