/*
 * Wraps an item's string key in a serializable struct whose default holds null.
 */
namespace Core.Items;

[Serializable]
public struct ItemKey
{
    public string key;

    public ItemKey(string key)
    {
        this.key = key;
    }
}
