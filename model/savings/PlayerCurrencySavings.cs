/*
 * Stores the wallet through ItemsSavings under its own key; loading, saving and clearing are
 * inherited.
 */
using Core.Player.Items;

namespace Game.Savings;

/// <summary>The saved wallet.</summary>
public class PlayerCurrencySavings : ItemsSavings, IPlayerCurrencySaving
{
    public const string PLAYER_STORAGE = "player_storage";

    public PlayerCurrencySavings()
        : base(PLAYER_STORAGE)
    {
    }
}
