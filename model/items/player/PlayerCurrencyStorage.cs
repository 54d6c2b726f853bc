/*
 * Narrows ItemsStorage to the player's own saving, from which the base constructor loads the
 * entries immediately.
 */
using Core.Items;

namespace Core.Player.Items;

/// <summary>The player's coin wallet.</summary>
public class PlayerCurrencyStorage : ItemsStorage
{
    public PlayerCurrencyStorage(IPlayerCurrencySaving itemsSaving)
        : base(itemsSaving)
    {
    }
}
