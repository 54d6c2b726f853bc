using Engine;

namespace View.Utilities;

/// <summary>Makes a fresh, active copy of a template under the parent, placed in the parent's local space.</summary>
public class InstantiateCreator : ICreator
{
    public GameObject? Create(GameObject template, Transform? parent)
    {
        var copy = parent is null ? EngineObject.Instantiate(template) : EngineObject.Instantiate(template, parent, false);
        copy.SetActive(true);
        return copy;
    }

    public T? Create<T>(T template, Transform? parent)
        where T : Component
    {
        var copy = parent is null ? EngineObject.Instantiate(template) : EngineObject.Instantiate(template, parent, false);
        copy.GameObject.SetActive(true);
        return copy;
    }
}
