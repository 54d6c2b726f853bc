using Engine;

namespace View.Utilities;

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
