/*
 * Stores boosters through ItemsSavings under their own key, apart from the wallet's text.
 */
namespace Game.Savings;

/// <summary>The saved booster stock.</summary>
public class BoosterItemsSavings : ItemsSavings
{
    public const string BOOSTERS_STORAGE = "boosters_storage";

    public BoosterItemsSavings()
        : base(BOOSTERS_STORAGE)
    {
    }
}
