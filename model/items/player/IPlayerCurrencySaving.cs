using Core.Items;

namespace Core.Player.Items;

/// <summary>Marks the saving of the player's wallet.</summary>
public interface IPlayerCurrencySaving : IItemsSaving
{
}
