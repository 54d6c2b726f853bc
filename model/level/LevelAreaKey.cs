/*
 * Wraps an area's string key in a serializable struct whose default holds null.
 */
namespace Core.Level;

[Serializable]
public struct LevelAreaKey
{
    public string key;

    public LevelAreaKey(string areaKey)
    {
        key = areaKey;
    }
}
