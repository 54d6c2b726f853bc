/*
 * Builds the description from the live booster at each call, so the text follows its current
 * number.
 */
using System.Globalization;
using Game.Boosters;
using Game.Extensions;

namespace QuarnConfigs.Boosters;

/// <summary>Describes the add-number booster with the number it adds.</summary>
[Serializable]
public sealed class AddNumberBoosterDescriptionGetter : IBoosterDescriptionGetter
{
    public const string DESCRIPTION_TEXT_FORMAT = "Add +{0} moves";

    public string GetDescription()
    {
        var booster = GameExtensions.Container?.TryResolve<PlayerBoostersManager>()?.GetBooster<AddNumberBooster>();
        // An empty text is returned when the container, the manager or the booster is missing.
        return booster == null ? "" : string.Format(CultureInfo.InvariantCulture, DESCRIPTION_TEXT_FORMAT, booster.AddedNumber);
    }
}
