using Engine;

namespace View.LevelSetting.Lines;

/// <summary>The decoration templates an author can lay along lines.</summary>
public class ObjectsByLineConfig : ConfigAsset
{
    public BoundObject[] objects = Array.Empty<BoundObject>();

    /// <summary>The templates' names in order, for picking one by name.</summary>
    public string[] GetNameObjects()
    {
        var names = new string[objects.Length];
        for (int i = 0; i < objects.Length; i++)
        {
            names[i] = objects[i] != null ? objects[i].GameObject.Name : string.Empty;
        }

        return names;
    }
}
