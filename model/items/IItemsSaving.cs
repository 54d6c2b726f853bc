namespace Core.Items;

/// <summary>Persists the whole list of an item storage.</summary>
public interface IItemsSaving
{
    List<Item> LoadItems();

    void SaveItems(List<Item> items);
}
