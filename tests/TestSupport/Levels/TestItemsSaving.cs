using Core.Items;
using Core.Player.Items;

namespace TestSupport.Levels;

/// <summary>An in-memory item saving that keeps copies of what it was given.</summary>
public sealed class TestItemsSaving : IPlayerCurrencySaving
{
    private List<Item> stored = new();

    public int Saves { get; private set; }

    public IReadOnlyList<Item> Stored => stored;

    public List<Item> LoadItems() => stored.Select(i => i.Clone()).ToList();

    public void SaveItems(List<Item> items)
    {
        Saves++;
        stored = items.Select(i => i.Clone()).ToList();
    }
}
